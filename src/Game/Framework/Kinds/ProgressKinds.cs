namespace Cloudpeak.Framework;

/// <summary>How far a task, a reward, a map or a level has come.</summary>
public enum AccomplishStatus
{
    None = 0,
    Locked = 1,
    UnAccomplished = 2, // open
    Processing = 3,
    Accomplished = 4, // reached: its award can be claimed
    GetAward = 5, // claimed
}

/// <summary>The parts of the main screen whose unlocking the save records.</summary>
public enum UIComponentType
{
    None = 0,
    MainPanel_home = 1,
    MainPanel_match = 2,
    MainPanel_archive = 3,
    MainPanel_knapsack = 4,
    MainPanel_Mountain = 5,
    MainPanel_outside = 6,
}

/// <summary>The two sign-in calendars.</summary>
public enum QianDaoType
{
    None = 0,
    SevenDay = 1,
    ThirtyDay = 2,
}

/// <summary>Whether a part of the main screen is hidden, locked or open.</summary>
public enum UnlockType
{
    None = 0,
    UnShow = 1,
    Locked = 2,
    UnLocked = 3,
}
