namespace Kitchen
{
    /// <summary>The player's money and standing, as the progress keeper holds them.</summary>
    public class User_Progress_Parameters
    {
        /// <summary>Cash total in game cash; replaced by the stored value when the keeper starts.</summary>
        public float TotalCash = 100;
        public float FamePoints;
        /// <summary>Fame ceiling; the fame bar shows FamePoints / MaxFamePoints.</summary>
        public float MaxFamePoints;
        /// <summary>Carried, never used.</summary>
        public float FameFillAmount;
        /// <summary>The last tip computed.</summary>
        public float TotalCash_Tips;
        /// <summary>The last star count computed (before clamping to 0..5).</summary>
        public float TotalStars;
    }
}
