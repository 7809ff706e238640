namespace Cragspur.Engine.UI;

/// <summary>
/// Fades, locks and lets clicks through a whole subtree at once. Nested groups multiply their alpha and AND their
/// flags, unless a group ignores the groups above it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of everything under the group, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = MathUtil.Clamp01(value);
    }

    /// <summary>Buttons, toggles and scroll views under the group respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics under the group take pointer hits; off lets clicks through to what is below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Start afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined alpha and flags that apply to an entity, from every enabled group on it and above it.</summary>
    public static GroupState Resolve(Entity entity)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (var t = entity.Transform; t is not null; t = t.Parent)
        {
            var list = t.Entity.Components;
            bool stop = false;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not CanvasGroup g || !g.Enabled || g.IsDestroyed)
                    continue;
                alpha *= g._alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
                stop |= g.IgnoreParentGroups;
            }
            if (stop)
                break;
        }
        return new GroupState(alpha, interactable, blocks);
    }

    /// <summary>What the canvas groups over an element allow.</summary>
    public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
    {
        public static readonly GroupState Default = new(1f, true, true);

        public GroupState Combine(CanvasGroup g) =>
            g.IgnoreParentGroups
                ? new GroupState(g.Alpha, g.Interactable, g.BlocksRaycasts)
                : new GroupState(Alpha * g.Alpha, Interactable && g.Interactable, BlocksRaycasts && g.BlocksRaycasts);
    }
}
