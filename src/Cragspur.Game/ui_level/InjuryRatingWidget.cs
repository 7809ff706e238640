namespace Cragspur.Game;

/// <summary>Shows the icon of one injury rating; ratings above the worst show the worst.</summary>
public sealed class InjuryRatingWidget : UIGroup
{
    public const int WorstRating = 4;

    public Image[] m_Image_InjuryIcons = [];

    public void SetInjuryIcon(int injuryIconId)
    {
        injuryIconId = Math.Min(injuryIconId, WorstRating);
        if (injuryIconId >= m_Image_InjuryIcons.Length)
            Log.Error("Injury icon id " + injuryIconId + " is greater than or equal to the num of injury icons " + m_Image_InjuryIcons.Length);
        for (int i = 0; i < m_Image_InjuryIcons.Length; i++)
            m_Image_InjuryIcons[i].Enabled = i == injuryIconId;
    }
}
