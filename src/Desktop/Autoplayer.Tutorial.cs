namespace Kitchen.Desktop;

/// <summary>
/// The autoplayer as a brand-new player: it reads the opening conversation, then follows the tutorial's
/// hands: it presses the button the pointing hand points at, turns to the item the tracking hand shows,
/// and walks to the coffee corner along the footprints when the walking lesson asks.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>The option value that plays the first visit as a brand-new player.</summary>
    public const string Tutorial_Option = "tutorial";

    /// <summary>Starts from a brand-new player's stored progress (nothing prepared).</summary>
    bool _new_Player;

    sealed partial class Order_Run
    {
        double _lastLessonPress;

        /// <summary>The coffee lesson is still to be finished.</summary>
        static bool Lesson_Running => Prefs.GetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref) == Tutorial_Refrences.No;

        Outcome Follow_Lesson(GameManager gm, CameraFollower follower)
        {
            var tut = Tutorial_Refrences.Instance;
            if (tut == null) return Fail("the kitchen has no tutorial");
            var driver = tut._CoffeeRecipe_Tutorial;
            // The read-the-instruction prompt: press its button.
            if (tut.InstRead_Button != null && tut.InstRead_Button.activeInHierarchy)
            {
                _lastStatus = "reading the tutorial's instruction";
                Press_Lesson_Button(tut.RecipeRead_OkButton);
                return null;
            }
            // The walking lesson: the view faces the coffee corner; walk ahead until the zone is reached.
            if (driver != null && driver.Walk_Zone != null && driver.Walk_Zone.activeInHierarchy && !driver.Recipe_Started)
            {
                _lastStatus = "walking to the coffee corner";
                var stick = Joystick_Of(gm);
                if (stick != null)
                {
                    var feet = gm.Player.transform.position;
                    if (feet.x > 0.5f || feet.z > 3.2f) stick.SetExternal(Vector2.zero);
                    else stick.SetExternal(new Vector2(0f, 1f));
                }
                return null;
            }
            // The pointing hand is on a button: press it.
            var hand = tut.Tutorial_Hand;
            if (hand != null && hand.activeInHierarchy && tut.Button_Pos != null && tut.Button_Pos.activeInHierarchy)
            {
                _lastStatus = $"pressing {tut.Button_Pos.name}, where the tutorial's hand points";
                Press_Lesson_Button(tut.Button_Pos);
                return null;
            }
            // The tracking hand shows the item to look at: turn to it.
            var item = gm.T_Interactable_Obj;
            if (gm.Pause_Tutorial_interaction && item != null && item.activeInHierarchy && !follower.LockLook && !follower.Cam_Changing_Pos)
            {
                var c = item.GetComponent<Collider>();
                if (c == null || !c.IsLive) { _lastStatus = $"waiting for {item.name} to become touchable"; return null; }
                _lastStatus = $"looking at {item.name}, where the tutorial's hand shows";
                if (Human) Turn_By_Hand(follower, gm.Main_Camera.position, c.bounds.center, 0.8f);
                else Turn_Towards(follower, gm.Main_Camera.position, c.bounds.center, 0.8f);
                return null;
            }
            _lastStatus = "waiting for the tutorial";
            return null;
        }

        void Press_Lesson_Button(GameObject go)
        {
            var b = go != null ? go.GetComponent<Button>() : null;
            if (b == null || Now - _lastLessonPress < (Human ? _owner._human.Reaction : 0.4)) return;
            if (UI.Click(b)) _lastLessonPress = Now;
        }
    }
}
