namespace Hauler.Engine.Animation;

/// <summary>A test of one animator parameter: an int equal to a value, or a bool being true or false.</summary>
public readonly record struct AnimatorCondition(string Parameter, bool IsBool, int Value)
{
    /// <summary>Holds while the int parameter equals the value.</summary>
    public static AnimatorCondition IntEquals(string parameter, int value) => new(parameter, false, value);

    /// <summary>Holds while the bool parameter has the value.</summary>
    public static AnimatorCondition BoolIs(string parameter, bool value) => new(parameter, true, value ? 1 : 0);
}
