/*
 * Switches one star between two groups, earned and greyed out, of which one is on and the other
 * off. SetStarState does this at once, while the MakeEarned and MakeGrey methods scale the new
 * group in and may add sound and particles. The look is a separate matter: SetStarIconType,
 * SetCustomIcon and ChangeIma choose which entities or sprites are shown and leave the earned
 * state alone.
 */
namespace Cragspur.Game;

/// <summary>
/// One star of a rating: earned or greyed out, with a look by level type (a person for normal levels, a star for the
/// others), a custom look for seasonal events and a cup for hard levels.
/// </summary>
public sealed class StarIcon : Component
{
    public const string PopInStarSound = "event:/FX/UI/PopInStar";
    public const string AllThreeSound = "event:/FX/UI/AwardStarGotAllThree";
    public const string BonusStarSound = "event:/FX/UI/AwardStarBonus";
    public const string GreyStarSound = "event:/FX/UI/PopInStarGrey";
    public const string CupSpritePath = "Textures/HardLevelIcon/Icon_Cup";
    public const float MapCupSize = 63f;
    public const float MapCupDrop = -4.3f;
    /// <summary>
    /// The star number that selects AllThreeSound; it is compared with a number counted from 1.
    /// </summary>
    private const int LastOfThree = 3;

    public UIGroup? m_UIGroupStarEarned;
    public UIGroup? m_UIGroupStarGreyedOut;
    public ParticleEmitter? m_StarExplosionParticles;
    public bool m_MiniStar;
    public List<Entity> m_Human = new();
    public List<Entity> m_Bonus = new();
    public List<Image> m_Customs = new();

    /// <summary>
    /// Reapplies the current state without animation when the icon is switched off, so that a
    /// scale-in cut short does not leave the groups half way. The star counts as earned only if the
    /// earned group's entity and the group itself are both active.
    /// </summary>
    protected override void OnDeactivated()
    {
        if (m_UIGroupStarEarned is not null && m_UIGroupStarEarned != null)
            SetStarState(m_UIGroupStarEarned.Entity.ActiveSelf && m_UIGroupStarEarned.m_GroupActive);
    }

    /// <summary>
    /// The two groups get opposite values, and either may be missing without affecting the other.
    /// </summary>
    public void SetStarState(bool earned)
    {
        if (m_UIGroupStarEarned is not null)
            m_UIGroupStarEarned.SetActiveState(earned);
        if (m_UIGroupStarGreyedOut is not null)
            m_UIGroupStarGreyedOut.SetActiveState(!earned);
    }

    /// <summary>
    /// Every type other than Normal gets the bonus look. The custom images are switched off too, so
    /// calling this after SetCustomIcon undoes the custom look.
    /// </summary>
    public void SetStarIconType(LevelType type)
    {
        bool normal = type == LevelType.Normal;
        foreach (var human in m_Human)
            human.SetActive(normal);
        foreach (var bonus in m_Bonus)
            bonus.SetActive(!normal);
        foreach (var custom in m_Customs)
            custom.Entity.SetActive(false);
    }

    /// <summary>
    /// Hides both standard looks before showing the custom images. If m_Customs is empty, none of
    /// the three looks remains visible.
    /// </summary>
    public void SetCustomIcon(Sprite? sprite)
    {
        foreach (var human in m_Human)
            human.SetActive(false);
        foreach (var bonus in m_Bonus)
            bonus.SetActive(false);
        foreach (var custom in m_Customs)
        {
            custom.Entity.SetActive(true);
            custom.Sprite = sprite;
        }
    }

    /// <summary>The hard level's cup on the person look; on the map it is sized for the level panels.</summary>
    public void ChangeIma()
    {
        var cup = Resources.Load<Sprite>(CupSpritePath);
        // Size and position are changed only in the start scene; elsewhere the cup keeps the
        // layout the person image had.
        bool onMap = SceneManager.ActiveScene.Name == UIRoot.StartSceneName;
        foreach (var human in m_Human)
        {
            var image = human.GetComponent<Image>();
            if (image is null)
                continue;
            var scaled = human.GetComponent<ScaledSprite>();
            if (scaled is not null)
                scaled.Make = null;
            image.Sprite = cup;
            if (onMap && human.GetComponent<RectTransform>() is { } rect)
            {
                // Both values are set outright rather than added to the old ones, so calling this
                // again gives the same layout.
                rect.SizeDelta = new Vector2(MapCupSize, MapCupSize);
                human.Transform.LocalPosition = new Vector3(0f, MapCupDrop, 0f);
            }
        }
    }

    /// <summary>
    /// The shorter overloads pass star number 0, which cannot match LastOfThree, so they do not
    /// lead to AllThreeSound.
    /// </summary>
    public void MakeEarnedStarAppear(bool playParticleAnim, bool playSound) => MakeEarnedStarAppear(playParticleAnim, playSound, true, 0);

    public void MakeEarnedStarAppear(bool playParticleAnim, bool playSound, bool playScaleAnim) =>
        MakeEarnedStarAppear(playParticleAnim, playSound, playScaleAnim, 0);

    public void MakeEarnedStarAppear(bool playParticleAnim, bool playSound, bool playScaleAnim, int starNum)
    {
        if (playSound)
        {
            // The mini test comes first: a mini star plays PopInStarSound even as number 3. On a
            // full-size star, number 3 gives AllThreeSound, and 0, 1 or 2 gives BonusStarSound.
            string sound = m_MiniStar ? PopInStarSound : starNum == LastOfThree ? AllThreeSound : BonusStarSound;
            SoundManager.Instance.PlayOneShotSound(sound, Transform);
        }
        if (playParticleAnim && m_StarExplosionParticles is not null && m_StarExplosionParticles != null)
            m_StarExplosionParticles.Play();
        // Sound and particles have already been started by now, so this flag affects only how the
        // earned group appears.
        if (!playScaleAnim)
        {
            SetStarState(true);
            return;
        }
        if (m_UIGroupStarEarned is not null)
            m_UIGroupStarEarned.SetActiveStateWithScale(true);
        // The grey group goes at once while the earned one is still growing, so the two are not
        // drawn over each other.
        if (m_UIGroupStarGreyedOut is not null)
            m_UIGroupStarGreyedOut.SetActiveState(false);
    }

    public void MakeGreyStarAppear(bool playAnimation, bool playSound)
    {
        // Only mini stars have a sound for grey; a full-size star turns grey silently even when
        // playSound is true.
        if (playSound && m_MiniStar)
            SoundManager.Instance.PlayOneShotSound(GreyStarSound, Transform);
        if (!playAnimation)
        {
            SetStarState(false);
            return;
        }
        if (m_UIGroupStarEarned is not null)
            m_UIGroupStarEarned.SetActiveState(false);
        if (m_UIGroupStarGreyedOut is not null)
            m_UIGroupStarGreyedOut.SetActiveStateWithScale(true);
    }
}
