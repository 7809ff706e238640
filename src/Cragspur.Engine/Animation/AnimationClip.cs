namespace Cragspur.Engine.Animation;

/// <summary>
/// A named stretch of animation: curves over clip seconds that drive properties of an entity and its descendants,
/// and events at times. Curves hold their end values outside their keys.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurveBinding> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly Dictionary<string, AnimatedFloat> _properties = new(StringComparer.Ordinal);

    public AnimationClip(string name, float length, bool looping = false)
    {
        if (!float.IsFinite(length) || length < 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is a finite number of seconds, 0 or more.");
        Name = name;
        Length = length;
        Looping = looping;
    }

    public string Name { get; }

    /// <summary>Seconds of one play through.</summary>
    public float Length { get; }

    /// <summary>A looping clip starts over at its end and never finishes.</summary>
    public bool Looping { get; }

    public IReadOnlyList<AnimationCurveBinding> Curves => _curves;

    /// <summary>In order of time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Rises whenever curves or events change, so that animators bind the clip again.</summary>
    public int Version { get; private set; }

    /// <summary>Drives a transform channel or the active switch of the entity at <paramref name="path"/>.</summary>
    public AnimationClip Animate(string path, AnimatedProperty property, Curve curve)
    {
        if (property == AnimatedProperty.Custom)
            throw new ArgumentException("A custom property is animated by its registered name.", nameof(property));
        _curves.Add(new AnimationCurveBinding(path, property, curve, null));
        Version++;
        return this;
    }

    /// <summary>Drives a float property registered on this clip with <see cref="RegisterProperty"/>.</summary>
    public AnimationClip Animate(string path, string propertyName, Curve curve)
    {
        if (!_properties.TryGetValue(propertyName, out var property))
            throw new InvalidOperationException($"Clip '{Name}' has no property '{propertyName}'; register it before animating it.");
        _curves.Add(new AnimationCurveBinding(path, AnimatedProperty.Custom, curve, property));
        Version++;
        return this;
    }

    /// <summary>Names a float property of a target entity that this clip's curves may drive.</summary>
    public AnimationClip RegisterProperty(string name, Action<Entity, float> setter, Func<Entity, float>? getter = null)
    {
        _properties[name] = new AnimatedFloat(name, setter, getter);
        return this;
    }

    public AnimationClip AddEvent(float time, string method) => AddEvent(new AnimationEvent(time, method));

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > animationEvent.Time)
            i--;
        _events.Insert(i, animationEvent);
        Version++;
        return this;
    }

    public override string ToString() => $"AnimationClip '{Name}' ({Length.ToString(System.Globalization.CultureInfo.InvariantCulture)} s)";
}
