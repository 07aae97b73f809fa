namespace Cloudpeak.Battle;

/// <summary>Flies off after an assisting (zhuzhan) attack, and closes the view.</summary>
public sealed class RoleEndZhuZhanState(BattlePeopleView view) : RoleState(view)
{
    const float FlightTime = 0.5f;
    const float FlightHeight = 700;

    public override void OnEnter()
    {
        role.KillTweens();
        role.MoveYTo(FlightHeight, FlightTime).OnComplete(() =>
        {
            role.Close();
            Manager.RemoveZhuZhanStudent(Fighter);
        });
    }
}
