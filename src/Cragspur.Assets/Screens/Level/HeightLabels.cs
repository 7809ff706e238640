namespace Cragspur.Assets;

/// <summary>
/// The big number of an endless climb's height on the pause, fail and level-end cards: navy, and the best height's
/// colour from the style table once it beats the best. Its navy edge keeps that gold readable on the white card.
/// </summary>
internal static class HeightLabels
{
    public const string Name = "HeightClimbed";

    public static Text Build(Entity parent, float size)
    {
        var label = Kit.Label(parent, Name, "0", size, Theme.Navy, Theme.HeadingFont);
        label.OutlineColor = Theme.Navy;
        label.OutlineWidth = 2.5f;
        label.Entity.Add(new UIStyler { m_type = StyleType.Misc });
        return label;
    }
}
