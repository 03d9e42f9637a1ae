using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Enabling it resets the parameters to their
/// defaults and plays the entry state; each frame, after the tweens, it takes at most one transition
/// whose conditions hold (resetting the triggers that fired it) and samples the current state's clip.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? controller;

    /// <summary>Scales the speed of every state.</summary>
    public float speed = 1f;

    [RuntimeOnly] private float[] _values = [];
    [RuntimeOnly] private readonly Dictionary<string, PosePart?> _parts = [];
    [RuntimeOnly] private readonly HashSet<string> _reported = [];
    // The object itself as a part: made when the animator is first enabled, so the first clip to move
    // it in play allocates nothing; its rest is still the pose it has when a clip first moves it.
    [RuntimeOnly] private PosePart? _self;
    [RuntimeOnly] private bool _selfMoved;
    [RuntimeOnly] private AnimatorController? _playing;
    [RuntimeOnly] private int _state = -1;
    [RuntimeOnly] private float _stateTime;

    /// <summary>The state playing now, or null before the animator first plays.</summary>
    public string? currentStateName => _playing != null && _state >= 0 ? _playing.states[_state].Name : null;

    /// <summary>Seconds the current state has played, its speed applied.</summary>
    public float currentStateTime => _stateTime;

    public bool IsInState(string state) => currentStateName == state;

    public bool HasParameter(string parameter) => controller?.TryGetParameter(parameter, out _) == true;

    public bool HasParameter(string parameter, AnimatorParameterType type) =>
        controller != null && controller.TryGetParameter(parameter, out var index) && controller.parameters[index].Type == type;

    public void SetBool(string parameter, bool value) => Set(parameter, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetFloat(string parameter, float value) => Set(parameter, AnimatorParameterType.Float, value);
    public void SetInteger(string parameter, int value) => Set(parameter, AnimatorParameterType.Int, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string parameter) => Set(parameter, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string parameter) => Set(parameter, AnimatorParameterType.Trigger, 0f);

    public bool GetBool(string parameter) => Get(parameter, AnimatorParameterType.Bool) != 0f;
    public float GetFloat(string parameter) => Get(parameter, AnimatorParameterType.Float);
    public int GetInteger(string parameter) => (int)Get(parameter, AnimatorParameterType.Int);

    /// <summary>Starts a state from its beginning, whatever the transitions say.</summary>
    public void Play(string state)
    {
        Prepare();
        var index = _playing?.StateIndexOf(state) ?? -1;
        if (index < 0)
        {
            Report($"no state \"{state}\"");
            return;
        }
        Enter(index);
    }

    protected internal override void OnEnable()
    {
        World.Current.System<AnimationSystem>().Add(this);
        _self ??= new PosePart(transform);
        Prepare();
        ResetParameters();
        if (_playing != null && _playing.EntryIndex >= 0) Enter(_playing.EntryIndex);
    }

    protected internal override void OnDisable() => World.Current.FindSystem<AnimationSystem>()?.Remove(this);

    internal void Advance(float deltaTime)
    {
        Prepare();
        if (_playing == null || _state < 0) return;
        TakeTransition();
        var state = _playing.states[_state];
        var rate = state.Speed * speed * (state.SpeedParameter >= 0 ? _values[state.SpeedParameter] : 1f);
        _stateTime += deltaTime * rate;
        if (state.Clip is not { } clip) return;
        var time = clip.loop ? Wrap(_stateTime, clip.length) : Math.Clamp(_stateTime, 0f, clip.length);
        clip.Sample(new ClipFrame(this, time, time / clip.length));
    }

    internal PosePart? Part(string? path)
    {
        if (string.IsNullOrEmpty(path)) return Self();
        if (_parts.TryGetValue(path, out var part)) return part;
        var found = transform.Find(path);
        if (found == null) Report($"no part \"{path}\" under {name}");
        _parts[path] = part = found == null ? null : new PosePart(found);
        return part;
    }

    private PosePart Self()
    {
        _self ??= new PosePart(transform);
        if (!_selfMoved) _self.TakeRest();
        _selfMoved = true;
        return _self;
    }

    private void TakeTransition()
    {
        var transitions = _playing!.transitions;
        // Transitions from any state have priority, as a trigger such as "Win" must cut in anywhere.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < transitions.Count; i++)
            {
                var transition = transitions[i];
                if ((pass == 0) != (transition.From < 0)) continue;
                if (transition.From >= 0 && transition.From != _state) continue;
                if (transition.From < 0 && transition.To == _state && !transition.CanTransitionToSelf) continue;
                if (!Holds(transition)) continue;
                ConsumeTriggers(transition);
                Enter(transition.To);
                return;
            }
        }
    }

    private bool Holds(AnimatorController.Transition transition)
    {
        if (transition.ExitTime is { } exit)
        {
            var clip = _playing!.states[_state].Clip;
            if (_stateTime < exit * (clip?.length ?? 0f)) return false;
        }
        foreach (var condition in transition.Conditions)
            if (!condition.Test.Holds(_values[condition.Parameter])) return false;
        return true;
    }

    private void ConsumeTriggers(AnimatorController.Transition transition)
    {
        foreach (var condition in transition.Conditions)
            if (_playing!.parameters[condition.Parameter].Type == AnimatorParameterType.Trigger) _values[condition.Parameter] = 0f;
    }

    private void Enter(int state)
    {
        // Each state starts from the pose at rest, so what one clip moved does not leak into the next.
        if (_selfMoved) _self!.Restore();
        foreach (var part in _parts.Values) part?.Restore();
        _state = state;
        _stateTime = 0f;
    }

    /// <summary>Follows a change of controller: new parameter values, no state until it plays again.</summary>
    private void Prepare()
    {
        if (ReferenceEquals(_playing, controller)) return;
        _playing = controller;
        _state = -1;
        _values = new float[controller?.parameters.Count ?? 0];
        ResetParameters();
    }

    private void ResetParameters()
    {
        if (_playing == null) return;
        for (var i = 0; i < _values.Length; i++) _values[i] = _playing.parameters[i].Default;
    }

    private void Set(string parameter, AnimatorParameterType type, float value)
    {
        Prepare();
        if (Find(parameter, type) is { } index) _values[index] = value;
    }

    private float Get(string parameter, AnimatorParameterType type)
    {
        Prepare();
        return Find(parameter, type) is { } index ? _values[index] : 0f;
    }

    private int? Find(string parameter, AnimatorParameterType type)
    {
        if (_playing == null)
        {
            Report("no controller");
            return null;
        }
        if (!_playing.TryGetParameter(parameter, out var index))
        {
            Report($"parameter \"{parameter}\" does not exist");
            return null;
        }
        if (_playing.parameters[index].Type != type)
        {
            Report($"parameter \"{parameter}\" is a {_playing.parameters[index].Type}, not a {type}");
            return null;
        }
        return index;
    }

    /// <summary>A content mistake is logged once per animator, not every frame it repeats.</summary>
    private void Report(string problem)
    {
        if (_reported.Add(problem)) Debug.LogWarning($"Animator on {name}: {problem}");
    }

    private static float Wrap(float time, float length)
    {
        var wrapped = time % length;
        return wrapped < 0 ? wrapped + length : wrapped;
    }
}
