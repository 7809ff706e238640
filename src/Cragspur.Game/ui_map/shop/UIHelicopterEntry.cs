/*
 * Draws one helicopter's shop entry and handles a press on it. Initialise fills the labels and
 * picture from the config and must run first, since the other methods read m_Id and m_config.
 * ButtonOnClick flies an owned helicopter at once, or opens a coin confirmation whose first button
 * runs UnlockHelicopter. Both paths go through MakeCurrent, which writes the id into the game data
 * and asks for a save, then raise OnActionClick and repaint with UpdateButtonState. Which entry is
 * current is read from the shared game data, not stored here.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// One helicopter of the shop: its picture, name, story and price. An owned helicopter is flown by pressing it; one
/// not owned is bought with coins after a confirmation, and then flown.
/// </summary>
public sealed class UIHelicopterEntry : UIBaseEntry
{
    public const string BuyMarker = "BuyHelicopter";
    public const string TutorialHelicopterId = "1001";
    public const string PurchaseConfirmTerm = "Info_PurchaseConfirm_3";
    public const string EquipEvent = "Equipe_helicopter";
    public const string PurchaseEvent = "PurchaseSuccess_helicopter";

    public Text? m_TextConsumableCashCost;
    public Entity? m_ButtonBuyConsumable;
    public Image? m_ChooseFg;
    public Color m_ChooseColor = Color.White;
    public Color m_UnChooseColor = Color.White;
    public Entity? m_ChooseBg;
    public Entity? m_ChooseIcon;
    public Text? m_ChooseBtnText;
    public Entity? m_LockBtnText;
    public Entity? m_topMark;
    public LocalizedText? m_localize;
    public LocalizedText? m_localizeDes;
    public string m_Id = string.Empty;
    public HelicopterConfigItem? m_config;

    /// <summary>Raised with the id when the helicopter becomes the current one.</summary>
    public event Action<string>? OnActionClick;

    public void Initialise(HelicopterConfigItem config)
    {
        m_panelState = CollectionTabPanelState.Helicopter;
        m_Id = config.id;
        m_config = config;
        Entity.Name = "HelicopterEntry_" + config.id;
        Show(m_topMark, false);
        if (m_TextConsumableCashCost is not null && m_TextConsumableCashCost != null)
            m_TextConsumableCashCost.Value = config.price.ToString(CultureInfo.InvariantCulture);
        SetIconSprite(config.SpriteIcon);
        SetTerm(m_localize, config.nameKey, UIFontSizeConsts.FS_SHOP_ITEM_TITLE);
        SetTerm(m_localizeDes, config.descKey, UIFontSizeConsts.FS_SHOP_ITEM_DESCRIPTION);
        UpdateButtonState();
        if (config.id == TutorialHelicopterId && m_ButtonBuyConsumable is not null && m_ButtonBuyConsumable != null)
        {
            // The marker is reused when Initialise runs again on the same entry, so the button
            // carries one TutorialObject; its index list is set before RegistObject.
            var marker = m_ButtonBuyConsumable.GetComponent<TutorialObject>() ?? m_ButtonBuyConsumable.Add(new TutorialObject());
            marker.m_TutorialIndexs = [BuyMarker];
            marker.RegistObject();
        }
    }

    private static void SetTerm(LocalizedText? label, string term, int size)
    {
        if (label is null || label == null)
            return;
        label.Term = term;
        UIFontSizeConsts.SetFontSize(label, size);
    }

    private static void Show(Entity? entity, bool on)
    {
        if (entity is not null && entity != null)
            entity.SetActive(on);
    }

    public void UpdateButtonState()
    {
        Show(m_LockBtnText, false);
        if (m_ChooseBtnText is not null && m_ChooseBtnText != null)
            m_ChooseBtnText.Entity.SetActive(false);
        Show(m_topMark, false);
        // Three looks follow from these two flags. Owned and current shows the chosen background
        // and icon and hides the button; owned only shows the button with the choose text; not
        // owned shows it with the lock text, plus the top mark if the config asks for it.
        bool owned = IsUnlocked(m_Id);
        bool current = IsSeletced();
        Show(m_ChooseBg, owned && current);
        Show(m_ChooseIcon, owned && current);
        if (m_ChooseFg is not null && m_ChooseFg != null)
            m_ChooseFg.Color = owned && current ? m_ChooseColor : m_UnChooseColor;
        Show(m_ButtonBuyConsumable, !(owned && current));
        if (owned && !current && m_ChooseBtnText is not null && m_ChooseBtnText != null)
            m_ChooseBtnText.Entity.SetActive(true);
        if (!owned)
        {
            Show(m_LockBtnText, true);
            Show(m_topMark, m_config is { isOnTop: true });
        }
    }

    public bool IsUnlocked(string itemId)
    {
        bool auto = m_config is { autoUnlock: true };
        // autoUnlock in the config makes the helicopter owned without any purchase; only otherwise
        // is IsEntryUnlocked asked.
        bool unlocked = auto || IsEntryUnlocked(itemId);
        Log.Info(string.Format(CultureInfo.InvariantCulture, " item id {3},config is null:{0},config autounlock:{1},isentryunlock:{2}",
            m_config is null, auto, unlocked, itemId));
        return unlocked;
    }

    /// <summary>
    /// Without game data the left side is null, so no entry counts as current.
    /// </summary>
    public bool IsSeletced() => GameDataOwner.CurrentGameData?.m_CurrrentHelicopterId == m_Id;

    public void ButtonOnClick()
    {
        if (IsUnlocked(m_Id))
        {
            P_AnalyticsManager.instance?.CustomEvent(EquipEvent + m_Id);
            // The id is written before listeners hear of it, so those that repaint other entries
            // through UnChoose read the new current helicopter.
            MakeCurrent();
            OnActionClick?.Invoke(m_Id);
            UpdateButtonState();
            return;
        }
        int price = m_config?.price ?? 0;
        var economy = P_EconomyManager.instance;
        // Too few coins, or no economy manager, ends the press before the confirmation box is
        // built.
        if (economy is null || !economy.HasEnoughCredits(price))
            return;
        UIRoot.ShowSubMenu<UIMessageBox>(new UIMessageBox.MessageParam
        {
            type = UIMessageBox.MessageType.UseCoin,
            count = price,
            coinMessage = PurchaseConfirmTerm,
            showClose = true,
            button1Callback = UnlockHelicopter,
        });
    }

    /// <summary>The confirmed purchase: owned, flown, paid for.</summary>
    public void UnlockHelicopter()
    {
        // This goes through the override below, so the helicopter is already current when
        // OnActionClick is raised.
        UnlockEntry(m_Id);
        P_EconomyManager.instance?.AwardCredits(-(m_config?.price ?? 0));
        P_AnalyticsManager.BuyHelicopterWithCoin(m_Id);
        P_AnalyticsManager.instance?.CustomEvent(PurchaseEvent + m_Id);
        P_AnalyticsManager.instance?.CustomEvent(EquipEvent + m_Id);
        OnActionClick?.Invoke(m_Id);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#00ff00>>>>>> Unlock Helicopter: {0}</color>", m_Id));
        UpdateButtonState();
    }

    /// <summary>Records the helicopter as owned and makes it the current one.</summary>
    public override void UnlockEntry(string itemId)
    {
        base.UnlockEntry(itemId);
        MakeCurrent();
    }

    private void MakeCurrent()
    {
        // Without game data nothing is written or saved.
        if (GameDataOwner.CurrentGameData is not { } data)
            return;
        data.m_CurrrentHelicopterId = m_Id;
        // The choice is progress: it must outlive the run even when nothing else is saved.
        GameDataOwner.SaveAllDataRequest();
    }

    /// <summary>
    /// Repaints from the game data rather than forcing the unchosen look, so the current id must
    /// have changed before this is called.
    /// </summary>
    public void UnChoose() => UpdateButtonState();
}
