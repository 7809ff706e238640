namespace Cragspur.Game;

/// <summary>The loading tips.</summary>
public sealed class TipsConfig
{
    public List<TipsConfigItem> tips = new();

    public TipsConfigItem? FindTipsById(string id) => tips?.Find(t => t.id == id);

    /// <summary>The level's tips in the order it names them; a tip the table lacks is logged and left out.</summary>
    public List<TipsConfigItem>? GetLevelTips(string levelId)
    {
        var level = Global.LevelConfig?.GetLevelById(levelId);
        if (level is null)
            return null;
        var list = new List<TipsConfigItem>();
        foreach (var id in level.tipids ?? [])
        {
            var tip = FindTipsById(id);
            if (tip is null)
                Log.Info("Tips id: " + id + " Missing");
            else
                list.Add(tip);
        }
        return list;
    }
}

/// <summary>One loading tip: its text term and its picture.</summary>
public sealed class TipsConfigItem
{
    public const string PictureFolder = "Textures/Tips/";

    public string id = string.Empty;
    public string key = string.Empty;
    public string picture = string.Empty;

    public string PicturePath => PictureFolder + picture;
}
