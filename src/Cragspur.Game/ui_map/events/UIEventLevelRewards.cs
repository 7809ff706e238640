/*
 * Grants the contents of one chest and then plays them out item by item. InitSubMenu takes the
 * chest id from its argument and looks up the chest; without one it logs the failure and closes
 * with nothing granted. Init grants the whole list, saves, and only then starts CR_OnShowRewards,
 * which works from the same list and closes the screen at the end.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The rewards of an event level's chest, shown one item at a time after the level's first completion. Every item
/// is granted and saved as the screen opens, so closing it early loses nothing; the show only counts them out.
/// </summary>
public sealed class UIEventLevelRewards : UIGroupSubMenu
{
    public const string NullChestLog = "<color=red>=== Chest config is null ===</color>";
    public const string InitFailError = "Init EventlevelRewards Fail...+param:";
    private const float StartSeconds = 0.5f;
    private const float GapSeconds = 0.2f;
    private const float LightTurnSeconds = 1f;

    public Image? m_bgLight;
    public Entity? m_itemContainer;
    public Image? m_itemIcon;
    public Text? m_itemCount;
    public ChestConfigItem? m_config;
    /// <summary>
    /// Seconds each item stays on view; the bounce takes the first half. CR_OnShowRewards sets it
    /// back to 1, so a value given before the show has no effect.
    /// </summary>
    public float m_interval = 1f;

    private Tween? _light;

    public override void InitSubMenu(object? param)
    {
        UIRoot.CleanSunJumpMenu(typeof(UIEventLevelRewards));
        string? id = param?.ToString();
        m_config = string.IsNullOrEmpty(id) ? null : Global.GetChestRewardsById(id);
        if (m_config is null)
        {
            // An empty id logs only the error below; an id that matches no chest logs both lines.
            if (!string.IsNullOrEmpty(id))
                Log.Info(NullChestLog);
            Log.Error(InitFailError + (id ?? string.Empty));
            Close();
            return;
        }
        Init();
    }

    public void Init()
    {
        var items = RewardList();
        foreach (var item in items)
            GameActivityManager.GetRewardItem(item, false);
        P_GameManager.SaveGameData();
        StartRoutine(CR_OnShowRewards(items));
    }

    /// <summary>
    /// A copy of the chest's list, or an empty list when there is no chest or it has no items; the
    /// show then has nothing to count out and runs on to its end.
    /// </summary>
    private List<ChestRewardConfig?> RewardList() => m_config?.m_items is { } list ? [.. list] : [];

    public void Close()
    {
        ButtonClose();
        // UIEvent listens for this and brings its counter and side button back.
        GlobalEvents.OnMenuClose.Invoke();
    }

    private IEnumerator CR_OnShowRewards(List<ChestRewardConfig?> items)
    {
        if (m_itemContainer != null)
            m_itemContainer!.SetActive(false);
        yield return Wait.Seconds(StartSeconds);
        m_interval = 1f;
        if (m_bgLight != null)
        {
            m_bgLight!.Entity.SetActive(true);
            _light = m_bgLight.Transform.LocalRotateBy(new Vector3(0f, 0f, 90f), LightTurnSeconds).SetEase(Ease.Linear).SetLoops(-1).SetRealTime();
        }
        // A coin or gadget takes 0.2 + 0.2 + 1 = 1.4 seconds and any other type 1.2; a null entry
        // costs only the 0.2 second gap.
        for (int i = 0; i < items.Count; i++)
        {
            if (m_itemContainer != null)
                m_itemContainer!.SetActive(false);
            yield return Wait.Seconds(GapSeconds);
            var item = items[i];
            if (item is null)
                continue;
            if (m_itemContainer != null)
            {
                m_itemContainer!.SetActive(true);
                m_itemContainer.Transform.LocalScale = Vector3.Zero;
                m_itemContainer.Transform.ScaleTo(Vector3.One, m_interval * 0.5f).SetEase(Ease.OutBounce);
            }
            SetItemIcon(item);
            if (m_itemCount != null)
                m_itemCount!.Value = "+" + item.m_amount.ToString(CultureInfo.InvariantCulture);
            if (item.m_type == ItemType.Coin)
            {
                yield return Wait.Seconds(GapSeconds);
                // Started as a routine of its own, so the second it spends before stopping the
                // sound runs alongside the item's pause instead of adding to it.
                StartRoutine(PlaySFX(SFXLib.FX.AwardCoins, 1f));
            }
            else if (item.m_type == ItemType.Gadget)
            {
                yield return Wait.Seconds(GapSeconds);
                SoundManager.Instance.PlayOneShotSound(SFXLib.FX.AwardStarBonus, Transform);
            }
            yield return Wait.Seconds(m_interval);
        }
        // The light turns without end, so the show has to kill it once the items are done.
        if (_light is { IsActive: true })
            _light.Kill();
        _light = null;
        GameDataOwner.SaveAllDataRequest();
        yield return null;
        Close();
    }

    public void SetItemIcon(ChestRewardConfig reward)
    {
        if (m_itemIcon == null)
            return;
        if (reward.m_type == ItemType.Gadget)
        {
            // The sprite changes only when the configuration, the gadget and its icon are all
            // found.
            if (Global.GadgetConfig?.FindGadgetById(reward.m_id) is { } gadget && gadget.Icon is { } icon)
                m_itemIcon!.Sprite = icon;
        }
        else if (reward.m_type == ItemType.Coin)
        {
            m_itemIcon!.Sprite = Resources.Load<Sprite>(UIGetGadget.CoinSpritePath);
        }
    }

    public IEnumerator PlaySFX(string path, float duration)
    {
        var sound = SoundManager.Instance;
        var instance = sound.PlayEvent(path, Transform, 1f);
        yield return Wait.Seconds(duration);
        sound.StopEvent(instance, false);
    }
}
