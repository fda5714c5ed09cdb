namespace Kitchen
{
    /// <summary>The widgets of the order card.</summary>
    public class NotificationDisplay
    {
        /// <summary>The order card itself; it carries the order timer.</summary>
        public GameObject NotificationPopUp;
        public Image recipeImage;
        /// <summary>The countdown bar.</summary>
        public Image TimerFill_Image;
        public Image TimerFill_Image_BG;
        /// <summary>The time label.</summary>
        public Text TimerLeftText;
        public Image ExclamationMark;
        public Text OrderMsg;
    }
}
