namespace Cragspur.Engine.UI;

/// <summary>The weights of the typeface that screens use: Black for headings, Bold for the rest.</summary>
public enum FontStyle
{
    Regular,
    Bold,
    Black,
}
