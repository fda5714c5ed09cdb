namespace Kitchen.Desktop;

public sealed partial class Autoplayer
{
    sealed partial class Order_Run
    {
        /// <summary>
        /// A door that glows while an item is in hand is the way to where the item goes (the oven is opened
        /// with the pan in hand): it is opened first.
        /// </summary>
        static bool Opens_While_Holding(GameObject go) =>
            go.CompareTag("Open_Able") && (go.GetComponent<GlowingMaterial_Setting>()?.IsGlowing ?? false);
    }
}
