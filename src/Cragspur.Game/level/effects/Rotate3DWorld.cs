/*
 * Turns a model about its Y axis each frame. A press on the object arms dragging, pointer movement
 * sets direction and strength in axisX, and tempSpeed carries the spin on after release until it
 * has decayed. The idle turn is added in frames without a drag, also during that run-out.
 */
namespace Cragspur.Game;

/// <summary>Spins a 3D model by dragging, with inertia, and turns it slowly when left alone.</summary>
public sealed class Rotate3DWorld : Component
{
    private const float IdleDegreesPerFrame = 0.5f;
    private const float DecayFactor = 2f;

    public Transform? modelTrans;
    public bool onDrag;
    public float speed = 6f;
    public float tempSpeed;
    public float axisX;
    public float axisY;
    public float cXY = 1f;

    private bool _pressedOnMe;

    protected override void OnPressed()
    {
        axisX = 0f;
        axisY = 0f;
        _pressedOnMe = true;
    }

    protected override void OnFrame()
    {
        bool held = Pointer.IsDown(Pointer.Left);
        if (!held)
            _pressedOnMe = false;
        if (_pressedOnMe && held && Pointer.Delta != Vector2.Zero)
        {
            onDrag = true;
            axisX = -Pointer.GetAxis(Pointer.AxisX);
            axisY = Pointer.GetAxis(Pointer.AxisY);
            float length = new Vector2(axisX, axisY).Length();
            // Divides the decay below, so a stronger drag coasts longer; a zero length becomes 1
            // to avoid dividing by zero.
            cXY = length == 0f ? 1f : length;
        }
        float spin;
        // At speed 6, cXY 1 and 60 frames a second, a released spin loses 0.2 a frame and runs out
        // in about 30 frames.
        if (onDrag && held)
            spin = speed;
        else if (tempSpeed > 0f)
            spin = tempSpeed - speed * DecayFactor * Time.DeltaTime / cXY;
        else
            spin = 0f;
        tempSpeed = spin;
        var model = modelTrans ?? Transform;
        model.Rotate(new Vector3(0f, axisX * spin, 0f));
        if (!held)
            onDrag = false;
        if (!(held && onDrag))
            model.Rotate(new Vector3(0f, IdleDegreesPerFrame, 0f));
    }
}
