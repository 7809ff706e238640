using System.Globalization;

namespace Cragspur.Game;

/// <summary>One chest: its weighted entries and the draw over them.</summary>
public sealed class ChestConfigItem
{
    public string m_id = string.Empty;
    public string m_itemsRaw = string.Empty;
    public string m_nameKey = string.Empty;
    public List<ChestRewardConfig> m_items = new();

    /// <summary>Running sums of the weights, built on the first draw and kept for the run.</summary>
    private List<int>? m_drawPool;

    public IReadOnlyList<int>? DrawPool => m_drawPool;

    /// <summary><paramref name="count"/> weighted draws with replacement; null when nothing was drawn.</summary>
    public List<ChestRewardConfig>? LuckyDraw(int count)
    {
        if (m_drawPool is null || m_drawPool.Count == 0)
            InitDrawPool();
        var result = new List<ChestRewardConfig>();
        for (int left = count; left > 0; left--)
        {
            int idx = DrawOnce();
            if (idx < 0)
            {
                Log.Error(string.Create(CultureInfo.InvariantCulture, $"----- Draw box fail: {left}  idx: {idx}"));
                continue;
            }
            result.Add(m_items[idx]);
        }
        return result.Count == 0 ? null : result;
    }

    public void InitDrawPool()
    {
        int n = m_items?.Count ?? 0;
        Log.Info(">>> m_items.Count: " + n.ToString(CultureInfo.InvariantCulture));
        m_drawPool = new List<int>(n);
        int sum = 0;
        if (m_items is not null)
            foreach (var item in m_items)
            {
                sum += item.weight;
                m_drawPool.Add(sum);
            }
    }

    public int DrawOnce()
    {
        if (m_drawPool is null || m_drawPool.Count == 0)
        {
            Log.Error("--- Draw pool was not initiallized...");
            return -1;
        }
        int total = m_drawPool[^1];
        int r = total > 0 ? Util.Random(0, total) : 0;
        return IndexFor(r);
    }

    /// <summary>The first entry whose running sum is above <paramref name="r"/>, or -1.</summary>
    public int IndexFor(int r)
    {
        if (m_drawPool is null)
            return -1;
        for (int i = 0; i < m_drawPool.Count; i++)
            if (m_drawPool[i] > r)
                return i;
        return -1;
    }

    public ChestRewardConfig? FindReward(string itemId) => m_items?.Find(i => i.m_id == itemId);
}
