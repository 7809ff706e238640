namespace Cragspur.Assets;

/// <summary>
/// Writes an <see cref="AnimationClip"/> for a rig. Keys are given as values spread evenly over the clip, or as
/// (time, value) pairs; curves pass smoothly through them, and a looping clip's curves join up smoothly at the seam.
/// Every channel of the rig that the clip leaves alone is held at its rest value, so that switching clips never
/// leaves a limb where the last clip put it.
/// </summary>
public sealed class ClipBuilder
{
    private readonly AnimationClip _clip;
    private readonly RigChannels _rig;
    private readonly HashSet<(string, AnimatedProperty)> _set = new();

    public ClipBuilder(RigChannels rig, string name, float length, bool looping)
    {
        _rig = rig;
        _clip = new AnimationClip(name, length, looping);
    }

    public float Length => _clip.Length;

    /// <summary>Values spread evenly from the clip's start to its end.</summary>
    public ClipBuilder Key(string path, AnimatedProperty property, params float[] values)
    {
        var keys = new (float, float)[values.Length];
        for (int i = 0; i < values.Length; i++)
            keys[i] = (values.Length == 1 ? 0f : _clip.Length * i / (values.Length - 1), values[i]);
        return Key(path, property, keys);
    }

    public ClipBuilder Key(string path, AnimatedProperty property, params (float Time, float Value)[] keys)
    {
        _clip.Animate(path, property, Smooth(keys, _clip.Looping, _clip.Length));
        _set.Add((path, property));
        return this;
    }

    public ClipBuilder RotX(string path, params float[] values) => Key(path, AnimatedProperty.RotationX, values);

    public ClipBuilder RotY(string path, params float[] values) => Key(path, AnimatedProperty.RotationY, values);

    public ClipBuilder RotZ(string path, params float[] values) => Key(path, AnimatedProperty.RotationZ, values);

    public ClipBuilder PosX(string path, params float[] values) => Key(path, AnimatedProperty.PositionX, values);

    public ClipBuilder PosY(string path, params float[] values) => Key(path, AnimatedProperty.PositionY, values);

    public ClipBuilder PosZ(string path, params float[] values) => Key(path, AnimatedProperty.PositionZ, values);

    /// <summary>A straight run between keys, for steady turns such as a rotor's.</summary>
    public ClipBuilder Linear(string path, AnimatedProperty property, params (float Time, float Value)[] keys)
    {
        _clip.Animate(path, property, Curve.Polyline(keys));
        _set.Add((path, property));
        return this;
    }

    /// <summary>Switches a part on (1) and off (0) at the given times, without blending.</summary>
    public ClipBuilder Show(string path, params (float Time, float Value)[] keys)
    {
        var curveKeys = new CurveKey[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            curveKeys[i] = new CurveKey(keys[i].Time, keys[i].Value, float.PositiveInfinity, float.PositiveInfinity);
        _clip.Animate(path, AnimatedProperty.Active, new Curve(curveKeys));
        _set.Add((path, AnimatedProperty.Active));
        return this;
    }

    public ClipBuilder Event(float time, string method, string parameter = "")
    {
        _clip.AddEvent(new AnimationEvent(time, method) { StringParameter = parameter });
        return this;
    }

    /// <summary>The clip, with every untouched channel of the rig held at rest.</summary>
    public AnimationClip Build()
    {
        foreach (var channel in _rig.Channels)
            if (!_set.Contains((channel.Path, channel.Property)))
                _clip.Animate(channel.Path, channel.Property, Curve.Constant(channel.Rest));
        return _clip;
    }

    // Catmull-Rom slopes through the keys; at the ends a looping clip takes its slope across the seam.
    private static Curve Smooth((float Time, float Value)[] keys, bool looping, float length)
    {
        int n = keys.Length;
        var result = new CurveKey[n];
        bool seam = looping && n > 2 && MathF.Abs(keys[0].Value - keys[^1].Value) < 1e-4f && keys[^1].Time >= length - 1e-4f && keys[0].Time <= 1e-4f;
        for (int i = 0; i < n; i++)
        {
            float slope;
            if (n < 2)
                slope = 0f;
            else if (i > 0 && i < n - 1)
                slope = (keys[i + 1].Value - keys[i - 1].Value) / (keys[i + 1].Time - keys[i - 1].Time);
            else if (seam)
                slope = (keys[1].Value - keys[n - 2].Value) / (keys[1].Time + length - keys[n - 2].Time);
            else
                slope = 0f;
            result[i] = new CurveKey(keys[i].Time, keys[i].Value, slope, slope);
        }
        return new Curve(result);
    }
}

/// <summary>The channels a rig's clips drive, each with its rest value.</summary>
public sealed class RigChannels
{
    private readonly List<RigChannel> _channels = new();

    public IReadOnlyList<RigChannel> Channels => _channels;

    /// <summary>A joint that turns on all three axes, resting at the given angles.</summary>
    public RigChannels Joint(string path, float restX = 0f, float restY = 0f, float restZ = 0f)
    {
        _channels.Add(new(path, AnimatedProperty.RotationX, restX));
        _channels.Add(new(path, AnimatedProperty.RotationY, restY));
        _channels.Add(new(path, AnimatedProperty.RotationZ, restZ));
        return this;
    }

    /// <summary>A part that also moves, resting at <paramref name="rest"/>.</summary>
    public RigChannels Mover(string path, Vector3 rest)
    {
        _channels.Add(new(path, AnimatedProperty.PositionX, rest.X));
        _channels.Add(new(path, AnimatedProperty.PositionY, rest.Y));
        _channels.Add(new(path, AnimatedProperty.PositionZ, rest.Z));
        return this;
    }

    /// <summary>A part clips switch on and off, resting in <paramref name="shown"/>.</summary>
    public RigChannels Toggle(string path, bool shown)
    {
        _channels.Add(new(path, AnimatedProperty.Active, shown ? 1f : 0f));
        return this;
    }

    public RigChannels Channel(string path, AnimatedProperty property, float rest)
    {
        _channels.Add(new(path, property, rest));
        return this;
    }
}

/// <summary>One channel of a rig and the value it rests at.</summary>
public readonly record struct RigChannel(string Path, AnimatedProperty Property, float Rest);
