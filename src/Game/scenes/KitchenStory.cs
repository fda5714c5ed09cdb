/*
 * Builds the story layer over the HUD: the dialog panel for the owner and chef, the conversation
 * texts, and the coffee tutorial's cards, hints and pointing hands. Build is the entry;
 * Build_Dialog_Panel and Build_Tutorial create the screen objects and store them in the fields of
 * DialogSystem, Tutorial_Refrences and the lesson's driver, which take over from there.
 * KitchenSystems.Build has to run first, since it fills k.Refs and creates both components. The
 * coffee station, delivery, camera and recipe screen must exist too.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The story's screens: the owner conversations (portraits, speech bubbles, Next and Skip, the bills panel
/// with Pay), the six conversations themselves, and the tutorial's hands, hints and Skip button.
/// </summary>
internal static class KitchenStory
{
    internal static readonly Color Owner_Color = Color.Hex("#E9C46A"), Chef_Color = Color.Hex("#F1FAEE"), Bubble = Color.Hex("#FFFDF7");

    /// <summary>
    /// The dialog panel is built before the tutorial, so the tutorial's screens are later siblings
    /// under root and draw above the conversation.
    /// </summary>
    internal static void Build(KitchenParts k, Coffee_Recipie coffee)
    {
        var root = SceneKit.Empty("Story", k.Hud.transform);
        SceneKit.Rect(root).Fill();
        var dialogs = k.Refs._DialogSystem;
        Build_Dialog_Panel(k, dialogs, root.transform);
        // Added in the order Conversations lists them, so an index is a stage of the story: 0 is
        // the first visit, 3 the end of day 3, 5 the evening without rent. Inserting one in the
        // middle shifts those after it.
        foreach (var d in Conversations()) dialogs.AllDialogBetweenChef_Owner.Add(d);
        // Found by name among the siblings of k.Refs, so the string must match the name
        // KitchenSystems gives that object; after a rename on one side Find has nothing to return
        // and this line fails.
        var tutorial = k.Refs.transform.parent.Find("Tutorial_Refrences").GetComponent<Tutorial_Refrences>();
        Build_Tutorial(k, tutorial, coffee, root.transform);
    }

    // ------------------------------------------------------------------ the conversations

    internal static SingleDialog O(string text) => new(true, text);
    internal static SingleDialog C(string text) => new(false, text);
    /// <summary>
    /// An owner's line that also carries a billing type. The same value is used on the evenings
    /// before rent is due, so the line itself does not tell whether rent is charged.
    /// </summary>
    internal static SingleDialog Bill(string text) => new(true, text, BillingType.Utility_n_Rent);

    internal static DialogHandler Conversation(params SingleDialog[] lines)
    {
        var d = new DialogHandler();
        d.Dialog.AddRange(lines);
        return d;
    }

    /// <summary>
    /// The owner's conversations: the first visit, the ends of days 1 to 3, a later day with the rent paid,
    /// and a later day when the cash is too thin for the rent.
    /// </summary>
    internal static List<DialogHandler> Conversations() => new()
    {
        Conversation(
            O("Welcome to my little kitchen, Chef! I'm so glad you came."),
            C("Thank you! It smells of fresh coffee in here."),
            O("Coffee is our first order. Let me show you the counter."),
            O("Cook well, keep the customers happy, and we'll both do fine.")),
        Conversation(
            O("What a first day! The customers loved your drinks."),
            C("Nothing burned, so I call that a win."),
            O("Every evening we settle the day's bills together."),
            Bill("Here are today's utility bills."),
            O("All settled. Rest well, tomorrow brings more orders!")),
        Conversation(
            O("Two days in, and the regulars already ask for you."),
            C("The milk tea is getting popular."),
            Bill("Let's look at today's bills."),
            O("Thank you, Chef. Tomorrow the stove gets busy.")),
        Conversation(
            O("Busy day! There was a queue at the window."),
            C("My feet can tell."),
            Bill("Time for the evening bills."),
            O("From the next day on the rent is due too. Keep it up!")),
        Conversation(
            O("Another good day, Chef. The till looks healthy."),
            C("We're getting the hang of this kitchen."),
            Bill("Here are the rent and today's bills."),
            O("Paid in full. See you bright and early!")),
        Conversation(
            O("Long day... the till is looking a little thin."),
            C("I'm sorry. I'll cook faster tomorrow."),
            O("Don't worry, the rent can wait until we're doing better."),
            O("Let's save up and make tomorrow a great one.")),
    };

    // ------------------------------------------------------------------ the dialog panel

    internal static DialogPerson Speaker(Transform panel, string name, bool left, Color portrait, string caption)
    {
        // The flag left picks more than the side: it also decides between bow tie and hat, so it
        // stands for the owner as well.
        var p = new DialogPerson();
        var anchor = left ? BottomLeft : BottomRight;
        // Mirrors the x offsets for the right-hand speaker. The owner's portrait starts at 40 and
        // is 170 wide, ending at 210, and the bubble starts at 230, a gap of 20; with sign -1 the
        // same figures count from the right edge.
        float sign = left ? 1f : -1f;
        var img = SceneKit.Panel(name + "_Portrait", panel, anchor, new Vector2(40 * sign, -40), new Vector2(170, 210), portrait, 24f);
        img.raycastTarget = false;
        // A simple face: head, eyes, smile, and the chef's hat or the owner's bow tie.
        var head = SceneKit.Panel("Head", img.transform, Center, new Vector2(0, -16), new Vector2(110, 110), Color.Hex("#F4C7A1"), 55f);
        head.raycastTarget = false;
        // Offsets count y downwards, so the eyes at -10 sit above the smile at 24. A corner radius
        // of half the side gives a circle: 7 for these 14-wide eyes, 55 for the 110-wide head.
        foreach (var x in new[] { -22f, 22f })
            SceneKit.Panel("Eye", head.transform, Center, new Vector2(x, -10), new Vector2(14, 14), Dark, 7f).raycastTarget = false;
        SceneKit.Panel("Smile", head.transform, Center, new Vector2(0, 24), new Vector2(44, 8), Color.Hex("#B5555B"), 4f).raycastTarget = false;
        if (left) SceneKit.Panel("Bow_Tie", img.transform, Center, new Vector2(0, 54), new Vector2(56, 18), Red, 6f).raycastTarget = false;
        else SceneKit.Panel("Hat", img.transform, Center, new Vector2(0, -84), new Vector2(100, 44), Color.white, 18f).raycastTarget = false;
        var tag = Label("Name", img.transform, caption, Bottom, new Vector2(0, -6), new Vector2(160, 34), 24, Dark, bold: true);
        tag.outline = Color.clear;
        Pop_Animator(img.gameObject);
        p._image = img;

        var bubble = SceneKit.Panel(name + "_Bubble", panel, anchor, new Vector2(230 * sign, -110), new Vector2(700, 150), Bubble, 26f);
        bubble.raycastTarget = false;
        var text = Label("Chat_Text", bubble.transform, "", Center, Vector2.zero, new Vector2(660, 130), 30, Dark, TextAnchor.MiddleLeft);
        text.outline = Color.clear;
        text.rect.Fill(20);
        Pop_Animator(bubble.gameObject);
        bubble.gameObject.SetActive(false);
        p.Chat_Box = bubble.gameObject;
        p.Chat_Text = text;
        // Portrait and bubble both start hidden, so opening the panel shows neither speaker until
        // each is activated.
        img.gameObject.SetActive(false);
        return p;
    }

    /// <summary>The animator that shrinks a portrait or a bubble away when a conversation closes.</summary>
    internal static void Pop_Animator(GameObject go)
    {
        var clip = new AnimationClip("Pop_In_Reverse", 0.3f);
        // On x and y the scale swells from 1 to 1.08 at 0.1 s, then falls to 0 at 0.3 s, while z
        // stays at 1. The object ends at scale 0, so it has to be scaled back before it can be
        // seen again.
        clip.AddTrack("", TrackProperty.Scale, AnimationCurve.Smooth((0f, 1f), (0.1f, 1.08f), (0.3f, 0f)),
            AnimationCurve.Smooth((0f, 1f), (0.1f, 1.08f), (0.3f, 0f)), AnimationCurve.Constant(0, 0.3f, 1f));
        var a = go.AddComponent<Animator>();
        a.AddState("Pop_In_Reverse", clip);
        // Left disabled, or the shrink could play as soon as the object is activated and the
        // portrait would vanish on opening. Closing a conversation has to enable it.
        a.enabled = false;
    }

    /// <summary>
    /// Fills the DialogSystem fields that point into the panel. Activating the panel object alone
    /// is not enough to show a conversation: portraits, bubbles, Next, the bills and Pay start
    /// inactive themselves and are switched on one by one.
    /// </summary>
    internal static void Build_Dialog_Panel(KitchenParts k, DialogSystem d, Transform root)
    {
        var panel = SceneKit.Screen("Owner_Dialog_Panel", root, new Color(0f, 0f, 0f, 0.6f));
        var t = panel.transform;
        d.Owner = Speaker(t, "Owner", true, Owner_Color, "OWNER");
        d.Chef = Speaker(t, "Chef", false, Chef_Color, "CHEF");
        d.TypingSound = panel.gameObject.AddComponent<AudioSource>();
        d.TypingSound.playOnAwake = false; d.TypingSound.loop = true;
        GameClipTable.Install();   // however the kitchen is built, its sounds are there
        // Looked up after GameClipTable.Install, which puts the sounds in place.
        d.TypingSound.clip = ClipBank.Get("Typing");
        // Next and Pay both answer to E and both start inactive; showing them together would put
        // two actions on one key press.
        d.nextButton = Bound_Button("Dialog_Next", t, "NEXT  [E]", Bottom, new Vector2(0, -40), new Vector2(280, 76), Green, d, nameof(DialogSystem.NextDialodButton), KeyCode.E, active: false).gameObject;
        Bound_Button("Dialog_Skip", t, "SKIP", TopLeft, new Vector2(24, 110), new Vector2(150, 60), Blue, d, nameof(DialogSystem.Skipdialogues), fontSize: 28);

        // The bills panel: utility bills, rent and their total, then Pay.
        var bills = SceneKit.Panel("UtilityBills_Panel", t, Center, new Vector2(0, -70), new Vector2(520, 330), new Color(Panel_Color.r, Panel_Color.g, Panel_Color.b, 1f), 24f);
        Label("Title", bills.transform, "TODAY'S BILLS", Top, new Vector2(0, 18), new Vector2(480, 50), 36, Gold, bold: true);
        Label("Utility_Caption", bills.transform, "Utility bills", TopLeft, new Vector2(40, 90), new Vector2(260, 44), 30, Color.white, TextAnchor.MiddleLeft);
        Label("Rent_Caption", bills.transform, "Rent", TopLeft, new Vector2(40, 140), new Vector2(260, 44), 30, Color.white, TextAnchor.MiddleLeft);
        Label("Total_Caption", bills.transform, "Total", TopLeft, new Vector2(40, 196), new Vector2(260, 44), 32, Gold, TextAnchor.MiddleLeft, true);
        // The values repeat the captions' y offsets of 90, 140 and 196, so a row lines up only
        // when both sides are moved together.
        d.UtilityBills_Text = Label("UtilityBills_Text", bills.transform, "0 c", TopRight, new Vector2(-40, 90), new Vector2(200, 44), 30, Color.white, TextAnchor.MiddleRight, true);
        d.Rent_Text = Label("Rent_Text", bills.transform, "0 c", TopRight, new Vector2(-40, 140), new Vector2(200, 44), 30, Color.white, TextAnchor.MiddleRight, true);
        d.TotalUtility_Billstext = Label("TotalUtility_Billstext", bills.transform, "0 c", TopRight, new Vector2(-40, 196), new Vector2(200, 44), 32, Gold, TextAnchor.MiddleRight, true);
        d.PayRentButton = Bound_Button("Pay", bills.transform, "PAY  [E]", Bottom, new Vector2(0, -22), new Vector2(260, 70), Button_Orange, d, nameof(DialogSystem.PayRent_Button), KeyCode.E, active: false).gameObject;
        bills.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        bills.gameObject.SetActive(false);
        d.UtilityBills_Panel = bills.gameObject;
        d.DialogPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
        // The HUD's conversation panel is this one.
        var slot = k.Ui.UI_Panels[(int)UI_Enum.Dialog_Panel];
        // A different panel already in the slot is switched off before it is replaced, because
        // afterwards the slot no longer leads to it and it could stay on screen. UI_Panels must
        // already have an entry at the Dialog_Panel index.
        if (slot.Mian_UI_Panel != null && slot.Mian_UI_Panel != panel.gameObject) slot.Mian_UI_Panel.SetActive(false);
        slot.Mian_UI_Panel = panel.gameObject;
    }

    // ------------------------------------------------------------------ the tutorial's screen objects

    internal static void Build_Tutorial(KitchenParts k, Tutorial_Refrences tut, Coffee_Recipie coffee, Transform root)
    {
        var ui = k.Ui;
        var group = SceneKit.Empty("Tutorial_Screens", root);
        SceneKit.Rect(group).Fill();
        var g = group.transform;
        tut.Interactable_Button = ui.Open_Button;
        tut.Open_Button = ui.Open_Button;
        tut.PickDrop_Button = ui.Pick_Button;

        // The read-the-instruction prompt: a dimmed border, a card and its button, a hand on the button.
        var border = SceneKit.Screen("Black_Border", g, new Color(0f, 0f, 0f, 0.6f));
        // Only the image is disabled, not its object, so showing the border means setting enabled,
        // unlike the card and the hands, which are switched with SetActive.
        border.enabled = false;
        tut.Black_Border = border;
        var card = SceneKit.Panel("Instruction_Card", g, Center, new Vector2(0, 10), new Vector2(760, 330), Cream, 24f);
        Label("Title", card.transform, "YOUR FIRST ORDER: COFFEE", Top, new Vector2(0, 22), new Vector2(720, 56), 36, Dark, bold: true).outline = Color.clear;
        Label("Text", card.transform, "Walk to the coffee corner by the footprints and read the order on the recipe screen. Then look at what the hand shows and press the button it points to.",
            Center, new Vector2(0, -10), new Vector2(680, 130), 28, Dark).outline = Color.clear;
        // Created without a target because the lesson's driver does not exist yet; onClick is
        // bound to Instruction_Read further down, once the driver has been added. Without that
        // later step the button would do nothing.
        var ok = Bound_Button("OK", card.transform, "GOT IT  [E]", Bottom, new Vector2(0, -24), new Vector2(300, 72), Green, null, null, KeyCode.E);
        card.gameObject.SetActive(false);
        tut.InstRead_Button = card.gameObject;
        tut.RecipeRead_OkButton = ok.gameObject;
        // A sibling of the card rather than its child, so the two are shown and hidden separately;
        // being created after the card, the hand draws over its button.
        var gesture = Pointer("InstRead_Hand_Gesture", g);
        gesture.GetComponent<UIRect>().At(Center, new Vector2(40, 180), new Vector2(84, 84));
        gesture.SetActive(false);
        tut.InstRead_Hand_Gesture = gesture;

        // Walking lesson: a hint by the joystick.
        var joyParent = SceneKit.Empty("JoyStick_Help_Parent", g);
        SceneKit.Rect(joyParent).Fill();
        var joyHelp = SceneKit.Panel("JoyStick_Help", joyParent.transform, BottomLeft, new Vector2(290, -110), new Vector2(440, 110), Panel_Color, 18f);
        joyHelp.raycastTarget = false;
        Label("Text", joyHelp.transform, "Drag the joystick (or press W) to walk along the footprints", Center, Vector2.zero, new Vector2(410, 100), 26, Color.white);
        joyParent.SetActive(false);
        tut.JoyStick_Help_Parent = joyParent;
        tut.JoyStick_Help = joyHelp.gameObject;
        // The HUD may have no joystick, or one without Joystick_Visibility; either way stickShown
        // is null and the hint is left unlinked.
        var stickShown = k.Ui.JoyStick != null ? k.Ui.JoyStick.GetComponent<Joystick_Visibility>() : null;
        if (stickShown != null) stickShown.Lesson = joyHelp.gameObject;

        // Looking lesson: the hand that follows the item to look at.
        var lookParent = SceneKit.Empty("Help_Look_Around_Recipe", g);
        SceneKit.Rect(lookParent).Fill();
        var marker = SceneKit.Empty("Item_Marker", lookParent.transform);
        // The follower gets this marker as its UI_Element, and the hand is the marker's centred
        // child, so moving the marker carries the hand along.
        SceneKit.Rect(marker).At(TopLeft, Vector2.zero, new Vector2(10, 10));
        var trailing = Pointer("Tracking_Hand", marker.transform);
        trailing.GetComponent<UIRect>().At(Center, Vector2.zero, new Vector2(84, 84));
        var follow = lookParent.AddComponent<Hand_Follow_3D_Target>();
        follow.UI_Element = marker.GetComponent<UIRect>();
        follow.dummy_Hand = trailing;
        follow.dummyhandrect = trailing.GetComponent<UIRect>();
        follow._Main_Camera = k.Camera.GetComponent<Camera>();
        tut._Hand_Follow_3D_Target = follow;
        var lookText = SceneKit.Panel("Look_Instruction", lookParent.transform, Bottom, new Vector2(0, -150), new Vector2(620, 64), new Color(0.16f, 0.62f, 0.56f, 0.92f), 18f);
        lookText.raycastTarget = false;
        Label("Text", lookText.transform, "Drag the screen to look at the hand's item", Center, Vector2.zero, new Vector2(600, 60), 28, Color.white, bold: true);
        tut.look_Around_Help_Green_BG = lookText.gameObject;
        // Takes the label as the panel's first child, which holds because nothing else was added
        // to lookText before it.
        tut.lookAround_instruction_text = lookText.transform.GetChild(0).gameObject;
        lookParent.SetActive(false);
        tut.Help_Look_Around_Recipe = lookParent;
        tut.Help_Look_Around = lookText.gameObject;

        // The Skip button, over the kitchen's HUD; it steps aside while a panel takes the screen.
        tut.Skip_Tutorial_Button = Bound_Button("Skip_Tutorial", g, "SKIP TUTORIAL", TopRight, new Vector2(-24, 170), new Vector2(270, 60), Red, tut, nameof(Tutorial_Refrences.Skip_Tutorial), fontSize: 26, active: false).gameObject;
        tut.Skip_Tutorial_Button.AddComponent<Panel_Avoids_Target>();
        // The conversation and the recipe card the lesson opens are the tutorial's own: the skip stays on them.
        var own = new List<Transform> { root };
        // root already covers the dialog panel and the tutorial's screens, as both hang below it.
        // The recipe card belongs to the HUD and is added separately, or left out when there is
        // none, so the array holds no null.
        if (ui.RecipeDetail_Panel != null) own.Add(ui.RecipeDetail_Panel.transform);
        tut.Skip_Tutorial_Button.AddComponent<Hides_Under_Panels>().Own = own.ToArray();

        // The pointing hand comes last, so it is drawn over the buttons it points at.
        var hand = k.Ui_Tutorial_Hand;
        hand.transform.SetParent(g, false);
        hand.GetComponent<UIRect>().sizeDelta = new Vector2(84, 84);
        var img = hand.GetComponent<Image>();
        // The object's own image is made fully transparent; what is seen are the ring, dot and TAP
        // that Pointer_Look adds as children.
        img.color = new Color(1, 1, 1, 0f);
        Pointer_Look(hand.transform);
        hand.AddComponent<Hand_Movement>();
        tut.Tutorial_Hand = hand;

        // The coffee lesson and its walking zone at the coffee corner.
        var driver = coffee.gameObject.AddComponent<CoffeeRecipe_Tutorial>();
        driver._Coffee_Recipie = coffee;
        coffee._CoffeeRecipe_Tutorial = driver;
        tut._CoffeeRecipe_Tutorial = driver;
        driver.Stand_Pos_Rot = SceneKit.Empty("Stand_Pos_Rot", coffee.transform, CoffeeStation.Coffee_Stand);
        driver.Stand_Pos_Rot_For_Delivery = SceneKit.Empty("Stand_Pos_Rot_For_Delivery", coffee.transform, new Vector3(-4.2f, 0f, 1.0f), new Vector3(0, 270, 0));
        driver.Tutorial_Obj = SceneKit.Empty("Tutorial_Obj", coffee.transform);
        var zone = SceneKit.Empty("Walk_Lesson_Zone", coffee.transform, CoffeeStation.Coffee_Stand);
        var zc = zone.AddComponent<BoxCollider>();
        // The box is 2 high with its centre raised by 1, so it reaches from the stand point's
        // height up to 2, and it extends 0.85 to each side in x and 0.8 in z. It has to stay a
        // trigger: it covers the very spot the player is sent to, and a solid box could keep them
        // out.
        zc.isTrigger = true; zc.size = new Vector3(1.7f, 2f, 1.6f); zc.center = new Vector3(0, 1f, 0);
        zone.layer = Walk_Block_Layer;
        var lesson = zone.AddComponent<Tutorial_Handler1>();
        // Reaching the corner leads into the recipe-screen lesson; closing the recipe card it opens starts the coffee.
        lesson.SubTutorial_Event_End.Bind(driver, nameof(CoffeeRecipe_Tutorial.Walk_Lesson_Done));
        zone.SetActive(false);
        var screenLesson = SceneKit.Empty("Tutorial_LED_Lesson", g);
        SceneKit.Rect(screenLesson).Fill();
        var screenCard = SceneKit.Panel("Screen_Hint", screenLesson.transform, Top, new Vector2(0, 110), new Vector2(760, 84), Panel_Color, 18f);
        screenCard.raycastTarget = false;
        var screenText = Label("Text", screenCard.transform, "Every order shows on the recipe screen. Look at it and press its button to read the recipe.",
            Center, Vector2.zero, new Vector2(730, 76), 26, Color.white);
        screenText.raycastTarget = false;
        screenText.gameObject.AddComponent<typeWiter>().textReal = screenText;
        var screen = screenLesson.AddComponent<Tutorial_LED_Interaction>();
        screen.Lesson_Ended.Bind(driver, nameof(CoffeeRecipe_Tutorial.Tutorial_Based_On_Counter));
        screenLesson.SetActive(false);
        tut._Tutorial_LED_Interaction = screen;
        driver.Walk_Zone = zone;
        ok.onClick.Bind(driver, nameof(CoffeeRecipe_Tutorial.Instruction_Read));
        // One entry per step of the coffee, 13 in all, and the position is what counts. Repeats
        // are needed: the ingredient pouring effect stands at 3, 5 and 7, after powder, sugar and
        // milk, and the kettle at 0 and again at 9, after the machine. The fields are read at this
        // moment, so the station and k.Delivery must already hold their objects.
        driver.Next_Obj.AddRange(new[]
        {
            coffee.Coffee_Kettle, coffee.Dummy_Coffee_Place_Effect, coffee.Coffee_Powder, coffee.Dummy_Ingredients_Pouring_Effect,
            coffee.Sugar, coffee.Dummy_Ingredients_Pouring_Effect, coffee.Milk, coffee.Dummy_Ingredients_Pouring_Effect,
            coffee.Coffee_Maching, coffee.Coffee_Kettle, coffee.Dummy_Prepared_Coffee_Pour_Effect, coffee.Cup, k.Delivery.Delivery_Main_Object,
        });
        tut.LED_Panel = k.Led_Screen;
        // Set last, when the objects and bindings above are in place, so whoever checks this flag
        // does not meet half-filled references.
        tut.Lessons_Available = true;
    }

    /// <summary>A pointing hand: a gold ring around a finger-tip dot, with a small "TAP".</summary>
    internal static GameObject Pointer(string name, Transform parent)
    {
        var p = SceneKit.Empty(name, parent);
        SceneKit.Rect(p).At(Center, Vector2.zero, new Vector2(84, 84));
        Pointer_Look(p.transform);
        return p;
    }

    /// <summary>
    /// Separate from Pointer because the HUD's existing hand gets the same look. Ring and dot are
    /// circles, with radius 36 on 72 and 15 on 30. No part takes raycasts; otherwise the hand would
    /// catch the tap meant for the button under it.
    /// </summary>
    internal static void Pointer_Look(Transform t)
    {
        var ring = SceneKit.Panel("Ring", t, Center, Vector2.zero, new Vector2(72, 72), new Color(1f, 0.78f, 0.24f, 0.55f), 36f);
        ring.raycastTarget = false;
        var dot = SceneKit.Panel("Tip", t, Center, Vector2.zero, new Vector2(30, 30), Gold, 15f);
        dot.raycastTarget = false;
        var tap = Label("Tap", t, "TAP", Center, new Vector2(0, 52), new Vector2(84, 30), 22, Gold, bold: true);
        tap.raycastTarget = false;
    }
}
