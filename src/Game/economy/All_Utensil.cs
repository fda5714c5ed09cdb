namespace Kitchen
{
    /// <summary>A recipe's utensil set: the objects it switches on or off when it starts.</summary>
    public class All_Utensil
    {
        public List<Single_Utensil> All_Utensils = new List<Single_Utensil>();

        /// <summary>Shows or hides every listed object according to its own flag.</summary>
        public void Update_State_of_Utensils()
        {
            foreach (var u in All_Utensils)
                u?.Change_Active_State_To(u.Is_Enable);
        }

        public void Add_Utensils(GameObject utensil, bool state)
        {
            All_Utensils.Add(new Single_Utensil(utensil, state));
        }
    }
}
