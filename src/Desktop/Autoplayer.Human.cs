namespace Kitchen.Desktop;

/// <summary>
/// The autoplayer at human pace: it plays as a careful new player would, deciding only from what the screen
/// shows. It goes for what glows in view (or where the edge arrow points), aims at the glowing thing's
/// visible centre with a seeded aim error, turns as a hand on a mouse does (eased, never faster than the
/// turn speed), walks with the walking keys, reads the crosshair label, waits its reaction time and then
/// presses the action key. A look that lands on something else is a miss: it is seen, waited on and aimed
/// again. When nothing on screen shows what to do next, it turns to search.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>
    /// Where the HUD's edge arrow points on screen (x right, y up), or null while it shows nothing: what a
    /// player sees at the screen's edge when the next thing to touch is out of view.
    /// </summary>
    static Vector2? Edge_Arrow()
    {
        var arrow = EngineObject.FindObjectOfType<Target_Edge_Arrow>();
        return arrow != null && arrow.Shown ? arrow.Direction : null;
    }

    readonly Human_Traits _human;
    readonly System.Random _random;

    /// <summary>"fast" or "human", as the JSON line says.</summary>
    public string Pace => _human != null ? "human" : "fast";

    /// <summary>A normal draw (mean 0, deviation 1) from the seeded random.</summary>
    float Gaussian()
    {
        double u1 = 1.0 - _random.NextDouble(), u2 = _random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }

    /// <summary>A turn of the camera as a hand makes it: eased in and out, never above the turn speed.</summary>
    sealed class Eased_Turn
    {
        float _dYaw, _dPitch, _seconds, _done;
        double _started;
        public bool Active { get; private set; }
        public bool Is_Search;

        public void Begin(float dYaw, float dPitch, float maxSpeed, double now, bool search)
        {
            _dYaw = dYaw; _dPitch = dPitch;
            float angle = MathF.Sqrt(dYaw * dYaw + dPitch * dPitch);
            // The cosine ease peaks at pi/2 times its mean speed: the peak is the turn speed.
            _seconds = MathF.Max(angle * MathF.PI / (2f * MathF.Max(maxSpeed, 1f)), 0.08f);
            _started = now; _done = 0f; Active = true; Is_Search = search;
        }

        public void Stop() => Active = false;

        /// <summary>The part of the turn due this frame, in degrees of yaw and pitch.</summary>
        public Vector2 Step(double now)
        {
            if (!Active) return Vector2.zero;
            float t = Math.Clamp((float)((now - _started) / _seconds), 0f, 1f);
            float f = (1f - MathF.Cos(MathF.PI * t)) * 0.5f;
            float d = f - _done;
            _done = f;
            if (t >= 1f) Active = false;
            return new Vector2(_dYaw * d, _dPitch * d);
        }
    }

    sealed partial class Order_Run
    {
        int _misses, _searches;
        readonly Eased_Turn _turn = new();
        GameObject _seen;
        bool _aimed;
        int _settle, _missesOnTarget, _presses;
        double _readySince = -1, _humanWait, _sidestepUntil, _walkedSince = -1;
        float _sidestepSide = 1f;
        /// <summary>The heights a search looks at in turn, in degrees below level, so its sweeps cross every counter.</summary>
        static readonly float[] Search_Pitches = { 12f, 40f, 22f, 52f, 30f };
        /// <summary>The walking keys held through the present turn (a heading corrected while walking).</summary>
        Vector2 _turnKeys;

        bool Human => _owner._human != null;

        /// <summary>Searches and misses by the objective shown when they happened, in the order first met.</summary>
        internal readonly List<(string objective, int count)> _searchedAt = new(), _missedAt = new();

        void Count_At_Step(List<(string objective, int count)> into)
        {
            var objectives = _owner._objectives;
            string step = objectives.Count > 0 ? objectives[^1] : "";
            int last = into.Count - 1;
            if (last >= 0 && into[last].objective == step) into[last] = (step, into[last].count + 1);
            else into.Add((step, 1));
        }

        /// <summary>Least time between two presses of the HUD's buttons: the reaction time at human pace.</summary>
        double Gap => Human ? _owner._human.Reaction : 0.3;

        object _noticed;
        double _noticedAt;

        /// <summary>At human pace, true once <paramref name="what"/> has been on screen for the reaction time; always true at fast pace.</summary>
        bool Reacted(object what)
        {
            if (!Human) return true;
            if (!ReferenceEquals(what, _noticed)) { _noticed = what; _noticedAt = Now; }
            return Now - _noticedAt >= _owner._human.Reaction;
        }

        /// <summary>
        /// While the kitchen holds the view (a scripted camera move, a close-up) or an item flies, a turn under
        /// way is let go, so it does not catch up all at once afterwards; the target is aimed at afresh.
        /// </summary>
        void Hold_Still()
        {
            if (!Human) return;
            _turn.Stop();
            _aimed = false;
        }

        /// <summary>One frame of cooking at human pace, once nothing (a camera move, a flight) holds the player.</summary>
        Outcome Cook_By_Sight(GameManager gm, CameraFollower follower, GameObject held)
        {
            var cam = gm.Main_Camera;
            Walk_Keys(gm, Vector2.zero);
            if (Now < _sidestepUntil) { Walk_Keys(gm, new Vector2(_sidestepSide, 0f)); _lastStatus = "stepping aside to see past what is in the way"; return null; }
            if (_turn.Active)
            {
                // A search stops as soon as something to do comes into view.
                if (_turn.Is_Search && (Seen_Target(gm, held) != null || Usable_Under_Crosshair(gm, held) || Far_Under_Crosshair(gm, held) != null)) _turn.Stop();
                else { Walk_Keys(gm, _turnKeys); Apply_Turn(follower); return null; }
            }
            if (Now < _humanWait) return null;

            // Is there anything to do now? While a timer, a pour or a flight runs the banner says to wait.
            if (Pick_Target(gm, held) == null)
            {
                _lastStatus = held != null ? Said("holding", held, tail: ", waiting for a place to put it") : "waiting (timer, pour or flight)";
                _seen = null; _aimed = false; _readySince = -1;
                return null;
            }
            var seen = Seen_Target(gm, held) ?? Labelled_Target(gm, held) ?? Far_Under_Crosshair(gm, held);
            if (seen == null)
            {
                _seen = null; _aimed = false;
                var arrow = Edge_Arrow();
                if (arrow is Vector2 a && a.sqrMagnitude > 1e-6f)
                {
                    // The arrow points the way: a turn of up to 60 degrees along it.
                    var dir = a.normalized;
                    Begin_Turn(dir.x * 60f, -dir.y * 30f, search: false);
                    _lastStatus = "turning where the edge arrow points";
                    return null;
                }
                // Nothing drawn shows the target: look round, a sixth of a turn at a time, sweeping up and down
                // over the counters near and far (a positive pitch looks down).
                _searches++;
                Count_At_Step(_searchedAt);
                float pitch = Search_Pitches[_searches % Search_Pitches.Length];
                Begin_Turn(55f, pitch - follower.Pitch, search: true);
                _lastStatus = "searching for what to do next";
                return null;
            }
            if (seen != _seen) { _seen = seen; _aimed = false; _missesOnTarget = 0; _presses = 0; _readySince = -1; _walkedSince = -1; }
            _lastStatus = Said("going for", seen);

            var centre = Visible_Centre(seen);
            float dist = (centre - cam.position).magnitude;
            if (dist > gm.Ray_length * 0.85f) return Walk_To(gm, follower, seen, centre, dist);
            _walkedSince = -1;

            if (!_aimed)
            {
                // Aim at the visible centre, off by the player's aim error.
                float sd = _owner._human.Aim_Error / MathF.Sqrt(2f);
                var (yaw, pitch) = Angles_To(cam.position, centre);
                float dy = Mathf.DeltaAngle(follower.Yaw, yaw) + _owner.Gaussian() * sd;
                float dp = pitch - follower.Pitch + _owner.Gaussian() * sd;
                Begin_Turn(dy, dp, search: false);
                _aimed = true;
                _settle = 2;
                return null;
            }
            // The look ray and the label follow the camera a frame later.
            if (_settle > 0) { _settle--; return null; }

            var feedback = Crosshair(gm);
            if (Usable_Under_Crosshair(gm, held) && Button_For(gm._UI_Handler, gm.Current_Hit_Item) is Button b && b.gameObject.activeInHierarchy)
            {
                if (_readySince < 0) _readySince = Now;
                if (Now - _readySince < _owner._human.Reaction) { _lastStatus = Said("about to use", seen); return null; }
                _readySince = -1;
                if (!InputMapping.PressShortcut(KeyCode.E)) UI.Click(b);
                _presses++;
                _humanWait = Now + 0.25;
                if (_presses > 20) return Fail($"pressing {b.name} on {gm.Current_Hit_Item.name} changed nothing");
                return null;
            }
            _readySince = -1;
            if (feedback != null && feedback.State == Crosshair_Feedback.Look_State.Too_Far)
            {
                // "Move closer": a few steps towards it, then aim again.
                Walk_Keys(gm, new Vector2(0f, 1f));
                _humanWait = Now + 0.3;
                _aimed = false;
                return null;
            }
            // A miss: the label names something else or nothing. Seen, waited on, aimed again.
            _misses++;
            Count_At_Step(_missedAt);
            _missesOnTarget++;
            _aimed = false;
            _humanWait = Now + _owner._human.Miss_Wait;
            if (_missesOnTarget % 3 == 0)
            {
                // Three misses in a row: something stands in the way; step aside before aiming again.
                _sidestepSide = -_sidestepSide;
                _sidestepUntil = Now + 0.5;
            }
            _lastStatus = Said("missed", seen, Blocker(gm));
            return null;
        }

        Outcome Walk_To(GameManager gm, CameraFollower follower, GameObject seen, Vector3 centre, float dist)
        {
            var cam = gm.Main_Camera;
            _aimed = false;
            var (yaw, _) = Angles_To(cam.position, centre);
            float dy = Mathf.DeltaAngle(follower.Yaw, yaw);
            if (MathF.Abs(dy) > 12f)
            {
                // Face it first, looking a little down at the floor ahead.
                Begin_Turn(dy, 15f - follower.Pitch, search: false);
                _walkedSince = -1;
                return null;
            }
            if (_walkedSince < 0) { _walkedSince = Now; _bestDistance = dist; _progressAt = Now; }
            if (dist < _bestDistance - 0.05f) { _bestDistance = dist; _progressAt = Now; }
            bool stuck = Now - _progressAt > 1.0;
            if (stuck && Now - _progressAt > 2.5) { _bestDistance = dist; _progressAt = Now; _side = -_side; }
            // Keys give whole directions: forward, or forward and sideways round what blocks the way.
            Walk_Keys(gm, stuck ? new Vector2(_side, 1f) : new Vector2(0f, 1f));
            // Small corrections of the heading while walking, as a hand on the mouse makes them.
            if (MathF.Abs(dy) > 3f) { Begin_Turn(dy, 0f, search: false); _turnKeys = new Vector2(0f, 1f); }
            _lastStatus = Said("walking to", seen);
            return null;
        }

        /// <summary>Holds the walking keys for this frame: x right, y forward, each -1, 0 or 1.</summary>
        void Walk_Keys(GameManager gm, Vector2 keys)
        {
            Joystick_Of(gm)?.SetExternal(Vector2.ClampMagnitude(keys, 1f));
        }

        void Begin_Turn(float dYaw, float dPitch, bool search)
        {
            _turnKeys = Vector2.zero;
            _turn.Begin(dYaw, dPitch, _owner._human.Turn_Speed, Now, search);
            var gm = GameManager._GameManager_Instance;
            var follower = gm != null ? Follower(gm) : null;
            if (follower != null) Apply_Turn(follower);
        }

        void Apply_Turn(CameraFollower follower)
        {
            var d = _turn.Step(Now);
            if (d.sqrMagnitude <= 0f) return;
            var field = GameManager._GameManager_Instance.Main_Camera.GetComponent<Controller_Marger>()._FixedTouchField;
            float s = MathF.Max(follower.sensitivity, 1e-4f);
            field.AddExternal(new Vector2(d.x / s, -d.y / s));
        }

        /// <summary>A human-pace turn towards a point (the tutorial's hand shows it); true once the camera faces it.</summary>
        bool Turn_By_Hand(CameraFollower follower, Vector3 eye, Vector3 point, float tolerance)
        {
            if (_turn.Active) { Apply_Turn(follower); return false; }
            var (yaw, pitch) = Angles_To(eye, point);
            float dy = Mathf.DeltaAngle(follower.Yaw, yaw), dp = pitch - follower.Pitch;
            if (MathF.Abs(dy) <= tolerance && MathF.Abs(dp) <= tolerance) return true;
            Begin_Turn(dy, dp, search: false);
            return false;
        }

        static (float yaw, float pitch) Angles_To(Vector3 eye, Vector3 point)
        {
            var d = point - eye;
            float flat = MathF.Sqrt(d.x * d.x + d.z * d.z);
            return (MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg, -MathF.Atan2(d.y, flat) * Mathf.Rad2Deg);
        }

        static Crosshair_Feedback _feedback;
        static Crosshair_Feedback Crosshair(GameManager gm)
        {
            if (_feedback == null || !_feedback.isActiveAndEnabled) _feedback = EngineObject.FindObjectOfType<Crosshair_Feedback>();
            return _feedback;
        }

        /// <summary>
        /// What glows and fits the hand now: with an empty hand a thing to pick, use or open; with an item held a
        /// place for it (or a door to open first). The one being gone for is kept while it glows (the player
        /// remembers it when it leaves the view); otherwise the one in view nearest the middle of the screen.
        /// </summary>
        GameObject Seen_Target(GameManager gm, GameObject held)
        {
            if (_seen != null && (Glows(_seen, held) || Fits_Hand(_seen, held))) return _seen;
            var camT = gm.Main_Camera;
            var camera = camT.GetComponent<Camera>();
            float halfV = (camera != null ? camera.fieldOfView : 60f) * 0.5f * Mathf.Deg2Rad;
            float tanV = MathF.Tan(halfV), tanH = tanV * (camera != null ? camera.aspect : 16f / 9f);
            GameObject best = null;
            float bestOff = float.MaxValue;
            if (Now - _glowsListedAt > 0.5 || _glows.Count == 0)
            {
                _glows.Clear();
                _glows.AddRange(EngineObject.FindObjectsOfType<GlowingMaterial_Setting>());
                _glowsListedAt = Now;
            }
            foreach (var g in _glows)
            {
                if (g == null) continue;
                var go = g.gameObject;
                if (!Glows(go, held)) continue;
                // In view: its middle in front of the camera and inside the picture, with a small margin; or,
                // failing that, some part of it at the picture's edge (then no edge arrow shows, as a player sees
                // the glow at the edge and turns to it), taken only when nothing is seen whole.
                var local = Quaternion.Inverse(camT.rotation) * (Visible_Centre(go) - camT.position);
                float x = local.z > 0.05f ? local.x / (local.z * tanH) : 9f, y = local.z > 0.05f ? local.y / (local.z * tanV) : 9f;
                float off = x * x + y * y;
                if (local.z <= 0.05f || MathF.Abs(x) > 0.95f || MathF.Abs(y) > 0.95f)
                {
                    if (camera == null || !Target_Edge_Arrow.Any_Part_In_View(go, camera)) continue;
                    off += 1000f;
                }
                if (off < bestOff) { bestOff = off; best = go; }
            }
            // The delivery window's bouncing arrow shows where a finished dish goes.
            if (best == null && held != null && Delivery_Beacon(gm) is GameObject spot) best = spot;
            return best;
        }

        /// <summary>The delivery spot while the window's arrow shows over it, or null.</summary>
        static GameObject Delivery_Beacon(GameManager gm)
        {
            var d = gm._Delivery_Receiver;
            if (d == null || d.Delivery_Receiver_Indicator == null || !d.Delivery_Receiver_Indicator.activeInHierarchy) return null;
            var spot = d.Delivery_Main_Object;
            return Fits_Hand(spot, GameManager._GameManager_Instance.Item_In_Hand) ? spot : null;
        }

        readonly List<GlowingMaterial_Setting> _glows = new();
        double _glowsListedAt = -1;

        /// <summary>
        /// Whether a thing glows now as the next thing to touch. The glow may sit on what is drawn round the
        /// thing rather than on what the look ray finds (the tea packet on the shelf shows where the tea bag
        /// is): a glowing thing is a place to look, and the crosshair label says what is there. While an item is
        /// in hand, things to pick up do not count (the hand is full).
        /// </summary>
        static bool Glows(GameObject go, GameObject held)
        {
            if (go == null || !go.activeInHierarchy) return false;
            var glow = go.GetComponent<GlowingMaterial_Setting>();
            if (glow == null || !glow.IsGlowing) return false;
            bool anyShown = false;
            foreach (var r in glow.all_Renders) if (r != null && r.isVisible) { anyShown = true; break; }
            if (!anyShown) return false;
            if (held != null && go.CompareTag("Pick_Able")) return false;
            if (held == null && go.CompareTag("Receive_Able")) return false;
            return true;
        }

        /// <summary>A thing the label named once, still there to be used with what the hand holds.</summary>
        static bool Fits_Hand(GameObject go, GameObject held)
        {
            if (go == null || !go.activeInHierarchy) return false;
            var c = go.GetComponent<Collider>();
            if (c == null || !c.IsLive) return false;
            return held != null ? go.CompareTag("Receive_Able") && go.GetComponent<Receive_item_Behaviour>() != null : go.CompareTag("Pick_Able");
        }

        /// <summary>The thing the crosshair's "Move closer" is about, when it fits the hand; null otherwise.</summary>
        static GameObject Far_Under_Crosshair(GameManager gm, GameObject held)
        {
            var feedback = Crosshair(gm);
            if (feedback == null || feedback.State != Crosshair_Feedback.Look_State.Too_Far) return null;
            var cam = gm.Main_Camera;
            if (!Physics.Raycast(new Ray(cam.position, cam.forward), out var hit, gm.Ray_length * feedback.Notice_Factor, gm._layerMask, QueryTriggerInteraction.Collide)) return null;
            var go = hit.collider.gameObject;
            return Fits_Hand(go, held) || Glows(go, held) ? go : null;
        }

        /// <summary>Whether what the crosshair rests on is a thing to use now: the label offers what the hand can do.</summary>
        static bool Usable_Under_Crosshair(GameManager gm, GameObject held)
        {
            var hit = gm.Current_Hit_Item;
            if (hit == null || gm._UI_Handler == null || gm._UI_Handler.Live_Action_Button == null) return false;
            if (Labelled_Target(gm, held) != null) return true;
            // Furniture that always offers a use counts only while it glows.
            return Glows(hit, held);
        }

        /// <summary>
        /// What the crosshair label offers now when nothing glows: a thing to pick up (hand empty) or a place
        /// for the held item; not the kitchen's furniture (doors, the recipe screen), which offers a use always.
        /// </summary>
        static GameObject Labelled_Target(GameManager gm, GameObject held)
        {
            var hit = gm.Current_Hit_Item;
            if (hit == null || gm._UI_Handler == null || gm._UI_Handler.Live_Action_Button == null) return null;
            if (held != null) return hit.CompareTag("Receive_Able") && hit.GetComponent<Receive_item_Behaviour>() != null ? hit : null;
            return hit.CompareTag("Pick_Able") ? hit : null;
        }

        /// <summary>The middle of what is drawn of a thing: its renderers' boxes together, else its collider's.</summary>
        static Vector3 Visible_Centre(GameObject go)
        {
            var glow = go.GetComponent<GlowingMaterial_Setting>();
            bool any = false;
            Vector3 min = default, max = default;
            if (glow != null)
                foreach (var r in glow.all_Renders)
                {
                    if (r == null || !r.isVisible) continue;
                    var t = r.transform;
                    var h = r.meshScale * 0.5f;
                    for (int k = 0; k < 8; k++)
                    {
                        var corner = new Vector3((k & 1) == 0 ? -h.x : h.x, (k & 2) == 0 ? -h.y : h.y, (k & 4) == 0 ? -h.z : h.z) + r.meshOffset;
                        var w = t.TransformPoint(corner);
                        if (!any) { min = max = w; any = true; }
                        else { min = Vector3.Min(min, w); max = Vector3.Max(max, w); }
                    }
                }
            if (any) return (min + max) * 0.5f;
            return Aim_Point(go);
        }
    }
}
