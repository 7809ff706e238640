/*
 * Builds a stick of dynamite whose body, bands and fuse are one still mesh on the root, with the
 * spark as a child so that it can flicker alone. Build adds a looping clip that is made once and
 * shared by all sticks, and that finds the spark by its name.
 */
namespace Cragspur.Assets;

/// <summary>The dynamite's animator state: the fuse's spark flickers.</summary>
public static class DynamiteStates
{
    public const string Fizz = "Fizz";
}

/// <summary>A dynamite stick lying along x with a curled fuse and a flickering "Spark" at its end.</summary>
public sealed record DynamiteRig(Entity Root, Animator Animator, Entity Spark);

public static class DynamiteModel
{
    private const float Length = 1.4f;
    private const float Radius = 0.2f;
    private static readonly Lazy<AnimationClip> SharedClip = new(CreateClip);
    /// <summary>
    /// Works out at (1.12, 0.5, 0). Both the last point of the fuse and the spark's position use
    /// it, so the two stay joined when the length changes.
    /// </summary>
    private static readonly Vector3 SparkAt = new(Length * 0.5f + 0.42f, 0.5f, 0f);

    public static DynamiteRig Build(Entity? parent, string name = "Dynamite")
    {
        var m = ModelKit.NewMaterial(name);
        var root = new Entity(name, parent);
        var animator = root.Add(new Animator());
        ModelKit.AddMesh(root, m, b =>
        {
            float half = Length * 0.5f;
            Shapes.Cylinder(b, new Vector3(-half, 0f, 0f), new Vector3(half, 0f, 0f), Radius, Radius, 8, Palette.Dynamite);
            // The bands sit at x of about -0.385 and 0.385, and their 6 percent larger radius
            // lifts them clear of the stick's surface.
            foreach (float x in new[] { -half * 0.55f, half * 0.55f })
                Shapes.Cylinder(b, new Vector3(x - 0.08f, 0f, 0f), new Vector3(x + 0.08f, 0f, 0f), Radius * 1.06f, Radius * 1.06f, 8, Palette.Fuse);
            Shapes.Cylinder(b, new Vector3(half - 0.02f, 0f, 0f), new Vector3(half + 0.05f, 0f, 0f), Radius * 0.8f, Radius * 0.8f, 8, Palette.WoodDark);
            Span<Vector3> fuse = stackalloc Vector3[]
            {
                new(half + 0.02f, 0f, 0f), new(half + 0.22f, 0.08f, 0f), new(half + 0.3f, 0.28f, 0f), SparkAt,
            };
            ModelKit.Tube(b, fuse, 0.035f, 0.03f, 4, Palette.Fuse);
        });
        var spark = ModelKit.Part("Spark", root, SparkAt, m, b =>
        {
            ModelKit.Star(b, Vector3.Zero, 0.2f, 0.04f, Palette.Spark);
            Shapes.Sphere(b, Vector3.Zero, 0.08f, 0, Palette.Orange);
        });
        animator.AddClip(SharedClip.Value);
        return new DynamiteRig(root, animator, spark);
    }

    private static AnimationClip CreateClip()
    {
        var rig = new RigChannels().Joint("Spark");
        // Five scale values over 0.24 seconds fall 0.06 apart and end where they began, so the
        // flicker loops without a jerk. The turn runs straight at 300 degrees a second and starts
        // again from 0 with each loop.
        return new ClipBuilder(rig, DynamiteStates.Fizz, 0.24f, true)
            .Key("Spark", AnimatedProperty.ScaleX, 1f, 0.6f, 1.2f, 0.8f, 1f)
            .Key("Spark", AnimatedProperty.ScaleY, 1f, 0.7f, 1.1f, 0.75f, 1f)
            .Linear("Spark", AnimatedProperty.RotationZ, (0f, 0f), (0.24f, 72f))
            .Build();
    }
}
