namespace Cragspur.Engine.Physics;

/// <summary>
/// Where a 2D body sits in the play plane: a position and an angle in radians. Taken from a world matrix so that
/// rotating the matrix by an angle rotates the pose by the same angle, mirrored or not.
/// </summary>
internal readonly record struct Pose2D(Vector2 Position, float Angle)
{
    public static Pose2D FromMatrix(in Matrix4x4 m)
    {
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        // A mirrored matrix reads its angle off the y axis, so that a flipped entity that is not turned reads 0.
        float angle = det >= 0f ? MathF.Atan2(m.M12, m.M11) : MathF.Atan2(-m.M21, m.M22);
        return new Pose2D(new Vector2(m.M41, m.M42), angle);
    }

    /// <summary>The 2D part of <paramref name="world"/> seen from this pose: what a shape built in the pose's frame must apply.</summary>
    public Matrix3x2 Relative(in Matrix4x4 world)
    {
        var inverse = Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateRotation(-Angle);
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        return flat * inverse;
    }

    /// <summary>Sign of the 2D determinant of a matrix: negative when it mirrors the play plane.</summary>
    public static float MirrorSign(in Matrix4x4 m) => m.M11 * m.M22 - m.M12 * m.M21 < 0f ? -1f : 1f;

    public static bool Close(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float tolerance = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < tolerance && MathF.Abs(a.M12 - b.M12) < tolerance
            && MathF.Abs(a.M21 - b.M21) < tolerance && MathF.Abs(a.M22 - b.M22) < tolerance
            && MathF.Abs(a.M31 - b.M31) < tolerance && MathF.Abs(a.M32 - b.M32) < tolerance;
    }
}
