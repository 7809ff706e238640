namespace Cragspur.Assets;

/// <summary>
/// Lowers a kit button's face onto its lip while it is held, so a press looks like a key going down, on top of the
/// button's own shrinking.
/// </summary>
public sealed class ButtonSink : Component
{
    public required Button Button;

    /// <summary>The face, which fills the button above the lip.</summary>
    public required RectTransform Face;

    public float Lip = Theme.ButtonLipHeight;

    private float _sunk;

    protected override void OnLateFrame()
    {
        float target = Button.IsPressed ? Lip * Theme.PressSink : 0f;
        if (target == _sunk)
            return;
        _sunk = target;
        Face.OffsetMin = new Vector2(0f, Lip - _sunk);
        Face.OffsetMax = new Vector2(0f, -_sunk);
    }

    protected override void OnDeactivated()
    {
        _sunk = 0f;
        Face.OffsetMin = new Vector2(0f, Lip);
        Face.OffsetMax = Vector2.Zero;
    }
}
