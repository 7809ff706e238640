using System.Globalization;

namespace Cragspur.Game;

/// <summary>The lines of the in-level story dialogues.</summary>
public sealed class DialogConfig
{
    public List<DialogConfigItem> dialogs = new();

    public DialogConfigItem? GetDialogConfigItemById(int id) => dialogs?.Find(d => d.ID == id);

    public DialogConfigItem? GetDialogConfigItemById(string id) => dialogs?.Find(d => d.m_id == id);

    /// <summary>The seen-dialogue list of a fresh progress.</summary>
    public static List<int> GetDefaultValue() => new();
}

/// <summary>One line of a dialogue.</summary>
public sealed class DialogConfigItem
{
    public string m_id = string.Empty;
    public DialogType type;
    public int group_id;
    public string context = string.Empty;
    public string name = string.Empty;
    public int next_id;
    public bool showMenu;
    public string actor_id = string.Empty;

    public int ID => int.Parse(m_id, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public string ActorNameKey => Actor?.name_key ?? string.Empty;

    /// <summary>The speaker's portrait; none when the speaker is not in the speaker table.</summary>
    public Sprite? Icon => Actor?.Icon;

    private DialogActorConfigItem? Actor => Global.DialogActorConfig?.GetDialogActorItemById(actor_id);
}

/// <summary>The speakers of the dialogues.</summary>
public sealed class DialogActorConfig
{
    public List<DialogActorConfigItem> actors = new();

    public DialogActorConfigItem? GetDialogActorItemById(string id) => actors?.Find(a => a.m_id == id);
}

/// <summary>One speaker.</summary>
public sealed class DialogActorConfigItem
{
    public const string IconFolder = "Textures/Dialog/";

    public string m_id = string.Empty;
    public string name_key = string.Empty;

    private readonly CachedResource<Sprite> icon = new();

    public int ID => int.Parse(m_id, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public string IconPath => IconFolder + m_id;

    /// <summary>The speaker's portrait, loaded on first use and kept.</summary>
    public Sprite? Icon => icon.Get(IconPath);
}
