/*
 * Creates the kitchen's whole 2D interface once, in code, and wires it to the scripts that run it.
 * Build makes the canvas and its UI_Handler, then adds widgets from back to front, because later
 * ones are drawn over earlier ones; the larger panels have builders of their own. References go
 * out through the UI_Handler, the GameManager and the fields of KitchenParts, from which later
 * steps read, so the order of calls matters. Buttons are bound to a target object and a method
 * name given as text, so renaming such a method means changing the string here. Panels that wait
 * for an event are built hidden, and their scripts show them.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>The kitchen's HUD: controls, banner, timer, order card and the menus.</summary>
internal static class KitchenHud
{
    /// <summary>Volume of the cooking timer's running sound (the kitchen music plays at 0.15).</summary>
    internal const float Cooking_Loop_Volume = 0.1f;

    /// <summary>
    /// k.GameManager and k.Camera must exist, and the camera must already carry a
    /// Controller_Marger. Positions are offsets from the named anchor with y growing downwards, so
    /// something tied to the bottom needs a negative y to move up into the screen.
    /// </summary>
    internal static void Build(KitchenParts k)
    {
        var canvas = SceneKit.Canvas("HUD");
        canvas.gameObject.AddComponent<Text_Size_Applier>();
        k.Hud = canvas;
        var ui = canvas.gameObject.AddComponent<UI_Handler>();
        k.Ui = ui;
        // The UI_Handler and the GameManager hold each other, so both links are set before any
        // widget is bound to the handler.
        k.GameManager._UI_Handler = ui;
        ui._GameManager = k.GameManager;
        var root = canvas.transform;

        // ---- gameplay controls (panel 0): look field, joystick, crosshair
        var fps = Group("FPS_Panel", root);
        // An invisible picture over the whole screen that catches the drag for looking round. It
        // is the first child of the group, so the joystick made after it lies on top and gets its
        // own touches.
        var look = SceneKit.Screen("Look_Field", fps.transform, new Color(0, 0, 0, 0));
        var field = look.gameObject.AddComponent<TouchField>();
        // The corner radius of 105 is half of 210, which turns the square panel into a circle; the
        // knob does the same with 45 and 90.
        var stick = SceneKit.Panel("Joystick", fps.transform, BottomLeft, new Vector2(60, -60), new Vector2(210, 210), new Color(1, 1, 1, 0.18f), 105f);
        var joystick = stick.gameObject.AddComponent<Joystick>();
        var knob = SceneKit.Panel("Knob", stick.transform, Center, Vector2.zero, new Vector2(90, 90), new Color(1, 1, 1, 0.55f), 45f);
        // Pictures that only show something do not take touches, otherwise a finger on the knob
        // would miss the joystick under it. The same is done for the crosshair and the HUD boxes,
        // so a drag across them still reaches the look field.
        knob.raycastTarget = false;
        ui.Joy_Stick_Knob = knob.gameObject;
        ui.JoyStick = stick.gameObject;
        stick.gameObject.AddComponent<Joystick_Visibility>()._Joystick = joystick;
        ui.DragField = look.gameObject;
        var cross = SceneKit.Panel("CrossHair", fps.transform, Center, Vector2.zero, new Vector2(14, 14), Color.white, 7f);
        cross.raycastTarget = false;
        var ring = SceneKit.Panel("Ring", cross.transform, Center, Vector2.zero, new Vector2(30, 30), new Color(1, 1, 1, 0.35f), 15f);
        ring.raycastTarget = false;
        ui.CrossHair = cross.gameObject;
        ui.FPS_Control_Panel = fps;
        // This adds Crosshair_Feedback to the FPS group, and the loop that fills Keep_Clear_Of
        // fetches it from there later, so it has to run first.
        Build_Crosshair_Feedback(k, ui, fps.transform, ring);
        // The camera's controller reads movement from the joystick and turning from the look
        // field, so without these two links the player's touches would have no effect.
        var marger = k.Camera.GetComponent<Controller_Marger>();
        marger.Move_Joy_Stick = joystick;
        marger._FixedTouchField = field;

        // ---- objective banner and its info button
        var banner = SceneKit.Panel("Objective_Banner", root, Top, new Vector2(-20, 18), new Vector2(740, 78), Hud_Color, 18f);
        banner.raycastTarget = false;
        banner.gameObject.AddComponent<Panel_Avoids_Target>();
        var bannerText = Label("Objective_Text", banner.transform, "", Center, Vector2.zero, new Vector2(720, 70), 28, Color.white, bold: true);
        // Comes after the Label's own place and size, so the text follows the banner's size with a
        // margin of 10.
        bannerText.rect.Fill(10);
        var objective = banner.gameObject.AddComponent<Objective_FewSec>();
        objective.FiveSec_Text = bannerText;
        // Under the banner's middle: its right end is taken by the day label beside the cash.
        var count = Label("Step_Count", banner.transform, "", Bottom, new Vector2(0, 26), new Vector2(200, 40), 28, Gold, TextAnchor.MiddleCenter, true);
        count.outline = new Color(0, 0, 0, 0.85f);
        count.raycastTarget = false;
        // The count starts hidden apart from the banner, so showing the banner alone does not
        // bring it up; Objective_FewSec gets both texts and the info button to work with.
        count.gameObject.SetActive(false);
        objective.Count_Text = count;
        // The Objective_FewSec component sits on this hidden object, so another script has to show
        // the banner, reaching it through ui._Objective_FewSec.
        banner.gameObject.SetActive(false);
        ui._Objective_FewSec = objective;
        var info = Bound_Button("Info_Button", root, "?", Top, new Vector2(-430, 24), new Vector2(64, 64), Blue, ui, "Info_Gameplay", fontSize: 36, active: false);
        objective._Button = info.gameObject;

        // ---- cooking timer
        var timerPanel = SceneKit.Panel("Cooking_Timer", root, Right, new Vector2(-24, -40), new Vector2(220, 172), Hud_Color, 18f);
        timerPanel.raycastTarget = false;
        timerPanel.gameObject.AddComponent<Panel_Avoids_Target>();
        var timer = timerPanel.gameObject.AddComponent<Timer_Scripts>();
        var timerVoice = timerPanel.gameObject.AddComponent<AudioSource>();
        // Without this the voice could start as soon as the panel is switched on, before the timer
        // has chosen a clip.
        timerVoice.playOnAwake = false;
        // The machine's bubbling sits under the kitchen music (which plays at 0.15).
        timerVoice.volume = Cooking_Loop_Volume;
        var clock = SceneKit.Panel("Clock", timerPanel.transform, TopLeft, new Vector2(14, 14), new Vector2(64, 64), Color.white, 0f);
        clock.sprite = ClockSprite(); clock.raycastTarget = false;
        // Both marks lie on the middle of the clock picture: its corner is at 14 and half its 64
        // px is 32, which gives 46. They are one pixel in size and centred, so only their position
        // counts. Moving the clock means moving them too.
        var clockStart = SceneKit.Empty("Clock_Start", timerPanel.transform); SceneKit.Rect(clockStart).At(TopLeft, new Vector2(46, 46), Vector2.one, Center);
        var clockTarget = SceneKit.Empty("Clock_Target", timerPanel.transform); SceneKit.Rect(clockTarget).At(TopLeft, new Vector2(46, 46), Vector2.one, Center);
        timer.Time_Obj = clock.gameObject; timer.Ini_Pos = clockStart.transform; timer.Timer_Target = clockTarget;
        timer._time_left_text = Label("Seconds", timerPanel.transform, "5", TopRight, new Vector2(-18, 8), new Vector2(120, 76), 60, Gold, TextAnchor.MiddleRight, true);
        Label("Caption", timerPanel.transform, "COOKING", Bottom, new Vector2(0, -42), new Vector2(200, 30), 22, Color.white, bold: true);
        // Filled_Bar returns the part that fills and gives the background through the out value,
        // which is dropped here; only the order card keeps it.
        timer.Time_Bar = Filled_Bar("Time_Bar", timerPanel.transform, Bottom, new Vector2(0, -14), new Vector2(190, 22), new Color(1, 1, 1, 0.2f), Gold, out _);
        timer._defulat_Sound = GameSounds.Clip("Cooking_Loop");
        timer._Completed_Sound = GameSounds.Clip("Delivery_Sound");
        // Hidden last, once the timer has its clock, texts, bar and sounds.
        timerPanel.gameObject.SetActive(false);
        ui._Timer_Scripts = timer;

        // ---- cash counter and the transaction list
        var cashBox = SceneKit.Panel("Cash_Counter", root, TopRight, new Vector2(-24, 18), new Vector2(230, 60), Hud_Color, 30f);
        cashBox.raycastTarget = false;
        cashBox.gameObject.AddComponent<Panel_Avoids_Target>();
        var coin = SceneKit.Panel("Coin", cashBox.transform, Left, new Vector2(10, 0), new Vector2(40, 40), Gold, 20f);
        coin.raycastTarget = false;
        Label("C", coin.transform, "c", Center, Vector2.zero, new Vector2(40, 40), 26, Dark, bold: true);
        var cashText = Label("Total_Cash", cashBox.transform, "0", Right, new Vector2(-16, 0), new Vector2(160, 50), 32, Color.white, TextAnchor.MiddleRight, true);
        var rows = SceneKit.Empty("Transactions", root);
        SceneKit.Rect(rows).At(TopRight, new Vector2(-24, 160), new Vector2(260, 220));
        rows.AddComponent<Vertical_List_Layout>().Row_Height = 34f;
        // The pattern for a line of the cash list. It is a sibling of Transaction_List and not
        // inside it, so it takes no place among the rows shown there.
        var rowTemplate = SceneKit.Panel("Transaction_Row", rows.transform, TopLeft, Vector2.zero, new Vector2(260, 34), Hud_Color, 10f);
        rowTemplate.raycastTarget = false;
        var rowText = Label("Info", rowTemplate.transform, "", Center, Vector2.zero, new Vector2(250, 34), 22, Color.white, TextAnchor.MiddleRight, true);
        rowText.rect.Fill(6);
        // Each row carries its own lifetime: a clip of 3 seconds whose marker at 2.5 names
        // Delete_Item. The name has to match a method on the row's CashDeduction_Visibility, or
        // the row would not be removed.
        var rowLife = new AnimationClip("Row_Life", 3f);
        rowLife.AddMarker(2.5f, "Delete_Item");
        rowTemplate.gameObject.AddComponent<Animation>().clip = rowLife;
        var row = rowTemplate.gameObject.AddComponent<CashDeduction_Visibility>();
        row.Infotext = rowText;
        // The template stays switched off, so a row made from it has to be switched on by whoever
        // adds it to the list.
        rowTemplate.gameObject.SetActive(false);
        var rowParent = SceneKit.Empty("Transaction_List", rows.transform);
        SceneKit.Rect(rowParent).Fill();
        rowParent.AddComponent<Vertical_List_Layout>().Row_Height = 34f;
        k.Ui_Cash_Text = cashText;
        // The story day beside the cash: "Day 2 · order 1 of 3".
        var dayBox = SceneKit.Panel("Day_Box", root, TopRight, new Vector2(-96, 96), new Vector2(330, 44), Hud_Color, 22f);
        dayBox.raycastTarget = false;
        var dayText = Label("Day_Text", dayBox.transform, "", Center, Vector2.zero, new Vector2(320, 40), 26, Color.white, bold: true);
        dayText.minFontSize = 16;   // a long dish name in free play shrinks to the box
        // Day_Label writes the text itself; here it gets only the label to write to.
        var dayLabel = dayBox.gameObject.AddComponent<Day_Label>();
        dayLabel.Label = dayText;
        dayBox.gameObject.AddComponent<Panel_Avoids_Target>();
        k.Ui_Row_Template = row;
        k.Ui_Row_Parent = rowParent.transform;

        // ---- pause button (always at hand)
        ui.Pause_Button = Bound_Button("Pause_Button", root, "II", TopRight, new Vector2(-24, 90), new Vector2(64, 60), Blue, ui, "Pause_Gameplay", KeyCode.Escape, 30).gameObject;
        // It fades off a target behind it (the egg beater on the shelf) and stays pressable meanwhile.
        ui.Pause_Button.AddComponent<Panel_Avoids_Target>();

        // ---- action buttons
        var actions = Group("Intraction_Panel", root);
        // The handler has two fields for this one group, spelled differently. Both must point to
        // it, or code that reads the other one finds nothing.
        ui.Intraction_Panel = actions;
        ui.Interation_Panel = actions;
        // Pick, Throw, Open and Close share this place, and they also share the E key. They are
        // built hidden, and only one should be shown at a time; two together would lie on each
        // other and both answer to E.
        var actionPos = new Vector2(-70, -150);
        var actionSize = new Vector2(220, 96);
        ui.Pick_Button = Bound_Button("Pick_Button", actions.transform, "PICK  [E]", BottomRight, actionPos, actionSize, Green, ui, "Pick_Button_Pressed", KeyCode.E, active: false).gameObject;
        ui.Throw_Button = Bound_Button("Throw_Button", actions.transform, "PLACE  [E]", BottomRight, actionPos, actionSize, Blue, ui, "Throw_Button_Pressed", KeyCode.E, active: false).gameObject;
        ui.Open_Button = Bound_Button("Open_Button", actions.transform, "USE  [E]", BottomRight, actionPos, actionSize, Button_Orange, ui, "Open_Button_Pressed", KeyCode.E, active: false).gameObject;
        ui.Close_Button = Bound_Button("Close_Button", actions.transform, "CLOSE  [E]", BottomRight, actionPos, actionSize, Button_Orange, ui, "Close_Button_Pressed", KeyCode.E, active: false).gameObject;
        // 110 px higher than the others, which leaves 14 px above their 96 px height, so it can be
        // shown beside one of them. It has no key.
        ui.Garbage_clean_Button = Bound_Button("Clean_Button", actions.transform, "CLEAN", BottomRight, actionPos + new Vector2(0, -110), actionSize, Green, ui, "Clean_ButtonPressed", active: false).gameObject;
        // The one action button on screen fades off the target as the other panels do (a big pizza under it).
        foreach (var b in new[] { ui.Pick_Button, ui.Throw_Button, ui.Open_Button, ui.Close_Button, ui.Garbage_clean_Button })
            b.AddComponent<Panel_Avoids_Target>();
        var prompt = Label("Pick_Up_Prompt", actions.transform, "Look at the glowing item and press PICK", Bottom, new Vector2(0, -150), new Vector2(700, 40), 26, Color.white, bold: true);
        // Only this line of text is hidden; its parent group stays as it is, so the handler can
        // show the prompt without touching the buttons.
        prompt.gameObject.SetActive(false);
        ui.Pick_up_prompt_text = prompt.gameObject;

        // ---- the order card sits above the controls (zoomed, its dimmed panel blocks them) and under the menus
        Build_Order_Card(k, ui, root);
        // The crosshair's label steps aside for the widgets drawn over it.
        var feedback = fps.GetComponent<Crosshair_Feedback>();
        // Runs after Build_Order_Card because k.Order_Card is set there. An entry that is null or
        // has no UIRect is passed over, so the list may name widgets that are missing. Hidden ones
        // are listed too, since they may appear later.
        foreach (var w in new[] { ui.Pick_Button, ui.Throw_Button, ui.Open_Button, ui.Close_Button, ui.Garbage_clean_Button, banner.gameObject, count.gameObject, k.Order_Card,
                     cashBox.gameObject, dayBox.gameObject, ui.Pause_Button, timerPanel.gameObject })
            if (w != null && w.GetComponent<UIRect>() is UIRect rect) feedback.Keep_Clear_Of.Add(rect);
        // Made after the order card so that it covers it, and before the menus, which cover it in
        // turn.
        Build_Unavailable_Order_Notice(ui, root);

        // ---- the panels, in the order of UI_Enum
        var pausePanel = Build_Pause_Panel(ui, root);
        var levelComplete = Build_Level_Complete_Panel(k, ui, root);
        // The panel is kept in a variable because it is used twice below: it gets a helper that
        // hides the order panel, the parent of the card, and it takes its slot in UI_Panels.
        var levelFail = Build_Level_Fail_Panel(ui, root);
        // The failed order's card (TIME'S UP) goes when the level-fail screen comes, rather than showing through it.
        levelFail.AddComponent<Hides_While_Shown>().Targets.Add(k.Order_Card.transform.parent.gameObject);
        var levelInfo = SceneKit.Screen("Level_Info_Panel", root, Dim);
        var infoCard = SceneKit.Panel("Card", levelInfo.transform, Center, Vector2.zero, new Vector2(720, 320), Panel_Color, 24f);
        ui.Objective_Info_Text = Label("Info_Text", infoCard.transform, "", Center, new Vector2(0, -30), new Vector2(660, 180), 30, Color.white);
        // The role lets a gamepad's decline button close this panel, though no keyboard key is
        // given.
        Bound_Button("OK", infoCard.transform, "OK", Bottom, new Vector2(0, -24), new Vector2(200, 70), Green, ui, "Exit_Info_Gameplay").role = ButtonRole.Decline;
        levelInfo.gameObject.SetActive(false);
        // A red, see-through sheet over the whole screen, with no text or button of its own.
        var failImage = SceneKit.Screen("Fail_Image", root, new Color(0.5f, 0f, 0f, 0.35f));
        failImage.gameObject.SetActive(false);
        var dialog = SceneKit.Screen("Dialog_Panel", root, Dim);
        var dialogCard = SceneKit.Panel("Card", dialog.transform, Bottom, new Vector2(0, -30), new Vector2(1000, 220), Panel_Color, 24f);
        ui.Dialog_Text = Label("Dialog_Text", dialogCard.transform, "", Center, new Vector2(0, -20), new Vector2(940, 140), 30, Color.white, TextAnchor.UpperLeft);
        // The voice sits on the text object itself, so the script that writes the dialogue can
        // find it there; playOnAwake is off so that showing the text makes no sound.
        ui.Dialog_Text.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        // Hidden apart from its panel, so the dialogue can be on screen before the player is
        // allowed to go on.
        ui.Next_Dialog_Button = Bound_Button("Next", dialogCard.transform, "NEXT", BottomRight, new Vector2(-20, -16), new Vector2(180, 64), Green, ui, "Next_Instruction_Pressed", active: false).gameObject;
        dialog.gameObject.SetActive(false);
        var xray = SceneKit.Screen("Progress_Panel", root, Dim);
        var xrayCard = SceneKit.Panel("Card", xray.transform, Center, Vector2.zero, new Vector2(640, 220), Panel_Color, 24f);
        ui.Xray_Discription = Label("Description", xrayCard.transform, "", Top, new Vector2(0, 20), new Vector2(600, 60), 30, Color.white, bold: true);
        ui.Xray_delay_Fill_Image = Filled_Bar("Fill", xrayCard.transform, Center, new Vector2(0, 10), new Vector2(560, 34), new Color(1, 1, 1, 0.2f), Green, out _);
        ui.Xray_Progress = Label("Progress", xrayCard.transform, "", Bottom, new Vector2(0, -20), new Vector2(600, 44), 26, Color.white);
        xray.gameObject.SetActive(false);
        // An empty group with nothing to show. It is there to fill the last slot of the list
        // below.
        var surgery = Group("Surgery_Panel", root, false);

        // The position in this list is the panel's number: FPS is 0, Pause 1, Level_Complete 2,
        // and so on to Surgery_Panel at 9. The entry with null at 4 holds a place without a panel,
        // so code that walks the list must allow for it. Inserting or removing an entry shifts
        // every later number away from UI_Enum.
        ui.UI_Panels = new List<UI_Data_Class>
        {
            new("FPS", fps),
            new("Pause", pausePanel),
            new("Level_Complete", levelComplete),
            new("Level_Fail", levelFail),
            new("None", null),
            new("Level_Info", levelInfo.gameObject),
            new("Fail_Image", failImage.gameObject),
            new("Dialog_Panel", dialog.gameObject),
            new("XRay_Delay_Panel", xray.gameObject),
            new("Surgery_Panel", surgery),
        };

        // ---- recipe card (from the LED screen), rate-us, shop, reward and notification panels
        var detail = SceneKit.Screen("Recipe_Detail_Panel", root, Dim);
        var detailCard = SceneKit.Panel("Card", detail.transform, Center, Vector2.zero, new Vector2(760, 420), Cream, 24f);
        Label("Title", detailCard.transform, "TODAY'S RECIPE", Top, new Vector2(0, 20), new Vector2(700, 60), 40, Dark, bold: true).outline = Color.clear;
        // Stored in k as well, so the text can be replaced after the HUD is built; what stands
        // here is the general help shown until then.
        k.Ui_Detail_Text = Label("Steps", detailCard.transform,
            "The order card tells you what to make and how long the customer waits.\n\n" +
            "The banner at the top gives each step; the glowing item is the next one to use. " +
            "Look at it and press the button that appears (or press E).",
            Center, new Vector2(0, 0), new Vector2(700, 230), 28, Dark, TextAnchor.UpperLeft);
        // Dark text on the cream cards has its outline cleared, and so has the title above; white
        // text over the game picture keeps one so it can be read against any background.
        k.Ui_Detail_Text.outline = Color.clear;
        // The button, the E key and the gamepad's accept button lead to the same StartRecipe_Now.
        Bound_Button("Start", detailCard.transform, "LET'S COOK  [E]", Bottom, new Vector2(0, -24), new Vector2(300, 70), Green, ui, "StartRecipe_Now", KeyCode.E).role = ButtonRole.Primary;
        detail.gameObject.SetActive(false);
        ui.RecipeDetail_Panel = detail.gameObject;

        var rate = SceneKit.Screen("RateUs_Panel", root, Dim);
        var rateCard = SceneKit.Panel("Card", rate.transform, Center, Vector2.zero, new Vector2(640, 300), Panel_Color, 24f);
        Label("Ask", rateCard.transform, "Enjoying the kitchen? Rate us!", Top, new Vector2(0, 40), new Vector2(600, 80), 32, Color.white, bold: true);
        Bound_Button("Rate", rateCard.transform, "RATE NOW", BottomLeft, new Vector2(40, -30), new Vector2(240, 70), Green, ui, "RateUS_RateUsNow").role = ButtonRole.Primary;
        // The two answers have opposite roles, so a gamepad can accept or decline without moving a
        // cursor. No key is bound, so the E used for cooking cannot answer by accident.
        Bound_Button("Later", rateCard.transform, "NOT NOW", BottomRight, new Vector2(-40, -30), new Vector2(240, 70), Blue, ui, "RateUS_NewAskMeAgain").role = ButtonRole.Decline;
        rate.gameObject.SetActive(false);
        ui.RateUsDialog_Panel = rate.gameObject;

        // The shop panels are built in another class but added at this point of the order, so they
        // lie over the HUD and the menus made so far.
        KitchenShop.Build_Shop_Panels(k, ui, root);
        var notify = SceneKit.Screen("Notification_Reward_Panel", root, Dim);
        Label("Text", notify.transform, "Welcome back! +100 cash", Center, Vector2.zero, new Vector2(700, 80), 40, Gold, bold: true);
        notify.gameObject.SetActive(false);
        // This one is handed to the GameManager instead of the UI_Handler, so that is where it is
        // shown from.
        k.GameManager.NotificationRewardPanel = notify.gameObject;
        var promptLine = Label("Prompt", root, "", Center, new Vector2(0, 120), new Vector2(800, 50), 28, Gold, bold: true);
        promptLine.gameObject.SetActive(false);
        ui.Prompt_Text = promptLine;

        // Needs k.GameManager, which receives the finished result script.
        Build_Practice_Panel(k, root);

        // ---- anchors other parts use: price tags and coin bursts
        var tagAnchor = SceneKit.Panel("Price_Tag_Anchor", root, TopLeft, Vector2.zero, new Vector2(10, 10), new Color(1, 1, 1, 0), 0f);
        // Both anchors are invisible and only mark a place. This one has an Image, though fully
        // transparent, so it must be told not to take touches.
        tagAnchor.raycastTarget = false;
        k.Ui_Price_Tag = tagAnchor;
        // The 48 is the middle of the cash box, 18 from the top plus half of its 60, so the mark
        // is level with the coin drawn there.
        var coinsStart = SceneKit.Empty("Coins_Start", root); SceneKit.Rect(coinsStart).At(TopRight, new Vector2(-200, 48), new Vector2(10, 10));
        k.Ui_Coins_Start = coinsStart;


        // ---- tutorial pointers (hidden: the tutorial is not part of this kitchen's orders)
        var tutorial = Group("Tutorial", root, true);
        var hand = SceneKit.Panel("Tutorial_Hand", tutorial.transform, Center, Vector2.zero, new Vector2(60, 60), new Color(1, 1, 1, 0.8f), 30f);
        hand.raycastTarget = false;
        // Only the hand is hidden while its group stays active, so showing the hand alone is
        // enough.
        hand.gameObject.SetActive(false);
        k.Ui_Tutorial_Hand = hand.gameObject;
    }

    /// <summary>The result card of a practice order: time, stars, the record; AGAIN, RECIPES and HOME.</summary>
    internal static void Build_Practice_Panel(KitchenParts k, Transform root)
    {
        // The script sits on an object of its own, which stays active, and not on the panel that
        // is hidden at the end. That way it can run, and show the panel, while nothing is on
        // screen.
        var holder = SceneKit.Empty("Practice_Result", root);
        var result = holder.AddComponent<Practice_Result>();
        var panel = SceneKit.Screen("Practice_Result_Panel", root, Dim);
        var card = SceneKit.Panel("Card", panel.transform, Center, Vector2.zero, new Vector2(820, 520), Cream, 28f);
        result.Title = Label("Title", card.transform, "", Top, new Vector2(0, 20), new Vector2(780, 70), 46, Green, bold: true);
        result.Title.outline = Color.clear;
        var star = StarSprite();
        // Five slots 80 px apart, starting at -160, give -160, -80, 0, 80 and 160, so the row is
        // centred and leaves 8 px between the 72 px stars. The count is fixed here and the script
        // gets the stars from left to right.
        for (int i = 0; i < 5; i++)
        {
            var back = SceneKit.Panel("Star_Slot_" + i, card.transform, Top, new Vector2(-160 + i * 80, 100), new Vector2(72, 72), new Color(0, 0, 0, 0.12f), 36f);
            back.raycastTarget = false;
            var s = SceneKit.Panel("Star_" + i, back.transform, Center, Vector2.zero, new Vector2(72, 72), Color.white, 0f);
            s.sprite = star; s.raycastTarget = false;
            // Only the bright star is hidden. Its dark slot stays, so the player sees how many
            // were missed.
            s.gameObject.SetActive(false);
            result.Stars.Add(s.gameObject);
        }
        result.Time_Line = Label("Time", card.transform, "", Top, new Vector2(0, 196), new Vector2(780, 50), 34, Dark, bold: true);
        result.Time_Line.outline = Color.clear;
        result.Best_Line = Label("Best", card.transform, "", Top, new Vector2(0, 250), new Vector2(780, 44), 28, Dark);
        result.Best_Line.outline = Color.clear;
        result.New_Best = Label("New_Best", card.transform, "New best!", Top, new Vector2(0, 300), new Vector2(780, 56), 40, Button_Orange, bold: true);
        // The pulse is on the line itself, which is hidden next, so both come and go with it.
        result.New_Best.gameObject.AddComponent<Text_Pulse>();
        result.New_Best.gameObject.SetActive(false);
        // The buttons call the result script and not the UI_Handler, so a practice order does not
        // go through the handler's level-complete methods.
        result.Home_Button = Bound_Button("Home", card.transform, "HOME", BottomLeft, new Vector2(40, -30), new Vector2(220, 80), Blue, result, "Home").gameObject;
        result.Recipes_Button = Bound_Button("Recipes", card.transform, "RECIPES", Bottom, new Vector2(0, -30), new Vector2(220, 80), Button_Orange, result, "Recipes").gameObject;
        result.Again_Button = Bound_Button("Again", card.transform, "AGAIN  [E]", BottomRight, new Vector2(-40, -30), new Vector2(220, 80), Green, result, "Again", KeyCode.E).gameObject;
        panel.gameObject.SetActive(false);
        result.Panel = panel.gameObject;
        k.GameManager._Practice_Result = result;
    }

    /// <summary>The notice for an order this kitchen cannot cook yet (its recipe has no station controller).</summary>
    internal static void Build_Unavailable_Order_Notice(UI_Handler ui, Transform root)
    {
        // As with the practice result, the watcher stays active while its panel is hidden, since a
        // script on the panel itself would be switched off with it.
        var watcher = SceneKit.Empty("Unavailable_Order_Watcher", root);
        var notice = watcher.AddComponent<Unavailable_Order_Notice>();
        var panel = SceneKit.Screen("Unavailable_Order_Panel", root, new Color(0f, 0f, 0f, 0.7f));
        var card = SceneKit.Panel("Card", panel.transform, Center, Vector2.zero, new Vector2(820, 380), Panel_Color, 24f);
        Label("Title", card.transform, "NOT ON THE MENU YET", Top, new Vector2(0, 26), new Vector2(780, 70), 48, Gold, bold: true);
        // Left empty here; the notice fills it in, so the text can suit the order that was
        // refused.
        notice.Message = Label("Message", card.transform, "", Center, new Vector2(0, -20), new Vector2(760, 140), 30, Color.white);
        notice.Next_Button = Bound_Button("Next", card.transform, "NEXT ORDER  [E]", BottomRight, new Vector2(-40, -30), new Vector2(340, 80), Green,
            notice, "Next_Cookable_Order", KeyCode.E).gameObject;
        Bound_Button("Home", card.transform, "HOME", BottomLeft, new Vector2(40, -30), new Vector2(240, 80), Blue, notice, "Go_Home");
        panel.gameObject.SetActive(false);
        notice.Panel = panel.gameObject;
        notice._UI_Handler = ui;
    }

    /// <summary>
    /// Builds the menu hidden, keeps it in ui.Pause_Panel and also returns it, because Build needs
    /// the same object for slot 1 of UI_Panels.
    /// </summary>
    internal static GameObject Build_Pause_Panel(UI_Handler ui, Transform root)
    {
        var panel = SceneKit.Screen("Pause_Panel", root, new Color(0f, 0f, 0f, 0.78f));
        // Children 0, 1, 2 are the Home, Restart and Resume buttons.
        Bound_Button("Home", panel.transform, "HOME", Center, new Vector2(0, 90), new Vector2(320, 80), Blue, ui, "Pause_Menu_Home");
        Bound_Button("Restart", panel.transform, "RESTART", Center, new Vector2(0, 190), new Vector2(320, 80), Button_Orange, ui, "Pause_Menu_Restart");
        // Esc closes the pause menu as it opens it.
        Bound_Button("Resume", panel.transform, "RESUME  [Esc]", Center, new Vector2(0, -10), new Vector2(320, 80), Green, ui, "Pause_Menu_Resume", KeyCode.Escape);
        // The title is created after the buttons although it stands above them, because a child
        // added earlier would push the buttons away from places 0, 1 and 2.
        Label("Title", panel.transform, "PAUSED", Center, new Vector2(0, -140), new Vector2(600, 90), 64, Color.white, bold: true);
        panel.gameObject.SetActive(false);
        ui.Pause_Panel = panel.gameObject;
        return panel.gameObject;
    }

    /// <summary>
    /// Returns the hidden panel for slot 3 of UI_Panels. The panel is not stored anywhere else
    /// here, so the list is how the handler reaches it.
    /// </summary>
    internal static GameObject Build_Level_Fail_Panel(UI_Handler ui, Transform root)
    {
        var panel = SceneKit.Screen("Level_Fail_Panel", root, Dim);
        var card = SceneKit.Panel("Card", panel.transform, Center, Vector2.zero, new Vector2(640, 360), Panel_Color, 24f);
        Label("Title", card.transform, "ORDER FAILED", Top, new Vector2(0, 30), new Vector2(600, 80), 54, Red, bold: true);
        Label("Why", card.transform, "The customer could not wait any longer.", Center, new Vector2(0, -10), new Vector2(600, 60), 28, Color.white);
        // The primary role makes trying again the gamepad's accept action; no keyboard key is
        // bound to either button.
        Bound_Button("Restart", card.transform, "TRY AGAIN", BottomLeft, new Vector2(40, -30), new Vector2(250, 76), Button_Orange, ui, "Lev_Fail_Menu_Restart").role = ButtonRole.Primary;
        Bound_Button("Home", card.transform, "HOME", BottomRight, new Vector2(-40, -30), new Vector2(250, 76), Blue, ui, "Lev_Fail_Menu_Home");
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// Builds the result screen hidden and returns it for slot 2 of UI_Panels. The texts and
    /// pictures the results are written to go into the Ui_ fields of k, so other builders can
    /// connect them afterwards.
    /// </summary>
    internal static GameObject Build_Level_Complete_Panel(KitchenParts k, UI_Handler ui, Transform root)
    {
        var panel = SceneKit.Screen("Level_Complete_Panel", root, Dim);
        var card = SceneKit.Panel("Card", panel.transform, Center, Vector2.zero, new Vector2(900, 620), Cream, 28f);
        var title = Label("Title", card.transform, "ORDER COMPLETE!", Top, new Vector2(0, 18), new Vector2(860, 70), 54, Green, bold: true);
        title.outline = Color.clear;
        var picture = SceneKit.Panel("Recipe_Image", card.transform, TopLeft, new Vector2(40, 110), new Vector2(200, 200), Color.white, 20f);
        // The picture starts as a plain white square and is passed on through k.Ui_Recipe_Image,
        // where the dish is put in.
        picture.raycastTarget = false;
        var star = StarSprite();
        var stars = new List<GameObject>();
        var slots = new List<GameObject>();
        for (int i = 0; i < 5; i++)
        {
            var back = SceneKit.Panel("Star_Slot_" + i, card.transform, Top, new Vector2(-160 + i * 80, 96), new Vector2(72, 72), new Color(0, 0, 0, 0.12f), 36f);
            back.raycastTarget = false;
            var s = SceneKit.Panel("Star_" + i, back.transform, Center, Vector2.zero, new Vector2(72, 72), Color.white, 0f);
            s.sprite = star; s.raycastTarget = false;
            // Unlike on the practice card, the stars are left active here and both stars and slots
            // are handed over, so the script that receives them must decide which ones to show.
            stars.Add(s.gameObject);
            slots.Add(back.gameObject);
        }
        var fameCaption = Label("Fame_Caption", card.transform, "FAME", TopLeft, new Vector2(280, 190), new Vector2(120, 40), 26, Dark, TextAnchor.MiddleLeft, true);
        fameCaption.outline = Color.clear;
        var fameBar = Filled_Bar("Fame_Bar", card.transform, TopLeft, new Vector2(390, 196), new Vector2(320, 28), new Color(0, 0, 0, 0.15f), Gold, out _);
        var fameText = Label("Fame_Text", card.transform, "0/50", TopLeft, new Vector2(720, 186), new Vector2(150, 46), 28, Dark, TextAnchor.MiddleLeft, true);
        fameText.outline = Color.clear;
        // The order of these names is a contract: values[0] to values[4] are handed out by number
        // as price, cost, profit, tip and total further down. Reordering the captions alone would
        // put figures beside the wrong words.
        string[] names = { "Price", "Ingredients", "Profit", "Tip", "Total earned" };
        var values = new Text[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Rows start at 250, 300, 350, 400 and 450, and the last one ends at 496. The buttons
            // begin at 510 on the 620 px card, so a sixth row would run into them.
            float y = 250 + i * 50;
            var n = Label("Caption_" + i, card.transform, names[i], TopLeft, new Vector2(280, y), new Vector2(300, 46), 30, Dark, TextAnchor.MiddleLeft, i == 4);
            n.outline = Color.clear;
            // Captions end at 580, where the values begin, and the values are aligned to the
            // right, so the figures line up. Row 4, the total, is the one drawn in green and with
            // a bold caption.
            values[i] = Label("Value_" + i, card.transform, "0 c", TopLeft, new Vector2(580, y), new Vector2(280, 46), 32, i == 4 ? Green : Dark, TextAnchor.MiddleRight, true);
            values[i].outline = Color.clear;
        }
        var dayLine = Label("Day_Line", card.transform, "", TopLeft, new Vector2(40, 330), new Vector2(220, 80), 24, Dark, bold: true);
        dayLine.outline = Color.clear;
        var served = dayLine.gameObject.AddComponent<Day_Label>();
        served.Label = dayLine;
        // The HUD uses the same component without this setting; with it, this label speaks of the
        // order just served.
        served.Names_Served_Order = true;
        // Home and Next are hidden apart from the panel and passed on through k, so they can
        // appear later than the results. Until Next is shown, E has no visible button to press.
        var home = Bound_Button("Home", card.transform, "HOME", BottomLeft, new Vector2(60, -30), new Vector2(280, 80), Blue, ui, "Lev_Comp_Menu_Home", active: false);
        var next = Bound_Button("Next", card.transform, "NEXT ORDER  [E]", BottomRight, new Vector2(-60, -30), new Vector2(340, 80), Green, ui, "Lev_Comp_Menu_Next", KeyCode.E, active: false);
        panel.gameObject.SetActive(false);
        k.Ui_Stars = stars;
        k.Ui_Star_Slots = slots;
        k.Ui_Fame_Text = fameText; k.Ui_Fame_Bar = fameBar;
        k.Ui_Price = values[0]; k.Ui_Cost = values[1]; k.Ui_Profit = values[2]; k.Ui_Tip = values[3]; k.Ui_Total = values[4];
        k.Ui_Recipe_Image = picture;
        k.Ui_Home = home.gameObject; k.Ui_Next = next.gameObject;
        // An empty mark inside the card, 140 px above its bottom edge. As a child of the card it
        // moves along with it.
        var coinSpawn = SceneKit.Empty("Coin_Spawn", card.transform); SceneKit.Rect(coinSpawn).At(Bottom, new Vector2(0, -140), new Vector2(10, 10));
        k.Ui_Coin_Spawn = coinSpawn.transform;
        return panel.gameObject;
    }

    /// <summary>
    /// Builds a full-screen dimmed panel with a small card on it, and stores the card, picture,
    /// timer and display in k. Build must call it before the crosshair's list and the level-fail
    /// panel, which both read k.Order_Card.
    /// </summary>
    internal static void Build_Order_Card(KitchenParts k, UI_Handler ui, Transform root)
    {
        var panel = SceneKit.Screen("Order_Panel", root, Dim);
        // The whole dimmed screen is a button, so with the card zoomed in a tap anywhere outside
        // it sends the card back.
        var panelButton = panel.gameObject.AddComponent<Button>();
        panelButton.targetGraphic = panel;
        var zoom = SceneKit.Empty("Order_Zoom_Pos", panel.transform); SceneKit.Rect(zoom).At(Center, new Vector2(0, -20), new Vector2(10, 10));
        var card = SceneKit.Panel("Order_Card", panel.transform, TopLeft, new Vector2(170, 171), new Vector2(300, 150), Cream, 18f);
        // With the pivot in the middle, 170 and 171 are the card's centre: at 300 by 150 it covers
        // x 20 to 320 and y 96 to 246. It also means the card grows evenly on all sides when it is
        // enlarged.
        card.rect.pivot = Center;
        // In its corner the card fades off a target behind it; zoomed (over the dimmed screen) it stays.
        card.gameObject.AddComponent<Panel_Avoids_Target>().Not_While_Shown = panel;
        var cardButton = card.gameObject.AddComponent<Button>();
        cardButton.targetGraphic = card;
        cardButton.disabledColor = Color.white;   // zoomed, the card is not pressable but stays bright
        var header = SceneKit.Panel("Header", card.transform, TopLeft, Vector2.zero, new Vector2(300, 40), Orange, 18f);
        header.raycastTarget = false;
        var headerText = Label("New_Order", header.transform, "NEW ORDER", Center, Vector2.zero, new Vector2(290, 36), 24, Color.white, bold: true);
        var picture = SceneKit.Panel("Clock", card.transform, TopLeft, new Vector2(14, 52), new Vector2(56, 56), Color.white, 0f);
        picture.sprite = ClockSprite();
        picture.raycastTarget = false;
        var recipeName = Label("Recipe_Name", card.transform, "", TopLeft, new Vector2(84, 46), new Vector2(206, 40), 28, Dark, TextAnchor.MiddleLeft, true);
        recipeName.outline = Color.clear;
        recipeName.minFontSize = 14;   // a long dish name shrinks to its box instead of running over the time
        var timeLeft = Label("Time_Left", card.transform, "0:00", TopLeft, new Vector2(84, 82), new Vector2(206, 34), 28, Dark, TextAnchor.MiddleLeft, true);
        timeLeft.outline = Color.clear;
        // The background comes out as fillBg because the display object at the end needs both the
        // moving part and what lies behind it.
        var fill = Filled_Bar("Timer_Fill", card.transform, Bottom, new Vector2(0, -10), new Vector2(280, 16), new Color(0, 0, 0, 0.15f), Green, out var fillBg);
        GameObject Banner(string name, string text, Color color)
        {
            var cover = SceneKit.Panel(name, card.transform, TopLeft, Vector2.zero, new Vector2(300, 150), Cream, 18f);
            // Stretches the cover over the card whatever size was given above, so the message
            // hides the dish, time and bar beneath it.
            cover.rect.Fill();
            // A cover that took touches would keep taps from the card's own button.
            cover.raycastTarget = false;
            Label("Text", cover.transform, text, Center, Vector2.zero, new Vector2(300, 150), 40, color, bold: true).outline = Color.clear;
            cover.gameObject.SetActive(false);
            return cover.gameObject;
        }
        var done = Banner("Order_Completed", "DELIVERED!", Green);
        var failed = Banner("Order_Failed", "TIME'S UP", Red);
        var timer = card.gameObject.AddComponent<OrderTimeControl>();
        // The timer's sounds play from the card's own object, so an AudioSource has to be there;
        // it stays silent until told to play.
        card.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        // The timer gets each widget directly instead of searching by name, so a widget that is
        // renamed keeps working, but a new one has to be assigned here.
        timer.Fill_Bar = fill; timer.TimeLeft = timeLeft; timer.OrderDiscription = recipeName;
        timer.DefulatColor = Dark; timer.WarningColor = Red;
        timer.OrderCompletedText = done; timer.OrderFailedText = failed;
        timer.Notification_Panel = panel;
        timer.ZoomInPos = zoom.transform;
        timer.Ticktock = GameSounds.Clip("Ticktock");
        timer.TimeFinish = GameSounds.Clip("Warning");
        // The offer sits below the zoomed card (which reaches about 168 px under the middle of the screen).
        var more = Bound_Button("More_Time", panel.transform, "+30 s  (watch ad)", Center, new Vector2(-170, 240), new Vector2(300, 76), Button_Orange, timer, "buyMoreTime_Button", active: false);
        // The two offer buttons sit at the same height on either side of the middle and are hidden
        // until the timer makes its offer.
        var noThanks = Bound_Button("No_Thanks", panel.transform, "NO THANKS", Center, new Vector2(170, 240), new Vector2(260, 76), Blue, timer, "Ignore_MoreTime_Button", active: false);
        // The pad's A takes the offer and its B declines; Esc pauses here as everywhere in play.
        more.role = ButtonRole.Primary;
        noThanks.role = ButtonRole.DeclineKeepsEscape;
        timer.BuyMoretime_Reward_Button = more.gameObject; timer.BuyMoretime_NoThanks_Button = noThanks.gameObject;
        // The wait bar belongs to the offer: it hangs from the extra-time button, so it shows and goes with it,
        // centred over both buttons.
        timer.ReviveTimer_Bar = Filled_Bar("Revive_Bar", more.transform, Center, new Vector2(170, -52), new Vector2(400, 14), new Color(1, 1, 1, 0.35f), Gold, out _);
        // The bar above lands in the middle of the panel because it counts from the button at -170
        // and adds 170; its height works out at 240 - 52 = 188, between the card and the buttons.
        // Below, the card and the panel behind it call opposite methods: a tap on the card
        // enlarges it, one beside it puts it back.
        cardButton.onClick.Bind(timer, "OrderClicked");
        panelButton.onClick.Bind(timer, "OrderUnClicked");
        // Nothing on the card says how to send it back: a hint line under it while the panel waits for the tap.
        var hint = Label("Send_Back_Hint", panel.transform, "Click anywhere or press E to start cooking", Center, new Vector2(0, 232),
            new Vector2(900, 56), 34, Color.white, bold: true);
        hint.outline = new Color(0, 0, 0, 0.85f);
        hint.gameObject.SetActive(false);
        var sendBack = panel.gameObject.AddComponent<Order_Card_Hint>();
        sendBack.Panel = panel; sendBack.Panel_Button = panelButton; sendBack.Hint = hint.gameObject;
        // The hint stands at 232, where the offer buttons are at 240, so it must not show while
        // they do. The two covers are listed as well, because a finished or failed order is no
        // longer waiting to be cooked.
        sendBack.Blockers = new List<GameObject> { more.gameObject, noThanks.gameObject, done, failed };
        sendBack.Header = headerText;
        // Card and panel are hidden separately, so showing an order takes both: the card stays
        // invisible as long as its parent is off.
        card.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);
        k.Order_Card = card.gameObject;
        k.Order_Picture = picture;
        k.Order_Timer = timer;
        // Gathers the same widgets the timer uses into one object for code that fills in an order.
        // These are shared references, so a change through one is seen through the other.
        k.Order_Display = new NotificationDisplay
        {
            NotificationPopUp = card.gameObject, recipeImage = picture, TimerFill_Image = fill, TimerFill_Image_BG = fillBg, TimerLeftText = timeLeft,
        };
    }

    /// <summary>
    /// Adds the crosshair's label, the arrow towards the target and the scripts that drive them.
    /// Both scripts sit on the FPS group, so they work only while that group is active, and both
    /// read the GameManager.
    /// </summary>
    internal static void Build_Crosshair_Feedback(KitchenParts k, UI_Handler ui, Transform fps, Image ring)
    {
        // Right of and below the crosshair; the feedback moves it off the thing it names.
        var label = Label("Action_Label", fps, "", Center, new Vector2(30, 24), new Vector2(520, 40), 26, Color.white, TextAnchor.MiddleLeft, true);
        // With the pivot at zero, the position names the label's corner and not its middle, so the
        // text starts beside the crosshair however long it is.
        label.rect.pivot = Vector2.zero;
        label.outline = new Color(0, 0, 0, 0.85f);
        label.raycastTarget = false;
        label.gameObject.SetActive(false);
        var arrow = SceneKit.Panel("Target_Arrow", fps, Center, Vector2.zero, new Vector2(72, 72), Color.white, 0f);
        arrow.raycastTarget = false;
        // One sprite is drawn ahead for each direction, so nothing has to be drawn during play.
        // Entry i stands for i * 360 / count degrees; the script that picks an entry must divide
        // the circle the same way.
        var sprites = new Sprite[Target_Edge_Arrow.Directions];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = Target_Edge_Arrow.Arrow_Sprite(i * 360f / sprites.Length);
        // Gives the arrow a picture from the start; it is hidden on the next line until the script
        // needs it.
        arrow.sprite = sprites[0];
        arrow.gameObject.SetActive(false);
        var edge = fps.gameObject.AddComponent<Target_Edge_Arrow>();
        edge._GameManager = k.GameManager;
        edge.Arrow = arrow;
        edge.Sprites = sprites;
        var feedback = fps.gameObject.AddComponent<Crosshair_Feedback>();
        feedback._GameManager = k.GameManager;
        feedback._UI_Handler = ui;
        feedback.Ring = ring;
        feedback.Label = label;
    }

    /// <summary>A five-pointed star, gold on transparent.</summary>
    internal static Sprite StarSprite()
    {
        const int n = 48;
        var px = new Color[n * n];
        var gold = Color.Hex("#FFC83D");
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Maps the centre of each pixel to -1..1. v is turned over so that row 0 is the
                // top: there it is 1 - 1/48, about 0.98, and the star's first point faces up.
                float u = (x + 0.5f) / n * 2f - 1f, v = 1f - (y + 0.5f) / n * 2f;
                float a = MathF.Atan2(v, u), r = MathF.Sqrt(u * u + v * v);
                // Radius of a star outline at this angle: between the inner and outer points.
                float k = MathF.Abs(((a - MathF.PI / 2f) / (2f * MathF.PI / 5f) % 1f + 1f) % 1f - 0.5f) * 2f;
                // k is 1 at a point of the star and 0 midway between two. Straight up gives k 1
                // and radius 0.98; 36 degrees aside gives 0 and 0.42; 18 degrees gives 0.5,
                // squared 0.25, so 0.56. Squaring pulls the sides in and sharpens the points. The
                // remainder is taken twice above because in C# it stays negative for a negative
                // angle.
                float edge = Mathf.Lerp(0.42f, 0.98f, k * k);
                // A pixel is either gold or fully transparent, with nothing in between, so the
                // edge is not smoothed. The array runs row by row.
                px[y * n + x] = r <= edge ? gold : new Color(1, 1, 1, 0);
            }
        var t = new Texture2D("ui/star", n, n);
        t.SetPixels(px);
        return new Sprite("ui/star", t);
    }

    /// <summary>A round clock face.</summary>
    internal static Sprite ClockSprite()
    {
        const int n = 40;
        var px = new Color[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // The half pixel puts the centre between the middle pixels: over 40 pixels both
                // values run from -19.5 to 19.5, so the face is even on both sides.
                float dx = x - n / 2f + 0.5f, dy = y - n / 2f + 0.5f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                Color c = new(1, 1, 1, 0);
                if (d < 19f) c = Color.Hex("#264653");
                // The tests overwrite one another, so their order matters: dark up to 19, then
                // white up to 16, which leaves a rim 3 px wide. Beyond 19 the pixel stays
                // transparent.
                if (d < 16f) c = Color.white;
                // Drawn last so the hands lie over the white. Only offsets of -0.5 and 0.5 pass
                // the 1.5 test, so each hand is 2 px thick; one goes up 12 px and the other right
                // 9 px, which reads as three o'clock.
                if ((MathF.Abs(dx) < 1.5f && dy < 0 && dy > -12f) || (MathF.Abs(dy) < 1.5f && dx > 0 && dx < 9f)) c = Color.Hex("#E63946");
                px[y * n + x] = c;
            }
        var t = new Texture2D("ui/clock", n, n);
        t.SetPixels(px);
        return new Sprite("ui/clock", t);
    }
}
