/*
 * Shows one skill's cooldown and readiness and passes a press on to the battle screen. Init sets
 * what stays fixed, the icon and name. RefreshShow redraws the rest on opening and at every
 * SkillAttack event, reading the skill's record and the screen's p1 afresh each time.
 */
namespace Cloudpeak.BattleUi;

/// <summary>The button of one big skill in battle, lit while the energy is full. Arguments: the skill and the screen.</summary>
public sealed class SkillBtnView : SingleViewBase
{
    public const float IconSize = 164;

    readonly Button btn;
    readonly Image img, cd;
    readonly Label txt_cd, txt_name;
    readonly Node obj_glow;

    public SkillBtnView() => Add(
        Stack(GlowPicture(280).Tint(Palette.Full), Icon("Kit/halo", 212)).Float().As(out obj_glow),
        Button(out btn, Stack(
            Icon(out img, IconSize),
            Image(out cd, "Kit/disc").Size(IconSize - 24).Tint(Palette.DeepScrim).With(cover => cover.FillMode = FillMode.Ring),
            Label(out txt_cd, TextStyle.Banner).NoWrap())),
        Label(out txt_name).Shrink().Size(200, 44).At(0, -IconSize / 2 - 38));

    SingleSkillNeiCunData skillNeiCunData => Arg<SingleSkillNeiCunData>(0);

    BattlePanel parentPanel => Arg<BattlePanel>(1);

    SkillSetting skillSetting => DataTable.skillDic[skillNeiCunData.skillId];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        img.SetSprite(ConstantVal.skillFolderPath + skillSetting.iconName);
        txt_name.Text = skillSetting.name;
        addBtnListener(btn, OnPressed);
        RegisterEvent(TheEventType.SkillAttack, RefreshShow);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShow();
    }

    public void RefreshShow()
    {
        // The cover shows the part of the cooldown still to run: 3 left of 12 covers a quarter of
        // the ring, and 0 uncovers the icon.
        cd.FillAmount = new Gauge(skillNeiCunData.cd, skillSetting.cd.ToInt32()).Share;
        txt_cd.Text = $"{skillNeiCunData.cd}";
        txt_cd.Active = skillNeiCunData.cd > 0;
        // Glow and grey depend on energy alone, so a skill still cooling down can glow beneath its
        // cover.
        obj_glow.Active = parentPanel.p1.HasFullEnergy;
        img.Grey = !obj_glow.Active;
    }

    void OnPressed()
    {
        // Only the cooldown is judged here. Energy is not, so a press on a grey icon still reaches
        // OnFangDa.
        if (skillNeiCunData.cd >= 1)
            Ui.Toast("功法冷却中");
        else
            parentPanel.OnFangDa(skillNeiCunData.skillId);
    }
}
