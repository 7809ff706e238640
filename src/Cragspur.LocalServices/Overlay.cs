namespace Cragspur.LocalServices;

/// <summary>
/// The stand-in's own boxes, on a canvas above the game's: modal boxes shown one at a time in the order asked, and
/// the advert card above them. Each box sits on a backdrop that takes every touch, so nothing under it is pressed.
/// </summary>
internal sealed class Overlay
{
    public const string ObjectName = "LocalServicesOverlay";
    private const int BoxesSortOrder = 30000;
    private const int AdvertSortOrder = 30010;

    private readonly Queue<ModalBox> _waiting = new();
    private Canvas? _boxes;
    private Canvas? _adverts;
    private ModalBox? _shown;
    private Entity? _shownEntity;

    /// <summary>One box: a heading, a text and its buttons (the first is the main action).</summary>
    public sealed record ModalBox(string Title, string Message, IReadOnlyList<(string Label, Action? Pressed)> Buttons, Action? Shown = null);

    public int Waiting => _waiting.Count + (_shown is null ? 0 : 1);

    public string? ShownTitle => _shown?.Title;

    public string? ShownMessage => _shown?.Message;

    /// <summary>Queues a box; it shows at once when none is up.</summary>
    public void Show(ModalBox box)
    {
        _waiting.Enqueue(box);
        if (_shown is null)
            Next();
    }

    /// <summary>Presses a button of the box that is up, as a tap would; false when there is none.</summary>
    public bool Press(int button)
    {
        if (_shown is not { } box || button < 0 || button >= box.Buttons.Count)
            return false;
        Close();
        box.Buttons[button].Pressed?.Invoke();
        return true;
    }

    public Entity AdvertLayer()
    {
        if (_adverts == null)
            _adverts = MakeCanvas(ObjectName + "Advert", AdvertSortOrder);
        return _adverts.Entity;
    }

    private void Next()
    {
        if (_waiting.Count == 0)
            return;
        var box = _waiting.Dequeue();
        _shown = box;
        if (_boxes == null)
            _boxes = MakeCanvas(ObjectName, BoxesSortOrder);
        _shownEntity = Build(box);
        box.Shown?.Invoke();
    }

    private void Close()
    {
        if (_shownEntity != null)
            EngineObject.Destroy(_shownEntity);
        _shownEntity = null;
        _shown = null;
        Next();
    }

    private static Canvas MakeCanvas(string name, int order)
    {
        var entity = new Entity(name);
        entity.KeepAcrossScenes();
        var canvas = entity.AddComponent<Canvas>();
        canvas.SortOrder = order;
        return canvas;
    }

    private Entity Build(ModalBox box)
    {
        var root = Kit.Backdrop(_boxes!.Entity, "Box");
        float textHeight = Math.Clamp(Kit.LineCount(box.Message) * StandInTheme.BodySize * 1.4f, 80f, 620f);
        bool hasTitle = !string.IsNullOrWhiteSpace(box.Title);
        float height = StandInTheme.Margin * 3 + textHeight + (hasTitle ? StandInTheme.HeadingSize * 1.6f : 0f)
            + box.Buttons.Count * (StandInTheme.ButtonHeight + StandInTheme.Margin / 2);
        var card = Kit.Card(root, new Vector2(StandInTheme.CardWidth, height));
        float y = height / 2 - StandInTheme.Margin;
        if (hasTitle)
        {
            Kit.Label(card, box.Title, StandInTheme.HeadingSize, FontStyle.Black, new Vector2(0, y - StandInTheme.HeadingSize * 0.7f),
                new Vector2(StandInTheme.CardWidth - 2 * StandInTheme.Margin, StandInTheme.HeadingSize * 1.4f));
            y -= StandInTheme.HeadingSize * 1.6f;
        }
        Kit.Label(card, box.Message, StandInTheme.BodySize, FontStyle.Bold, new Vector2(0, y - textHeight / 2),
            new Vector2(StandInTheme.CardWidth - 2 * StandInTheme.Margin, textHeight));
        y -= textHeight + StandInTheme.Margin;
        for (int i = 0; i < box.Buttons.Count; i++)
        {
            int index = i;
            Kit.Button(card, box.Buttons[i].Label, i == 0, new Vector2(0, y - StandInTheme.ButtonHeight / 2),
                new Vector2(StandInTheme.CardWidth - 4 * StandInTheme.Margin, StandInTheme.ButtonHeight), () => Press(index));
            y -= StandInTheme.ButtonHeight + StandInTheme.Margin / 2;
        }
        return root;
    }
}
