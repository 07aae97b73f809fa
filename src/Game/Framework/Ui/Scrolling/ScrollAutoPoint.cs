namespace Cloudpeak.Framework;

/// <summary>Makes a sideways list a carousel: the item at the centre is enlarged, and a drag snaps to the nearest item.</summary>
public sealed class ScrollAutoPoint : Node
{
    const float SnapTime = 0.1f;

    readonly ScrollView scroll;
    readonly ScrollViewNevigation neviGation;
    readonly float maxSize;
    Node[] sonList = [];
    bool initOk;

    public ScrollAutoPoint(ScrollView scroll, float maxSize)
    {
        this.scroll = scroll;
        this.maxSize = maxSize;
        neviGation = new ScrollViewNevigation(scroll);
        scroll.HasInertia = false;
        scroll.DragEnded += _ => OnLocate(null);
        scroll.Add(this.Float());
    }

    /// <summary>Takes the list's present items, and leaves room for the first and the last to reach the centre.</summary>
    public void Init()
    {
        sonList = [.. scroll.Content.Children];
        initOk = true;
        if (sonList is [var first, ..])
            scroll.Content.Pad((scroll.Width - first.Width) / 2, first.Height * (maxSize - 1) / 2 + Metrics.SmallGap);
    }

    /// <summary>Snaps to an item, or to the nearest one.</summary>
    public void OnLocate(Node? item)
    {
        if (!ActiveInHierarchy || (item ?? sonList.MinBy(DistanceFromCentre)) is not { } target)
            return;
        this.NextFrame(() =>
        {
            neviGation.Nevigate(target, forbidMove: false, SnapTime);
            EventCenter.Broadcast(TheEventType.NevigateScrollAutoPoint, target);
        });
    }

    public void OnClose() => initOk = false;

    protected override void OnUpdate(float deltaTime)
    {
        if (!initOk)
            return;
        foreach (var item in sonList)
        {
            if (item.Parent == scroll.Content)
                item.SetScale((maxSize - 1) * Math.Max(1 - DistanceFromCentre(item) / item.Width, 0) + 1);
        }
    }

    float DistanceFromCentre(Node item) => Math.Abs(item.Position.X + scroll.Content.Position.X - scroll.Bounds.Center.X);
}
