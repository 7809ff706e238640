namespace Cragspur.Game;

/// <summary>The saved unlock text of helicopters and skins: "id,True;id,False" in table order.</summary>
internal static class UnlockPattern
{
    public static string Of(IEnumerable<ItemConfigBase>? rows)
    {
        if (rows is null)
            return string.Empty;
        return string.Join(';', rows.Select(r => r.id + "," + (r.autoUnlock ? "True" : "False")));
    }
}
