/*
 * Runs the leaf-catching game from the deal to the reward. Init shuffles a queue of leaf kinds,
 * and OnFixedUpdate drops them at an interval that a tween shortens. A picked LeafView reports to
 * OnClickedLeaf, which raises that kind's counter or, for a broken leaf, blocks the panel while it
 * shakes. When the time is up and the air is empty, a button appears whose Restart pays the
 * counters and leaves the scene.
 */
namespace Cloudpeak.World;

/// <summary>
/// A minute of catching (receiving) leaves as they fall ever faster. Every ten of a kind raise one of the leader's properties.
/// </summary>
public sealed class ReceiveLeafPanel : PanelBase
{
    /// <summary>The scene in which the game runs on its own, and starts again instead of paying.</summary>
    public const string TestScene = "SmallGame";

    /// <summary>The sides of the air in which leaves sway, and the line under which they are missed.</summary>
    public const int Wall = 440, EndLine = -820;

    const int totalLeafNum = 100, LeavesPerPoint = 10;
    const int LowestTwig = 380, HighestTwig = 640;
    const float totalTime = 60, FirstInterval = 2, LastInterval = 0.1f;

    /// <summary>
    /// The counters are created in this order and OnAddLeaf finds them by it. Broken leaves have no
    /// counter, so they are not listed.
    /// </summary>
    static readonly LeafIdType[] Counted =
        [LeafIdType.LeafGreen, LeafIdType.LeafBlue, LeafIdType.LeafPurple, LeafIdType.LeafYellow];

    readonly Node trans_leafParent, trans_effect, trans_grid, trans_blockImg;
    readonly Image img_time;
    readonly Button btn_restart;

    Queue<LeafIdType> curLeafIdList = [];
    List<LeafReceiveView> leafReceiveViewList = [];
    float curGenerateTime, generateTimer, totalTimer;
    ulong leafonlyId;

    public ReceiveLeafPanel() => Add(
        Layer(out trans_leafParent),
        Layer(out trans_effect),
        NightCard(
            Slot(out trans_grid).Gap(Metrics.SectionGap), Row(Icon("Icon/clock", 48), Bar(out img_time, BarColor.Gold).Grow()))
            .Margin(Metrics.Gap).Anchor(Anchor.Top),
        Band(Label("点击落叶，避开枯叶；同色每十片增长一点属性").NoWrap()).Anchor(Anchor.Bottom, 0, Metrics.SectionGap),
        PrimaryButton(out btn_restart, "收功"),
        Layer(out trans_blockImg).Blocking());

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_restart, Restart);
        leafReceiveViewList = Refill<LeafReceiveView>(trans_grid, Counted);
        this.TweenNumber(FirstInterval, LastInterval, totalTime, interval => curGenerateTime = interval);
        curLeafIdList = new(GenerateLeafIdList());
        // The first leaf falls at once, without waiting for the first interval.
        GenerateALeaf(curLeafIdList.Dequeue());
    }

    public override void Clear()
    {
        // Stops the interval's tween, which would otherwise go on overwriting the value reset
        // below. A shake may be cut short as well, so the blocking layer and the shift are put
        // back by hand.
        this.KillTweens();
        (curGenerateTime, generateTimer, totalTimer, leafonlyId) = (FirstInterval, 0, 0, 0);
        trans_blockImg.Active = btn_restart.Active = false;
        Shift = Vector2.Zero;
        trans_leafParent.CloseViews();
        trans_effect.CloseViews();
    }

    /// <summary>About a fifth of each kind, shuffled. The traps are whatever the others leave.</summary>
    public static List<LeafIdType> GenerateLeafIdList()
    {
        LeafIdType[] order = [LeafIdType.LeafGreen, LeafIdType.LeafPurple, LeafIdType.LeafBlue, LeafIdType.LeafYellow];
        List<LeafIdType> leaves = [];
        // Each kind gets an even share of what is left, with the traps counted as one more kind,
        // then varied. Green's share is 100 / 5 = 20, varied between 16 and 24; if it gets 18,
        // purple's share is 82 / 4 = 20.
        foreach (var (index, kind) in order.Index())
            leaves.AddRange(Enumerable.Repeat(kind, Vary((totalLeafNum - leaves.Count) / (order.Length + 1 - index))));
        // Fills the list up to exactly 100. The last kind before this takes at most about 60% of
        // the rest, so some traps remain.
        leaves.AddRange(Enumerable.Repeat(LeafIdType.LeafBroken, totalLeafNum - leaves.Count));
        CommonUtil.Shuffle(leaves);
        return leaves;
    }

    public void OnClickedLeaf(LeafView view)
    {
        view.OnClickEffect();
        if (view.curIdType == LeafIdType.LeafBroken)
        {
            OnClickTrap();
            return;
        }

        // The sparkle goes on a layer of its own, since the leaf closes a tenth of a second after
        // it is picked.
        AddSingle<GetLeafEffectView>(trans_effect, view.WorldPosition);
        OnAddLeaf(view.curIdType);
    }

    protected override void OnFixedUpdate(float deltaTime)
    {
        generateTimer += deltaTime;
        totalTimer += deltaTime;
        img_time.FillAmount = 1 - totalTimer / totalTime;
        if (totalTimer >= totalTime)
        {
            // No leaf is added after the time is up, but those in the air may still be caught, so
            // the button waits until the last has closed.
            btn_restart.Active = trans_leafParent.ChildCount == 0;
        }
        else if (generateTimer >= curGenerateTime && curLeafIdList.TryDequeue(out var kind))
        {
            // At most one leaf comes per step. Once the queue is empty no more fall, though the
            // clock runs on.
            GenerateALeaf(kind);
            generateTimer = 0;
        }
    }

    void GenerateALeaf(LeafIdType kind)
    {
        var place = new Vector2(RandomManager.Next(-Wall, Wall), RandomManager.Next(LowestTwig, HighestTwig));
        // LeafView reads these arguments by position: place, panel, kind.
        AddSingle<LeafView>(trans_leafParent, place, this, kind).Name = $"{leafonlyId++}";
    }

    /// <summary>
    /// A kind outside Counted would give index -1 and throw; OnClickedLeaf turns broken leaves away
    /// before this.
    /// </summary>
    void OnAddLeaf(LeafIdType kind) => leafReceiveViewList[Array.IndexOf(Counted, kind)].AddLeaf();

    void OnClickTrap()
    {
        // The layer swallows taps until the shake is over, so a trap costs catching time.
        trans_blockImg.Active = true;
        this.Shake(1, strength: 20, vibrato: 20).OnComplete(() => trans_blockImg.Active = false);
    }

    void Restart()
    {
        if (Scenes.Current == TestScene)
        {
            Init();
            return;
        }

        // Whole tens alone count: 37 leaves give 3 points, 9 give none, and the remainder is
        // dropped.
        foreach (var counter in leafReceiveViewList)
            RoleManager.Instance.AddProperty(
                counter.setting.propertyId.ToEnum<PropertyIdType>(), counter.curNum / LeavesPerPoint);

        // A game that was loaded under the tree has no other scene behind it.
        if (Live.Save.SceneData.LastSceneType == (int)SceneType.Tree)
            GameSceneManager.Instance.GoToScene(SceneType.Mountain);
        else
            GameSceneManager.Instance.BackLastScene();
    }

    /// <summary>Up to a fifth more or fewer.</summary>
    static int Vary(int count)
    {
        (int low, int high) = ((int)(count * 0.8f), (int)(count * 1.2f));
        // A count of 20 is drawn between 16 and 24. A count of 1 would have a lower bound of 0, so
        // it is returned unchanged.
        return low > 0 && low < high ? RandomManager.Next(low, high) : count;
    }
}
