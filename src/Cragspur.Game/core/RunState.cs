namespace Cragspur.Game;

/// <summary>
/// The one instance and the set-up flag of a game-wide singleton, kept for as long as the running game (the current
/// runtime) lives. A new runtime starts with none, so each run's "first instance wins" begins afresh.
/// </summary>
public static class RunState<TOwner> where TOwner : class
{
    private sealed class Slot : RuntimeSystem
    {
        public TOwner? Instance;
        public bool DidInitOnce;
    }

    public static TOwner? Instance
    {
        get => Runtime.HasCurrent ? Runtime.Current.GetSystem<Slot>().Instance : null;
        set => Runtime.Current.GetSystem<Slot>().Instance = value;
    }

    public static bool DidInitOnce
    {
        get => Runtime.HasCurrent && Runtime.Current.GetSystem<Slot>().DidInitOnce;
        set => Runtime.Current.GetSystem<Slot>().DidInitOnce = value;
    }
}
