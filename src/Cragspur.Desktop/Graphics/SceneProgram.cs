/*
 * Looks up the scene shader's uniforms once and turns engine passes and materials into uniform
 * values. The constructor fixes what stays the same for the program's life, BeginPass sends
 * camera, sun, shadow and fog, and SetMaterial then sends what differs between surfaces. Neither
 * method sets World, NormalMatrix or Flat, which have to be sent through the public locations.
 * Values stay in the program until overwritten, so a skipped call leaves the previous pass's or
 * material's settings in force.
 */
namespace Cragspur.Desktop.Graphics;

/// <summary>The lit surface program with its uniform locations, and the per-pass and per-material settings it takes.</summary>
internal sealed unsafe class SceneProgram
{
    public const int TextureUnit = 0;
    public const int ShadowUnit = 1;

    public readonly GlProgram Program;
    public readonly int ViewProj, World, NormalMatrix, UvTransform;
    public readonly int Tint, Emission, Gloss, Lit, Flat, ReceiveShadows, Additive, Fogged;
    public readonly int CameraPos, CameraForward, Ortho, Ambient;
    public readonly int Sun, SunToward, SunColor, Shadows, LightViewProj, ShadowStrength, ShadowBias;
    public readonly int FogColor, FogRange;

    public SceneProgram(GlProgram program)
    {
        Program = program;
        ViewProj = program.Uniform("uViewProj");
        World = program.Uniform("uWorld");
        NormalMatrix = program.Uniform("uNormalMatrix");
        UvTransform = program.Uniform("uUvTransform");
        Tint = program.Uniform("uTint");
        Emission = program.Uniform("uEmission");
        Gloss = program.Uniform("uGloss");
        Lit = program.Uniform("uLit");
        Flat = program.Uniform("uFlat");
        ReceiveShadows = program.Uniform("uReceiveShadows");
        Additive = program.Uniform("uAdditive");
        Fogged = program.Uniform("uFogged");
        CameraPos = program.Uniform("uCameraPos");
        CameraForward = program.Uniform("uCameraForward");
        Ortho = program.Uniform("uOrtho");
        Ambient = program.Uniform("uAmbient");
        Sun = program.Uniform("uSun");
        SunToward = program.Uniform("uSunToward");
        SunColor = program.Uniform("uSunColor");
        Shadows = program.Uniform("uShadows");
        LightViewProj = program.Uniform("uLightViewProj");
        ShadowStrength = program.Uniform("uShadowStrength");
        ShadowBias = program.Uniform("uShadowBias");
        FogColor = program.Uniform("uFogColor");
        FogRange = program.Uniform("uFogRange");
        program.Use();
        // Uniform calls act on the program in use, hence the Use before and the reset after. The
        // sampler units are sent only here, so textures must be bound to these same two units.
        Gl.Uniform1i(program.Uniform("uTexture"), TextureUnit);
        Gl.Uniform1i(program.Uniform("uShadowMap"), ShadowUnit);
        Gl.Uniform4f(UvTransform, 1f, 1f, 0f, 0f);
        Gl.UseProgram(0);
    }

    /// <summary>
    /// Comes before SetMaterial in a pass, because it puts the program in use and SetMaterial does
    /// not.
    /// </summary>
    public void BeginPass(ScenePass pass, in Matrix4x4 glViewProj, Vector3 cameraPosition, Vector3 forward, bool ortho,
        bool shadows, in Matrix4x4 lightViewProj, float shadowBias)
    {
        Program.Use();
        Gl.UniformMatrix(ViewProj, glViewProj);
        Gl.Uniform3f(CameraPos, cameraPosition.X, cameraPosition.Y, cameraPosition.Z);
        Gl.Uniform3f(CameraForward, forward.X, forward.Y, forward.Z);
        Gl.Uniform1i(Ortho, ortho ? 1 : 0);
        Gl.Uniform3f(Ambient, pass.Ambient.R, pass.Ambient.G, pass.Ambient.B);
        if (pass.Sun is { } sun)
        {
            // The shader wants the direction towards the sun, so the light's travel direction is
            // normalized and negated: (0, -2, 0) becomes (0, 1, 0). A near-zero direction would
            // normalize to NaN and falls back to straight up.
            var toward = sun.Direction.LengthSquared() > 1e-12f ? -Vector3.Normalize(sun.Direction) : Vector3.UnitY;
            Gl.Uniform1i(Sun, 1);
            Gl.Uniform3f(SunToward, toward.X, toward.Y, toward.Z);
            Gl.Uniform3f(SunColor, sun.Color.R * sun.Intensity, sun.Color.G * sun.Intensity, sun.Color.B * sun.Intensity);
            Gl.Uniform1f(ShadowStrength, Math.Clamp(sun.ShadowStrength, 0f, 1f));
        }
        else
        {
            // The other sun uniforms may keep old values here, since the shader reads them only
            // when uSun is 1.
            Gl.Uniform1i(Sun, 0);
        }
        Gl.Uniform1i(Shadows, shadows ? 1 : 0);
        Gl.UniformMatrix(LightViewProj, lightViewProj);
        Gl.Uniform1f(ShadowBias, shadowBias);
        var fog = pass.Fog;
        Gl.Uniform3f(FogColor, fog.Color.R, fog.Color.G, fog.Color.B);
        // Sends the inverse of the fog's length so the shader multiplies instead of dividing.
        // Start 10 and End 30 give (10, 0.05), and depth 20 is then half fogged. With End at or
        // below Start the length is held at 0.0001, which makes a sharp edge at Start and avoids a
        // division by zero.
        Gl.Uniform2f(FogRange, fog.Start, 1f / MathF.Max(1e-4f, fog.End - fog.Start));
    }

    public void SetMaterial(Material m, bool fog)
    {
        var tint = m.Tint;
        Gl.Uniform4f(Tint, tint.R, tint.G, tint.B, tint.A);
        Gl.Uniform3f(Emission, m.Emission.R, m.Emission.G, m.Emission.B);
        Gl.Uniform1f(Gloss, Math.Clamp(m.Gloss, 0f, 1f));
        Gl.Uniform1i(Lit, m.Unlit ? 0 : 1);
        Gl.Uniform1i(ReceiveShadows, m.ReceiveShadows ? 1 : 0);
        Gl.Uniform1i(Additive, m.Additive ? 1 : 0);
        // Fog needs both the caller's consent and the material's: fog true with NoFog set still
        // sends 0.
        Gl.Uniform1i(Fogged, fog && !m.NoFog ? 1 : 0);
        Gl.Uniform4f(UvTransform, m.UvScale.X, m.UvScale.Y, m.UvOffset.X, m.UvOffset.Y);
    }
}
