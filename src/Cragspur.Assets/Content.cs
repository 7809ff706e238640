using Cragspur.Assets.Sounds;

namespace Cragspur.Assets;

/// <summary>
/// Everything designers make, registered with a runtime: scenes by name, templates and pictures by resource path,
/// the sound library and the English terms. The executable and the harness call it once for each start of the game.
/// </summary>
public static class Content
{
    public const string EnglishTerms = "Text/en.json";

    /// <summary>The languages, English first: code, term file, name and the name in the language itself.</summary>
    public static readonly (string Code, string File, string Name, string NativeName)[] Languages =
    [
        ("en", EnglishTerms, "English", "English"),
        ("zh-CN", "Text/zh-CN.json", "Chinese (Simplified)", "简体中文"),
        ("es", "Text/es.json", "Spanish", "Español"),
    ];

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

    /// <summary>
    /// The term that says a language needs a font of the system, for the languages whose script the game's own
    /// typeface lacks; null for the others.
    /// </summary>
    public static string? NoFontTerm(string code) => code == "zh-CN" ? "Language_NeedsFont_Chinese" : null;

    /// <summary>The text of an embedded term file, such as <see cref="EnglishTerms"/>.</summary>
    public static string ReadTermFile(string file)
    {
        using var stream = typeof(Content).Assembly.GetManifestResourceStream(file)
            ?? throw new InvalidOperationException($"The terms {file} are not embedded in the assets.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Registers every language with its terms, English first, which makes it current.</summary>
    public static void RegisterTerms(Runtime runtime)
    {
        var localization = runtime.GetSystem<LocalizationService>();
        foreach (var (code, file, name, nativeName) in Languages)
            localization.Register(JsonTermSource.Parse(code, ReadTermFile(file), file), name, nativeName);
    }
}
