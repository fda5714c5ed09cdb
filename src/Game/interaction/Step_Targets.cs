namespace Kitchen;

/// <summary>The thing the current step asks the player to touch: what glows now, as the player would pick it out.</summary>
public static class Step_Targets
{
    /// <summary>
    /// The glowing object the player should go for now: with an item held, a glowing spot that takes it (or a
    /// glowing door); with an empty hand, a glowing thing to pick or use. Among several, the nearest to
    /// <paramref name="eye"/>. Null while nothing glows. Allocates nothing.
    /// </summary>
    public static GameObject Current(GameManager gm, Vector3 eye)
    {
        var glowing = GlowingMaterial_Setting.Glowing_Now;
        bool holding = gm != null && gm.Item_In_Hand != null;
        GameObject best = null;
        int bestRank = int.MaxValue;
        float bestDist = float.MaxValue;
        for (int i = 0; i < glowing.Count; i++)
        {
            var g = glowing[i];
            if (g == null || !g.gameObject.activeInHierarchy) continue;
            var go = g.gameObject;
            if (holding && ReferenceEquals(go, gm.Item_In_Hand)) continue;
            bool receives = go.CompareTag("Receive_Able");
            // Things that fit what the hand holds first, then anything else that glows.
            int rank = holding == receives || go.CompareTag("Open_Able") ? 0 : 1;
            float d = (Visible_Bounds.Centre(go) - eye).sqrMagnitude;
            if (rank < bestRank || rank == bestRank && d < bestDist) { best = go; bestRank = rank; bestDist = d; }
        }
        return best;
    }
}
