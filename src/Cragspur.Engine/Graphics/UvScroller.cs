namespace Cragspur.Engine.Graphics;

/// <summary>
/// Slides the texture of a renderer's material after every frame's updates, for running water and drifting mist. It
/// scrolls this renderer's own copy of the material unless <see cref="ScrollShared"/> is set.
/// </summary>
public sealed class UvScroller : Component
{
    /// <summary>Texture units a second.</summary>
    public Vector2 Speed { get; set; }

    public int MaterialIndex { get; set; }

    /// <summary>Scrolls the shared material, moving every renderer that uses it.</summary>
    public bool ScrollShared { get; set; }

    /// <summary>Keeps scrolling while the game is paused.</summary>
    public bool RealTime { get; set; }

    /// <summary>The current offset, kept within 0 to 1 so that it never loses precision.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The renderer scrolled; the entity's own when not set.</summary>
    public Renderer? Target { get; set; }

    protected override void OnLateFrame()
    {
        var time = Runtime.Current.Time;
        float dt = RealTime ? time.RealDeltaTime : time.DeltaTime;
        var o = Offset + Speed * dt;
        Offset = new Vector2(MathUtil.Repeat(o.X, 1f), MathUtil.Repeat(o.Y, 1f));
        if (Target is null || Target.IsDestroyed)
            Target = Entity.GetComponent<Renderer>();
        if (Target is null || !Target.Enabled)
            return;
        var material = ScrollShared ? Target.SharedMaterialAt(MaterialIndex) : Target.MaterialAt(MaterialIndex);
        if (material is not null)
            material.UvOffset = Offset;
    }
}
