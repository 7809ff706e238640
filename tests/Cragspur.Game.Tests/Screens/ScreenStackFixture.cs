/*
 * Builds the scene that the screen stack tests share and records what happens in it. The
 * constructor registers two templates, lets UIRoot create the menu from one of them, runs a frame,
 * and only then subscribes to the bus, so BusNews starts with the test's own actions. Tests open
 * screens by type with Open, fetch them with Find, and read Params, Hides and BusNews to see what
 * the menu did. DisposeExtra takes the two bus handlers off again.
 */
namespace Cragspur.Game.Tests.Screens;

/// <summary>
/// A UI root with a scene UI that holds two full screens, a pop-up and a pause screen, and makes a third screen from
/// its template on demand. Every screen records the parameters it was set up with.
/// </summary>
public abstract class ScreenStackFixture : ScreenFixture
{
    public class RecordingScreen : UIGroupSubMenu
    {
        public readonly List<object?> Params = new();

        /// <summary>Times the screen was hidden.</summary>
        public int Hides;

        public override void InitSubMenu(object? param) => Params.Add(param);

        /// <summary>
        /// Counts each call that hides, also one on a screen already hidden, so tests compare with
        /// an earlier count and not with zero.
        /// </summary>
        public override void SetActiveState(bool switchOn)
        {
            if (!switchOn)
                Hides++;
            base.SetActiveState(switchOn);
        }
    }

    /// <summary>
    /// The screens differ only in type, because type is what Open and Find select them by.
    /// </summary>
    public sealed class ScreenA : RecordingScreen;

    public sealed class ScreenB : RecordingScreen;

    public sealed class ScreenFromTemplate : RecordingScreen;

    public sealed class PopupP : RecordingScreen;


    public const string MenuPath = "UI/TestMain";

    protected readonly UIRoot Root;
    protected readonly UISceneMenu Menu;
    protected readonly List<string> BusNews = new();

    protected ScreenStackFixture()
    {
        Runtime.Resources.RegisterTemplate("UI/Screens/ScreenFromTemplate", () => Screen<ScreenFromTemplate>("built", null).Entity);
        Runtime.Resources.RegisterTemplate(MenuPath, () =>
        {
            var root = new Entity("menu");
            var menu = root.Add(new UISceneMenu());
            Screen<ScreenA>("A", root);
            Screen<ScreenB>("B", root);
            Screen<UIGamePause>("Pause", root);
            Screen<UIGetGadget>("Chest", root);
            Screen<PopupP>("P", root).m_isPopup = true;
            // This runs when the menu is created, so the screen's template has to be registered
            // before CreateRootNode is called.
            menu.m_subMenuTemplates = [UITemplate.Of<ScreenFromTemplate>(Runtime.Resources.LoadTemplate("UI/Screens/ScreenFromTemplate")!)];
            return root;
        });
        Root = new Entity("UIRoot").AddComponent<UIRoot>();
        Root.CreateRootNode(MenuPath);
        Menu = UIRoot.CurrentSceneMenu!;
        Tick();
        GlobalEvents.OnSubMenuShown += RecordShown;
        GlobalEvents.OnSubMenuCleard += RecordCleared;
    }

    private void RecordShown(UIGroupSubMenu screen) => BusNews.Add("shown " + screen.Name);

    private void RecordCleared() => BusNews.Add("cleared");

    private static T Screen<T>(string name, Entity? parent) where T : UIGroupSubMenu, new()
    {
        var entity = new Entity(name, parent);
        entity.AddComponent<RectTransform>();
        entity.AddComponent<CanvasGroup>();
        return entity.Add(new T());
    }

    /// <summary>
    /// Includes inactive screens, so a test can get hold of one before it is first opened.
    /// </summary>
    protected T Find<T>() where T : UIGroupSubMenu => Menu.Entity.GetComponentInChildren<T>(true)!;

    protected static void Open<T>(object? param = null) where T : UIGroupSubMenu => UIRoot.ShowSubMenu<T>(param);

    protected override void DisposeExtra()
    {
        GlobalEvents.OnSubMenuShown -= RecordShown;
        GlobalEvents.OnSubMenuCleard -= RecordCleared;
    }
}
