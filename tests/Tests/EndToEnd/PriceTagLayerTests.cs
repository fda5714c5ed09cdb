namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// The price tags that pop up at things in the kitchen and fly to the cash counter pass under the HUD's own
/// widgets, played by hand on the real kitchen; a tag from a shop card flies over the shop.
/// </summary>
public class PriceTagLayerTests : Real_Play
{
    static int Draw_Order(Transform root, Transform of) => Real_Kitchen.Draw_Order(root, of);

    static IEnumerable<GameObject> Shown_Tags() =>
        EngineObject.FindObjectsOfType<PriceTag_Setting>().Select(t => t.gameObject).Where(g => g.activeInHierarchy);

    [Fact]
    public void The_hud_widgets_draw_over_the_price_tags_of_what_is_used_in_the_kitchen()
    {
        var gt = Take_The_Order();
        Look_At(Middle_Of(gt.Sugar));
        Assert.True(Kitchen.Desktop.InputMapping.PressShortcut(KeyCode.E), "E reached no button");
        Host.RunSeconds(0.6f);
        Look_At(Visible_Bounds.Centre(gt.Dummy_Sugar_Pouring_Effect));
        Assert.True(Kitchen.Desktop.InputMapping.PressShortcut(KeyCode.E), "E reached no button");
        // The sugar's name and price pop up at the kettle as it is poured.
        Assert.True(Host.RunUntil(() => Shown_Tags().Any(), 60 * 8), "no price tag showed for the sugar");
        var hud = Gm._UI_Handler.transform.root;
        var widgets = new[] { "Day_Box", "Pause_Button", "Cash_Counter", "Objective_Banner", "Order_Card", "Transactions", "Intraction_Panel" };
        var under = new List<string>();
        foreach (var tag in Shown_Tags())
            foreach (var name in widgets)
            {
                var w = GameObject.Find(name);
                Assert.NotNull(w);
                if (Draw_Order(hud, w.transform) < Draw_Order(hud, tag.transform)) under.Add($"\"{tag.GetComponent<Text>().text}\" over the {name}");
            }
        Assert.True(under.Count == 0, string.Join("\n", under));
    }
}
