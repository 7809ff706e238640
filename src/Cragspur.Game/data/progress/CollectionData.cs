namespace Cragspur.Game;

/// <summary>The status of one collection item or rescuable member.</summary>
public sealed class CollectionData
{
    public string m_id = string.Empty;
    public CollectionStatus m_Status = CollectionStatus.NotPicked;

    public void SetStaticData(string collectionId) => m_id = collectionId;

    public void SetDefaultSaveData() => m_Status = CollectionStatus.NotPicked;
}
