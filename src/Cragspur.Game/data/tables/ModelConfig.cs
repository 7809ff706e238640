/*
 * Keeps descriptions of member and item models along with the members' clips, and finds them by
 * id. Lookups return the first match, or null when the list is null or has no such id. Members and
 * items are searched in separate lists, so the same id can stand in both.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>Descriptions of member and item models and the members' clips.</summary>
public sealed class ModelConfig
{
    public List<string> memberModelNames = new();
    public List<AnimationClipConfigItem> memeberClips = new();
    public List<ModelConfigItem> memberModels = new();
    public List<ModelConfigItem> itemModels = new();

    /// <summary>
    /// False for a null list as well as an empty one.
    /// </summary>
    public bool IsMemberClipsAvailable() => memeberClips is { Count: > 0 };

    public AnimationClipConfigItem? GetMemberAnimationClip(string id) => memeberClips?.Find(c => c.id == id);

    public ModelConfigItem? GetMemberModleConfig(string id) => memberModels?.Find(m => m.id == id);

    public ModelConfigItem? GetItemModleConfig(string id) => itemModels?.Find(m => m.id == id);
}

/// <summary>One clip of a member's animation, by frames.</summary>
public sealed class AnimationClipConfigItem
{
    public string id = string.Empty;
    public string name = string.Empty;
    public int startFrame;
    public int endFrame;
    public bool loop;
}

/// <summary>One model description.</summary>
public sealed class ModelConfigItem
{
    public string id = string.Empty;
    public string name = string.Empty;
    public string modelName = string.Empty;
    public string modelPath = string.Empty;
    public string skinnedModelPath = string.Empty;

    /// <summary>
    /// Text that is not a whole number within int range gives 0, so "7" gives 7 and "7a" gives 0.
    /// </summary>
    public int ID => int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
}
