/*
 * Builds the entity tree of a level-end screen and returns its root. The full-screen root and its
 * `UIGameOver` component come first, because the headings, the button row and the click handlers
 * are all handed to that component; from then on it decides what shows and what a tap does.
 */
namespace Cragspur.Assets;

/// <summary>The level end: a banner saying how the climb ended, and the map and retry buttons under it.</summary>
internal static class GameOverTemplate
{
    private static readonly Vector2 CardSize = new(640f, 300f);

    public static Entity Build()
    {
        var (root, screen) = ScreenTemplates.FullScreen("UIGameOver", new UIGameOver());
        ScreenTemplates.Backdrop(root).OnClick.AddListener(() => { });
        var card = Kit.Panel(root, "Card", CardSize).At(Anchor.Center, 0f, 120f).Entity;
        var fail = Kit.Heading(card, "FailHeading", string.Empty, banner: true).At(Anchor.Top, 0f, Theme.BannerSize.Y * 0.5f);
        Art.Term(fail.Text, "GameOver_Fail");
        // Stands on the same spot as the fail heading, so the two overlap unless one of them is
        // hidden.
        var finish = Kit.Heading(card, "FinishHeading", string.Empty, banner: true).At(Anchor.Top, 0f, Theme.BannerSize.Y * 0.5f);
        Art.Term(finish.Text, "GameOver_Finish");
        screen.m_FailHeading = fail.Entity;
        screen.m_FinishHeading = finish.Entity;
        var buttons = Kit.Node(card, "Buttons", new Vector2(CardSize.X - 120f, Theme.PrimaryButtonSize.Y)).Pin(Anchor.Bottom, 0f, Theme.Margin * 1.5f).Entity;
        var map = Kit.IconButton(buttons, "MapButton", Icon.Home, Theme.PrimaryButtonSize.Y);
        map.Rect.Pin(Anchor.Left);
        map.Button.OnClick.AddListener(screen.MapButton);
        // Takes what the map button leaves of the 520-wide row (640 - 120), less a gap of 24.
        var retry = Kit.PrimaryButton(buttons, "RestartLevel", string.Empty, new Vector2(CardSize.X - 120f - Theme.PrimaryButtonSize.Y - 24f, Theme.PrimaryButtonSize.Y));
        retry.Rect.Pin(Anchor.Right);
        Art.Term(retry.Label!, "Level_Again");
        retry.Button.OnClick.AddListener(screen.RestartLevel);
        return root;
    }
}
