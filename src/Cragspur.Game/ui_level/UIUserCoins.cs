/*
 * Shows a coin number that is set directly through SetCoin or by the credits-awarded event. That
 * event is subscribed to only once the game data is initialised, either at start or through a
 * one-time handler. Two flags record which subscriptions are held, so that destruction releases
 * just those.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>The level end's coin count: it widens its background for long numbers and follows coin awards.</summary>
public sealed class UIUserCoins : Component
{
    private const int WideFromCharacters = 4;
    private const float WidthPerCharacter = 25f;
    private const float WidthPadding = 95f;

    public Text? m_coinText;
    public Image? m_bgImage;

    private bool m_subscribed;
    private bool m_waitingForData;

    protected override void OnStarted()
    {
        if (GameDataOwner.Current is { m_GameDataInitialised: true })
            Subscribe();
        else
        {
            P_GameManager.OnGameDataInitialised += HandleEventGameDataInitialised;
            m_waitingForData = true;
        }
    }

    /// <summary>
    /// Both events are static and would keep calling this component after its destruction if the
    /// handlers stayed attached.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (m_waitingForData)
            P_GameManager.OnGameDataInitialised -= HandleEventGameDataInitialised;
        if (m_subscribed)
            P_EconomyManager.OnCreditsAwarded -= HandleEventCreditsAwarded;
    }

    public void SetCoin(int count)
    {
        string text = count.ToString(CultureInfo.InvariantCulture);
        // Four characters give 4 * 25 + 95 = 195 and five give 220; shorter texts do not touch the
        // width.
        if (text.Length >= WideFromCharacters && m_bgImage != null)
        {
            var rt = m_bgImage.RectTransform;
            rt.SetSizeWithCurrentAnchors(Axis.Horizontal, text.Length * WidthPerCharacter + WidthPadding);
        }
        if (m_coinText != null)
            m_coinText.Value = text;
    }

    private void HandleEventGameDataInitialised()
    {
        P_GameManager.OnGameDataInitialised -= HandleEventGameDataInitialised;
        m_waitingForData = false;
        Subscribe();
    }

    private void Subscribe()
    {
        if (m_subscribed)
            return;
        P_EconomyManager.OnCreditsAwarded += HandleEventCreditsAwarded;
        m_subscribed = true;
    }

    /// <summary>
    /// The value replaces the number shown rather than being added to it, and the animation flag is
    /// ignored.
    /// </summary>
    private void HandleEventCreditsAwarded(int newCreditsValue, bool showCoinParticleAnim) => SetCoin(newCreditsValue);
}
