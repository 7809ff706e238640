/*
 * Switches the pause screen's gear between a folded and an unfolded state. ButtonSetting and
 * ButtonReturn each set which buttons are active and then start tweens for their positions and for
 * the background's width. OnStarted calls ButtonReturn to begin folded, after taking the
 * background's rectangle that SizeBackground needs. The two toggles leave the volume change to
 * VolumeSwitches and redraw their pictures afterwards.
 */
namespace Cragspur.Game;

/// <summary>
/// The pause screen's gear: it folds out the sound and music switches and folds them in again. Its tweens run on real
/// time, so they move while the game is paused.
/// </summary>
public sealed class UIPauseSetting : Component
{
    public const string GearEvent = "behavior.inGame.PauseSetup";
    public const string SoundOffEvent = "behavior.inGame.VolumeOff";
    public const string SoundOnEvent = "behavior.inGame.VolumeOn";
    public const string MusicOffEvent = "behavior.inGame.SfxOff";
    public const string MusicOnEvent = "behavior.inGame.VolumeOn";

    /// <summary>
    /// The places lie 108 apart: sound at -108, music at 0, and both at 108 when folded.
    /// </summary>
    public const float MusicOutX = 0f;
    public const float SoundOutX = -108f;
    public const float FoldedX = 108f;
    /// <summary>
    /// Both sizes are 70 high, so the tween changes the width alone.
    /// </summary>
    public static readonly Vector2 OpenBackSize = new(285f, 70f);
    public static readonly Vector2 FoldedBackSize = new(70f, 70f);
    /// <summary>
    /// Music travels 108 in 0.1 seconds and sound 216 in 0.2, so both cover the way at the same
    /// average speed.
    /// </summary>
    private const float QuickSeconds = 0.1f;
    private const float SlowSeconds = 0.2f;

    public Button? m_setting;
    public Button? m_return;
    public Button? m_music;
    public Button? m_voice;
    public Entity? m_bg;
    public RectTransform? m_bgRect;
    public Image? m_ImageSoundOn;
    public Image? m_ImageSoundOff;
    public Image? m_ImageMusicOn;
    public Image? m_ImageMusicOff;

    protected override void OnStarted()
    {
        // The background's rectangle is taken before the fold-in that sizes it.
        if (m_bg is not null && m_bg != null)
            m_bgRect = m_bg.GetComponent<RectTransform>();
        ButtonReturn();
        UpdateSoundVisuals();
        UpdateMusicVisuals();
    }

    public void ButtonSetting()
    {
        P_AnalyticsManager.ButtonClick(GearEvent);
        // A hidden gear means the switches are already out; the click is still reported, but no
        // second unfolding starts.
        if (m_setting is null || !m_setting.Entity.ActiveSelf)
            return;
        SetActive(m_setting, false);
        SetActive(m_return, true);
        SetActive(m_music, true);
        SetActive(m_voice, true);
        if (m_bg is not null)
            m_bg.SetActive(true);
        MoveX(m_music, MusicOutX, QuickSeconds);
        MoveX(m_voice, SoundOutX, SlowSeconds);
        SizeBackground(OpenBackSize);
    }

    /// <summary>
    /// Also sets the starting state, so it must work whatever is active at the time. The buttons
    /// and background are hidden before the tweens start, which aim at the folded values the next
    /// unfolding sets out from.
    /// </summary>
    public void ButtonReturn()
    {
        SetActive(m_setting, true);
        SetActive(m_return, false);
        SetActive(m_music, false);
        SetActive(m_voice, false);
        if (m_bg is not null)
            m_bg.SetActive(false);
        MoveX(m_music, FoldedX, QuickSeconds);
        MoveX(m_voice, FoldedX, SlowSeconds);
        SizeBackground(FoldedBackSize);
    }

    public void ToggleSound()
    {
        // False means there is no game manager and no volume was changed, so the pictures are left
        // alone.
        if (VolumeSwitches.ToggleSound(SoundOffEvent, SoundOnEvent))
            UpdateSoundVisuals();
    }

    public void ToggleMusic()
    {
        if (VolumeSwitches.ToggleMusic(MusicOffEvent, MusicOnEvent))
            UpdateMusicVisuals();
    }

    /// <summary>
    /// Without a game manager SoundOn is true, so the on picture shows.
    /// </summary>
    public void UpdateSoundVisuals() => VolumeSwitches.Show(m_ImageSoundOn, m_ImageSoundOff, VolumeSwitches.SoundOn);

    public void UpdateMusicVisuals() => VolumeSwitches.Show(m_ImageMusicOn, m_ImageMusicOff, VolumeSwitches.MusicOn);

    private static void SetActive(Button? button, bool active)
    {
        if (button is not null && button != null)
            button.Entity.SetActive(active);
    }

    private static void MoveX(Button? button, float x, float seconds)
    {
        if (button is null || button == null || button.GetComponent<RectTransform>() is not { } rect)
            return;
        // Reads and writes X alone through the with expression, so the button keeps its Y.
        Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, seconds)
            .SetTarget(button.Entity).SetRealTime();
    }

    private void SizeBackground(Vector2 size)
    {
        // Null until OnStarted has taken it, or when there is no background; the sizing is then
        // skipped.
        var rect = m_bgRect;
        if (rect is null || rect == null)
            return;
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, size, SlowSeconds).SetTarget(rect.Entity).SetRealTime();
    }
}
