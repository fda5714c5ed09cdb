/*
 * Exercises separate behaviours of the player's body and view: the opening move to the eye
 * position, head and hand IK, body animations, props that turn or teleport, and the cone cast.
 * Each test stands alone and builds its objects inside a Load callback, keeping references in
 * locals that the callback fills. Where a behaviour runs over time, the test steps frames or
 * seconds with Host and reads the components back, otherwise it calls them directly.
 */
namespace Kitchen.Tests.Game.interaction;

public class BodyAndCameraTests : EngineTest
{
    [Fact]
    public void The_level_start_move_ends_when_the_position_curve_reaches_one_and_fires_once()
    {
        LevelStart_TP_to_FP_Switching move = null; Transform target = null;
        Load("Start", _ =>
        {
            target = SceneKit.Empty("Eye", null, new Vector3(2, 1.6f, 4), new Vector3(10, 90, 0)).transform;
            var go = SceneKit.Empty("Intro", null, new Vector3(0, 3, 0), new Vector3(30, 0, 0));
            move = go.AddComponent<LevelStart_TP_to_FP_Switching>();
            move.Target_Pos = target; move.StartOnAwake = true; move.Max_Time = 1f;
            move._Curve_Pos = AnimationCurve.Linear(0, 0, 0.5f, 1);   // arrives half way through
            move._Curve_Rot = AnimationCurve.Linear(0, 0, 1, 1);
        });
        int ended = 0;
        move.End_Event.AddListener(() => ended++);
        Host.RunSeconds(0.25f);
        Assert.Equal(0, ended);
        var mid = move.transform.position;
        // After a quarter of a second the position curve, which climbs to 1 in half a second,
        // stands at 0.5. Half way from height 3 to 1.6 is 2.3, and the range leaves room for a few
        // frames either way.
        Assert.InRange(mid.y, 2.1f, 2.5f);
        Host.RunSeconds(0.35f);
        // At about 0.6 seconds the position curve has been at 1 since 0.5, although Max_Time of 1
        // second has not passed. The end therefore comes from the position curve and not from the
        // clock.
        Assert.Equal(1, ended);
        Assert.False(move.StartOnAwake);
        Assert.Equal(target.position.x, move.transform.position.x, 3);
        // The rotation curve needs the full second and is only about half way, so the turn towards
        // 90 degrees is left incomplete when the move ends.
        Assert.True(move.transform.eulerAngles.y < 89f, "the rotation had not arrived when the move ended");
        // Runs on past Max_Time, where a second firing of the event would show up.
        Host.RunSeconds(1f);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The weight falls in a straight line from 1 at distance 0 to 0 at distance 4, so 2 gives 1 -
    /// 2/4 = 0.5. Beyond 4 it is held at 0, so 7 does not give a negative weight.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 0f)]
    [InlineData(7f, 0f)]
    public void The_head_looks_harder_at_nearer_targets(float distance, float weight)
    {
        IKControl ik = null; Transform look = null;
        Load("Body", _ =>
        {
            var body = SceneKit.Empty("Body");
            body.AddComponent<Animator>();
            ik = body.AddComponent<IKControl>();
            ik.ikActive = true;
            look = SceneKit.Empty("Look", null, new Vector3(0, 0, distance)).transform;
            ik.lookObj = look;
            ik.rightHandObj = SceneKit.Empty("RH", null, new Vector3(0.3f, 1, 0.4f)).transform;
        });
        Host.Frame();
        var anim = ik.GetComponent<Animator>();
        Assert.Equal(weight, anim.lookAtWeight, 3);
        Assert.Equal(look.position, anim.lookAtPosition);
        Assert.Equal(1f, anim.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(new Vector3(0.3f, 1, 0.4f), anim.GetIKPosition(AvatarIKGoal.RightHand));
        // No left hand target was assigned, so that hand keeps weight 0 although IK is active.
        Assert.Equal(0f, anim.GetIKPositionWeight(AvatarIKGoal.LeftHand));

        // Switching IK off has to clear the weights that were already set, or the head and the
        // hand would stay drawn to their old targets.
        ik.ikActive = false;
        Host.Frame();
        Assert.Equal(0f, anim.lookAtWeight);
        Assert.Equal(0f, anim.GetIKPositionWeight(AvatarIKGoal.RightHand));
    }

    [Fact]
    public void The_IK_updater_hands_over_its_targets_while_active()
    {
        IKControl ik = null; Ik_Updater up = null;
        Load("Body", _ =>
        {
            var body = SceneKit.Empty("Body");
            body.AddComponent<Animator>();
            ik = body.AddComponent<IKControl>();
            // The pose object is made inactive so that its fields can be filled before it is
            // activated, which is the moment it hands its targets to the IK control.
            var u = SceneKit.Empty("Pose"); u.SetActive(false);
            up = u.AddComponent<Ik_Updater>();
            up._IK_Control = ik;
            up.LH = SceneKit.Empty("LH").transform;
        });
        up.gameObject.SetActive(true);
        Assert.True(ik.ikActive);
        Assert.Same(up.LH, ik.LeftHandObj);
        Assert.Null(ik.rightHandObj);
        up.gameObject.SetActive(false);
        Assert.False(ik.ikActive);
    }

    [Fact]
    public void Body_animations_play_by_name_and_Same_keeps_the_present_one()
    {
        Player_Animation_Handler h = null;
        Load("Body", _ =>
        {
            var body = SceneKit.Empty("Chef");
            var anim = body.AddComponent<Animator>();
            // The handler plays states by name, so the animator needs a state for each name it may
            // ask for.
            foreach (var n in Player_Animation_Handler.StateNames) anim.AddState(n, new AnimationClip(n, 1f));
            h = body.AddComponent<Player_Animation_Handler>();
            h.Player_Animator = anim;
            h.is_Init_Depends_On_level = true;
            h.Animation_State = Player_Animations_Enum.Idle;
        });
        Host.Frame();
        var a = h.Player_Animator;
        Assert.Equal("Idle", a.GetCurrentStateName());
        Assert.Equal(15, h.Anim_Bool_Id.Count);

        h.Update_Anim_State(Player_Animations_Enum.Communicating);
        Assert.Equal("Communicating", a.GetCurrentStateName());
        // Same is stored as the handler's state but starts nothing, so from here the stored state
        // and the state the animator is playing differ.
        h.Update_Anim_State(Player_Animations_Enum.Same);
        Assert.Equal(Player_Animations_Enum.Same, h.Animation_State);
        Assert.Equal("Communicating", a.GetCurrentStateName());

        // Sets the delay that the next delayed change waits for. At 0.3 seconds the old animation
        // still plays, and at 0.6 the half second has passed and the new one has begun.
        h.Set_Time(0.5f);
        h.Update_Anim_State_Delay((int)Player_Animations_Enum.Sitting_Down);
        Host.RunSeconds(0.3f);
        Assert.Equal("Communicating", a.GetCurrentStateName());
        Host.RunSeconds(0.3f);
        Assert.Equal("Sitting_Down", a.GetCurrentStateName());
        Assert.Equal(0f, h.t);
    }

    [Fact]
    public void A_prop_turns_to_its_target_about_the_vertical_axis_when_locked()
    {
        SimpleLookAt la = null;
        Load("Props", _ =>
        {
            // The target is as far up as it is to the side. With the vertical axis locked its
            // height is ignored and the sign faces straight along x, while unlocked it tilts up by
            // 45 degrees.
            var t = SceneKit.Empty("T", null, new Vector3(5, 5, 0));
            la = SceneKit.Empty("Sign").AddComponent<SimpleLookAt>();
            la.Target = t.transform;
            la.LockY_Axis = true;
        });
        Host.Frame();
        Assert.Equal(0f, Vector3.Angle(la.transform.forward, Vector3.right), 1);
        la.LockY_Axis = false;
        Host.Frame();
        Assert.Equal(45f, Vector3.Angle(la.transform.forward, Vector3.right), 1);
    }

    [Fact]
    public void Teleport_moves_the_object_and_fires_only_when_asked()
    {
        Set_TP_NewPosition tp = null;
        Load("TP", _ =>
        {
            tp = SceneKit.Empty("TP").AddComponent<Set_TP_NewPosition>();
            tp._Object = SceneKit.Empty("Obj").transform;
            tp.Target_Trans = SceneKit.Empty("To", null, new Vector3(1, 2, 3), new Vector3(0, 90, 0)).transform;
        });
        int fired = 0;
        tp.Action_Event.AddListener(() => fired++);
        tp.Update_Traget_Transform();
        Assert.Equal(new Vector3(1, 2, 3), tp._Object.position);
        Assert.Equal(90f, tp._Object.eulerAngles.y, 2);
        // The object has moved but the event is silent, since CanInvokeEvent gates only the event
        // and not the move.
        Assert.Equal(0, fired);
        tp.CanInvokeEvent = true;
        tp.Update_Traget_Transform();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void The_cone_cast_keeps_hits_inside_the_cone()
    {
        GameObject ahead = null, aside = null;
        Load("Cone", _ =>
        {
            ahead = SceneKit.Prop("Ahead", null, PrimitiveType.Box, new Vector3(0, 0, 5), Vector3.one * 0.5f, Color.red);
            aside = SceneKit.Prop("Aside", null, PrimitiveType.Box, new Vector3(2.5f, 0, 3), Vector3.one * 0.5f, Color.red);
            SceneKit.Prop("Behind", null, PrimitiveType.Box, new Vector3(0, 0, -5), Vector3.one * 0.5f, Color.red);
        });
        Host.Frame();
        // Ahead lies on the axis. Aside, at 2.5 across and 3 forward, is about 40 degrees off it
        // and so outside a cone of 20, though the wide sphere still touches it. Behind is on the
        // other side of the origin.
        var hits = ConeCastExtension.ConeCastAll(Vector3.zero, 3f, Vector3.forward, 10f, 20f);
        Assert.Equal(new[] { "Ahead" }, hits.Select(h => h.collider.gameObject.name));
        // The box was made red, so the white was written by the cast itself: it recolours objects
        // that the sphere hits, even those it leaves out of its result.
        Assert.Equal(Color.white, aside.GetComponent<MeshRenderer>().material.color);   // hit by the sphere, outside the cone
    }
}
