namespace Cragspur.Game;

/// <summary>One playable skin's assets: the hero's and the hook's meshes, the rope colour and an extra material, or a whole figure of its own.</summary>
public sealed class CharacterSkin : Component
{
    public Mesh? CharacterMesh;
    public Mesh? HookMesh;
    public Mesh? GrappleMesh;
    public Mesh? GrappleHookTravelling;
    public Mesh? GrappleHookConnected;
    public Color LineColor = Color.White;
    public Material? ExtraMat;

    /// <summary>The whole climbing figure in this skin, spawned in place of the player's own; none keeps the player's.</summary>
    public Template? CharacterTemplate;
}
