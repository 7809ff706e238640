/*
 * Turns the animator's play heads into a pose and writes it to the animated entities. Each
 * animated property of each target has a channel, an index into `_channels` that all the
 * per-channel arrays share. `Advance` binds the clips first, then runs `Sample`, `Blend` and
 * `WritePose` in that order, with `_value` and `_hasValue` carrying the result from the blend to
 * the write. `CrossFade` calls `CaptureRestPose` before it swaps the heads, so that the blend has
 * a value for channels only one clip drives. Channels are added but not removed, so an index stays
 * valid when a clip is bound again.
 */
namespace Cragspur.Engine.Animation;

// Sampling the clips into channel values, blending a cross-fade, and writing the pose onto the bound targets.
public sealed partial class Animator
{
    /// <summary>
    /// Needs the clip to be in `_bound` already, as the lookup throws otherwise. Readers must check
    /// `has` first: `values` keeps numbers from earlier frames in channels this clip does not
    /// drive. If two curves share a channel, the later one wins.
    /// </summary>
    private void Sample(PlayHead head, float[] values, bool[] has)
    {
        Array.Clear(has);
        var clip = head.Clip!;
        var bound = _bound[clip];
        float length = clip.Length;
        double time = head.Time;
        // The head's time counts every loop, so a looping clip is wrapped: 5 s into a 2 s clip
        // gives 5 - floor(2.5) * 2 = 1 s. A clip that does not loop holds at its end; one of zero
        // length also takes that branch, which avoids dividing by zero.
        float at = clip.Looping && length > 0f ? (float)(time - Math.Floor(time / length) * length) : (float)Math.Min(time, length);
        var curves = clip.Curves;
        for (int i = 0; i < bound.ChannelOfCurve.Length; i++)
        {
            int ch = bound.ChannelOfCurve[i];
            if (ch < 0)
                continue;
            values[ch] = curves[i].Curve.Evaluate(at);
            has[ch] = true;
        }
    }

    /// <summary>
    /// Weight runs from 0, the state being left (side B), to 1, the state coming in (side A). A
    /// plain float going from 2 to 6 at weight 0.25 becomes 3.
    /// </summary>
    private void Blend(float weight)
    {
        int n = _channels.Count;
        if (!_fading)
        {
            Array.Copy(_sampleA, _value, n);
            Array.Copy(_hasA, _hasValue, n);
            return;
        }
        for (int ch = 0; ch < n; ch++)
        {
            // A side that does not drive the channel holds the value it had when the fade began.
            bool hasIn = _hasA[ch] || _hasRest[ch];
            bool hasOut = _hasB[ch] || _hasRest[ch];
            float into = _hasA[ch] ? _sampleA[ch] : _rest[ch];
            float outOf = _hasB[ch] ? _sampleB[ch] : _rest[ch];
            // A resting value alone must not produce a write, or a property neither clip drives
            // would be held in place for the whole fade.
            if (!_hasA[ch] && !_hasB[ch])
            {
                _hasValue[ch] = false;
                continue;
            }
            _hasValue[ch] = true;
            // With a value on one side only, that value applies unblended from the first frame.
            // With both, `Active` cannot be mixed, so it switches once the weight reaches the
            // threshold.
            if (!hasOut)
                _value[ch] = into;
            else if (!hasIn)
                _value[ch] = outOf;
            else
                _value[ch] = _channels[ch].Property switch
                {
                    AnimatedProperty.Active => weight >= ActiveThreshold ? into : outOf,
                    >= AnimatedProperty.RotationX and <= AnimatedProperty.RotationZ => MathUtil.LerpAngle(outOf, into, weight),
                    _ => MathUtil.LerpUnclamped(outOf, into, weight),
                };
        }
    }

    /// <summary>
    /// Reads each channel's present value from its target, not from the last pose, so changes made
    /// by other code are included.
    /// </summary>
    private void CaptureRestPose()
    {
        for (int ch = 0; ch < _channels.Count; ch++)
        {
            var channel = _channels[ch];
            // Cleared first so that each `continue` below (destroyed target, no getter, getter
            // that threw) leaves the channel without a resting value.
            _hasRest[ch] = false;
            var e = channel.Target;
            if (e.IsDestroyed)
                continue;
            var tf = e.Transform;
            switch (channel.Property)
            {
                case >= AnimatedProperty.PositionX and <= AnimatedProperty.PositionZ:
                    // The offset from the group's first member gives the axis, 0 to 2, which
                    // relies on X, Y and Z being consecutive in the enum.
                    _rest[ch] = Axis(tf.LocalPosition, channel.Property - AnimatedProperty.PositionX);
                    break;
                case >= AnimatedProperty.RotationX and <= AnimatedProperty.RotationZ:
                    _rest[ch] = Axis(tf.LocalEulerAngles, channel.Property - AnimatedProperty.RotationX);
                    break;
                case >= AnimatedProperty.ScaleX and <= AnimatedProperty.ScaleZ:
                    _rest[ch] = Axis(tf.LocalScale, channel.Property - AnimatedProperty.ScaleX);
                    break;
                case AnimatedProperty.Active:
                    _rest[ch] = e.ActiveSelf ? 1f : 0f;
                    break;
                default:
                    if (channel.Custom?.Getter is not { } getter)
                        continue;
                    try
                    {
                        _rest[ch] = getter(e);
                    }
                    catch (Exception ex)
                    {
                        Log.Exception(ex, $"reading {channel.Custom.Name} for {this}");
                        continue;
                    }
                    break;
            }
            _hasRest[ch] = true;
        }
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Goes target by target so that a vector is set once, not once per axis. Transform setters are
    /// skipped when nothing changed.
    /// </summary>
    private void WritePose()
    {
        foreach (var target in _targets)
        {
            var e = target.Entity;
            if (e.IsDestroyed)
                continue;
            var tf = e.Transform;
            var ch = target.TransformChannel;
            if (Any(ch, 0))
            {
                var p = tf.LocalPosition;
                var next = Override(p, ch, 0);
                if (next != p)
                    tf.LocalPosition = next;
            }
            if (Any(ch, 3))
            {
                // With all three angles driven, the current rotation need not be read back.
                // Otherwise its Euler angles supply the axes no clip drives.
                bool all = Has(ch[3]) && Has(ch[4]) && Has(ch[5]);
                var euler = all ? Vector3.Zero : tf.LocalEulerAngles;
                var next = Override(euler, ch, 3);
                if (all || next != euler)
                {
                    var rotation = MathUtil.FromEulerDegrees(next);
                    if (rotation != tf.LocalRotation)
                        tf.LocalRotation = rotation;
                }
            }
            if (Any(ch, 6))
            {
                var s = tf.LocalScale;
                var next = Override(s, ch, 6);
                if (next != s)
                    tf.LocalScale = next;
            }
            // Custom setters run on every write, changed or not, since a property may have no
            // getter to compare with.
            foreach (int c in target.CustomChannels)
            {
                if (!_hasValue[c])
                    continue;
                var custom = _channels[c].Custom!;
                try
                {
                    custom.Setter(e, _value[c]);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"setting {custom.Name} for {this}");
                }
            }
            // Activation comes after the entity's other writes, so it already has this frame's
            // transform when it is switched on.
            if (target.ActiveChannel >= 0 && _hasValue[target.ActiveChannel])
                e.SetActive(_value[target.ActiveChannel] >= ActiveThreshold);
        }
    }

    private bool Has(int channel) => channel >= 0 && _hasValue[channel];

    private bool Any(int[] channels, int first) => Has(channels[first]) || Has(channels[first + 1]) || Has(channels[first + 2]);

    private Vector3 Override(Vector3 v, int[] channels, int first)
    {
        if (Has(channels[first]))
            v.X = _value[channels[first]];
        if (Has(channels[first + 1]))
            v.Y = _value[channels[first + 1]];
        if (Has(channels[first + 2]))
            v.Z = _value[channels[first + 2]];
        return v;
    }

    // The channels of the bound clips: each animated property of each target, found by path once per clip version.

    private void EnsureBound()
    {
        if (!_bindingsDirty)
        {
            // Run on every advance: a clip whose version moved on since it was bound forces a new
            // binding even if no state was added.
            foreach (var state in _stateOrder)
                if (!_bound.TryGetValue(_states[state], out var b) || b.Version != _states[state].Version)
                {
                    _bindingsDirty = true;
                    break;
                }
            if (!_bindingsDirty)
                return;
        }
        _bindingsDirty = false;
        foreach (var state in _stateOrder)
        {
            var clip = _states[state];
            // Clips with an up-to-date binding keep it, so only new or changed ones pay for the
            // path lookups.
            if (_bound.TryGetValue(clip, out var existing) && existing.Version == clip.Version)
                continue;
            _bound[clip] = Bind(clip);
        }
        GrowChannelArrays();
    }

    // A clip that left its state while playing (replaced, or changed since) still needs its bindings.
    private void EnsureClipBound(AnimationClip clip)
    {
        if (_bound.TryGetValue(clip, out var bound) && bound.Version == clip.Version)
            return;
        _bound[clip] = Bind(clip);
        GrowChannelArrays();
    }

    /// <summary>
    /// The arrays are always resized together, so the length of `_value` stands for all of them.
    /// Growth at least doubles: from 8 entries, 9 channels give 16 and 20 give 20. Resizing keeps
    /// the contents, so resting values survive a binding made during a fade.
    /// </summary>
    private void GrowChannelArrays()
    {
        int n = _channels.Count;
        if (_value.Length < n)
        {
            int size = Math.Max(n, _value.Length * 2);
            Array.Resize(ref _sampleA, size);
            Array.Resize(ref _sampleB, size);
            Array.Resize(ref _rest, size);
            Array.Resize(ref _value, size);
            Array.Resize(ref _hasA, size);
            Array.Resize(ref _hasB, size);
            Array.Resize(ref _hasRest, size);
            Array.Resize(ref _hasValue, size);
        }
    }

    /// <summary>
    /// The result is parallel to the clip's curves, with -1 for a curve whose target was not found.
    /// Paths are resolved only here, so a child added or renamed later is not noticed until the
    /// clip's version changes.
    /// </summary>
    private BoundClip Bind(AnimationClip clip)
    {
        var curves = clip.Curves;
        var channelOfCurve = new int[curves.Count];
        for (int i = 0; i < curves.Count; i++)
        {
            var binding = curves[i];
            var target = binding.Path.Length == 0 ? Entity : Entity.FindChild(binding.Path);
            if (target is null)
            {
                Log.Warning($"{this}: clip '{clip.Name}' animates '{binding.Path}', which is not below it.");
                channelOfCurve[i] = -1;
                continue;
            }
            channelOfCurve[i] = ChannelFor(target, binding);
        }
        return new BoundClip(clip.Version, channelOfCurve);
    }

    /// <summary>
    /// Clips that drive the same property of the same entity get the same channel, which lets
    /// `Blend` match the two sides by index. Custom properties are told apart by name, and the
    /// first one bound supplies the delegates.
    /// </summary>
    private int ChannelFor(Entity target, AnimationCurveBinding binding)
    {
        var key = (target, binding.Property, binding.Custom?.Name ?? "");
        if (_channelIndex.TryGetValue(key, out int existing))
            return existing;
        int index = _channels.Count;
        _channels.Add(new Channel(target, binding.Property, binding.Custom));
        _channelIndex[key] = index;

        TargetWrite? write = null;
        foreach (var t in _targets)
            if (ReferenceEquals(t.Entity, target))
                write = t;
        if (write is null)
        {
            write = new TargetWrite(target);
            _targets.Add(write);
        }
        switch (binding.Property)
        {
            case AnimatedProperty.Active:
                write.ActiveChannel = index;
                break;
            case AnimatedProperty.Custom:
                write.CustomChannels.Add(index);
                break;
            default:
                // The enum value is the slot, so the transform members must run from 0 to 8:
                // position from 0, rotation from 3, scale from 6, as `WritePose` reads them.
                write.TransformChannel[(int)binding.Property] = index;
                break;
        }
        return index;
    }

    private sealed record BoundClip(int Version, int[] ChannelOfCurve);

    private sealed record Channel(Entity Target, AnimatedProperty Property, AnimatedFloat? Custom);

    /// <summary>
    /// The channels that write to one entity; -1 marks a transform slot or active flag that no
    /// bound clip has used.
    /// </summary>
    private sealed class TargetWrite(Entity entity)
    {
        public readonly Entity Entity = entity;
        public readonly int[] TransformChannel = Enumerable.Repeat(-1, TransformChannels).ToArray();
        public readonly List<int> CustomChannels = new();
        public int ActiveChannel = -1;
    }
}
