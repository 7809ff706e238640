namespace Cragspur.Game;

/// <summary>
/// The persistent UI root: one for the whole run. This part holds what the screens look up through it: the current
/// scene's screen manager, the container it is built in, and a way to call back at the next frame.
/// </summary>
public sealed partial class UIRoot : Component
{
    /// <summary>The one UI root.</summary>
    public static UIRoot? Instance;

    /// <summary>Parent of the per-scene UI root.</summary>
    public Transform? m_SceneMenuContainer;

    private UISceneMenu? m_uiSceneMenuRoot;

    /// <summary>The screen manager of the current scene's UI; none without a UI root or between scenes.</summary>
    public static UISceneMenu? CurrentSceneMenu => Instance == null ? null : Instance!.m_uiSceneMenuRoot;

    protected override void OnCreated()
    {
        if (Instance != null && Instance != this)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        Instance = this;
        Entity.KeepAcrossScenes();
        SubscribeScreenRequests();
    }

    protected override void OnDestroyed()
    {
        if (Instance != this)
            return;
        UnsubscribeScreenRequests();
    }

    /// <summary>Builds the scene's UI from the template at a path under the container; its screen manager becomes current.</summary>
    public Entity? CreateRootNode(string path)
    {
        var template = Resources.LoadTemplate(path);
        if (template is null)
        {
            Log.Error($"Could not load the UI at {path}");
            return null;
        }
        var parent = m_SceneMenuContainer is null ? Entity : m_SceneMenuContainer.Entity;
        var root = template.Instantiate(parent);
        root.Name = path;
        var menu = root.GetComponent<UISceneMenu>();
        m_uiSceneMenuRoot = menu == null ? null : menu;
        return root;
    }

    /// <summary>Calls back after one yield of <paramref name="yieldWait"/> (none: the next frame); nothing without a UI root.</summary>
    public static void CallAtNextFrame(Action? callback, object? yieldWait)
    {
        if (Instance == null)
            return;
        Instance!.StartRoutine(Instance.CR_CallbackWait(callback, yieldWait));
    }

    private IEnumerator CR_CallbackWait(Action? callback, object? yieldWait)
    {
        yield return yieldWait;
        callback?.Invoke();
    }

    /// <summary>The first <typeparamref name="T"/> below a parent, inactive ones included; the current scene's UI without one.</summary>
    public static T? FindInChild<T>(Transform? parent) where T : class
    {
        if (parent is null)
        {
            var menu = CurrentSceneMenu;
            if (menu == null)
                return null;
            parent = menu!.Transform;
        }
        return parent.Entity.GetComponentInChildren<T>(true);
    }
}
