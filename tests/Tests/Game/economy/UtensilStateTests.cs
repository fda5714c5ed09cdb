/*
 * Checks the utensil manager's catalogue, which is keyed by utensil type: which variant of a base
 * form is in use, which video rewards are still owed and how names and pictures get in. State
 * lives in the flags of the AllUtensils entries, which tests set directly or through
 * SetItem_ToBeActive_AndInUse before asking the manager. Those tests use a bare manager at once,
 * while the display data test builds its manager inside a scene load and runs a frame, because
 * that data is filled at start. The last test covers the separate flags of a recipe's own utensil
 * set.
 */
using T = Kitchen.UtensilesMachines_Type;

namespace Kitchen.Tests.Game.economy;

public class UtensilStateTests : EngineTest
{
    /// <summary>
    /// The display entries are added after AddComponent, so they are there for the manager's start
    /// but not yet while the component is being added.
    /// </summary>
    static UtensilManager Manager(params UtensilOtherInfo[] info)
    {
        var go = new GameObject("Utensils");
        var m = go.AddComponent<UtensilManager>();
        m.AllUtensil_Info.AddRange(info);
        return m;
    }

    /// <summary>
    /// With nothing chosen the query hands back the type it was asked about, not null and not the
    /// first variant.
    /// </summary>
    [Fact]
    public void With_no_variant_in_use_the_base_form_itself_is_in_use()
    {
        var m = Manager();

        Assert.Equal(T.ServingPlate_Defualt, m.GetWhich_ModifiedTypeIsInUse(T.ServingPlate_Defualt));
        Assert.Equal(T.Cup, m.GetWhich_ModifiedTypeIsInUse(T.Cup));
    }

    /// <summary>
    /// The last choice decides, not the place in the list: 01 then 02 gives 02, and 02 then 01
    /// gives 01. Groups are independent, so a fork and a cake server chosen together both stay in
    /// use.
    /// </summary>
    [Theory]
    [InlineData(new[] { T.ServingPlate_01 }, T.ServingPlate_Defualt, T.ServingPlate_01)]
    [InlineData(new[] { T.ServingPlate_01, T.ServingPlate_02 }, T.ServingPlate_Defualt, T.ServingPlate_02)]
    [InlineData(new[] { T.ServingPlate_02, T.ServingPlate_01 }, T.ServingPlate_Defualt, T.ServingPlate_01)]
    [InlineData(new[] { T.ServingTray_02 }, T.ServingTray_Defualt, T.ServingTray_02)]
    [InlineData(new[] { T.Fork_01, T.CakeServer_02 }, T.Fork_Defualt, T.Fork_01)]
    [InlineData(new[] { T.Fork_01, T.CakeServer_02 }, T.CakeServer_Defualt, T.CakeServer_02)]
    public void Choosing_a_variant_makes_it_the_only_one_of_its_group_in_use(T[] chosen, T baseForm, T inUse)
    {
        var m = Manager();

        foreach (var t in chosen) m.SetItem_ToBeActive_AndInUse(t);

        Assert.Equal(inUse, m.GetWhich_ModifiedTypeIsInUse(baseForm));
        var group = m.AllUtensils[baseForm].Modeified_Types;
        // Compares the whole list of flagged variants, so a flag left on by an earlier choice
        // fails even when the query above answers correctly.
        Assert.Equal(new[] { inUse }, group.Where(v => m.AllUtensils[v].IsInUse));
    }

    [Fact]
    public void Two_variants_flagged_at_once_resolve_to_the_later_one_in_the_list()
    {
        var m = Manager();
        // The flags are set directly because SetItem_ToBeActive_AndInUse would keep only one of
        // the group and this state could not arise.
        m.AllUtensils[T.ServingBowl_01].IsInUse = true;
        m.AllUtensils[T.ServingBowl_02].IsInUse = true;

        Assert.Equal(T.ServingBowl_02, m.GetWhich_ModifiedTypeIsInUse(T.ServingBowl_Defualt));
    }

    [Fact]
    public void Choosing_a_base_form_or_a_plain_utensil_leaves_the_variants_alone()
    {
        var m = Manager();
        m.SetItem_ToBeActive_AndInUse(T.ServingPlate_01);

        m.SetItem_ToBeActive_AndInUse(T.ServingPlate_Defualt);
        m.SetItem_ToBeActive_AndInUse(T.Blender);

        // The base form and one of its variants can both be flagged, and the query still prefers
        // the variant.
        Assert.True(m.AllUtensils[T.ServingPlate_Defualt].IsInUse);
        Assert.True(m.AllUtensils[T.Blender].IsInUse);
        Assert.Equal(T.ServingPlate_01, m.GetWhich_ModifiedTypeIsInUse(T.ServingPlate_Defualt));
    }

    [Fact]
    public void A_fresh_game_owes_the_seventeen_video_rewards_in_catalogue_order_and_owned_ones_drop_out()
    {
        var m = Manager();
        var expected = new[]
        {
            T.ServingTray_01, T.ServingTray_02, T.ServingPlate_01, T.ServingPlate_02, T.TeaSpoon_01, T.TeaSpoon_02,
            T.SoupSpoon, T.ServingBowl_01, T.ServingBowl_02, T.CakePan, T.PieServer_01, T.PieServer_02, T.Fork_01,
            T.Fork_02, T.CakeServer_01, T.CakeServer_02, T.PizzaPan,
        };

        Assert.Equal(expected, m.GetUnAssigned_RewardedItems());

        m.AllUtensils[T.CakePan].BoughtStatus = true;
        m.AllUtensils[T.ServingTray_01].BoughtStatus = true;
        // Except keeps the order of what remains, so this also checks that the fifteen left are
        // still in catalogue order.
        Assert.Equal(expected.Except(new[] { T.CakePan, T.ServingTray_01 }), m.GetUnAssigned_RewardedItems());
    }

    [Fact]
    public void Display_data_is_filled_at_start_and_a_later_entry_for_a_type_wins()
    {
        var picture = new Sprite("Cup picture");
        Load("Utensils", _ => Manager(
            new UtensilOtherInfo(T.Blender, "Blender"),
            new UtensilOtherInfo(T.Cup, "Mug"),
            new UtensilOtherInfo(T.Cup, "Cup", picture)));
        Host.Frame();

        var m = EngineObject.FindObjectOfType<UtensilManager>();
        Assert.Equal("Blender", m.AllUtensils[T.Blender].UtensilName);
        Assert.Equal("Cup", m.AllUtensils[T.Cup].UtensilName);
        Assert.Same(picture, m.AllUtensils[T.Cup].UtensilImage);
        // A type with no display entry has an empty name, not null.
        Assert.Equal("", m.AllUtensils[T.Glass].UtensilName);
    }

    [Fact]
    public void A_recipe_utensil_set_shows_each_object_by_its_own_flag()
    {
        var parent = new GameObject("Utensils");
        var kettle = SceneKit.Empty("Kettle", parent.transform);
        var cup = SceneKit.Empty("Cup", parent.transform);
        var refs = parent.AddComponent<Utensils_Refrences>();
        refs._Parent = parent;

        refs.Populate();
        // Populate lists the children in order, so index 1 is the cup. The update call below then
        // applies each flag to its object.
        refs._All_Utensils.All_Utensils[1].Is_Enable = false;
        refs._All_Utensils.Update_State_of_Utensils();

        Assert.Equal(new[] { kettle, cup }, refs._All_Utensils.All_Utensils.Select(u => u.Utensil));
        Assert.True(kettle.activeSelf);
        Assert.False(cup.activeSelf);
    }
}
