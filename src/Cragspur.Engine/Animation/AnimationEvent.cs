namespace Cragspur.Engine.Animation;

/// <summary>
/// A call at a time of a clip: <see cref="Method"/> names a method of the animator's components, taking nothing or
/// one string, int or float; the parameter of the matching type is passed.
/// </summary>
public sealed record AnimationEvent(float Time, string Method)
{
    public string StringParameter { get; init; } = "";

    public int IntParameter { get; init; }

    public float FloatParameter { get; init; }
}
