namespace Kitchen
{
    /// <summary>Where the extra-time offer of a timed-out order stands.</summary>
    public enum BoughtTimeStatus
    {
        /// <summary>The offer is open (or not yet made).</summary>
        WaitForPlayerDiscsion = 0,
        /// <summary>The rewarded video granted extra time.</summary>
        BoughtSuccessfully = 1,
        /// <summary>The player declined, or the video granted nothing.</summary>
        IgnoreBoughtMessage = 2,
    }
}
