/*
 * Lets derived configuration types share one lookup that picks an array entry by its name.
 */
namespace Cragspur.Game;

/// <summary>The base of configurations chosen by name.</summary>
public class SimpleConfig
{
    public string Name = string.Empty;

    /// <summary>
    /// Callers must handle null, which is returned for a missing or empty array and for a name that
    /// matches nothing; only a blank name falls back to the first entry.
    /// </summary>
    public static T? GetConfigThatMatchesName<T>(T[]? configs, string? configName) where T : SimpleConfig
    {
        if (configs is null)
        {
            Log.Error("config is null, something has gone horribly wrong.");
            return null;
        }
        if (configs.Length == 0)
        {
            Log.Error("config length is 0, something has gone horribly wrong.");
            return null;
        }
        if (string.IsNullOrEmpty(configName))
        {
            Log.Warning("Config name string is blank, choosing default config named: " + configs[0].Name);
            return configs[0];
        }
        // Matching is case-sensitive, and the first of several equal names wins.
        foreach (var config in configs)
            if (config.Name == configName)
                return config;
        Log.Error("Could not find a config named: " + configName + " in the config array: " + configs);
        return null;
    }
}
