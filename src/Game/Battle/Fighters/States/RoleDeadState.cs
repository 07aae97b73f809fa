namespace Cloudpeak.Battle;

/// <summary>Slides back and fades out. There is no way out but the closing of the view.</summary>
public sealed class RoleDeadState(BattlePeopleView view) : RoleState(view)
{
    const float deadAnimTime = 0.2f;
    const float Slide = 60;

    public override void OnEnter()
    {
        role.xuanYun = false;
        role.KillTweens();
        role.MoveXTo(role.Position.X + (role.left ? -Slide : Slide), deadAnimTime);
        role.roleAnim.FadeTo(0, deadAnimTime);
    }
}
