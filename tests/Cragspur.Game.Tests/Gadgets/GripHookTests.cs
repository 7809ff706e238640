/*
 * Checks that the extra grip hook's change of looks can be undone. The test records the rope's
 * width and colours and both hook objects' scales and meshes, starts the gadget on the hero, and
 * compares again after the static Clean. A tick follows each of the two calls before anything is
 * read.
 */
namespace Cragspur.Game.Tests.Gadgets;

public sealed class GripHookTests : GadgetWorld
{
    /// <summary>
    /// Gives null when the renderer is missing, is of another kind or has no filter.
    /// </summary>
    private static Mesh? MeshOf(Renderer? renderer) => renderer is MeshRenderer { Filter: { } filter } ? filter.Mesh : null;

    [Fact]
    public void The_hook_restyles_the_rope_and_arm_and_cleaning_gives_back_the_skins_own()
    {
        // These readings have to come before the gadget starts, because it writes to the same rope
        // and hook objects and the last block compares against them.
        var rope = Rope.m_Rope!;
        var (width, start, end) = (rope.WidthMultiplier, rope.StartColor, rope.EndColor);
        var travellingScale = Hook.m_GrappleHookTravellingObj!.Transform.LocalScale;
        var connectedScale = Hook.m_GrappleHookConnectedObj!.Transform.LocalScale;
        var travellingMesh = MeshOf(Hook.m_GrappleHookTravellingRenderer);
        var connectedMesh = MeshOf(Hook.m_GrappleHookConnectedRenderer);

        var gadget = Start<Gadget_ExtraGripHook>(GadgetKitTemplates.GripHookPath);
        Tick();
        Assert.Equal(Gadget_ExtraGripHook.RopeWidthMultiplier, rope.WidthMultiplier);
        Assert.Equal(Gadget_ExtraGripHook.RopeColour, rope.StartColor);
        Assert.Equal(Gadget_ExtraGripHook.RopeColour, rope.EndColor);
        Assert.Equal(Gadget_ExtraGripHook.HookScale, Hook.m_GrappleHookTravellingObj.Transform.LocalScale.X, 3);
        Assert.Same(gadget.m_hookMeshTravelling, MeshOf(Hook.m_GrappleHookTravellingRenderer));
        Assert.True(Parts.GadgetEXHook!.Entity.ActiveSelf);

        Gadget_ExtraGripHook.Clean();
        Tick();
        Assert.Null(Gadget_ExtraGripHook.Instance);
        Assert.Equal(width, rope.WidthMultiplier);
        Assert.Equal(start, rope.StartColor);
        Assert.Equal(end, rope.EndColor);
        Assert.Equal(travellingScale, Hook.m_GrappleHookTravellingObj.Transform.LocalScale);
        Assert.Equal(connectedScale, Hook.m_GrappleHookConnectedObj.Transform.LocalScale);
        Assert.Same(travellingMesh, MeshOf(Hook.m_GrappleHookTravellingRenderer));
        Assert.Same(connectedMesh, MeshOf(Hook.m_GrappleHookConnectedRenderer));
        Assert.False(Parts.GadgetEXHook.Entity.ActiveSelf);
    }
}
