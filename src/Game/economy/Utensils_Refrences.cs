namespace Kitchen
{
    /// <summary>The utensil set a recipe controller holds: the children of <see cref="_Parent"/> with their enable flags.</summary>
    public class Utensils_Refrences : Behaviour
    {
        public GameObject _Parent;
        public All_Utensil _All_Utensils = new All_Utensil();

        /// <summary>Rebuilds the list from the children of the parent, in child order, all enabled.</summary>
        public void Populate()
        {
            _All_Utensils.All_Utensils.Clear();
            if (_Parent == null) return;
            var t = _Parent.transform;
            for (int i = 0; i < t.childCount; i++)
                _All_Utensils.Add_Utensils(t.GetChild(i).gameObject, true);
        }

        /// <summary>Points entry i at child i of the parent again.</summary>
        public void Update_Objs()
        {
            if (_Parent == null) return;
            var t = _Parent.transform;
            var list = _All_Utensils.All_Utensils;
            for (int i = 0; i < list.Count && i < t.childCount; i++)
                if (list[i] != null) list[i].Utensil = t.GetChild(i).gameObject;
        }

        public void Set_State()
        {
            _All_Utensils.Update_State_of_Utensils();
        }
    }
}
