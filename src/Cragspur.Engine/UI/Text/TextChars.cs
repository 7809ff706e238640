namespace Cragspur.Engine.UI;

/// <summary>Character classes that line breaking needs.</summary>
internal static class TextChars
{
    private const string NoBreakBefore = "!%),.:;?]}¢°’”‰′″℃、。〉》」』】〕〗〙〛〞・ー々ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ！％），．：；？］｝～";

    private const string NoBreakAfter = "$([{£¥‘“〈《「『【〔〖〘〚〝（［｛￡￥";

    /// <summary>The character at <paramref name="i"/>, stepping past the second half of a surrogate pair; a lone half reads as U+FFFD.</summary>
    public static int ReadCodePoint(string s, ref int i)
    {
        char c = s[i];
        if (!char.IsSurrogate(c))
            return c;
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            int cp = char.ConvertToUtf32(c, s[i + 1]);
            i++;
            return cp;
        }
        return 0xFFFD;
    }

    /// <summary>Ideographs, kana and full-width forms: scripts written without spaces, broken between any two characters.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0x2002 or 0x2003 or 0x2009;

    /// <summary>Characters never drawn that layout skips: controls other than the line break, joiners, the soft hyphen.</summary>
    public static bool IsIgnorable(int cp) =>
        cp is < ' ' and not '\n' and not '\t' or 0x7F or 0xAD or >= 0x200B and <= 0x200F or 0xFEFF or >= 0xFE00 and <= 0xFE0F;

    public static bool ForbidsBreakBefore(int cp) => cp <= 0xFFFF && NoBreakBefore.Contains((char)cp);

    public static bool ForbidsBreakAfter(int cp) => cp <= 0xFFFF && NoBreakAfter.Contains((char)cp);

    /// <summary>A line may end after these and go on with the next word.</summary>
    public static bool BreaksAfter(int cp) => cp is '-' or '/' or 0x2010 or 0x2013 or 0x2014;
}
