/*
 * Keeps missions in a dictionary by id and, beside it, a list of ids that holds the order. Popping
 * takes an id from the list only, so the dictionary still finds that mission and RefillConfigs can
 * put the ids back and shuffle again. Count and Configs therefore cover popped missions too.
 */
namespace Cragspur.Game;

/// <summary>A pool of the missions of one catalog, kept by id with an order that can be shuffled and popped.</summary>
public sealed class MissionPickupPool
{
    private readonly Dictionary<string, MissionConfigItem> _configs = new();
    private readonly List<string> _ids = new();

    public MissionCatalog Catalog { get; private set; }

    public bool PickedUp { get; set; }

    public int Count => _configs.Count;

    public IEnumerable<MissionConfigItem> Configs => _configs.Values;

    public static MissionPickupPool CreatePool(MissionCatalog catalog) => new() { Catalog = catalog };

    public void AddConfig(MissionConfigItem cfg)
    {
        if (cfg.catalog != Catalog)
            return;
        // A known id gets its entry replaced but keeps its place in the order; an id popped
        // earlier goes back in at the end.
        _configs[cfg.id] = cfg;
        if (!_ids.Contains(cfg.id))
            _ids.Add(cfg.id);
    }

    public void Shuffle() => ChallengeMissionPicker.ShuffleList(_ids);

    public void RefillConfigs()
    {
        _ids.Clear();
        _ids.AddRange(_configs.Keys);
        Shuffle();
    }

    public MissionConfigItem? GetConfig(int index) =>
        _ids.Count > 1 && index >= 0 && index < _ids.Count ? GetConfig(_ids[index]) : null;

    public MissionConfigItem? GetConfig(string id) => _configs.GetValueOrDefault(id);

    /// <summary>
    /// Shortens the order by one. An index outside it gives null, which also covers PopFirst and
    /// PopLast on an empty order, where PopLast passes -1.
    /// </summary>
    public MissionConfigItem? PopConfig(int index)
    {
        if (index < 0 || index >= _ids.Count)
            return null;
        var cfg = GetConfig(_ids[index]);
        _ids.RemoveAt(index);
        return cfg;
    }

    public MissionConfigItem? PopFirst() => PopConfig(0);

    public MissionConfigItem? PopLast() => PopConfig(_ids.Count - 1);

    public void MoveToBottom(int index)
    {
        if (index < 0 || index >= _ids.Count)
            return;
        var idAt = _ids[index];
        _ids.RemoveAt(index);
        _ids.Add(idAt);
    }
}
