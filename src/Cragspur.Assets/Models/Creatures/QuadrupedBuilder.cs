namespace Cragspur.Assets;

/// <summary>Puts a four-legged creature's joints together; the goat and the cat give the meshes.</summary>
internal static class QuadrupedBuilder
{
    /// <summary>
    /// A leg under the body at <paramref name="hip"/>: an upper part down to the knee and a lower part (named
    /// "Lower") to the ground, each built along -y.
    /// </summary>
    public static void Leg(Entity body, string name, Vector3 hip, float upper, Material material,
        Action<MeshBuilder> buildUpper, Action<MeshBuilder> buildLower)
    {
        var leg = ModelKit.Part(name, body, hip, material, buildUpper);
        ModelKit.Part("Lower", leg, new Vector3(0f, -upper, 0f), material, buildLower);
    }

    /// <summary>A chain of tail segments from <paramref name="start"/>, each reaching <paramref name="step"/> on from the last.</summary>
    public static void Tail(Entity body, Vector3 start, Vector3 step, int segments, Material material, Func<int, Action<MeshBuilder>> build)
    {
        var parent = body;
        for (int i = 1; i <= segments; i++)
        {
            string name = i == 1 ? "Tail" : "Tail" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            parent = ModelKit.Part(name, parent, i == 1 ? start : step, material, build(i));
        }
    }

    public static CreatureRig Finish(Entity root, Animator animator, IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
            animator.AddState(clip.Name == CreatureStates.GoatHopClip ? CreatureStates.Hop : clip.Name, clip);
        animator.DefaultState = CreatureStates.Idle;
        return new CreatureRig(root, animator, root.FindChild(CreaturePaths.Body)!, root.FindChild(CreaturePaths.Head)!);
    }
}
