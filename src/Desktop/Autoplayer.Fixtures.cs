namespace Kitchen.Desktop;

public sealed partial class Autoplayer
{
    sealed partial class Order_Run
    {
        /// <summary>
        /// A door that glows while an item is in hand is the way to where the item goes (the oven is opened
        /// with the pan in hand): it is opened first.
        /// </summary>
        static bool Opens_While_Holding(GameObject go) =>
            go.CompareTag("Open_Able") && (go.GetComponent<GlowingMaterial_Setting>()?.IsGlowing ?? false);
    
        double _blockedSince = -1;

        /// <summary>What the look ray hits instead of the target: a thing to act on, or the prop in the way.</summary>
        static string Blocker(GameManager gm)
        {
            if (gm.Current_Hit_Item != null) return gm.Current_Hit_Item.name;
            var cam = gm.Main_Camera;
            return Physics.Raycast(new Ray(cam.position, cam.forward), out var hit, gm.Ray_length, gm._layerMask, QueryTriggerInteraction.Collide)
                ? hit.collider.gameObject.name : "nothing";
        }

        /// <summary>
        /// The target is in reach but something stands in the line of sight (a counter's edge in front of the
        /// oven, a shelf): after a moment of looking, walk on towards the target and a little to the side, so
        /// the look ray comes at it from another angle.
        /// </summary>
        void Step_Round_Blocker(GameManager gm, GameObject target)
        {
            if (_blockedSince < 0 || _target != target) { _blockedSince = Now; return; }
            if (Now - _blockedSince < 1.0) return;
            Joystick_Of(gm)?.SetExternal(new Vector2(0.5f * _side, 0.8f));
            if (Now - _blockedSince > 3.0) { _blockedSince = Now; _side = -_side; }
        }
    }
}
