/*
 * The local position, rotation and scale are the stored values, and world values are worked out
 * from them and the parent chain. Local setters go through Touch, which raises this transform's
 * own counter and marks its matrix stale without visiting the children. A child learns of the
 * change only when its Version is read: that climbs to the root, compares the parent's number with
 * the one last seen and marks the child's matrix stale if they differ. SetParent changes the
 * parent link and both child lists together, and SiblingIndex changes the order within a list.
 */
namespace Cragspur.Engine;

/// <summary>
/// Position, rotation and scale of an entity relative to its parent, and the hierarchy itself. The world matrix is
/// cached and recomputed lazily; <see cref="Version"/> rises on every change of this transform or an ancestor, so that
/// systems such as physics can tell that a body was moved by hand.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private readonly List<Transform> _children = new();
    private int _selfVersion;
    /// <summary>
    /// Parent versions start at 0, so -1 makes the first read of Version count as a change.
    /// </summary>
    private int _parentVersionSeen = -1;

    internal Transform(Entity entity) => Entity = entity;

    public Entity Entity { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// This is the live list, not a copy, so re-parenting or reordering children while enumerating
    /// it makes the enumerator throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Rises whenever this transform or any ancestor changes.</summary>
    public int Version
    {
        get
        {
            // Recurses to the root, which uses 0 for its missing parent. If the parent went from 3
            // to 5 since the last read, this counter rises by one, not two, so compare versions
            // for difference only.
            int parentVersion = Parent?.Version ?? 0;
            if (parentVersion != _parentVersionSeen)
            {
                _parentVersionSeen = parentVersion;
                _selfVersion++;
                _worldDirty = true;
            }
            return _selfVersion;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized so that rounding in repeated products does not build up and leak into the
        // matrix as scale.
        set { _localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (x, then y, then z applied as z-x-y like the rest of the engine).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>
    /// Vectors are rows here, so the leftmost factor applies first: scale, then rotation, then
    /// translation.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            // Read for its side effect: it sets _worldDirty when an ancestor has moved, which the
            // test below would otherwise miss.
            _ = Version;
            if (_worldDirty)
            {
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix with a zero scale on some axis has no inverse, and identity is returned instead.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // The world point is taken into the parent's space; under a parent that cannot be
        // inverted, the value is stored unchanged as the local position.
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first, so the local turn comes before the parent's.
        // Scale takes no part, unlike in LocalToWorld.
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>The product of the scales up the hierarchy, ignoring rotation.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    /// <summary>
    /// Directions only turn and keep their length; TransformVector also applies scale, and
    /// TransformPoint adds the translation as well.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// Multiplying on the right turns about this transform's own axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    public int SiblingIndex
    {
        get => Parent is null ? Entity.RootIndex : Parent._children.IndexOf(this);
        set
        {
            if (Parent is null)
            {
                Entity.RootIndex = value;
                return;
            }
            var list = Parent._children;
            // Removed before clamping, so the limit is the shortened count: with three children,
            // int.MaxValue clamps to 2 and the insert appends. Version does not change, as the
            // pose is the same.
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Finds a descendant by a slash-separated path of names, inactive ones included.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            // Empty parts are skipped, so "a//b" finds the same as "a/b" and an empty path returns
            // this transform.
            if (part.Length == 0)
                continue;
            Transform? next = null;
            foreach (var child in current!._children)
            {
                // The first living child of that name is taken for good; a later sibling with the
                // same name is not tried if the rest of the path fails.
                if (!child.Entity.IsDestroyed && child.Entity.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// True for the transform itself as well, which is how SetParent also refuses to parent a
    /// transform to itself.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == ancestor)
                return true;
        return false;
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
                t = t.Parent;
            return t;
        }
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Entity.Name}' under its own descendant '{parent.Entity.Name}'.");
        // The world pose has to be read before the links change, since afterwards these getters
        // would answer through the new parent.
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;

        Entity.DetachForReparent();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        // The number seen came from the old parent's counter and means nothing for the new one, so
        // the next read of Version takes it afresh.
        _parentVersionSeen = -1;
        Touch();

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides per axis, so a world scale of 2 under a parent scale of 4 becomes 0.5
            // locally. A zero parent axis gives 0, as dividing would store infinity or NaN.
            LocalScale = new Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
        }
        // Called last, when the links and the pose are final.
        Entity.AfterReparent();
    }

    /// <summary>
    /// Only the list entry goes; the child's own Parent stays set.
    /// </summary>
    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);

    private void Touch()
    {
        _selfVersion++;
        _worldDirty = true;
    }
}
