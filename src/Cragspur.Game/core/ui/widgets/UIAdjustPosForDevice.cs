namespace Cragspur.Game;

/// <summary>Moves a HUD element by an offset on the one tall phone screen that needs it, or when forced for testing.</summary>
public sealed class UIAdjustPosForDevice : Component
{
    public const int TallScreenWidth = 1125;
    public const int TallScreenHeight = 2436;

    public Vector2 m_OffsetForIphoneX;
    public bool m_DebugForceAdjustment;

    protected override void OnCreated()
    {
        if (!(Screen.Width == TallScreenWidth && Screen.Height == TallScreenHeight) && !m_DebugForceAdjustment)
            return;
        Log.Info("According to screen resolution, we are running on iphone X, so shifting HUD element " + Name
            + " by this offset: " + m_OffsetForIphoneX.ToString(null, System.Globalization.CultureInfo.InvariantCulture));
        var rect = GetComponent<RectTransform>();
        if (rect == null)
            return;
        rect!.OffsetMin += m_OffsetForIphoneX;
        rect.OffsetMax += m_OffsetForIphoneX;
    }
}
