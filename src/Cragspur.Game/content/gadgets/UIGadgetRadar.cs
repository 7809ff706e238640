namespace Cragspur.Game;

/// <summary>
/// The radar's panel on the HUD: an arrow at the screen's edge pointing to the pickup off screen, with a person on
/// normal levels and an item on bonus levels. It hides whenever a screen opens or the level is left.
/// </summary>
public sealed class UIGadgetRadar : UIGroup
{
    public Transform? m_bg;
    public Entity? m_human;
    public Entity? m_item;

    private bool _subscribed;

    protected override void OnStarted()
    {
        base.OnStarted();
        GlobalEvents.OnSubMenuShown += HandleSubMenuShown;
        GlobalEvents.OnLevelExitFromPauseMenu += ClosePanel;
        GlobalEvents.OnEnteringMainMenu += ClosePanel;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!_subscribed)
            return;
        GlobalEvents.OnSubMenuShown -= HandleSubMenuShown;
        GlobalEvents.OnLevelExitFromPauseMenu -= ClosePanel;
        GlobalEvents.OnEnteringMainMenu -= ClosePanel;
    }

    private void HandleSubMenuShown(UIGroupSubMenu menu) => ClosePanel();

    /// <summary>The arrow's turn for a panel point: towards the point, measured from straight up.</summary>
    public static float ArrowAngle(float x, float y)
    {
        var v = new Vector2(x, y);
        float length = v.Length();
        if (length < 1e-5f)
            return 0f;
        float angle = MathF.Acos(Math.Clamp(y / length, -1f, 1f)) * MathUtil.Rad2Deg;
        return x < 0f ? angle : -angle;
    }

    public void ShowPanel(float pos_x, float pos_y)
    {
        var level = LevelManager.instance;
        if (level == null || level.m_GameState != GameState.Normal)
            return;
        var type = level.m_LevelType;
        if (type == LevelType.Normal)
        {
            SetShown(m_human, true);
            SetShown(m_item, false);
        }
        else if (type == LevelType.Bonus)
        {
            SetShown(m_item, true);
            SetShown(m_human, false);
        }
        if (m_bg is not null)
            m_bg.LocalEulerAngles = new Vector3(0f, 0f, ArrowAngle(pos_x, pos_y));
        var rect = GetComponent<RectTransform>();
        if (rect != null)
            rect.AnchoredPosition = new Vector2(pos_x, pos_y);
        else
            Transform.LocalPosition = new Vector3(pos_x, pos_y, 0f);
        if (!m_GroupActive)
            SetActiveState(true);
    }

    public void ClosePanel()
    {
        if (m_GroupActive || Entity.ActiveSelf)
            SetActiveState(false);
    }

    private static void SetShown(Entity? e, bool shown)
    {
        if (e != null)
            e.SetActive(shown);
    }
}
