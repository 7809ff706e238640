/*
 * Fills the gadget pop-up and runs its picture strip as an endless tween sequence. Init sets the
 * texts, hands the pictures to the fixed slots, repeats the first one after the last, and builds a
 * sequence that moves the content one width at a time. Showing and closing work through the
 * CanvasGroup alone, so the entity stays active and the sequence is not stopped by them.
 */
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The gadget detail pop-up of the chest's rewards: the gadget's icon, name and description over a strip of its
/// pictures, which turns on by itself every two seconds and seems to run on for ever.
/// </summary>
public sealed class DailyLandingGadgetDetail : Component
{
    public Image? m_ImageIcon;
    public LocalizedText? m_TextTitle;
    public LocalizedText? m_TextDesc;
    public RectTransform? m_ScrollRect;
    public RectTransform? m_Content;
    public List<Image> m_Pictures = new();
    public float m_ContentWidth;
    /// <summary>
    /// The number of moves in one round of the strip, which can be one less than the number of
    /// pictures handed to the slots.
    /// </summary>
    public int m_count;
    public Sequence? m_Sequence;
    public CanvasGroup? canvas;

    protected override void OnStarted()
    {
        if (canvas == null)
            canvas = GetComponent<CanvasGroup>();
        ClosePanel();
    }

    public void ClosePanel()
    {
        if (canvas == null)
            return;
        canvas.Alpha = 0f;
        canvas.Interactable = false;
        canvas.BlocksRaycasts = false;
    }

    public void showPanel()
    {
        if (canvas == null)
            canvas = GetComponent<CanvasGroup>();
        if (canvas == null)
            return;
        canvas.Alpha = 1f;
        canvas.Interactable = true;
        canvas.BlocksRaycasts = true;
    }

    public void Init(GadgetConfigItem? gadgetConfig)
    {
        if (gadgetConfig is null)
            return;
        if (m_ImageIcon != null)
            m_ImageIcon.Sprite = gadgetConfig.Icon;
        if (m_TextTitle != null)
            m_TextTitle.Term = gadgetConfig.nameKey;
        if (m_TextDesc != null)
            m_TextDesc.Term = gadgetConfig.descKey;
        // One move of the strip is as wide as the visible area; without a scroll rectangle it is 0
        // and the strip stays on its first picture.
        m_ContentWidth = m_ScrollRect is not null && m_ScrollRect != null ? m_ScrollRect.Size.X : 0f;
        // OfType drops null entries, so the pictures fill the slots without gaps.
        var pictures = gadgetConfig.Pictures.OfType<Sprite>().ToList();
        m_count = 0;
        for (int i = 0; i < m_Pictures.Count; i++)
        {
            bool on = i < pictures.Count;
            m_Pictures[i].Entity.SetActive(on);
            if (on)
            {
                m_Pictures[i].Sprite = pictures[i];
                m_count++;
            }
        }
        if (m_count > 1 && m_Pictures.Count > 0)
        {
            // The slot after the last picture repeats the first, so that the loop's jump back is not seen.
            int loop = m_count < m_Pictures.Count ? m_count : m_Pictures.Count - 1;
            // With 5 slots and 3 pictures, slot 3 takes the repeat and the count stays 3. With 5
            // slots and 5 pictures no slot is free, so slot 4 is given to the repeat and the count
            // falls to 4.
            if (loop == m_Pictures.Count - 1 && m_count == m_Pictures.Count)
                m_count--;
            m_Pictures[loop].Sprite = pictures[0];
            m_Pictures[loop].Entity.SetActive(true);
        }
        // The former gadget's sequence loops without end, so it must be stopped before the strip
        // is put back, or both would move the same content.
        m_Sequence?.Kill();
        m_Sequence = null;
        if (m_Content is null || m_Content == null)
            return;
        m_Content.AnchoredPosition = Vector2.Zero;
        if (m_count <= 1)
            return;
        var content = m_Content;
        var sequence = Tweens.Sequence();
        for (int i = 1; i <= m_count; i++)
        {
            sequence.AppendInterval(2f);
            // For a width of 300 and a count of 3 the targets are -300, -600 and -900, the last
            // being the repeated first picture. Each move waits 2 seconds and takes 0.5, so a
            // round lasts 7.5 seconds.
            float x = MathF.Round(-i * m_ContentWidth);
            sequence.Append(Tweens.To(() => content.AnchoredPosition, v => content.AnchoredPosition = new Vector2(MathF.Round(v.X), v.Y), new Vector2(x, 0f), 0.5f));
        }
        sequence.AppendCallback(() => content.AnchoredPosition = Vector2.Zero);
        sequence.SetLoops(-1).SetTarget(Entity);
        m_Sequence = sequence;
    }
}
