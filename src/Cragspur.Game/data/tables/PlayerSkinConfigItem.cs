namespace Cragspur.Game;

/// <summary>One climber skin; its meshes, rope colour and material come from the skin asset at <see cref="meshPath"/>.</summary>
public sealed class PlayerSkinConfigItem : ItemConfigBase
{
    public const string IconFolder = "Textures/Character/";

    public string meshPath = string.Empty;
    public string[] vfxObjects = [];

    /// <summary>Set by the shop before it lists the skin: whether it is unlocked.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public bool know = true;

    private readonly CachedResource<Sprite> spriteIcon = new();
    private Mesh? meshObject;

    public string SpriteIconPath => IconFolder + id;

    /// <summary>The skin's icon, loaded on first use and kept.</summary>
    public Sprite? SpriteIcon => spriteIcon.Get(SpriteIconPath);

    public Mesh? MeshObject
    {
        get
        {
            if (meshObject is null)
                meshObject = CharacterSkin?.CharacterMesh;
            return meshObject;
        }
    }

    /// <summary>The skin asset at <see cref="meshPath"/>, looked up on every call.</summary>
    public CharacterSkin? CharacterSkin => string.IsNullOrEmpty(meshPath) ? null : Resources.Load<CharacterSkin>(meshPath);
}
