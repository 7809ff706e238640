/*
 * Build makes one root entity and hangs a camera, a sun and a parent entity under it; for a screen
 * that parent carries a canvas, for a model it is bare. The caller puts its instance under Parent
 * and then calls FrameModel, which moves the camera only for models. Dispose destroys the root,
 * which the rest hangs from.
 */
namespace Cragspur.Harness;

/// <summary>Where the gallery shows one template: a lit scene under a sky, with a canvas for screens.</summary>
public sealed class GalleryStage : IDisposable
{
    private readonly Entity _root;
    private readonly Camera _camera;
    private readonly bool _model;

    private GalleryStage(bool model)
    {
        _model = model;
        _root = new Entity("GalleryStage");
        var cameraEntity = new Entity("GalleryCamera", _root) { Tag = Tags.MainCamera };
        _camera = cameraEntity.Add(new Camera { ClearMode = ClearMode.Sky, FieldOfView = 30f });
        cameraEntity.Transform.Position = new Vector3(0f, 0f, -30f);
        var sun = new Entity("GallerySun", _root);
        sun.Add(new Sun());
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(35f, 35f, 0f);
        if (model)
        {
            Parent = new Entity("GalleryModel", _root);
        }
        else
        {
            var canvas = new Entity("GalleryCanvas", _root);
            canvas.Add(new RectTransform());
            canvas.Add(new Canvas());
            Parent = canvas;
        }
    }

    /// <summary>Where the template's instance goes.</summary>
    public Entity Parent { get; }

    public static GalleryStage Build(bool model) => new(model);

    /// <summary>Points the camera at whatever the model's renderers cover.</summary>
    public void FrameModel()
    {
        if (!_model)
            return;
        // Null means no renderer has been seen, so the first one sets the box instead of
        // stretching one from the origin; with none at all the camera stays put.
        Bounds? all = null;
        foreach (var r in Parent.GetComponentsInChildren<Renderer>())
            all = all is { } b ? b.Encapsulate(r.Bounds) : r.Bounds;
        if (all is not { } bounds)
            return;
        float radius = MathF.Max(bounds.Extents.Length(), 0.5f);
        // Radius over the tangent of half the view angle, plus a fifth as margin: radius 1 at 30
        // degrees gives 1 / 0.268 * 1.2, about 4.5.
        float distance = radius / MathF.Tan(_camera.FieldOfView * MathUtil.Deg2Rad * 0.5f) * 1.2f;
        _camera.Transform.Position = bounds.Center + new Vector3(radius * 0.4f, radius * 0.3f, -distance);
        _camera.Transform.Rotation = MathUtil.LookRotation(bounds.Center - _camera.Transform.Position, Vector3.UnitY);
    }

    public void Dispose() => EngineObject.Destroy(_root);
}
