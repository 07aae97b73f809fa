namespace Cloudpeak.Player;

/// <summary>What the load of one slot found there.</summary>
public enum SlotOutcome
{
    /// <summary>No save, and none lost: nothing there, or a save that the player deleted.</summary>
    Empty,

    /// <summary>A save of the slot's own zone, to be played.</summary>
    Playable,

    /// <summary>A file that is not a sound save, a folder in its place, or a save that is gone beside its backups.</summary>
    Damaged,

    /// <summary>A save of a version too old to load, set aside.</summary>
    Outdated,

    /// <summary>A sound save of another zone's game, which cannot be played in this one.</summary>
    OtherZone,
}

/// <summary>What the load of a slot found, and the save that it read, if any.</summary>
public readonly record struct SlotLoad(SlotOutcome Outcome, GameInfo? Save = null)
{
    public static readonly SlotLoad Empty = new(SlotOutcome.Empty), Damaged = new(SlotOutcome.Damaged);
}
