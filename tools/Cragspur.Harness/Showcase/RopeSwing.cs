namespace Cragspur.Harness;

/// <summary>
/// Swings a climber gently below a hook like a pendulum and draws the rope from the hook to the climber's hand, the
/// arm turned to point along it.
/// </summary>
internal sealed class RopeSwing : Component
{
    public const float SwingDegrees = 14f;
    public const float SwingSeconds = 3.2f;

    public required ShowcasePersonRig Climber;
    public required LineRenderer Rope;
    public required Vector3 Hook;
    public float Length = 3.6f;

    /// <summary>How far the climber hangs in front of the hook, so the rope clears the rock's face.</summary>
    public float Stand = 1.7f;

    private readonly Vector3[] _points = new Vector3[2];

    protected override void OnLateFrame()
    {
        float t = Time.GameTime;
        float angle = SwingDegrees * MathF.Sin(t * MathF.Tau / SwingSeconds) * MathUtil.Deg2Rad;
        var hand = Hook + new Vector3(MathF.Sin(angle) * Length, -MathF.Cos(angle) * Length, -Stand);

        // The climber hangs from the raised right hand; the body leans with the swing and trails it a little.
        var root = Climber.Root.Transform;
        float scale = root.LocalScale.Y;
        float lean = angle * MathUtil.Rad2Deg * 0.8f;
        root.LocalRotation = MathUtil.FromEulerDegrees(0f, 12f, lean);
        var handLocal = ShowcasePerson.RightShoulder + new Vector3(0f, 0.68f, 0f);
        root.Position = hand - Vector3.Transform(handLocal * scale, root.LocalRotation);
        Climber.RightArm.Transform.LocalRotation = MathUtil.RotationZ(180f);
        Climber.LeftArm.Transform.LocalRotation = MathUtil.RotationZ(-35f + lean * 0.5f);

        _points[0] = Hook;
        _points[1] = hand;
        if (Rope.PositionCount != _points.Length)
            Rope.PositionCount = _points.Length;
        Rope.SetPositions(_points);
    }
}
