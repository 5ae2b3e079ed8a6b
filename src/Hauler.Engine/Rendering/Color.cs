using System.Globalization;
using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>A colour with red, green, blue and alpha channels, each nominally 0..1 (not clamped).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static Color White => new(1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static Color Black => new(0f, 0f, 0f);

    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Opaque mid grey.</summary>
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>Opaque red.</summary>
    public static Color Red => new(1f, 0f, 0f);

    /// <summary>Opaque green.</summary>
    public static Color Green => new(0f, 1f, 0f);

    /// <summary>Opaque blue.</summary>
    public static Color Blue => new(0f, 0f, 1f);

    /// <summary>Opaque yellow.</summary>
    public static Color Yellow => new(1f, 0.92f, 0.016f);

    /// <summary>A colour from 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA" (the # is optional).</summary>
    /// <exception cref="FormatException">The text is not six or eight hexadecimal digits.</exception>
    public static Color FromHex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if ((digits.Length != 6 && digits.Length != 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"'{hex}' is not a colour: expected #RRGGBB or #RRGGBBAA.");
        }

        if (digits.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>Linear interpolation of every channel, t clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.R + ((to.R - from.R) * t),
            from.G + ((to.G - from.G) * t),
            from.B + ((to.B - from.B) * t),
            from.A + ((to.A - from.A) * t));
    }

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The channels as a vector (x red, y green, z blue, w alpha).</summary>
    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>A colour from a vector (x red, y green, z blue, w alpha).</summary>
    public static Color FromVector4(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>A channel as a byte, clamped to 0..255.</summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>Channel-wise sum.</summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Channel-wise difference.</summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>Channel-wise product.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Every channel scaled.</summary>
    public static Color operator *(Color a, float s) => new(a.R * s, a.G * s, a.B * s, a.A * s);

    /// <summary>Every channel divided.</summary>
    public static Color operator /(Color a, float s) => new(a.R / s, a.G / s, a.B / s, a.A / s);

    /// <summary>Channel-wise sum (named form of +).</summary>
    public static Color Add(Color a, Color b) => a + b;

    /// <summary>Channel-wise difference (named form of -).</summary>
    public static Color Subtract(Color a, Color b) => a - b;

    /// <summary>Channel-wise product (named form of *).</summary>
    public static Color Multiply(Color a, Color b) => a * b;

    /// <summary>Every channel scaled (named form of *).</summary>
    public static Color Multiply(Color a, float s) => a * s;

    /// <summary>Every channel divided (named form of /).</summary>
    public static Color Divide(Color a, float s) => a / s;
}
