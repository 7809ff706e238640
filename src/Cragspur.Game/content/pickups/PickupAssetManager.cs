namespace Cragspur.Game;

/// <summary>Keeps the level's pickups, which the radar reads.</summary>
public sealed class PickupAssetManager : Component
{
    public delegate void PickupUpdateAction(List<Pickup>? pickups);

    /// <summary>Raised when the list of pickups changes (endless runs, after each spawning pass).</summary>
    public static event PickupUpdateAction? OnPickupUpdate;

    public static PickupAssetManager? Instance
    {
        get
        {
            var m = RunState<PickupAssetManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<PickupAssetManager>.Instance = value;
    }

    public static List<Pickup>? Pickups
    {
        get
        {
            var m = Instance;
            return m == null ? null : m.GetCurrentPickups();
        }
    }

    protected override void OnCreated() => Instance = this;

    public List<Pickup>? GetCurrentPickups()
    {
        var found = Entity.GetComponentsInChildren<Pickup>(true);
        return found.Count == 0 ? null : found;
    }

    public void SendEventOnPickupUpdate()
    {
        if (OnPickupUpdate is not null && GetCurrentPickups() is { } list)
            OnPickupUpdate(list);
    }
}
