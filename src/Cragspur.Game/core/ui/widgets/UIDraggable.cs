/*
 * Relays pointer drag and scroll events to one scroll view, found by tag at creation, and switches
 * its own button off from the start of a drag to its end. Each handler checks its references
 * first, so a missing button or scroll view skips only that part.
 */
namespace Cragspur.Game;

/// <summary>
/// A map element that passes drags on to the map's scroll view, and keeps its own button from counting a drag as a
/// click.
/// </summary>
public sealed class UIDraggable : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public const string MapScrollRectTag = "MapScrollRect";

    public ScrollView? m_ScrollRect;
    public Button? m_Button;

    protected override void OnCreated()
    {
        // Looked up only here, so the tagged object must exist by now; one without a ScrollView
        // logs the same error as none at all.
        var holder = Entity.FindWithTag(MapScrollRectTag);
        var scroll = holder is null ? null : holder.GetComponent<ScrollView>();
        if (scroll is null)
            Log.Error("Cannot find scroll rect obj with tag: " + MapScrollRectTag);
        m_ScrollRect = scroll;
        var button = GetComponent<Button>();
        m_Button = button == null ? null : button;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (m_ScrollRect != null)
            m_ScrollRect!.OnInitializePotentialDrag(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Does not depend on the scroll view, so the button is held off even when the lookup
        // failed.
        if (m_Button != null)
            m_Button!.Enabled = false;
        if (m_ScrollRect != null)
            m_ScrollRect!.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_ScrollRect != null)
            m_ScrollRect!.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Pairs with OnBeginDrag, which leaves the button disabled until this runs.
        if (m_Button != null)
            m_Button!.Enabled = true;
        if (m_ScrollRect != null)
            m_ScrollRect!.OnEndDrag(eventData);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (m_ScrollRect != null)
            m_ScrollRect!.OnScroll(eventData);
    }
}
