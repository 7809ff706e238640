using System.Globalization;

namespace Cragspur.Game;

/// <summary>The player's challenge missions and what the mission picker remembers.</summary>
public sealed class MissionData
{
    private const char MissionSeparator = '|';
    private const char ActionSeparator = ',';

    public List<UserMissionItem>? m_ChallengeMission;
    public List<ActionType>? m_LastCompleteActionTypes;
    public int m_TutorialMissionIndex;

    public static MissionData GetDefaultValue() => new() { m_ChallengeMission = new(), m_LastCompleteActionTypes = new() };

    public bool HasActiveChallengeMission => m_ChallengeMission is { Count: > 0 };

    public static string MissionItemListToString(List<UserMissionItem>? list) =>
        list is null || list.Count == 0 ? string.Empty : string.Join(MissionSeparator, list.Select(m => m.ToString()));

    /// <summary>The missions of the text; null for the empty text. Parts that give no mission are left out.</summary>
    public static List<UserMissionItem>? MissionItemListFromString(string str)
    {
        if (string.IsNullOrEmpty(str))
            return null;
        var list = new List<UserMissionItem>();
        foreach (var part in str.Split(MissionSeparator))
        {
            if (part.Length == 0)
                continue;
            var item = UserMissionItem.FromString(part);
            if (item is not null)
                list.Add(item);
        }
        return list;
    }

    public string LastCompleteMissionActionTypesToString() =>
        m_LastCompleteActionTypes is null ? string.Empty : string.Join(ActionSeparator, m_LastCompleteActionTypes.Select(a => ((int)a).ToString(CultureInfo.InvariantCulture)));

    public static List<ActionType> LastCompleteMissionActionTypesFromString(string str)
    {
        var list = new List<ActionType>();
        if (string.IsNullOrEmpty(str))
            return list;
        foreach (var part in str.Split(ActionSeparator))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
                list.Add((ActionType)v);
        return list;
    }

    public bool IsChallengeExisted(string id) => m_ChallengeMission is not null && m_ChallengeMission.Exists(m => m.id == id);

    public int GetChallengeIndex(string id) => m_ChallengeMission?.FindIndex(m => m.id == id) ?? -1;

    /// <summary>Swaps two missions when both exist; answers false in every case.</summary>
    public bool ExchangeMissionsOrder(int indexA, int indexB)
    {
        var list = m_ChallengeMission;
        if (list is not null && indexA >= 0 && indexB >= 0 && indexA < list.Count && indexB < list.Count)
            (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
        return false;
    }

    /// <summary>Disposes every held mission, so that none of them keeps counting once this record is replaced.</summary>
    public void DisposeMissions()
    {
        if (m_ChallengeMission is null)
            return;
        foreach (var m in m_ChallengeMission)
            m.Dispose();
    }
}
