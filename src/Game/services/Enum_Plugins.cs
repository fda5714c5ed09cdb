/*
 * Pins each request to an explicit number from 0 to 14, so reordering members changes no code; C#
 * accepts a duplicate number silently as an alias.
 */
namespace Kitchen;

/// <summary>Request codes of the ads-and-analytics mediator.</summary>
public enum Enum_Plugins
{
    Initialze_AdMob = 0,
    Request_Interstitial = 1,
    Show_Interstitial = 2,
    Request_R_Ad = 3,
    Show_R_Ad = 4,
    Initialize_FireBase = 5,
    Level_Start_Event = 6,
    Level_Complete_Event = 7,
    Level_Fail_Event = 8,
    Tutorial_Completed_Event = 9,
    Show_Interstitial_Event = 10,
    Show_RewardedVideo_Event = 11,
    IOS_Review_Reques = 12,
    Recipe_Half_Complted = 13,
    Show_Interstitial_Event_At_timer = 14,
}
