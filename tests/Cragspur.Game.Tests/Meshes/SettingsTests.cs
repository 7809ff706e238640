/*
 * Checks the mesh settings that ship with the game against what the code expects of them. The
 * shipped configs are loaded once, and the tests look them up by name, including the names that
 * AutoSetMeshColour and PolyMesh supply. The last test feeds the parser a bad file instead.
 */
using Cragspur.Assets.MeshSettings;

namespace Cragspur.Game.Tests.Meshes;

public sealed class SettingsTests
{
    /// <summary>
    /// Shared by the tests of this class, which only read it; a change to a config here would reach
    /// the others.
    /// </summary>
    private static readonly MeshGeneratorConfig[] Shipped = MeshSettingsContent.Load();

    /// <summary>Every name the game's code asks for, and the back walls of every environment.</summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>
        {
            "LayerMid_SnowSurface", "LayerMid_SnowSurfaceHardIce", "LayerMid_LavaPatch", "LayerFront_RockBlockages",
            "CollapsingGrappleablePanel", "CollapsingGrappleableBlock", "CollapsingStalactite",
            PolyMesh.K_NAME_DYNAMIC_PANEL, PolyMesh.K_NAME_DYNAMIC_BLOCK, PolyMesh.K_NAME_DYNAMIC_BACK_WALL, PolyMesh.K_NAME_DYNAMIC_BLOCKAGES,
        };
        // Names come from the same method the game calls, so a new EnviroType value without a
        // matching config fails here.
        foreach (var enviro in Enum.GetValues<EnviroType>())
            data.Add(AutoSetMeshColour.BackWallSettingsName(enviro));
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_surface_has_settings_that_build_and_colour_it(string name)
    {
        // Single fails on a missing name and on a duplicate alike.
        var config = Assert.Single(Shipped, c => c.Name == name);
        Assert.NotNull(config.m_Material);
        // The pattern also rejects a null list, so a config that extrudes cannot leave its steps
        // out.
        Assert.True(!config.m_ExtrudeMesh || config.m_ExtrusionList is { Length: >= 2 }, "extrusion needs two steps or more");
        Assert.True(config.m_GenerateVertexColours && config.m_SnowGenType == SnowGen.VertexColours && config.m_SnowVertexColourAngleLimit > 0f,
            "the default angle of 0 would give no snow");
        Assert.Equal(111f, config.m_NoiseInputResolution);
        if (name.Contains("BackWall") || name.Contains("LayerMid_Snow"))
            Assert.True(config.m_ColliderCreation is ColliderCreation.Build3DFaceOnly or ColliderCreation.Build3DFaceAndSides, "a 3D collider only");
        if (name.Contains("RockBlockages"))
            Assert.Equal((ColliderCreation.Build2D, GameLayers.UngrappleableSurface), (config.m_ColliderCreation, config.m_ColliderLayer));
    }

    [Fact]
    public void Names_are_unique_and_a_zone_s_back_wall_has_its_own_tone()
    {
        Assert.Equal(Shipped.Length, Shipped.Select(c => c.Name).Distinct().Count());
        var tones = Enum.GetValues<EnviroType>().Select(e => Shipped.Single(c => c.Name == AutoSetMeshColour.BackWallSettingsName(e)).m_VertexColour);
        // As many distinct tones as zones means that no two zones share a back wall colour.
        Assert.Equal(Enum.GetValues<EnviroType>().Length, tones.Distinct().Count());
        Assert.Equal(Color.Hex("#6873a8"), MeshColourizer.ToColour32(Shipped.Single(c => c.Name == "First_LayerBack_RockBackWall").m_VertexColour));
    }

    [Fact]
    public void A_malformed_settings_file_names_its_key()
    {
        // The JSON itself is well formed; only the colour value is unreadable. The error must name
        // both the source and the key, so that someone editing a large file can find the entry.
        var e = Assert.ThrowsAny<Exception>(() => MeshSettingsJson.Parse("{ \"m_MeshConfigs\": [ { \"Name\": \"A\", \"m_VertexColour\": \"blue\" } ] }", "test.json"));
        Assert.Contains("test.json", e.Message);
        Assert.Contains("m_VertexColour", e.Message);
    }
}
