namespace Kitchen;

/// <summary>A sphere cast narrowed to a cone: the hits whose direction from the origin lies within the cone angle.</summary>
public static class ConeCastExtension
{
    public static RaycastHit[] ConeCastAll(Vector3 origin, float maxRadius, Vector3 direction, float maxDistance, float coneAngle,
        int layerMask = LayerMask.Everything)
    {
        var start = new Vector3(origin.x, origin.y, origin.z - maxRadius);
        var dir = direction.normalized;
        var hits = Physics.SphereCastAll(start, maxRadius, dir, maxDistance, layerMask);
        var kept = new List<RaycastHit>();
        foreach (var h in hits)
        {
            var r = h.collider?.GetComponent<MeshRenderer>();
            if (r != null && r.material != null) r.material.color = Color.white;
            // Where the sphere touched the collider: its point nearest the sphere's centre at the hit.
            Vector3 contact = h.collider != null ? h.collider.ClosestPoint(start + dir * h.distance) : h.point;
            Vector3 to = contact - origin;
            if (Vector3.Angle(direction, to) < coneAngle) kept.Add(h);
        }
        return kept.ToArray();
    }
}
