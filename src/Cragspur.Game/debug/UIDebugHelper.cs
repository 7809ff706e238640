/*
 * Wires the buttons of a debug canvas to static debug actions when the component starts. OnStarted
 * walks the buttons below the chosen root, looks each object name up in the Bindings table and
 * adds a click listener. A plain action is attached directly, while a closing one goes through
 * RunAndClose, which runs it and then hides the menu and the pause screen. The force-debug button
 * has its own listener, which also rewrites its label from the preference behind
 * TestDevice.ForceDebug. Binding happens only in OnStarted, so a button added or renamed
 * afterwards is not picked up.
 */
using System.Text;

namespace Cragspur.Game;

/// <summary>
/// Binds the buttons of a debug canvas to the debug actions by their object names. A closing binding also hides the
/// debug menu that holds it and closes the pause screen when one is open. Buttons with other names are left alone.
/// </summary>
public sealed class UIDebugHelper : Component
{
    public const string ForceDebugButtonName = "Button_DebugForceDebug";
    public const string ForceDebugLabelPrefix = "Force Debug: ";

    /// <summary>The object whose descendant buttons are bound.</summary>
    public Entity? m_buttonGroup;

    /// <summary>
    /// Closes picks the click path: "Button_DebugHud" has true and goes through RunAndClose,
    /// "Button_DebugToggleFog" has false and runs its action alone.
    /// </summary>
    private readonly record struct Binding(Action Action, bool Closes);

    /// <summary>
    /// Keys must equal the object names exactly, case and odd spellings included, so renaming one
    /// side alone leaves the button unbound. With this initializer form a repeated key silently
    /// replaces the earlier entry instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Binding> Bindings = new(StringComparer.Ordinal)
    {
        ["Button_DebugToggleLowScreenRes"] = new(DebugHud.ToggleLowResolution, false),
        [ForceDebugButtonName] = new(DebugMenu.ForceDebug, false),
        ["Button_DebugDisableShadow"] = new(DebugMenu.DisableShadow, false),
        ["Button_DebugDoubleClickToUnlock"] = new(DebugMenu.DoubleClickToUnlock, false),
        ["Button_DebugToggleSnow"] = new(DebugHud.ToggleLayerSnow, false),
        ["Button_DebugOptimizeLog"] = new(OptimizeManager.LogInfo, false),
        ["Button_DebugToggleFixedCam"] = new(DebugHud.ToggleCameraFixedFollowMode, false),
        ["Button_DebugUnlockAllLevels"] = new(DebugMenu.UnlockAllLevels, true),
        ["Button_DebugToggleRockBackwall"] = new(DebugHud.ToggleLayerRockBackwall, false),
        ["Button_DebugResetAdTimers"] = new(ResetAdTimers, false),
        ["Button_DebugUnlockAllTutorial"] = new(DebugMenu.TutorialFinish, false),
        ["Button_DebugToggleSkyDome"] = new(DebugHud.ToggleSkyDome, false),
        ["Button_DebugReloadMenu"] = new(DebugMenu.ReloadMenu, true),
        ["Button_DebugUnlockNextZone"] = new(DebugMenu.UnlockNextZone, false),
        ["Button_DebugToggleLine"] = new(DebugHud.ToggleGrappleLineRender, false),
        ["Button_DebugToggleFog"] = new(DebugHud.ToggleFog, false),
        ["Button_DebugShowInterstitialAd"] = new(DebugMenu.ShowInterstitial, false),
        ["Button_DebugAddFunds"] = new(DebugMenu.GiveExtraFunds, false),
        ["Button_DebugToggleBackgroundMoutains"] = new(DebugHud.ToggleBackgroundMountains, false),
        ["Button_DebugAutoQA"] = new(DebugMenu.OpenAutoQA, false),
        ["Button_DebugShowRewardedAd"] = new(DebugMenu.ShowRewardedVideoAd, false),
        ["Button_DebugEndlessPickupBomb"] = new(DebugMenu.EndlessPickupBomb, false),
        ["Button_DebugToggleOptimize"] = new(OptimizeManager.Toggle, false),
        ["Button_DebugHud"] = new(DebugHud.ToggleInGameHud, true),
        ["Button_DebugResetData"] = new(DebugMenu.ResetAllProgress, true),
        ["Button_DebugToggleOcclusionCulling"] = new(DebugHud.ToggleOcclusionCulling, false),
        ["Button_DebugDailyLanding"] = new(DebugMenu.DailyLanding, true),
        ["Button_DebugToggleHudTemporarily"] = new(DebugHud.ToggleHUDTemporarily, false),
        ["Button_DebugTogglePlayerRagdoll"] = new(DebugHud.TogglePlayerCharacter, false),
        ["Button_DebugShowEndlessGadget"] = new(DebugMenu.EndlessGadget, false),
        ["Button_DebugToggleGrappleScript"] = new(DebugHud.ToggleGrappleScript, false),
        ["Button_DebugUnlockAllItems"] = new(DebugMenu.UnlockAllItems, false),
        ["Button_DebugDisplayFPS"] = new(DebugHud.ToggleDebugDisplayFPS, false),
        ["Button_DebugShowPreviews"] = new(DebugMenu.OpenPreviewLevels, false),
        ["Button_InAppReview"] = new(DebugMenu.CallInAppReview, true),
        ["Button_DebugDisablePostProcessing"] = new(DebugMenu.DisablePostProcessing, false),
        ["Button_DebugAddAllGadgets"] = new(DebugMenu.AddAllGadgets, false),
        ["Button_DebugSkipToEndScreen"] = new(DebugHud.SkipToEndScreen, true),
        ["Button_DebugAddEventItem"] = new(UIEvent.DebugAddEventItem, false),
        ["Button_DebugPrepareInterstitialAd"] = new(DebugMenu.PrepareInterstitialAd, false),
        ["Button_DebugToggleReporter"] = new(ToggleReporter, false),
        ["Button_DebugToggleFrontRockBlockages"] = new(DebugHud.ToggleLayerRockBlockages, false),
        ["Button_DebugUnloadCurZone"] = new(DebugMenu.UnlockCurZone, true),
        ["Button_DebugFillOneMission"] = new(DebugMenu.FillOneMission, false),
        ["Button_DebugToggleHDR"] = new(DebugMenu.ToggleHDR, false),
        ["Button_DebugUnlockAllMembers"] = new(DebugMenu.UnlockAllMembers, false),
        ["Button_DebugDeleteTutorial"] = new(DebugMenu.DeleteTuturial, false),
        ["Button_DebugCompleteTimer"] = new(P_TimerManager.DebugFastComplete, false),
        ["Button_DebugFPSMode"] = new(DebugHud.ToggleDebugFPSMode, false),
        ["Button_DebugPretendCompletedLevel"] = new(DebugHud.PretendPlayerCompletedLevel, true),
    };

    /// <summary>The button names this helper binds.</summary>
    public static IReadOnlyCollection<string> BoundNames => Bindings.Keys;

    /// <summary>Whether a click on the named button also closes the debug menu; false for a name without binding.</summary>
    public static bool Closes(string name) => Bindings.TryGetValue(name, out var b) && b.Closes;

    protected override void OnStarted()
    {
        // Without an assigned group, the search starts from the entity that carries this helper.
        var root = m_buttonGroup is not null && m_buttonGroup != null ? m_buttonGroup : Entity;
        var met = new StringBuilder();
        foreach (var button in root.GetComponentsInChildren<Button>(true))
        {
            string name = button.Entity.Name;
            // The name is collected before the lookup, so the log lists unbound buttons too, which
            // helps when a name does not match the table.
            met.Append(name).Append('\n');
            if (!Bindings.TryGetValue(name, out var binding))
                continue;
            // This branch never reads binding.Closes, so changing that flag in the table would
            // alter what Closes reports but not what the click does.
            if (name == ForceDebugButtonName)
            {
                var label = button.GetComponentInChildren<Text>(true);
                // Sets the label before any click, so it starts out matching the stored
                // preference; a button without a Text child is accepted, as the refresh ignores
                // null.
                RefreshForceDebugLabel(label);
                // The action has to come first: the refresh reads the preference again and would
                // otherwise show the value from before the click.
                button.OnClick.AddListener(() =>
                {
                    binding.Action();
                    RefreshForceDebugLabel(label);
                });
                continue;
            }
            // The binding variable is declared inside the loop body, so each lambda captures its
            // own entry and not the last one found.
            button.OnClick.AddListener(binding.Closes ? () => RunAndClose(binding.Action) : binding.Action);
        }
        Log.Info(met.ToString());
    }

    /// <summary>
    /// Runs the action before closing anything, so an action that throws leaves the menu and the
    /// pause screen as they were. Both are looked up at click time, after the action, and whichever
    /// is not found is skipped.
    /// </summary>
    private void RunAndClose(Action action)
    {
        action();
        // The search goes up from this helper, not from the clicked button, so the helper has to
        // sit within the menu's hierarchy for the menu to be hidden.
        var menu = GetComponentInParent<DebugMenu>(true);
        if (menu is not null && menu != null)
            menu.SetActiveState(false);
        // The pause screen is searched for separately from the menu, and ButtonClose is called
        // only while m_GroupActive is set, so a screen that exists but is not open is left alone.
        var pause = Entity.FindObjectOfType<UIGamePause>();
        if (pause is not null && pause != null && pause.m_GroupActive)
            pause.ButtonClose();
    }

    private static void RefreshForceDebugLabel(Text? label)
    {
        // A stored 1 gives "Force Debug: True"; 0 or a missing key gives "Force Debug: False".
        if (label is not null && label != null)
            label.Value = ForceDebugLabelPrefix + (TestDevice.ForceDebug ? "True" : "False");
    }

    /// <summary>
    /// The table is static and built once, so this wrapper looks the ad manager up on each click
    /// instead of tying the entry to one instance; with no manager the click does nothing.
    /// </summary>
    private static void ResetAdTimers()
    {
        if (P_AdManager.instance is { } ads)
            ads.ResetAdTimers();
    }

    /// <summary>
    /// Looks its manager up per click for the same reason as ResetAdTimers, and likewise does
    /// nothing without one.
    /// </summary>
    private static void ToggleReporter()
    {
        if (P_GameManager.Instance is { } manager)
            manager.ToggleReporter();
    }
}
