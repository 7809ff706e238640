namespace Cragspur.Game;

/// <summary>
/// Marks a UI element as a target of the tutorials: at creation it registers itself under each of its ids with the
/// tutorial manager, so a tutorial step can find the element and point at it.
/// </summary>
public sealed class TutorialObject : Component
{
    public List<string> m_TutorialIndexs = new();

    /// <summary>Whether a later registration under the same id replaces the earlier one.</summary>
    public bool m_UseNewest = true;

    protected override void OnCreated() => RegistObject();

    /// <summary>Registers the element again under each of its ids, as screens that rebuild their content do.</summary>
    public void RegistObject()
    {
        foreach (var index in m_TutorialIndexs)
            if (!string.IsNullOrEmpty(index))
                TutorialManager.RegistObject(index, this, m_UseNewest);
    }

    /// <summary>The button on the marker's object or on its nearest ancestor that has one; none without.</summary>
    public Button? GetButton()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var button = t.Entity.GetComponent<Button>();
            if (button != null)
                return button;
        }
        return null;
    }

    /// <summary>The image on the marker's own object, or the touch area a kit button draws nothing with.</summary>
    public Graphic? GetImage()
    {
        var image = GetComponent<Image>();
        if (image != null)
            return image;
        var graphic = GetComponent<Graphic>();
        return graphic == null ? null : graphic;
    }
}
