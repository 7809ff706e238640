namespace Cragspur.Engine.Graphics;

/// <summary>
/// The grading a post volume asks for. Only switched-on groups take part in blending, so a profile with colour
/// grading off leaves saturation, brightness, contrast and tint to the volumes under it. Shared by reference: copy it
/// with <see cref="Clone"/> before changing one that others use.
/// </summary>
public sealed class PostProfile
{
    public string Name { get; set; } = "PostProfile";

    public bool ColorGrading { get; set; } = true;

    /// <summary>1 as it is, 0 grey, above 1 more vivid.</summary>
    public float Saturation { get; set; } = 1f;

    public float Brightness { get; set; } = 1f;

    public float Contrast { get; set; } = 1f;

    public Color Tint { get; set; } = Color.White;

    public bool Vignette { get; set; }

    /// <summary>Darkening of the corners, 0 to 1.</summary>
    public float VignetteIntensity { get; set; }

    public PostProfile Clone(string? name = null)
    {
        var p = (PostProfile)MemberwiseClone();
        if (name is not null)
            p.Name = name;
        return p;
    }
}
