/*
 * Tests one parameter's float value against a mode and, for the comparing modes, a threshold. The
 * factory methods pick the mode, AnimatorController.Link matches ParameterHash to a declared
 * parameter, and Holds judges a value its caller has already looked up.
 */
namespace Petguard.Engine.Animation;

/// <summary>One test of a parameter that a transition needs to hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    /// <summary>
    /// Computed only on construction, so a with-copy that changes Parameter keeps the old hash.
    /// </summary>
    public int ParameterHash { get; } = Animator.Hash(Parameter);

    public static AnimatorCondition If(string parameter) => new(parameter, AnimatorConditionMode.If);
    public static AnimatorCondition IfNot(string parameter) => new(parameter, AnimatorConditionMode.IfNot);
    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Greater, threshold);
    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Less, threshold);
    public static AnimatorCondition Equal(string parameter, float value) => new(parameter, AnimatorConditionMode.Equals, value);
    public static AnimatorCondition NotEqual(string parameter, float value) => new(parameter, AnimatorConditionMode.NotEqual, value);

    /// <summary>
    /// Greater and Less are strict: with Threshold 5, a value of 5 satisfies neither. If and IfNot
    /// ignore Threshold and count any nonzero value as true.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        // Int parameters are stored as floats; whole numbers compare exactly.
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        _ => false,
    };
}
