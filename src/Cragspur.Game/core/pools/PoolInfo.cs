namespace Cragspur.Game;

/// <summary>One pool: the free and handed-out instances of one template.</summary>
public sealed class PoolInfo
{
    public const int DefaultMax = 5;

    public string id = string.Empty;
    public Template template = null!;
    public Type componentType = typeof(Component);
    public readonly List<Component> pool = new();
    public readonly List<Component> refList = new();
    public int baseSize;
    public int max = DefaultMax;
    public int create;
    public bool inited;
}
