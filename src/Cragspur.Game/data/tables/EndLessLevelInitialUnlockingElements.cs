namespace Cragspur.Game;

/// <summary>The element kinds a level unlocks from the start.</summary>
public sealed class EndLessLevelInitialUnlockingElements
{
    public string id = string.Empty;
    public List<LevelElementType>? hasUnlocked;

    public bool IsElementUnlocked(LevelElementType type) => hasUnlocked is not null && hasUnlocked.Contains(type);
}
