namespace Cragspur.Assets;

/// <summary>
/// The radar's badge on the HUD: a round navy glass badge with an orange arrow that the radar turns towards the
/// pickup, showing a person waving for help on normal levels and a treasure crate on bonus levels.
/// </summary>
public static class RadarPanelTemplate
{
    public const float Size = 100f;

    public static Entity Build()
    {
        var rt = new Entity("UIGadgetRadar").AddComponent<RectTransform>();
        rt.Sized(Size, Size);
        rt.Entity.AddComponent<CanvasGroup>();
        var bg = Art.Picture(rt.Entity, "Bg", Badge(), new Vector2(Size, Size));
        var human = Art.Picture(rt.Entity, "Human", Person(), new Vector2(Size * 0.5f, Size * 0.5f));
        var item = Art.Picture(rt.Entity, "Item", Crate(), new Vector2(Size * 0.5f, Size * 0.5f));
        item.Entity.SetActive(false);
        rt.Entity.Add(new UIGadgetRadar { m_bg = bg.Transform, m_human = human.Entity, m_item = item.Entity, m_BlocksRayCastsWhenActive = false });
        return rt.Entity;
    }

    // The badge with the arrow on top: the radar turns the whole picture, so the arrow points at the pickup.
    private static string Badge() =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 150 150\" width=\"150\" height=\"150\">"
        + "<circle cx=\"75\" cy=\"82\" r=\"50\" fill=\"#101838\" fill-opacity=\"0.35\"/>"
        + "<path d=\"M75 4 L104 40 L46 40 Z\" fill=\"#d9740f\"/><path d=\"M75 8 L99 38 L51 38 Z\" fill=\"#ff9d2e\"/>"
        + "<circle cx=\"75\" cy=\"78\" r=\"48\" fill=\"#1c2650\" fill-opacity=\"0.82\" stroke=\"#ff9d2e\" stroke-width=\"6\"/>"
        + "<circle cx=\"75\" cy=\"78\" r=\"36\" fill=\"none\" stroke=\"#5ff0ff\" stroke-opacity=\"0.45\" stroke-width=\"3\"/>"
        + "<circle cx=\"75\" cy=\"78\" r=\"22\" fill=\"none\" stroke=\"#5ff0ff\" stroke-opacity=\"0.3\" stroke-width=\"3\"/>"
        + "</svg>";

    private static string Person() =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 80 80\" width=\"80\" height=\"80\">"
        + "<rect x=\"50\" y=\"8\" width=\"9\" height=\"26\" rx=\"4\" fill=\"#35c487\" transform=\"rotate(24 54 30)\"/>"
        + "<rect x=\"26\" y=\"34\" width=\"28\" height=\"30\" rx=\"9\" fill=\"#35c487\"/>"
        + "<rect x=\"29\" y=\"60\" width=\"9\" height=\"16\" rx=\"4\" fill=\"#263161\"/><rect x=\"42\" y=\"60\" width=\"9\" height=\"16\" rx=\"4\" fill=\"#263161\"/>"
        + "<circle cx=\"40\" cy=\"24\" r=\"12\" fill=\"#f6c9a2\"/><path d=\"M27 22 A13 13 0 0 1 53 22 Z\" fill=\"#f27db3\"/>"
        + "<circle cx=\"36\" cy=\"26\" r=\"2\" fill=\"#1e1a22\"/><circle cx=\"44\" cy=\"26\" r=\"2\" fill=\"#1e1a22\"/>"
        + "</svg>";

    private static string Crate() =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 80 80\" width=\"80\" height=\"80\">"
        + "<rect x=\"12\" y=\"30\" width=\"56\" height=\"38\" rx=\"6\" fill=\"#a8693a\"/>"
        + "<rect x=\"10\" y=\"20\" width=\"60\" height=\"16\" rx=\"6\" fill=\"#7a4a2a\"/>"
        + "<rect x=\"34\" y=\"20\" width=\"12\" height=\"48\" fill=\"#ffd84a\"/>"
        + "<rect x=\"33\" y=\"34\" width=\"14\" height=\"10\" rx=\"3\" fill=\"#fff3b0\"/>"
        + "</svg>";
}
