using Cragspur.Game.Tests.Climb;

namespace Cragspur.Game.Tests.Creatures;

/// <summary>
/// The climbing world with a long ledge of blocking rock for creatures to stand on, the creature templates, and
/// counters on what the creatures tell the missions. A loose rock is a plain physical ball that counts the pushes it
/// is given.
/// </summary>
public abstract class CreatureWorld : ClimbWorld
{
    protected const float LedgeTop = -1f;

    protected int Caught, Dodged, Escaped, Bitten, KickedHero, GoatKicked;

    protected CreatureWorld()
    {
        CreatureTemplates.Register(Runtime);
    }

    protected Entity Hazards { get; private set; } = null!;

    /// <summary>The hero standing at the origin's ledge, and a ledge from x -20 to 40 for the creatures.</summary>
    protected void BuildCreatureWorld()
    {
        BuildWorld();
        var ledge = new Entity("LongLedge") { Layer = GameLayers.UngrappleableSurface };
        ledge.Transform.Position = new Vector3(10f, LedgeTop - 0.5f, 0f);
        ledge.Add(new BoxCollider2D { Size = new Vector2(60f, 1f) });
        // The long ledge takes the hero's own ledge over, so that nothing stands on a seam between two.
        Entity.Find("Ledge")!.SetActive(false);
        Hazards = new Entity("Hazards");
        // The mission manager turns what the creatures tell it into action reports; these are counted.
        new Entity("Missions").Add(new P_MissionManager());
        GlobalEvents.OnActionEvent += CountAction;
    }

    private void CountAction(ActionType action, float value)
    {
        _ = value;
        switch (action)
        {
            case ActionType.CaughtByMountaincat:
                Caught++;
                break;
            case ActionType.DodgeFromMountaincat:
                Dodged++;
                break;
            case ActionType.EscapedFromMountaincat:
                Escaped++;
                break;
            case ActionType.BittenByAnotherMountaincat:
                Bitten++;
                break;
            case ActionType.KickedByGoat:
                KickedHero++;
                break;
            case ActionType.GoatBeenKicked:
                GoatKicked++;
                break;
        }
    }

    /// <summary>A cat standing at <paramref name="x"/>, facing right (or left when mirrored), settled into idle.</summary>
    protected MountainCat Cat(float x, bool mirrored = false, string name = "Cat") =>
        Place<MountainCat>(CreatureTemplates.MountainCatPath, x, mirrored, name);

    protected Goat Goat(float x, bool mirrored = false, string name = "Goat") =>
        Place<Goat>(CreatureTemplates.GoatPath, x, mirrored, name);

    private T Place<T>(string path, float x, bool mirrored, string name) where T : Animal
    {
        var e = Resources.LoadTemplate(path)!.Instantiate(new Vector3(x, LedgeTop, 0f), Quaternion.Identity, Hazards);
        e.Name = name;
        if (mirrored)
            e.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var animal = e.GetComponent<T>()!;
        if (mirrored && animal is Goat goat)
            goat.m_FacingRight = true;
        return animal;
    }

    /// <summary>A loose ball of rock resting on the ledge at <paramref name="x"/>, under its own parent.</summary>
    protected TestRock Rock(float x, string name = "Rock")
    {
        var holder = new Entity(name + "Holder", Hazards);
        var e = new Entity(name, holder);
        e.Transform.Position = new Vector3(x, LedgeTop + 0.45f, 0f);
        var body = e.Add(new Body2D { Mass = 40f });
        var main = new Entity(Constants.m_CollisionMain, e);
        var collider = main.Add(new CircleCollider2D { Radius = 0.45f });
        return e.Add(new TestRock { m_RigidBody = body, m_ColliderMain = collider });
    }

    /// <summary>The level starts again, as a restart does for every world object.</summary>
    protected static void Restart() => GlobalEvents.OnPlayerStartingLevel.Invoke();

    /// <summary>The hazard repulsor unit equipped, as the gadget manager reports it to the creatures.</summary>
    protected static void EquipRepulsor()
    {
        GameDataOwner.Current = new ProgressOwner(new GameData { m_GadgetData = new GadgetData() });
        var manager = new Entity("P_GameManagement").AddComponent<P_GadgetManager>();
        manager.m_userGadgets = [new UserGadget(new GadgetItemData(GadgetData.TypeToId(GadgetType.HazardRepulsorUnit)) { euqiped = true })];
    }

    private sealed class ProgressOwner(GameData progress) : IGameDataOwner
    {
        public GameData m_GameData => progress;

        public bool m_GameDataInitialised => true;

        public string m_BuildVersion => "1.3.0";

        public void SaveAllDataRequest() { }
    }

    protected void RunUntilState(Animal animal, BehaviourState state, float seconds) => RunUntil(() => animal.m_Behaviour == state, seconds);

    public sealed class TestRock : PhysicalObject
    {
        public int Pushes;

        public override void ApplyImpulseForce(Vector2 sourcePosition, float impulseForce, float angularVelocityToApply)
        {
            Pushes++;
            base.ApplyImpulseForce(sourcePosition, impulseForce, angularVelocityToApply);
        }
    }
}
