/*
 * Passes every call straight to the PreferenceStore of the current runtime, so game code can read
 * and write preferences without holding a reference to either; no state is kept here.
 */
namespace Cragspur.Engine.Storage;

/// <summary>The current runtime's <see cref="PreferenceStore"/>, for game code.</summary>
public static class Preferences
{
    /// <summary>
    /// Resolved again on each call instead of being cached, so after Runtime.Current changes the
    /// next call already reaches the new runtime's store.
    /// </summary>
    private static PreferenceStore Store => Runtime.Current.GetSystem<PreferenceStore>();

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store to disk now.</summary>
    public static void Save() => Store.Save();
}
