namespace Cragspur.Engine.UI;

/// <summary>
/// Shows a term's translation in the <see cref="Text"/> on its entity, with its parameters filled in, and shows it
/// again whenever the language changes. A term without a translation shows nothing (never the key) and is logged.
/// </summary>
public sealed class LocalizedText : LanguageListener
{
    private readonly Dictionary<string, string> _parameters = new();
    private string _term = "";

    /// <summary>The term key, such as "Hud_Metres".</summary>
    public string Term
    {
        get => _term;
        set
        {
            value ??= "";
            if (_term == value)
                return;
            _term = value;
            Refresh();
        }
    }

    /// <summary>The label written to; the entity's own <see cref="Text"/> unless set.</summary>
    public Text? Target { get; set; }

    /// <summary>Fills <c>{name}</c> in the translation with <paramref name="value"/>.</summary>
    public void SetParameter(string name, string value)
    {
        if (_parameters.TryGetValue(name, out var old) && old == value)
            return;
        _parameters[name] = value;
        Refresh();
    }

    /// <summary>Looks the term up again and writes it to the label.</summary>
    public override void Refresh()
    {
        if (Entity == null)
            return;
        string text = "";
        if (_term.Length > 0)
        {
            if (TextLookup.TryTranslate(_term, out var found))
                text = TextLookup.ApplyParameters(found, _parameters);
            else if (TextLookup.Provider is not null)
                Log.Warning($"Text: the term '{_term}' has no translation in the current language.");
        }
        var target = Target != null ? Target : Entity.GetComponent<Text>();
        if (target != null)
            target.Value = text;
    }
}
