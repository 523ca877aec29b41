/*
 * Holds a colour and its arithmetic. Parsing, blending, tinting and fading each return a new
 * value; blends and fades round to the nearest step, while a product rounds down.
 */
using System.Globalization;

namespace CrateConvoy.Engine.Drawing;

/// <summary>A colour of eight bits a channel, not premultiplied.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(ReadOnlySpan<char> text)
    {
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8))
            throw new FormatException($"'{text}' is not a colour.");
        var bits = uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits get an opaque alpha appended, so "#ff8000" becomes 0xff8000ff and both forms
        // unpack alike.
        bits = digits.Length == 6 ? bits << 8 | 0xff : bits;
        return new((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
    }

    public static Color Lerp(Color from, Color to, float share) =>
        new(Mix(from.R, to.R, share), Mix(from.G, to.G, share), Mix(from.B, to.B, share), Mix(from.A, to.A, share));

    /// <summary>
    /// Dividing by 255 makes white neutral: 200 * 255 / 255 stays 200, and 128 * 128 / 255 gives
    /// 64.
    /// </summary>
    public static Color operator *(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public Color Faded(float alpha) => this with { A = Mix(0, A, alpha) };

    /// <summary>
    /// The cast truncates, so the added half rounds: 127.5 becomes 128.
    /// </summary>
    private static byte Mix(byte from, byte to, float share) => (byte)(Maths.Lerp(from, to, share) + 0.5f);
}
