/*
 * Draws one level's button on the map and plays its unlock and completion effects. IntialisePanel
 * loads the level and the one it requires, picks the button face and calls
 * SetVisibilityOfEachComponent, which draws a status and ends in RefreshColor for style and
 * selection. PreparePlayLevelCompletedAnim arms a replay that OnActivated starts. The panels share
 * m_AnimPanel: while one holds it, clicks are ignored and selection events light the holder alone.
 * A negative m_PreviousStarRating on a playable level means that its opening hasn't been shown
 * yet, and setting it to 0 marks it as shown.
 */
namespace Cragspur.Game;

/// <summary>
/// The small panel over a level marker: a cloud for a hidden level, a lock or a price for a locked one, the stars of
/// a playable one, the endless or time-limit look for those levels. The panel of the level just played replays the
/// newly earned stars; a level that has just opened plays its unlock. The selected panel is larger and on top.
/// </summary>
public sealed class LevelInfoPanel : UIGroup
{
    public const string ObjectNamePrefix = "Button_";
    public const float SelectedScale = 1.2f;
    public const float CloudScaleMin = 0.9f;
    public const float CloudScaleMax = 1.3f;
    public const float CloudAlphaMin = 0.5f;
    public const float CloudAlphaMax = 0.8f;
    public const float UnlockDelaySeconds = 2f;
    public const string TutorialTarget100103 = "7_1";
    public const string TutorialTarget100202 = "23_1";

    private const float EndlessIconRise = 10f;
    private const float CompletedShortHold = 1.2f;
    private const float CompletedStepSeconds = 0.4f;
    private const float CompletedStarsDelay = 0.5f;
    private const float CompletedHoldBase = 2f;
    private const float CompletedHoldShare = 0.9f;

    public LevelStarRating? m_StarRatingPanel;
    public Template? m_StarRatingTemplate;
    public ParticleEmitter? m_LevelUnlockedParticleAnim;
    public Transform? m_AnchorIcon;
    public UIGroup? m_UIGroupLevelCompleted;
    public UIGroup? m_UIGroupNormalButton;
    public UIGroup? m_UIGroupEndlessButton;
    public UIGroup? m_UIGroupTimelimitButton;
    public Image? m_IconDefault;
    public UIGroup? m_UIGroupLevelSelector;
    public UIGroup? m_UIGroupUnlockCoin;
    public Text? m_TextUnlockCoin;
    public UIGroup? m_UIGroupUnlockCoin2;
    public Text? m_TextUnlockCoin2;
    public Func<float, Sprite>? m_SpriteLocked;
    public Func<float, Sprite>? m_SpriteSearch;
    public Func<float, Sprite>? m_SpriteEndLess;
    public UIStyler? m_ButtonStyler;
    public List<Image> m_SelectBorders = new();
    public Button? m_ButtonSelecter;
    public Image? m_ImageNormal;
    public Image? m_ImageEndless;
    public Image? m_ImageTimelimit;
    public Image? m_ImageCloud;
    public List<Func<float, Sprite>> m_RandomClouds = new();
    public Entity? m_TutorialImage;
    public Animator? m_AniIcon;
    public Template? m_LevelTimeLimitTemplate;
    public LevelTimeLimitStarRating? m_LevelTimeLimit;
    public UIEventZone_GiftIcon? m_giftIcon;

    /// <summary>The level's number on its button, shown where no icon covers it.</summary>
    public Text? m_TextLevelNumber;

    public LevelData? m_LevelData;
    public LevelData? m_RequireLevelData;
    /// <summary>
    /// Armed by PreparePlayLevelCompletedAnim and used up by PlayCompleteAnim;
    /// m_PlayingCompleteAnim then covers the replay itself.
    /// </summary>
    public bool m_WaitForCompleteAnim;
    public bool m_PlayingCompleteAnim;
    /// <summary>
    /// Holds PlayUnlockAni back during the 2 seconds between the unlock event and its delayed half.
    /// </summary>
    public bool m_WaitForUnlockAnim;
    /// <summary>
    /// What is drawn now, which can lag behind the saved status, as when a newly opened level is
    /// still drawn locked; OnLevelUnlockedDelay compares the two.
    /// </summary>
    public LevelStatus m_DisplayLevelStatus = LevelStatus.None;

    private Routine? _completedRoutine;
    private bool _subscribed;

    /// <summary>The one panel whose completed replay is due or running; none when no panel holds it.</summary>
    public static LevelInfoPanel? m_AnimPanel
    {
        get
        {
            var panel = RunState<LevelInfoPanel>.Instance;
            return panel == null ? null : panel;
        }
        set => RunState<LevelInfoPanel>.Instance = value;
    }

    private string LevelId => m_LevelData?.m_LevelId ?? string.Empty;

    private int Price => m_LevelData?.Config().requireCoinCount ?? 0;

    private bool RequiredCompleted => m_RequireLevelData is { m_Status: LevelStatus.Completed };

    protected override void OnStarted()
    {
        GlobalEvents.OnLevelSelect += OnLevelSelect;
        GlobalEvents.OnLevelUnlocked += OnLevelUnlocked;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        // Gives the shared slot back only if this panel holds it, so another panel's replay isn't
        // disturbed.
        if (Runtime.HasCurrent && m_AnimPanel == this)
            m_AnimPanel = null;
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnLevelSelect -= OnLevelSelect;
        GlobalEvents.OnLevelUnlocked -= OnLevelUnlocked;
    }

    public void IntialisePanel(string levelId)
    {
        if (m_giftIcon is not null)
            m_giftIcon.Active = false;
        m_LevelData = P_GameManager.GetLevelData(levelId);
        // Falls back to the level table when there is no saved data for the level, so price,
        // number and face can still be set.
        var row = m_LevelData?.Config() ?? Global.LevelConfig?.GetLevelById(levelId);
        m_RequireLevelData = row is null ? null : P_GameManager.GetLevelData(row.requireLevelId);
        Entity.Name = ObjectNamePrefix + (m_LevelData?.m_LevelName ?? levelId);
        string price = (row?.requireCoinCount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_TextUnlockCoin is not null)
            m_TextUnlockCoin.Value = price;
        if (m_TextUnlockCoin2 is not null)
            m_TextUnlockCoin2.Value = price;
        if (m_TextLevelNumber is not null && row is not null)
            m_TextLevelNumber.Value = row.index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var type = row?.leveltype ?? LevelType.Normal;
        SetFace(type);
        if (type == LevelType.Limit)
        {
            if (m_LevelTimeLimitTemplate is not null && m_AnchorIcon is not null)
            {
                m_LevelTimeLimit = m_LevelTimeLimitTemplate.Instantiate(m_AnchorIcon.Entity).GetComponent<LevelTimeLimitStarRating>();
                m_LevelTimeLimit?.SetActiveState(false);
            }
        }
        else if (type == LevelType.Endless)
        {
            if (m_AnchorIcon is not null)
                m_AnchorIcon.LocalPosition = new Vector3(0f, EndlessIconRise, 0f);
        }
        else if (m_giftIcon is not null && row is not null)
        {
            // An event level shows the gift if it's of type EndlessEvent, or Normal and playable.
            // The next test overrides that for a hard level, event or not: the gift shows until
            // it's completed, also when it has no saved data.
            bool gift = row.isEvent && (type == LevelType.EndlessEvent || (type == LevelType.Normal && m_LevelData is { m_Status: LevelStatus.Playable }));
            if (row.isHardLevel)
                gift = m_LevelData is not { m_Status: LevelStatus.Completed };
            m_giftIcon.Active = gift;
        }
        // Must exist before SetVisibilityOfEachComponent runs below, which hides or fills it.
        if (m_StarRatingTemplate is not null && m_AnchorIcon is not null)
            m_StarRatingPanel = m_StarRatingTemplate.Instantiate(m_AnchorIcon.Entity).GetComponent<LevelStarRating>();

        var other = m_AnimPanel;
        // While another panel's replay is pending, a newly opened level is drawn as still locked,
        // and the first selection event after the replay plays its unlock. With no required level
        // there's no unlock to play, so it's drawn open at once and marked as shown.
        if (m_LevelData is { m_Status: LevelStatus.Playable, m_PreviousStarRating: < 0 } && other is not null && other != this)
        {
            if (m_RequireLevelData is not null)
            {
                SetVisibilityOfEachComponent(LevelStatus.Locked);
            }
            else
            {
                SetVisibilityOfEachComponent(LevelStatus.None);
                m_LevelData.m_PreviousStarRating = 0;
            }
        }
        else
        {
            SetVisibilityOfEachComponent(LevelStatus.None);
        }
        if (levelId is "100103" or "100202" && m_TutorialImage is not null)
        {
            // Reuses a marker already on the image, so a second initialisation adds no duplicate;
            // the index is set before the marker registers.
            var marker = m_TutorialImage.GetComponent<TutorialObject>() ?? m_TutorialImage.Add(new TutorialObject());
            marker.m_TutorialIndexs = [levelId == "100103" ? TutorialTarget100103 : TutorialTarget100202];
            marker.RegistObject();
        }
        m_WaitForCompleteAnim = false;
        m_PlayingCompleteAnim = false;
        m_WaitForUnlockAnim = false;
    }

    private void SetFace(LevelType type)
    {
        // One of the three faces is on at a time, and the button's target graphic has to match it.
        // Types other than Limit and Endless, EndlessEvent among them, use the normal face.
        bool limit = type == LevelType.Limit, endless = type == LevelType.Endless;
        SetGroup(m_UIGroupTimelimitButton, limit);
        SetGroup(m_UIGroupEndlessButton, endless);
        SetGroup(m_UIGroupNormalButton, !limit && !endless);
        if (m_ButtonSelecter is not null)
            m_ButtonSelecter.TargetGraphic = limit ? m_ImageTimelimit : endless ? m_ImageEndless : m_ImageNormal;
    }

    /// <summary>Shows the panel for a status; None shows the saved one.</summary>
    public void SetVisibilityOfEachComponent(LevelStatus displayStatus)
    {
        // Without saved data the status stays None, which draws the default icon with no cloud,
        // price or stars.
        if (displayStatus == LevelStatus.None)
            displayStatus = m_LevelData?.m_Status ?? LevelStatus.None;
        m_DisplayLevelStatus = displayStatus;
        if (displayStatus == LevelStatus.Hidden)
        {
            SetGroup(m_UIGroupLevelSelector, false);
            if (m_ImageCloud is not null)
            {
                m_ImageCloud.Entity.SetActive(true);
                if (m_RandomClouds.Count > 0)
                    SpriteMaker.Show(m_ImageCloud, m_RandomClouds[Util.Random(0, m_RandomClouds.Count)]);
                // One factor for x and y keeps the cloud's proportions. Sprite, size and alpha are
                // drawn anew at each redraw of a hidden level.
                float s = Util.Random(CloudScaleMin, CloudScaleMax);
                m_ImageCloud.Transform.LocalScale = new Vector3(s, s, 1f);
                m_ImageCloud.Color = Color.White.WithAlpha(Util.Random(CloudAlphaMin, CloudAlphaMax));
            }
        }
        else
        {
            SetGroup(m_UIGroupLevelSelector, true);
            if (m_ImageCloud is not null)
                m_ImageCloud.Entity.SetActive(false);
        }
        // Both go off first so that at most one shows. A locked level priced at 50 shows the first
        // once its required level is completed and the second before that; a price of 0 shows
        // neither.
        SetGroup(m_UIGroupUnlockCoin, false);
        SetGroup(m_UIGroupUnlockCoin2, false);
        if (displayStatus == LevelStatus.Locked && Price > 0)
            SetGroup(RequiredCompleted ? m_UIGroupUnlockCoin : m_UIGroupUnlockCoin2, true);
        SetGroup(m_UIGroupLevelCompleted, false);
        SetGroup(m_StarRatingPanel, false);
        ShowDefaultIcon(true);
        if (displayStatus == LevelStatus.Locked)
            SpriteMaker.Show(m_IconDefault, Price > 0 ? m_SpriteSearch : m_SpriteLocked);
        if (displayStatus is LevelStatus.Playable or LevelStatus.Completed)
        {
            var type = m_LevelData?.Config().leveltype ?? LevelType.Normal;
            switch (type)
            {
                case LevelType.Normal:
                case LevelType.Bonus:
                    SetGroup(m_StarRatingPanel, true);
                    m_StarRatingPanel?.SetInitialLevel(m_LevelData);
                    ShowDefaultIcon(false);
                    break;
                case LevelType.Limit:
                    ShowDefaultIcon(false);
                    if (m_LevelTimeLimit is not null)
                    {
                        m_LevelTimeLimit.SetActiveState(true);
                        // The status is either Playable or Completed in this branch, so the
                        // argument is true for a completed level alone.
                        m_LevelTimeLimit.SetDuihao(displayStatus != LevelStatus.Playable);
                    }
                    break;
                // Other types keep the default icon on, now with the endless sprite, so the number
                // stays hidden.
                default:
                    SpriteMaker.Show(m_IconDefault, m_SpriteEndLess);
                    break;
            }
        }
        // Each redraw ends unselected; a caller that wants the large look has to call RefreshColor
        // afterwards, as OnLevelSelect does.
        RefreshColor(false);
    }

    private void ShowDefaultIcon(bool show)
    {
        if (m_IconDefault is not null)
            m_IconDefault.Entity.SetActive(show);
        if (m_TextLevelNumber is not null)
            m_TextLevelNumber.Entity.SetActive(!show);
    }

    public void RefreshColor(bool selected)
    {
        if (m_AniIcon is not null)
            m_AniIcon.Transform.LocalPosition = Vector3.Zero;
        var status = m_DisplayLevelStatus;
        // A locked level gets the normal style when it can be bought: it has a price and its
        // required level is completed. Without a price, or with the required level not yet
        // completed, it keeps the locked style.
        bool normal = m_LevelData is not null
            && (status is LevelStatus.Playable or LevelStatus.Completed || (status == LevelStatus.Locked && Price > 0 && RequiredCompleted));
        var style = normal ? StyleType.ButtonNormal : StyleType.ButtonLocked;
        if (selected)
        {
            // The last sibling is drawn over the others, so the enlarged button isn't covered by
            // its neighbours.
            Transform.SetAsLastSibling();
            GlobalEvents.OnLevelAnimationSelect.Invoke(LevelId);
        }
        var scale = selected ? new Vector3(SelectedScale, SelectedScale, 1f) : Vector3.One;
        foreach (var border in m_SelectBorders)
            if (border is not null)
                border.Enabled = selected;
        if (m_ButtonStyler is not null)
            m_ButtonStyler.SetStyleType(style);
        Transform.LocalScale = scale;
    }

    // ---- selection ----

    public void OnLevelSelect(string levelId)
    {
        if (m_LevelData is null)
        {
            RefreshColor(false);
            return;
        }
        var holder = m_AnimPanel;
        if (holder is not null)
        {
            // While a replay is due or running, the chosen level is ignored and the holder stays
            // the selected one.
            RefreshColor(holder == this);
            return;
        }
        // A selection event for another level also releases a held-back unlock. Setting the rating
        // to 0 and saving makes it play once; if m_WaitForUnlockAnim holds PlayUnlockAni back,
        // OnLevelUnlockedDelay plays it later.
        if (m_LevelData is { m_Status: LevelStatus.Playable, m_PreviousStarRating: < 0 })
        {
            if (m_RequireLevelData is not null)
                PlayUnlockAni();
            else
                SetVisibilityOfEachComponent(LevelStatus.None);
            m_LevelData.m_PreviousStarRating = 0;
            GameDataOwner.SaveAllDataRequest();
        }
        // Comes last, since the redraws above end unselected.
        RefreshColor(LevelId == levelId);
    }

    public void ButtonSelect()
    {
        if (m_AnimPanel is not null || m_LevelData is null)
            return;
        MapZoneManager.instance?.SelectLevel(m_LevelData.m_LevelId);
    }

    // ---- unlock ----

    public void OnLevelUnlocked(string levelId)
    {
        if (levelId == LevelId)
        {
            m_WaitForUnlockAnim = true;
            PlayIconAnimation();
        }
        // Scheduled for other levels' unlocks too, as they may have changed this panel's saved
        // status.
        UIRoot.CallAtNextFrame(() => OnLevelUnlockedDelay(levelId), Wait.Seconds(UnlockDelaySeconds));
    }

    public void OnLevelUnlockedDelay(string levelId)
    {
        // The map may be gone by now, as when Play followed the purchase at once.
        if (this == null || IsDestroyed || m_LevelData is null)
            return;
        if (levelId == LevelId)
        {
            // Cleared first, as PlayUnlockAni returns at once while it's set.
            m_WaitForUnlockAnim = false;
            PlayUnlockAni();
            // The redraw in PlayUnlockAni dropped the selected look; this puts it back if the
            // level is still the chosen one.
            if (MapZoneManager.instance is { } manager && manager.m_currentSelectedLevel == levelId)
                OnLevelSelect(levelId);
            return;
        }
        if (m_LevelData.m_Status != m_DisplayLevelStatus)
            SetVisibilityOfEachComponent(LevelStatus.None);
    }

    public void PlayUnlockAni()
    {
        if (m_WaitForUnlockAnim)
            return;
        if (m_AniIcon is not null)
            m_AniIcon.Stop();
        SetVisibilityOfEachComponent(LevelStatus.None);
        if (m_UIGroupLevelSelector is not null)
            m_UIGroupLevelSelector.SetActiveStateWithScale(true);
        if (m_LevelUnlockedParticleAnim is not null)
            m_LevelUnlockedParticleAnim.Play();
        SoundManager.Instance.PlayOneShotSound(SFXLib.FX.UnlockNewLevel, Transform);
    }

    private void PlayIconAnimation()
    {
        if (m_AniIcon is not null && m_AniIcon.DefaultState is { } state)
            m_AniIcon.Play(state);
    }

    // ---- the completed replay ----

    public void PreparePlayLevelCompletedAnim(bool force)
    {
        if (m_LevelData is null)
            return;
        int collected = m_LevelData.GetNumPickupsCollected();
        // Without force, a replay needs stars beyond those already shown: 3 collected against 1
        // shown arms it, 3 against 3 doesn't, and neither does an endless level or one with none
        // collected.
        if (!force && (m_LevelData.Config().leveltype == LevelType.Endless || collected == 0 || m_LevelData.m_PreviousStarRating >= collected))
            return;
        m_StarRatingPanel?.SetInitialStarRating(m_LevelData.m_PreviousStarRating);
        SetGroup(m_UIGroupLevelSelector, false);
        SetGroup(m_UIGroupLevelCompleted, false);
        m_WaitForCompleteAnim = true;
        m_PlayingCompleteAnim = false;
        m_AnimPanel = this;
    }

    protected override void OnActivated()
    {
        // An armed replay starts when the panel becomes active, since preparing it starts no
        // routine.
        if (m_WaitForCompleteAnim && !m_PlayingCompleteAnim)
            PlayCompleteAnim();
    }

    public void PlayCompleteAnim()
    {
        m_WaitForCompleteAnim = false;
        StopRoutine(_completedRoutine);
        _completedRoutine = StartRoutine(CR_PlayCompletedAnim());
    }

    /// <summary>
    /// Plays the new stars if there are some and the level isn't endless; otherwise it just shows
    /// the panel selected for 1.2 seconds. Both ways end by freeing m_AnimPanel.
    /// </summary>
    public IEnumerator CR_PlayCompletedAnim()
    {
        m_PlayingCompleteAnim = true;
        var level = m_LevelData!;
        int previous = level.m_PreviousStarRating;
        int collected = level.GetNumPickupsCollected();
        if (level.Config().leveltype != LevelType.Endless && collected > previous)
        {
            int rating = collected;
            yield return Wait.Seconds(CompletedStepSeconds);
            GlobalEvents.OnLevelAnimationSelect.Invoke(LevelId);
            yield return Wait.Seconds(CompletedStepSeconds);
            if (m_UIGroupLevelSelector is not null)
                m_UIGroupLevelSelector.SetActiveStateWithScale(true);
            // Holds longer for more new stars: 1 gives 1.1 seconds, 2 give 1.55 and 3 give 1.7.
            // The divisor is at least 1, as collected exceeds previous here.
            float hold = CompletedHoldBase - CompletedHoldShare / (rating - previous);
            SetGroup(m_StarRatingPanel, true);
            if (m_UIGroupLevelCompleted is not null)
            {
                // Turned fully on and then faded at once, which makes a flash.
                m_UIGroupLevelCompleted.SetActiveState(true);
                m_UIGroupLevelCompleted.SetActiveStateWithDefaultFade(false);
            }
            yield return Wait.Seconds(CompletedStarsDelay);
            // A previous rating of -1 counts as 0 stars already shown.
            m_StarRatingPanel?.MakeNewlyEarnedStarsAppearOneByOne(Math.Max(0, previous), rating);
            level.m_PreviousStarRating = rating;
            yield return Wait.Seconds(hold);
            SetGroup(m_UIGroupLevelCompleted, false);
        }
        else
        {
            RefreshColor(true);
            SetGroup(m_UIGroupLevelSelector, true);
            GlobalEvents.OnLevelAnimationSelect.Invoke(LevelId);
            yield return Wait.Seconds(CompletedShortHold);
        }
        m_PlayingCompleteAnim = false;
        // Freed before SelectLevel, as a selection made while the slot is held would light this
        // panel instead. The map's chosen level can differ from this one, and the call below hands
        // the selection over to it.
        m_AnimPanel = null;
        _completedRoutine = null;
        if (MapZoneManager.instance is { m_currentSelectedLevel: { } selected } manager && selected != LevelId)
            manager.SelectLevel(selected);
    }

    protected override void OnDeactivated()
    {
        // An interrupted replay is settled at its final rating and saved. Arming it again makes
        // the next activation run the routine once more, which then finds no new stars and takes
        // its short branch.
        if (m_PlayingCompleteAnim && m_LevelData is not null)
        {
            int collected = m_LevelData.GetNumPickupsCollected();
            m_LevelData.m_PreviousStarRating = collected;
            GameDataOwner.SaveAllDataRequest();
            SetGroup(m_StarRatingPanel, true);
            m_StarRatingPanel?.SetInitialStarRating(collected);
            m_WaitForCompleteAnim = true;
            m_PlayingCompleteAnim = false;
            if (m_AnimPanel == this)
                m_AnimPanel = null;
            RefreshColor(true);
        }
        base.OnDeactivated();
    }

    private static void SetGroup(UIGroup? group, bool on)
    {
        if (group is not null && group != null)
            group.SetActiveState(on);
    }
}
