namespace Cragspur.Assets;

/// <summary>
/// The templates a level's scene makes things from: the level's helicopter with its flights, the seated figure
/// that rides in it, and the helicopter models the helicopter table names.
/// </summary>
public static class LevelTemplates
{
    public const string LevelHelicopterPath = "InGame/LevelHelicopter";
    public const string HelicopterFolder = "Helicopters/Helicopter_";

    /// <summary>The table's helicopters and the styles they are built in.</summary>
    public static readonly (string Id, HelicopterStyle Style)[] Helicopters =
    [
        ("1000", HelicopterStyle.Rescue),
        ("1001", HelicopterStyle.Ranger),
        ("1002", HelicopterStyle.Hornet),
        ("1003", HelicopterStyle.Sunrise),
        ("1004", HelicopterStyle.Midnight),
    ];

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterTemplate(LevelHelicopterPath, BuildLevelHelicopter);
        resources.RegisterTemplate(PlayerInHelicopter.K_PRFAB_PATH, BuildPlayerInHelicopter);
        foreach (var (id, style) in Helicopters)
        {
            string path = HelicopterFolder + id;
            if (!resources.Exists(path))
                resources.RegisterTemplate(path, () => HelicopterModel.Build(null, style, "Helicopter_" + id).Root);
        }
    }

    /// <summary>
    /// The helicopter of a level: its flights move this object relative to the rig; the model the player chose is
    /// shown under "MeshAnchor", and the hero's seat is the model's own.
    /// </summary>
    private static Entity BuildLevelHelicopter()
    {
        var root = new Entity("LevelHelicopter");
        var animator = root.Add(new Animator());
        HelicopterFlights.AddTo(animator);
        root.Add(new Body3D { IsKinematic = true });
        var anchor = new Entity("MeshAnchor", root);
        var marker = new Entity("PlayerMarker", root);
        marker.Transform.LocalPosition = new Vector3(0.5f, 1.3f, -1.55f) * HelicopterModel.HullScale;
        root.Add(new HelicopterDisplay { m_meshAnchor = anchor.Transform, m_playerMarker = marker.Transform });
        return root;
    }

    private static Entity BuildPlayerInHelicopter()
    {
        var root = new Entity("PlayerInHelicopter");
        // The seated hero wears the skin the player climbs in.
        var skin = SkinLooks.Find(GameDataOwner.CurrentGameData?.m_CurrentCharId ?? string.Empty);
        var hero = HeroModel.Build(root, skin?.Figure);
        if (skin is not null)
            SkinLooks.Dress(hero, skin);
        hero.Animator.DefaultState = HeroStates.StartAction;
        root.Add(new PlayerInHelicopter { m_animator = hero.Animator, m_animName = HeroStates.StartAction });
        return root;
    }
}
