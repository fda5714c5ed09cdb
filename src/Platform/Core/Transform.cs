/*
 * Places an object in a tree of transforms: local position, rotation and scale are stored, and
 * world values are worked out through the parent chain. The plain members walk that chain on each
 * call, while the Fast methods use two cached matrices. Touch ties the two together: a change
 * raises _version here and on all descendants, and EnsureMatrices rebuilds when the version it
 * last used differs. Code that writes the local fields directly must therefore call Touch
 * afterwards. SetParent keeps the parent link, the child lists and the scene's root list in step.
 */
namespace Engine;

/// <summary>Position, rotation and scale of an object, local to its parent; world values are derived.</summary>
public sealed class Transform : Component
{
    /// <summary>
    /// Must agree with the parent's _children list. While this is null, the object belongs in its
    /// scene's _roots instead, if it has a scene.
    /// </summary>
    internal Transform _parent;
    internal readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.identity;
    Vector3 _localScale = Vector3.one;
    internal int _version; // bumped on every change of this transform

    public Transform parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    /// <summary>
    /// Hands out the live list, not a copy, so reparenting or reordering a child inside a foreach
    /// over it makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int GetSiblingIndex() => _parent == null ? 0 : _parent._children.IndexOf(this);
    public void SetSiblingIndex(int i)
    {
        // Sibling order is kept by the parent's list, so an object without a parent is left as it
        // is.
        if (_parent == null) return;
        _parent._children.Remove(this);
        // The clamp uses the count after removal, so the largest index appends. With three
        // siblings, int.MaxValue becomes 2, the end of the two that remain.
        _parent._children.Insert(Mathf.Clamp(i, 0, _parent._children.Count), this);
    }
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetParent(Transform newParent) => SetParent(newParent, true);

    public void SetParent(Transform newParent, bool worldPositionStays)
    {
        // Setting the same parent again does nothing, so the sibling order stays too.
        if (newParent == _parent) return;
        // Walks up from the new parent before anything is changed, so a refused call leaves the
        // tree intact. A cycle would make the parent walks here endless.
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{name}: cannot parent an object under its own child");
        // World values depend on the old parent chain, so they must be read before the link
        // changes.
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        var go = gameObject;
        if (_parent != null) _parent._children.Remove(this);
        else go._scene?._roots.Remove(go);
        _parent = newParent;
        if (newParent != null)
        {
            newParent._children.Add(this);
            // A child lives in the scene of its parent, so joining a parent from another scene
            // moves the object there.
            if (go._scene != newParent.gameObject._scene) SceneManager.SetScene(go, newParent.gameObject._scene);
        }
        else go._scene?._roots.Add(go);
        if (worldPositionStays)
        {
            // These setters convert through _parent, which is already the new one, so the stored
            // local values reproduce the old world pose.
            position = wp; rotation = wr;
            Vector3 ps = newParent != null ? newParent.lossyScale : Vector3.one;
            // Divides out the new parent's scale per axis: world scale 2 under a parent of scale
            // 0.5 is stored as 4.
            _localScale = new Vector3(Div(ws.x, ps.x), Div(ws.y, ps.y), Div(ws.z, ps.z));
        }
        // Needed in both cases: the scale above was written straight to its field, and without
        // worldPositionStays the local values are unchanged but now mean another world pose.
        Touch();
        Runtime.RefreshActivation(go);
    }

    /// <summary>
    /// A divisor near zero returns the value undivided, which avoids infinities when an axis is
    /// scaled flat.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    // Cached local-to-world and world-to-local matrices (row vectors: p' = p * M), rebuilt when _version moves.
    int _matrixVersion = -1;
    System.Numerics.Matrix4x4 _localToWorld, _worldToLocal;

    void EnsureMatrices()
    {
        // _matrixVersion starts at -1 and _version at 0, so the first call builds the matrices.
        if (_matrixVersion == _version) return;
        // With row vectors the leftmost factor acts first: scale, then rotation, then translation,
        // the same order as in TransformPoint.
        var local = System.Numerics.Matrix4x4.CreateScale(_localScale.x, _localScale.y, _localScale.z)
            * System.Numerics.Matrix4x4.CreateFromQuaternion(new System.Numerics.Quaternion(_localRotation.x, _localRotation.y, _localRotation.z, _localRotation.w))
            * System.Numerics.Matrix4x4.CreateTranslation(_localPosition.x, _localPosition.y, _localPosition.z);
        // The parent is brought up to date first, since its matrix is a factor of this one. Its
        // own call does the same up to the root.
        if (_parent != null) { _parent.EnsureMatrices(); _localToWorld = local * _parent._localToWorld; }
        else _localToWorld = local;
        // Invert returns false for a matrix that has no inverse.
        if (!System.Numerics.Matrix4x4.Invert(_localToWorld, out _worldToLocal)) _worldToLocal = InvertSafely();
        _matrixVersion = _version;
    }

    // A zero scale on some axis has no inverse; fall back to the per-level path, which leaves such an axis alone.
    System.Numerics.Matrix4x4 InvertSafely()
    {
        // An affine map is fixed by where it sends the origin and the three unit axes. The images
        // of the axes, less that of the origin, become the first three rows, and the origin's
        // image becomes the translation row.
        Vector3 o = InverseTransformPoint(Vector3.zero);
        Vector3 x = InverseTransformPoint(Vector3.right) - o, y = InverseTransformPoint(Vector3.up) - o, z = InverseTransformPoint(Vector3.forward) - o;
        return new System.Numerics.Matrix4x4(x.x, x.y, x.z, 0, y.x, y.y, y.z, 0, z.x, z.y, z.z, 0, o.x, o.y, o.z, 1);
    }

    /// <summary>Local point to world space through the cached matrix (what physics queries use).</summary>
    internal Vector3 FastTransformPoint(Vector3 p)
    {
        EnsureMatrices();
        var v = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(p.x, p.y, p.z), _localToWorld);
        return new Vector3(v.X, v.Y, v.Z);
    }

    /// <summary>World point to local space through the cached matrix.</summary>
    internal Vector3 FastInverseTransformPoint(Vector3 p)
    {
        EnsureMatrices();
        var v = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(p.x, p.y, p.z), _worldToLocal);
        return new Vector3(v.X, v.Y, v.Z);
    }

    /// <summary>World vector (direction with length) to local space, scale included.</summary>
    internal Vector3 FastInverseTransformVector(Vector3 d)
    {
        EnsureMatrices();
        // TransformNormal leaves out the translation row, as a vector has no place, only direction
        // and length.
        var v = System.Numerics.Vector3.TransformNormal(new System.Numerics.Vector3(d.x, d.y, d.z), _worldToLocal);
        return new Vector3(v.X, v.Y, v.Z);
    }

    /// <summary>
    /// Marks the cached matrices here and below as stale. It must reach all descendants, because
    /// EnsureMatrices compares only an object's own version and would miss a moved ancestor.
    /// </summary>
    void Touch()
    {
        _version++;
        for (int i = 0; i < _children.Count; i++) _children[i].Touch();
    }

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; Touch(); } }
    /// <summary>
    /// Normalizing keeps rounding error from building up over repeated turns, and it turns an
    /// all-zero quaternion into identity.
    /// </summary>
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; Touch(); } }
    public Vector3 localEulerAngles { get => _localRotation.eulerAngles; set => localRotation = Quaternion.Euler(value); }

    public Vector3 position
    {
        get => _parent == null ? _localPosition : _parent.TransformPoint(_localPosition);
        // The value is converted by the parent, not by this object, so its own rotation and scale
        // play no part.
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => _parent == null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles { get => rotation.eulerAngles; set => rotation = Quaternion.Euler(value); }

    /// <summary>
    /// Multiplies scales axis by axis and ignores the rotation between levels, so it is exact only
    /// when those rotations do not mix unevenly scaled axes.
    /// </summary>
    public Vector3 lossyScale => _parent == null ? _localScale : Vector3.Scale(_parent.lossyScale, _localScale);

    public Vector3 forward { get => rotation * Vector3.forward; set => rotation = Quaternion.LookRotation(value); }
    public Vector3 right => rotation * Vector3.right;
    public Vector3 up => rotation * Vector3.up;

    /// <summary>
    /// Writes both fields and then calls Touch once, so the descendants are walked one time instead
    /// of two.
    /// </summary>
    public void SetPositionAndRotation(Vector3 p, Quaternion r) { _localPosition = LocalPositionFor(p); _localRotation = Quaternion.Normalize(LocalRotationFor(r)); Touch(); }
    public void SetLocalPositionAndRotation(Vector3 p, Quaternion r) { _localPosition = p; _localRotation = Quaternion.Normalize(r); Touch(); }

    /// <summary>Local point to world space.</summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        var t = this;
        while (t != null)
        {
            // Each pass takes the point from one level's local space to its parent's; after the
            // root's pass it is in world space.
            p = t._localRotation * Vector3.Scale(p, t._localScale) + t._localPosition;
            t = t._parent;
        }
        return p;
    }

    /// <summary>
    /// Undoes TransformPoint in reverse: the recursion lets the root go first, then each level
    /// removes its translation, rotation and scale in that order.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        if (_parent != null) p = _parent.InverseTransformPoint(p);
        p = Quaternion.Inverse(_localRotation) * (p - _localPosition);
        return new Vector3(Div(p.x, _localScale.x), Div(p.y, _localScale.y), Div(p.z, _localScale.z));
    }

    /// <summary>
    /// Applies rotation only, so length is kept; TransformVector also applies scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => rotation * d;
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;
    /// <summary>
    /// Subtracting the transformed origin cancels the translation and leaves rotation and scale.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => TransformPoint(v) - TransformPoint(Vector3.zero);

    /// <summary>
    /// By default d is read along the object's own axes. Scale is not applied, so d is a world
    /// distance either way.
    /// </summary>
    public void Translate(Vector3 d, bool worldSpace = false) => position += worldSpace ? d : rotation * d;

    public void Rotate(Vector3 euler, bool worldSpace = false)
    {
        var q = Quaternion.Euler(euler);
        // The right-hand factor acts first: q on the left turns about world axes, q on the right
        // about the object's own axes.
        if (worldSpace) rotation = q * rotation; else localRotation = _localRotation * q;
    }
    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        // Turns the offset from the point, then adds the point back. An object at (0, 0, 1) turned
        // 90 degrees about up around the origin lands at (1, 0, 0).
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.up);
    public void LookAt(Vector3 target, Vector3 up)
    {
        Vector3 d = target - position;
        // A target closer than about 0.00001 gives no usable direction, so the rotation is kept.
        if (d.sqrMagnitude > 1e-10f) rotation = Quaternion.LookRotation(d, up);
    }
    public void LookAt(Transform target) => LookAt(target.position);
    public void LookAt(Transform target, Vector3 up) => LookAt(target.position, up);

    /// <summary>
    /// The local position that puts this object at <paramref name="worldPosition"/> under its current parent.
    /// Tweens that work in local space convert their world-space aim with this every frame, so an object
    /// re-parented mid-flight still lands where the flight aims.
    /// </summary>
    public Vector3 LocalPositionFor(Vector3 worldPosition) => _parent == null ? worldPosition : _parent.InverseTransformPoint(worldPosition);

    /// <summary>The local rotation that gives this object <paramref name="worldRotation"/> under its current parent.</summary>
    public Quaternion LocalRotationFor(Quaternion worldRotation) => _parent == null ? worldRotation : Quaternion.Inverse(_parent.rotation) * worldRotation;

    /// <summary>The local scale that gives this object <paramref name="worldScale"/> under its current parent (axis by axis).</summary>
    public Vector3 LocalScaleFor(Vector3 worldScale)
    {
        if (_parent == null) return worldScale;
        var ps = _parent.lossyScale;
        return new Vector3(Div(worldScale.x, ps.x), Div(worldScale.y, ps.y), Div(worldScale.z, ps.z));
    }

    /// <summary>World position and rotation together.</summary>
    public Pose worldPose
    {
        get => new(position, rotation);
        set => SetPositionAndRotation(value.position, value.rotation);
    }

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            // Each path part is matched against direct children only, and the first of several
            // with the same name wins, with no return to try the others.
            foreach (var c in t._children) if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search for a descendant with the given name.</summary>
    public Transform FindDeep(string childName)
    {
        foreach (var c in _children)
        {
            // A child is tested before its own descendants, and a whole branch before the next
            // sibling, so a deep match in an early branch beats a shallow one in a later branch.
            if (c.gameObject.name == childName) return c;
            var r = c.FindDeep(childName);
            if (r != null) return r;
        }
        return null;
    }

    /// <summary>
    /// The walk starts at this object, so a transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform p)
    {
        for (var t = this; t != null; t = t._parent) if (t == p) return true;
        return false;
    }

    public string Path => _parent == null ? gameObject.name : _parent.Path + "/" + gameObject.name;
}
