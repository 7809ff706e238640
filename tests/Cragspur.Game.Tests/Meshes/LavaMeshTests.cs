using Cragspur.Assets;

namespace Cragspur.Game.Tests.Meshes;

public sealed class LavaMeshTests
{
    /// <summary>
    /// Every lava patch of the levels is built as the level builds it, and its surface is a pool seen from the front:
    /// each face turned to the camera, none stood on its edge and none a sliver, and no corner pushed far out of the
    /// pool's plane. A face turned sideways along the outline shows as a bright streak down the lava's edge.
    /// </summary>
    [Fact]
    public void Every_lava_patch_of_the_levels_is_a_pool_facing_the_camera_without_slivers()
    {
        int patches = 0;
        foreach (string id in LevelFiles.Ids)
        {
            foreach (var o in LevelFiles.Load(id).objects)
            {
                if (o.kind != "Lava")
                    continue;
                patches++;
                using var fixture = new MeshFixture();
                fixture.Manager.m_UseMeshCache = false;
                string settings = o.settings.Length > 0 ? o.settings : LevelElementScaner.K_NAME_LAVA_PATCH;
                var lava = MeshFixture.Make(o.name, settings, o.seed, o.points.Select(p => (p[0], p[1])).ToArray());
                Assert.True(fixture.Manager.GenerateForLevel(lava), $"{id} {o.name}");
                var mesh = MeshFixture.Generated(lava);
                var v = mesh.Vertices;
                var t = mesh.Triangles;
                float back = v.Max(p => p.Z);
                int front = 0;
                for (int i = 0; i < t.Length; i += 3)
                {
                    Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
                    // The extrusion's walls and back reach the back plane; the surface lies wholly in front of it.
                    if (MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) >= back - 0.01f)
                        continue;
                    front++;
                    var cross = Vector3.Cross(b - a, c - a);
                    float longest = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
                    string where = $"{id} {o.name} face {i / 3}: {a} {b} {c}";
                    Assert.True(cross.Z < 0f && -cross.Z > 0.7f * cross.Length(), "turned away or on its edge, " + where);
                    Assert.True(cross.Length() * 0.5f > 0.02f * longest * longest, "a sliver, " + where);
                    Assert.All(new[] { a, b, c }, p => Assert.InRange(p.Z, back - 3f, back));
                }
                Assert.True(front > 0, $"{id} {o.name} has no surface");
            }
        }
        Assert.True(patches >= 10, "the volcano's levels hold their lava");
    }
}
