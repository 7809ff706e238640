namespace Cragspur.Engine.Audio;

/// <summary>
/// Puts the ears where its entity is, usually on the main camera. Sounds on the play plane are heard from the
/// camera's point on that plane by default, so the camera's distance does not quieten everything alike.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Listen from the entity's point on the play plane (z = 0) rather than from the entity itself.</summary>
    public bool OnPlayPlane = true;

    protected override void OnActivated() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        var p = Transform.Position;
        AudioSystem.Current.Listener = OnPlayPlane ? new Vector3(p.X, p.Y, 0f) : p;
    }
}
