using System.Globalization;
using System.Text;

namespace Cragspur.Engine.UI;

/// <summary>
/// The tags text understands: &lt;b&gt;, &lt;i&gt;, &lt;color=#rrggbb&gt; (also #rgb, #rrggbbaa and a few names) and
/// &lt;size=N&gt; in canvas units or &lt;size=N%&gt; of the current size, each closed by its &lt;/tag&gt;. Anything
/// else between angle brackets is shown as it is.
/// </summary>
public static class RichText
{
    private const int LongestTag = 32;

    /// <summary>The text without the tags it understands, as the player sees it.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0)
            return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && TryParseTag(text, i, out _, out int end))
            {
                i = end - 1;
                continue;
            }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }

    /// <summary>Reads a tag starting at the '&lt;' at <paramref name="start"/>; <paramref name="end"/> is just past its '&gt;'.</summary>
    internal static bool TryParseTag(string text, int start, out RichTag tag, out int end)
    {
        tag = default;
        end = start;
        int close = text.IndexOf('>', start + 1, Math.Min(LongestTag, text.Length - start - 1));
        if (close < 0)
            return false;
        var body = text.AsSpan(start + 1, close - start - 1).Trim();
        bool closing = body.Length > 0 && body[0] == '/';
        if (closing)
            body = body[1..].Trim();
        int eq = body.IndexOf('=');
        var name = (eq < 0 ? body : body[..eq]).Trim();
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : body[(eq + 1)..].Trim().Trim('"').Trim('\'');
        if (closing && eq >= 0)
            return false;

        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && eq < 0)
            tag = new RichTag(RichTagKind.Bold, closing, default, 0f, false);
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase) && eq < 0)
            tag = new RichTag(RichTagKind.Italic, closing, default, 0f, false);
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            Color color = default;
            if (!closing && !TryColor(value, out color))
                return false;
            tag = new RichTag(RichTagKind.Color, closing, color, 0f, false);
        }
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            float size = 0f;
            bool relative = false;
            if (!closing)
            {
                relative = value.EndsWith("%");
                var number = relative ? value[..^1] : value;
                if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || size <= 0f)
                    return false;
                if (relative)
                    size /= 100f;
            }
            tag = new RichTag(RichTagKind.Size, closing, default, size, relative);
        }
        else
            return false;
        end = close + 1;
        return true;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.White;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length == 3)
            {
                Span<char> wide = stackalloc char[6] { hex[0], hex[0], hex[1], hex[1], hex[2], hex[2] };
                return Color.TryHex(new string(wide), out color);
            }
            return (hex.Length == 6 || hex.Length == 8) && Color.TryHex(new string(hex), out color);
        }
        switch (value.ToString().ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = new Color(1f, 0f, 0f); return true;
            case "green": color = new Color(0f, 0.5f, 0f); return true;
            case "blue": color = new Color(0f, 0f, 1f); return true;
            case "yellow": color = new Color(1f, 0.92f, 0.016f); return true;
            case "orange": color = new Color(1f, 0.647f, 0f); return true;
            case "grey" or "gray": color = Color.Grey; return true;
            default: return false;
        }
    }
}

internal enum RichTagKind
{
    Bold,
    Italic,
    Color,
    Size,
}

/// <summary>One parsed tag; <see cref="Size"/> is a fraction of the current size when <see cref="Relative"/>.</summary>
internal readonly record struct RichTag(RichTagKind Kind, bool Closing, Color Color, float Size, bool Relative);
