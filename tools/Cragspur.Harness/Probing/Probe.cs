namespace Cragspur.Harness.Probing;

/// <summary>What a script can see of the running game: objects by name, where they are on screen, labels and buttons.</summary>
public sealed class Probe(Runtime runtime)
{
    /// <summary>Opacity at or under which a text cannot be read.</summary>
    private const float InvisibleAlpha = 0.01f;

    /// <summary>
    /// An active object by its name, the end of its path ("Panel/Play"), or the class name of one of its components;
    /// the first in hierarchy order.
    /// </summary>
    public Entity? FindActive(string name)
    {
        runtime.MakeCurrent();
        bool isPath = name.Contains('/');
        foreach (var e in runtime.Scenes.AllEntities(includeInactive: false))
        {
            if (!e.ActiveInHierarchy)
                continue;
            if (isPath ? PathEndsWith(e, name) : e.Name == name)
                return e;
        }
        if (isPath)
            return null;
        foreach (var e in runtime.Scenes.AllEntities(includeInactive: false))
        {
            if (!e.ActiveInHierarchy)
                continue;
            foreach (var c in e.Components)
                if (c.GetType().Name == name && c.Enabled)
                    return e;
        }
        return null;
    }

    private static bool PathEndsWith(Entity e, string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var t = e.Transform;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            if (t is null || t.Entity.Name != parts[i])
                return false;
            t = t.Parent;
        }
        return true;
    }

    /// <summary>The middle of the object on the screen in pixels: its rectangle for UI, else its drawn bounds or position through the main camera.</summary>
    public Vector2? ScreenPointOf(string name)
    {
        var e = FindActive(name);
        if (e is null)
            return null;
        if (e.GetComponent<RectTransform>() is { } rect)
        {
            Canvas.ForceUpdateCanvases();
            return rect.GetScreenRect().Center;
        }
        var world = e.GetComponent<Renderer>() is { } renderer ? renderer.Bounds.Center : e.Transform.Position;
        return WorldToScreen(world);
    }

    public Vector2? WorldToScreen(Vector3 world)
    {
        runtime.MakeCurrent();
        var camera = Camera.Main;
        if (camera == null)
            return null;
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Canvas units from the top left, as scripts give them, to screen pixels from the bottom left.</summary>
    public Vector2 CanvasToScreen(float x, float y)
    {
        var screen = runtime.Screen;
        float scale = Canvas.FitScale(screen.Width, screen.Height, new Vector2(CanvasMetrics.ReferenceWidth, CanvasMetrics.ReferenceHeight));
        return new Vector2(x * scale, screen.Height - y * scale);
    }

    /// <summary>Screen pixels from the bottom left to canvas units from the top left, the way scripts give points.</summary>
    public Vector2 ScreenToCanvas(Vector2 point)
    {
        var screen = runtime.Screen;
        float scale = Canvas.FitScale(screen.Width, screen.Height, new Vector2(CanvasMetrics.ReferenceWidth, CanvasMetrics.ReferenceHeight));
        return new Vector2(point.X / scale, (screen.Height - point.Y) / scale);
    }

    /// <summary>The screen's extent in canvas units, the range of points that <c>tap-at</c> takes.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            var screen = runtime.Screen;
            return ScreenToCanvas(new Vector2(screen.Width, 0f));
        }
    }

    public object? Read(string path)
    {
        runtime.MakeCurrent();
        return MemberPath.Read(path);
    }

    /// <summary>
    /// Buttons that can be pressed now: active, interactable and not covered by something else at their middle, which
    /// is given in canvas units from the top left, as <c>tap-at</c> takes it.
    /// </summary>
    public List<Dictionary<string, object?>> Buttons()
    {
        runtime.MakeCurrent();
        Canvas.ForceUpdateCanvases();
        var list = new List<Dictionary<string, object?>>();
        var events = runtime.GetSystem<EventSystem>();
        var hits = new List<RaycastResult>();
        foreach (var button in Entity.FindObjectsOfType<Button>())
        {
            if (!button.IsInteractable())
                continue;
            if (button.GetComponent<RectTransform>() is not { } rect)
                continue;
            var center = rect.GetScreenRect().Center;
            var point = ScreenToCanvas(center);
            hits.Clear();
            events.RaycastAll(center, hits);
            bool onTop = hits.Count > 0 && hits[0].Entity is { } top && (top == button.Entity || top.Transform.IsChildOf(button.Transform));
            list.Add(new Dictionary<string, object?>
            {
                ["name"] = button.Entity.Name,
                ["label"] = LabelOf(button.Entity),
                ["x"] = MathF.Round(point.X),
                ["y"] = MathF.Round(point.Y),
                ["covered"] = !onTop,
            });
        }
        return list;
    }

    /// <summary>Whether a button takes a press at this screen point (the topmost thing there is a button or inside one).</summary>
    public bool ButtonAt(Vector2 screen)
    {
        runtime.MakeCurrent();
        var hits = new List<RaycastResult>();
        runtime.GetSystem<EventSystem>().RaycastAll(screen, hits);
        return hits.Count > 0 && hits[0].Entity is { } top && top.GetComponentInParent<Button>() is { } button && button.IsInteractable();
    }

    /// <summary>Every label shown now, in hierarchy order: a text faded out by its colour or its groups is not shown.</summary>
    public List<string> Texts()
    {
        runtime.MakeCurrent();
        var list = new List<string>();
        foreach (var text in Entity.FindObjectsOfType<Text>())
        {
            if (string.IsNullOrEmpty(text.Value) || !text.Enabled)
                continue;
            if (text.Color.A * CanvasGroup.Resolve(text.Entity).Alpha <= InvisibleAlpha)
                continue;
            list.Add(text.Value);
        }
        return list;
    }

    private static string? LabelOf(Entity e) => e.GetComponentInChildren<Text>()?.Value;

    public static bool Matches(object? value, string wanted)
    {
        if (value is null)
            return wanted is "null" or "none";
        if (value is IConvertible && double.TryParse(wanted, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double w)
            && value is not string and not bool and not Enum)
        {
            double v = Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture);
            return Math.Abs(v - w) <= 1e-4 * Math.Max(1.0, Math.Abs(w));
        }
        return string.Equals(Describe(value), wanted, StringComparison.Ordinal)
            || (value is bool b && string.Equals(b ? "true" : "false", wanted, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The value as a result line can hold it: itself when it writes as JSON, else its text (an entity or component
    /// links back to itself through its transform, and so does whatever holds one).
    /// </summary>
    public static object? Printable(object? value)
    {
        if (value is null or string or bool or IFormattable)
            return value;
        try
        {
            System.Text.Json.JsonSerializer.Serialize(value);
            return value;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            return Describe(value);
        }
    }

    public static string Describe(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
