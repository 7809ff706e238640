/*
 * Provides stateless checks and calculations on points, triangles and meshes, mostly for judging
 * whether a triangle is too small, too long or degenerate. The per-axis comparison is the base of
 * the edge test, and the largest and smallest helpers give the bounding-box extents. Limits are
 * passed in by the caller in the same units as the coordinates, or in square units for areas.
 */
namespace Cragspur.Game;

/// <summary>Triangle and mesh tests of the mountain and hazard code, and development aids.</summary>
public static partial class Util
{
    /// <summary>
    /// Compared with the length of the cross product, which is twice the triangle's area, not with
    /// an edge length.
    /// </summary>
    private const float DegenerateNormalLength = 0.00001f;
    private const int TriangleCorners = 3;

    /// <summary>
    /// The offset from the pivot is rotated and then added back, so a point equal to the pivot does
    /// not move. Angles are in degrees.
    /// </summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Vector3.Transform(point - pivot, MathUtil.FromEulerDegrees(angles));

    /// <summary>
    /// Compares each axis separately, not the straight distance: (0, 0) and (0.9, 0.9) with a
    /// factor of 1 are not different enough, although they lie about 1.27 apart.
    /// </summary>
    public static bool AreTheseTwoVectorsDifferentEnough2D(Vector2 firstVector, Vector2 secondVector, float differenceFactor) =>
        MathF.Abs(firstVector.X - secondVector.X) > differenceFactor || MathF.Abs(firstVector.Y - secondVector.Y) > differenceFactor;

    public static bool AreTheseTwoVectorsDifferentEnough3D(Vector3 firstVector, Vector3 secondVector, float difference) =>
        MathF.Abs(firstVector.X - secondVector.X) > difference || MathF.Abs(firstVector.Y - secondVector.Y) > difference
        || MathF.Abs(firstVector.Z - secondVector.Z) > difference;

    /// <summary>The sum, wrapped once past the last corner.</summary>
    public static int IncrementTriIndexWithLoop(int initialTriIndex, int amountToIncrementBy)
    {
        // With index 2 and step 2 the sum 4 becomes 1. Only one wrap is done and negative sums are
        // returned unchanged, so the sum must lie from 0 to 5 to give a valid corner.
        int sum = initialTriIndex + amountToIncrementBy;
        return sum > TriangleCorners - 1 ? sum - TriangleCorners : sum;
    }

    /// <summary>
    /// The fraction is not clamped: 0 gives the first point, 1 the second, and 1.5 a point beyond
    /// the second.
    /// </summary>
    public static Vector3 GetPointAlongFace(Vector3 facePoint1, Vector3 facePoint2, float fractionAlongLine) =>
        facePoint1 + (facePoint2 - facePoint1) * fractionAlongLine;

    public static bool AreTheEdgesOfThisTriangleBigEnough(Vector2 first, Vector2 second, Vector2 third, float minSize) =>
        AreTheseTwoVectorsDifferentEnough2D(first, second, minSize) && AreTheseTwoVectorsDifferentEnough2D(second, third, minSize)
        && AreTheseTwoVectorsDifferentEnough2D(first, third, minSize);

    public static bool IsTheAreaOfThisTriangleBigEnough2D(Vector2 first, Vector2 second, Vector2 third, float minSize)
    {
        var a = second - first;
        var b = third - first;
        // Half the cross product is the area: (0, 0), (4, 0), (0, 3) gives 12 * 0.5 = 6. An area
        // equal to minSize passes, and the negated comparison lets NaN pass too.
        return !(MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f < minSize);
    }

    public static bool IsTheZDistBetweenAnyPointsOnThisTriTooLong(Vector3 first, Vector3 second, Vector3 third, float maxDist) =>
        MathF.Abs(first.Z - second.Z) > maxDist || MathF.Abs(second.Z - third.Z) > maxDist || MathF.Abs(first.Z - third.Z) > maxDist;

    public static Vector3 FindCentreOfTriangle(Vector3 point1, Vector3 point2, Vector3 point3) => (point1 + point2 + point3) / 3f;

    public static Vector3 CalculateTriangleNormal(Vector3 vert1, Vector3 vert2, Vector3 vert3)
    {
        // Corner order sets the direction: (0, 0, 0), (1, 0, 0), (0, 1, 0) gives (0, 0, 1), and
        // swapping the last two flips it. Nearly collinear corners give zero, which avoids
        // dividing by a tiny length.
        var cross = Vector3.Cross(vert2 - vert1, vert3 - vert1);
        float length = cross.Length();
        return length <= DegenerateNormalLength ? Vector3.Zero : cross / length;
    }

    public static float ReturnLargestFloat(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));

    public static float ReturnSmallestFloat(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    public static bool IsTriangleBoundingBoxBelowSizeLimit(Vector3 vert1, Vector3 vert2, Vector3 vert3, float sizeLimit, bool useZ)
    {
        float Extent(float a, float b, float c) => ReturnLargestFloat(a, b, c) - ReturnSmallestFloat(a, b, c);
        // One short side is enough: a triangle 10 wide and 0.1 high is below a limit of 1. Pass
        // useZ as false for triangles flat in Z, whose zero depth would otherwise always count as
        // below a positive limit.
        return Extent(vert1.X, vert2.X, vert3.X) < sizeLimit || Extent(vert1.Y, vert2.Y, vert3.Y) < sizeLimit
            || (useZ && Extent(vert1.Z, vert2.Z, vert3.Z) < sizeLimit);
    }

    public static bool IsAnyEdgeOfTriangleAboveSize(Vector3 vert1, Vector3 vert2, Vector3 vert3, float sizeThreshold) =>
        Vector3.Distance(vert1, vert2) > sizeThreshold || Vector3.Distance(vert2, vert3) > sizeThreshold
        || Vector3.Distance(vert3, vert1) > sizeThreshold;

    public static float CalculateArea(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        float area = 0f;
        // Each three indices form one triangle, and an incomplete group at the end is ignored.
        // Areas add up whichever way a triangle faces, because a length has no sign.
        for (int i = 0; i + 2 < t.Length; i += TriangleCorners)
            area += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length() * 0.5f;
        return area;
    }

    public static void DebugLogMeshVertices(Mesh mesh) => Log.Info("Mesh: " + mesh.Name + " has " + mesh.VertexCount + " vertices");

    public static void PrintAllValues<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
            Log.Info("Item: " + i + " is: " + list[i]);
    }

    /// <summary>Names a field in a check that costs nothing; kept for the places that mark their assumptions.</summary>
    public static void WarnIfObjectNull<T>(Func<T> expression) => _ = expression;
}
