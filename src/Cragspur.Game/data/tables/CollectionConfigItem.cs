namespace Cragspur.Game;

/// <summary>One collectable item: its tier, where it lies and its model; its name and text are terms.</summary>
public sealed class CollectionConfigItem
{
    public string m_id = string.Empty;
    public string m_name = string.Empty;
    public CollectItemType m_type;
    public string m_zone_id = string.Empty;
    public string[]? m_level_id;
    public int m_level_pos;
    public string m_desc = string.Empty;
    public string m_model_template_path = string.Empty;
    public EventConfig.EventType m_event_id;

    private readonly CachedResource<Template> m_model_template = new();

    public Template? ModelTemplate => m_model_template.Get(m_model_template_path);

    public bool IsModelTemplateReady => m_model_template.IsLoaded;

    public bool IsLinkedToLevel => m_level_id is { Length: > 0 };

    /// <summary>The name in the current language; a name that is not a term is shown as it stands.</summary>
    public string DisplayName => Shown(m_name);

    /// <summary>What is written of the item, in the current language.</summary>
    public string DisplayDesc => Shown(m_desc);

    private static string Shown(string term) => term.Length == 0 ? term : Terms.Get(term) ?? term;
}
