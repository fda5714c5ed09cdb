namespace Kitchen;

/// <summary>One saved utensil: its type, whether the player owns it and whether it is the variant in use.</summary>
public class SavingDateStructure
{
    public UtensilesMachines_Type _type;
    public bool BoughtStatus;
    public bool IsInUse;

    public SavingDateStructure() { }

    public SavingDateStructure(UtensilesMachines_Type type, bool bought, bool inUse)
    {
        _type = type;
        BoughtStatus = bought;
        IsInUse = inUse;
    }
}

/// <summary>What the save file holds: the ownership and in-use flags of every utensil, in catalogue order.</summary>
public class SaveableData : Behaviour
{
    public List<SavingDateStructure> UtensilsData_SaveStructure = new List<SavingDateStructure>();

    UtensilManager Utensils => KitchenRegistry.Live?._UtensilManager;

    /// <summary>Copies the catalogue's flags into the list, one entry per utensil in catalogue order.</summary>
    public void SetAllData_ForSaving() => SetAllData_ForSaving(Utensils);

    internal void SetAllData_ForSaving(UtensilManager utensils)
    {
        UtensilsData_SaveStructure.Clear();
        if (utensils == null) return;
        foreach (var kv in utensils.AllUtensils)
            UtensilsData_SaveStructure.Add(new SavingDateStructure(kv.Key, kv.Value.BoughtStatus, kv.Value.IsInUse));
    }

    /// <summary>Puts the listed flags back on the catalogue; every other field of the catalogue stays as it is.</summary>
    public void SetAllData_AfterLoading() => SetAllData_AfterLoading(Utensils);

    internal void SetAllData_AfterLoading(UtensilManager utensils)
    {
        if (utensils == null) return;
        foreach (var saved in UtensilsData_SaveStructure)
        {
            if (saved == null || !utensils.AllUtensils.TryGetValue(saved._type, out var entry)) continue;
            entry.BoughtStatus = saved.BoughtStatus;
            entry.IsInUse = saved.IsInUse;
        }
    }
}

/// <summary>Marks an object that carries a saved item's name; it has no behaviour.</summary>
public class Save_Item_Name_Holder : Behaviour
{
}
