namespace Cragspur.Game;

/// <summary>
/// Sits on the guide's touch mask over the target and hands each pointer event it receives on to the UI elements
/// under it, so that the target itself answers the tap. Only the first few elements under the point are looked at,
/// and a map zone stops the pass.
/// </summary>
public sealed class ClickPassEvent : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const int MaxHitIndex = 4;
    public const string MapZoneTag = "MapZone";
    public const string SelectLevelImageName = "Image_SelectLevel";
    public const string BuyHelicopterMarker = "BuyHelicopter";

    public Vector2 m_pressPosition;
    public Button? m_coveredButton;

    private readonly List<RaycastResult> _hits = new();

    public void OnPointerClick(PointerEventData eventData) => PassEvent(eventData, PointerEventKind.Click);

    public void OnPointerDown(PointerEventData eventData)
    {
        m_pressPosition = eventData.PressPosition;
        m_coveredButton = null;
        PassEvent(eventData, PointerEventKind.Down);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        PassEvent(eventData, PointerEventKind.Up);
        if (m_coveredButton is { } button && button != null)
        {
            eventData.PressPosition = m_pressPosition;
            button.OnPointerUp(eventData);
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => PassEvent(eventData, PointerEventKind.Enter);

    public void OnPointerExit(PointerEventData eventData)
    {
        Log.Info(">>> OnPointerExit");
        if (m_coveredButton is { } button && button != null)
        {
            Log.Info(">>> FInd Button : " + button.Entity.Name);
            eventData.PressPosition = m_pressPosition;
            button.OnPointerExit(eventData);
        }
    }

    /// <summary>Delivers the event to every element under its point, down to the fifth or a map zone.</summary>
    public void PassEvent(PointerEventData data, PointerEventKind kind)
    {
        var events = EventSystem.Current;
        events.RaycastAll(data.Position, _hits);
        var self = data.PointerCurrentRaycast.Entity;
        var hits = _hits.ToArray();
        for (int i = 0; i < hits.Length; i++)
        {
            var hit = hits[i].Entity;
            if (hit is null || hit == null || hit == self || hit == Entity)
                continue;
            if (i > MaxHitIndex || hit.Tag == MapZoneTag)
                break;
            var button = hit.GetComponent<Button>();
            if (button != null)
                m_coveredButton = button;
            events.Send(Receiver(hit), kind, data);
        }
    }

    private static Entity Receiver(Entity hit)
    {
        if (hit.Name == SelectLevelImageName && hit.Parent?.Parent is { } grand && grand != null)
            return grand;
        var marker = hit.GetComponent<TutorialObject>();
        if (marker != null && marker.m_TutorialIndexs.Count > 0 && marker.m_TutorialIndexs[0] == BuyHelicopterMarker && hit.Parent is { } parent && parent != null)
            return parent;
        return hit;
    }
}
