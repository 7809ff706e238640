using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// Eight boxes in two rows; a tap on one slides it out, tips it up and opens its lid. It grants nothing and saves
/// nothing. The boxes are drawn in the panel's own orthographic 3D, so the ray through the pointer runs along the
/// view axis and meets the box whose rectangle on the screen holds the pointer.
/// </summary>
public sealed class UIDailyGachaScreen : UIGroupSubMenu
{
    public const string LidName = "gaizi";
    public const float RayLength = 200f;
    private static readonly float[] RowDepths = [-90f, -6f, 77f, 160f, -90f, -6f, 77f, 160f];

    public Transform[] gachaBoxTrans = [];
    public Ray ray;
    public Entity? raycastHit;
    public bool isGachaAnim;
    public Sequence? m_currentSeq;

    public static UIDailyGachaScreen? Instance
    {
        get
        {
            var s = RunState<UIDailyGachaScreen>.Instance;
            return s == null ? null : s;
        }
    }

    protected override void OnCreated()
    {
        RunState<UIDailyGachaScreen>.Instance = this;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        if (RunState<UIDailyGachaScreen>.Instance == this)
            RunState<UIDailyGachaScreen>.Instance = null;
        base.OnDestroyed();
    }

    public void OnGameDataReady() { }

    /// <summary>Shows the boxes; no screen of the game leads here.</summary>
    public static void Open() => UIRoot.ShowSubMenu<UIDailyGachaScreen>();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_GroupActive || isGachaAnim || !Pointer.WentDown(0))
            return;
        var hit = BoxUnder(Pointer.Position);
        if (hit is null)
            return;
        raycastHit = hit.Entity;
        Log.Error("=================" + hit.Entity.Name);
        PlayBox(hit);
    }

    /// <summary>How far from a box's middle, in panel units, a tap still meets it.</summary>
    public float m_BoxHitRadius = 80f;

    /// <summary>The box under a screen point, nearest first; none when the point meets none.</summary>
    public Transform? BoxUnder(Vector2 screenPoint)
    {
        ray = new Ray(new Vector3(screenPoint, -RayLength * 0.5f), Vector3.UnitZ);
        Transform? best = null;
        float nearest = float.MaxValue;
        foreach (var box in gachaBoxTrans)
        {
            var holder = box is null ? null : box.Parent?.Entity.GetComponent<RectTransform>();
            if (box is null || holder == null || !box.Entity.ActiveInHierarchy)
                continue;
            var rect = holder.GetScreenRect();
            float perUnit = holder.Size.X > 0f ? rect.Width / holder.Size.X : 1f;
            var middle = rect.Center + new Vector2(box.LocalPosition.X, box.LocalPosition.Y) * perUnit;
            float reach = m_BoxHitRadius * box.LocalScale.X * perUnit;
            if (Vector2.DistanceSquared(middle, screenPoint) > reach * reach)
                continue;
            float depth = box.LocalPosition.Z;
            if (depth < nearest && depth - ray.Origin.Z <= RayLength)
            {
                nearest = depth;
                best = box;
            }
        }
        return best;
    }

    /// <summary>Where a box's middle is on the screen, in pixels; none for a box without a placed holder.</summary>
    public Vector2? ScreenPointOfBox(int index)
    {
        var holder = index < 0 || index >= gachaBoxTrans.Length ? null : gachaBoxTrans[index]?.Parent?.Entity.GetComponent<RectTransform>();
        if (holder == null)
            return null;
        var box = gachaBoxTrans[index];
        var rect = holder.GetScreenRect();
        float perUnit = holder.Size.X > 0f ? rect.Width / holder.Size.X : 1f;
        return rect.Center + new Vector2(box.LocalPosition.X, box.LocalPosition.Y) * perUnit;
    }

    public void PlayBox(Transform box)
    {
        isGachaAnim = true;
        var lid = box.Find(LidName);
        var seq = Tweens.Sequence();
        seq.Append(Tweens.LocalMoveXTo(box, 120f, 0.6f));
        seq.Append(Tweens.LocalRotateTo(box, new Vector3(90f, 0f, 0f), 0.45f));
        seq.Join(Tweens.ScaleTo(box, 1.3f, 0.45f));
        seq.Append(Tweens.LocalMoveTo(box, new Vector3(160f, -30f, -95f), 0.3f));
        if (lid is not null)
            seq.Append(Tweens.LocalRotateTo(lid, new Vector3(0f, -100f, 0f), 0.25f));
        seq.AppendCallback(() => isGachaAnim = false);
        seq.SetTarget(Entity);
        m_currentSeq = seq;
    }

    public override void SetActiveState(bool switchOn)
    {
        if (Instance == null)
            RunState<UIDailyGachaScreen>.Instance = this;
        base.SetActiveState(switchOn);
        if (switchOn)
            return;
        Log.Info("================XXXXXXXXXXXXXXX===============");
        if (m_currentSeq is not null)
        {
            m_currentSeq.Kill();
            m_currentSeq = null;
            ResetGachaBox();
            isGachaAnim = false;
        }
    }

    public void ResetGachaBox()
    {
        int n = gachaBoxTrans.Length;
        for (int i = 0; i < n; i++)
        {
            var box = gachaBoxTrans[i];
            if (box is null)
                continue;
            float z = i < RowDepths.Length ? RowDepths[i] : 0f;
            box.LocalPosition = new Vector3(0f, i < n / 2 ? 0f : -240f, z);
            box.LocalScale = Vector3.One;
            box.LocalRotation = Quaternion.Identity;
            if (box.Find(LidName) is { } lid)
                lid.LocalRotation = Quaternion.Identity;
        }
    }
}
