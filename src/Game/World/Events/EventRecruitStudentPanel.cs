/*
 * Shows the person passed on opening as a candidate in a popup, and closes once SuccessRecruit is
 * broadcast for that same person.
 */
namespace Cloudpeak.World;

/// <summary>Offers to recruit someone met on a map. Opened with that person.</summary>
public sealed class EventRecruitStudentPanel : PanelBase
{
    readonly Node trans_grid;

    public EventRecruitStudentPanel() => Popup("有缘人", Caption("此人愿拜入山门，听候掌门定夺。"), ColumnSlot(out trans_grid));

    PeopleData p => Arg<PeopleData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvent(TheEventType.SuccessRecruit, recruit =>
        {
            // The broadcast carries whoever was recruited, so a different onlyId leaves this panel
            // open.
            if (recruit.Arg<PeopleData>(0).onlyId == p.onlyId)
                Close();
        });
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        AddSingle<CandidateStudentView>(trans_grid, p, RecruitStudentType.MapEvent);
    }
}
