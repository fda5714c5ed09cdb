namespace Kitchen
{
    /// <summary>How a utensil or machine is acquired.</summary>
    public enum BuyingTypes
    {
        /// <summary>Owned from the start; never offered in the shop.</summary>
        Free = 0,
        /// <summary>Obtained by watching a rewarded video (shop or gift box).</summary>
        Rewarded = 1,
        /// <summary>Bought with game cash.</summary>
        LocalCash = 2,
        /// <summary>No catalogue entry uses it; the shop only has a label for it.</summary>
        Inapp = 3,
    }

    /// <summary>Every utensil and machine of the kitchen, including the serving-ware variants.</summary>
    public enum UtensilesMachines_Type
    {
        CoffeeMachine = 0,
        Cup = 1,
        ServingTray_01 = 2,
        ServingPlate_01 = 3,
        TeaSpoon_01 = 4,
        Straw = 5,
        UnusedAsset = 6,
        EggBeater = 7,
        Fork_01 = 8,
        FryingPan = 9,
        Spatula = 10,
        Blender = 11,
        Glass = 12,
        SaucePot = 13,
        Stove = 14,
        SoupSpoon = 15,
        ServingBowl_01 = 16,
        CakePan = 17,
        PieServer_01 = 18,
        BakingOven = 19,
        BakingTray = 20,
        Knif = 21,
        PizzaPan = 22,
        ServingTray_02 = 23,
        TeaSpoon_02 = 24,
        ServingBowl_02 = 25,
        Fork_02 = 26,
        PieServer_02 = 27,
        ServingPlate_02 = 28,
        CakeServer_01 = 29,
        CakeServer_02 = 30,
        ServingPlate_Defualt = 31,
        ServingTray_Defualt = 32,
        ServingBowl_Defualt = 33,
        TeaSpoon_Defualt = 34,
        Fork_Defualt = 35,
        PieServer_Defualt = 36,
        CakeServer_Defualt = 37,
        Electrickettle = 38,
    }

    /// <summary>One entry of the utensil catalogue.</summary>
    public class SingleUtensil
    {
        public UtensilesMachines_Type utensilesMachines_Type;
        /// <summary>Display name; empty until filled from the authored info list.</summary>
        public string UtensilName = "";
        public BuyingTypes buyingTypes;
        /// <summary>Price in game cash (only cash-bought entries have one).</summary>
        public int Cost;
        public bool SingleUseOnly;
        /// <summary>The player owns it.</summary>
        public bool BoughtStatus;
        /// <summary>This variant is the one placed in the kitchen.</summary>
        public bool IsInUse;
        /// <summary>Shop picture; empty until filled from the authored info list.</summary>
        public Sprite UtensilImage;
        /// <summary>The entry is a base form with variants.</summary>
        public bool HasModifiedTypes;
        public List<UtensilesMachines_Type> Modeified_Types;
        /// <summary>The entry is a variant of <see cref="Baseform_Type"/>.</summary>
        public bool HasBase_Form;
        public UtensilesMachines_Type Baseform_Type;

        /// <summary>A free entry with no cost.</summary>
        public SingleUtensil(UtensilesMachines_Type type) : this(type, BuyingTypes.Free, 0, false) { }

        public SingleUtensil(UtensilesMachines_Type type, BuyingTypes buyingType, int cost, bool singleUse)
        {
            Modeified_Types = new List<UtensilesMachines_Type>();
            utensilesMachines_Type = type;
            buyingTypes = buyingType;
            Cost = cost;
            SingleUseOnly = singleUse;
        }

        /// <summary>A free base form with its variants, in order.</summary>
        public SingleUtensil(UtensilesMachines_Type type, bool hasModifiedTypes, List<UtensilesMachines_Type> variants)
            : this(type, BuyingTypes.Free, 0, false)
        {
            HasModifiedTypes = hasModifiedTypes;
            if (variants != null) Modeified_Types.AddRange(variants);
        }

        /// <summary>A variant of a base form.</summary>
        public SingleUtensil(UtensilesMachines_Type type, BuyingTypes buyingType, int cost, bool singleUse,
            bool hasBaseForm, UtensilesMachines_Type baseFormType)
            : this(type, buyingType, cost, singleUse)
        {
            HasBase_Form = hasBaseForm;
            Baseform_Type = baseFormType;
        }
    }

    /// <summary>Builds the kitchen's utensil catalogue.</summary>
    public static class UtensilCatalogue
    {
        /// <summary>
        /// A fresh catalogue: one entry per utensil, nothing owned, nothing in use. The map enumerates in
        /// catalogue order (free items, serving-ware base forms, cash-bought items, then video rewards),
        /// which the shop, the gift box and the save file rely on.
        /// </summary>
        public static OrderedDictionary<UtensilesMachines_Type, SingleUtensil> Create()
        {
            var all = new OrderedDictionary<UtensilesMachines_Type, SingleUtensil>();
            void Add(SingleUtensil u) => all.Add(u.utensilesMachines_Type, u);

            // Always available.
            Add(new SingleUtensil(UtensilesMachines_Type.Straw));
            Add(new SingleUtensil(UtensilesMachines_Type.Stove));
            Add(new SingleUtensil(UtensilesMachines_Type.BakingOven));

            // Serving ware that comes in nicer variants.
            Add(BaseForm(UtensilesMachines_Type.ServingPlate_Defualt, UtensilesMachines_Type.ServingPlate_01, UtensilesMachines_Type.ServingPlate_02));
            Add(BaseForm(UtensilesMachines_Type.ServingTray_Defualt, UtensilesMachines_Type.ServingTray_01, UtensilesMachines_Type.ServingTray_02));
            Add(BaseForm(UtensilesMachines_Type.ServingBowl_Defualt, UtensilesMachines_Type.ServingBowl_01, UtensilesMachines_Type.ServingBowl_02));
            Add(BaseForm(UtensilesMachines_Type.TeaSpoon_Defualt, UtensilesMachines_Type.TeaSpoon_01, UtensilesMachines_Type.TeaSpoon_02));
            Add(BaseForm(UtensilesMachines_Type.Fork_Defualt, UtensilesMachines_Type.Fork_01, UtensilesMachines_Type.Fork_02));
            Add(BaseForm(UtensilesMachines_Type.PieServer_Defualt, UtensilesMachines_Type.PieServer_01, UtensilesMachines_Type.PieServer_02));
            Add(BaseForm(UtensilesMachines_Type.CakeServer_Defualt, UtensilesMachines_Type.CakeServer_01, UtensilesMachines_Type.CakeServer_02));

            // Bought with game cash.
            Add(Cash(UtensilesMachines_Type.Electrickettle, 500));
            Add(Cash(UtensilesMachines_Type.CoffeeMachine, 1800));
            Add(Cash(UtensilesMachines_Type.Cup, 100));
            Add(Cash(UtensilesMachines_Type.UnusedAsset, 160));
            Add(Cash(UtensilesMachines_Type.EggBeater, 80));
            Add(Cash(UtensilesMachines_Type.FryingPan, 180));
            Add(Cash(UtensilesMachines_Type.Spatula, 80));
            Add(Cash(UtensilesMachines_Type.Blender, 1200));
            Add(Cash(UtensilesMachines_Type.Glass, 100));
            Add(Cash(UtensilesMachines_Type.SaucePot, 200));
            Add(Cash(UtensilesMachines_Type.BakingTray, 280));
            Add(Cash(UtensilesMachines_Type.Knif, 120));

            // Won by watching a video.
            Add(Variant(UtensilesMachines_Type.ServingTray_01, UtensilesMachines_Type.ServingTray_Defualt));
            Add(Variant(UtensilesMachines_Type.ServingTray_02, UtensilesMachines_Type.ServingTray_Defualt));
            Add(Variant(UtensilesMachines_Type.ServingPlate_01, UtensilesMachines_Type.ServingPlate_Defualt));
            Add(Variant(UtensilesMachines_Type.ServingPlate_02, UtensilesMachines_Type.ServingPlate_Defualt));
            Add(Variant(UtensilesMachines_Type.TeaSpoon_01, UtensilesMachines_Type.TeaSpoon_Defualt));
            Add(Variant(UtensilesMachines_Type.TeaSpoon_02, UtensilesMachines_Type.TeaSpoon_Defualt));
            Add(Rewarded(UtensilesMachines_Type.SoupSpoon));
            Add(Variant(UtensilesMachines_Type.ServingBowl_01, UtensilesMachines_Type.ServingBowl_Defualt));
            Add(Variant(UtensilesMachines_Type.ServingBowl_02, UtensilesMachines_Type.ServingBowl_Defualt));
            Add(Rewarded(UtensilesMachines_Type.CakePan));
            Add(Variant(UtensilesMachines_Type.PieServer_01, UtensilesMachines_Type.PieServer_Defualt));
            Add(Variant(UtensilesMachines_Type.PieServer_02, UtensilesMachines_Type.PieServer_Defualt));
            Add(Variant(UtensilesMachines_Type.Fork_01, UtensilesMachines_Type.Fork_Defualt));
            Add(Variant(UtensilesMachines_Type.Fork_02, UtensilesMachines_Type.Fork_Defualt));
            Add(Variant(UtensilesMachines_Type.CakeServer_01, UtensilesMachines_Type.CakeServer_Defualt));
            Add(Variant(UtensilesMachines_Type.CakeServer_02, UtensilesMachines_Type.CakeServer_Defualt));
            Add(Rewarded(UtensilesMachines_Type.PizzaPan));

            return all;
        }

        static SingleUtensil BaseForm(UtensilesMachines_Type type, UtensilesMachines_Type first, UtensilesMachines_Type second) =>
            new SingleUtensil(type, true, new List<UtensilesMachines_Type> { first, second });

        static SingleUtensil Cash(UtensilesMachines_Type type, int cost) =>
            new SingleUtensil(type, BuyingTypes.LocalCash, cost, false);

        static SingleUtensil Rewarded(UtensilesMachines_Type type) =>
            new SingleUtensil(type, BuyingTypes.Rewarded, 0, false);

        static SingleUtensil Variant(UtensilesMachines_Type type, UtensilesMachines_Type baseForm) =>
            new SingleUtensil(type, BuyingTypes.Rewarded, 0, false, true, baseForm);
    }
}
