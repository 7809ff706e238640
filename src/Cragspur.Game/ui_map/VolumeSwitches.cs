namespace Cragspur.Game;

/// <summary>
/// The sound and music switches shared by the settings screen and the pause screen's fold-out: a volume that is
/// not 0 turns off, 0 turns on at full, through the game manager, which stores it.
/// </summary>
public static class VolumeSwitches
{
    public static bool SoundOn => P_GameManager.Instance is not { m_VolumeSound: 0f };

    public static bool MusicOn => P_GameManager.Instance is not { m_VolumeMusic: 0f };

    /// <summary>Switches the effects; false without a game manager.</summary>
    public static bool ToggleSound(string offEvent, string onEvent)
    {
        if (P_GameManager.Instance is not { } manager)
            return false;
        bool on = manager.m_VolumeSound != 0f;
        P_AnalyticsManager.ButtonClick(on ? offEvent : onEvent);
        manager.SetSoundVolume(on ? 0f : 1f);
        return true;
    }

    /// <summary>Switches the music; false without a game manager.</summary>
    public static bool ToggleMusic(string offEvent, string onEvent)
    {
        if (P_GameManager.Instance is not { } manager)
            return false;
        bool on = manager.m_VolumeMusic != 0f;
        P_AnalyticsManager.ButtonClick(on ? offEvent : onEvent);
        manager.SetMusicVolume(on ? 0f : 1f);
        return true;
    }

    /// <summary>Exactly one of the pair is enabled: the on picture while the volume is not 0.</summary>
    public static void Show(Image? onImage, Image? offImage, bool on)
    {
        if (onImage is not null)
            onImage.Enabled = on;
        if (offImage is not null)
            offImage.Enabled = !on;
    }
}
