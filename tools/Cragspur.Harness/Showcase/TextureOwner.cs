namespace Cragspur.Harness;

/// <summary>Frees a texture made for a scene when the scene's root goes.</summary>
internal sealed class TextureOwner : Component
{
    public required Texture2D Texture;

    protected override void OnDestroyed() => Texture.Dispose();
}
