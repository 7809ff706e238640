namespace Cragspur.Harness;

/// <summary>
/// A test scene of the engine and the screen kit working together, never shipped: a lit, fogged crag under a graded
/// sky with ridges behind, boulders tumbling onto it, a climber on a rope, a person waving for help, drifting snow,
/// and a scrolling card with a helicopter turning inside it and a button that counts its presses.
/// </summary>
public static class Showcase
{
    public const string SceneName = "Showcase";

    /// <summary>The name of the card's main button, whose label counts its presses.</summary>
    public const string PuffButton = "PuffButton";

    /// <summary>Registers the scene and asks for it to load at the next frame.</summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(SceneName, Build);
        runtime.Scenes.Load(SceneName);
    }

    private static void Build(Scene scene)
    {
        var world = ShowcaseWorld.Build();
        ShowcaseCard.Build(world);
    }
}
