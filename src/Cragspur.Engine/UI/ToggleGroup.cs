namespace Cragspur.Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether the last toggle on may be turned off.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t))
            _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOneOn(Toggle t)
    {
        foreach (var other in _toggles)
            if (other != t && other.IsOn)
                return false;
        return t.IsOn;
    }

    /// <summary>Turns off every other toggle of the group.</summary>
    internal void NotifyToggleOn(Toggle on, bool notify = true)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
            if (t != on)
                t.Set(false, notify);
        AllowSwitchOff = allow;
    }
}
