/*
 * Checks how post-processing volumes combine into the settings for a position and layer mask, and
 * how these reach the camera passes. Volumes apply from low to high priority, each pulling the
 * result towards its profile by its weight. When nothing applies the result is null, not neutral
 * settings.
 */
namespace Cragspur.Engine.Tests.Graphics;

public sealed class PostVolumeTests : GraphicsFixture
{
    private static PostVolume Volume(string name, PostProfile profile, float priority = 0f, float weight = 1f, int layer = 0)
    {
        var e = new Entity(name) { Layer = layer };
        return e.Add(new PostVolume { Profile = profile, Priority = priority, Weight = weight });
    }

    [Fact]
    public void Volumes_blend_by_priority_and_weight()
    {
        Assert.Null(Graphics.EvaluatePost(Vector3.Zero, LayerMask.Everything));
        var menu = Volume("menu", new PostProfile { Saturation = 0.5f, Brightness = 1.2f });
        var death = Volume("death", new PostProfile { Saturation = 0.2f }, priority: 5f, weight: 0.5f);
        // Lower priority, added later: applies first, so the others pull away from it.
        Volume("base", new PostProfile { Saturation = 2f, Tint = Color.Hex("#ff0000") }, priority: -1f);
        // With grading off, the saturation of 9 must be ignored and only the vignette taken.
        Volume("vignette only", new PostProfile { ColorGrading = false, Saturation = 9f, Vignette = true, VignetteIntensity = 0.6f });

        var s = Graphics.EvaluatePost(Vector3.Zero, LayerMask.Everything)!.Value;
        // Base gives 2, menu at full weight replaces it with 0.5, and death at half weight goes
        // halfway to 0.2: 0.35. Brightness goes from 1.2 halfway to the default 1.
        Assert.Equal(0.35f, s.Saturation, 4);
        Assert.Equal(1.1f, s.Brightness, 4);
        // Death has a higher priority but no vignette, so it does not weaken this one.
        Assert.Equal(0.6f, s.Vignette, 4);
        // The menu's grading includes its white tint, which overrides the red beneath it.
        Assert.Equal(Color.White, s.Tint);

        death.Weight = 0f;
        menu.Entity.SetActive(false);
        // A zero weight and an inactive entity both take a volume out, leaving the base alone.
        Assert.Equal(2f, Graphics.EvaluatePost(Vector3.Zero, LayerMask.Everything)!.Value.Saturation, 4);
        Assert.Null(Graphics.EvaluatePost(Vector3.Zero, LayerMask.Of(4)));

        GraphicsSettings.PostProcessing = false;
        Assert.Null(Graphics.EvaluatePost(Vector3.Zero, LayerMask.Everything));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4.9f, 0f)]
    [InlineData(6f, 0.25f)]
    [InlineData(7f, 0.5f)]
    [InlineData(9f, 1f)]
    [InlineData(20f, 1f)]
    public void Box_volumes_fade_over_their_blend_distance(float x, float expectedSaturation)
    {
        var box = Volume("cave", new PostProfile { Saturation = 0f });
        box.IsGlobal = false;
        box.Size = new Vector3(5f, 5f, 5f);
        // Scale applies to the box: 5 * 2 is 10 wide, so its face is at x = 5. The blend distance
        // is not scaled: at x = 6, one unit of four is used up, the weight is 0.75 and saturation
        // falls from 1 to 0.25.
        box.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        box.BlendDistance = 4f;
        var settings = Graphics.EvaluatePost(new Vector3(x, 0f, 0f), LayerMask.Everything);
        // Out of reach the result may be null, which counts as the neutral saturation of 1.
        Assert.Equal(expectedSaturation, settings?.Saturation ?? 1f, 4);
    }

    [Fact]
    public void Each_camera_pass_gets_the_grading_where_it_stands()
    {
        var inside = AddCamera("inside", Vector3.Zero);
        var outside = AddCamera("outside", new Vector3(100f, 0f, 0f), depth: 1f);
        // A camera that draws nothing still gets its pass, so index 1 below is valid.
        outside.CullingMask = LayerMask.Nothing;
        var box = Volume("cave", new PostProfile { Saturation = 0.3f });
        box.IsGlobal = false;
        box.Size = new Vector3(10f, 10f, 10f);
        var passes = Graphics.BuildFrame().Passes.Cast<ScenePass>().ToList();
        Assert.Equal(0.3f, passes[0].Post!.Value.Saturation, 4);
        Assert.Null(passes[1].Post);
        // The camera's own switch drops the grading although it still stands inside the box.
        inside.PostProcessing = false;
        Assert.Null(((ScenePass)Graphics.BuildFrame().Passes[0]).Post);
    }
}
