namespace Cragspur.Game;

/// <summary>The rescuable members, and the animation controllers their animators share.</summary>
public sealed class MemberConfig
{
    public List<MemberConfigItem> members = new();

    private readonly Dictionary<string, AnimatorController?> m_acDict = new(StringComparer.Ordinal);

    public MemberConfigItem? FindItemById(string id)
    {
        if (members is null)
            return null;
        foreach (var m in members)
            if (m.m_id == id)
                return m;
        return null;
    }

    public List<MemberConfigItem> FindItemsByGroupId(string groupId)
    {
        var list = new List<MemberConfigItem>();
        if (members is not null)
            foreach (var m in members)
                if (m.m_group_id == groupId)
                    list.Add(m);
        return list;
    }

    /// <summary>The animation controller at the path, loaded once; a path that loads nothing is warned about each time.</summary>
    public AnimatorController? GetMemberController(string path)
    {
        if (!m_acDict.TryGetValue(path, out var controller) || controller is null)
        {
            controller = Resources.Load<AnimatorController>(path);
            m_acDict[path] = controller;
        }
        if (controller is null)
            Log.Warning("Could not find RuntimeAnimatorController at " + path);
        return controller;
    }
}
