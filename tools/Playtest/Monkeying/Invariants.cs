namespace Cloudpeak.Playtest.Monkeying;

/// <summary>What must hold of a running game, whatever was done to it.</summary>
public static class Invariants
{
    /// <summary>Counts are unsigned, so one that went below zero shows as a huge one.</summary>
    const ulong Wrapped = 1UL << 60;

    public static IEnumerable<string> Broken()
    {
        if (!Game.Instance.gameEntered)
            yield break;

        // The tutorial's overlays are no panels, but hold the calendar as long as they are open; so does an advert as it plays.
        int holders = Stage.Root.FindAll<EntityBase>(activeOnly: true)
            .Count(entity => entity is PanelBase { blockTime: true } || entity is NewGuideCanvas or GuideSlideTalentCanvas && entity.IsOpen) +
            Stage.Root.FindAll<AdvertPlaceholder>(activeOnly: true).Count();
        if (GameTimeManager.Instance.timeBlockCount > holders)
            yield return $"The calendar is held {GameTimeManager.Instance.timeBlockCount} times by {holders} open panels.";
        if (!GameTimeManager.Instance.startMove && GameSceneManager.Current == SceneType.Mountain)
            yield return "The calendar is stopped on the mountain.";

        foreach (var stack in Live.Inventory.itemDataList.Concat(Live.Inventory.cangKuItemDataList).Where(stack => stack.count > Wrapped))
            yield return $"There is a negative count of item {stack.settingId}.";
        foreach (var person in Live.Everyone)
        {
            if (person.curXiuwei > Wrapped || person.studentCurExp < 0 || person.propertyList.Exists(property => property.num < 0))
                yield return $"{person.name} has a negative cultivation, experience or property.";
        }

        if (Live.Inventory.itemDataList.CountBy(stack => stack.onlyId).Any(id => id.Value > 1))
            yield return "One item is in the bag twice.";
    }
}
