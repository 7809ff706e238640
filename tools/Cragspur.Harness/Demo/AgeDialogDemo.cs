using System.Globalization;
using Cragspur.Engine.UI;

namespace Cragspur.Harness.Demo;

/// <summary>
/// The age dialog's widgets on a scene of their own: an age list and a birth-year list, each a looping list whose
/// middle row is the choice and which starts under a placeholder, and the dialog's two links.
/// </summary>
public sealed class AgeDialogDemo : Component
{
    public const int AgeStart = 30;
    public const int YearStart = 90;
    public const int FirstYear = 1900;
    private const int MaxAge = 120;
    private const int MaxYearIndex = 122;
    private const string Blank = "--";

    public LoopScrollList? m_ageScroll;
    public LoopScrollList? m_yearScroll;
    public Entity? m_agePlaceholder;
    public Entity? m_yearPlaceholder;

    /// <summary>An age cell shows its index; those beyond the ages at the ends are blank.</summary>
    public static string AgeCellText(int index) => index is >= 1 and <= MaxAge ? index.ToString(CultureInfo.InvariantCulture) : Blank;

    /// <summary>A year cell shows the year its index counts from 1900; those beyond the years at the ends are blank.</summary>
    public static string YearCellText(int index) =>
        index is >= 1 and <= MaxYearIndex ? (FirstYear + index).ToString(CultureInfo.InvariantCulture) : Blank;

    /// <summary>
    /// The top row a tapped cell scrolls the list to, which puts it in the choice's row. Under the placeholder the
    /// row below its start only takes the placeholder away and leaves the list where it started.
    /// </summary>
    public static int TapTarget(int index, bool placeholderShown, int start) =>
        placeholderShown && index == start + 2 ? start : index - 1;

    protected override void OnStarted()
    {
        InitAgeScroll();
        InitYearScroll();
    }

    public void InitAgeScroll()
    {
        if (m_ageScroll == null)
            return;
        // A blank row at each end lets the first and the last age reach the choice's row.
        m_ageScroll.totalCount = MaxAge + 2;
        m_ageScroll.IndexCallback = AgeScrollIndexCallback;
        m_ageScroll.CellTapped = index => Tapped(m_ageScroll, m_agePlaceholder, index, AgeStart);
        m_ageScroll.RefillCells(AgeStart);
    }

    public void AgeScrollIndexCallback(Text cell, int index) => cell.Value = AgeCellText(index);

    public void InitYearScroll()
    {
        if (m_yearScroll == null)
            return;
        m_yearScroll.totalCount = MaxYearIndex + 2;
        m_yearScroll.IndexCallback = YearScrollIndexCallback;
        m_yearScroll.CellTapped = index => Tapped(m_yearScroll, m_yearPlaceholder, index, YearStart);
        m_yearScroll.RefillCells(YearStart);
    }

    public void YearScrollIndexCallback(Text cell, int index) => cell.Value = YearCellText(index);

    private static void Tapped(LoopScrollList list, Entity? placeholder, int index, int start)
    {
        bool shown = placeholder != null && placeholder.ActiveSelf;
        list.ScrollToCell(TapTarget(index, shown, start));
        if (shown)
            placeholder!.SetActive(false);
    }

    /// <summary>The choice as the rows under the placeholders read it.</summary>
    public string Choice
    {
        get
        {
            string age = m_ageScroll == null ? Blank : AgeCellText(m_ageScroll.SelectedIndex);
            string year = m_yearScroll == null ? Blank : YearCellText(m_yearScroll.SelectedIndex);
            return "age: " + age + ", year: " + year;
        }
    }

    // ---- the scene ----

    private const float ListWidth = 260f;
    private const float RowHeight = 72f;
    private const float ListsTop = 40f;
    private const int ButtonCount = 2;

    internal static (string, Action)[] Buttons(DemoScenes.DemoPanel p) =>
    [
        ("Read the choice", () =>
        {
            var demo = Entity.FindObjectOfType<AgeDialogDemo>();
            p.Write(demo == null ? "no age dialog" : demo.Choice);
        }),
        ("Back", () => SceneManager.Load(DemoScenes.Entry)),
    ];

    internal static void Build(Entity root)
    {
        float top = DemoScenes.ColumnBottom(ButtonCount) + ListsTop;
        var demo = root.Add(new AgeDialogDemo());
        (demo.m_ageScroll, demo.m_agePlaceholder) = Picker(root, "AgeScroll", "Age", -150f, top);
        (demo.m_yearScroll, demo.m_yearPlaceholder) = Picker(root, "YearScroll", "Year", 150f, top);
        float linksY = top + 3 * RowHeight + 40f;
        var intro = Kit.Label(root, "LinksIntro", "By going on you accept the", 26f, Theme.PaleText);
        intro.RectTransform.Sized(600f, 36f).Pin(Anchor.Top, 0f, -linksY);
        Link(root, "UserAgreement", "User Agreement", OpenHyperLink.UserAgreementLink, -150f, linksY + 44f);
        Link(root, "PrivacyPolicy", "Privacy Policy", OpenHyperLink.PrivacyPolicyLink, 150f, linksY + 44f);
    }

    private static (LoopScrollList, Entity) Picker(Entity root, string name, string placeholderText, float x, float top)
    {
        var frame = Kit.Box(root, name + "Frame", new RoundedBoxStyle(Theme.Blue.WithAlpha(0.25f), 24f));
        frame.RectTransform.Sized(ListWidth, 3 * RowHeight).Pin(Anchor.Top, x, -top);
        var band = Kit.Box(frame.Entity, "Choice", new RoundedBoxStyle(Theme.Blue, 16f));
        band.RaycastTarget = false;
        band.RectTransform.Sized(ListWidth, RowHeight).Pin(Anchor.Center, 0f, 0f);
        var viewport = Kit.Node(frame.Entity, name, new Vector2(ListWidth, 3 * RowHeight));
        viewport.Fill();
        viewport.Entity.Add(new RectMask());
        var list = viewport.Entity.Add(new LoopScrollList { visibleCount = 3, cellHeight = RowHeight });
        list.BuildPool(ListWidth, 34f);
        var placeholder = Kit.Box(frame.Entity, name + "Placeholder", new RoundedBoxStyle(Theme.Gold, 16f));
        placeholder.RaycastTarget = false;
        placeholder.RectTransform.Sized(ListWidth, RowHeight).Pin(Anchor.Center, 0f, 0f);
        var text = Kit.Label(placeholder.Entity, "Text", placeholderText, 32f, Theme.Navy, Theme.HeadingFont);
        text.RectTransform.Fill();
        return (list, placeholder.Entity);
    }

    private static void Link(Entity root, string name, string label, string link, float x, float y)
    {
        var text = Kit.Label(root, name, label, 30f, Theme.Gold, Theme.HeadingFont);
        text.RaycastTarget = true;
        text.RectTransform.Sized(280f, 88f).Pin(Anchor.Top, x, -y);
        text.Entity.Add(new OpenHyperLink { m_link = link, m_text = text });
    }
}
