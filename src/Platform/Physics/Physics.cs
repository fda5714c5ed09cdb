/*
 * Keeps the lists of registered colliders and bodies, answers spatial queries by testing the
 * colliders one by one, and runs the fixed step. Ray queries are sphere casts of radius zero, so
 * the casts share one filter, Accept, and one hit rule. Step first moves falling bodies, then
 * collects the body and trigger pairs whose bounds overlap and compares them with the pairs
 * remembered from the step before. Pairs that vanished get exit calls, and after them new pairs
 * get enter calls. The lists are static and reused without locks, so calls must come from one
 * thread.
 */
namespace Engine;

/// <summary>Ray and sphere casts against the live colliders, and trigger enter and exit between bodies and trigger zones.</summary>
public static class Physics
{
    static readonly List<Collider> _colliders = new();
    static readonly List<Rigidbody> _bodies = new();
    /// <summary>
    /// Pairs that overlapped in the last step. Step compares it with _now to find who entered and
    /// who left, while _scratch holds the pairs about to be notified.
    /// </summary>
    static readonly HashSet<(Collider body, Collider trigger)> _touching = new();
    static readonly List<(Collider, Collider)> _scratch = new();
    static readonly HashSet<(Collider, Collider)> _now = new();
    public static bool queriesHitTriggers { get; set; } = true;
    public static Vector3 gravity { get; set; } = new(0, -9.81f, 0);
    public static int ColliderCount => _colliders.Count;
    /// <summary>The registered colliders (of active objects; each may be switched off). Read only; do not keep.</summary>
    public static IReadOnlyList<Collider> Colliders => _colliders;

    static Physics()
    {
        Runtime.FixedStepHooks += Step;
    }

    /// <summary>Makes sure the static constructor has hooked the fixed step.</summary>
    public static void EnsureHooked() { }

    /// <summary>Changes whenever a collider joins or leaves the registered set (a cache of some of them can tell when to look again).</summary>
    public static int Version { get; private set; }

    /// <summary>
    /// Touching any member of this class runs its static constructor, so the first collider to
    /// register also gets Step hooked. The hook is added once.
    /// </summary>
    internal static void Register(Collider c) { EnsureHooked(); _colliders.Add(c); Version++; }
    /// <summary>
    /// Version moves only if the collider was really listed. Switching a collider's enabled flag
    /// does not move it, so a cache must still check IsLive.
    /// </summary>
    internal static void Unregister(Collider c) { if (_colliders.Remove(c)) Version++; }
    internal static void RegisterBody(Rigidbody b) { _bodies.Add(b); }
    internal static void UnregisterBody(Rigidbody b) { _bodies.Remove(b); }

    static bool Accept(Collider c, int mask, QueryTriggerInteraction q)
    {
        if (!c.IsLive || (mask & (1 << c.gameObject.layer)) == 0) return false;
        if (c.isTrigger)
        {
            // An explicit Collide or Ignore wins over the global switch.
            bool hitTriggers = q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
            if (!hitTriggers) return false;
        }
        return true;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
        => SphereCast(origin, 0f, direction, out hit, maxDistance, layerMask, q);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.origin, 0f, ray.direction, out hit, maxDistance, layerMask, q);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
        => Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Sweeps a sphere along a ray; the nearest collider hit wins.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        Vector3 dir = direction.normalized;
        // A unit vector has squared length 1 and a zero direction gives 0, so 0.5 tells them apart
        // despite rounding; no direction means no hit.
        if (dir.sqrMagnitude < 0.5f) return false;
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accept(c, layerMask, q)) continue;
            float t = c.Cast(origin, dir, radius, out var n);
            // The limit is inclusive, so a hit exactly at maxDistance counts. Lowering best with
            // each hit discards farther colliders.
            if (t < 0f || t > best) continue;
            // On equal distances the collider registered earlier keeps the hit.
            if (found && t == best) continue;
            best = t; found = true;
            hit.collider = c; hit.distance = t; hit.normal = n;
            // At contact the sphere's centre is at origin + dir * t, and stepping back along the
            // normal by the radius reaches the surface. A sphere of radius 0.5 dropped from y = 3
            // onto a floor at 0 has t = 2.5, centre at 0.5 and point at 0.
            hit.point = origin + dir * t - n * radius;
        }
        return found;
    }

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.origin, radius, ray.direction, out hit, maxDistance, layerMask, q);

    /// <summary>All colliders hit by a ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
        => SphereCastAll(origin, 0f, direction, maxDistance, layerMask, q);

    /// <summary>All colliders a swept sphere hits, nearest first. Colliders the sphere already overlaps at the start are left out.</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<RaycastHit>();
        Vector3 dir = direction.normalized;
        if (dir.sqrMagnitude < 0.5f) return Array.Empty<RaycastHit>();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accept(c, layerMask, q)) continue;
            float t = c.Cast(origin, dir, radius, out var n);
            if (t < 0f || t > maxDistance) continue;
            list.Add(new RaycastHit { collider = c, distance = t, normal = n, point = origin + dir * t - n * radius });
        }
        // Each collider appears at most once. This sort is not stable, so hits at equal distances
        // come in no set order.
        list.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        return list.ToArray();
    }

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
        => SphereCastAll(ray.origin, radius, ray.direction, maxDistance, layerMask, q);

    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<Collider>();
        foreach (var c in _colliders)
        {
            if (!Accept(c, layerMask, q)) continue;
            // A centre inside a collider is its own closest point, giving distance 0 and a match;
            // just touching counts too.
            if ((c.ClosestPoint(center) - center).sqrMagnitude <= radius * radius) list.Add(c);
        }
        return list;
    }

    /// <summary>Solid (non-trigger) colliders whose bounds overlap the box, for character movement.</summary>
    public static void OverlapSolids(Bounds b, List<Collider> into, int layerMask = LayerMask.Everything)
    {
        // The caller owns the list and can reuse it between calls; whatever it held is lost. The
        // test uses bounds, so a turned box can be reported though its actual shape lies outside
        // the area.
        into.Clear();
        foreach (var c in _colliders)
            if (c.IsLive && !c.isTrigger && (layerMask & (1 << c.gameObject.layer)) != 0 && c.bounds.Intersects(b)) into.Add(c);
    }

    /// <summary>
    /// Shared by every step to avoid new lists each time. Step must therefore not be called from a
    /// trigger handler, as it would overwrite the lists being walked.
    /// </summary>
    static readonly List<Collider> _bodyColliders = new();
    static readonly List<Behaviour> _handlers = new();

    /// <summary>One fixed step: gravity for non-kinematic bodies, then trigger enter and exit.</summary>
    internal static void Step()
    {
        // With no bodies left, remembered pairs still need one more pass so that they can be
        // dropped and their exits sent.
        if (_bodies.Count == 0 && _touching.Count == 0) return;
        float dt = Time.fixedDeltaTime;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.isKinematic || !b.useGravity) continue;
            // Velocity is updated before the move, so the new speed already counts: from rest with
            // dt = 0.02, velocity.y becomes -0.1962 and the step -0.003924.
            b.velocity += gravity * dt;
            var t = b.transform;
            Vector3 step = b.velocity * dt;
            var own = b.GetComponent<Collider>();
            // Half the height of the body's own collider, added to the probe's length so that a
            // body with its origin at its middle lands on its underside.
            float lift = own != null ? own.bounds.extents.y : 0f;
            Vector3 bottom = t.position;
            // The probe starts 0.01 above the origin because a ray starting inside a collider
            // misses it. Triggers are ignored, and step.y < 0 keeps a rising body from being
            // stopped by the ground below.
            if (Raycast(bottom + Vector3.up * 0.01f, Vector3.down, out var ground, step.magnitude + 0.01f + lift, LayerMask.Everything, QueryTriggerInteraction.Ignore)
                && ground.collider != own && step.y < 0f)
            {
                // Landing clears the speed and leaves the body where it is, without moving it down
                // to the contact point.
                b.velocity = Vector3.zero;
                continue;
            }
            t.position += step;
        }

        _now.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            b.gameObject.GetComponentsInChildren(_bodyColliders);
            for (int k = 0; k < _bodyColliders.Count; k++)
            {
                var bc = _bodyColliders[k];
                if (!bc.IsLive) continue;
                var bb = bc.bounds;
                for (int j = 0; j < _colliders.Count; j++)
                {
                    var c = _colliders[j];
                    if (!c.isTrigger || !c.IsLive || ReferenceEquals(c, bc)) continue;
                    // A body does not trigger zones on its own object or its children.
                    if (c.transform.IsChildOf(b.transform)) continue;
                    // Two trigger colliders on two bodies would find each other twice; keep one pair.
                    if (bc.isTrigger && c.InstanceId < bc.InstanceId && HasBody(c)) continue;
                    if (c.bounds.Intersects(bb)) _now.Add((bc, c));
                }
            }
        }
        _bodyColliders.Clear();
        _scratch.Clear();
        // Leaving pairs are copied out first, since a set cannot be changed freely while it is
        // enumerated and handlers run arbitrary code.
        foreach (var p in _touching) if (!_now.Contains(p)) _scratch.Add(p);
        for (int i = 0; i < _scratch.Count; i++)
        {
            var p = _scratch[i];
            _touching.Remove(p);
            // A collider switched off or an object hidden leaves without an exit call, as it cannot be told apart from a vanished one.
            if (p.Item1.IsLive && p.Item2.IsLive) Notify(p.Item1, p.Item2, enter: false);
        }
        _scratch.Clear();
        // Add returns true only for pairs not remembered yet, so a lasting overlap gets one enter
        // call.
        foreach (var p in _now) if (_touching.Add(p)) _scratch.Add(p);
        for (int i = 0; i < _scratch.Count; i++)
        {
            var p = _scratch[i];
            // An earlier enter handler may have switched this pair off already.
            if (p.Item1.IsLive && p.Item2.IsLive) Notify(p.Item1, p.Item2, enter: true);
        }
        _scratch.Clear();
    }

    static bool HasBody(Collider c)
    {
        var rb = c.attachedRigidbody;
        // A body on an inactive object is not in _bodies, so it does not count.
        return rb != null && rb._registered;
    }

    static void Notify(Collider body, Collider trigger, bool enter)
    {
        // The trigger's object hears first and receives the body's collider; then the object
        // holding the rigidbody receives the trigger, even when the collider sits on a child.
        NotifyObject(trigger.gameObject, body, enter);
        var rb = body.attachedRigidbody;
        NotifyObject(rb != null ? rb.gameObject : body.gameObject, trigger, enter);
    }

    static void NotifyObject(GameObject go, Collider other, bool enter)
    {
        _handlers.Clear();
        var list = go._components;
        for (int i = 0; i < list.Count; i++) if (list[i] is Behaviour b) _handlers.Add(b);
        // Handlers may add or remove components; work from the copy.
        for (int i = 0; i < _handlers.Count; i++)
        {
            var b = _handlers[i];
            // Checked just before each call, because an earlier handler may have switched this one
            // off.
            if (b.isActiveAndEnabled) Safe(b, other, enter);
        }
        _handlers.Clear();
    }

    static void Safe(Behaviour b, Collider other, bool enter)
    {
        // An exception is logged against its behaviour, and the remaining handlers and pairs still
        // get their calls.
        try { if (enter) b.OnTriggerEnter(other); else b.OnTriggerExit(other); }
        catch (Exception ex) { Debug.LogException(ex, b); }
    }

    /// <summary>
    /// Forgets touching pairs without sending exits. Version goes up so that caches of colliders
    /// look again; the fixed step stays hooked.
    /// </summary>
    internal static void Reset() { _colliders.Clear(); _bodies.Clear(); _touching.Clear(); Version++; }
}
