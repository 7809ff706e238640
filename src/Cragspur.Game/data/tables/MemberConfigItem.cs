/*
 * Holds one member row with its ids as text, and offers number forms of the group and zone ids for
 * callers that need them. The model template is fetched through a cache by its path.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>One rescuable member: where it waits and what it looks like.</summary>
public sealed class MemberConfigItem
{
    public string m_id = string.Empty;
    public int m_type;
    public string m_group_id = string.Empty;
    public string m_model_name = string.Empty;
    public string m_zone_id = string.Empty;
    public string m_level_id = string.Empty;
    public int m_level_pos;
    public string m_name_key = string.Empty;
    public string m_desc_key = string.Empty;
    public int m_gender;
    public string m_modelTemplatePath = string.Empty;

    private readonly CachedResource<Template> m_modelTemplate = new();

    public int Gender => m_gender;

    public Template? ModelTemplate => m_modelTemplate.Get(m_modelTemplatePath);

    public bool IsModelTemplateReady => m_modelTemplate.IsLoaded;

    /// <summary>
    /// Zero and negative types are both ordinary.
    /// </summary>
    public bool IsVip => m_type > 0;

    public int GroupId => IDConvert(m_group_id);

    public int ZoneId => IDConvert(m_zone_id);

    /// <summary>
    /// Null, non-numeric or overflowing text gives 0, the same result as "0".
    /// </summary>
    public static int IDConvert(string sid) =>
        int.TryParse(sid, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
}
