namespace Cragspur.Game;

/// <summary>Passes the animation events of a model's clip on to the screen that shows the model.</summary>
public sealed class UIAnimEventRelay : Component
{
    public UIGetGadget? m_Target;

    public void OnAnimEvent(string key)
    {
        if (m_Target != null)
            m_Target.OnAnimEvent(key);
    }
}
