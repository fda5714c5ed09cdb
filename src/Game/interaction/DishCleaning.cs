namespace Kitchen;

/// <summary>The three-stage plate task: pick a dirty plate, put it in the soapy sink, put it in the rack.</summary>
public class DishCleaning : Behaviour
{
    public int Dirty_Plates_Counter;
    public int Soap_Plates_Counter;
    public int Rack_Plates_Counter;
    public List<GameObject> Dirty_Plates = new();
    public List<GameObject> Soap_Plates = new();
    public List<GameObject> Rack_Plates = new();
    public ScriptEvent Dish_CleaningFinished = new();

    public void Plate_Dirty_Pick()
    {
        Dirty_Plates_Counter++;
        if (Dirty_Plates_Counter >= Dirty_Plates.Count) return;
        var plate = Dirty_Plates[Dirty_Plates_Counter];
        if (plate == null) return;
        plate.SetActive(true);
        plate.GetComponent<GlowingMaterial_Setting>()?.Add_Glowing();
        var box = plate.GetComponent<BoxCollider>();
        if (box != null) box.enabled = true;
    }

    public void Plate_Soap_Place()
    {
        // Never more calls than soap plates; ignore extra ones rather than fail.
        if (Soap_Plates_Counter >= Soap_Plates.Count) return;
        Soap_Plates[Soap_Plates_Counter]?.SetActive(true);
        Soap_Plates_Counter++;
    }

    public void Plate_Place_Rack()
    {
        if (Rack_Plates_Counter >= Rack_Plates.Count) return;
        int shown = Rack_Plates_Counter;
        Rack_Plates[shown]?.SetActive(true);
        Rack_Plates_Counter++;
        if (shown == 3) Dish_CleaningFinished.Invoke();
    }
}
