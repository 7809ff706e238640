namespace Cragspur.Game;

/// <summary>
/// Keeps the mountain from turning into a farmyard: of each kind, only the two idle creatures nearest the hero may
/// make their idle calls.
/// </summary>
public sealed class AnimalManager : Component
{
    private const float FarAway = 99999f;

    public PlayerController? m_Player;
    public Goat[]? m_AllGoats;
    public MountainCat[]? m_AllCats;

    private bool _found;

    protected override void OnFrame()
    {
        if (!_found)
        {
            _found = true;
            m_Player = Entity.FindObjectOfType<PlayerController>();
            m_AllGoats = Entity.FindObjectsOfType<Goat>().ToArray();
            m_AllCats = Entity.FindObjectsOfType<MountainCat>().ToArray();
        }
        ChooseNearestTwo(m_AllGoats);
        ChooseNearestTwo(m_AllCats);
    }

    /// <summary>Denies every animal its idle calls, then allows the nearest and second-nearest idle, living ones.</summary>
    public void ChooseNearestTwo(Animal[]? animals)
    {
        if (animals is null || animals.Length == 0)
            return;
        foreach (var animal in animals)
            if (animal != null)
                animal.AllowAnimalToMakeIdleSounds(false);
        if (m_Player == null)
            return;
        var from = m_Player.Transform.Position;
        Animal? nearest = null, second = null;
        float best = FarAway, secondBest = FarAway;
        foreach (var animal in animals)
        {
            if (animal == null || !animal.m_Alive || animal.m_Behaviour != BehaviourState.Idle)
                continue;
            float d = Vector3.Distance(from, animal.Transform.Position);
            if (d < best)
            {
                second = nearest;
                secondBest = best;
                nearest = animal;
                best = d;
            }
            else if (d < secondBest)
            {
                second = animal;
                secondBest = d;
            }
        }
        if (nearest is not null)
            nearest.AllowAnimalToMakeIdleSounds(true);
        if (second is not null)
            second.AllowAnimalToMakeIdleSounds(true);
    }
}
