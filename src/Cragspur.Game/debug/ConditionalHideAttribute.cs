namespace Cragspur.Game;

/// <summary>Marks a field that the authoring tool shows only while another field is set; the running game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class ConditionalHideAttribute : Attribute
{
    public string ConditionalSourceField { get; } = string.Empty;

    public bool HideInInspector { get; }

    public ConditionalHideAttribute(string conditionalSourceField) => ConditionalSourceField = conditionalSourceField;

    public ConditionalHideAttribute(string conditionalSourceField, bool hideInInspector)
    {
        ConditionalSourceField = conditionalSourceField;
        HideInInspector = hideInInspector;
    }
}
