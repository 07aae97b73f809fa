/*
 * Elements wait in a queue until Step, which takes at most one per call and none while a point is
 * sliding. The new point joins the end of the list, whose types then go to YuanSuReactionManager.
 * The points a reaction spends dissolve, or, without a reaction, the oldest once there are more
 * than three. Those left slide along to close the gaps.
 */
namespace Cloudpeak.BattleUi;

/// <summary>
/// The elements that cling to one side. It keeps its own copy of them, shown one a frame, and replays the reaction rule on it
/// to learn which points dissolve.
/// </summary>
sealed class ElementRow : Node
{
    const float yuanSuViewOffset = 54;
    const float SlideTime = 0.6f;
    const int MostKept = 3;

    readonly Queue<YuanSuType> yuanSuToShowPool = [];
    readonly List<SingleYuanSuPointView> curShowYuanSuList = [];

    public ElementRow() => this.Size(MostKept * yuanSuViewOffset, yuanSuViewOffset);

    /// <summary>
    /// A point's posIndex keeps its old slot until its slide completes, so a mismatch with its list
    /// index means it is still on the move.
    /// </summary>
    bool Sliding => curShowYuanSuList.Index().Any(entry => entry.Item.posIndex != entry.Index);

    public void Enqueue(YuanSuType element) => yuanSuToShowPool.Enqueue(element);

    public void Step()
    {
        if (yuanSuToShowPool.Count > 0 && !Sliding)
            OnVisibleAddYuanSu(yuanSuToShowPool.Dequeue());
    }

    public void DissolveAll()
    {
        yuanSuToShowPool.Clear();
        while (curShowYuanSuList.Count > 0)
            Dissolve(curShowYuanSuList.Count - 1);
    }

    public void Clear()
    {
        yuanSuToShowPool.Clear();
        curShowYuanSuList.Clear();
        this.CloseViews();
    }

    /// <summary>
    /// Slot 0 lies at -54, slot 1 at 0 and slot 2 at 54.
    /// </summary>
    static Vector2 PlaceOf(int slot) => new((slot - 1) * yuanSuViewOffset, 0);

    void OnVisibleAddYuanSu(YuanSuType element)
    {
        int slot = curShowYuanSuList.Count;
        curShowYuanSuList.Add(PanelManager.Instance.OpenSingle<SingleYuanSuPointView>(this, element, slot, PlaceOf(slot)));

        var outcome = YuanSuReactionManager.Instance.CheckYuanSuReaction([.. curShowYuanSuList.Select(point => point.yuanSuType)]);
        if (outcome.reactionType != ReactionType.None)
            DissolveNewest([.. outcome.removedYuanSuList]);
        else if (curShowYuanSuList.Count > MostKept)
            Dissolve(0);

        foreach (var (place, point) in curShowYuanSuList.Index().Where(entry => entry.Item.posIndex != entry.Index))
            point.MoveXTo(PlaceOf(place).X, SlideTime).OnComplete(() => point.posIndex = place);
    }

    void DissolveNewest(List<YuanSuType> spent)
    {
        // Going backwards takes the newest of equal types first and keeps RemoveAt from shifting
        // indices still to be visited. Remove strikes out one entry per match, so spending one A
        // from the row A, B, A dissolves index 2 alone.
        for (int i = curShowYuanSuList.Count - 1; i >= 0; i--)
        {
            if (spent.Remove(curShowYuanSuList[i].yuanSuType))
                Dissolve(i);
        }
    }

    void Dissolve(int index)
    {
        curShowYuanSuList[index].OnRemove();
        curShowYuanSuList.RemoveAt(index);
    }
}
