namespace Cragspur.Game;

/// <summary>
/// The full-screen panel on the UI root that shows the title while the game starts and is the loading screen of every
/// later scene change. Its animation marks it ready to load; start-up releases it no sooner than a second after that,
/// and each time it goes away it tells the game that the scene has loaded.
/// </summary>
public sealed class TitleScreen : UIGroup
{
    /// <summary>The music played over the title.</summary>
    public const string TitleMusicEvent = "event:/Music/EffectLowMystery";

    /// <summary>The language whose own title objects replace the default ones.</summary>
    public const string ChineseSimplifiedCode = "zh-CN";

    /// <summary>The least time the title stays up once it is ready to load.</summary>
    public const float MinimumReadySeconds = 1f;

    private const float MusicDelaySeconds = 0.1f;
    private const float LoadingIconStepSeconds = 0.1f;
    private const float LoadingIconStepDegrees = -30f;

    public UIGroup? m_UIGroupTitleScreen;
    public UIGroup? m_UIGroupSceneLoader;
    public Tips? m_UIGroupSceneTips;
    public RectTransform? m_RectCragspurLogo;
    public float m_FadeInTimeWhenLoadingMenu = 0.5f;
    public float m_FadeOutTimeWhenLoadingMenu = 1.0f;
    public float m_FadeInTimeWhenLoadingGameLevel = 0.5f;
    public float m_FadeOutTimeWhenLoadingGameLevel = 0.5f;
    public SnowParticles? m_ParticlesFadingSnow;
    public Image? m_ImageLoading;
    public Animator? m_Animation;

    /// <summary>The state of <see cref="m_Animation"/> that plays the title.</summary>
    public string m_AnimationState = "Title";

    public List<Entity> m_DefaultObjects = new();
    public List<Entity> m_CnObjects = new();

    /// <summary>Snow over the whole screen, behind the title; it plays and stops with the title's own.</summary>
    public SnowParticles? m_BackgroundSnow;

    public bool m_readyToLoad;
    public float m_loadTime;

    private bool _subscribed;

    protected override void OnStarted()
    {
        m_readyToLoad = false;
        if (m_UIGroupTitleScreen != null)
            m_UIGroupTitleScreen.SetActiveState(true);
        if (m_UIGroupSceneLoader != null)
            m_UIGroupSceneLoader.SetActiveState(false);
        if (m_ParticlesFadingSnow != null && m_RectCragspurLogo != null)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            m_RectCragspurLogo.GetWorldCorners(corners);
            // Corners run bottom left, top left, top right, bottom right.
            m_ParticlesFadingSnow.SetEmitterWorldSize(new Vector2(corners[2].X - corners[0].X, corners[1].Y - corners[0].Y));
        }
        GlobalEvents.OnLanguageChange += OnLanguageChange;
        _subscribed = true;
        OnLanguageChange(string.Empty);
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            GlobalEvents.OnLanguageChange -= OnLanguageChange;
        _subscribed = false;
    }

    /// <summary>Shows the title objects of the language: Chinese ones for simplified Chinese, the default ones otherwise.</summary>
    public void OnLanguageChange(string languageCode)
    {
        if (string.IsNullOrEmpty(languageCode))
            languageCode = Terms.CurrentLanguageCode;
        bool chinese = languageCode == ChineseSimplifiedCode;
        foreach (var e in m_DefaultObjects)
            e.SetActive(!chinese);
        foreach (var e in m_CnObjects)
            e.SetActive(chinese);
    }

    /// <summary>Shows the title and starts its animation, snow and music.</summary>
    public void StartSplash()
    {
        SetActiveState(true);
        StartRoutine(CR_FadeInLogosOneByOneOnInitialShow());
    }

    public IEnumerator CR_FadeInLogosOneByOneOnInitialShow()
    {
        m_readyToLoad = false;
        if (m_UIGroupSceneLoader != null)
            m_UIGroupSceneLoader.SetActiveState(false);
        if (m_UIGroupTitleScreen != null)
            m_UIGroupTitleScreen.SetActiveState(true);
        if (m_Animation != null)
            m_Animation.Play(m_AnimationState);
        if (m_ParticlesFadingSnow != null)
            m_ParticlesFadingSnow.Play();
        if (m_BackgroundSnow != null)
            m_BackgroundSnow.Play();
        StartRoutine(CR_Loading());
        yield return Wait.Seconds(MusicDelaySeconds);
        SoundManager.Instance.PlayEvent(TitleMusicEvent, Transform, 0f);
    }

    /// <summary>Turns the loading icon a step at a time for as long as the title's routines run.</summary>
    public IEnumerator CR_Loading()
    {
        while (m_ImageLoading != null)
        {
            yield return Wait.Seconds(LoadingIconStepSeconds);
            m_ImageLoading.Transform.LocalEulerAngles += new Vector3(0f, 0f, LoadingIconStepDegrees);
        }
    }

    /// <summary>The title may be left now; its animation calls this.</summary>
    public void SetReadyToLoad()
    {
        m_readyToLoad = true;
        m_loadTime = Time.RealTime;
    }

    /// <summary>Start-up has loaded everything: the title goes, but no sooner than a second after it became ready.</summary>
    public void SetReady()
    {
        if (m_ImageLoading != null)
            m_ImageLoading.Entity.SetActive(false);
        float remaining = m_loadTime - Time.RealTime + MinimumReadySeconds;
        if (remaining < 0f)
            Button_TappedToSkip();
        else
            UIRoot.CallAtNextFrame(Button_TappedToSkip, Wait.Seconds(remaining));
    }

    /// <summary>Leaves the title now.</summary>
    public void Button_TappedToSkip()
    {
        m_readyToLoad = false;
        StopAllRoutines();
        if (m_ParticlesFadingSnow != null)
            m_ParticlesFadingSnow.Stop();
        if (m_BackgroundSnow != null)
            m_BackgroundSnow.Stop();
        StartRoutine(LoadingScreenOut(true, true));
    }

    /// <summary>Brings the loading screen in: with the tips for a level, the plain loader for the main menu.</summary>
    public IEnumerator LoadingScreenIn(bool loadingGameLevel, bool fade)
    {
        if (m_UIGroupTitleScreen != null)
            m_UIGroupTitleScreen.SetActiveState(false);
        if (m_UIGroupSceneTips != null)
            m_UIGroupSceneTips.SetActiveState(true);
        if (loadingGameLevel)
        {
            if (m_UIGroupSceneTips != null)
                m_UIGroupSceneTips.ShowTips();
            if (m_UIGroupSceneLoader != null)
                m_UIGroupSceneLoader.SetActiveState(false);
        }
        else
        {
            if (m_UIGroupSceneTips != null)
                m_UIGroupSceneTips.SetActiveState(false);
            if (m_UIGroupSceneLoader != null)
                m_UIGroupSceneLoader.SetActiveState(true);
        }
        if (fade)
        {
            float t = loadingGameLevel ? m_FadeInTimeWhenLoadingGameLevel : m_FadeInTimeWhenLoadingMenu;
            SetActiveStateWithFade(true, t);
            yield return Wait.Seconds(t);
        }
        else
        {
            SetActiveState(true);
            yield return Wait.NextFrame;
        }
        m_readyToLoad = true;
        m_loadTime = Time.RealTime;
    }

    /// <summary>Takes the loading screen out and tells the game that the scene has loaded.</summary>
    public IEnumerator LoadingScreenOut(bool loadingGameLevel, bool fade)
    {
        m_readyToLoad = false;
        GlobalEvents.OnSceneLoaded.Invoke();
        if (fade)
        {
            float t = loadingGameLevel ? m_FadeOutTimeWhenLoadingGameLevel : m_FadeOutTimeWhenLoadingMenu;
            SetActiveStateWithFade(false, t);
            yield return Wait.Seconds(t);
        }
        else
        {
            SetActiveState(false);
            yield return Wait.NextFrame;
        }
    }
}
