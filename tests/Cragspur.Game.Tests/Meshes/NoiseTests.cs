/*
 * Checks the noise fields that displace mesh vertices, through MeshGenerationManager's BuildNoise
 * and Sample and through the modifier classes directly. Settings gives both theories the same
 * eight-octave config, and Types runs them once for each noise type. No runtime is created here,
 * so the static calls must work without one.
 */
namespace Cragspur.Game.Tests.Meshes;

public sealed class NoiseTests
{
    private const float Resolution = 111f;

    public static TheoryData<NoiseType> Types => new() { NoiseType.Billow, NoiseType.Ridge, NoiseType.Pink, NoiseType.VoronoiPits, NoiseType.VoronoiValleys };

    private static MeshGeneratorConfig Settings(NoiseType type) => new()
    {
        m_NoiseType = type,
        m_Frequency = 1f,
        m_Lacunarity = 2f,
        m_Persistence = 1f,
        m_Octaves = 8,
        m_NoiseInputResolution = Resolution,
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_generator_repeats_for_its_seed_and_stays_normalised(NoiseType type)
    {
        var config = Settings(type);
        var first = MeshGenerationManager.BuildNoise(config, 42)!;
        var again = MeshGenerationManager.BuildNoise(config, 42)!;
        var other = MeshGenerationManager.BuildNoise(config, 43)!;
        bool differs = false;
        for (int i = 0; i < 200; i++)
        {
            var at = new Vector3(i * 0.37f, i * 0.11f, 0f) * Resolution * 0.01f;
            // The same config serves all three fields, so only the seed can make them differ. Two
            // fields may agree at single points, hence one difference in 200 samples is enough.
            float value = MeshGenerationManager.Sample(first, config, at);
            Assert.Equal(value, MeshGenerationManager.Sample(again, config, at));
            differs |= value != MeshGenerationManager.Sample(other, config, at);
            // The default span of 1 maps noise of -1 to 1 onto 0 to 1; octaves that were not normalised would leave it.
            Assert.InRange(value, -1e-4f, 1.0001f);
        }
        Assert.True(differs, "another seed gives another field");
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Whole_metre_points_scaled_by_111_are_not_all_on_the_noise_lattice(NoiseType type)
    {
        var config = Settings(type);
        config.m_NoiseGain = 0f;
        config.m_NoiseBias = 0f;
        // A span of 2 lowered by 1 maps -1 to 1 onto itself, so raw noise of 0 comes out as 0.
        // Gradient noise is 0 at its lattice points, which is what the assertion looks for.
        config.m_ProportionOfDeformToAddToOriginalShape = 2f;
        config.m_NoiseOffset = -1f;
        var noise = MeshGenerationManager.BuildNoise(config, 7)!;
        var values = new HashSet<float>();
        for (int x = -3; x <= 3; x++)
            for (int y = 0; y < 4; y++)
                values.Add(MeshGenerationManager.Sample(noise, config, new Vector3(x, y, 0) * Resolution));
        Assert.DoesNotContain(0f, values);
        // The loops take 7 by 4 points, 28 in all, so a few equal values are allowed.
        Assert.True(values.Count > 20, "whole-metre points give varied values, not one lattice value");
    }

    [Fact]
    public void Gain_and_bias_of_a_half_change_nothing_and_binarize_gives_two_values()
    {
        var plain = new PinkNoise(5, 0.3, 0.5, 2, 4);
        var shaped = BiasGainModifier.Bias(BiasGainModifier.Gain(plain, 0.5), 0.5);
        var binary = new BinarizeModifier(plain, 0.1);
        for (int i = 0; i < 50; i++)
        {
            double x = i * 1.7, y = i * 0.3;
            // A half is the neutral setting of both curves; comparing to 9 decimals leaves room
            // for rounding.
            Assert.Equal(plain.GetValue(x, y, 0), shaped.GetValue(x, y, 0), 9);
            Assert.Contains(binary.GetValue(x, y, 0), new[] { -1.0, 1.0 });
        }
    }
}
