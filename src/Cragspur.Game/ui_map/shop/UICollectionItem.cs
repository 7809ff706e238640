namespace Cragspur.Game;

/// <summary>The button of one collectable: its picture and name; pressing it hands its id to the owner.</summary>
public sealed class UICollectionItem : Component
{
    public delegate void CollectionItemOnClickDelegate(string id);

    public string id = string.Empty;
    public Image? collectionIcon;
    public Text? collectionName;

    /// <summary>Where a small copy of the collectable's model stands.</summary>
    public Transform? m_modelAnchor;

    public float m_modelScale = 60f;

    private CollectionItemOnClickDelegate? onItemClick;

    public void InitItem(CollectionConfigItem collectable, CollectionItemOnClickDelegate callback)
    {
        onItemClick = callback;
        id = collectable.m_id;
        Entity.Name = "collection_" + id;
        if (collectionName is not null && collectionName != null)
            collectionName.Value = collectable.DisplayName;
        if (m_modelAnchor is not null && collectable.ModelTemplate is { } model)
        {
            var copy = model.Instantiate(m_modelAnchor.Entity);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = new Vector3(m_modelScale);
        }
    }

    public void ButtonItemClick() => onItemClick?.Invoke(id);
}
