/*
 * Builds the coin counter from the kit's coin pill, which is itself the root, and hands
 * CreditsDisplay the pill's amount text, a change label and a coin emitter, the last two made as
 * the pill's children and idle at first.
 */
namespace Cragspur.Assets;

/// <summary>The coin counter: the kit's coin pill, the change flashed beside it and the coins that rain on a gain.</summary>
internal static class CreditsDisplayTemplate
{
    private const float PillWidth = 250f;
    private const float ChangeOffset = 20f;

    public static Entity Build()
    {
        var pill = Kit.CoinPill(new Entity("Holder"), "CreditsDisplay", 0, PillWidth);
        var root = pill.Entity;
        // The pill was made under a temporary holder; clearing its parent lets it be returned as a
        // root of its own.
        root.Transform.SetParent(null, false);
        root.AddComponent<CanvasGroup>();
        var display = root.Add(new CreditsDisplay { m_ActiveOnStartup = true, m_TextNumCredits = pill.Amount });

        var change = Kit.Label(root, "Change", string.Empty, Theme.BodySize, Theme.Gold, Theme.HeadingFont);
        change.RectTransform.Sized(PillWidth, Theme.PillHeight).Pin(Anchor.Bottom, 0f, -Theme.PillHeight - ChangeOffset);
        change.Enabled = false;
        display.m_TextCreditsBeingProcessed = change;

        var rain = new Entity("RainingCoins", root);
        display.m_ParticlesRainingCoins = rain.Add(new ParticleEmitter
        {
            PlayOnAwake = false,
            Looping = false,
            Lifetime = 1.2f,
            Speed = 0f,
            Size = 28f,
            GravityModifier = 60f,
            StartColor = Theme.Gold,
        });
        return root;
    }
}
