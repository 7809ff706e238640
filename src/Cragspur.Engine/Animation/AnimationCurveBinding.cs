namespace Cragspur.Engine.Animation;

/// <summary>One curve of a clip: the entity at <see cref="Path"/> below the animator's own ("" for itself) and what it drives.</summary>
public sealed class AnimationCurveBinding
{
    internal AnimationCurveBinding(string path, AnimatedProperty property, Curve curve, AnimatedFloat? custom)
    {
        Path = path;
        Property = property;
        Curve = curve;
        Custom = custom;
    }

    /// <summary>Slash-separated names from the animator's entity; empty for the entity itself.</summary>
    public string Path { get; }

    public AnimatedProperty Property { get; }

    public Curve Curve { get; }

    /// <summary>The registered float property for <see cref="AnimatedProperty.Custom"/>, otherwise null.</summary>
    public AnimatedFloat? Custom { get; }
}

/// <summary>
/// A float property a clip can drive through delegates, such as a material's tint channel or a canvas group's alpha.
/// Without a getter the property is not blended against its resting value in a cross-fade.
/// </summary>
public sealed class AnimatedFloat
{
    internal AnimatedFloat(string name, Action<Entity, float> setter, Func<Entity, float>? getter)
    {
        Name = name;
        Setter = setter;
        Getter = getter;
    }

    public string Name { get; }

    public Action<Entity, float> Setter { get; }

    public Func<Entity, float>? Getter { get; }
}
