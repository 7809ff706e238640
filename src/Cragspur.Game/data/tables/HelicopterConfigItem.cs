namespace Cragspur.Game;

/// <summary>One rescue helicopter: its model, where the hero sits in it, and how the shop lists it.</summary>
public sealed class HelicopterConfigItem : ItemConfigBase
{
    public const string IconFolder = "Textures/Helicopters/";

    public string templatePath = string.Empty;
    public Vector3 offset;
    public bool isOnTop;

    /// <summary>Hidden from the shop until owned.</summary>
    public bool isVip;

    private readonly CachedResource<Template> templateObject = new();
    private readonly CachedResource<Sprite> spriteIcon = new();

    public Template? Template => templateObject.Get(templatePath);

    public string SpriteIconPath => IconFolder + id;

    /// <summary>The helicopter's icon, loaded on first use and kept.</summary>
    public Sprite? SpriteIcon => spriteIcon.Get(SpriteIconPath);
}
