/*
 * Lays out the member groups of one zone and passes the screen's commands on to them. Init
 * instantiates an item per group, stacks them downwards and enlarges the containers to fit.
 * UpdateZoneGroupAnim then runs the groups' counts in turn through the ZoneGroupAnim routine,
 * which stopGroupAnim can end between two groups.
 */
using System.Collections;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>One zone of the daily bonus: its title and its member groups, one under the other.</summary>
public sealed class DailyLoginMountainZoneItem : Component
{
    public Template? m_ItemPrefab;
    public RectTransform? m_Group;
    public RectTransform? m_Content;
    public Image? m_TitleImage;
    public LocalizedText? m_TitleTxt;
    public List<DailyLoginMountainHumanItem> m_items = new();
    public string m_ZoneId = string.Empty;
    public bool stopGroupAnim;

    /// <summary>
    /// Meant to run once per instance, because the position and the sizes are changed relative to
    /// their current values.
    /// </summary>
    public void Init(List<DailyLoginGroupVO> groups, string zoneId, Sprite? title, string name, UIAnchorLayoutTool? tool)
    {
        if (m_Group is not null && m_Group != null)
            m_Group.AnchoredPosition -= new Vector2(0f, 55.25f);
        // a is the depth at which the next group is placed, starting at 10; b is the height used
        // so far. Two groups 200 high land at y -10 and -226.75 and leave b at 416.75, as the
        // 16.75 gap is left out after the last one.
        float a = 10f, b = 0f;
        for (int i = 0; i < groups.Count; i++)
        {
            if (m_ItemPrefab is null || m_Group is null || m_Group == null)
                break;
            var e = m_ItemPrefab.Instantiate(m_Group.Entity);
            e.Transform.LocalScale = Vector3.One;
            var rt = e.GetComponent<RectTransform>();
            if (rt is not null)
                rt.AnchoredPosition = new Vector2(0f, -a);
            float h = rt?.SizeDelta.Y ?? 0f;
            var item = e.GetComponent<DailyLoginMountainHumanItem>();
            // A prefab without the item component takes up no height and is not listed.
            if (item == null)
                continue;
            item.Init(zoneId, groups[i].m_members ?? new List<DailyLoginMemberVO>(), groups[i].m_collectionState, tool);
            m_items.Add(item);
            float step = i < groups.Count - 1 ? h + 16.75f : h;
            a += step;
            b += step;
        }
        if (m_Content is not null && m_Content != null)
            m_Content.SizeDelta += new Vector2(0f, b - 54.25f);
        var own = Entity.GetComponent<RectTransform>();
        if (own != null)
            own.SizeDelta += new Vector2(0f, b);
        if (m_TitleImage != null)
        {
            m_TitleImage.Sprite = title;
            m_TitleImage.Entity.SetActive(title is not null);
        }
        if (m_TitleTxt != null)
            m_TitleTxt.Term = name;
        m_ZoneId = zoneId;
    }

    public void UpdateZone(bool on)
    {
        foreach (var item in m_items)
            item.UpdateRoles(on);
    }

    public void SkipZoneSkipAnim()
    {
        foreach (var item in m_items)
            item.SkipCollectAnim();
    }

    public void UpdateZoneGroupAnim(bool show)
    {
        if (show)
        {
            stopGroupAnim = false;
            StartRoutine(ZoneGroupAnim(true), nameof(ZoneGroupAnim));
            return;
        }
        // The flag stops the routine when it next wakes; the loop then resets every group,
        // including the one now counting.
        stopGroupAnim = true;
        foreach (var item in m_items)
            item.GroupHumanAnimAction(false);
    }

    private IEnumerator ZoneGroupAnim(bool show)
    {
        foreach (var item in m_items)
        {
            if (stopGroupAnim)
                yield break;
            item.GroupHumanAnimAction(show);
            // One wait for each tag plus one more, matching the pace of ShiningAnim: a group with
            // three member tags and a group tag holds the next one back for five times animSpeed.
            yield return Wait.Seconds(UIDailyLoginScreen.animSpeed * (item.CoinTagCount + 1));
        }
    }

    public void ButtonZoneInfo()
    {
        P_AnalyticsManager.instance?.CustomEvent("ButtonDailyInfo");
        P_AnalyticsManager.ButtonClick("behavior.contribution.i");
        UIRoot.ShowSubMenu<UIMapScreenSharePanel>(m_ZoneId);
    }
}
