/*
 * Runs the intro as a chain: Run starts ShowNewspaper, which waits for the paper's markers, hides
 * its share and back buttons and ends in EnterMenu, the state in which the hand points at the
 * paper. From there control either loops through SettingClick, HookSettingBack and SetBackClick
 * into EnterMenu again, or leaves through EnterButtonClick, which undoes the changes and calls
 * Finish. The button fields are filled along the way and tell later handlers what to unhook and
 * restore, so they must cope with fields that are still null.
 */
namespace Cragspur.Game;

/// <summary>
/// The first start: the map's content is hidden and the first zone's newspaper opens with the hand on it; a tap on
/// the paper ends the step (the next step flies to the first mountain). The settings may be opened meanwhile: the
/// hand comes back when they close.
/// </summary>
public sealed class TutorialFirstGame : TutorialBase
{
    public const string ID = "1";
    public const string NewspaperMarker = "newspaper";
    public const string NewsBackMarker = "newsback";
    public const string ShareMarker = "share";
    public const string SettingBackMarker = "Setting_Back";
    private const string ChineseSimplified = "Chinese (Simplified)";

    public Button? Enter_button;
    public Button? Back_button;
    public Entity? Share_button;
    public Button? Setting_button;
    public Button? Setting_Back_button;
    public UIGroup? setting;
    public Vector2 orgin_pos;
    /// <summary>
    /// Holds SizeDelta.X, not a measured width, so it must be written back to SizeDelta.X.
    /// </summary>
    public float orgin_width;
    public LevelMenu? m_levelMenu;

    /// <summary>
    /// The base call refuses a step that already runs or may not begin, so the menu is hidden only
    /// for a real start. True is returned while the newspaper is still to come, since the routine
    /// does the rest over later frames.
    /// </summary>
    public override bool Run()
    {
        if (!base.Run())
            return false;
        var menu = UIRoot.FindInChild<LevelMenu>(null);
        m_levelMenu = menu == null ? null : menu;
        if (m_levelMenu is not null)
            m_levelMenu.ShowContent(false);
        StartRoutine(ShowNewspaper());
        return true;
    }

    private IEnumerator ShowNewspaper()
    {
        if (Terms.CurrentLanguageName != ChineseSimplified && TutorialManager.GetPolicyPrivacy() != 1)
        {
            Preferences.SetInt(TutorialManager.K_POLICYPRIVACY, 1);
            while (TutorialManager.GetPolicyPrivacy() != 1)
                yield return null;
        }
        // Touches stay blocked until the paper is laid out and the hand is placed, so no tap lands
        // on a half-prepared screen.
        OpenClickMask();
        UIRoot.ShowSubMenu<UIMapScreenSharePanel>(Global.ZoneConfig?.GetFirstZone()?.id, false);
        // The paper's buttons come with its screen, which opens on a later frame.
        while (TutorialManager.GetTutorialObject(NewspaperMarker) == null)
            yield return null;
        var share = TutorialManager.GetTutorialObject(ShareMarker);
        if (share != null)
        {
            Share_button = share!.Entity;
            Share_button.SetActive(false);
        }
        else
        {
            Log.Warning("The newspaper has no share marker");
        }
        var back = TutorialManager.GetTutorialObject(NewsBackMarker);
        Back_button = back == null ? null : back!.GetButton();
        if (Back_button is not null)
            Back_button.Entity.SetActive(false);
        else
            Log.Warning("The newspaper has no back marker");
        Enter_button = TutorialManager.GetTutorialObject(NewspaperMarker)!.GetButton();
        if (Enter_button is not null && Enter_button.Entity.GetComponent<RectTransform>() is { } rect)
        {
            // Position and width must be saved before they are overwritten. With a SizeDelta.X of
            // 300, 300 is kept, 0 is set here and the tap writes 300 back; the height is never
            // changed.
            orgin_pos = rect.AnchoredPosition;
            orgin_width = rect.SizeDelta.X;
            rect.SizeDelta = new Vector2(0f, rect.SizeDelta.Y);
            rect.AnchoredPosition = Vector2.Zero;
            Enter_button.OnClick.AddListener(EnterButtonClick);
        }
        yield return Wait.Seconds(0.5f);
        EnterMenu();
        CloseClickMask();
    }

    /// <summary>
    /// Entered once from the newspaper routine and again after each visit to the settings, so
    /// everything here must bear repeating.
    /// </summary>
    public void EnterMenu()
    {
        if (this == null || m_levelMenu == null)
            return;
        var group = m_levelMenu!.m_SettingButton;
        setting = group == null ? null : group;
        Setting_button = setting is not null ? setting.Entity.GetComponentInChildren<Button>(true) : null;
        if (Setting_button is not null)
        {
            // Removing first keeps a single registration however often this method runs; two would
            // start two HookSettingBack routines on one click.
            Setting_button.OnClick.RemoveListener(SettingClick);
            Setting_button.OnClick.AddListener(SettingClick);
        }
        if (setting is not null)
            setting.SetActiveState(true);
        if (Enter_button is not null && Enter_button != null && Enter_button.Transform.Parent?.Parent?.Entity.GetComponent<UIGroup>() is { } toolbar && toolbar != null)
            toolbar.SetActiveState(true);
        // The hand-only form leaves the overlay and the touch mask off, so the settings button
        // stays usable beside the paper.
        var paper = TutorialManager.GetTutorialObject(NewspaperMarker);
        if (paper != null && paper!.GetImage() is { } image && guide != null)
            guide!.SetTapOnly(image);
    }

    /// <summary>The settings opened during the intro: the hand goes until they close again.</summary>
    public void SettingClick()
    {
        if (guide != null)
            guide!.Close();
        // Unhooked until EnterMenu adds it again, so further clicks in between start no second
        // wait.
        if (Setting_button is not null)
            Setting_button.OnClick.RemoveListener(SettingClick);
        StartRoutine(HookSettingBack());
    }

    // The settings screen and its back button are made when it first opens, a frame or more after the click.
    private IEnumerator HookSettingBack()
    {
        TutorialObject? marker;
        // Existence alone is not enough: the marker may be found while its screen is inactive, so
        // the wait also needs it active in the hierarchy.
        while ((marker = TutorialManager.GetTutorialObject(SettingBackMarker)) == null || !marker!.Entity.ActiveInHierarchy)
            yield return null;
        Setting_Back_button = marker!.GetButton();
        if (Setting_Back_button is null)
        {
            Log.Warning("The settings have no back button marker");
            // Without a back button no click could bring the hand back, so it returns at once and
            // the settings button is hooked again.
            EnterMenu();
            yield break;
        }
        Setting_Back_button.OnClick.RemoveListener(SetBackClick);
        Setting_Back_button.OnClick.AddListener(SetBackClick);
    }

    public void SetBackClick()
    {
        if (Setting_Back_button is not null)
            Setting_Back_button.OnClick.RemoveListener(SetBackClick);
        EnterMenu();
    }

    /// <summary>The paper tapped: everything is put back as it was and the step ends.</summary>
    public void EnterButtonClick()
    {
        if (Enter_button is not null)
        {
            Enter_button.OnClick.RemoveListener(EnterButtonClick);
            if (Enter_button.Entity.GetComponent<RectTransform>() is { } rect)
            {
                rect.SizeDelta = new Vector2(orgin_width, rect.SizeDelta.Y);
                rect.AnchoredPosition = orgin_pos;
            }
        }
        // Closed by hand because Finish clears m_isRunning before the component is destroyed, and
        // the base cleanup closes the guide only while that flag is set.
        if (guide != null)
            guide!.Close();
        CloseDialog();
        if (Back_button is not null && Back_button != null)
            Back_button.Entity.SetActive(true);
        // Ends a HookSettingBack that may still be waiting, which could otherwise hook a button
        // for a step that is over.
        StopAllRoutines();
        if (Share_button is not null && Share_button != null)
            Share_button.SetActive(true);
        AnalyticsTutorialData("1");
        if (m_levelMenu is not null && m_levelMenu != null)
            m_levelMenu.ShowContent(true);
        // Comes last because it destroys this component after recording the step as finished.
        Finish();
    }

    /// <summary>
    /// The base class unhooks only the button set through SetGuideTarget, so the three listeners
    /// added directly here are removed here, also when the step goes without a tap on the paper.
    /// </summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (Enter_button is not null && Enter_button != null)
            Enter_button.OnClick.RemoveListener(EnterButtonClick);
        if (Setting_button is not null && Setting_button != null)
            Setting_button.OnClick.RemoveListener(SettingClick);
        if (Setting_Back_button is not null && Setting_Back_button != null)
            Setting_Back_button.OnClick.RemoveListener(SetBackClick);
    }
}
