namespace Kitchen;

/// <summary>Named body animations; the value is the index into the state names.</summary>
public enum Player_Animations_Enum
{
    Locomotion = 0,
    File_Interacting = 1,
    Communicating = 2,
    Bed_Lay_Down = 3,
    Idle = 4,
    Take_Medication = 5,
    Stay_On_Bed = 6,
    WheelChairSittingIdle = 7,
    Chair_Standup = 8,
    Bed_GetUp = 9,
    Sitting_Down = 10,
    Patient_Laying_Talk = 11,
    Walking_RWS = 12,
    Walking_FWD = 13,
    Same = 14,
}
