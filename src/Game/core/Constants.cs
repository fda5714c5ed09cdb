/*
 * Holds compile-time tutorial numbers in two separate sets that both start at 0, plus a preference
 * key taken from PrefKeys.
 */
namespace Kitchen;

/// <summary>Fixed values of the tutorial.</summary>
public static class Constants
{
    public const string Can_Play_Tutorial_Pref = PrefKeys.Can_Play_Tutorial;
    public const int Total_Tutorial_Steps = 7;
    public const int Never_Finished_Tutorial = 0;
    public const int Finished_Tutorial_Once = 1;
    public const int Skiped_Tutorial_Once = 2;
    /// <summary>
    /// Numbering restarts here: 1 means look-round help, not finished once.
    /// </summary>
    public const int Const_Joystick_help = 0;
    public const int Const_Lookround_help = 1;
    public const int Const_Interaction_help = 2;
    public const int Const_Tutotrial_Completed = 3;
}
