using System.Reflection;
using Cragspur.Engine.Storage;

namespace Cragspur.Assets.Tables;

/// <summary>
/// Builds the game's configuration from the table files that travel inside this assembly ("Tables/*.json", one table
/// a file). A file that is missing or does not fit its table stops the load with its file, line and key.
/// </summary>
public static class GameConfigLoader
{
    public const string Folder = "Tables/";

    public const string PreviewFile = "level_preview.json";

    /// <summary>Every table file, in the order of the configuration's fields, then the level previews.</summary>
    public static readonly IReadOnlyList<string> Files =
    [
        "tutorials.json", "missions.json", "collections.json", "members.json", "levels.json", "items.json", "zones.json",
        "gadgets.json", "endless_chests.json", "rewards.json", "helicopters.json", "skins.json", "news.json", "models.json",
        "timers.json", "dialogs.json", "dialog_actors.json", "events.json", "asset_bundles.json", "tips.json", "chests.json",
        "daily_login.json", PreviewFile,
    ];

    public static GameConfig Load()
    {
        var config = new GameConfig
        {
            tutorialConfig = Read<TutorialConfig>("tutorials.json"),
            missionConfig = Read<MissionConfig>("missions.json"),
            collectionConfig = Read<CollectionConfig>("collections.json"),
            memberConfig = Read<MemberConfig>("members.json"),
            levelConfig = Read<LevelConfig>("levels.json"),
            itemConfig = Read<ItemConfig>("items.json"),
            zoneConfig = Read<ZoneConfig>("zones.json"),
            gadgetConfig = Read<GadgetConfig>("gadgets.json"),
            endlessChestConfig = Read<EndlessChestConfig>("endless_chests.json"),
            rewardConfig = Read<RewardConfig>("rewards.json"),
            helicopterConfig = Read<HelicopterConfig>("helicopters.json"),
            skinConfig = Read<PlayerSkinConfig>("skins.json"),
            newsConfig = Read<NewsConfig>("news.json"),
            modelConfig = Read<ModelConfig>("models.json"),
            timerConfig = Read<TimerConfig>("timers.json"),
            dialogConfig = Read<DialogConfig>("dialogs.json"),
            dialogActorConfig = Read<DialogActorConfig>("dialog_actors.json"),
            eventConfig = Read<EventConfig>("events.json"),
            assetBundleConfig = Read<AssetBundleConfig>("asset_bundles.json"),
            tipsConfig = Read<TipsConfig>("tips.json"),
            chestConfig = Read<ChestConfig>("chests.json"),
            DailyLoginConfig = Read<DailyLoginConfig>("daily_login.json"),
        };
        foreach (var mission in config.missionConfig.missions)
            if (mission.requiredElements.Count == 0)
                mission.UpdateRequiredElement();
        return config;
    }

    /// <summary>The level previews of the debug tools, which the configuration object holds beside the tables.</summary>
    public static LevelPreviewConfig LoadPreview() => Read<LevelPreviewConfig>(PreviewFile);

    /// <summary>One table file read into its table.</summary>
    public static T Read<T>(string file)
    {
        var path = Folder + file;
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(path)
            ?? throw new DataFileException(path, 0, null, "is not among the table files of this build");
        using var reader = new StreamReader(stream);
        return DataFile.Parse<T>(reader.ReadToEnd(), path);
    }
}
