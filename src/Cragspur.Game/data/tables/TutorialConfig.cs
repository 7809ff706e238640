namespace Cragspur.Game;

/// <summary>The tutorial steps and the features each keeps locked until it is finished.</summary>
public sealed class TutorialConfig
{
    public List<TutorialConfigItem> tutorials = new();

    public TutorialConfigItem? FindTutorialById(string id) => tutorials?.Find(t => t.id == id);

    /// <summary>The first step that lists the feature (by value, so features that share a value find the same step).</summary>
    public TutorialConfigItem? FindTutorialByFeature(TutorialUnlockFeature feature) =>
        tutorials?.Find(t => t.features is { Length: > 0 } && Array.IndexOf(t.features, feature) >= 0);
}

/// <summary>One tutorial step.</summary>
public sealed class TutorialConfigItem
{
    public string id = string.Empty;
    public string name = string.Empty;
    public string levelId = string.Empty;
    public string preTutorial = "0";
    public string[] dialogs = [];
    public TutorialUnlockFeature[] features = [];
}
