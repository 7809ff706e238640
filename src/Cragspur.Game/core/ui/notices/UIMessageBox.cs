using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The shared message box: a plain message, a coin-price confirmation, a free-gadget or send-gadget notice, or a
/// share prompt, with up to two buttons and a close button, each with an optional callback. Opened with a
/// <see cref="MessageParam"/> through <see cref="UIRoot.ShowSubMenu{T}"/>.
/// </summary>
public sealed class UIMessageBox : UIGroupSubMenu
{
    /// <summary>What the box shows; its integer values are data.</summary>
    public enum MessageType
    {
        Message = 0,
        UseCoin = 1,
        FreeGadget = 2,
        SendGadget = 3,
        ShareContent = 4,
    }

    /// <summary>The box's parameter.</summary>
    public sealed class MessageParam
    {
        public MessageType type;

        /// <summary>The text of a <see cref="MessageType.Message"/> box, already translated.</summary>
        public string? message;

        /// <summary>Label of button 1; none gives a default label.</summary>
        public string? button1;

        /// <summary>Label of button 2, which shows only with a label and a callback.</summary>
        public string? button2;

        /// <summary>The gadget id of a free-gadget box.</summary>
        public string? objectId;

        /// <summary>An extra line under the content, hidden when empty.</summary>
        public string? tip;

        /// <summary>The term of a coin box's text.</summary>
        public string? coinMessage;

        /// <summary>The coin price of a coin box, or the gadget count of a free-gadget box.</summary>
        public int count;

        public bool showClose = true;

        public Action? button1Callback;
        public Action? button2Callback;
        public Action? closeCallback;
    }

    public const string DefaultCoinMessageTerm = "Info_PurchaseConfirm_2";
    public const string AgainTerm = "Level_Again";
    public const string OkTerm = "Button_OK";
    public const string MetresTerm = "Hud_Metres";

    private const string HeightFormat = "F0";
    private const string CountPrefix = "x";

    public UIGroup? m_UIGroupMessage;
    public Text? m_TextMessage;
    public UIGroup? m_UIGroupUseCoin;
    public Text? m_TextCoinCount;
    public Text? m_TextCoinMsg;
    public UIGroup? m_UIGroupFreeGadget;
    public Text? m_TextGadgetCount;
    public Image? m_ImageGadget;
    public UIGroup? m_UIGroupShareContent;
    public Text? m_TextNewRecord;
    public UIGroup? m_UIGroupSendGadget;
    public Button? m_ButtonClose;
    public Button? m_Button1;
    public Button? m_Button2;
    public Text? m_TextButton1;
    public Text? m_TextButton2;
    public Text? m_TextTip;

    private Action? m_button1Callback;
    private Action? m_button2Callback;
    private Action? m_closeCallback;
    private MessageType m_type;

    /// <summary>The kind of message shown last.</summary>
    public MessageType CurrentType => m_type;

    public override void InitSubMenu(object? param)
    {
        if (param is not MessageParam p)
            return;
        Show(m_UIGroupMessage, false);
        Show(m_UIGroupUseCoin, false);
        Show(m_UIGroupFreeGadget, false);
        Show(m_UIGroupSendGadget, false);
        Show(m_UIGroupShareContent, false);
        SetButtonActive(m_ButtonClose, p.showClose);
        SetButtonActive(m_Button1, true);
        SetButtonActive(m_Button2, false);

        m_type = p.type;
        switch (p.type)
        {
            case MessageType.Message:
                Show(m_UIGroupMessage, true);
                SetText(m_TextMessage, p.message);
                P_AnalyticsManager.ButtonClick("behavior.shop.LackCoinsShow");
                break;
            case MessageType.UseCoin:
                Show(m_UIGroupUseCoin, true);
                SetText(m_TextCoinCount, p.count.ToString(CultureInfo.InvariantCulture));
                SetText(m_TextCoinMsg, Global.Translate(string.IsNullOrEmpty(p.coinMessage) ? DefaultCoinMessageTerm : p.coinMessage));
                break;
            case MessageType.FreeGadget:
                Show(m_UIGroupFreeGadget, true);
                if (p.count <= 0)
                    p.count = 1;
                SetText(m_TextGadgetCount, CountPrefix + p.count.ToString(CultureInfo.InvariantCulture));
                ShowGadgetIcon(p.objectId);
                p.button1 ??= Global.Translate(AgainTerm);
                break;
            case MessageType.SendGadget:
                Show(m_UIGroupSendGadget, true);
                var levelEnd = UIRoot.FindInChild<UIGameOver>();
                if (levelEnd != null)
                    levelEnd.SetActiveState(true);
                SetButtonActive(m_ButtonClose, false);
                break;
            case MessageType.ShareContent:
                Show(m_UIGroupShareContent, true);
                SetText(m_TextNewRecord, LevelManager.CurrentBestClimbMaxHeight.ToString(HeightFormat, CultureInfo.InvariantCulture)
                    + Global.Translate(MetresTerm));
                P_AnalyticsManager.ButtonClick("behavior.share.Show");
                break;
        }
        p.button1 ??= Global.Translate(OkTerm);

        string tip = p.tip ?? string.Empty;
        SetText(m_TextTip, tip);
        if (m_TextTip != null)
            m_TextTip!.Entity.SetActive(tip.Length > 0);

        SetText(m_TextButton1, p.button1);
        m_button1Callback = p.button1Callback;
        if (!string.IsNullOrEmpty(p.button2) && p.button2Callback is not null)
        {
            SetButtonActive(m_Button2, true);
            SetText(m_TextButton2, p.button2);
            m_button2Callback = p.button2Callback;
        }
        m_closeCallback = p.closeCallback;
    }

    public void Button1Click()
    {
        SendButtonEvent("behavior.shop.LackCoins", "behavior.share.Click");
        base.ButtonClose();
        RunOnce(ref m_button1Callback);
    }

    public void Button2Click()
    {
        SendButtonEvent("behavior.shop.LackCoinsEndless", null);
        base.ButtonClose();
        RunOnce(ref m_button2Callback);
    }

    public override void ButtonClose()
    {
        SendButtonEvent("behavior.shop.LackCoinsClose", "behavior.share.Cancel");
        base.ButtonClose();
        RunOnce(ref m_closeCallback);
    }

    /// <summary>
    /// A tap on the backdrop closes the box as its close button would, while that button shows. The share prompt is
    /// only an offer, laid over the level end whose buttons stay in view: the tap that turns it down also goes on to
    /// the button it landed on, so a press on retry or the map is never spent on closing the offer.
    /// </summary>
    public void BackdropClick()
    {
        if (m_ButtonClose == null || !m_ButtonClose!.Entity.ActiveSelf)
            return;
        bool passOn = m_type == MessageType.ShareContent;
        var events = EventSystem.Current;
        var at = events.Pointer.Position;
        ButtonClose();
        if (passOn)
            PassTapOn(events, at);
    }

    /// <summary>Clicks the top-most element under the point that is not part of this box, when it answers clicks.</summary>
    private void PassTapOn(EventSystem events, Vector2 at)
    {
        foreach (var hit in events.RaycastAll(at))
        {
            if (!hit.IsValid || hit.Entity!.Transform.IsChildOf(Transform))
                continue;
            var target = EventSystem.FindHandler(hit.Entity, PointerEventKind.Click);
            if (target != null)
                events.Send(target, PointerEventKind.Click, events.Pointer);
            return;
        }
    }

    private void SendButtonEvent(string messageEvent, string? shareEvent)
    {
        if (m_type == MessageType.Message)
            P_AnalyticsManager.ButtonClick(messageEvent);
        else if (m_type == MessageType.ShareContent && shareEvent is not null)
            P_AnalyticsManager.ButtonClick(shareEvent);
    }

    private static void RunOnce(ref Action? callback)
    {
        var run = callback;
        callback = null;
        run?.Invoke();
    }

    private void ShowGadgetIcon(string? gadgetId)
    {
        if (m_ImageGadget == null)
            return;
        var row = string.IsNullOrEmpty(gadgetId) ? null : Global.GetGadgetConfig(gadgetId);
        var icon = row?.Icon;
        // A gadget the table does not know shows no picture rather than the last one shown.
        m_ImageGadget!.Sprite = icon;
        m_ImageGadget.Entity.SetActive(icon is not null);
    }

    private static void Show(UIGroup? group, bool on)
    {
        if (group != null)
            group!.SetActiveState(on);
    }

    private static void SetButtonActive(Button? button, bool on)
    {
        if (button != null)
            button!.Entity.SetActive(on);
    }

    private static void SetText(Text? label, string? value)
    {
        if (label != null)
            label!.Value = value ?? string.Empty;
    }
}
