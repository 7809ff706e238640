/*
 * Holds the shader text for five programs: lit scene, shadow depth, sky, post and overlay. Scene
 * and depth programs share one vertex layout, so the same mesh buffers feed both, and the scene
 * program reads back the depth the other one wrote. Sky and post share FullViewVertex, which needs
 * no vertex data. The uniform names are looked up as strings by GlRenderBackend and SceneProgram,
 * and the attribute names by the arrays here, so a rename has to be made on both sides.
 */
namespace Cragspur.Desktop.Graphics;

/// <summary>GLSL 3.30 sources of the renderer's programs.</summary>
internal static class Shaders
{
    /// <summary>Attribute slots of the scene vertex layout, in order.</summary>
    public static readonly string[] SceneAttributes = { "aPosition", "aNormal", "aColor", "aUv" };

    /// <summary>
    /// The order gives slots 0, 1 and 2, which GlRenderBackend's constructor feeds from byte
    /// offsets 0, 8 and 16 of an overlay vertex; reordering either side alone would mix up the
    /// fields.
    /// </summary>
    public static readonly string[] OverlayAttributes = { "aPosition", "aUv", "aColor" };

    /// <summary>
    /// Passes the world position on because shadows, fog, flat normals and the view direction are
    /// all worked out from it per pixel. Texture coordinates are scaled first and then shifted: 0.5
    /// with scale 2 and offset 0.25 gives 1.25.
    /// </summary>
    public const string SceneVertex = """
        #version 330 core
        in vec3 aPosition;
        in vec3 aNormal;
        in vec4 aColor;
        in vec2 aUv;
        uniform mat4 uViewProj;
        uniform mat4 uWorld;
        uniform mat4 uNormalMatrix;
        uniform vec4 uUvTransform;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec4 vColor;
        out vec2 vUv;
        void main()
        {
            vec4 world = uWorld * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(uNormalMatrix) * aNormal;
            vColor = aColor;
            vUv = aUv * uUvTransform.xy + uUvTransform.zw;
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>
    /// Flat normals come from screen derivatives of the position, whose sign is not dependable, so
    /// they are turned to the viewer; smooth ones flip on back faces, so the front-face setting
    /// must match the mesh winding. The shadow lookup moves the point along its normal to keep a
    /// surface from shading itself, and points outside the map count as lit. Strength 0.6 leaves
    /// 0.4 of the sun in full shadow. The lookup maps depth from -1..1 to 0..1, so uLightViewProj
    /// must give OpenGL's depth range. Additive surfaces fade to black in fog, since blending in
    /// the fog colour would brighten what lies behind.
    /// </summary>
    public const string SceneFragment = """
        #version 330 core
        in vec3 vWorld;
        in vec3 vNormal;
        in vec4 vColor;
        in vec2 vUv;
        out vec4 oColor;
        uniform sampler2D uTexture;
        uniform sampler2DShadow uShadowMap;
        uniform vec4 uTint;
        uniform vec3 uEmission;
        uniform float uGloss;
        uniform int uLit;
        uniform int uFlat;
        uniform int uReceiveShadows;
        uniform int uAdditive;
        uniform int uFogged;
        uniform vec3 uCameraPos;
        uniform vec3 uCameraForward;
        uniform int uOrtho;
        uniform vec3 uAmbient;
        uniform int uSun;
        uniform vec3 uSunToward;
        uniform vec3 uSunColor;
        uniform int uShadows;
        uniform mat4 uLightViewProj;
        uniform float uShadowStrength;
        uniform float uShadowBias;
        uniform vec3 uFogColor;
        uniform vec2 uFogRange;

        float SunVisibility(vec3 n)
        {
            if (uShadows == 0 || uReceiveShadows == 0)
                return 1.0;
            vec4 p = uLightViewProj * vec4(vWorld + n * uShadowBias, 1.0);
            vec3 c = p.xyz / p.w * 0.5 + 0.5;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0)
                return 1.0;
            return mix(1.0, texture(uShadowMap, c), uShadowStrength);
        }

        void main()
        {
            vec4 base = vColor * uTint * texture(uTexture, vec2(vUv.x, 1.0 - vUv.y));
            vec3 toViewer = uOrtho == 1 ? -uCameraForward : normalize(uCameraPos - vWorld);
            vec3 color = base.rgb;
            if (uLit == 1)
            {
                vec3 n;
                if (uFlat == 1)
                {
                    n = normalize(cross(dFdx(vWorld), dFdy(vWorld)));
                    if (dot(n, toViewer) < 0.0)
                        n = -n;
                }
                else
                {
                    n = normalize(vNormal);
                    if (!gl_FrontFacing)
                        n = -n;
                }
                vec3 light = uAmbient;
                vec3 highlight = vec3(0.0);
                if (uSun == 1)
                {
                    float facing = dot(n, uSunToward);
                    if (facing > 0.0)
                    {
                        float visible = SunVisibility(n);
                        light += uSunColor * (facing * visible);
                        if (uGloss > 0.0)
                        {
                            vec3 h = normalize(uSunToward + toViewer);
                            float s = pow(max(dot(n, h), 0.0), mix(12.0, 90.0, uGloss));
                            highlight = uSunColor * (s * uGloss * visible);
                        }
                    }
                }
                color = base.rgb * light + highlight;
            }
            color += uEmission;
            if (uFogged == 1)
            {
                float depth = dot(vWorld - uCameraPos, uCameraForward);
                float f = clamp((depth - uFogRange.x) * uFogRange.y, 0.0, 1.0);
                color = uAdditive == 1 ? color * (1.0 - f) : mix(color, uFogColor, f);
            }
            oColor = vec4(color, base.a);
        }
        """;

    /// <summary>
    /// Its uLightViewProj must be the matrix the scene program gets for the same pass, or shadows
    /// would land away from their casters.
    /// </summary>
    public const string DepthVertex = """
        #version 330 core
        in vec3 aPosition;
        uniform mat4 uLightViewProj;
        uniform mat4 uWorld;
        void main()
        {
            gl_Position = uLightViewProj * (uWorld * vec4(aPosition, 1.0));
        }
        """;

    /// <summary>
    /// Empty because only depth is kept. Nothing is discarded by alpha, so a caster's see-through
    /// texels still cast shadow.
    /// </summary>
    public const string DepthFragment = """
        #version 330 core
        void main()
        {
        }
        """;

    /// <summary>A triangle covering the viewport, made from the vertex index alone (no buffers).</summary>
    public const string FullViewVertex = """
        #version 330 core
        out vec2 vUv;
        void main()
        {
            vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
            vUv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Within the viewport vUv.y runs from 0 at the bottom to 1 at the top, so the gradient follows
    /// the screen and not the camera's tilt.
    /// </summary>
    public const string SkyFragment = """
        #version 330 core
        in vec2 vUv;
        out vec4 oColor;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        void main()
        {
            oColor = vec4(mix(uHorizon, uTop, clamp(vUv.y, 0.0, 1.0)), 1.0);
        }
        """;

    /// <summary>
    /// The order matters: brightness, contrast around mid grey, saturation, tint, then vignette,
    /// clamped only at the end. Contrast 1.2 takes 0.75 to 0.25 * 1.2 + 0.5 = 0.8. The edge
    /// distance is scaled to reach 1 in the corners, where the colour is multiplied by 1 -
    /// uVignette; nothing darkens below 0.45. Saturation, brightness, contrast and tint of 1 with
    /// vignette 0 leave the picture unchanged.
    /// </summary>
    public const string PostFragment = """
        #version 330 core
        in vec2 vUv;
        out vec4 oColor;
        uniform sampler2D uSource;
        uniform float uSaturation;
        uniform float uBrightness;
        uniform float uContrast;
        uniform vec3 uTint;
        uniform float uVignette;
        void main()
        {
            vec3 c = texture(uSource, vUv).rgb * uBrightness;
            c = (c - 0.5) * uContrast + 0.5;
            float luma = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(luma), c, uSaturation) * uTint;
            float edge = length(vUv - 0.5) * 1.41421356;
            c *= 1.0 - uVignette * smoothstep(0.45, 1.0, edge);
            oColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;

    /// <summary>
    /// uViewport holds the origin in xy and the size in zw, in the same pixels as the vertices.
    /// With (0, 0, 540, 960), x = 270 becomes 270 / 540 * 2 - 1 = 0, the centre. The size must not
    /// be zero, as it is divided by.
    /// </summary>
    public const string OverlayVertex = """
        #version 330 core
        in vec2 aPosition;
        in vec2 aUv;
        in vec4 aColor;
        uniform vec4 uViewport;
        out vec2 vUv;
        out vec4 vColor;
        void main()
        {
            vUv = aUv;
            vColor = aColor;
            gl_Position = vec4((aPosition - uViewport.xy) / uViewport.zw * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Unlike the scene shader it does not flip v. Alpha8 textures sample as white with their
    /// coverage as alpha, so the vertex colour alone decides the hue.
    /// </summary>
    public const string OverlayFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        out vec4 oColor;
        uniform sampler2D uTexture;
        void main()
        {
            oColor = vColor * texture(uTexture, vUv);
        }
        """;
}
