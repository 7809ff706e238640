/*
 * Builds counters that follow the climber for the held missions of two catalogs. MissionHud calls
 * Init whenever it rebuilds and Dispose when it is torn down; Init attaches this object to the
 * HUD, points its follower at the player's input object and rebuilds the counters from the mission
 * list. Nothing else should be parented under the four containers, as Clear destroys whatever is
 * there.
 */
namespace Cragspur.Game;

/// <summary>The counters that ride beside the climber: a time mission's above, an operation mission's to the right.</summary>
public sealed class PlayerHud : Component
{
    public const string ObjectName = "PlayerHud";

    public MissionHud? m_missionHud;
    public Template? m_MissionCounterTemplate;
    public Transform? m_TopContainer;
    public Transform? m_BottomContainer;
    public Transform? m_LeftContainer;
    public Transform? m_RightContainer;
    public List<UIMissionCounter> m_MissionCounters = new();
    public int m_bindIndex;

    public void Init(MissionHud hud)
    {
        m_missionHud = hud;
        Entity.Name = ObjectName;
        Transform.SetParent(hud.Transform, false);
        // Local values count from the parent set just above, so this puts the object at the HUD's
        // origin whatever the instance carried.
        Transform.LocalScale = System.Numerics.Vector3.One;
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var follow = Entity.GetComponent<UIFollowWorldObject>();
        var input = Entity.FindObjectOfType<GrappleInputManager>();
        if (follow != null)
            follow.m_WorldObjToFollow = input != null ? input.Entity : null;
        // Clearing first keeps a second Init from leaving two counters for one mission.
        Clear();
        CreateCounter();
        m_bindIndex = 0;
    }

    public void CreateCounter()
    {
        var missions = P_MissionManager.GetCurrentChallengeMissions();
        if (missions is null || m_MissionCounterTemplate is null)
            return;
        string levelId = LevelManager.CurrentLevelId ?? string.Empty;
        foreach (var mission in missions)
        {
            if (mission.Config is not { } cfg || !cfg.CanComplete(levelId))
                continue;
            // Other catalogs have no container here and are skipped; MissionHud flashes the
            // accumulative and single-level ones itself.
            var parent = mission.catalog switch
            {
                MissionCatalog.Time => m_TopContainer,
                MissionCatalog.Operation => m_RightContainer,
                _ => null,
            };
            if (parent == null)
                continue;
            var counter = m_MissionCounterTemplate.Instantiate(parent.Entity).GetComponent<UIMissionCounter>();
            if (counter == null)
                continue;
            counter.Bind(mission, true, false);
            m_MissionCounters.Add(counter);
        }
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        m_MissionCounters.Clear();
        foreach (var node in new[] { m_TopContainer, m_BottomContainer, m_LeftContainer, m_RightContainer })
            if (node != null)
                foreach (var child in node.Children.ToList())
                    EngineObject.Destroy(child.Entity);
    }
}
