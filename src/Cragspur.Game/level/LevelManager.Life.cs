namespace Cragspur.Game;

public sealed partial class LevelManager
{
    protected override void OnCreated()
    {
        var current = RunState<LevelManager>.Instance;
        if (current != null && current != this)
        {
            Destroy(Entity);
            return;
        }
        instance = this;
        m_GameMode = EndlessLinks.Current.Exists() ? GameMode.Endless : GameMode.Normal;
    }

    protected override void OnDestroyed()
    {
        if (RunState<LevelManager>.Instance == this)
            instance = null;
    }
}
