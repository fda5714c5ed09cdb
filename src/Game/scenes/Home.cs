/*
 * Puts the start scene together in code: a 3D street front with its camera, and a canvas with the
 * home, recipe, loading and intro video panels. Build passes one Parts object through the panel
 * builders, and each stores there what later steps need. The menu component is made before them
 * because they bind buttons to it or fill its fields. The panels start hidden, and at the end
 * Build gives the menu its list and selects the home panel. Menu_Board_Text letters the board
 * inside the shop from the saved progress, and Text_Pulse fades the continue hint.
 */
namespace Kitchen;

/// <summary>
/// The home scene "Home": the restaurant's street front as the background, the title and tap to continue,
/// the sound button, store links, the intro video and the loading screen that takes the player into the
/// kitchen.
/// </summary>
public static partial class Home
{
    public const string Name = UI_Handler_MainMenu.SceneName;
    /// <summary>The intro clip: frames and frame rate.</summary>
    public const int Intro_Frames = 360;
    /// <summary>
    /// 360 frames at 30 a second make 12 seconds, which is when the last camera key in Build_Video
    /// falls; changing either number means retiming the path and titles there.
    /// </summary>
    public const float Intro_Frame_Rate = 30f;

    static readonly Color Panel_Color = new(0.08f, 0.13f, 0.22f, 0.9f), Green = Color.Hex("#2A9D8F"), Blue = Color.Hex("#457B9D"),
        Orange = Color.Hex("#D4621C"), Gold = Color.Hex("#FFC83D"), Cream = Color.Hex("#FFF4E0"), Dark = Color.Hex("#3D405B");
    /// <summary>
    /// Anchors count from the top left with y growing downwards, so 0 is the top edge and 1 the
    /// bottom. Offsets follow suit: items anchored at the bottom need a negative y to move up into
    /// the screen.
    /// </summary>
    static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0), Center = new(0.5f, 0.5f),
        BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);

    /// <summary>What the parts of the builder hand each other.</summary>
    internal sealed class Parts
    {
        public UI_Handler_MainMenu Menu;
        public Transform Ui;
        public GameObject Home_Panel, Loading_Panel, Video_Panel, BG, Recipe_Grid, Recipe_Page;
        public VideoPlayingControl Video;
    }

    /// <summary>
    /// The door's menu board: the dish the player's next order asks for (the tutorial's coffee until it is
    /// played), its name broken at spaces into two lines at most and made smaller when a line is long, so the
    /// board shows it whole.
    /// </summary>
    internal static (string text, float size) Menu_Board_Text()
    {
        var seq = RecipeBook.OrderSequence;
        int level = Saved_Progress.Level;
        // Until the tutorial is done the saved level is ignored. After that, a level outside the
        // sequence, negative or past the last order, falls back to the first order instead of
        // failing on the index.
        var dish = !Practice.Tutorial_Done ? seq[RecipeBook.TutorialOrderIndex] : seq[level >= 0 && level < seq.Length ? level : 0];
        // Empty entries are dropped so that a doubled space in a name cannot count as a word and
        // end up as a blank line.
        var words = Dishes.NameOf(dish).ToUpperInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A long name goes on two lines, split where the longer line is shortest.
        string full = string.Join(" ", words), first = full, second = "";
        // Names of up to 10 characters stay on one line, and so does a longer single word, which
        // offers no split. CHICKEN CORN SOUP (17) tries CHICKEN / CORN SOUP, longest 9, then
        // CHICKEN CORN / SOUP, longest 12, and keeps the first. On a tie the strict comparison
        // keeps the earlier split.
        if (full.Length > 10)
            for (int i = 1; i < words.Length; i++)
            {
                string x = string.Join(" ", words, 0, i), y = string.Join(" ", words, i, words.Length - i);
                if (Math.Max(x.Length, y.Length) < Math.Max(first.Length, second.Length)) { first = x; second = y; }
            }
        // Counts at least 6, the length of the TODAY: line, which also keeps the divisor below
        // above zero for an empty name.
        int longest = Math.Max(Math.Max(first.Length, second.Length), 6);
        // Up to 10 characters get the full 0.15; beyond that the size shrinks in proportion, so 12
        // characters give 0.15 * 10 / 12 = 0.125. A second name line takes off a further 15
        // percent, so a split whose longer line has 9 characters ends at 0.1275.
        float size = Math.Min(0.15f, 0.15f * 10f / longest) * (second.Length > 0 ? 0.85f : 1f);
        return ("TODAY:\n" + first + (second.Length > 0 ? "\n" + second : ""), size);
    }

    /// <summary>
    /// The order of calls matters. The home panel must exist before the recipe book and the extras,
    /// which add buttons to it, and the panels must all be built before UI_Panels is filled, since
    /// the list takes the references Parts holds at that moment.
    /// </summary>
    public static void Build(Scene scene)
    {
        var p = new Parts();
        Build_Street();
        Build_Street_Characters();
        var canvas = SceneKit.Canvas("Home_UI");
        p.Ui = canvas.transform;
        var menuGo = SceneKit.Empty("Main_Menu", p.Ui);
        SceneKit.Rect(menuGo).Fill();
        p.Menu = menuGo.AddComponent<UI_Handler_MainMenu>();
        menuGo.AddComponent<AudioSource>().playOnAwake = false;
        menuGo.AddComponent<UI_Sound_Behaviour>();
        Build_Background(p);
        Build_Home_Panel(p);
        Build_Recipe_Book(p);
        Build_Loading_Panel(p);
        Build_Video(p);
        // Comes after the home panel has its buttons, because the settings panel collects them
        // here for its Covered list. A button added to the home panel later would be missing from
        // that list.
        Build_Extras(p);
        p.Menu.UI_Panels = new List<Menus>
        {
            new(UI_MainMenu_Enum.MianMenu, p.Home_Panel),
            new(UI_MainMenu_Enum.Recipe_Selction_Menu, p.Recipe_Grid),
            new(UI_MainMenu_Enum.Recipe_Explaination_Menu, p.Recipe_Page),
            new(UI_MainMenu_Enum.LoadingScreen, p.Loading_Panel),
        };
        p.Menu.Set_UI = UI_MainMenu_Enum.MianMenu;
    }

    /// <summary>Scene parts other files of the home scene add (settings, services); each returns nothing.</summary>
    static partial void Build_Extras(Parts p);

    static Text Label(string name, Transform parent, string text, Vector2 anchor, Vector2 pos, Vector2 size, int fontSize, Color color, bool bold = false)
    {
        var t = SceneKit.Text(name, parent, text, anchor, pos, size, fontSize, color, bold: bold);
        t.outline = new Color(0, 0, 0, 0.65f);
        return t;
    }

    /// <summary>
    /// Makes a button whose click calls a method on target, found by its name. The name is a plain
    /// string, so renaming such a method means changing it at the call too. A null target leaves
    /// the button with no handler.
    /// </summary>
    static Button Bound(string name, Transform parent, string label, Vector2 anchor, Vector2 pos, Vector2 size, Color color,
        EngineObject target, string method, KeyCode shortcut = KeyCode.None, int fontSize = 28)
    {
        var b = SceneKit.Button(name, parent, label, anchor, pos, size, color, fontSize);
        if (target != null) b.onClick.Bind(target, method);
        b.shortcut = shortcut;
        return b;
    }

    // ------------------------------------------------------------------ the street front

    static readonly Color Brick = Color.Hex("#B5533C"), Trim = Color.Hex("#F4F1EA"), Road = Color.Hex("#4A4E5A"), Pavement = Color.Hex("#B9B4A8"),
        Glass = new(0.65f, 0.85f, 0.95f, 0.35f), Awning_A = Color.Hex("#E63946"), Awning_B = Color.Hex("#FFF4E0"), Wood = Color.Hex("#A47148"),
        Floor = Color.Hex("#C9B79C"), Counter = Color.Hex("#5B8C85"), Leaf = Color.Hex("#6A994E");

    /// <summary>
    /// The shop front stands at z 0, with the street on the negative side and the room on the
    /// positive side. Build_Street_Characters repeats the positions of the pots, lamp post, tables
    /// and pavement for its chairs and obstacles, so moving one here means moving it there.
    /// </summary>
    static void Build_Street()
    {
        RenderSettings.ambientLight = new Color(0.6f, 0.58f, 0.55f);
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(40, -30, 0);
        var l = sun.AddComponent<Light>(); l.intensity = 0.85f; l.color = Color.Hex("#FFF1DC");
        var lamp = new GameObject("Shop_Light");
        lamp.transform.position = new Vector3(0, 2.6f, 2.5f);
        var pl = lamp.AddComponent<Light>(); pl.type = LightType.Point; pl.range = 7f; pl.intensity = 0.9f; pl.color = Color.Hex("#FFE0A8");

        var street = SceneKit.Empty("Street").transform;
        SceneKit.Part("Road", street, PrimitiveType.Box, new Vector3(0, -0.06f, -8f), new Vector3(30, 0.1f, 8), Road);
        // Seven dashes, 4 apart, from x -12 to 12; adding 3 turns the indices -3 to 3 into the
        // names 0 to 6.
        for (int i = -3; i <= 3; i++)
            SceneKit.Part("Road_Line_" + (i + 3), street, PrimitiveType.Box, new Vector3(i * 4f, -0.005f, -8f), new Vector3(1.6f, 0.01f, 0.15f), Trim);
        // 0.12 thick and centred on 0, so its upper face is at 0.06, the height Pavement_Top gives
        // to what stands on it.
        SceneKit.Part("Pavement", street, PrimitiveType.Box, new Vector3(0, 0.0f, -2f), new Vector3(30, 0.12f, 4), Pavement);

        // The front wall with the door opening (x -0.7 to 0.7, up to 2.2) and two shop windows.
        var shop = SceneKit.Empty("Restaurant", street).transform;
        // Centre -4.35 and width 7.3 run from x -8 to -0.7, the left edge of the door opening, and
        // the right wall mirrors that. The piece over the door covers 2.85 plus or minus 0.65,
        // from 2.2 to the walls' top at 3.5.
        SceneKit.Part("Wall_Left", shop, PrimitiveType.Box, new Vector3(-4.35f, 1.75f, 0), new Vector3(7.3f, 3.5f, 0.2f), Brick);
        SceneKit.Part("Wall_Right", shop, PrimitiveType.Box, new Vector3(4.35f, 1.75f, 0), new Vector3(7.3f, 3.5f, 0.2f), Brick);
        SceneKit.Part("Wall_Over_Door", shop, PrimitiveType.Box, new Vector3(0, 2.85f, 0), new Vector3(1.4f, 1.3f, 0.2f), Brick);
        foreach (float x in new[] { -2.6f, 2.6f })
        {
            // Frame and glass are thin layers on the wall's street face at z -0.1. The glass front
            // at -0.15 stands clear of the frame's at -0.13, and its smaller size leaves a 0.1
            // border of trim all round.
            SceneKit.Part("Window_Frame", shop, PrimitiveType.Box, new Vector3(x, 1.35f, -0.11f), new Vector3(2.6f, 1.7f, 0.04f), Trim);
            SceneKit.Part("Window_Glass", shop, PrimitiveType.Box, new Vector3(x, 1.35f, -0.14f), new Vector3(2.4f, 1.5f, 0.02f), Glass);
        }
        SceneKit.Part("Door_Frame_L", shop, PrimitiveType.Box, new Vector3(-0.75f, 1.1f, -0.05f), new Vector3(0.1f, 2.2f, 0.3f), Trim);
        SceneKit.Part("Door_Frame_R", shop, PrimitiveType.Box, new Vector3(0.75f, 1.1f, -0.05f), new Vector3(0.1f, 2.2f, 0.3f), Trim);
        // The door leaf stands swung inwards along the left edge of the opening, from z -0.1 to
        // 1.2, which leaves the middle free for the intro camera's path at x 0.
        SceneKit.Part("Door_Open", shop, PrimitiveType.Box, new Vector3(-0.7f, 1.05f, 0.55f), new Vector3(0.06f, 2.1f, 1.3f), Wood);
        // A striped awning over the front and the name board.
        for (int i = 0; i < 14; i++)
            SceneKit.Part("Awning_" + i, shop, PrimitiveType.Box, new Vector3(-4.55f + i * 0.7f, 2.55f, -0.55f), new Vector3(0.7f, 0.06f, 1.1f),
                i % 2 == 0 ? Awning_A : Awning_B, new Vector3(-18, 0, 0));
        SceneKit.Part("Sign_Board", shop, PrimitiveType.Box, new Vector3(0, 3.25f, -0.14f), new Vector3(4.2f, 0.55f, 0.06f), Dark);
        // Sits 0.03 in front of the board's face at z -0.17, so the board does not hide it; the
        // half turn about Y faces it to the street.
        SceneKit.Label("Sign", shop, "CHEF'S KITCHEN", new Vector3(0, 3.25f, -0.2f), 0.36f, Gold, new Vector3(0, 180, 0));
        SceneKit.Label("Open_Sign", shop, "OPEN", new Vector3(2.6f, 1.9f, -0.17f), 0.22f, Color.Hex("#E63946"), new Vector3(0, 180, 0));
        foreach (float x in new[] { -1.3f, 1.3f, -5.2f, 5.2f })
        {
            SceneKit.Part("Pot", shop, PrimitiveType.Cylinder, new Vector3(x, 0.3f, -0.6f), new Vector3(0.5f, 0.5f, 0.5f), Color.Hex("#8D5B4C"));
            SceneKit.Part("Plant", shop, PrimitiveType.Sphere, new Vector3(x, 0.85f, -0.6f), new Vector3(0.7f, 0.8f, 0.7f), Leaf);
        }
        SceneKit.Part("Lamp_Post", street, PrimitiveType.Cylinder, new Vector3(-6.5f, 1.6f, -3.4f), new Vector3(0.12f, 3.2f, 0.12f), Dark);
        SceneKit.Part("Lamp_Head", street, PrimitiveType.Sphere, new Vector3(-6.5f, 3.3f, -3.4f), new Vector3(0.4f, 0.4f, 0.4f), Color.Hex("#FFE8A3"));
        // Street-side table and chairs.
        SceneKit.Part("Table", street, PrimitiveType.Cylinder, new Vector3(4.2f, 0.4f, -2.2f), new Vector3(0.9f, 0.05f, 0.9f), Trim);
        SceneKit.Part("Table_Leg", street, PrimitiveType.Cylinder, new Vector3(4.2f, 0.2f, -2.2f), new Vector3(0.08f, 0.4f, 0.08f), Dark);

        // Inside: floor, back wall, counter with a kettle and cups, as the intro's camera sees them.
        var inside = SceneKit.Empty("Inside", street).transform;
        SceneKit.Part("Floor_In", inside, PrimitiveType.Box, new Vector3(0, 0.0f, 3.5f), new Vector3(16, 0.1f, 7), Floor);
        SceneKit.Part("Back_Wall", inside, PrimitiveType.Box, new Vector3(0, 1.75f, 7f), new Vector3(16, 3.5f, 0.2f), Color.Hex("#EFE6D8"));
        SceneKit.Part("Ceiling_In", inside, PrimitiveType.Box, new Vector3(0, 3.5f, 3.5f), new Vector3(16, 0.1f, 7), Color.Hex("#F8F5EF"));
        SceneKit.Part("Side_Wall_L", inside, PrimitiveType.Box, new Vector3(-8f, 1.75f, 3.5f), new Vector3(0.2f, 3.5f, 7), Color.Hex("#E4D9C6"));
        SceneKit.Part("Side_Wall_R", inside, PrimitiveType.Box, new Vector3(8f, 1.75f, 3.5f), new Vector3(0.2f, 3.5f, 7), Color.Hex("#E4D9C6"));
        // The intro's last two camera keys look at x 1.2, z 5.6, a point over this counter, so
        // moving the counter, kettle or cups means changing that path as well.
        SceneKit.Part("Counter", inside, PrimitiveType.Box, new Vector3(1.5f, 0.5f, 5.6f), new Vector3(4f, 1f, 0.8f), Counter);
        SceneKit.Part("Counter_Top", inside, PrimitiveType.Box, new Vector3(1.5f, 1.02f, 5.6f), new Vector3(4.1f, 0.05f, 0.9f), Trim);
        SceneKit.Part("Kettle", inside, PrimitiveType.Cylinder, new Vector3(0.6f, 1.2f, 5.6f), new Vector3(0.3f, 0.35f, 0.3f), Color.Hex("#D64045"));
        for (int i = 0; i < 3; i++)
            SceneKit.Part("Cup_" + i, inside, PrimitiveType.Cylinder, new Vector3(1.5f + i * 0.4f, 1.1f, 5.5f), new Vector3(0.14f, 0.14f, 0.14f), Trim);
        // The menu board sits where the street sees it through the open door, whole, on two short lines.
        SceneKit.Part("Menu_Board_Back", inside, PrimitiveType.Box, new Vector3(0.9f, 1.95f, 6.89f), new Vector3(1.25f, 0.5f, 0.02f), Dark);
        // Worked out once while the scene is built, so progress saved later shows only when the
        // scene is built again.
        var menu = Menu_Board_Text();
        SceneKit.Label("Menu_Board", inside, menu.text, new Vector3(0.9f, 1.95f, 6.86f), menu.size, Gold, new Vector3(0, 180, 0));
        for (int i = 0; i < 3; i++)
        {
            // Tables stand at x -4.5, -2.7 and -0.9; the chair builder uses the same sum and sets
            // chairs 0.7 before and behind each.
            SceneKit.Part("Dining_Table_" + i, inside, PrimitiveType.Cylinder, new Vector3(-4.5f + i * 1.8f, 0.75f, 3f), new Vector3(1f, 0.05f, 1f), Wood);
            SceneKit.Part("Dining_Leg_" + i, inside, PrimitiveType.Cylinder, new Vector3(-4.5f + i * 1.8f, 0.37f, 3f), new Vector3(0.1f, 0.75f, 0.1f), Dark);
        }

        // The menu camera looks at the front from across the street.
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(-1.2f, 1.9f, -9.5f);
        var c = cam.AddComponent<Camera>();
        c.fieldOfView = 55f; c.backgroundColor = Color.Hex("#9CC5D8");
        // The camera gets no rotation here, only this point to look at, in the upper part of the
        // doorway.
        cam.AddComponent<Menu_Camera_Drift>().LookAt = new Vector3(0, 1.9f, 0);
    }

    // ------------------------------------------------------------------ panels

    static void Build_Background(Parts p)
    {
        var bg = SceneKit.Empty("BG", p.Ui);
        SceneKit.Rect(bg).Fill();
        var top = SceneKit.Panel("Shade_Top", bg.transform, Top, Vector2.zero, new Vector2(1280, 250), new Color(0, 0, 0, 0.35f), 0f);
        top.raycastTarget = false;
        var bottom = SceneKit.Panel("Shade_Bottom", bg.transform, Bottom, Vector2.zero, new Vector2(1280, 170), new Color(0, 0, 0, 0.35f), 0f);
        bottom.raycastTarget = false;
        p.BG = bg;
        p.Menu.BG = bg;
    }

    static void Build_Home_Panel(Parts p)
    {
        var m = p.Menu;
        var panel = SceneKit.Empty("Home_Panel", p.Ui);
        SceneKit.Rect(panel).Fill();
        // The tap: the whole screen under the other buttons (E too).
        var tapImg = SceneKit.Screen("Tap_To_Continue", panel.transform, new Color(0, 0, 0, 0));
        // The image is fully transparent but still takes pointer hits, which turns the screen into
        // a button. Making it before the others is what keeps it under them; made last, it would
        // take their clicks.
        var tap = tapImg.gameObject.AddComponent<Button>();
        tap.targetGraphic = tapImg; tap.pressedColor = Color.white;
        tap.onClick.Bind(m, "HomePanel_TabToContinue");
        tap.shortcut = KeyCode.E;
        Label("Title", panel.transform, "CHEF'S KITCHEN", Top, new Vector2(0, 40), new Vector2(1000, 110), 92, Gold, true);
        Label("Subtitle", panel.transform, "Cook, serve and make your restaurant famous", Top, new Vector2(0, 150), new Vector2(1000, 50), 32, Color.white);
        var hint = Label("Continue_Hint", panel.transform, "Click anywhere or press E to continue", Bottom, new Vector2(0, -190), new Vector2(900, 60), 38, Color.white, true);
        hint.gameObject.AddComponent<Text_Pulse>();

        // The sound button: one object for each state.
        var sound = Bound("Sound_Button", panel.transform, "", TopRight, new Vector2(-30, 30), new Vector2(210, 64), Blue, m, "Sound_Button_Pressed", fontSize: 26);
        var on = Label("Sound_On", sound.transform, "SOUND: ON", Center, Vector2.zero, new Vector2(210, 64), 26, Color.white, true);
        var off = Label("Sound_Off", sound.transform, "SOUND: OFF", Center, Vector2.zero, new Vector2(210, 64), 26, Color.Hex("#BBBBBB"), true);
        // The menu's two fields hold images, not texts, so each label's object gets an invisible
        // image through which the menu can reach it. With hits switched off, clicks go on to the
        // button itself.
        var onImg = on.gameObject.AddComponent<Image>(); onImg.color = new Color(0, 0, 0, 0); onImg.raycastTarget = false;
        var offImg = off.gameObject.AddComponent<Image>(); offImg.color = new Color(0, 0, 0, 0); offImg.raycastTarget = false;
        m.Sound_ON_Image = onImg; m.Sound_OFF_Image = offImg;

        Bound("Rate_Us", panel.transform, "RATE US", BottomLeft, new Vector2(30, -40), new Vector2(220, 70), Green, m, "HomePanel_RateUs");
        Bound("More_Games", panel.transform, "MORE GAMES", BottomLeft, new Vector2(270, -40), new Vector2(240, 70), Orange, m, "HomePanel_MoreAppps");
        Bound("Play", panel.transform, "PLAY  [E]", BottomRight, new Vector2(-30, -40), new Vector2(260, 80), Green, m, "HomePanel_TabToContinue", KeyCode.E, fontSize: 34);
        p.Home_Panel = panel;
        panel.SetActive(false);
        // The loading menu: what the way into the kitchen hides (the home panel's buttons).
        m.Loading_Menu = null;
    }

    static void Build_Loading_Panel(Parts p)
    {
        var panel = SceneKit.Screen("Loading_Panel", p.Ui, Color.Hex("#1D2A3A"));
        Label("Title", panel.transform, "CHEF'S KITCHEN", Center, new Vector2(0, -170), new Vector2(900, 100), 72, Gold, true);
        Label("Tip", panel.transform, "Tip: the next thing to use glows. Look at it and press E.", Center, new Vector2(0, 170), new Vector2(1000, 50), 28, Cream);
        var back = SceneKit.Panel("Loading_Bar_BG", panel.transform, Center, new Vector2(0, 30), new Vector2(760, 40), new Color(1, 1, 1, 0.18f), 10f);
        back.raycastTarget = false;
        var bar = SceneKit.Panel("Loading_Bar", back.transform, TopLeft, Vector2.zero, new Vector2(760, 40), Green, 10f);
        // The bar is stretched over its whole track, and progress shows through fillAmount, from 0
        // to 1, rather than by resizing it.
        bar.rect.Fill();
        bar.type = ImageType.Filled; bar.fillMethod = FillMethod.Horizontal; bar.fillAmount = 0f; bar.raycastTarget = false;
        p.Menu.Loading_Bar = bar;
        p.Menu.Loading_Progress_text = Label("Loading_Text", panel.transform, UI_Handler_MainMenu.Loading_Text(0f), Center, new Vector2(0, 95), new Vector2(600, 50), 34, Color.white, true);
        panel.gameObject.SetActive(false);
        p.Loading_Panel = panel.gameObject;
    }

    static void Build_Video(Parts p)
    {
        // The player and its control sit outside the panel, so hiding the panel does not stop the hand-over.
        var controller = SceneKit.Empty("Video_Player", p.Ui);
        var vp = controller.AddComponent<VideoPlayer>();
        // No clip is assigned here: the player gets only a length and a rate. What is seen comes
        // from Intro_Sequence below, which is given this same player along with a camera path and
        // titles.
        vp.frameCount = Intro_Frames; vp.frameRate = Intro_Frame_Rate;
        var video = controller.AddComponent<VideoPlayingControl>();
        video.VP = vp;
        video._UI_Handler_MainMenu = p.Menu;
        p.Menu._VideoPlayingControl = video;
        p.Video = video;

        var panel = SceneKit.Empty("Video_Panel", p.Ui);
        SceneKit.Rect(panel).Fill();
        var top = SceneKit.Panel("Bar_Top", panel.transform, Top, Vector2.zero, new Vector2(1280, 70), Color.black, 0f);
        var bottom = SceneKit.Panel("Bar_Bottom", panel.transform, Bottom, Vector2.zero, new Vector2(1280, 70), Color.black, 0f);
        top.raycastTarget = false; bottom.raycastTarget = false;
        var title = Label("Title", panel.transform, "", Center, new Vector2(0, 170), new Vector2(1160, 120), 46, Color.white, true);
        var progressBack = SceneKit.Panel("Progress_BG", panel.transform, Bottom, new Vector2(0, -30), new Vector2(600, 8), new Color(1, 1, 1, 0.2f), 4f);
        progressBack.raycastTarget = false;
        var progress = SceneKit.Panel("Progress", progressBack.transform, TopLeft, Vector2.zero, new Vector2(600, 8), Gold, 4f);
        progress.rect.Fill(); progress.type = ImageType.Filled; progress.fillAmount = 0f; progress.raycastTarget = false;
        var skip = Bound("Skip", panel.transform, "SKIP  [E]", BottomRight, new Vector2(-30, -90), new Vector2(200, 64), Orange, video, "SkipVideo", KeyCode.E);
        skip.gameObject.SetActive(false);
        video.Video_Skip_Button = skip.gameObject;
        video.video_Panel = panel;

        var camGo = new GameObject("Intro_Camera");
        var cam = camGo.AddComponent<Camera>();
        cam.depth = 5f; cam.fieldOfView = 60f; cam.backgroundColor = Color.Hex("#9CC5D8");
        camGo.SetActive(false);
        // Sits on the panel, so it updates only while the panel is active, unlike the player and
        // its control, which have an object of their own.
        var seq = panel.AddComponent<Intro_Sequence>();
        seq.VP = vp; seq.Camera_Obj = camGo; seq.Title_Text = title; seq.Progress_Bar = progress;
        // A key holds a time in seconds, the camera's position and the point it looks at. Between
        // 6.5 and 9 seconds the camera goes from z -1.6 to 1.6 at x 0, through the middle of the
        // door opening. The last key equals the clip's 12 seconds.
        seq.Path = new List<Intro_Sequence.Key>
        {
            new(0f, new Vector3(-5f, 2.6f, -10f), new Vector3(0, 2.2f, 0)),
            new(3.5f, new Vector3(-1.5f, 1.9f, -5f), new Vector3(0, 1.8f, 0)),
            new(6.5f, new Vector3(0f, 1.6f, -1.6f), new Vector3(0, 1.5f, 2f)),
            new(9f, new Vector3(0f, 1.6f, 1.6f), new Vector3(1.2f, 1.2f, 5.6f)),
            new(12f, new Vector3(1.1f, 1.55f, 3.9f), new Vector3(1.2f, 1.15f, 5.6f)),
        };
        // A title holds its start, end, text and font size. Gaps of 0.2 seconds keep two titles
        // from claiming the single text object at once, and the last ends at 12.1, just past the
        // clip, so it stays up to the end.
        seq.Titles = new List<Intro_Sequence.Title>
        {
            new(0.3f, 3.4f, "On a busy corner of the city, a little kitchen opens its doors...", 44),
            new(3.6f, 6.4f, "The owner needs a chef. Orders are coming in.", 44),
            new(6.6f, 9.4f, "Cook every dish before the customer runs out of patience.", 44),
            new(9.6f, 12.1f, "CHEF'S KITCHEN", 96),
        };
        panel.SetActive(false);
        p.Video_Panel = panel;
    }
}

/// <summary>A label that gently pulses so the player sees where to start.</summary>
public class Text_Pulse : Behaviour
{
    /// <summary>
    /// Seconds for one full fade down and back. Update divides by it, so it must not be 0.
    /// </summary>
    public float Period = 1.6f;
    float _t;
    Text _text;
    protected internal override void Update()
    {
        // Unscaled time keeps the pulse at the same pace when the game's time scale is changed or
        // set to 0.
        _t += Time.unscaledDeltaTime;
        // The Text is looked up once and kept; while the object has none, the search is repeated
        // each frame and nothing is drawn differently.
        var t = _text != null ? _text : (_text = GetComponent<Text>());
        if (t == null) return;
        var c = t.color;
        // The cosine swings between 1 and -1, so alpha moves between 1 and 0.55 and the hint never
        // vanishes. With a period of 1.6 it is faintest after 0.8 seconds, 0.55 + 0.45 * 0, and
        // back at full strength after 1.6.
        c.a = 0.55f + 0.45f * (0.5f + 0.5f * MathF.Cos(_t * MathF.PI * 2f / Period));
        t.color = c;
    }
}
