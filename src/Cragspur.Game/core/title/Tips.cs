using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The loading tips shown while a level loads: a picture and a text of one tip at a time, drawn without repetition
/// from the tips the level names, a loading text whose dots grow, and a row of small animations started one after
/// another. When the level has loaded sooner than the tips' show time, the loading screen stays until that time is
/// up, counted from when the tips came up, or until the player holds a finger on the screen in a normal level.
/// </summary>
public sealed class Tips : UIGroup
{
    public const string LoadingTerm = "TitleScreen_Loading";
    private const float DotSeconds = 0.5f;
    private const float AnimationSeconds = 0.5f;
    private const int DotCycle = 4;
    private const int DotsShown = 3;
    private const string Dot = ".";

    public string levelid = "100101";
    public bool m_showTips;
    public float m_timer;

    /// <summary>Seconds since the tips came up; the show time is measured on it, not on the tip changes.</summary>
    public float m_shownTime;

    public int m_loadingCount;
    public float loadingTime;
    public int m_animationCount;
    public float animaTime;
    public List<TipsConfigItem>? list;
    public float m_refreshTime = 3f;
    public LocalizedText? m_localize_context;
    public Image? m_picture;
    public TitleScreen? m_titleScreen;
    public Text? m_TextLoading;
    public Animator[] m_animations = [];

    private string _loadingText = string.Empty;
    private bool _subscribed;

    protected override void OnStarted()
    {
        GlobalEvents.OnLoadLevelRequest += HandleLoadLevelRequest;
        _subscribed = true;
        SetActiveState(false);
        m_showTips = false;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            GlobalEvents.OnLoadLevelRequest -= HandleLoadLevelRequest;
        _subscribed = false;
    }

    private void HandleLoadLevelRequest(string id) => levelid = id;

    public void ShowTips()
    {
        list = LevelTips();
        m_animationCount = 0;
        animaTime = 0f;
        m_timer = 0f;
        m_shownTime = 0f;
        m_loadingCount = 0;
        loadingTime = 0f;
        m_showTips = true;
        _loadingText = Global.Translate(LoadingTerm);
        if (m_TextLoading is not null)
            m_TextLoading.Value = _loadingText;
        foreach (var animation in m_animations)
            animation.Entity.SetActive(false);
        Display();
    }

    public void CloseTips()
    {
        m_showTips = false;
        SetActiveState(false);
    }

    private List<TipsConfigItem>? LevelTips()
    {
        var tips = Global.TipsConfig?.GetLevelTips(levelid);
        return tips is null ? null : new List<TipsConfigItem>(tips);
    }

    private void Display()
    {
        var tip = GetItemByRandom();
        if (tip is null)
            return;
        if (m_picture is not null)
            m_picture.Sprite = Resources.Load<Sprite>(TipsConfigItem.PictureFolder + tip.picture);
        if (m_localize_context is not null)
            m_localize_context.Term = tip.key;
        SetActiveState(true);
        int index = list!.FindIndex(t => t.id == tip.id);
        if (index >= 0)
            list.RemoveAt(index);
    }

    private TipsConfigItem? GetItemByRandom()
    {
        if (list is null || list.Count == 0)
        {
            list = LevelTips();
            if (list is null)
                return null;
        }
        if (list.Count == 0)
            return null;
        int index = Util.Random(0, list.Count);
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "<color=red>============ TipsConfigItem > GetItemByRandom: [{0}],   total[{1}]</color>", index, list.Count));
        return list[index];
    }

    protected override void OnFrame()
    {
        if (!m_showTips)
            return;
        var root = UIRoot.Instance;
        bool timeIsLong = root != null && root!.TipsTimeIsLong;
        if (timeIsLong && Pointer.IsDown(Pointer.Left) && LevelManager.instance is { m_GameMode: GameMode.Normal })
        {
            if (root!.LoadingGame && m_titleScreen is not null)
                m_titleScreen.Button_TappedToSkip();
            CloseTips();
            return;
        }
        float dt = Time.DeltaTime;
        m_timer += dt;
        m_shownTime += dt;
        // Only once the scene change has left the screen to the tips: before that it takes the screen out itself.
        if (timeIsLong && m_shownTime >= LiveOpsManager.TipsShowTime)
        {
            if (m_titleScreen is not null)
                m_titleScreen.StartRoutine(m_titleScreen.LoadingScreenOut(true, true));
            CloseTips();
            return;
        }
        if (m_timer >= m_refreshTime)
        {
            m_timer = 0f;
            Display();
        }
        StepDots(dt);
        StepAnimations(dt);
    }

    private void StepDots(float dt)
    {
        loadingTime += dt;
        if (loadingTime < DotSeconds)
            return;
        loadingTime = 0f;
        m_loadingCount++;
        if (m_TextLoading is null)
            return;
        if (m_loadingCount % DotCycle != 0)
        {
            m_TextLoading.Value += Dot;
        }
        else
        {
            m_loadingCount = 0;
            var text = m_TextLoading.Value;
            m_TextLoading.Value = text.Length >= DotsShown ? text[..^DotsShown] : _loadingText;
        }
    }

    private void StepAnimations(float dt)
    {
        animaTime += dt;
        if (animaTime < AnimationSeconds || m_animations.Length == 0)
            return;
        animaTime = 0f;
        var animation = m_animations[m_animationCount];
        animation.Entity.SetActive(true);
        if (animation.DefaultState is { } state)
            animation.Play(state);
        m_animationCount = (m_animationCount + 1) % m_animations.Length;
    }
}
