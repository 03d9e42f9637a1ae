/*
 * Describes one parameter test and evaluates it. AnimatorController checks SuitsType when a
 * transition is added and throws on a mismatch; Animator then calls Holds with the parameter's
 * current float value whenever it weighs that transition.
 */
namespace Engine.Animation;

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test of a parameter that a transition needs: `AnimatorCondition.Trigger("Open")`, `Greater("speed", 0.1f)`.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    /// <summary>A bool that is true.</summary>
    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);

    /// <summary>A trigger that has been set; the transition that fires on it resets it.</summary>
    public static AnimatorCondition Trigger(string parameter) => new(parameter, ConditionMode.If);

    /// <summary>
    /// Strict, like Less: a value equal to the threshold does not pass.
    /// </summary>
    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);
    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);
    /// <summary>
    /// The int is stored as a float, exact up to 16,777,216.
    /// </summary>
    public static AnimatorCondition Equal(string parameter, int value) => new(parameter, ConditionMode.Equals, value);
    public static AnimatorCondition NotEqual(string parameter, int value) => new(parameter, ConditionMode.NotEqual, value);

    /// <summary>
    /// Bools and triggers arrive as 1 or 0, so If and IfNot compare with zero and ignore Threshold.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };

    /// <summary>
    /// Floats get no equality tests, since computed values rarely match exactly; the last arm
    /// serves Int.
    /// </summary>
    internal bool SuitsType(AnimatorParameterType type) => type switch
    {
        AnimatorParameterType.Bool or AnimatorParameterType.Trigger => Mode is ConditionMode.If or ConditionMode.IfNot,
        AnimatorParameterType.Float => Mode is ConditionMode.Greater or ConditionMode.Less,
        _ => Mode is ConditionMode.Greater or ConditionMode.Less or ConditionMode.Equals or ConditionMode.NotEqual,
    };
}
