namespace Cragspur.Engine.Audio;

/// <summary>
/// Puts the ears at its entity's point on the play plane (z = 0), usually under the main camera, so the camera's
/// distance does not quieten everything alike.
/// </summary>
public sealed class AudioListener : Component
{
    protected override void OnActivated() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        var p = Transform.Position;
        AudioSystem.Current.Listener = new Vector3(p.X, p.Y, 0f);
    }
}
