/*
 * Fills the page once at start, then answers the device id button by copying the id and blinking a
 * mark as confirmation. The blink is a single routine held in _blink, which a new press stops and
 * starts over.
 */
namespace Cragspur.Game;

/// <summary>The about page: the version, contact lines for Simplified Chinese players, and a button that copies the device id.</summary>
public sealed class UIAboutUsScreen : UIGroupSubMenu
{
    public const string ChineseSimplified = "Chinese (Simplified)";

    /// <summary>
    /// Seconds each phase lasts, shown and hidden by turns: 0.5 shown, 0.35 hidden, 0.2 shown, 0.1
    /// hidden, 0.1 shown, 1.25 in all.
    /// </summary>
    private static readonly float[] BlinkSteps = [0.5f, 0.35f, 0.2f, 0.1f, 0.1f];

    public Text? m_version;
    public Text? m_phone;
    public Text? m_phoneNum;
    public Entity? m_block;
    public Button? m_deviceInfoButton;
    public Entity? m_copyIconObj;

    private Routine? _blink;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (m_version is not null)
            m_version.Value = P_GameManager.Instance?.m_VersionCode ?? string.Empty;
        // An exact match on the language name; in any other language the contact lines and m_block
        // are hidden.
        bool chinese = Global.CurrentLanguage == ChineseSimplified;
        SetActive(m_phone?.Entity, chinese);
        SetActive(m_phoneNum?.Entity, chinese);
        SetActive(m_block, chinese);
        m_deviceInfoButton?.OnClick.AddListener(OnClickDeviceId);
        SetActive(m_copyIconObj, false);
    }

    private static void SetActive(Entity? entity, bool active)
    {
        if (entity is not null && entity != null)
            entity.SetActive(active);
    }

    public void OnClickDeviceId()
    {
        ShowIcon();
        string id = TestDevice.DeviceId;
        Application.CopyToClipboard(id);
        Log.Info(">>>> Get Device Id: \n" + id);
    }

    /// <summary>Shows the copied mark and blinks it from the start.</summary>
    public void ShowIcon()
    {
        SetActive(m_copyIconObj, true);
        // Without this stop, a second press within the blink would leave two routines switching
        // the same icon.
        StopRoutine(_blink);
        _blink = StartRoutine(OnAnimation());
    }

    public IEnumerator OnAnimation()
    {
        bool shown = true;
        foreach (float step in BlinkSteps)
        {
            SetActive(m_copyIconObj, shown);
            yield return Wait.RealSeconds(step);
            shown = !shown;
        }
        // Five steps end on a shown phase, so the mark has to be hidden here.
        SetActive(m_copyIconObj, false);
    }
}
