namespace Kitchen
{
    /// <summary>One row of the on-screen transaction list.</summary>
    public class CashDeduction_Visibility : Behaviour
    {
        public Text Infotext;

        public void Upadteinfo(string Info)
        {
            if (Infotext != null) Infotext.text = Info;
        }

        /// <summary>Moves the row to the end of its list and removes it a second later (bound to the row's own animation).</summary>
        public void Delete_Item()
        {
            transform.SetAsLastSibling();
            Destroy(gameObject, 1f);
        }
    }
}
