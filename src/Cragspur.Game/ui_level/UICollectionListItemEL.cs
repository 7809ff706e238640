/*
 * Fills one entry from a batch of pickups and turns through their models. Setup is the way in: it
 * stops the running roll, drops the previous batch, writes the count and coin texts, and builds an
 * inactive model for each id that has a prefab. It then starts CR_Roll, or shows just the first
 * model while the entry is inactive in the hierarchy. The roll walks m_objects, so routines are
 * stopped before that list is cleared.
 */
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// An entry that stands for several pickups at once: how many were collected, the coins they paid, and their models
/// shown one after another.
/// </summary>
public sealed class UICollectionListItemEL : UICollectionListItem
{
    public const float RollSeconds = 1.5f;
    private const float ModelScale = 50f;
    private const float ModelDepth = -60f;

    public UITextField? m_countText;
    public int m_rewards;
    public List<Entity> m_objects = new();

    /// <summary>
    /// A collected batch always counts as just collected, so UICollectionListView.FlyCoins sends
    /// its Rewards to the coin count.
    /// </summary>
    public override bool IsJustCollected => IsCollected;

    public override int Rewards => m_rewards;

    /// <summary>
    /// Does nothing, so the list's calls leave the coin text as Setup set it from the reward.
    /// </summary>
    public override void SetRewardsActive(bool active) { }

    public override void UpdateState() { }

    /// <summary>Shows <paramref name="count"/> collected pickups of <paramref name="ids"/> that paid <paramref name="rewards"/>; the kind changes nothing.</summary>
    public void Setup(CollectItemType type, int count, IReadOnlyList<string>? ids, int rewards)
    {
        _ = type;
        // Must come before ClearModels: CR_Roll takes its index modulo m_objects.Count, and an
        // emptied list would make it divide by zero.
        StopAllRoutines();
        ClearModels();
        if (m_countText != null)
            m_countText.Text = count.ToString(CultureInfo.InvariantCulture);
        m_rewards = rewards;
        if (m_coinText != null)
        {
            if (rewards <= 0)
                m_coinText.Active = false;
            else
                m_coinText.SetActiveText("+" + rewards.ToString(CultureInfo.InvariantCulture));
        }
        // Cleared first, so the early return below leaves an empty batch uncollected, with its
        // texts already written.
        IsCollected = false;
        if (ids is null || count <= 0 || ids.Count == 0)
            return;
        // Set before the models are built: a batch whose ids have no prefab still counts as
        // collected.
        IsCollected = true;
        BuildModels(ids);
        if (m_objects.Count == 0)
            return;
        if (Entity.ActiveInHierarchy)
            StartRoutine(CR_Roll());
        else
            ShowOnly(0);
    }

    /// <summary>The coin text's icon.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (m_coinText != null)
            m_coinText.SetIcon(sprite);
    }

    public override void Clean()
    {
        StopAllRoutines();
        m_objects.Clear();
        base.Clean();
    }

    private void BuildModels(IReadOnlyList<string> ids)
    {
        if (m_itemContainer is null || m_itemContainer == null)
            return;
        var items = new Entity("Items", m_itemContainer.Entity);
        items.Transform.LocalScale = Vector3.One;
        items.Transform.LocalPosition = Vector3.Zero;
        m_itemObject = items;
        foreach (var id in ids)
        {
            var template = InGamePickupVO.Create(id).prefab;
            if (template is null)
                continue;
            var model = template.Instantiate(items);
            model.Name = "Item_" + id;
            model.Transform.LocalScale = new Vector3(ModelScale);
            model.Transform.LocalPosition = new Vector3(0f, 0f, ModelDepth);
            // Inactive children are included, so parts switched on later are on the UI layer too.
            foreach (var e in model.SelfAndDescendants(includeInactive: true))
                e.Layer = RenderLayers.UI;
            model.SetActive(false);
            m_objects.Add(model);
        }
    }

    private void ClearModels()
    {
        if (m_itemObject != null)
            EngineObject.Destroy(m_itemObject);
        m_itemObject = null;
        m_objects.Clear();
    }

    private void ShowOnly(int index)
    {
        for (int i = 0; i < m_objects.Count; i++)
            if (m_objects[i] != null)
                m_objects[i].SetActive(i == index);
    }

    private IEnumerator CR_Roll()
    {
        // With three models the index runs 0, 1, 2, 0. Setup has already returned if the list is
        // empty.
        for (int i = 0; ; i = (i + 1) % m_objects.Count)
        {
            ShowOnly(i);
            yield return Wait.RealSeconds(RollSeconds);
        }
    }
}
