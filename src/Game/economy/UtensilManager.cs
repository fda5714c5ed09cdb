namespace Kitchen
{
    /// <summary>
    /// The kitchen's utensil catalogue: how each utensil is acquired, whether the player owns it, and which
    /// serving-ware variant is in use.
    /// </summary>
    public class UtensilManager : Behaviour
    {
        /// <summary>The catalogue, in catalogue order; rebuilt with every load of the kitchen.</summary>
        public OrderedDictionary<UtensilesMachines_Type, SingleUtensil> AllUtensils = UtensilCatalogue.Create();
        /// <summary>Names and pictures of the utensils, authored with the scene.</summary>
        public List<UtensilOtherInfo> AllUtensil_Info = new List<UtensilOtherInfo>();

        protected internal override void Start()
        {
            InitializeUtensils();
        }

        /// <summary>Fills names and pictures from the authored info list; a later entry for a type wins.</summary>
        public void InitializeUtensils()
        {
            foreach (var info in AllUtensil_Info)
            {
                if (info == null || !AllUtensils.TryGetValue(info.ItemType, out var entry)) continue;
                entry.UtensilImage = info.ItemImage;
                entry.UtensilName = info.name ?? "";
            }
        }

        /// <summary>The variant of a base form that is in use (the last one flagged), else the type itself.</summary>
        public UtensilesMachines_Type GetWhich_ModifiedTypeIsInUse(UtensilesMachines_Type _type)
        {
            if (!AllUtensils.TryGetValue(_type, out var entry) || !entry.HasModifiedTypes) return _type;
            var result = _type;
            foreach (var variant in entry.Modeified_Types)
                if (AllUtensils.TryGetValue(variant, out var v) && v.IsInUse) result = variant;
            return result;
        }

        /// <summary>Makes an entry the one in use; choosing a variant clears its sibling variants first.</summary>
        public void SetItem_ToBeActive_AndInUse(UtensilesMachines_Type _type)
        {
            if (!AllUtensils.TryGetValue(_type, out var entry)) return;
            if (entry.HasBase_Form && AllUtensils.TryGetValue(entry.Baseform_Type, out var baseForm))
                foreach (var variant in baseForm.Modeified_Types)
                    if (AllUtensils.TryGetValue(variant, out var v)) v.IsInUse = false;
            entry.IsInUse = true;
        }

        /// <summary>Every video-reward entry the player does not own yet, in catalogue order.</summary>
        public List<UtensilesMachines_Type> GetUnAssigned_RewardedItems()
        {
            var list = new List<UtensilesMachines_Type>();
            foreach (var kv in AllUtensils)
                if (kv.Value.buyingTypes == BuyingTypes.Rewarded && !kv.Value.BoughtStatus) list.Add(kv.Key);
            return list;
        }

        /// <summary>Whether the player may use a utensil: owned, or free.</summary>
        public bool IsAvailable(UtensilesMachines_Type type) =>
            AllUtensils.TryGetValue(type, out var u) && (u.BoughtStatus || u.buyingTypes == BuyingTypes.Free);
    }
}
