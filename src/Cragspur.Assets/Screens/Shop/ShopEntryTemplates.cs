/*
 * Builds the cards and buttons that fill the shop's lists; Register puts each builder under its
 * resource path. The helicopter and human entries share helpers: Card makes the root with its glow
 * and face, Tile the icon, Texts the name and description, InUseMark the mark over the button's
 * place. Each builder then stores the parts in the entry's fields and wires the button to the
 * entry, which can switch states through those fields. The collection item uses none of these
 * helpers: it is a turning model with a name, and the whole card is its button.
 */
namespace Cragspur.Assets;

/// <summary>
/// The entries of the shop's lists: a card with the item's icon on a tile, its name and story, and its button — a
/// coin price to buy, "USE" to choose, or the gold "In use" mark once chosen — and the collectable's button.
/// </summary>
internal static class ShopEntryTemplates
{
    public const string HelicopterEntryPath = "UI/Shop/UIHelicopterEntry";
    public const string HumanEntryPath = "UI/Shop/UIHumanEntry";
    public const string CollectionItemPath = "UI/Shop/UICollectionItem";

    public static readonly Vector2 CardSize = new(690f, 318f);
    public const float TileSize = 250f;
    public static readonly Vector2 ButtonSize = new(270f, 100f);
    public static readonly Vector2 CollectionItemSize = new(190f, 116f);

    private static readonly Color ChosenTint = Color.Hex("#fff3cc");

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(HelicopterEntryPath, BuildHelicopterEntry);
        runtime.Resources.RegisterTemplate(HumanEntryPath, BuildHumanEntry);
        runtime.Resources.RegisterTemplate(CollectionItemPath, BuildCollectionItem);
    }

    /// <summary>The entry's root filling its list slot, with the gold glow of the chosen item behind the card.</summary>
    private static (Entity Root, T Entry, Image Face, Entity Glow) Card<T>(string name, T entry) where T : UIBaseEntry
    {
        var root = new Entity(name);
        var rt = root.AddComponent<RectTransform>();
        rt.Sized(CardSize);
        root.AddComponent<CanvasGroup>();
        entry.m_FadeTimeScaleTransition = UIGroup.DefaultScaleTransitionSeconds;
        entry.m_TransitionAnim = Curve.EaseInOut(0f, 0f, 1f, 1f);
        root.Add(entry);
        // The glow is 16 larger than the card each way, so a rim of 8 shows on every side, and it
        // is made before the face because later siblings are drawn on top.
        var glowRt = Kit.Node(root, "ChooseBg", CardSize + new Vector2(16f, 16f));
        Kit.Box(glowRt.Entity, "Glow", new RoundedBoxStyle(Theme.Gold, Theme.CardRadius + 6f) { ShadowBlur = 14f, ShadowColor = Theme.Gold.WithAlpha(0.6f) });
        var face = Kit.Box(root, "Face", Theme.CardStyle);
        return (root, entry, face, glowRt.Entity);
    }

    /// <summary>
    /// Returns the icon's image, not the tile; the tile is the image's parent. The 250 tile in the
    /// 318 high card leaves 34 above and below, matching the 34 at its left.
    /// </summary>
    private static Image Tile(Entity parent, string name)
    {
        var tile = Kit.Node(parent, name, new Vector2(TileSize, TileSize)).Pin(Anchor.Left, 34f, 0f);
        Kit.Box(tile.Entity, "Back", new RoundedBoxStyle(Theme.Tile, Theme.ButtonRadius));
        var iconRt = Kit.Node(tile.Entity, "Icon", new Vector2(TileSize - 26f, TileSize - 26f));
        return iconRt.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false });
    }

    private static (LocalizedText Name, LocalizedText Desc) Texts(Entity card)
    {
        // 34 + 250 + 28 = 312, which with the right inset of 30 leaves a 348 wide column for both
        // texts.
        float left = 34f + TileSize + 28f;
        var name = Kit.Label(card, "Name", string.Empty, UIFontSizeConsts.FS_SHOP_ITEM_TITLE, Theme.Navy, Theme.HeadingFont, TextAlign.Left);
        name.RectTransform.Band(Anchor.Top, 54f, 0f, -30f);
        // Band sets both offsets, so the horizontal ones are replaced only after it, each keeping
        // the Y that Band chose.
        name.RectTransform.OffsetMin = new Vector2(left, name.RectTransform.OffsetMin.Y);
        name.RectTransform.OffsetMax = new Vector2(-30f, name.RectTransform.OffsetMax.Y);
        // The description runs from 88 to 186 below the card's top; the button's top edge is at
        // 318 - 28 - 100 = 190, so only 4 separates them.
        var desc = Kit.Label(card, "Desc", string.Empty, UIFontSizeConsts.FS_SHOP_ITEM_DESCRIPTION, Theme.Locked, Theme.BodyFont, TextAlign.Left, wrap: true);
        // It ends above the button at the card's foot, which a third line would otherwise run into.
        desc.RectTransform.Band(Anchor.Top, 98f, 0f, -88f);
        desc.RectTransform.OffsetMin = new Vector2(left, desc.RectTransform.OffsetMin.Y);
        desc.RectTransform.OffsetMax = new Vector2(-30f, desc.RectTransform.OffsetMax.Y);
        // The LocalizedText goes on the same entity as its Text, which is how the builders get the
        // Text back with GetComponent.
        return (name.Entity.Add(new LocalizedText()), desc.Entity.Add(new LocalizedText()));
    }

    /// <summary>The gold "In use" mark where the button stands.</summary>
    private static Entity InUseMark(Entity card)
    {
        var rt = Kit.Node(card, "ChooseIcon", ButtonSize).Pin(Anchor.BottomRight, -30f, 28f);
        Kit.Box(rt.Entity, "Back", new RoundedBoxStyle(Theme.Gold, ButtonSize.Y * 0.5f));
        Kit.IconImage(rt.Entity, "Check", Icon.Check, 50f, Theme.Navy).RectTransform.Pin(Anchor.Left, 24f, 0f);
        var label = Kit.Label(rt.Entity, "Label", string.Empty, Theme.BodySize, Theme.Navy, Theme.HeadingFont);
        label.RectTransform.Fill(78f, 4f, 18f, 4f);
        Art.Term(label, "Shop_InUse");
        return rt.Entity;
    }

    private static Entity BuildHelicopterEntry()
    {
        var (root, entry, face, glow) = Card("UIHelicopterEntry", new UIHelicopterEntry());
        entry.m_ChooseFg = face;
        entry.m_ChooseColor = ChosenTint;
        entry.m_UnChooseColor = Color.White;
        entry.m_ChooseBg = glow;
        var icon = Tile(root, "IconPlaceholder");
        icon.Sprite = Resources.Load<Sprite>(ShopIcons.HelicopterFolder + "1000");
        entry.m_IconSprite = icon;
        // Relies on Tile putting the icon directly under the tile: the field gets the whole tile,
        // back included, and a node added between them would change that.
        entry.m_IconPlaceholder = icon.Entity.Parent!;
        (entry.m_localize, entry.m_localizeDes) = Texts(root);
        entry.m_TextName = entry.m_localize.GetComponent<Text>();

        var buy = Kit.PrimaryButton(root, "ButtonBuy", string.Empty, ButtonSize).At(Anchor.BottomRight, -30f, 28f);
        // One listener serves both buying and choosing; the click carries no sign of which face
        // was showing, so the entry has to know its own state.
        buy.Button.OnClick.AddListener(entry.ButtonOnClick);
        entry.m_ButtonBuyConsumable = buy.Entity;
        // The Select label and the Price node lie on the same button face and neither is hidden
        // here, so it falls to the entry to show the one that fits.
        var select = Kit.Label(buy.Face.Entity, "Select", string.Empty, Theme.ButtonTextSize, Theme.White, Theme.HeadingFont);
        select.RectTransform.Fill(16f, 6f, 16f, 6f);
        select.ShadowOffset = new Vector2(0f, -3f);
        select.ShadowColor = Theme.OrangeLip.WithAlpha(0.55f);
        Art.Term(select, "Shop_Select");
        entry.m_ChooseBtnText = select;
        var price = Kit.Node(buy.Face.Entity, "Price", ButtonSize - new Vector2(20f, 16f));
        Kit.IconImage(price.Entity, "Coin", Icon.Coin, 58f).RectTransform.Pin(Anchor.Left, 14f, 0f);
        var cost = Kit.Label(price.Entity, "Cost", "0", Theme.ButtonTextSize, Theme.White, Theme.HeadingFont);
        cost.RectTransform.Fill(78f, 0f, 10f, 0f);
        cost.ShadowOffset = new Vector2(0f, -3f);
        cost.ShadowColor = Theme.OrangeLip.WithAlpha(0.55f);
        entry.m_TextConsumableCashCost = cost;
        entry.m_LockBtnText = price.Entity;
        entry.m_ChooseIcon = InUseMark(root);

        // Made after the tile because it overlaps the tile's corner: the mark covers 14 to 90 from
        // the card's left and top, while the tile starts at 34. A radius of 38 makes the 76 square
        // a circle.
        var top = Kit.Node(root, "TopMark", new Vector2(76f, 76f)).Pin(Anchor.TopLeft, 14f, -14f);
        Kit.Box(top.Entity, "Back", new RoundedBoxStyle(Theme.Orange, 38f) { ShadowBlur = 6f, ShadowColor = Theme.Shadow });
        Kit.IconImage(top.Entity, "Star", Icon.Star, 48f);
        entry.m_topMark = top.Entity;
        return root;
    }

    private static Entity BuildHumanEntry()
    {
        var (root, entry, face, glow) = Card("UIHumanEntry", new UIHumanEntry());
        entry.m_ChooseFg = face;
        entry.m_ChooseColor = ChosenTint;
        entry.m_UnChooseColor = Color.White;
        entry.m_ChooseBg = glow;
        (entry.m_locName, entry.m_locDesc) = Texts(root);
        entry.m_TextName = entry.m_locName.GetComponent<Text>();

        // Know and Unknow are two layers of the card's full size, so offsets inside them match
        // those on the root, and one layer can replace the other without moving anything else.
        var know = Kit.Node(root, "Know", CardSize);
        entry.m_Know = know.Entity;
        entry.m_IconSprite = Tile(know.Entity, "Portrait");
        entry.m_IconSprite.Sprite = Resources.Load<Sprite>(ShopIcons.SkinFolder + "1000150");
        var choose = Kit.PrimaryButton(know.Entity, "ButtonChoose", string.Empty, ButtonSize).At(Anchor.BottomRight, -30f, 28f);
        Art.Term(choose.Label!, "Shop_Select");
        choose.Button.OnClick.AddListener(entry.ButtonClick);
        entry.m_ChooseButton = choose.Entity;

        var unknown = Kit.Node(root, "Unknow", CardSize);
        entry.m_Unknow = unknown.Entity;
        var tile = Kit.Node(unknown.Entity, "Locked", new Vector2(TileSize, TileSize)).Pin(Anchor.Left, 34f, 0f);
        Kit.Box(tile.Entity, "Back", new RoundedBoxStyle(Theme.Locked, Theme.ButtonRadius));
        Kit.IconImage(tile.Entity, "Lock", Icon.Lock, 110f, Theme.Tile);
        var hint = Kit.Label(unknown.Entity, "Hint", string.Empty, Theme.SmallSize, Theme.Locked, Theme.BodyFont, TextAlign.Right);
        hint.RectTransform.Sized(360f, 60f).Pin(Anchor.BottomRight, -30f, 40f);
        Art.Term(hint, "Shop_SkinLocked");

        // The mark hangs on the root, as the glow does, so hiding Know doesn't hide them and each
        // needs its own call below.
        entry.m_ChooseIcon = InUseMark(root);
        // Until the entry is given its skin it reads as one still locked: the portrait, its button, the glow and
        // the mark of the skin in use are shown by the entry once it knows.
        know.Entity.SetActive(false);
        entry.m_ChooseIcon.SetActive(false);
        glow.SetActive(false);
        return root;
    }

    private static Entity BuildCollectionItem()
    {
        var root = new Entity("UICollectionItem");
        var rt = root.AddComponent<RectTransform>();
        rt.Sized(CollectionItemSize);
        Kit.Box(root, "Back", new RoundedBoxStyle(Theme.Card, Theme.ButtonRadius) { ShadowBlur = 8f, ShadowOffset = new Vector2(0f, -3f), ShadowColor = Theme.Shadow });
        // An empty holder that the item receives as the anchor for its model, so the pose and the
        // spin belong to the holder and not to the model.
        var stand = new Entity("Model", root);
        // The model stands on the name, which may take two lines, and keeps inside the card's top.
        stand.Transform.LocalPosition = new Vector3(0f, -6f, -20f);
        // The angles are in radians, about 34 degrees of yaw and -11 of pitch, and give the pose
        // from which the spin starts.
        stand.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.6f, -0.2f, 0f);
        stand.Add(new RotateSelfByXYZ { mY = true, roateSpeed = 0.8f });
        var name = Kit.Label(root, "Name", string.Empty, Theme.MinText, Theme.Navy, Theme.HeadingFont, wrap: true);
        name.RectTransform.Band(Anchor.Bottom, 58f, 6f, -2f);
        root.Add(new HitArea());
        var item = root.Add(new UICollectionItem { collectionName = name, m_modelAnchor = stand.Transform, m_modelScale = 34f });
        var button = root.Add(new Button { UseColorTint = false });
        root.Add(new UIButtonHelper { m_scale = true });
        button.OnClick.AddListener(item.ButtonItemClick);
        return root;
    }
}
