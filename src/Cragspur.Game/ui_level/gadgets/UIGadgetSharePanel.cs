/*
 * Presents a single gadget found by its id and runs its picture carousel. InitSubMenu fills the
 * texts and pictures, then builds an endless sequence that shifts the scroll content one view
 * width at a time. The last slot used repeats the first picture, so the jump back to the start of
 * the loop is not seen. Since the sequence never ends by itself, both ways of closing go through
 * KillSequence.
 */
namespace Cragspur.Game;

/// <summary>
/// The pop-up that presents one gadget: its icon, name and description, a carousel of its pictures that ends each
/// cycle on the picture it began with, and a share button.
/// </summary>
public sealed class UIGadgetSharePanel : UIGroupSubMenu
{
    public const float PictureHoldSeconds = 2f;
    public const float PictureMoveSeconds = 0.5f;

    public Image? m_ImageIcon;
    public LocalizedText? m_TextTitle;
    public LocalizedText? m_TextDesc;
    public Text? m_TextUnlock;
    public ScrollView? m_ScrollRect;
    public List<Image> m_Pictures = new();
    public float m_ContentWidth;
    public int m_count;
    public Sequence? m_Sequence;

    public override void InitSubMenu(object? param)
    {
        // A parameter that is not a string, or an id the config does not know, leaves the panel as
        // it was.
        var gadget = param is string id ? Global.GadgetConfig?.FindGadgetById(id) : null;
        if (gadget is null)
            return;
        if (m_ImageIcon != null)
            m_ImageIcon.Sprite = gadget.Icon;
        if (m_TextTitle != null)
            m_TextTitle.Term = gadget.nameKey;
        if (m_TextDesc != null)
            m_TextDesc.Term = gadget.descKey;
        if (m_TextUnlock != null)
            m_TextUnlock.Entity.SetActive(false);
        var view = m_ScrollRect == null ? null : m_ScrollRect.ViewRect;
        m_ContentWidth = view is null ? 0f : view.Size.X;
        m_count = 0;
        // Missing pictures are dropped here, so those left fill the slots without gaps.
        var pictures = gadget.Pictures.OfType<Sprite>().ToList();
        for (int i = 0; i < m_Pictures.Count; i++)
        {
            bool has = i < pictures.Count;
            m_Pictures[i].Entity.SetActive(has);
            if (has)
            {
                m_Pictures[i].Sprite = pictures[i];
                m_count++;
            }
        }
        // The old sequence must stop before the content returns to zero, or it would go on moving
        // it.
        KillSequence();
        var content = m_ScrollRect == null ? null : m_ScrollRect.Content;
        if (content is not null)
            content.AnchoredPosition = Vector2.Zero;
        if (m_count <= 1 || content is null || m_Pictures.Count == 0)
            return;
        // One slot is needed for the repeated picture. With four slots and three pictures m_count
        // stays 3 and slot 3 takes the repeat; with four pictures it drops to 3 and the repeat
        // replaces the fourth.
        if (m_count >= m_Pictures.Count)
            m_count = m_Pictures.Count - 1;
        var repeat = m_Pictures[m_count];
        repeat.Sprite = pictures[0];
        repeat.Entity.SetActive(true);
        m_Sequence = Tweens.Sequence();
        for (int i = 1; i <= m_count; i++)
        {
            // With a view 600 wide and m_count 3 the stops are -600, -1200 and -1800, the last
            // showing the first picture again. Each step takes 2.5 s, so a cycle lasts 7.5 s.
            float x = -i * m_ContentWidth;
            m_Sequence.AppendInterval(PictureHoldSeconds);
            m_Sequence.Append(Tweens.To(() => content.AnchoredPosition.X, v => content.AnchoredPosition = new Vector2(MathF.Round(v), 0f), x, PictureMoveSeconds));
        }
        m_Sequence.SetLoops(-1, LoopType.Restart).SetTarget(Entity);
    }

    public override void OnPreSubMenuClose() => KillSequence();

    public override void ButtonClose()
    {
        KillSequence();
        base.ButtonClose();
    }

    public void ButtonShare()
    {
        P_AnalyticsManager.instance?.CustomEvent("GadgetShowShare");
        P_VantuSDKManager.GetInstance().VantuShare("Cragspur", string.Empty, null);
    }

    /// <summary>
    /// Clearing the reference makes a second call harmless, as when ButtonClose and the closing
    /// hook both run.
    /// </summary>
    private void KillSequence()
    {
        if (m_Sequence is { IsActive: true })
            m_Sequence.Kill();
        m_Sequence = null;
    }
}
