namespace Cragspur.Engine.UI;

/// <summary>The event system's pointer: touch 0 of the engine's input system, read after it has polled the host.</summary>
public sealed class InputPointerFeed(InputSystem input) : IPointerFeed
{
    public Vector2 Position => input.PointerPosition;

    public Vector2 Delta => input.PointerDelta;

    public bool IsDown => input.IsButtonDown(InputSystem.PrimaryButton);

    public bool PressedThisFrame => input.ButtonWentDown(InputSystem.PrimaryButton);

    public bool ReleasedThisFrame => input.ButtonWentUp(InputSystem.PrimaryButton);

    public float Wheel => input.Wheel;

    public void Update() { }
}
