using Cragspur.Engine.UI;

namespace Cragspur.Harness.Demo;

/// <summary>
/// A vertical list of many rows drawn with a few reused cells: as it scrolls, the cell that leaves one end comes back
/// at the other holding the next index, and the owner fills it through <see cref="IndexCallback"/>. It is dragged,
/// settles on a whole row, and glides to a row asked for with <see cref="ScrollToCell"/>.
/// </summary>
public sealed class LoopScrollList : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float GlideRate = 14f;

    public int totalCount;
    public int visibleCount = 3;
    public float cellHeight = 72f;

    /// <summary>Fills a cell's text for the index it now shows.</summary>
    public Action<Text, int>? IndexCallback;

    /// <summary>Hears a tap on the cell showing an index.</summary>
    public Action<int>? CellTapped;

    private readonly List<LoopCell> _pool = new();
    private float _position;
    private int _target;
    private bool _dragging;

    /// <summary>The index of the top row, where the list is or is going.</summary>
    public int TopIndex => _target;

    /// <summary>The index in the row under the top one, where the choice is read.</summary>
    public int SelectedIndex => _target + 1;

    private int LastTop => Math.Max(0, totalCount - visibleCount);

    /// <summary>Makes the pool: one cell more than the rows shown, so a row half out is still drawn.</summary>
    public void BuildPool(float width, float textSize)
    {
        for (int i = 0; i < visibleCount + 1; i++)
        {
            var rt = Kit.Node(Entity, "Cell_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(width, cellHeight));
            rt.Entity.Add(new Image { Color = Theme.White.WithAlpha(0.01f) });
            var text = Kit.Label(rt.Entity, "Text", string.Empty, textSize, Theme.White, Theme.HeadingFont);
            text.RectTransform.Fill();
            _pool.Add(rt.Entity.Add(new LoopCell { List = this, Label = text, Rect = rt }));
        }
    }

    /// <summary>Fills the cells from <paramref name="startIndex"/> at the top, without scrolling there.</summary>
    public void RefillCells(int startIndex)
    {
        _target = Math.Clamp(startIndex, 0, LastTop);
        _position = _target;
        Place();
    }

    /// <summary>Glides until <paramref name="index"/> is the top row.</summary>
    public void ScrollToCell(int index) => _target = Math.Clamp(index, 0, LastTop);

    public void OnBeginDrag(PointerEventData eventData) => _dragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        var canvas = Entity.GetComponentInParent<Canvas>(true);
        float scale = canvas == null ? 1f : canvas.ScaleFactor;
        // Pulling up brings the later rows in from below.
        _position = Math.Clamp(_position + eventData.Delta.Y / (cellHeight * scale), 0f, LastTop);
        _target = (int)MathF.Round(_position);
        Place();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        _target = Math.Clamp((int)MathF.Round(_position), 0, LastTop);
    }

    protected override void OnFrame()
    {
        if (_dragging || _position == _target)
            return;
        float step = 1f - MathF.Exp(-GlideRate * Time.RealDeltaTime);
        _position += (_target - _position) * step;
        if (MathF.Abs(_target - _position) < 0.01f)
            _position = _target;
        Place();
    }

    private void Place()
    {
        int first = (int)MathF.Floor(_position);
        float shift = _position - first;
        for (int k = 0; k < _pool.Count; k++)
        {
            var cell = _pool[k];
            int index = first + k;
            bool shown = index < totalCount && k - shift < visibleCount;
            if (cell.Entity.ActiveSelf != shown)
                cell.Entity.SetActive(shown);
            if (!shown)
                continue;
            if (cell.Index != index)
            {
                cell.Index = index;
                IndexCallback?.Invoke(cell.Label!, index);
            }
            cell.Rect!.Pin(Anchor.Top, 0f, (shift - k) * cellHeight);
        }
    }

    /// <summary>One reused row of the list; a tap names the index it shows now.</summary>
    public sealed class LoopCell : Component, IPointerClickHandler
    {
        public LoopScrollList? List;
        public Text? Label;
        public RectTransform? Rect;
        public int Index = -1;

        public void OnPointerClick(PointerEventData eventData)
        {
            if (List is not null && List != null)
                List.CellTapped?.Invoke(Index);
        }
    }
}
