namespace Cloudpeak.Framework;

// The panels that any subsystem may raise. Those of which there is only ever one are looked up, so none has a field to clear.
public sealed partial class PanelManager
{
    public YieldShowInMainPanelType curYieldShowInMainPanelType { get; set; }

    /// <summary>The side on which the last line of dialogue showed its portrait.</summary>
    public bool dialogDirectionLeft { get; set; } = true;

    /// <summary>The features whose unlock banners are still to be shown, in order.</summary>
    public List<string> waitToShowUnlockFunctionList { get; } = [];

    /// <summary>The pop-up that shows a change of combat power (zhandouli).</summary>
    public ZhanDouLiChangeShowPanel? curZhanDouLiChangeShowPanel => GetPanel<ZhanDouLiChangeShowPanel>();

    /// <summary>The list of notices (tongzhi).</summary>
    public TongZhiPanel? tongZhiPanel => GetPanel<TongZhiPanel>();

    /// <summary>The bullet comments (danmu).</summary>
    public DanMuPanel? danmuPanel => GetPanel<DanMuPanel>();

    public OfflineIncomePanel? offlineIncomePanel => GetPanel<OfflineIncomePanel>();

    public ThirtyDayQianDaoPanel? thirtyDayQianDaoPanel => GetPanel<ThirtyDayQianDaoPanel>();

    public StartPanel? loginPanel => GetPanel<StartPanel>();

    /// <summary>
    /// Shows a toast; in a flood of them, only the newest few (<see cref="FloatWindowGate"/>). A <paramref name="plain"/> one
    /// shows its tags as the characters they are.
    /// </summary>
    public void OpenFloatWindow(string text, bool plain = false) => Toasts.Open(text, plain);

    FloatWindowGate Toasts => field ??= new(this);

    protected override void OnUpdate(float deltaTime) => Toasts.Update();

    /// <summary>Asks a question with two buttons; an empty caption leaves the usual one.</summary>
    public void OpenCommonHint(
        string content, Action? okCb, Action? cancelCb = null, string okBtnTxt = "", string cancelBtnTxt = "") =>
        OpenPanel<CommonHintPanel>(trans_layer2, new HintData(content, okCb, cancelCb, okBtnTxt, cancelBtnTxt));

    public void OpenOnlyOkHint(string content, Action? okCb = null) =>
        OpenPanel<OnlyOkHintPanel>(trans_layer3, new HintData(content, okCb));

    /// <summary>
    /// Holds the game on a message that cannot be dismissed, and returns its box; null where one holds it already. The first
    /// that holds it stays alone: another over it would hide why the game went no further, and give the player nothing more
    /// to do.
    /// </summary>
    public OnlyOkHintPanel? HoldOn(string content) => openPanels.OfType<OnlyOkHintPanel>().Any(panel => panel.Holds)
        ? null
        : OpenPanel<OnlyOkHintPanel>(trans_layer3, new HintData(content, null), true);

    /// <summary>Does nothing, and never runs the action, while a mask is open.</summary>
    public void BlackMask(BlackMaskType blackMaskType, Action? finishCallBack) => OpenMask(blackMaskType, finishCallBack, null);

    /// <summary>Fades to black, runs the first action, fades back and runs the second; nothing while a mask is open.</summary>
    public void PingPongBlackMask(Action? finishCallBack, Action? closePanelCallBack = null) =>
        OpenMask(BlackMaskType.PingPong, finishCallBack, closePanelCallBack);

    /// <summary>Shows an item's tips without their action buttons.</summary>
    public void OpenItemTips(ItemNeiCunData item) => OpenPanel<ItemTipsPanel>(trans_layer2, item, true);

    public void OpenZhanDouLiChangePanel(long before, long after)
    {
        curZhanDouLiChangeShowPanel?.Close();
        if (before != after)
            OpenPanel<ZhanDouLiChangeShowPanel>(trans_layer2, before, after);
    }

    /// <summary>Adds a notice; the arguments are those of <see cref="SingleTongZhiView"/>.</summary>
    public void AddTongZhi(params object?[] args)
    {
        if (tongZhiPanel is { } panel)
            panel.Init(args);
        else
            OpenPanel<TongZhiPanel>(trans_layer2, args);
    }

    public void AddDanMu(string content, bool important)
    {
        if (danmuPanel is { } panel)
            panel.AddDanMu(content, important);
        else
            OpenPanel<DanMuPanel>(trans_layer2, content, important);
    }

    public void OpenThirtyDayQianDaoPanel()
    {
        if (thirtyDayQianDaoPanel is null)
            OpenPanel<ThirtyDayQianDaoPanel>(trans_layer2);
    }

    public void OpenOfflinePanel()
    {
        if (offlineIncomePanel is null)
            OpenPanel<OfflineIncomePanel>(trans_layer2);
    }

    public void CloseOfflineIncomePanel() => offlineIncomePanel?.Close();

    public void OpenLoginPanel() => OpenPanel<StartPanel>(trans_layer2);

    public void CloseLoginPanel() => loginPanel?.Close();

    /// <summary>
    /// Everything is unlocked while the tutorial is switched off in the running game, whatever the settings file said at
    /// start; otherwise nothing is known.
    /// </summary>
    public UnlockType GetUnlockType(UIComponentType type) => Game.Instance.openNewGuide ? UnlockType.None : UnlockType.UnLocked;

    public void ShowUnlock(Node obj, Node lockObj, UIComponentType type)
    {
        (obj.Active, lockObj.Active) = GetUnlockType(type) switch
        {
            UnlockType.UnLocked => (true, true),
            UnlockType.Locked => (true, false),
            UnlockType.UnShow => (false, lockObj.Active),
            _ => (obj.Active, lockObj.Active),
        };
    }

    public void AddUnlockFunction(string functionName) => waitToShowUnlockFunctionList.Add(functionName);

    /// <summary>Shows the first waiting banner, which removes its own name and asks for the next when it ends.</summary>
    public void ShowUnlockFunction()
    {
        if (waitToShowUnlockFunctionList is [var first, ..])
            OpenPanel<UnlockFunctionPanel>(trans_layer3, first);
    }

    public void CloseUnlockFunction(string functionName) => waitToShowUnlockFunctionList.Remove(functionName);

    void OpenMask(BlackMaskType type, Action? finished, Action? closed)
    {
        if (GetPanel<BlackMaskPanel>() is null)
            OpenPanel<BlackMaskPanel>(trans_layer3, type, finished, closed);
    }
}
