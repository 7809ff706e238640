namespace Cragspur.LocalServices;

/// <summary>Pieces of the stand-in's boxes: backdrop, card, label and button, in the game's theme.</summary>
internal static class Kit
{
    /// <summary>A full-screen backdrop that takes every touch.</summary>
    public static Entity Backdrop(Entity canvas, string name)
    {
        var entity = new Entity(name, canvas);
        var rt = entity.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        var shade = entity.AddComponent<Image>();
        shade.Color = StandInTheme.Backdrop;
        shade.RaycastTarget = true;
        return entity;
    }

    public static Entity Card(Entity parent, Vector2 size)
    {
        var entity = Rect(parent, "Card", Vector2.Zero, size);
        // Sliced, so the corners keep their radius at any size instead of stretching into an oval.
        entity.Add(new Image { Color = Color.White, Type = ImageType.Sliced });
        entity.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(StandInTheme.Card, StandInTheme.CardRadius)));
        return entity;
    }

    public static Text Label(Entity parent, string value, float size, FontStyle style, Vector2 center, Vector2 box)
    {
        var entity = Rect(parent, "Label", center, box);
        var text = entity.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Style = style;
        text.Color = StandInTheme.Text;
        text.Alignment = TextAlign.Center;
        text.Wrap = true;
        text.BestFit = true;
        text.MinSize = StandInTheme.SmallSize;
        text.MaxSize = size;
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(Entity parent, string label, bool main, Vector2 center, Vector2 size, Action pressed)
    {
        var entity = Rect(parent, "Button " + label, center, size);
        entity.Add(new Image { Color = Color.White, Type = ImageType.Sliced });
        entity.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(main ? StandInTheme.Main : StandInTheme.Other, StandInTheme.ButtonRadius) { Lip = StandInTheme.ButtonLip }));
        var button = entity.AddComponent<Cragspur.Engine.UI.Button>();
        button.OnClick.AddListener(pressed);
        var text = Label(entity, label, StandInTheme.ButtonTextSize, FontStyle.Bold, Vector2.Zero, size);
        text.Color = StandInTheme.ButtonText;
        return button;
    }

    public static Entity Rect(Entity parent, string name, Vector2 center, Vector2 size)
    {
        var entity = new Entity(name, parent);
        var rt = entity.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        rt.AnchoredPosition = center;
        return entity;
    }

    public static int LineCount(string text)
    {
        const int charactersPerLine = 32;
        int lines = 0;
        foreach (var line in text.Split('\n'))
            lines += 1 + line.Length / charactersPerLine;
        return lines;
    }
}
