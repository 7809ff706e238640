/*
 * Gives the UI tests a fresh runtime with a fixed seed and a manual clock, builders for canvases,
 * rectangles and images, and a scripted pointer. xUnit creates a new instance for each test case
 * and disposes it afterwards, so no UI state carries over. Input has two stages: a test sets what
 * it wants on TestPointer, and the next Runtime.Tick makes the event system take it up through the
 * feed.
 */
namespace Cragspur.Engine.Tests.UI;

/// <summary>A runtime whose screen is the reference canvas at one pixel per unit, with a hand-driven pointer.</summary>
public abstract class UIFixture : IDisposable
{
    protected const float Frame = 1 / 60f;

    protected readonly Runtime Runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    protected readonly TestPointer Pointer = new();

    protected UIFixture()
    {
        // Screen adds half of these numbers, (375, 667), so a test that changes the size can no
        // longer use it.
        Runtime.Screen.Width = 750;
        Runtime.Screen.Height = 1334;
        Runtime.GetSystem<EventSystem>().Feed = Pointer;
    }

    public void Dispose() => Runtime.Dispose();

    protected UISystem UI => Runtime.GetSystem<UISystem>();

    protected EventSystem Events => Runtime.GetSystem<EventSystem>();

    protected static Canvas MakeCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new Entity(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child rectangle placed by its centre in parent units (anchors and pivot centred).</summary>
    protected static RectTransform MakeRect(string name, Entity parent, Vector2 center, Vector2 size)
    {
        var rt = new Entity(name, parent).AddComponent<RectTransform>();
        // With both anchors at one point the anchor span is zero, so the size delta is the size
        // itself.
        rt.SizeDelta = size;
        rt.AnchoredPosition = center;
        return rt;
    }

    protected static Image MakeImage(string name, Entity parent, Vector2 center, Vector2 size)
    {
        var rt = MakeRect(name, parent, center, size);
        return rt.Entity.AddComponent<Image>();
    }

    /// <summary>The canvas centre is the origin of its children (pivot 0.5): screen point of a canvas-local point.</summary>
    protected static Vector2 Screen(Vector2 canvasLocal) => canvasLocal + new Vector2(375f, 667f);

    protected void Tap(Vector2 screen)
    {
        Pointer.Press(screen);
        // Press and release need a tick each; set within one frame they would cancel out and no
        // press would be seen.
        Runtime.Tick(Frame);
        Pointer.Release();
        Runtime.Tick(Frame);
    }

    protected sealed class TestPointer : IPointerFeed
    {
        private bool _wantDown;
        private Vector2 _wantPosition;

        public Vector2 Position { get; private set; }
        public Vector2 Delta { get; private set; }
        public bool IsDown { get; private set; }
        public bool PressedThisFrame { get; private set; }
        public bool ReleasedThisFrame { get; private set; }
        /// <summary>
        /// Takes effect as soon as it is set and stays until changed; Update does not reset it.
        /// </summary>
        public float Wheel { get; set; }

        public void Press(Vector2 at)
        {
            _wantPosition = at;
            _wantDown = true;
        }

        public void MoveTo(Vector2 to) => _wantPosition = to;

        public void Release() => _wantDown = false;

        public void Update()
        {
            // Delta and the two edge flags compare the wanted state with the previous frame's, so
            // they must be computed before Position and IsDown are overwritten. The first update
            // measures from (0, 0).
            Delta = _wantPosition - Position;
            Position = _wantPosition;
            PressedThisFrame = _wantDown && !IsDown;
            ReleasedThisFrame = !_wantDown && IsDown;
            IsDown = _wantDown;
        }
    }
}
