using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale relative to a parent, in left-handed coordinates (y up, z forward).
/// World values are derived from the chain of parents when read, and kept until a change.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    internal readonly List<Transform> children = [];

    // What is derived from the parent chain: the world pose and the version. It is derived on the
    // first read after a change and kept until the next. A transform only becomes fresh by being
    // read, and a read freshens the parent first, so a stale transform has a stale subtree: marking
    // stops there, and further writes cost nothing more until the next read.
    private bool _worldStale = true;
    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private int _version;

    // This transform's share of the version, which adds the parent's: its own writes, and on a move
    // to another parent whatever keeps the version going on from where it was.
    private int _writes;

    /// <summary>
    /// Told of every write to this transform, and of the first write to an ancestor since this
    /// transform's version or pose was last read, so a system holding many transforms (the physics
    /// world) need not check each of them for writes.
    /// </summary>
    internal Action<Transform>? written;

    // Raised by a write to this transform or any below it, and by a child arriving. A raised flag has
    // every ancestor's raised too, so raising stops at the first ancestor already up. The UI's layout,
    // which re-places whole subtrees, lowers it on each node it re-places, and passes over a subtree
    // whose flag is down and whose parent is as it was.
    private bool _subtreeWritten = true;

    // hasChanged: set outright, or the version has moved since it was last cleared.
    private bool _changedSet;
    private int _versionSeen;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for that many more children, so a parent that gathers many in play (a carried stack) does not grow its list then.</summary>
    public void ReserveChildren(int more) => children.EnsureCapacity(children.Count + more);

    /// <summary>Set by any write to this transform or an ancestor; readers clear it.</summary>
    public bool hasChanged
    {
        get => _changedSet || version != _versionSeen;
        set
        {
            _changedSet = value;
            if (!value) _versionSeen = version;
        }
    }

    /// <summary>Counts writes to this transform or an ancestor; engine systems compare it instead of sharing hasChanged.</summary>
    internal int version => _parent == null ? _writes : Fresh()._version;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkChanged(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkChanged(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkChanged(); }
    }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 position
    {
        get => _parent == null ? _localPosition : Fresh()._localToWorld.Translation;
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => _parent == null ? _localRotation : Fresh()._worldRotation;
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, exact when no ancestor is both rotated and non-uniformly scaled.</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : Fresh()._worldScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = EulerAngles.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 point)
    {
        for (var t = this; t != null; t = t._parent)
            point = t._localPosition + Vector3.Transform(point * t._localScale, t._localRotation);
        return point;
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        if (_parent != null) point = _parent.InverseTransformPoint(point);
        return Vector3.Transform(point - _localPosition, Quaternion.Inverse(_localRotation)) / SafeScale(_localScale);
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    public Vector3 TransformVector(Vector3 vector)
    {
        for (var t = this; t != null; t = t._parent)
            vector = Vector3.Transform(vector * t._localScale, t._localRotation);
        return vector;
    }

    /// <summary>The local-to-world matrix in the row-vector convention of System.Numerics.</summary>
    public Matrix4x4 localToWorldMatrix => Fresh()._localToWorld;

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        position += space == Space.Self ? TransformDirection(offset) : offset;

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var turn = EulerAngles.ToQuaternion(eulerDegrees);
        if (space == Space.Self) localRotation = _localRotation * turn;
        else rotation = turn * rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - position;
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = EulerAngles.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        for (var t = newParent; t != null; t = t._parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("a transform cannot become its own descendant");

        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        var wasLive = gameObject.isLive;
        var oldVersion = version;

        _parent?.children.Remove(this);
        _parent = newParent;
        newParent?.children.Add(this);
        // The version now adds other ancestors' writes: this transform's share is set so that its
        // version, and its subtree's, goes on from where it was (MarkChanged adds one for the move)
        // and never comes back to a value a reader has already seen.
        _writes = oldVersion - (newParent?.version ?? 0);
        World.Current.Scenes.OnParentChanged(gameObject);

        if (worldPositionStays)
        {
            _localRotation = newParent == null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRotation);
            _localScale = newParent == null ? worldScale : worldScale / SafeScale(newParent.lossyScale);
            _localPosition = newParent == null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
        }
        MarkChanged();
        newParent?.MarkSubtreeWritten();   // this one's flag may be up already, under a parent whose is not
        gameObject.RefreshActiveInHierarchy();
        if (!wasLive && gameObject.isLive) World.Current.Lifecycle.WakeTree(gameObject);
    }

    /// <summary>Finds a descendant by a slash-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < current.children.Count; i++)
                if (current.children[i].name == part) { next = current.children[i]; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform candidate)
    {
        for (var t = this; t != null; t = t._parent)
            if (ReferenceEquals(t, candidate)) return true;
        return false;
    }

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? World.Current.Scenes.RootIndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent.children.Remove(this);
        _parent.children.Insert(Math.Clamp(index, 0, _parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void CopyLocalPose(Transform from)
    {
        _localPosition = from._localPosition;
        _localRotation = from._localRotation;
        _localScale = from._localScale;
        MarkSubtreeWritten();
        MarkStale();
    }

    /// <summary>True when this transform or one below it was written, or a child arrived, since <see cref="ClearSubtreeWritten"/>.</summary>
    internal bool subtreeWritten => _subtreeWritten;

    /// <summary>Raises <see cref="subtreeWritten"/> here and up the parents; for writes a transform cannot see (a rect's size).</summary>
    internal void MarkSubtreeWritten()
    {
        for (var t = this; t != null && !t._subtreeWritten; t = t._parent) t._subtreeWritten = true;
    }

    /// <summary>Lowers the flag; only once every transform below has had its own lowered, or the flag's promise breaks.</summary>
    internal void ClearSubtreeWritten() => _subtreeWritten = false;

    private void MarkChanged()
    {
        _writes++;
        MarkSubtreeWritten();
        if (_worldStale) written?.Invoke(this);   // a fresh one hears of it as it goes stale
        MarkStale();
    }

    private void MarkStale()
    {
        if (_worldStale) return;
        _worldStale = true;
        written?.Invoke(this);
        for (var i = 0; i < children.Count; i++) children[i].MarkStale();
    }

    /// <summary>
    /// This transform with its world pose up to date. A destroyed one has left its parent's child list,
    /// so the parent's changes no longer mark it: it derives its pose on every read.
    /// </summary>
    private Transform Fresh()
    {
        if (_worldStale || destroyed) Derive();
        return this;
    }

    private void Derive()
    {
        // Scale, then rotate, then translate; the translation needs no product of its own.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
            _version = _writes;
        }
        else
        {
            var parent = _parent.Fresh();
            _localToWorld = local * parent._localToWorld;
            _worldRotation = parent._worldRotation * _localRotation;
            _worldScale = parent._worldScale * _localScale;
            _version = parent._version + _writes;
        }
        _worldStale = false;
    }

    private static Vector3 SafeScale(Vector3 s) => new(
        MathF.Abs(s.X) < 1e-12f ? 1e-12f : s.X,
        MathF.Abs(s.Y) < 1e-12f ? 1e-12f : s.Y,
        MathF.Abs(s.Z) < 1e-12f ? 1e-12f : s.Z);
}

public enum Space { World, Self }
