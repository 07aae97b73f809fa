namespace Cloudpeak.DiscipleUi;

/// <summary>
/// The tutorial's overlay that leaves only one talent card within reach, shows how to slide it, and holds the calendar until
/// a talent is awarded. The argument is the card's path. Where the card does not come within a second, or goes before a
/// talent is awarded, the overlay lets the calendar run again and makes way, for the player could never slide it.
/// </summary>
public sealed class GuideSlideTalentCanvas : SingleViewBase
{
    const float SearchDelay = 0.1f, NotFoundTime = 1;

    static readonly Vector2 Slide = new(0, 220);

    readonly Node obj_shade, obj_focus, obj_finger;
    Node? highLightedObj;

    public GuideSlideTalentCanvas()
    {
        Role = Role.Guide;
        this.Fill().Blocking().Add(
            Scrim(Palette.Scrim).As(out obj_shade),
            Stack(
                Icon("Icon/finger", 128).As(out obj_finger).Offset(32, -48),
                Pill(Label("向上拖动", TextStyle.Gilt).NoWrap()).Float().Offset(0, 320)).Float().PassThrough().As(out obj_focus));
    }

    string thePath => Arg<string>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        obj_focus.Active = false;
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
        obj_focus.Active = true;
        obj_focus.WorldPosition = highLightedObj.WorldPosition;
        obj_finger.Shift = Vector2.Zero;
        obj_finger.ShiftTo(Slide, 1.2f).Loop();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A card that has gone can never be slid, and the scrim would hold the calendar for ever.
        if (highLightedObj is { ActiveInHierarchy: false })
            Finish();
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
