namespace Cragspur.Game;

/// <summary>The community implementation's base: by default nothing to show, no messages, not enabled.</summary>
public abstract class CommunityBase : Component
{
    public virtual void Init()
    {
    }

    public virtual void Show()
    {
    }

    public virtual bool HasMessage() => false;

    public virtual bool IsEnabled() => false;
}

/// <summary>The game's entry to the community panel; every query answers safely without a manager or implementation.</summary>
public sealed class CommunityManager : Component
{
    public CommunityBase? m_community;

    private sealed class State : RuntimeSystem
    {
        public CommunityManager? Instance;
        public bool DidInitOnce;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static CommunityManager? Instance => Shared.Instance is { } m && m != null ? m : null;

    protected override void OnCreated()
    {
        var s = Shared;
        if (s.DidInitOnce)
            return;
        s.DidInitOnce = true;
        s.Instance = this;
        Entity.KeepAcrossScenes();
        if (m_community != null)
            m_community!.Init();
    }

    private static CommunityBase? Implementation => Instance is { } m && m.m_community != null ? m.m_community : null;

    public static bool IsEnabled() => Implementation?.IsEnabled() ?? false;

    public static void ShowCommunity() => Implementation?.Show();

    public static bool HasMessage() => Implementation?.HasMessage() ?? false;
}
