/*
 * Builds the equip list and, separately, the row it repeats. BuildRow is registered under its own
 * path, and GadgetTemplates loads that template and passes it to Build, which stores it on the
 * UIGadgetEquipListView. Both methods create the entities and assign them to the view's or row's
 * fields. Build calls Init on the view as its last step, once those fields are set.
 */
namespace Cragspur.Assets;

/// <summary>
/// The equip list for a slot: a card with a header tab over the left or right slot, a column of gadget rows, and a
/// close button; and the row itself, a tile with the icon, name, count, and the select and add buttons.
/// </summary>
internal static class GadgetEquipListTemplate
{
    /// <summary>
    /// Also sets the width of the list's column: 600 within a card of 660 leaves 30 units on either
    /// side.
    /// </summary>
    public static readonly Vector2 RowSize = new(600f, 120f);
    private static readonly Vector2 CardSize = new(660f, 900f);

    public static Entity Build(Template row)
    {
        var root = new Entity("UIGadgetEquipListView");
        root.AddComponent<RectTransform>().Fill();
        var list = root.Add(new UIGadgetEquipListView { m_itemTemplate = row });
        var card = Kit.Panel(root, "Card", CardSize).Entity;
        // Both tabs are built, and the view holds them separately so that it can tell left from
        // right.
        list.m_backgroundL = Tab(card, "BackgroundL", Anchor.TopLeft);
        list.m_backgroundR = Tab(card, "BackgroundR", Anchor.TopRight);
        var header = Kit.Heading(card, "Header", string.Empty, size: new Vector2(CardSize.X - 200f, 80f)).At(Anchor.Top, 0f, -Theme.Margin);
        Art.Term(header.Text, "Gadget_Title");
        list.m_header = header.Entity;
        // The column is 740 units high. Rows of 120 with gaps of 12 take 648 for five and 780 for
        // six, so five fit.
        var content = Kit.Node(card, "Content", new Vector2(RowSize.X, CardSize.Y - 160f)).Pin(Anchor.Top, 0f, -130f);
        content.Entity.Add(new VerticalStack { Spacing = 12f, ChildAlignment = LayoutAlignment.UpperCenter });
        list.m_contentNode = content.Transform;
        // The holder is inactive, so whatever is parented under it is neither drawn nor tapped.
        var cache = Kit.Node(root, "Cache", Vector2.Zero);
        cache.Entity.SetActive(false);
        list.m_cacheNode = cache.Transform;
        var close = Kit.IconButton(card, "Close", Icon.Close, Theme.TouchTarget).At(Anchor.TopRight, -Theme.Margin * 0.5f, -Theme.Margin * 0.5f);
        list.m_closeButton = close.Button;
        // Has to follow the assignments above, since Init would otherwise run on a view whose
        // nodes and close button are still unset.
        list.Init();
        return root;
    }

    /// <summary>
    /// The offset of 60 changes sign with the corner, so both tabs sit equally far inwards. Raised
    /// by 20, a tab 30 high sticks out above the card and overlaps it by 10.
    /// </summary>
    private static Entity Tab(Entity card, string name, Anchor corner)
    {
        var tab = Kit.Node(card, name, new Vector2(200f, 30f)).Pin(corner, corner == Anchor.TopLeft ? 60f : -60f, 20f);
        Kit.Box(tab.Entity, "Face", new RoundedBoxStyle(Theme.Orange, 15f) { Lip = 4f, LipColor = Theme.OrangeLip });
        return tab.Entity;
    }

    public static Entity BuildRow()
    {
        var root = new Entity("GadgetListItem");
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = RowSize;
        var item = root.Add(new UIGadgetListViewItem());
        // The frame reaches 6 units past the row and its border is 6 wide, so the orange ring lies
        // just outside the tile. Its clear centre leaves the tile visible.
        var outline = Kit.Node(root, "Outline", Vector2.Zero).Fill(-6f);
        outline.Entity.Add(new Image { Type = ImageType.Sliced, RaycastTarget = false, Color = Color.White });
        outline.Entity.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(Color.Clear, Theme.ButtonRadius + 6f) { BorderWidth = 6f, BorderColor = Theme.Orange }));
        item.m_selectOutline = outline.Entity;
        root.Add(new Image { Type = ImageType.Sliced, RaycastTarget = false, Color = Color.White });
        root.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(Theme.Tile, Theme.ButtonRadius)));
        var icon = Kit.Node(root, "Icon", new Vector2(96f, 96f)).Pin(Anchor.Left, 16f, 0f);
        // Starts disabled because it has no sprite yet.
        item.m_iconImage = icon.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false, Enabled = false });
        item.m_textName = Kit.Label(root, "Name", string.Empty, Theme.BodySize, Theme.Navy, Theme.HeadingFont, TextAlign.Left);
        item.m_textName.RectTransform.Sized(250f, 50f).Pin(Anchor.Left, 130f, 16f);
        item.m_textCount = Kit.Label(root, "Count", string.Empty, Theme.SmallSize, Theme.Locked, Theme.HeadingFont, TextAlign.Left);
        item.m_textCount.RectTransform.Sized(250f, 40f).Pin(Anchor.Left, 130f, -26f);
        var select = Kit.TextButton(root, "ButtonSelect", string.Empty, ButtonRole.Primary, new Vector2(170f, 96f)).At(Anchor.Right, -12f, 0f);
        Art.Term(select.Label!, "Gadget_Equip");
        item.m_selectButton = select.Button;
        // The select button takes the 12 to 182 units from the right edge, so an offset of 196
        // leaves a gap of 14 between the two buttons.
        var add = Kit.IconButton(root, "ButtonAdd", Icon.Coin, Theme.TouchTarget).At(Anchor.Right, -196f, 0f);
        item.m_addButton = add.Button;
        return root;
    }
}
