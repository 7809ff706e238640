/*
 * Builds a helicopter from primitive shapes as two mesh entities under one root: a fixed body and
 * a rotor. Build returns both, so a caller can place the whole craft by Root and turn Rotor alone.
 * Sizes and positions are hand-set and depend on each other, so moving one shape usually means
 * moving its neighbours.
 */
namespace Cragspur.Harness;

/// <summary>The rescue helicopter and its rotor, which spins on its own entity.</summary>
public sealed record ShowcaseHelicopterRig(Entity Root, Entity Rotor);

/// <summary>
/// A faceted rescue helicopter about 4 units long, nose towards +x: a red cabin with a wide window, a tapering tail
/// boom with fin and tail rotor, skids on struts, and a two-bladed main rotor.
/// </summary>
public static class ShowcaseHelicopter
{
    public const string RotorName = "Rotor";

    private static readonly Color Paint = Color.Hex("#e8413c");
    private static readonly Color Stripe = Color.Hex("#f7faff");
    private static readonly Color Glass = Color.Hex("#a9dcf7");
    private static readonly Color Metal = Color.Hex("#5a6488");
    private static readonly Color Blade = Color.Hex("#2b3358");

    public static ShowcaseHelicopterRig Build(Entity parent, string name)
    {
        var root = new Entity(name, parent);
        ModelParts.Part(root, "Body", Vector3.Zero, BuildBody);
        // The offset equals the top of the mast in BuildBody, (0.1, 0.98, 0). The rotor mesh is
        // built round its own origin, so turning the entity about y spins it on the mast.
        var rotor = ModelParts.Part(root, RotorName, new Vector3(0.1f, 0.98f, 0f), BuildRotor);
        return new ShowcaseHelicopterRig(root, rotor);
    }

    private static void BuildBody(MeshBuilder b)
    {
        Shapes.BevelledBox(b, new Vector3(0.1f, 0.15f, 0f), new Vector3(1.9f, 1.05f, 1.0f), 0.3f, Paint);
        Shapes.BevelledBox(b, new Vector3(0.72f, 0.3f, 0f), new Vector3(0.8f, 0.62f, 0.9f), 0.22f, Glass);
        // At 1.02 deep against the cabin's 1.0, the stripe stands 0.01 proud on each side, so the
        // faces do not coincide and flicker.
        Shapes.Box(b, new Vector3(-0.05f, -0.05f, 0f), new Vector3(1.5f, 0.12f, 1.02f), Stripe);
        Shapes.Cylinder(b, new Vector3(-0.7f, 0.3f, 0f), new Vector3(-2.2f, 0.5f, 0f), 0.24f, 0.09f, 6, Paint);
        Shapes.BevelledBox(b, new Vector3(-2.15f, 0.78f, 0f), new Vector3(0.42f, 0.6f, 0.08f), 0.03f, Paint * 0.85f);
        Shapes.BevelledBox(b, new Vector3(-2.2f, 0.5f, -0.12f), new Vector3(0.06f, 0.5f, 0.05f), 0.01f, Blade);
        Shapes.Cylinder(b, new Vector3(0.1f, 0.68f, 0f), new Vector3(0.1f, 0.98f, 0f), 0.1f, 0.08f, 6, Metal);
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * 0.42f;
            Shapes.Cylinder(b, new Vector3(-0.75f, -0.68f, z), new Vector3(1.0f, -0.68f, z), 0.06f, 0.06f, 5, Metal);
            Shapes.Cylinder(b, new Vector3(1.0f, -0.68f, z), new Vector3(1.18f, -0.56f, z), 0.06f, 0.05f, 5, Metal);
            // Struts lean inwards, from z 0.42 at the skid to 0.336 at the top, and end at y -0.3,
            // inside the cabin whose underside is at -0.375.
            Shapes.Cylinder(b, new Vector3(-0.35f, -0.66f, z), new Vector3(-0.25f, -0.3f, z * 0.8f), 0.05f, 0.05f, 5, Metal);
            Shapes.Cylinder(b, new Vector3(0.55f, -0.66f, z), new Vector3(0.45f, -0.3f, z * 0.8f), 0.05f, 0.05f, 5, Metal);
        }
    }

    private static void BuildRotor(MeshBuilder b)
    {
        Shapes.Box(b, Vector3.Zero, new Vector3(3.6f, 0.05f, 0.2f), Blade);
        Shapes.Box(b, Vector3.Zero, new Vector3(0.2f, 0.05f, 3.6f), Blade);
        Shapes.Prism(b, new Vector3(0f, 0.04f, 0f), 0.14f, 0.12f, 6, Metal, Metal);
    }
}
