using Cragspur.Engine.Physics;

namespace Cragspur.Engine.Input;

/// <summary>
/// Tells components when the pointer is pressed on their colliders: at the primary button's press that no UI element
/// took, every 2D collider under the pointer on the play plane and the nearest 3D collider along the pointer's ray
/// get <see cref="Component.OnPressed"/>, on their own entity and on their body's. It runs after the UI events.
/// </summary>
public sealed class PressSystem : RuntimeSystem
{
    public const int PressOrder = EventSystemOrderAfter;

    // Right after the UI's pointer events, so that a press a panel took is known.
    private const int EventSystemOrderAfter = -800;

    private readonly List<Collider2D> _hits2D = new();
    private readonly List<Entity> _pressed = new();

    public override int Order => PressOrder;

    protected internal override void OnInput()
    {
        var input = Runtime.GetSystem<InputSystem>();
        if (!input.ButtonWentDown(InputSystem.PrimaryButton) || input.PressTakenByUI || input.PointerOverUI)
            return;
        var camera = Graphics.Camera.Main;
        if (camera is null)
            return;
        var ray = camera.ScreenPointToRay(input.PointerPosition);
        _pressed.Clear();
        if (MathF.Abs(ray.Direction.Z) > 1e-6f)
        {
            float t = -ray.Origin.Z / ray.Direction.Z;
            if (t > 0f)
            {
                var p = ray.Origin + ray.Direction * t;
                _hits2D.Clear();
                Physics2D.OverlapPointAll(new Vector2(p.X, p.Y), _hits2D);
                foreach (var collider in _hits2D)
                {
                    Note(collider.Entity);
                    if (collider.AttachedBody is { } body)
                        Note(body.Entity);
                }
            }
        }
        if (Physics3D.Raycast(ray, out var hit) && hit.Collider is { } hit3D)
            Note(hit3D.Entity);
        foreach (var entity in _pressed)
            Component.Broadcast(entity, 0, static (c, _) => c.CallPressed(), "OnPressed");
    }

    private void Note(Entity entity)
    {
        if (!_pressed.Contains(entity))
            _pressed.Add(entity);
    }
}
