namespace Cragspur.Game;

/// <summary>An event item with a look for every season: it shows the child named after the running event, or the plain one.</summary>
public sealed class EventSeasonLook : Component
{
    public const string DefaultLook = "Item_FestivalGift";

    protected override void OnCreated() => Apply(GameActivityManager.CurrentEventType);

    public void Apply(EventConfig.EventType type)
    {
        string wanted = type.ToString();
        bool any = false;
        foreach (var child in Entity.Transform.Children)
            any |= child.Entity.Name == wanted;
        foreach (var child in Entity.Transform.Children)
            child.Entity.SetActive(child.Entity.Name == (any ? wanted : DefaultLook));
    }
}
