using System.Globalization;
using System.Reflection;

namespace Cragspur.Game;

/// <summary>Small operations every part of the game calls: scenes and the current level, random numbers, preferences, text.</summary>
public static partial class Util
{
    private const string StartSceneName = "StartScene";
    private const string EditorLevelId = "100100";
    private const string EditorLevelCode = "test_level";
    private const string EditorZoneId = "1001";
    private const string EndlessScenePrefix = "EB";
    private const string BonusMarker = "Bonus";

    private const int SeedCount = 20;
    private const int SeedStep = 10;

    public static readonly int[] m_RandomSeeds = Enumerable.Range(1, SeedCount).Select(k => k * SeedStep).ToArray();
    public static int m_CurrentSeedIndex;
    public static string m_LastLevelLoaded = Constants.m_NoPreviouslyLoadedScene;

    // ---- scenes and the current level ----

    /// <summary>Starts a scene load: the operation for an asynchronous one, null for one at once.</summary>
    public static SceneOperation? LoadNewScene(string sceneName, bool additive, bool asyncLoad)
    {
        m_LastLevelLoaded = SceneManager.ActiveScene.Name;
        var mode = additive ? LoadMode.Additive : LoadMode.Single;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "---- Util.LoadNewScene:{0}, mode:{1}", sceneName, mode));
        if (asyncLoad)
            return SceneManager.LoadAsync(sceneName, mode);
        SceneManager.Load(sceneName, mode);
        return null;
    }

    public static SceneOperation UnloadSceneAsync(string sceneName) => SceneManager.UnloadAsync(sceneName);

    public static bool IsThisTheFirstSceneWeLoaded() => m_LastLevelLoaded == Constants.m_NoPreviouslyLoadedScene;

    public static bool WasThereADifferentSceneLoadedBeforeThis() =>
        m_LastLevelLoaded != Constants.m_NoPreviouslyLoadedScene && SceneManager.ActiveScene.Name != m_LastLevelLoaded;

    public static string GetCurrentSceneNameKey() => SceneManager.ActiveScene.Name;

    /// <summary>The level manager's level id, else the first level whose scene is the active one.</summary>
    public static string? GetCurrentSceneId()
    {
        var id = LevelManager.instance != null ? LevelManager.CurrentLevelId : null;
        if (!string.IsNullOrEmpty(id))
            return id;
        return Global.LevelConfig?.GetLevelBySceneName(SceneManager.ActiveScene.Name)?.id;
    }

    public static LevelConfigItem? GetCurrentLevelConfigItem()
    {
        if (UIRoot.IsInStartScene)
            return null;
        var id = GetCurrentSceneId();
        return id is null ? null : Global.LevelConfig?.GetLevelById(id);
    }

    /// <summary>A stand-alone row for a level scene started on its own.</summary>
    public static LevelConfigItem GetEditorLevelConfigItem() => EditorLevelConfigItem(SceneManager.ActiveScene.Name);

    public static LevelConfigItem EditorLevelConfigItem(string sceneName)
    {
        var item = new LevelConfigItem
        {
            id = EditorLevelId,
            code = EditorLevelCode,
            zoneId = EditorZoneId,
            descKey = sceneName,
            leveltype = LevelType.Normal,
        };
        if (sceneName.StartsWith(EndlessScenePrefix, StringComparison.Ordinal))
            item.leveltype = LevelType.Endless;
        if (item.descKey.Contains(BonusMarker, StringComparison.Ordinal))
            item.leveltype = LevelType.Bonus;
        return item;
    }

    // ---- random numbers ----

    public static float Random(float minVal, float maxVal) => Rng.Range(minVal, maxVal);

    /// <summary>An integer from <paramref name="minVal"/> up to but not including <paramref name="maxVal"/>.</summary>
    public static int Random(int minVal, int maxVal) => Rng.Range(minVal, maxVal);

    /// <summary>The next entry of the fixed seed cycle 10, 20, ..., 200, 10, ...</summary>
    public static int GetNextSeed()
    {
        int seed = m_RandomSeeds[m_CurrentSeedIndex];
        m_CurrentSeedIndex = (m_CurrentSeedIndex + 1) % m_RandomSeeds.Length;
        return seed;
    }

    public static void Shuffle<T>(IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = Random(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    // ---- preferences ----

    public static int GetPrefOrCreateIfNotExist(string key, int defaultVal)
    {
        if (Preferences.HasKey(key))
            return Preferences.GetInt(key, defaultVal);
        WarnCreated(key, defaultVal.ToString(CultureInfo.InvariantCulture));
        Preferences.SetInt(key, defaultVal);
        return defaultVal;
    }

    public static float GetPrefOrCreateIfNotExist(string key, float defaultVal)
    {
        if (Preferences.HasKey(key))
            return Preferences.GetFloat(key, defaultVal);
        WarnCreated(key, defaultVal.ToString(CultureInfo.InvariantCulture));
        Preferences.SetFloat(key, defaultVal);
        return defaultVal;
    }

    public static string GetPrefOrCreateIfNotExist(string key, string defaultVal)
    {
        if (Preferences.HasKey(key))
            return Preferences.GetString(key, defaultVal);
        WarnCreated(key, defaultVal);
        Preferences.SetString(key, defaultVal);
        return defaultVal;
    }

    // ---- text ----

    /// <summary>
    /// Reads a text as a value of the default's type; the default only picks the type and is never returned. Numbers
    /// and dates read the same on every computer, whatever its language.
    /// </summary>
    public static T ToValue<T>(string target, T defaultVal)
    {
        _ = defaultVal;
        object value = typeof(T) switch
        {
            var t when t == typeof(bool) => target.ToLowerInvariant() is "on" or "1" or "true",
            var t when t == typeof(int) => int.TryParse(target, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : 0,
            var t when t == typeof(float) => float.TryParse(target, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f,
            var t when t == typeof(DateTime) => DateTime.Parse(target, CultureInfo.InvariantCulture),
            _ => target,
        };
        return (T)value;
    }

    public static bool DoesStringExist(string stringToSearch, IEnumerable<string> listOfStringsToFind) =>
        listOfStringsToFind.Any(s => stringToSearch.Contains(s, StringComparison.Ordinal));

    // ---- the object hierarchy ----

    /// <summary>Depth first in child order: each child is tested before its own children.</summary>
    public static Transform? FindDescendentTransform(Transform searchTransform, string descendantName)
    {
        foreach (var child in searchTransform.Children)
        {
            if (child.Entity.Name == descendantName)
                return child;
            var found = FindDescendentTransform(child, descendantName);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first descendant of the parent with that name, inactive ones included.</summary>
    public static Entity? FindChildByName(Component? parent, string name)
    {
        if (parent == null)
            return null;
        foreach (var e in parent!.Entity.SelfAndDescendants(includeInactive: true))
            if (e != parent.Entity && e.Name == name)
                return e;
        return null;
    }

    /// <summary>Destroys every descendant of the parent at the end of the frame; the parent stays.</summary>
    public static void RemoveChildren(Component? parent)
    {
        if (parent == null)
            return;
        foreach (var e in parent!.Entity.SelfAndDescendants(includeInactive: true).ToList())
            if (e != parent.Entity)
                EngineObject.Destroy(e);
    }

    /// <summary>The components of that one object that implement <typeparamref name="T"/>, in component order.</summary>
    public static void GetInterfaces<T>(out List<T> resultList, Entity objectToSearch) where T : class
    {
        resultList = new List<T>();
        foreach (var c in objectToSearch.Components)
            if (c is T t)
                resultList.Add(t);
    }

    /// <summary>Copies every public field and writable public property (but "Name") onto a component of the same type.</summary>
    public static Component CopyComponent(Component original, Entity destination)
    {
        var type = original.GetType();
        var copy = destination.GetComponent(type);
        if (copy == null)
            copy = destination.Add((Component)Activator.CreateInstance(type)!);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly)
                field.SetValue(copy, field.GetValue(original));
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.CanWrite && property.SetMethod is { IsPublic: true } && property.Name != "name" && property.GetIndexParameters().Length == 0)
                property.SetValue(copy, property.GetValue(original));
        return copy;
    }

    private static void WarnCreated(string key, string value) =>
        Log.Warning("Trying to get key " + key + " from player prefs but doesn't exist. Creating new entry with val: " + value);
}
