namespace Cragspur.Game;

/// <summary>The object operations that reach renderers and animators: showing, layers, clip lengths, renderer settings.</summary>
public static partial class Util
{
    /// <summary>Enables or disables every renderer on the object and its active descendants.</summary>
    public static void SetVisible(Entity? target, bool visible)
    {
        if (target == null)
            return;
        foreach (var renderer in target.GetComponentsInChildren<Renderer>())
            renderer.Enabled = visible;
    }

    /// <summary>Puts the object of every renderer under the target (the target included, active ones) on a layer.</summary>
    public static void SetChildrenLayer(Entity? target, int layerIndex)
    {
        if (target == null)
            return;
        foreach (var renderer in target.GetComponentsInChildren<Renderer>())
            renderer.Entity.Layer = layerIndex;
    }

    public static void SetChildrenLayer(Entity? target, string layerName) => SetChildrenLayer(target, LevelLayers.NameToLayer(layerName));

    /// <summary>The length of the animator's clip of that name, or 0 with a warning when it has none.</summary>
    public static float GetAnimationClipLength(Animator? animator, string clipName)
    {
        if (animator != null && animator.TryGetClipLength(clipName, out float seconds))
            return seconds;
        Log.Warning("Could not find anim clip named " + clipName + " in animator: " + (animator != null ? animator.Entity.Name : "none"));
        return 0f;
    }

    /// <summary>Copies the shadow switches and the shared material from one mesh renderer to another.</summary>
    public static void CopyMeshRendererValues(MeshRenderer source, MeshRenderer target)
    {
        target.CastShadows = source.CastShadows;
        target.ReceiveShadows = source.ReceiveShadows;
        target.SharedMaterial = source.SharedMaterial;
    }
}
