/*
 * Keeps one row in step with its mission through global events. Init stores the mission and the
 * display mode, and the handlers for mission updates, status changes and level selection lead back
 * to UpdateInfo, which rebuilds the texts, the mark and the style from the mission's present
 * state. UpdateInfo depends on m_item, m_isBalanceView and m_levelId, so these have to be set
 * before it runs. Play is separate: it animates whatever mark UpdateInfo last left visible and
 * takes success or failure from m_isFail.
 */
namespace Cragspur.Game;

/// <summary>
/// One row of a mission list: the mission's description, its reward and one status mark, coloured by whether the
/// mission can be done in the level; in level-end mode it shows what was paid. <see cref="Play"/> animates the mark.
/// </summary>
public sealed class UIMissionListViewItem : UIGroup
{
    public const float DescriptionFontSize = 32f;

    public Text? m_missionInfoText;
    public CanvasGroup? m_IconsGroup;
    public Text? m_rewardCoinText;
    public Text? m_rewardCoinText2;
    public Entity? m_rewardCoinObject;
    public Entity? m_rewardCoinObject2;
    public Entity? m_rewardCoinObject3;
    public Entity? m_completeCheckmark;
    public Entity? m_failCheckmark;
    public Entity? m_replaceButton;
    public UIStyler? m_Styler;
    /// <summary>
    /// Set when UpdateInfo meets a failed mission; Play reads it to pick the style, the sound and
    /// the timing.
    /// </summary>
    public bool m_isFail;
    public bool m_isBalanceView;
    public UserMissionItem? m_item;
    /// <summary>
    /// Level the mission is judged against in CanComplete. It comes from the map's selection on
    /// creation and from OnLevelSelect after that.
    /// </summary>
    public string m_levelId = string.Empty;

    public UserMissionItem? Data => m_item;

    public bool IsComplete => m_item is { Status: MissionStatus.Completed };

    protected override void OnCreated()
    {
        base.OnCreated();
        GlobalEvents.OnMissionUpdate += OnMissionUpdate;
        GlobalEvents.OnMissionStatusChange += OnMissionStatusChange;
        GlobalEvents.OnLevelSelect += OnLevelSelect;
        // On the map a row judges its mission by the level the player has selected there.
        if (MapZoneManager.instance is { m_currentSelectedLevel: { } selected })
            m_levelId = selected;
        // The list instantiates a row before it calls Init, so the mission may still be null here;
        // the test avoids UpdateInfo's null-source log line.
        if (m_item is not null)
            UpdateInfo();
    }

    protected override void OnStarted()
    {
        if (m_item is not null)
            UpdateInfo();
    }

    /// <summary>
    /// Mirrors the three subscriptions in OnCreated; a handler left on a global event would still
    /// be called for a destroyed row.
    /// </summary>
    protected override void OnDestroyed()
    {
        GlobalEvents.OnMissionUpdate -= OnMissionUpdate;
        GlobalEvents.OnMissionStatusChange -= OnMissionStatusChange;
        GlobalEvents.OnLevelSelect -= OnLevelSelect;
    }

    /// <summary>
    /// The name and the mode are set before UpdateInfo because it reads both. UIMissionListView
    /// gives the entity another name, with the row's index, once this returns.
    /// </summary>
    public void Init(UserMissionItem mission, bool isBalanceView)
    {
        m_item = mission;
        Entity.Name = mission.id + "_" + mission.ActionType;
        m_isBalanceView = isBalanceView;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (m_item is not { } item)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "<color=red>=== Mission Item data source is Null!! -> {0}</color>", Entity.Name));
            return;
        }
        if (m_missionInfoText != null)
        {
            m_missionInfoText.Value = item.GetFormatedDesc(-1f);
            m_missionInfoText.FontSize = DescriptionFontSize;
        }
        string reward = "+" + item.rewardCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_rewardCoinText != null)
            m_rewardCoinText.Value = reward;
        if (m_rewardCoinText2 != null)
            m_rewardCoinText2.Value = reward;
        // Clears the marks first, so a row whose status has changed doesn't keep its old mark
        // beside the new one.
        HideAllIcons();
        bool menu = SceneManager.ActiveScene.Name == "StartScene";
        // A configured mission that can't be done in m_levelId takes the disabled look whatever
        // its status; without a config the status decides alone. For example, a failed mission
        // shows m_failCheckmark in alert style in a plain list, but m_rewardCoinObject3 in normal
        // style in balance mode. A Balanced mission falls to the last arm and shows
        // m_rewardCoinObject, where the coin flight starts.
        var (shown, style) = item.Config is { } cfg && !cfg.CanComplete(m_levelId) ? (m_rewardCoinObject2, StyleType.PanelListItemDisable)
            : item.Status switch
            {
                MissionStatus.Running => (m_isBalanceView ? (menu ? m_rewardCoinObject2 : m_rewardCoinObject3) : m_rewardCoinObject, StyleType.PanelListItem),
                MissionStatus.Failed => m_isBalanceView ? (m_rewardCoinObject3, StyleType.PanelListItem) : (m_failCheckmark, StyleType.PanelListItemAlert),
                MissionStatus.Completed => (m_isBalanceView ? m_rewardCoinObject : m_completeCheckmark, StyleType.PanelListItem),
                _ => (m_rewardCoinObject, StyleType.PanelListItem),
            };
        // Tested apart from the switch, so the failure is recorded even when the disabled look has
        // won.
        if (item.Status == MissionStatus.Failed)
            m_isFail = true;
        if (shown != null)
            shown.SetActive(true);
        if (m_Styler != null)
            m_Styler.SetStyleType(style);
    }

    public void HideAllIcons()
    {
        foreach (var icon in new[] { m_rewardCoinObject, m_rewardCoinObject2, m_completeCheckmark, m_failCheckmark, m_replaceButton, m_rewardCoinObject3 })
            if (icon != null)
                icon.SetActive(false);
    }

    public void SetChangeMission(bool canChange)
    {
        if (canChange)
            HideAllIcons();
        else
            UpdateInfo();
    }

    public void ButtonReplace()
    {
        var manager = P_MissionManager.Instance;
        if (manager != null)
            manager.ReplaceMission(m_item);
    }

    /// <summary>The status animation: the row pulses and its mark springs in, with the success or failure sound.</summary>
    public void Play()
    {
        if (m_IconsGroup == null)
            return;
        var icons = m_IconsGroup;
        if (m_Styler != null)
            m_Styler.SetStyleType(StyleType.PanelListItem);
        // Starting pose: the marks are invisible at 0.3 scale and the row is slightly shrunk, so
        // the sequence has something to grow from.
        icons.Alpha = 0f;
        icons.Transform.LocalScale = new System.Numerics.Vector3(0.3f);
        Transform.LocalScale = new System.Numerics.Vector3(0.9f);
        // Read once, so that style, sound and pause agree even if the status changes before the
        // callback, which comes 0.15 + 0.4 + 0.15 = 0.7 seconds in.
        bool failed = m_isFail;
        Tweens.Sequence()
            .Append(Transform.ScaleTo(1f, 0.15f))
            .AppendInterval(0.4f)
            .Append(Transform.ScaleTo(0.9f, 0.15f))
            .AppendCallback(() =>
            {
                if (icons == null)
                    return;
                // The fade and the scaling start on their own, outside the sequence. The interval
                // appended after this callback matches the scaling time, 0.4 seconds for a failure
                // and 1 for a success, so the row returns to full size only when the mark has
                // settled.
                Tweens.To(() => icons.Alpha, a => icons.Alpha = a, 1f, 0.4f).SetTarget(icons.Entity);
                if (m_Styler != null)
                    m_Styler.SetStyleType(failed ? StyleType.PanelListItemAlert : StyleType.PanelAd);
                if (failed)
                    icons.Transform.ScaleTo(1f, 0.4f).SetTarget(icons.Entity);
                else
                    icons.Transform.ScaleTo(1f, 1f).SetEase(Ease.OutElastic).SetTarget(icons.Entity);
                var sound = SoundManager.instance;
                if (sound != null)
                    sound.PlayOneShotSound(failed ? SFXLib.FX.MissionFailed : SFXLib.FX.MissionComplete, Transform);
            })
            .AppendInterval(failed ? 0.4f : 1f)
            .Append(Transform.ScaleTo(1f, 0.15f))
            .SetTarget(Entity);
    }

    /// <summary>
    /// The list calls this after HideAllIcons, so it has to work while the reward object is
    /// inactive. Null when the row has no such object.
    /// </summary>
    public RectTransform? GetCoinAnimStart() => m_rewardCoinObject != null ? m_rewardCoinObject.GetComponent<RectTransform>() : null;

    public void SetParent(Transform node) => Transform.SetParent(node, false);

    /// <summary>
    /// The event reaches every subscribed row, so the id picks the right one. The value is ignored
    /// because UpdateInfo reads the mission itself.
    /// </summary>
    private void OnMissionUpdate(string missionId, float value)
    {
        _ = value;
        if (m_item is not null && m_item.id == missionId)
            UpdateInfo();
    }

    private void OnMissionStatusChange(string missionId, MissionStatus status)
    {
        _ = status;
        if (m_item is not null && m_item.id == missionId)
            UpdateInfo();
    }

    /// <summary>
    /// No id test here: a new level can change the CanComplete result of any mission.
    /// </summary>
    private void OnLevelSelect(string levelId)
    {
        m_levelId = levelId;
        if (m_item is not null)
            UpdateInfo();
    }
}
