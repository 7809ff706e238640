using Cragspur.Engine.Physics;

namespace Cragspur.Game;

/// <summary>
/// The level's pool of shards. It fills itself once, when the level starts counting its shards, keeps the free ones
/// under an inactive holder far out of the way, and when every shard is in flight takes back the oldest.
/// </summary>
public sealed class ShatterableFregmentFactory : Component
{
    public const string ResourcePath = "ShatterableFregmentFactory";
    private const int FallbackChildCount = 30;
    private const float FallbackRecycleTime = 2f;
    private static readonly Vector3 ParkedAt = new(-10000f, -10000f, -10000f);

    public int m_buildIndex;
    public List<ShatterableFregment> m_pool = new();
    public List<ShatterableFregment> m_refList = new();
    public int m_childCount;
    public float m_recycleTimeMin;
    public float m_recycleTimeMax;
    public Template? m_FragmentTemplate;
    public Entity? m_cacheNode;

    public static ShatterableFregmentFactory? _instance
    {
        get
        {
            var current = RunState<ShatterableFregmentFactory>.Instance;
            return current == null ? null : current;
        }
        private set => RunState<ShatterableFregmentFactory>.Instance = value;
    }

    /// <summary>The level's factory, made and filled on first use.</summary>
    public static ShatterableFregmentFactory? Instance
    {
        get
        {
            var current = _instance;
            if (current != null)
                return current;
            var template = Resources.LoadTemplate(ResourcePath);
            if (template is null)
            {
                Log.Error("There is no " + ResourcePath + " to make shards with");
                return null;
            }
            var root = template.Instantiate(ParkedAt, Quaternion.Identity);
            var factory = root.GetComponent<ShatterableFregmentFactory>();
            if (factory == null)
            {
                Log.Error(ResourcePath + " carries no factory");
                return null;
            }
            factory.Init();
            return factory;
        }
    }

    /// <summary>The running number of the next shard; setting it makes the factory when there is none.</summary>
    public static int BuildIndex
    {
        get => Instance is { } factory ? factory.m_buildIndex : 0;
        set
        {
            if (Instance is { } factory)
                factory.m_buildIndex = value;
        }
    }

    /// <summary>A shard thrown into the scene, or none without a factory.</summary>
    public static ShatterableFregment? Get() => Instance is { } factory ? factory.GetShatterableFregment() : null;

    public void Init()
    {
        _instance = this;
        Entity.Name = ResourcePath;
        var level = LevelManager.instance;
        if (level != null)
        {
            m_childCount = level.m_ShatterableFragmentChildCount;
            m_recycleTimeMin = level.m_ShatterableFragmentRecycleTimeMin;
            m_recycleTimeMax = level.m_ShatterableFragmentRecycleTimeMax;
        }
        else
        {
            m_childCount = FallbackChildCount;
            m_recycleTimeMin = m_recycleTimeMax = FallbackRecycleTime;
        }
        // Panel shards fall past the hero rather than knocking him about.
        Physics2D.IgnoreLayerCollision(LevelTuning.LayerForCollapsingPanelShatterFragments, LevelTuning.LayerIgnoredFromGrappleRaycasts);
        if (m_cacheNode == null)
            m_cacheNode = new Entity("Cache", Entity);
        m_cacheNode.SetActive(false);
        if (m_FragmentTemplate is not null)
        {
            for (int i = 0; i < m_childCount; i++)
            {
                var made = m_FragmentTemplate.Instantiate(m_cacheNode);
                var fragment = made.GetComponent<ShatterableFregment>();
                if (fragment == null)
                    continue;
                fragment.Init(this, Util.Random(m_recycleTimeMin, m_recycleTimeMax));
                m_pool.Add(fragment);
                m_refList.Add(fragment);
            }
        }
        m_buildIndex = 0;
    }

    public ShatterableFregment? GetShatterableFregment()
    {
        if (m_pool.Count == 0)
            GetOldestFregment();
        if (m_pool.Count == 0)
            return null;
        var fragment = m_pool[0];
        m_pool.RemoveAt(0);
        fragment.m_recycalTime = Util.Random(m_recycleTimeMin, m_recycleTimeMax);
        fragment.Index = m_buildIndex++;
        fragment.SetParent(null);
        return fragment;
    }

    /// <summary>Takes back the shard in flight with the lowest build number.</summary>
    public ShatterableFregment? GetOldestFregment()
    {
        if (m_refList.Count == 0)
            return null;
        m_refList.Sort((x, y) => x.Index.CompareTo(y.Index));
        var oldest = m_refList[0];
        oldest.OnRecycled();
        return oldest;
    }

    public void Recycle(ShatterableFregment fragment)
    {
        fragment.SetParent(m_cacheNode == null ? null : m_cacheNode.Transform);
        fragment.Transform.LocalPosition = Vector3.Zero;
        fragment.Transform.LocalRotation = Quaternion.Identity;
        fragment.Transform.LocalScale = Vector3.Zero;
        if (!m_pool.Contains(fragment))
            m_pool.Add(fragment);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }
}
