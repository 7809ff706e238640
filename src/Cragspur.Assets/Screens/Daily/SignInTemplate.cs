using System.Globalization;

namespace Cragspur.Assets;

/// <summary>
/// The seven-day sign-in: a card of seven day tiles (four over three, the seventh wide), today's lit in gold and the
/// claimed ones ticked, with the claim button under them. A claim pops its rewards out of golden rays.
/// </summary>
internal static class SignInTemplate
{
    public const string Path = "UI/Screens/UIGroup_SignIn";
    private static readonly Vector2 CardSize = new(690f, 800f);
    private const float TileW = 150f;
    private const float TileH = 210f;
    private const float Gap = 12f;

    public static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Path, Build);

    private static Entity Build()
    {
        var (root, screen) = ScreenTemplates.FullScreen("UIGroup_SignIn", new UIGroup_SignIn());
        var dim = Kit.Node(root, "Dim", Vector2.Zero).Fill();
        dim.Entity.Add(new Image { Color = Theme.Navy.WithAlpha(0.78f) });
        dim.Entity.Add(new HitArea());
        var card = Kit.Panel(root, "Card", CardSize).Entity;
        card.GetComponent<RectTransform>()!.Pin(Anchor.Center, 0f, -20f);
        var title = Kit.Heading(card, "Title", string.Empty, banner: true).At(Anchor.Top, 0f, 50f);
        Art.Term(title.Text, "SignIn_Title");

        for (int i = 0; i < 7; i++)
        {
            // Four tiles over three: the seventh day takes two places.
            bool wide = i == 6;
            int row = i / 4;
            int col = i % 4;
            float w = wide ? TileW * 2f + Gap : TileW;
            float x = wide ? TileW + Gap : (col - 1.5f) * (TileW + Gap);
            float y = -130f - row * (TileH + Gap);
            screen.WeekItem.Add(DayTile(card, i, new Vector2(w, TileH), x, y));
        }

        var claim = Kit.PrimaryButton(card, "GetGadgetButton", string.Empty, new Vector2(380f, 116f)).At(Anchor.Bottom, 0f, 48f);
        screen.m_ButtonLabel = claim.Label!.Entity.Add(new LocalizedText { Term = UIGroup_SignIn.ReceiveTerm });
        claim.Button.OnClick.AddListener(screen.GetAction);
        screen.GetGadgetButton = claim.Button;
        var close = Kit.IconButton(card, "ButtonClose", Icon.Close).At(Anchor.TopRight, -10f, -10f);
        close.Button.OnClick.AddListener(screen.ButtonClose);

        Effect(root, screen);
        root.SetActive(true);
        return root;
    }

    private static DailyLoginItem DayTile(Entity card, int index, Vector2 size, float x, float y)
    {
        string n = (index + 1).ToString(CultureInfo.InvariantCulture);
        var tile = Kit.Tile(card, "Day" + n, size);
        tile.Rect.Pin(Anchor.Top, x, y);
        var item = new DailyLoginItem();
        var current = Kit.Box(tile.Entity, "CurrentBg", new RoundedBoxStyle(Theme.Gold, Theme.ButtonRadius));
        current.RectTransform.Fill(-6f);
        current.Entity.Transform.SetAsFirstSibling();
        current.Entity.SetActive(false);
        item.CurrentBgIma = current.Entity;
        var glow = Art.Picture(tile.Entity, "Texiao", RewardArt.Rays(), new Vector2(size.Y, size.Y));
        glow.Color = Theme.White.WithAlpha(0.6f);
        glow.Entity.SetActive(false);
        item.TexaoGo = glow.Entity;
        // "DAY" and its number side by side over the tile's middle.
        var day = Kit.Label(tile.Entity, "DayLabel", string.Empty, Theme.SmallSize, Theme.Navy, Theme.HeadingFont, TextAlign.Right);
        day.RectTransform.Sized(100f, 40f).Pin(Anchor.Top, -32f, -6f);
        day.Entity.Add(new LocalizedText { Term = "SignIn_Day" });
        var number = Kit.Label(tile.Entity, "DayNumber", n, Theme.SmallSize, Theme.Navy, Theme.HeadingFont, TextAlign.Left);
        number.RectTransform.Sized(60f, 40f).Pin(Anchor.Top, 54f, -6f);
        // The pictures sit between the day above and the reward's name and count below (and, on the wide tile, beside
        // its description), so no text ever lies over them.
        bool wide = size.X > TileW;
        // The wide tile sets its pictures on the left half and wraps its description on the right.
        var contains = wide
            ? Kit.Node(tile.Entity, "Contanins", new Vector2(size.X * 0.5f, 90f)).Pin(Anchor.Center, -size.X * 0.25f, 17f)
            : Kit.Node(tile.Entity, "Contanins", new Vector2(size.X, 90f)).Pin(Anchor.Center, 0f, 17f);
        item.Contanins = contains.Entity;
        RewardGroup(contains.Entity, 1, wide ? 58f : 80f, 0f, withText: false);
        RewardGroup(contains.Entity, 2, wide ? 50f : 64f, 0f, withText: false);
        var amount = Kit.Label(tile.Entity, "Amount", "X1", Theme.BodySize, Theme.Navy, Theme.HeadingFont);
        amount.RectTransform.Band(Anchor.Bottom, 44f, 6f, 8f);
        item.m_numtext = amount;
        var name = Kit.Label(tile.Entity, "CharaName", string.Empty, Theme.MinText, Theme.Orange, Theme.HeadingFont);
        if (wide)
            name.RectTransform.Sized(size.X * 0.5f, 30f).Pin(Anchor.Bottom, -size.X * 0.25f, 50f);
        else
            name.RectTransform.Band(Anchor.Bottom, 30f, 6f, 50f);
        item.CharaText = name.Entity.Add(new LocalizedText());
        // Only the wide tile has room to describe its reward, wrapped in the half beside the picture.
        if (wide)
        {
            var desc = Kit.Label(tile.Entity, "CharaDes", string.Empty, Theme.MinText, Theme.Locked, Theme.BodyFont, TextAlign.Center, wrap: true);
            desc.RectTransform.Sized(size.X * 0.5f - 12f, 96f).Pin(Anchor.Center, size.X * 0.25f - 6f, 10f);
            item.CharaDes = desc.Entity.Add(new LocalizedText());
        }
        var check = Kit.Box(tile.Entity, "Seled", new RoundedBoxStyle(Theme.Navy.WithAlpha(0.45f), Theme.ButtonRadius));
        check.RectTransform.Fill();
        check.RaycastTarget = false;
        Kit.IconImage(check.Entity, "Check", Icon.Check, 84f, Theme.Gold);
        check.Entity.SetActive(false);
        item.m_seledgo = check.Entity;
        tile.Entity.Add(item);
        return item;
    }

    /// <summary>A group "contain" + count of reward slots side by side; a slot's first child holds the picture.</summary>
    private static Entity RewardGroup(Entity parent, int count, float slot, float y, bool withText)
    {
        var group = Kit.Node(parent, "contain" + count.ToString(CultureInfo.InvariantCulture), new Vector2(count * (slot + 8f), slot)).Pin(Anchor.Center, 0f, y);
        for (int i = 0; i < count; i++)
        {
            var holder = Kit.Node(group.Entity, "Slot" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(slot, slot))
                .Pin(Anchor.Center, (i - (count - 1) * 0.5f) * (slot + 8f), 0f);
            var image = Kit.Node(holder.Entity, "Icon", new Vector2(slot, slot)).Pin(Anchor.Center);
            image.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        }
        if (withText)
        {
            var text = Kit.Label(group.Entity, "Text", "X1", Theme.HeadingSize, Theme.White, Theme.HeadingFont);
            text.RectTransform.Sized(300f, 70f).Pin(Anchor.Center, 0f, -115f);
            text.ShadowOffset = new Vector2(0f, -3f);
            text.ShadowColor = Theme.Navy.WithAlpha(0.8f);
        }
        group.Entity.SetActive(false);
        return group.Entity;
    }

    /// <summary>The claim's pop: golden rays turning behind the rewards of the day.</summary>
    private static void Effect(Entity root, UIGroup_SignIn screen)
    {
        var effect = Kit.Node(root, "Effect", Vector2.Zero).Fill();
        effect.Entity.Add(new Image { Color = Theme.Navy.WithAlpha(0.55f), RaycastTarget = false });
        var rays = Art.Picture(effect.Entity, "Image", RewardArt.Rays(), new Vector2(620f, 620f));
        rays.RectTransform.Pin(Anchor.Center, 0f, 40f);
        var contain = Kit.Node(effect.Entity, "contain", new Vector2(600f, 400f)).Pin(Anchor.Center, 0f, 40f);
        RewardGroup(contain.Entity, 1, 180f, 0f, withText: true);
        RewardGroup(contain.Entity, 2, 160f, 0f, withText: true);
        screen.Effectgo = effect.Entity;
        screen.Contanins = contain.Entity;
        effect.Entity.SetActive(false);
    }
}
