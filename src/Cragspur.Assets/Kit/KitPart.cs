namespace Cragspur.Assets;

/// <summary>What a kit builder made: the entity at its root and that entity's rectangle.</summary>
public abstract class KitPart
{
    protected KitPart(Entity entity)
    {
        Entity = entity;
        Rect = entity.GetComponent<RectTransform>() ?? entity.AddComponent<RectTransform>();
    }

    public Entity Entity { get; }

    public RectTransform Rect { get; }

    public override string ToString() => $"{GetType().Name} '{Entity.Name}'";
}
