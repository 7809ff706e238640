/*
 * Lists the models as named builders with a triangle budget, for theories that take one model per
 * case. The animation test walks each built model's animators, and the mesh test checks its faces
 * and counts its triangles. Cases wraps the entries for xUnit, and a builder runs only when a test
 * calls it. A new entry in the list therefore comes under both tests without further changes.
 */
namespace Cragspur.Game.Tests.Models;

/// <summary>Every model the game places, each built under a fresh root, with the triangles it may spend.</summary>
public static class ModelCatalogue
{
    /// <summary>
    /// Build is a delegate because xUnit reads the list before it creates the test class, and with
    /// it the runtime the model is built in. The budget itself is out of bounds: with 2000, 1999
    /// triangles pass and 2000 fail.
    /// </summary>
    public sealed record Entry(string Name, int TriangleBudget, Func<Entity> Build)
    {
        /// <summary>
        /// Replaces the record's long printout, so that a test case is shown under the model's
        /// name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// An entry needs at least one mesh, or the mesh test fails it, but it may lack an animator, in
    /// which case the animation test has nothing to check. Figures come in several builds and
    /// headwears because these change the geometry and so the triangle count.
    /// </summary>
    public static readonly Entry[] All =
    {
        new("Hero", 2000, () => HeroModel.Build(null).Root),
        new("Member slim beanie", 2000, () => MemberModel.Build(new FigureLook { Build = FigureBuild.Slim, Headwear = Headwear.Beanie, Jacket = Palette.Pink }).Root),
        new("Member stocky hood", 2000, () => MemberModel.Build(new FigureLook { Build = FigureBuild.Stocky, Headwear = Headwear.Hood, Pack = false }).Root),
        new("Member child ponytail", 2000, () => MemberModel.Build(new FigureLook { Build = FigureBuild.Child, Headwear = Headwear.Ponytail, Goggles = false }).Root),
        new("Member bun", 2000, () => MemberModel.Build(new FigureLook { Headwear = Headwear.Bun }).Root),
        new("Member short hair", 2000, () => MemberModel.Build(new FigureLook { Headwear = Headwear.ShortHair }).Root),
        new("Goat", 1500, () => GoatModel.Build(null).Root),
        new("Mountain cat", 1500, () => MountainCatModel.Build(null).Root),
        new("Helicopter rescue", 3000, () => HelicopterModel.Build(null, HelicopterStyle.Rescue).Root),
        new("Helicopter tandem", 3000, () => HelicopterModel.Build(null, HelicopterStyle.Ranger).Root),
        new("Helicopter bubble", 3000, () => HelicopterModel.Build(null, HelicopterStyle.Hornet).Root),
        new("Helicopter balloon", 3000, () => HelicopterModel.Build(null, HelicopterStyle.Sunrise).Root),
        new("Helicopter with rope and hook", 3500, () =>
        {
            // The combination needs a block because the hook is attached in a second step. Its
            // result is dropped and the helicopter's root returned, so the tests search from the
            // top. The budget of 3500 is less than the 3000 and 600 that the two have separately.
            var heli = HelicopterModel.Build(null, HelicopterStyle.Rescue);
            RescueHookModel.HangBelow(heli, 6f);
            return heli.Root;
        }),
        new("Rescue hook", 600, () => RescueHookModel.Build(null).Root),
        new("Grapple hook", 800, () => GrappleHookModel.Build(null).Root),
        new("Summit flag", 800, () => SummitFlagModel.Build(null).Root),
        new("Pine small", 400, () => SceneryModels.Pine(null, PineSize.Small, 1)),
        new("Pine medium", 400, () => SceneryModels.Pine(null, PineSize.Medium, 2)),
        new("Pine tall", 400, () => SceneryModels.Pine(null, PineSize.Tall, 3)),
        new("Tuft", 100, () => SceneryModels.Tuft(null, 4)),
        new("Stone", 200, () => SceneryModels.Stone(null, 1.2f, 5)),
        new("Snow cap", 800, () => SceneryModels.SnowCap(null, 6f, 6)),
        new("Dynamite", 400, () => DynamiteModel.Build(null).Root),
        new("Chest", 1000, () => ChestModel.Build(null).Root),
        new("Chest delivery", 4000, () => ChestDeliveryModel.Build(null).Root),
        new("Compass", 600, () => PickupItemModels.Compass(null)),
        new("Ice axe", 600, () => PickupItemModels.IceAxe(null)),
        new("Pennant", 600, () => PickupItemModels.Pennant(null)),
        new("Festival gift", 600, () => PickupItemModels.Gift(null)),
        new("Trophy cup", 800, () => PickupItemModels.Trophy(null)),
        new("Crystal", 600, () => PickupItemModels.CrystalCluster(null)),
        new("Snow blob", 800, () => RescueProps.SnowBlob(null)),
        new("Ice piton", 400, () => RescueProps.IcePiton(null)),
        new("Help bubble", 600, () => RescueProps.HelpBubble(null).Root),
        new("Pickup star", 200, () => RescueProps.PointStar(null, "PickupVisual")),
    };

    /// <summary>
    /// xUnit wants an array of arguments per case, here just the one entry.
    /// </summary>
    public static IEnumerable<object[]> Cases() => All.Select(e => new object[] { e });
}
