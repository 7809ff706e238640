/*
 * Carries colours as four unclamped floats and converts them to and from hex text, vectors and
 * packed bytes. TryHex wraps Hex and turns its FormatException into false, so the parsing rules
 * live in one place. Arithmetic can push channels past 1, and of the conversions only ToRgba32
 * clamps them back.
 */
using System.Globalization;

namespace Cragspur.Engine.Maths;

/// <summary>A linear RGBA colour with float channels in 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; throws on anything else, since colours are written in code.</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException($"Colour '{hex}' is not #rrggbb or #rrggbbaa.");
        // Reads the two hex digits at i, so "#ff8000" gives 1, 128 / 255 and 0. A non-hex digit
        // throws FormatException, which TryHex relies on.
        byte C(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(C(0) / 255f, C(2) / 255f, C(4) / 255f, s.Length == 8 ? C(6) / 255f : 1f);
    }

    public static bool TryHex(string hex, out Color color)
    {
        try
        {
            color = Hex(hex);
            return true;
        }
        catch (FormatException)
        {
            color = White;
            return false;
        }
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathUtil.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales brightness but keeps alpha, unlike the colour product above, which multiplies alpha
    /// too.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    public Vector3 ToVector3() => new(R, G, B);

    /// <summary>Packed as 0xAABBGGRR bytes, the vertex-colour layout.</summary>
    public uint ToRgba32()
    {
        // Clamping comes before the cast to uint: -0.2 rounds to -51, which would otherwise wrap
        // and set bits of other channels.
        static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;
    }

    /// <summary>
    /// Alpha is dropped, so Hex reads the text back as opaque.
    /// </summary>
    public string ToHex() => $"#{(int)MathF.Round(R * 255):x2}{(int)MathF.Round(G * 255):x2}{(int)MathF.Round(B * 255):x2}";
}
