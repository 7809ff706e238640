namespace Cragspur.Game;

/// <summary>The UI root's lookups for screens and managers: nodes by name, components below a parent, shared panels, calls later.</summary>
public sealed partial class UIRoot
{
    /// <summary>A child by name or path under the current scene's UI, else under the UI root.</summary>
    public Transform? FindNodeByName(string name)
    {
        var menu = CurrentSceneMenu;
        var top = menu == null ? Transform : menu!.Transform;
        var found = top.Find(name);
        return found != null ? found : Util.FindDescendentTransform(top, name);
    }

    public static Transform? FindNode(string nodeName) => Instance is { } root ? root.FindNodeByName(nodeName) : null;

    /// <summary>The first <typeparamref name="T"/> below a parent, inactive ones included; the current scene's UI without one.</summary>
    public static T? FindInChild<T>(Transform? parent = null) where T : class
    {
        if (parent == null)
        {
            var menu = CurrentSceneMenu;
            if (menu == null)
                return null;
            parent = menu!.Transform;
        }
        return parent.Entity.GetComponentInChildren<T>(true);
    }

    /// <summary>
    /// A shared panel under the common container: the first <typeparamref name="T"/> there without a name, the named
    /// child's when it exists, otherwise one made from the template at <paramref name="resPath"/>.
    /// </summary>
    public static T? GetCommonUI<T>(string? transName, string resPath) where T : class
    {
        if (Instance is not { } root)
            return null;
        var container = root.m_CommonMenuContainer != null ? root.m_CommonMenuContainer! : root.Transform;
        if (string.IsNullOrEmpty(transName))
        {
            var first = container.Entity.GetComponentInChildren<T>(true);
            if (first is not null)
                return first;
        }
        else if (root.FindCommonChild(transName) is { } child)
        {
            return child.GetComponent<T>();
        }
        var template = Resources.LoadTemplate(resPath);
        if (template is null)
            return null;
        var made = template.Instantiate(container.Entity);
        if (!string.IsNullOrEmpty(transName))
            made.Name = transName;
        else
        {
            int slash = resPath.LastIndexOf('/');
            made.Name = slash < 0 ? resPath : resPath[(slash + 1)..];
        }
        return made.GetComponent<T>();
    }

    /// <summary>Calls back after one yield of <paramref name="yieldWait"/> (none: the next frame); nothing without a UI root.</summary>
    public static void CallAtNextFrame(Action? callback, object? yieldWait)
    {
        if (Instance is not { } root)
            return;
        root.StartRoutine(root.CR_CallbackWait(callback, yieldWait));
    }

    public IEnumerator CR_CallbackWait(Action? callback, object? yieldWait)
    {
        yield return yieldWait;
        callback?.Invoke();
    }
}
