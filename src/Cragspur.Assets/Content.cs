using Cragspur.Assets.Sounds;

namespace Cragspur.Assets;

/// <summary>
/// Everything designers make, registered with a runtime: scenes by name, templates and pictures by resource path,
/// the sound library and the English terms. The executable and the harness call it once for each start of the game.
/// </summary>
public static class Content
{
    public const string EnglishTerms = "Text/en.json";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        RegisterTerms(runtime);
        SoundLibrary.Register(runtime.GetSystem<AudioSystem>());
        ScreenTemplates.Register(runtime);
        ManagerTemplates.Register(runtime);
        MapTemplates.Register(runtime);
        ShopTemplates.Register(runtime);
        MissionTemplates.Register(runtime);
        GadgetTemplates.Register(runtime);
        LevelEndScreens.Register(runtime);
        DailyScreens.Register(runtime);
        runtime.Resources.RegisterTemplate(UIRootTemplate.Path, UIRootTemplate.Build);
        LevelScreenTemplates.Register(runtime);
        MissionHudTemplates.Register(runtime);
        EventTemplates.Register(runtime);
        SceneUITemplates.Register(runtime);
        TipsTemplate.RegisterPictures(runtime);
        StartupScenes.Register(runtime);
        HeroTemplate.Register(runtime);
        PickupTemplates.Register(runtime);
        GadgetKitTemplates.Register(runtime);
        CreatureTemplates.Register(runtime);
        HazardTemplates.Register(runtime);
        MeshSettings.MeshSettingsContent.Register(runtime);
        CollapseTemplates.Register(runtime);
        LevelScenes.Register(runtime);
        EndlessScenes.Register(runtime);
        DebugTemplates.Register(runtime);
        TutorialTemplates.Register(runtime);
    }

    private static void RegisterTerms(Runtime runtime)
    {
        using var stream = typeof(Content).Assembly.GetManifestResourceStream(EnglishTerms)
            ?? throw new InvalidOperationException($"The terms {EnglishTerms} are not embedded in the assets.");
        using var reader = new StreamReader(stream);
        runtime.GetSystem<LocalizationService>().Register(JsonTermSource.Parse("en", reader.ReadToEnd(), EnglishTerms), "English");
    }
}
