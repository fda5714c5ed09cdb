namespace Kitchen
{
    /// <summary>One scene object of a recipe's utensil set and whether the recipe shows it.</summary>
    public class Single_Utensil
    {
        public GameObject Utensil;
        public bool Is_Enable;

        public Single_Utensil(GameObject utensil, bool state)
        {
            Utensil = utensil;
            Is_Enable = state;
        }

        public void Change_Active_State_To(bool state)
        {
            if (Utensil != null) Utensil.SetActive(state);
        }
    }
}
