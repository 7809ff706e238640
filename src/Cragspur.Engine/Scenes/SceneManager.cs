/*
 * Looks up the current runtime's scene state on each use and forwards to it, so no scene data is
 * held here.
 */
namespace Cragspur.Engine.Scenes;

/// <summary>Facade over the current runtime's scenes.</summary>
public static class SceneManager
{
    private static SceneManagerState State => Runtime.Current.Scenes;

    public static Scene ActiveScene => State.ActiveScene;

    /// <summary>
    /// The live list, not a copy: it changes as queued loads and unloads run.
    /// </summary>
    public static IReadOnlyList<Scene> Loaded => State.Loaded;

    public static bool CanLoad(string name) => State.CanLoad(name);

    /// <summary>
    /// An unknown name is logged and gives an operation that is already done, with a null scene.
    /// </summary>
    public static SceneOperation Load(string name, LoadMode mode = LoadMode.Single) => State.Load(name, mode);

    public static SceneOperation LoadAsync(string name, LoadMode mode = LoadMode.Single) => State.LoadAsync(name, mode);

    public static SceneOperation UnloadAsync(string name) => State.UnloadAsync(name);

    public static Scene? GetScene(string name) => State.GetScene(name);

    public static void MoveToScene(Entity root, Scene scene) => State.MoveToScene(root, scene);

    /// <summary>
    /// Handlers attach to the runtime current at that moment, so removing one works only while the
    /// same runtime is current.
    /// </summary>
    public static event Action<Scene, LoadMode> SceneLoaded
    {
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => State.SceneUnloaded += value;
        remove => State.SceneUnloaded -= value;
    }
}
