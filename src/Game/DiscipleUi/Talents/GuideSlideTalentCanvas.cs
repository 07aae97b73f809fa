namespace Cloudpeak.DiscipleUi;

/// <summary>
/// The tutorial's overlay that leaves only one talent card within reach, shows how to slide it, and holds the calendar until
/// a talent is awarded. The argument is the card's path. Where the card does not come within a second, or goes before a
/// talent is awarded, the overlay lets the calendar run again and makes way, for the player could never slide it.
/// </summary>
public sealed class GuideSlideTalentCanvas : SingleViewBase
{
    const float SearchDelay = 0.1f, NotFoundTime = 1;

    /// <summary>How far the finger slides up from the card, and in what time, each time that it shows the drag.</summary>
    const float SlideHeight = 220, SlideTime = 1.2f;

    /// <summary>
    /// How far from the card's centre the hint's centre stands, where it is clear: beyond the finger's whole slide, with
    /// room to spare, whatever the card's size.
    /// </summary>
    const float HintRise = 320;

    readonly Node obj_shade, hint;
    readonly GuideFinger obj_finger;
    readonly GuideFollower follower;
    Node? highLightedObj;

    public GuideSlideTalentCanvas()
    {
        Role = Role.Guide;
        this.Fill().Blocking().Add(
            Scrim(Palette.Scrim).As(out obj_shade),
            GuideFinger.Dragging(SlideHeight, SlideTime).As(out obj_finger).PassThrough().At(0, 0),
            Pill(Label("向上拖动", TextStyle.Gilt).NoWrap()).PassThrough().As(out hint).At(0, 0));
        // The finger and the hint are placed as the tutorial's are: by what they would hide, the finger over its whole slide.
        follower = new GuideFollower(this, obj_finger, hint, _ => HintRise - hint.WorldBounds.Height / 2);
    }

    string thePath => Arg<string>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        obj_finger.Active = hint.Active = false;
        GameTimeManager.Instance.AddTimeBlockCount();
        Log.Info($"GuideSlideTalentCanvas调用时停{thePath}");
        RegisterEvent(TheEventType.EndowTalent, Finish);
        this.Run(Focus());
    }

    IEnumerable<Wait> Focus()
    {
        yield return Wait.Seconds(SearchDelay);
        for (float waited = 0; (highLightedObj = Stage.Find(thePath)) is null; waited += Stage.DeltaTime)
        {
            if (waited >= NotFoundTime)
            {
                Finish();
                yield break;
            }
            yield return Wait.Frame;
        }

        highLightedObj.LiftedAbove = obj_shade;
        obj_finger.Active = hint.Active = true;
        follower.Forget();
        follower.Follow(highLightedObj);
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A card that has gone can never be slid, and the scrim would hold the calendar for ever.
        if (highLightedObj is { ActiveInHierarchy: false })
            Finish();
        else if (highLightedObj is not null)
            follower.Follow(highLightedObj, deltaTime);
    }

    void Finish()
    {
        highLightedObj?.LiftedAbove = null;
        highLightedObj = null;
        GameTimeManager.Instance.DeTimeBlockCount();
        Log.Info($"GuideSlideTalentCanvas取消时停{thePath}");
        Close();
    }
}
