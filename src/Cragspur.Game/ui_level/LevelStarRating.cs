/*
 * Owns a row of StarIcon instances and decides which of them are earned, either at once or through
 * timed routines. Build makes the icons from the template, and the public non-coroutine methods
 * call it first, so they also work before OnCreated has run. The two MakeStars/MakeNewlyEarned
 * methods only check the rating and start a coroutine, which then steps through the icons with a
 * pause after each. Star numbers count from 1 while the icon array counts from 0, in the order of
 * the anchors.
 */
namespace Cragspur.Game;

/// <summary>
/// A level's rating as a row of star icons, one at each anchor: set at once, popped in one by one, or the newly
/// earned stars popped in after the ones already held.
/// </summary>
public sealed class LevelStarRating : UIGroup
{
    public const string NoAnchorsWarning = "Star positions have not been set, array is zero. Can't make any stars";
    public const float DefaultBringInSeconds = 0.9f;
    public const float NewStarsDelay = 0.4f;

    /// <summary>The template of one icon.</summary>
    public Template? m_StarIconTemplate;

    public StarIcon[] m_StarIcons = [];
    public Transform[] m_StarPositionAnchors = [];
    public float m_AnimTimeForBringingInStarsOneByOne = DefaultBringInSeconds;

    /// <summary>
    /// Counts the icons really built, which can be fewer than the anchors.
    /// </summary>
    private int Count => m_StarIcons.Length;

    protected override void OnCreated()
    {
        base.OnCreated();
        Build();
    }

    /// <summary>Creates one empty icon under each anchor, once.</summary>
    private void Build()
    {
        // A filled array, built here or assigned beforehand, ends the method, so repeated calls
        // add no second row.
        if (m_StarIcons.Length > 0)
            return;
        if (m_StarPositionAnchors.Length == 0)
        {
            Log.Warning(NoAnchorsWarning);
            return;
        }
        if (m_StarIconTemplate is null)
            return;
        var icons = new List<StarIcon>(m_StarPositionAnchors.Length);
        foreach (var anchor in m_StarPositionAnchors)
        {
            var icon = m_StarIconTemplate.Instantiate(anchor.Entity).GetComponent<StarIcon>();
            // An instance without a StarIcon is left out of the array, so later stars move down
            // one number and the array holds no null from here.
            if (icon is null)
                continue;
            icon.SetStarState(false);
            icons.Add(icon);
        }
        m_StarIcons = icons.ToArray();
    }

    /// <summary>
    /// Without level data the rating is 0, and without a config row the look is that of a normal
    /// level.
    /// </summary>
    public void SetInitialLevel(LevelData? levelData)
    {
        Build();
        int rating = levelData?.GetNumPickupsCollected() ?? 0;
        var row = levelData?.Config();
        var type = row?.leveltype ?? LevelType.Normal;
        foreach (var icon in m_StarIcons)
            icon.SetStarIconType(type);
        SetInitialStarRating(rating);
        // Swaps the picture only on the person entities, which SetStarIconType has left visible
        // only for the Normal type.
        if (row is { isHardLevel: true })
            foreach (var icon in m_StarIcons)
                icon.ChangeIma();
    }

    public void SetInitialStarRating(int rating)
    {
        Build();
        // Only warns. The loop below stays within the icons, so a rating of 5 on three icons
        // simply lights all three.
        WarnAbove(rating);
        // A panel torn down with its scene settles its stars after they have gone: there is nothing left to show.
        for (int i = 0; i < Count; i++)
            if (m_StarIcons[i] != null)
                m_StarIcons[i].SetStarState(i < rating);
    }

    public void MakeStarsAppearOneByOne(int rating)
    {
        Build();
        WarnAbove(rating);
        // Ends an earlier run under the same name, so two runs do not set the same icons against
        // each other.
        StopRoutine(nameof(CR_BringInStarsOneByOne));
        StartRoutine(CR_BringInStarsOneByOne(rating), nameof(CR_BringInStarsOneByOne));
    }

    public void MakeNewlyEarnedStarsAppearOneByOne(int previousStarRating, int newStarRating)
    {
        Build();
        WarnAbove(newStarRating);
        StartRoutine(CR_BringInNewlyEarnedStarsOneByOne(previousStarRating, newStarRating));
    }

    public void MakeStarAppear(int starNum, bool playAnimation, bool playSound) => MakeStarAppear(starNum, playAnimation, playSound, true);

    public void MakeStarAppear(int starNum, bool playAnimation, bool playSound, bool playScaleAnim)
    {
        Build();
        // Star numbers start at 1; a 0 would otherwise index the array at -1.
        if (starNum < 1)
        {
            Log.Warning("starNum " + starNum + " is invalid as it's less than 1. Num of stars is " + Count);
            return;
        }
        if (starNum > Count)
        {
            Log.Warning("Trying to make star " + starNum + " appear but the num of stars is only " + Count);
            return;
        }
        // Passes the star number on because StarIcon picks the sound of the third star by it.
        m_StarIcons[starNum - 1].MakeEarnedStarAppear(playAnimation, playSound, playScaleAnim, starNum);
    }

    /// <summary>
    /// Splits the total time evenly: 0.9 s over three icons gives 0.3 s each. The zero case avoids
    /// a division by zero when no icon was built.
    /// </summary>
    private float PerStarSeconds => Count == 0 ? 0f : m_AnimTimeForBringingInStarsOneByOne / Count;

    public IEnumerator CR_BringInStarsOneByOne(int rating)
    {
        foreach (var icon in m_StarIcons)
            icon.SetStarState(false);
        for (int i = 0; i < Count; i++)
        {
            // Icons past the rating pop in grey, so the whole row takes the same time whatever the
            // rating. The short overload passes star number 0, so the sound for the third star is
            // not chosen here.
            if (i < rating)
                m_StarIcons[i].MakeEarnedStarAppear(true, true);
            else
                m_StarIcons[i].MakeGreyStarAppear(true, true);
            yield return Wait.Seconds(PerStarSeconds);
        }
    }

    /// <summary>
    /// With a previous rating of 1 and a new one of 3 on three icons, star 1 shows at once, star 2
    /// pops in after 0.4 s and star 3 after another 0.3 s. If the new rating is not higher, only
    /// the previous stars are shown.
    /// </summary>
    public IEnumerator CR_BringInNewlyEarnedStarsOneByOne(int previousStarRating, int newStarRating)
    {
        SetInitialStarRating(previousStarRating);
        yield return Wait.Seconds(NewStarsDelay);
        for (int n = 1; n <= newStarRating; n++)
        {
            if (n <= previousStarRating)
                continue;
            MakeStarAppear(n, true, true, true);
            yield return Wait.Seconds(PerStarSeconds);
        }
    }

    private void WarnAbove(int rating)
    {
        if (rating > Count)
            Log.Warning("Trying to set a star rating of " + rating + " when the num of stars is only " + Count);
    }
}
