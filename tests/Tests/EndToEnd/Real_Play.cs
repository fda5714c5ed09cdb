
namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// Plays the real kitchen by hand: the joystick walks, look drags on the look field turn the camera, the
/// look ray picks the target and the HUD's buttons act, as a player's would.
/// </summary>
public abstract class Real_Play : EngineTest
{

    protected GameManager Gm => GameManager._GameManager_Instance;
    protected CameraFollower Follower => Gm.Main_Camera.GetComponent<CameraFollower>();
    protected Controller_Marger Relay => Gm.Main_Camera.GetComponent<Controller_Marger>();
    protected Vector3 Feet => Gm.Player.transform.position;

    /// <summary>Loads the kitchen as a returning player, takes the green tea order and sends its card back.</summary>
    protected Green_Tea Take_The_Order() => Take<Green_Tea>(Recipe.GreenTea);

    /// <summary>Loads the kitchen as a returning player with cash to spare at the recipe's order, sends its card back and buys what the shop offers.</summary>
    protected T Take_The_Order<T>(Recipe recipe) where T : Recipe_Base_Class
    {
        Prefs.SetInt(StaticVariables.Level_Id_String_Pref, Array.IndexOf(RecipeBook.OrderSequence, recipe));
        Prefs.SetInt("TotalCash_Pref", 20000);
        return Take<T>(recipe);
    }

    T Take<T>(Recipe recipe) where T : Recipe_Base_Class
    {
        Real_Kitchen.Load(Host);
        var orders = ReferenceManager.instance._OrderSystem_Manager;
        var card = orders._OrderTimeControl;
        Assert.True(Host.RunUntil(() => card.gameObject.activeInHierarchy && !card.IsClicked && card.Notification_Panel != null && card.Notification_Panel.enabled, 60 * 8));
        var canvas = card.Notification_Panel.GetComponentInParent<Canvas>();
        var point = canvas.CanvasToScreen(new Vector2(640f, 690f));
        UI.PointerDown(point);
        UI.PointerUp(point);
        Real_Kitchen.Buy_In_Shop(Host);
        var station = Real_Kitchen.Station(recipe);
        Assert.True(Host.RunUntil(() => station.activeInHierarchy, 60 * 4), $"the {recipe} station did not start");
        Assert.True(Host.RunUntil(() => !Follower.LockLook && !Follower.Cam_Changing_Pos && !Follower.IsTurning, 60 * 3));
        Host.Run(2);
        return station.GetComponent<T>();
    }

    /// <summary>One look drag towards a point; true once the camera faces it within <paramref name="tolerance"/> degrees.</summary>
    protected bool Turn_Towards(Vector3 point, float tolerance)
    {
        var eye = Gm.Main_Camera.position;
        var d = point - eye;
        float yaw = MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg;
        float pitch = -MathF.Atan2(d.y, MathF.Sqrt(d.x * d.x + d.z * d.z)) * Mathf.Rad2Deg;
        float dy = Mathf.DeltaAngle(Follower.Yaw, yaw), dp = pitch - Follower.Pitch;
        if (MathF.Abs(dy) <= tolerance && MathF.Abs(dp) <= tolerance) return true;
        float s = Follower.sensitivity;
        Relay._FixedTouchField.AddExternal(new Vector2(Mathf.Clamp(dy, -20f, 20f) / s, -Mathf.Clamp(dp, -20f, 20f) / s));
        Host.Run(2);   // a drag shows in the camera a frame later
        return false;
    }

    /// <summary>Looks at a point through the real look ray (turning by look drags only).</summary>
    protected void Look_At(Vector3 point)
    {
        for (int i = 0; i < 200; i++) if (Turn_Towards(point, 0.8f)) { Host.Frame(); return; }
        Assert.Fail($"could not turn to {point}");
    }

    /// <summary>Walks with the joystick through the given floor points; fails when the body stops short.</summary>
    protected void Walk(string where, params Vector3[] route)
    {
        var stick = Relay.Move_Joy_Stick;
        foreach (var p in route)
        {
            float best = float.MaxValue;
            int bestFrame = 0;
            for (int frame = 0; ; frame++)
            {
                var to = new Vector3(p.x - Feet.x, 0, p.z - Feet.z);
                float dist = to.magnitude;
                if (dist < 0.12f) break;
                if (dist < best - 0.01f) { best = dist; bestFrame = frame; }
                Assert.True(frame - bestFrame < 90, $"walking to {where}: stuck at {Feet} on the way to {p} ({dist:0.00} m short)");
                var eyeLevel = new Vector3(p.x, Gm.Main_Camera.position.y, p.z);
                if (!Turn_Towards(eyeLevel, 3f)) { stick.SetExternal(Vector2.zero); continue; }
                stick.SetExternal(new Vector2(0f, dist < 0.4f ? 0.35f : 1f));
                Host.Frame();
            }
        }
        stick.SetExternal(Vector2.zero);
        Host.Frame();
    }

    protected static Vector3 Middle_Of(GameObject go) => go.GetComponent<Collider>().bounds.center;

    protected void Press(GameObject button)
    {
        Assert.True(button.activeInHierarchy, $"{button.name} is not offered");
        Assert.True(UI.Click(button.GetComponent<Button>()), $"{button.name} did not take the click");
    }
}
