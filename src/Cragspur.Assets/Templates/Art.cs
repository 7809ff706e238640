namespace Cragspur.Assets;

/// <summary>Pictures drawn from SVG into rectangles, sharp at the window's density.</summary>
internal static class Art
{
    /// <summary>A picture filling its parent, drawn from an SVG of the given size in canvas units.</summary>
    public static Image Fill(Entity parent, string name, string svg, Vector2 size)
    {
        var rt = new Entity(name, parent).AddComponent<RectTransform>();
        rt.Fill();
        return Attach(rt, svg, size);
    }

    /// <summary>A picture of the given size, centred under its parent.</summary>
    public static Image Picture(Entity parent, string name, string svg, Vector2 size)
    {
        var rt = Kit.Node(parent, name, size);
        return Attach(rt, svg, size);
    }

    private static Image Attach(RectTransform rt, string svg, Vector2 size)
    {
        var image = rt.Entity.Add(new Image { RaycastTarget = false });
        rt.Entity.Add(ScaledSprite.ForSvg(svg, size));
        return image;
    }

    /// <summary>The sky and far scenery every start-up screen stands on.</summary>
    public static void Backdrop(Entity parent, bool withPeak)
    {
        var size = new Vector2(TitleArt.Width, TitleArt.Height);
        Fill(parent, "Sky", TitleArt.Sky(), size);
        Fill(parent, "Ridges", TitleArt.Ridges(), size);
        if (withPeak)
            Fill(parent, "Mountain", TitleArt.Mountain(), size);
        Fill(parent, "Foreground", TitleArt.Foreground(), size);
    }

    /// <summary>Shows a term in a label, again whenever the language changes.</summary>
    public static Text Term(Text label, string term)
    {
        label.Entity.Add(new LocalizedText { Term = term });
        return label;
    }

    /// <summary>A full-size panel with its canvas group on its own object, as every panel needs.</summary>
    public static (Entity Root, T Panel) Panel<T>(Entity parent, string name, T panel) where T : UIGroup
    {
        var rt = new Entity(name, parent).AddComponent<RectTransform>();
        rt.Fill();
        rt.Entity.AddComponent<CanvasGroup>();
        return (rt.Entity, rt.Entity.Add(panel));
    }
}
