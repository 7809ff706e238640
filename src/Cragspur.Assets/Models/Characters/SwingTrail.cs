namespace Cragspur.Assets;

/// <summary>
/// Makes limbs lag behind the figure's motion: moving right, the legs and the free arm swing out to the left, and
/// settle back as the motion eases. It turns each limb on top of the pose the animator wrote this frame, so it works
/// with whatever clip plays.
/// </summary>
public sealed class SwingTrail : Component
{
    /// <summary>Degrees of lag for each unit a second of sideways speed.</summary>
    public float DegreesPerUnitSpeed = 2.2f;

    /// <summary>The furthest a limb trails.</summary>
    public float MaxDegrees = 38f;

    /// <summary>Seconds the lag takes to catch up with the motion.</summary>
    public float SmoothSeconds = 0.14f;

    private Transform[] _limbs = Array.Empty<Transform>();
    private float[] _weights = Array.Empty<float>();
    private Quaternion[] _base = Array.Empty<Quaternion>();
    private Quaternion[] _written = Array.Empty<Quaternion>();
    private Vector3 _lastPosition;
    private bool _hasLastPosition;
    private float _angle;
    private float _angleVelocity;

    /// <summary>The angle limbs trail by now, in degrees about the figure's z.</summary>
    public float Angle => _angle;

    /// <summary>The limbs that trail; later ones trail a little less.</summary>
    public void SetLimbs(params Transform[] limbs)
    {
        _limbs = limbs;
        _weights = new float[limbs.Length];
        _base = new Quaternion[limbs.Length];
        _written = new Quaternion[limbs.Length];
        for (int i = 0; i < limbs.Length; i++)
        {
            _weights[i] = 1f - 0.15f * i;
            _base[i] = limbs[i].LocalRotation;
            _written[i] = _base[i];
        }
    }

    protected override void OnActivated() => _hasLastPosition = false;

    protected override void OnLateFrame()
    {
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        if (!_hasLastPosition || dt <= 0f)
        {
            _lastPosition = position;
            _hasLastPosition = true;
            return;
        }
        var velocity = Transform.InverseTransformDirection((position - _lastPosition) / dt);
        _lastPosition = position;
        // Moving towards +x the limbs hang back towards -x, which is a turn the other way about z.
        float target = Math.Clamp(-velocity.X * DegreesPerUnitSpeed, -MaxDegrees, MaxDegrees);
        _angle = MathUtil.SmoothDamp(_angle, target, ref _angleVelocity, SmoothSeconds, dt);

        for (int i = 0; i < _limbs.Length; i++)
        {
            var limb = _limbs[i];
            var current = limb.LocalRotation;
            // A limb the animator did not write this frame still holds last frame's trail: keep the old base.
            if (current != _written[i])
                _base[i] = current;
            var turned = MathUtil.RotationZ(_angle * _weights[i]) * _base[i];
            limb.LocalRotation = turned;
            _written[i] = limb.LocalRotation;
        }
    }
}
