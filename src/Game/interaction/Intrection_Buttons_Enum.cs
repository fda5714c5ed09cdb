/*
 * Numbers the pick and place actions, with zero for neither.
 */
namespace Kitchen;

public enum Intrection_Buttons_Enum
{
    None = 0,
    Pick_Item = 1,
    Place_Item = 2,
}
