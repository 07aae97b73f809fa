namespace Cloudpeak.Tasks;

/// <summary>
/// The tutorial's overlay. For each tap of a step it lifts the real control above a scrim and points at it, so that nothing
/// else can be tapped. Opened with the step's <see cref="NewGuideSetting"/> and what to do after it, if anything.
/// </summary>
public sealed class NewGuideCanvas : EntityBase
{
    const float StartDelay = 0.1f, notFindTime = 1, PulseTime = 0.6f, PulseScale = 1.5f;

    readonly Node scrim, obj_circle, bubble;
    readonly GuideFinger obj_focus;
    readonly Label txt_guide;

    int curIndex;

    /// <summary>Keeps the finger and the hint with the control that waits for its tap.</summary>
    readonly GuideFollower follower;

    public NewGuideCanvas()
    {
        Role = Role.Guide;
        this.Fill().Add(
            Scrim(Palette.Scrim).Blocking().As(out scrim),
            new GuideFinger(Icon(RingArt, GuideFinger.RingSize).As(out obj_circle), PulseScale).As(out obj_focus).At(0, 0),
            NightCard(Label(out txt_guide, TextStyle.Name)).Bearing(Trait.Dialogue).As(out bubble).Width(640).At(0, 0));
        follower = new GuideFollower(this, obj_focus, bubble, HintPlaces.Gaps.FromTarget);
    }

    /// <summary>The step on show; null once closed.</summary>
    public NewGuideSetting? setting { get; private set; }

    /// <summary>The control that waits for its tap.</summary>
    public Node? highLightedObj { get; private set; }

    NewGuideSetting Step => Arg<NewGuideSetting>(0);

    string[] Paths => Entries(Step.highLightObjPath);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        (setting, curIndex) = (Step, 0);
        obj_focus.Active = bubble.Active = false;
        GameTimeManager.Instance.AddTimeBlockCount();
        Log.Info("NewGuideCanvas调用时停" + Step.id);

        RegisterEvent(TheEventType.FinishTargetSightToCertainObj, FinishTargetSightToCertainObj);
        RegisterEvent(TheEventType.OnBtnClick, CheckGuiRaycastObjects);
        this.After(StartDelay, () => this.Run(Search()));
    }

    public override void Close()
    {
        if (setting is null)
            return;

        Release();
        GameTimeManager.Instance.DeTimeBlockCount();
        Log.Info("NewGuideCanvas取消时停" + Step.id);
        if ((NewGuideIdType)Step.Id is NewGuideIdType.RecruitStudent or NewGuideIdType.DistributeStudent)
            PanelManager.Instance.OpenGuideSlideTalentCanvas(Paths[0]);

        var callBack = Args.ArgOrDefault<Action>(1);
        (setting, IsOpen) = (null, false);
        Unbind();
        ObjectPoolManager.Instance.DisappearObjectToPool(objType, this, isTmpObj);
        callBack?.Invoke();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A control that has gone can never be tapped, and the scrim would stay for ever.
        if (highLightedObj is { ActiveInHierarchy: false })
            SearchAgain();
        else if (highLightedObj is not null && obj_focus.Active)
            follower.Follow(highLightedObj, deltaTime);
    }

    static string[] Entries(string? cell) => [.. cell.SplitCell('|').Where(entry => !entry.IsBlank())];

    IEnumerable<Wait> Search()
    {
        for (float waited = 0; waited < notFindTime; waited += Stage.DeltaTime)
        {
            yield return Wait.Frame;
            if (Paths.ElementAtOrDefault(curIndex) is { } path && Stage.Find(path) is { } control)
            {
                Focus(control);
                yield break;
            }
        }

        Close();
    }

    void SearchAgain()
    {
        Release();
        this.Run(Search());
    }

    void Focus(Node control)
    {
        highLightedObj = control;
        control.LiftedAbove = scrim;
        var guideType = (GuidePointType)Step.guideType.SplitCfgOneDepth().ElementAtOrDefault(curIndex);
        if (guideType == GuidePointType.DirectPoint || control.FindInParents<ScrollView>() is null)
            PointAt(control);
        else
            EventCenter.Broadcast(TheEventType.TargetSightToCertainObj, control, true);
    }

    void FinishTargetSightToCertainObj(object?[] args)
    {
        if (args.Arg<Node>(0) == highLightedObj)
            PointAt(highLightedObj);
    }

    void PointAt(Node control)
    {
        obj_focus.Active = true;
        obj_focus.SetScale(Step.PointScale.ToInt32() is not 0 and var scale ? scale : 1);
        obj_circle.KillTweens();
        obj_circle.SetScale(1);
        obj_circle.ScaleTo(PulseScale, PulseTime).Loop();

        string? text = Entries(Step.txt).ElementAtOrDefault(curIndex);
        bubble.Active = text is not null;
        txt_guide.SetText(text ?? "");
        follower.Forget();
        follower.Follow(control);
    }

    /// <summary>Runs before the tapped button's own handler, which then does its usual work.</summary>
    void CheckGuiRaycastObjects(object?[] args)
    {
        if (highLightedObj is null)
            return;

        if (!args.Arg<Node>(0).IsWithin(highLightedObj))
            Log.Info("应该关闭！");
        else if (++curIndex < Paths.Length)
            SearchAgain();
        else
            Close();
    }

    void Release()
    {
        highLightedObj?.LiftedAbove = null;
        highLightedObj = null;
        obj_focus.Active = bubble.Active = false;
    }
}
