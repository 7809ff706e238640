using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Cragspur.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the 2D solver's own.</summary>
internal static class AetherConvert
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
}
