/*
 * Builds a runtime in the constructor and disposes it after the test; xUnit makes a new instance
 * of the class for each test, so worlds are not carried over. The entity helpers are static and
 * take no runtime, so they rely on the constructor having run.
 */
namespace Cragspur.Engine.Tests.Graphics;

/// <summary>A fresh runtime per test with helpers to put cameras and meshes in the world.</summary>
public abstract class GraphicsFixture : IDisposable
{
    /// <summary>
    /// The fixed seed and hand-driven clock keep runs repeatable.
    /// </summary>
    protected GraphicsFixture(bool hasWindow = false) =>
        Runtime = new Runtime(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch), HasWindow = hasWindow });

    protected Runtime Runtime { get; }

    protected GraphicsSystem Graphics => Runtime.GetSystem<GraphicsSystem>();

    public void Dispose() => Runtime.Dispose();

    protected void Frame() => Runtime.Tick(1 / 60f);

    /// <summary>
    /// A null mask means all layers.
    /// </summary>
    protected static Camera AddCamera(string name, Vector3 position, float depth = 0f, LayerMask? mask = null, string tag = Tags.Untagged)
    {
        var e = new Entity(name) { Tag = tag };
        e.Transform.Position = position;
        var camera = e.Add(new Camera { Depth = depth, CullingMask = mask ?? LayerMask.Everything });
        return camera;
    }

    protected static MeshRenderer AddCube(string name, Vector3 position, Material? material = null, int layer = 0, Entity? parent = null)
    {
        var e = new Entity(name, parent) { Layer = layer };
        e.Transform.Position = position;
        var b = new MeshBuilder();
        Shapes.Box(b, Vector3.Zero, Vector3.One, Color.White);
        // The renderer's entity owns this mesh, so destroying the entity frees it.
        e.Add(new MeshFilter()).SetMesh(b.ToMesh(name), owns: true);
        var r = e.Add(new MeshRenderer());
        r.SharedMaterial = material ?? new Material { Name = name };
        return r;
    }
}
