namespace Cragspur.Game;

/// <summary>The control room's taps: the helicopter worker opens the helicopters, the climber worker the climbers.</summary>
public sealed class BaseControlRoomUI : Component
{
    public UIBaseHomeScreen? m_BaseHomeScreen;
    public Entity? m_WorkerHelicopter;
    public Entity? m_WorkerHuman;
    public Entity? m_WorkerGadget;
    public Entity? m_WorkerNews;

    public void OnWorkerHelicopterClick() => Open(CollectionTabPanelState.Helicopter);

    public void OnWorkerHumanClick() => Open(CollectionTabPanelState.Human);

    private void Open(CollectionTabPanelState tab)
    {
        if (m_BaseHomeScreen != null)
            m_BaseHomeScreen!.ButtonCollection(tab);
    }
}
