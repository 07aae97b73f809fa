/*
 * Draws one side of a duel and plays its dash. The panel opens two of these cards and then links
 * them through enemyView. Attack moves this card's avatar to the target, has the linked card take
 * the health change on arrival, then moves the avatar home and tells the panel. Each card keeps
 * its own health tally for display and does not write it back to the duellist.
 */
namespace Cloudpeak.BattleUi;

/// <summary>A duellist's card, which dashes at its opponent. Arguments: the duellist, the panel and the side.</summary>
public sealed class BattleSmallView : SingleViewBase
{
    const float DashTime = 0.1f, BarTime = 0.2f;

    readonly PersonFace icon = new();
    readonly Label txt_name, txt_hp;
    readonly Image img_hpBar;
    readonly Node trans_moving, trans_movingInitPos;

    Gauge health;

    public BattleSmallView() => Add(
        Marker(out trans_movingInitPos, 0, 40),
        Column(Label(out txt_name, TextStyle.Name).Shrink().FillWidth(), Bar(out img_hpBar, out txt_hp)).Gap(4).Width(280).At(0, -130),
        Avatar(icon, 220).At(0, 40).As(out trans_moving));

    public BattleSmallView? enemyView { get; set; }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var peopleData = Arg<PeopleData>(0);
        txt_name.Text = peopleData.name;
        txt_name.Color = CommonUtil.RarityColor(peopleData.studentRarity);
        health = peopleData.HpGauge;
        txt_hp.Text = $"{health}";
        img_hpBar.SetFill(health.Share);
        // A dash left over from an earlier opening would keep moving the avatar after the reset,
        // so it is stopped first.
        trans_moving.KillTweens();
        trans_moving.Position = trans_movingInitPos.Position;
        icon.Refresh(peopleData);
        icon.Mirrored = Arg<Direction>(2) != Direction.Left;
    }

    public void Attack(Node target, int hpChange, Node numberHolder) =>
        trans_moving.MoveWorldTo(target.WorldPosition, DashTime).OnComplete(() =>
        {
            enemyView?.BeAttack(hpChange);
            trans_moving.MoveTo(trans_movingInitPos.Position, DashTime)
                .OnComplete(() => Arg<StudentBattlePanel>(1).OnFinishedSingleBattle(this));
            AddSingle<TxtFlyUpAnimView>(numberHolder, $"{hpChange}");
        });

    public void BeAttack(int hpChange)
    {
        // The change is signed: -30 turns a value of 100 into 70.
        health = health with { Value = health.Value + hpChange };
        txt_hp.Text = $"{health}";
        img_hpBar.Refill(health.Share, BarTime);
    }
}
