namespace Cragspur.Engine.Graphics;

/// <summary>How a surface is shaded. Shared by reference: changing one changes every renderer that uses it.</summary>
public sealed class Material
{
    public string Name { get; set; } = "Material";

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; set; } = Color.White;

    public Texture2D? Texture { get; set; }

    /// <summary>No sun, no ambient, no shadows: the colour as it stands (lines, sky, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>Shaded per face from its plane rather than from vertex normals: the faceted look.</summary>
    public bool Flat { get; set; } = true;

    /// <summary>Blended over what is behind, drawn after opaque surfaces, far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>Adds its colour instead of blending (glows, sparks).</summary>
    public bool Additive { get; set; }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Draws both sides of each triangle.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Strength of the sun's highlight, 0 for matte (snow, rock) up to 1 for glossy ice.</summary>
    public float Gloss { get; set; }

    /// <summary>Light of its own, added after lighting (lava, embers).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Offset added to texture coordinates, for scrolling water.</summary>
    public Vector2 UvOffset { get; set; }

    public Vector2 UvScale { get; set; } = Vector2.One;

    /// <summary>Ignores fog.</summary>
    public bool NoFog { get; set; }

    /// <summary>Order among transparent surfaces; higher draws later.</summary>
    public int Queue { get; set; }

    public Material Clone(string? name = null)
    {
        var m = (Material)MemberwiseClone();
        if (name is not null)
            m.Name = name;
        return m;
    }
}
