namespace Cragspur.Assets;

/// <summary>The delivery's animator state and the event its clip raises.</summary>
public static class ChestDeliveryStates
{
    /// <summary>The helicopter flies the chest in, the ropes are cut, the chest drops and the helicopter leaves.</summary>
    public const string Fly = "Fly";

    /// <summary>The method the clip calls when the ropes are cut, with <see cref="LineCut"/> as its text.</summary>
    public const string EventMethod = "OnAnimEvent";
    public const string LineCut = "linecut";

    /// <summary>Seconds into <see cref="Fly"/> at which the ropes are cut.</summary>
    public const float CutTime = 1.7f;
}

/// <summary>
/// A chest flown in under a helicopter on two ropes. The helicopter ("Carrier/Helicopter") holds "Line1" and "Line2"
/// (rope lines in its own space) and "LineStartPos"; the chest lands on the root's origin.
/// </summary>
public sealed record ChestDeliveryRig(Entity Root, Animator Animator, HelicopterRig Helicopter, ChestRig Chest, LineRenderer Line1, LineRenderer Line2);

public static class ChestDeliveryModel
{
    private const float HangBelow = 6.5f;
    private const float RopeWidth = 0.16f;
    private static readonly Lazy<AnimationClip> SharedClip = new(CreateClip);

    public static ChestDeliveryRig Build(Entity? parent, HelicopterStyle? style = null, string name = "ChestDelivery")
    {
        var root = new Entity(name, parent);
        var animator = root.Add(new Animator());
        var carrier = ModelKit.Pivot("Carrier", root, new Vector3(0f, HangBelow, 0f));
        var helicopter = HelicopterModel.Build(carrier, style ?? HelicopterStyle.Rescue);
        var chest = ChestModel.Build(root);
        chest.Root.Transform.LocalPosition = Vector3.Zero;
        var winch = helicopter.LineStartPos.Transform.LocalPosition;
        var line1 = Rope(helicopter.Root, "Line1", winch, new Vector3(-0.8f, -HangBelow + 1.5f, 0f));
        var line2 = Rope(helicopter.Root, "Line2", winch, new Vector3(0.8f, -HangBelow + 1.5f, 0f));
        animator.AddClip(SharedClip.Value);
        return new ChestDeliveryRig(root, animator, helicopter, chest, line1, line2);
    }

    private static LineRenderer Rope(Entity helicopter, string name, Vector3 from, Vector3 to)
    {
        var e = new Entity(name, helicopter);
        var line = e.Add(new LineRenderer
        {
            UseWorldSpace = false,
            StartWidth = RopeWidth,
            EndWidth = RopeWidth,
            StartColor = Palette.Rope,
            EndColor = Palette.Rope,
            EdgeColor = Palette.RopeEdge,
        });
        line.SetPositions(new[] { from, to });
        return line;
    }

    private static AnimationClip CreateClip()
    {
        const string carrier = "Carrier", chest = "Chest";
        const float cut = ChestDeliveryStates.CutTime;
        var rig = new RigChannels().Mover(carrier, new Vector3(0f, HangBelow, 0f)).Joint(carrier).Mover(chest, Vector3.Zero)
            .Toggle("Carrier/Helicopter/Line1", true).Toggle("Carrier/Helicopter/Line2", true);
        return new ClipBuilder(rig, ChestDeliveryStates.Fly, 3.6f, false)
            .Key(carrier, AnimatedProperty.PositionX, (0f, -30f), (1.4f, 0.4f), (cut, 0f), (2.2f, 0f), (3.6f, 34f))
            .Key(carrier, AnimatedProperty.PositionY, (0f, HangBelow + 10f), (1.4f, HangBelow + 0.2f), (cut, HangBelow), (2.2f, HangBelow + 1.5f), (3.6f, HangBelow + 16f))
            .Key(carrier, AnimatedProperty.RotationZ, (0f, -12f), (1.2f, -6f), (1.6f, 5f), (cut, 0f), (2.4f, -14f), (3.6f, -12f))
            .Key(chest, AnimatedProperty.PositionX, (0f, -30f), (1.4f, 0.4f), (cut, 0f))
            .Key(chest, AnimatedProperty.PositionY, (0f, 10f), (1.4f, 0.2f), (cut, 0f), (cut + 0.15f, -0.04f), (cut + 0.3f, 0.12f), (cut + 0.45f, 0f))
            .Show("Carrier/Helicopter/Line1", (0f, 1f), (cut, 0f))
            .Show("Carrier/Helicopter/Line2", (0f, 1f), (cut, 0f))
            .Event(cut, ChestDeliveryStates.EventMethod, ChestDeliveryStates.LineCut)
            .Build();
    }
}
