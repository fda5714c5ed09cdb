namespace Kitchen
{
    /// <summary>A notification text with a picture; carried, not shown.</summary>
    public class Notification
    {
        public string NotificationText;
        public Image RecipeImage;
    }
}
