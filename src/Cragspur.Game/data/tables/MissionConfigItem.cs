/*
 * Describes one mission and decides whether a level lets it advance. The action type drives this:
 * it determines the required elements, and its name tells whether an endless level is needed. The
 * required elements are stored, not computed on demand, so UpdateRequiredElement must run again
 * after the action type changes and before CanComplete relies on them.
 */
namespace Cragspur.Game;

/// <summary>One mission: how it counts, its targets and rewards by difficulty, and where it can be done.</summary>
public sealed class MissionConfigItem
{
    public string id = string.Empty;
    public MissionType type;
    public MissionCatalog catalog;
    public MissionPoolType poolType;
    public bool limit_value;
    public string descKey = string.Empty;
    public string matchZoneId = string.Empty;
    public float easyValue;
    public float mediumValue;
    public float hardValue;
    public int easyReward;
    public int mediumReward;
    public int hardReward;
    public ActionType actionType;
    public List<LevelElementType> requiredElements = new();

    /// <summary>
    /// An action may stand under several elements and then needs them all: GoatKilledByRock is
    /// listed for both Rock and Goat. An action listed nowhere requires no element.
    /// </summary>
    private static readonly (LevelElementType Element, ActionType[] Actions)[] ElementActions =
    [
        (LevelElementType.CollapsingSnow, [ActionType.GrabCollapsingSnow, ActionType.GrabCollapsingSnowSequent, ActionType.EndlessTouchCollapsingSnow]),
        (LevelElementType.Rock, [ActionType.GrabRock, ActionType.GoatKilledByRock]),
        (LevelElementType.Stalactite, [ActionType.GrabStalactite]),
        (LevelElementType.LavaPatch, [ActionType.FallingPassLavaPatch, ActionType.SurviveInLavaPatch]),
        (LevelElementType.Waterfall, [ActionType.TouchWaterfall, ActionType.FallingTouchWaterfall]),
        (LevelElementType.Goat, [ActionType.GrabGoat, ActionType.HookWithGoat, ActionType.KickedByGoat, ActionType.GoatBeenKicked, ActionType.KickedByGoatWhenDizzy, ActionType.GoatKilledByRock]),
        (LevelElementType.Mountaincat, [ActionType.EscapedFromMountaincat, ActionType.DodgeFromMountaincat, ActionType.BittenByAnotherMountaincat, ActionType.StandForMountaincatBitten, ActionType.GrabMountaincat]),
        (LevelElementType.Dynamite, [ActionType.SurviveAvalanches, ActionType.BlewUpwards]),
    ];

    public bool IsElementsUnlocked(List<LevelElementType>? unlocked)
    {
        // A null list means nothing is unlocked and fails even a mission without requirements,
        // whereas an empty list passes such a mission.
        if (unlocked is null)
            return false;
        if (requiredElements is null)
            return true;
        foreach (var e in requiredElements)
            if (!unlocked.Contains(e))
                return false;
        return true;
    }

    /// <summary>
    /// Depends on the enum member's name, so renaming an action can change where its missions
    /// count; EndlessTouchCollapsingSnow matches.
    /// </summary>
    public bool IsRequireEndless() => actionType.ToString().ToLowerInvariant().Contains("endless", StringComparison.Ordinal);

    /// <summary>Whether the mission can be advanced in the level (the current one when the id is empty).</summary>
    public bool CanComplete(string levelid)
    {
        var level = string.IsNullOrEmpty(levelid) ? Util.GetCurrentLevelConfigItem() : Global.LevelConfig?.GetLevelById(levelid);
        // With no level to check against, the mission is not ruled out.
        if (level is null)
            return true;
        // Passes the kinds the level holds as the unlocked list, so each required element must be
        // present in the level.
        if (!IsElementsUnlocked(level.ExistedElements()))
            return false;
        // An empty zone or "0" matches every zone, and CompleteChallenge missions ignore the zone.
        if (!string.IsNullOrEmpty(matchZoneId) && matchZoneId != "0" && matchZoneId != level.zoneId && actionType != ActionType.CompleteChallenge)
            return false;
        // Outside endless levels only the endless-named actions are refused; limit_value matters
        // only in endless ones.
        if (level.leveltype != LevelType.Endless)
            return !IsRequireEndless();
        return actionType switch
        {
            ActionType.Time or ActionType.RescueSurvivor or ActionType.RescueVIP or ActionType.CompleteLevel or ActionType.UseGadget => false,
            _ => !limit_value,
        };
    }

    /// <summary>
    /// Rebuilds the list from the action type in table order, discarding whatever it held before.
    /// </summary>
    public void UpdateRequiredElement()
    {
        requiredElements ??= new();
        requiredElements.Clear();
        foreach (var (element, actions) in ElementActions)
            if (Array.IndexOf(actions, actionType) >= 0)
                requiredElements.Add(element);
    }
}
