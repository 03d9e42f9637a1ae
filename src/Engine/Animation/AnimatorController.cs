namespace Engine.Animation;

/// <summary>
/// The authored state machine that animators play: parameters with defaults, states with clips,
/// and transitions between them on parameter conditions. Content builds one in code and shares it
/// between every object that uses it; each <see cref="Animator"/> keeps its own parameter values.
/// </summary>
public sealed class AnimatorController(string name)
{
    /// <summary>The source of transitions that may fire whatever state is playing.</summary>
    public const string AnyState = "Any State";

    internal readonly record struct Parameter(string Name, AnimatorParameterType Type, float Default);

    internal sealed record State(string Name, AnimationClip? Clip, float Speed, int SpeedParameter);

    internal readonly record struct Condition(int Parameter, AnimatorCondition Test);

    internal sealed record Transition(int From, int To, Condition[] Conditions, float? ExitTime, bool CanTransitionToSelf);

    private readonly Dictionary<string, int> _parameterIndex = [];
    private readonly Dictionary<string, int> _stateIndex = [];
    internal readonly List<Parameter> parameters = [];
    internal readonly List<State> states = [];
    internal readonly List<Transition> transitions = [];

    public string name { get; } = name;

    /// <summary>The state an animator plays when it is enabled: the first added unless set.</summary>
    public string? EntryState => EntryIndex >= 0 ? states[EntryIndex].Name : null;

    internal int EntryIndex { get; private set; } = -1;

    public AnimatorController AddBool(string parameter, bool value = false) => Add(parameter, AnimatorParameterType.Bool, value ? 1 : 0);
    public AnimatorController AddFloat(string parameter, float value = 0f) => Add(parameter, AnimatorParameterType.Float, value);
    public AnimatorController AddInt(string parameter, int value = 0) => Add(parameter, AnimatorParameterType.Int, value);
    public AnimatorController AddTrigger(string parameter) => Add(parameter, AnimatorParameterType.Trigger, 0);

    /// <summary>A state playing the clip (none holds the pose), its speed scaled by a float parameter when named.</summary>
    public AnimatorController AddState(string state, AnimationClip? clip, float speed = 1f, string? speedParameter = null)
    {
        if (_stateIndex.ContainsKey(state) || state == AnyState) throw new ArgumentException($"{name}: a state \"{state}\" already exists");
        var speedIndex = speedParameter == null ? -1 : ParameterOf(speedParameter, AnimatorParameterType.Float);
        _stateIndex[state] = states.Count;
        states.Add(new State(state, clip, speed, speedIndex));
        if (EntryIndex < 0) EntryIndex = 0;
        return this;
    }

    public AnimatorController SetEntry(string state)
    {
        EntryIndex = StateOf(state);
        return this;
    }

    /// <summary>
    /// Goes from one state (or <see cref="AnyState"/>) to another once every condition holds and, with an
    /// exit time, once that much of the state (1 = its whole clip) has played. Transitions are tried in
    /// the order added, those from any state first; one fires per frame at most.
    /// </summary>
    public AnimatorController AddTransition(string from, string to, AnimatorCondition[]? when = null, float? exitTime = null,
        bool canTransitionToSelf = false)
    {
        var conditions = new Condition[when?.Length ?? 0];
        for (var i = 0; i < conditions.Length; i++)
        {
            var test = when![i];
            var index = ParameterOf(test.Parameter, null);
            if (!test.SuitsType(parameters[index].Type))
                throw new ArgumentException($"{name}: {test.Mode} cannot test the {parameters[index].Type} \"{test.Parameter}\"");
            conditions[i] = new Condition(index, test);
        }
        if (conditions.Length == 0 && exitTime == null)
            throw new ArgumentException($"{name}: a transition from \"{from}\" to \"{to}\" needs a condition or an exit time");
        transitions.Add(new Transition(from == AnyState ? -1 : StateOf(from), StateOf(to), conditions, exitTime, canTransitionToSelf));
        return this;
    }

    internal bool TryGetParameter(string parameter, out int index) => _parameterIndex.TryGetValue(parameter, out index);

    internal int StateIndexOf(string state) => _stateIndex.GetValueOrDefault(state, -1);

    private AnimatorController Add(string parameter, AnimatorParameterType type, float value)
    {
        if (!_parameterIndex.TryAdd(parameter, parameters.Count)) throw new ArgumentException($"{name}: a parameter \"{parameter}\" already exists");
        parameters.Add(new Parameter(parameter, type, value));
        return this;
    }

    private int ParameterOf(string parameter, AnimatorParameterType? type)
    {
        if (!_parameterIndex.TryGetValue(parameter, out var index)) throw new ArgumentException($"{name}: no parameter \"{parameter}\"");
        if (type is { } expected && parameters[index].Type != expected)
            throw new ArgumentException($"{name}: \"{parameter}\" is a {parameters[index].Type}, not a {expected}");
        return index;
    }

    private int StateOf(string state) =>
        _stateIndex.TryGetValue(state, out var index) ? index : throw new ArgumentException($"{name}: no state \"{state}\"");
}
