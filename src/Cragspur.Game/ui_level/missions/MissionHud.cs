namespace Cragspur.Game;

/// <summary>The in-level mission HUD of an endless climb: counters, the "+1" over grabbed objects and pickup amounts.</summary>
public sealed class MissionHud : Component
{
    public const string INSTANCE_NAME = "MissionHud";

    public readonly Dictionary<ActionType, Entity> m_actionObject = new();

    /// <summary>Finds the HUD under the in-level UI, or creates it under the "HUD" node; null when neither works.</summary>
    public static MissionHud? Setup()
    {
        var hud = UIRoot.FindInChild<MissionHud>();
        if (hud == null)
        {
            var node = UIRoot.FindNode("HUD");
            var menu = UIRoot.CurrentSceneMenu;
            if (node != null && menu != null)
            {
                hud = menu.CreateInstance<MissionHud>(node);
                if (hud == null)
                    Log.Error("----- SetupHud failed, can't find instance... -----");
                else
                    hud.Entity.Name = INSTANCE_NAME;
            }
        }
        if (hud == null)
            return null;
        hud.Init();
        return hud;
    }

    public void PushActionObject(ActionType type, Entity target) => m_actionObject[type] = target;

    public void Init() { }
}
