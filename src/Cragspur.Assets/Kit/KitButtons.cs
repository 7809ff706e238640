namespace Cragspur.Assets;

public static partial class Kit
{
    /// <summary>The orange main action of a screen, with a label.</summary>
    public static ButtonPart PrimaryButton(Entity parent, string name, string label, Vector2? size = null) =>
        TextButton(parent, name, label, ButtonRole.Primary, size ?? Theme.PrimaryButtonSize);

    /// <summary>A labelled button of any role; blue for the actions beside the main one.</summary>
    public static ButtonPart TextButton(Entity parent, string name, string label, ButtonRole role, Vector2 size)
    {
        var (root, face, button) = ButtonBody(parent, name, role, size, Theme.ButtonRadius);
        var text = Label(face.Entity, "Label", label, Theme.ButtonTextSize, Theme.White, Theme.HeadingFont);
        text.RectTransform.Fill(Theme.ButtonRadius * 0.6f, 6f, Theme.ButtonRadius * 0.6f, 6f);
        text.ShadowOffset = new Vector2(0f, -3f);
        text.ShadowColor = Theme.ButtonColors(role).Lip.WithAlpha(0.55f);
        return new ButtonPart(root, button, face, text, null);
    }

    /// <summary>A blue round-square with a white icon: settings, pause, retry, home.</summary>
    public static ButtonPart IconButton(Entity parent, string name, Icon icon, float size = Theme.IconButtonSize,
        ButtonRole role = ButtonRole.Secondary)
    {
        var sound = icon is Icon.Close or Icon.Back ? ButtonSoundEffect.Cancel : ButtonSoundEffect.Normal;
        var (root, face, button) = ButtonBody(parent, name, role, new Vector2(size, size), size * 0.28f, sound);
        var image = IconImage(face.Entity, "Icon", icon, (size - Theme.ButtonLipHeight) * Theme.IconShare);
        return new ButtonPart(root, button, face, null, image);
    }

    /// <summary>
    /// The body every kit button shares: a touch area of the whole size, a darker lip with a small shadow, and a face
    /// above the lip with a lighter shine along its top, which sinks onto the lip while held. It clicks as it is
    /// pressed: the close and back buttons with the closing sound, every other with the select sound.
    /// </summary>
    private static (Entity Root, Image Face, Button Button) ButtonBody(Entity parent, string name, ButtonRole role, Vector2 size, float radius,
        ButtonSoundEffect sound = ButtonSoundEffect.Normal)
    {
        var (faceColor, lipColor, shineColor) = Theme.ButtonColors(role);
        var root = Node(parent, name, size).Entity;
        root.Add(new HitArea());
        Box(root, "Lip", new RoundedBoxStyle(lipColor, radius)
        {
            ShadowBlur = Theme.ButtonShadowBlur,
            ShadowOffset = Theme.ButtonShadowOffset,
            ShadowColor = Theme.Shadow,
        });
        var faceRt = new Entity("Face", root).AddComponent<RectTransform>();
        faceRt.Fill(0f, Theme.ButtonLipHeight, 0f, 0f);
        var face = faceRt.Entity.Add(new Image { Type = ImageType.Sliced, RaycastTarget = false });
        faceRt.Entity.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(faceColor, radius)));
        float inset = MathF.Max(6f, radius * 0.3f);
        var shine = Box(faceRt.Entity, "Shine", new RoundedBoxStyle(shineColor, MathF.Max(4f, radius - inset)));
        shine.RectTransform.AnchorMin = new Vector2(0f, 0.56f);
        shine.RectTransform.AnchorMax = Vector2.One;
        shine.RectTransform.OffsetMin = new Vector2(inset, 0f);
        shine.RectTransform.OffsetMax = new Vector2(-inset, -inset * 0.8f);
        var button = root.Add(new Button
        {
            TargetGraphic = face,
            Colors = ColorTints.Default with
            {
                Highlighted = Color.White,
                Pressed = new Color(0.93f, 0.93f, 0.93f),
                Disabled = new Color(0.75f, 0.75f, 0.8f, 0.6f),
            },
        });
        root.Add(new ButtonSink { Button = button, Face = faceRt });
        root.Add(new UIButtonHelper { m_SoundEffect = sound, m_scale = true });
        return (root, face, button);
    }
}
