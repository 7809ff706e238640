using Cragspur.Engine.Animation;

namespace Cragspur.Engine.Particles;

/// <summary>
/// Simulates every running <see cref="ParticleEmitter"/> in the animation stage, window or not, and hands their
/// meshes to the renderer. Colliding particles test segments against the 2D physics through <see cref="Linecast"/>.
/// </summary>
public sealed class ParticleWorld : RuntimeSystem, IRenderContributor
{
    /// <summary>Particles join the cameras' passes after the UI's own contributions are laid out.</summary>
    public const int RenderContributionOrder = 100;

    public const int StageOrder = TweenSystem.StageOrder + 10;

    private readonly ActiveList<ParticleEmitter> _emitters = new();

    public override int Order => StageOrder;

    /// <summary>The 2D segment cast colliding particles use; without one they pass through everything.</summary>
    public ParticleLinecast? Linecast { get; set; } = PhysicsLinecast;

    /// <summary>Particles hit solid 2D colliders of the world, not trigger volumes.</summary>
    private static ParticleLinecastHit PhysicsLinecast(Vector2 from, Vector2 to, int layerMask)
    {
        var hit = Physics2D.Linecast(from, to, new LayerMask(layerMask), hitTriggers: false);
        return hit ? new ParticleLinecastHit(true, hit.Entity, hit.Point, hit.Normal) : ParticleLinecastHit.None;
    }

    /// <summary>Emitters running now.</summary>
    public int Count => _emitters.Count;

    public int ContributionOrder => RenderContributionOrder;

    private bool _contributing;

    internal void Add(ParticleEmitter emitter)
    {
        _emitters.Add(emitter);
        if (!_contributing)
        {
            _contributing = true;
            Runtime.GetSystem<GraphicsSystem>().AddContributor(this);
        }
    }

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    protected internal override void OnAnimate()
    {
        var time = Runtime.Time;
        int count = _emitters.BeginPass();
        try
        {
            for (int i = 0; i < count; i++)
            {
                var emitter = _emitters[i];
                if (emitter is null || emitter.IsDestroyed)
                    continue;
                try
                {
                    emitter.Simulate(emitter.UseRealTime ? time.RealDeltaTime : time.DeltaTime, Linecast);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"simulating {emitter}");
                }
            }
        }
        finally
        {
            _emitters.EndPass();
        }
    }

    /// <summary>Adds each running emitter's particles to the pass of every camera that sees them.</summary>
    public void Contribute(RenderFrame frame, IReadOnlyList<RenderView> views)
    {
        int count = _emitters.BeginPass();
        try
        {
            for (int i = 0; i < count; i++)
            {
                var emitter = _emitters[i];
                if (emitter is null || emitter.IsDestroyed || emitter.ParticleCount == 0)
                    continue;
                int layer = emitter.Entity.Layer;
                int slot = 0;
                for (int v = 0; v < views.Count; v++)
                {
                    var view = views[v];
                    if (view.Pass is not { } pass || !view.CullingMask.Contains(layer))
                        continue;
                    if (!emitter.TryGetDrawItem(view.View, slot, out var item))
                        continue;
                    if (!view.Sees(item.Mesh.Bounds, layer))
                        continue;
                    item.Depth = view.DepthOf(emitter.Transform.Position);
                    pass.Items.Add(item);
                    slot++;
                }
            }
        }
        finally
        {
            _emitters.EndPass();
        }
    }

    /// <summary>Adds a draw item for every running emitter with live particles on a layer of <paramref name="cullingMask"/>.</summary>
    public void CollectDrawItems(Matrix4x4 view, LayerMask cullingMask, List<DrawItem> into)
    {
        int count = _emitters.BeginPass();
        try
        {
            for (int i = 0; i < count; i++)
            {
                var emitter = _emitters[i];
                if (emitter is null || emitter.IsDestroyed || !cullingMask.Contains(emitter.Entity.Layer))
                    continue;
                if (emitter.TryGetDrawItem(view, out var item))
                    into.Add(item);
            }
        }
        finally
        {
            _emitters.EndPass();
        }
    }
}
