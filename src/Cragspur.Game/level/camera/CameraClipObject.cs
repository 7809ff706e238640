namespace Cragspur.Game;

/// <summary>
/// The visibility culler of one mesh group: a trigger box around the group's bounds that switches the objects of all
/// the group's renderers on and off as the camera's clip volumes report it. Whole renderer objects are switched, so
/// they carry nothing but drawing.
/// </summary>
public sealed partial class CameraClipObject : Component
{
    public MeshRenderer[] m_meshRenderList = [];
    public List<MeshRenderer> m_noShadowReshRenderList = new();

    private BoxCollider3D? _collider;
    private bool _subscribed;

    protected override void OnCreated()
    {
        _collider = GetComponent<BoxCollider3D>();
        OptimizeHide(false);
    }

    protected override void OnStarted()
    {
        var level = LevelManager.instance;
        if (level == null)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        Entity.Layer = level.m_LayerIgnoredFromGrappleRaycasts;
        GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;
    }

    /// <summary>Builds the culler around a group mesh's bounds.</summary>
    public void Init(Bounds bounds)
    {
        if (m_meshRenderList.Length == 0)
        {
            var parent = Entity.Parent;
            var renderers = parent == null ? new List<MeshRenderer>() : parent.GetComponentsInChildren<MeshRenderer>(true);
            m_meshRenderList = renderers.ToArray();
            m_noShadowReshRenderList.Clear();
            foreach (var renderer in m_meshRenderList)
            {
                if (!renderer.CastShadows)
                    m_noShadowReshRenderList.Add(renderer);
            }
        }
        var box = GetComponent<BoxCollider3D>();
        if (box == null)
            box = Entity.Add(new BoxCollider3D());
        box.IsTrigger = true;
        box.Size = bounds.Extents * 2f;
        box.Center = bounds.Center;
        _collider = box;
    }

    public void OptimizeSetActive(bool value)
    {
        for (int i = m_meshRenderList.Length - 1; i >= 0; i--)
        {
            var renderer = m_meshRenderList[i];
            if (renderer != null)
                renderer.Entity.SetActive(value);
        }
    }

    public void OptimizeDisplay()
    {
        if (!m_dontShow)
            OptimizeSetActive(true);
    }

    /// <summary>Hides the group unless a falling hazard holds it; the argument is not used.</summary>
    public void OptimizeHide(bool shadowOnly)
    {
        if (!m_dontHide)
            OptimizeSetActive(false);
    }

    private void HandleEventPlayerStartingLevel()
    {
        if (_collider == null)
            return;
        OptimizeHide(false);
        _collider.Enabled = false;
        _collider.Enabled = true;
    }
}
