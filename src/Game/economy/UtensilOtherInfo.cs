namespace Kitchen
{
    /// <summary>Authored display data of one utensil: its shop name and picture.</summary>
    public class UtensilOtherInfo
    {
        public UtensilesMachines_Type ItemType;
        public string name;
        public Sprite ItemImage;

        public UtensilOtherInfo() { }

        public UtensilOtherInfo(UtensilesMachines_Type type, string name, Sprite image = null)
        {
            ItemType = type;
            this.name = name;
            ItemImage = image;
        }
    }
}
