namespace Cragspur.Assets;

/// <summary>
/// Every climber skin of the skin table: its climbing figure (the hero's own character in the skin's look), the
/// skin asset the table's row names, and a standing figure for the gallery.
/// </summary>
public static class ShopSkins
{
    public const string SkinFolder = "Characters/Skin_";
    public const string FigureFolder = "Hero/SwingableCharacter_";
    public const string GalleryFolder = "Models/Shop/Skin_";

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        foreach (var skin in SkinLooks.All)
        {
            var look = skin;
            bool own = look.Figure != HeroModel.Look || look.Extra != SkinExtra.None;
            Template? figure = own
                ? resources.RegisterTemplate(FigureFolder + look.Id, () => SwingableCharacterTemplate.Build(look.Figure, rig => SkinLooks.Dress(rig, look)))
                : null;
            resources.Register(SkinFolder + look.Id, () => new CharacterSkin { CharacterTemplate = figure, LineColor = look.Rope });
            resources.RegisterTemplate(GalleryFolder + look.Id, () => BuildStanding(look));
        }
    }

    /// <summary>The skin's figure cheering, as the gallery and the shop show it.</summary>
    public static Entity BuildStanding(SkinLook skin)
    {
        var rig = HeroModel.Build(null, skin.Figure);
        SkinLooks.Dress(rig, skin);
        rig.Root.Name = "Skin_" + skin.Id;
        rig.Animator.DefaultState = HeroStates.Cheer;
        return rig.Root;
    }
}
