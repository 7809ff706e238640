namespace Cragspur.Engine.Animation;

/// <summary>What a curve of an <see cref="AnimationClip"/> drives on its target entity.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local Euler angles in degrees, as <see cref="Transform.LocalEulerAngles"/>.</summary>
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>The entity's own active switch: at or above one half is active.</summary>
    Active,

    /// <summary>A float property registered on the clip by name with its setter.</summary>
    Custom,
}
