/*
 * Builds the chest screen as a hidden tree with one reusable prize slot. Build hands the rays,
 * icon, count and slot to UIEventLevelRewards through its fields, leaving the picture and number
 * empty for the screen to fill in. EventTemplates registers Build under LevelRewardsPath.
 */
namespace Cragspur.Assets;

/// <summary>An event level's chest, counted out: a heading, turning rays and one prize at a time with its amount.</summary>
internal static class EventRewardsTemplate
{
    public static Entity Build()
    {
        var (root, screen) = ScreenTemplates.FullScreen("UIEventLevelRewards", new UIEventLevelRewards());
        ScreenTemplates.Backdrop(root);
        var heading = Kit.Heading(root, "Heading", string.Empty, banner: true);
        heading.Rect.Pin(Anchor.Center, 0f, 380f);
        Art.Term(heading.Text, "Event_Level_Rewards");
        var light = Art.Picture(root, "Light", EventIcons.Rays, new Vector2(640f, 640f));
        // The rays and the prize slot both start inactive, so showing the root alone brings up
        // just the backdrop and heading.
        light.Entity.SetActive(false);
        screen.m_bgLight = light;
        var container = Kit.Node(root, "Item", new Vector2(260f, 300f)).Entity;
        // Inside the 260 by 300 slot the margins below leave 240 by 240, so a radius of 120 makes
        // a full circle.
        var disc = Kit.Box(container, "Disc", new RoundedBoxStyle(Theme.Blue, 120f) { ShadowBlur = 16f, ShadowOffset = new Vector2(0f, -8f), ShadowColor = Theme.Shadow });
        disc.RectTransform.Fill(10f, 50f, 10f, 10f);
        var icon = Kit.Node(container, "Icon", new Vector2(150f, 150f)).Pin(Anchor.Center, 0f, 28f);
        screen.m_itemIcon = icon.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var count = Kit.Label(container, "Count", string.Empty, 52f, Theme.White, Theme.HeadingFont);
        count.RectTransform.Sized(250f, 64f).Pin(Anchor.Bottom, 0f, 0f);
        count.ShadowOffset = new Vector2(0f, -4f);
        count.ShadowColor = Theme.Navy.WithAlpha(0.7f);
        screen.m_itemCount = count;
        container.SetActive(false);
        screen.m_itemContainer = container;
        root.SetActive(false);
        return root;
    }
}
