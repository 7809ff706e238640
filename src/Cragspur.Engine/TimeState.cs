namespace Cragspur.Engine;

/// <summary>The clocks of one runtime: scaled game time, real time since start, and the frame and physics steps.</summary>
public sealed class TimeState
{
    public const float DefaultPhysicsStep = 1f / 60f;

    /// <summary>Longest frame that counts; a longer pause (a breakpoint, a stall) plays as this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public double Time { get; internal set; }
    public double RealTime { get; internal set; }
    public float DeltaTime { get; internal set; }
    public float RealDeltaTime { get; internal set; }
    public long FrameCount { get; internal set; }
    public bool InPhysicsStep { get; internal set; }

    private float _scale = 1f;

    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    private float _physicsStep = DefaultPhysicsStep;

    /// <summary>Scaled seconds a physics step covers.</summary>
    public float PhysicsStep
    {
        get => _physicsStep;
        set => _physicsStep = float.IsFinite(value) && value > 1e-5f ? value : DefaultPhysicsStep;
    }

    /// <summary>Frames a second the host holds, whatever the monitor's rate; 60 or 30 in the game.</summary>
    public int TargetFrameRate { get; set; } = 60;
}

/// <summary>Game-time facade over the current runtime.</summary>
public static class Time
{
    private static TimeState State => Runtime.Current.Time;

    /// <summary>Scaled seconds since start.</summary>
    public static float GameTime => (float)State.Time;

    /// <summary>Real seconds since start, not scaled.</summary>
    public static float RealTime => (float)State.RealTime;

    /// <summary>Scaled seconds of this frame, or of the physics step inside physics callbacks.</summary>
    public static float DeltaTime => State.InPhysicsStep ? State.PhysicsStep : State.DeltaTime;

    public static float RealDeltaTime => State.RealDeltaTime;

    public static float TimeScale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    public static float PhysicsStep
    {
        get => State.PhysicsStep;
        set => State.PhysicsStep = value;
    }

    public static long FrameCount => State.FrameCount;

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }
}
