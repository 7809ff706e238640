namespace Cragspur.Harness;

/// <summary>The colours that tell people apart.</summary>
public readonly record struct ShowcasePersonLook(Color Jacket, Color Helmet, Color Trousers, Color Pack)
{
    /// <summary>The hero: red jacket, yellow helmet, green pack.</summary>
    public static readonly ShowcasePersonLook Hero = new(Color.Hex("#e8413c"), Color.Hex("#ffc928"), Color.Hex("#27305a"), Color.Hex("#3a7d5c"));

    /// <summary>A climber waiting for rescue.</summary>
    public static readonly ShowcasePersonLook Stranded = new(Color.Hex("#ee6fa3"), Color.Hex("#8b5fd6"), Color.Hex("#27305a"), Color.Hex("#3a9a84"));
}

/// <summary>The moving parts of a person, named as their clips address them.</summary>
public sealed record ShowcasePersonRig(Entity Root, Entity Body, Entity LeftArm, Entity RightArm);

/// <summary>
/// A small faceted person about 2.2 units tall, feet at the origin, facing the camera: legs, jacket, pack, head
/// with goggles and helmet, and two arms hung from their shoulders so clips can swing them.
/// </summary>
public static class ShowcasePerson
{
    public const string BodyName = "Body";
    public const string LeftArmName = "ArmL";
    public const string RightArmName = "ArmR";

    public static readonly Vector3 LeftShoulder = new(-0.4f, 1.56f, 0f);
    public static readonly Vector3 RightShoulder = new(0.4f, 1.56f, 0f);

    private static readonly Color Skin = Color.Hex("#f2c29b");
    private static readonly Color Goggles = Color.Hex("#1c2650");
    private static readonly Color Boots = Color.Hex("#3b2f3a");
    private static readonly Color Glove = Color.Hex("#2f3a66");

    public static ShowcasePersonRig Build(Entity parent, string name, ShowcasePersonLook look)
    {
        var root = new Entity(name, parent);
        var body = ModelParts.Part(root, BodyName, Vector3.Zero, b => BuildBody(b, look));
        var left = ModelParts.Part(body, LeftArmName, LeftShoulder, b => BuildArm(b, look));
        var right = ModelParts.Part(body, RightArmName, RightShoulder, b => BuildArm(b, look));
        return new ShowcasePersonRig(root, body, left, right);
    }

    private static void BuildBody(MeshBuilder b, ShowcasePersonLook look)
    {
        // Legs slightly apart, boots at the ground.
        Shapes.Cylinder(b, new Vector3(-0.17f, 0.98f, 0f), new Vector3(-0.21f, 0.16f, 0f), 0.15f, 0.12f, 6, look.Trousers);
        Shapes.Cylinder(b, new Vector3(0.17f, 0.98f, 0f), new Vector3(0.21f, 0.16f, 0f), 0.15f, 0.12f, 6, look.Trousers);
        Shapes.BevelledBox(b, new Vector3(-0.22f, 0.08f, -0.05f), new Vector3(0.24f, 0.16f, 0.36f), 0.04f, Boots);
        Shapes.BevelledBox(b, new Vector3(0.22f, 0.08f, -0.05f), new Vector3(0.24f, 0.16f, 0.36f), 0.04f, Boots);
        // Jacket, its zip darker, the pack on the back.
        Shapes.BevelledBox(b, new Vector3(0f, 1.3f, 0f), new Vector3(0.7f, 0.74f, 0.44f), 0.1f, look.Jacket);
        Shapes.Box(b, new Vector3(0f, 1.28f, -0.225f), new Vector3(0.06f, 0.6f, 0.02f), look.Jacket * 0.75f);
        Shapes.BevelledBox(b, new Vector3(0f, 1.32f, 0.32f), new Vector3(0.56f, 0.66f, 0.26f), 0.08f, look.Pack);
        Shapes.BevelledBox(b, new Vector3(0f, 1.0f, 0.3f), new Vector3(0.5f, 0.16f, 0.3f), 0.05f, look.Pack * 0.8f);
        // Head, goggles across the face, helmet over the top.
        Shapes.Sphere(b, new Vector3(0f, 1.92f, 0f), 0.25f, 1, Skin);
        Shapes.BevelledBox(b, new Vector3(0f, 1.95f, -0.16f), new Vector3(0.42f, 0.12f, 0.16f), 0.03f, Goggles);
        Shapes.Rock(b, new Vector3(0f, 2.04f, 0.01f), new Vector3(0.6f, 0.42f, 0.6f), 1, 0f, 1, look.Helmet);
        Shapes.BevelledBox(b, new Vector3(0f, 1.9f, 0.01f), new Vector3(0.62f, 0.06f, 0.62f), 0.02f, look.Helmet * 0.85f);
    }

    /// <summary>An arm hanging down from its shoulder at the origin.</summary>
    private static void BuildArm(MeshBuilder b, ShowcasePersonLook look)
    {
        Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, -0.6f, 0f), 0.13f, 0.11f, 6, look.Jacket * 0.92f);
        Shapes.Sphere(b, new Vector3(0f, -0.68f, 0f), 0.12f, 0, Glove);
    }
}
