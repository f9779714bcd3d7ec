/*
 * Keeps the starting value of every kind as one float, the form AnimatorCondition.Holds compares.
 */
namespace Petguard.Engine.Animation;

/// <summary>A declared parameter of a controller: its name, kind and starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f)
{
    public int Hash { get; } = Animator.Hash(Name);

    public static AnimatorParameter Float(string name, float value = 0f) => new(name, AnimatorParameterType.Float, value);
    /// <summary>
    /// The int becomes a float, exact only for magnitudes up to 16,777,216.
    /// </summary>
    public static AnimatorParameter Int(string name, int value = 0) => new(name, AnimatorParameterType.Int, value);
    public static AnimatorParameter Bool(string name, bool value = false) => new(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    /// <summary>
    /// Starts at 0, so an If condition fails until the trigger is set.
    /// </summary>
    public static AnimatorParameter Trigger(string name) => new(name, AnimatorParameterType.Trigger);
}
