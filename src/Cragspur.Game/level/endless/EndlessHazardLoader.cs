using System.Collections;

namespace Cragspur.Game;

/// <summary>
/// Sits on a sub-level's hazards root and spreads the switching-on of its designed-in hazards over frames: each
/// section's objects are switched off when it is created and back on in batches, one batch a frame.
/// </summary>
public sealed class EndlessHazardLoader : Component
{
    public readonly List<List<Entity>> m_childList = new();
    public int m_batchCount;

    protected override void OnCreated()
    {
        m_batchCount = 10;
        foreach (var section in Transform.Children.ToArray())
        {
            if (section.ChildCount == 0)
                continue;
            var list = new List<Entity>();
            foreach (var child in section.Children.ToArray())
            {
                if (!child.Entity.ActiveSelf)
                    continue;
                child.Entity.SetActive(false);
                list.Add(child.Entity);
            }
            m_childList.Add(list);
        }
    }

    protected override void OnStarted() => StartRoutine(WakeUp());

    private IEnumerator WakeUp()
    {
        foreach (var list in m_childList)
            yield return WakeUpList(list);
    }

    private IEnumerator WakeUpList(List<Entity> list)
    {
        int count = 0;
        foreach (var e in list)
        {
            if (e != null)
                e.SetActive(true);
            count++;
            if (count > m_batchCount)
            {
                count = 0;
                yield return null;
            }
        }
        yield return null;
    }
}
