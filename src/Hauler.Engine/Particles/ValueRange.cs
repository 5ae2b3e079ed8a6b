namespace Hauler.Engine.Particles;

/// <summary>A range a random value is drawn from; a single number is a range of one value.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    /// <summary>A range of one value.</summary>
    public static implicit operator ValueRange(float value) => new(value, value);

    /// <summary>A range of one value (named form of the conversion).</summary>
    public static ValueRange FromSingle(float value) => new(value, value);
}
