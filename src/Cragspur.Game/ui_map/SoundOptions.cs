/*
 * Passes each press to VolumeSwitches, which holds the on/off state, and redraws from that state.
 * No copy is kept here, so the pictures are read afresh at start and after each successful toggle.
 */
namespace Cragspur.Game;

/// <summary>The settings screen's switches for sound effects and music; each is on (1) or off (0).</summary>
public sealed class SoundOptions : UIGroup
{
    public const string SoundOffEvent = "behavior.mainPage.VolumeOff";
    public const string SoundOnEvent = "behavior.mainPage.VolumeOn";
    public const string MusicOffEvent = "behavior.mainPage.SfxOff";
    public const string MusicOnEvent = "behavior.mainPage.SfxOn";

    public Image? m_ImageSoundOn;
    public Image? m_ImageSoundOff;
    public Image? m_ImageMusicOn;
    public Image? m_ImageMusicOff;

    protected override void OnStarted()
    {
        UpdateSoundVisuals();
        UpdateMusicVisuals();
    }

    public void ToggleSound()
    {
        // Each toggle takes its off event first and its on event second. The pictures are redrawn
        // only when the call returns true; on false they stay as they are.
        if (VolumeSwitches.ToggleSound(SoundOffEvent, SoundOnEvent))
            UpdateSoundVisuals();
    }

    public void ToggleMusic()
    {
        if (VolumeSwitches.ToggleMusic(MusicOffEvent, MusicOnEvent))
            UpdateMusicVisuals();
    }

    public void UpdateSoundVisuals() => VolumeSwitches.Show(m_ImageSoundOn, m_ImageSoundOff, VolumeSwitches.SoundOn);

    public void UpdateMusicVisuals() => VolumeSwitches.Show(m_ImageMusicOn, m_ImageMusicOff, VolumeSwitches.MusicOn);
}
