namespace Cloudpeak.DiscipleUi;

/// <summary>
/// An element (yuansu) that the leader may take on: grey while locked, and pulsing while it could be unlocked.
/// It is part of its panel's layout, and the panel is its argument.
/// </summary>
public sealed class SingleChangeXueMaiView : SingleViewBase
{
    const float IconSize = 150;

    readonly Image img;
    readonly Node obj_choosed;
    readonly Button btn;

    public SingleChangeXueMaiView(YuanSuType element)
    {
        yuanSuType = element;
        Add(Button(out btn, Stack(Glow(IconSize * 1.9f).Hidden().As(out obj_choosed), Icon(out img, IconSize))
            .WithName(out var txt_name)));
        txt_name.Text = ConstantVal.YuanSuName(element);
    }

    public YuanSuType yuanSuType { get; }

    bool IsUnlocked => Live.Leader.curUnlockedYuanSuList.Contains(yuanSuType);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        addBtnListener(btn, () => Arg<XueMaiChangePanel>(0).OnChoosedYuanSu(this));
        RefreshShow();
        OnChoosed(false);
    }

    public void RefreshShow()
    {
        img.KillTweens();
        img.Alpha = 1;
        img.Grey = !IsUnlocked;
        img.Sprite = ConstantVal.YuanSuInBattleIcon(yuanSuType);
        if (!IsUnlocked && XueMaiChangePanel.CanUnlockMore)
            img.FadeTo(0.5f, 1).Yoyo();
    }

    public void OnChoosed(bool chosen) => obj_choosed.Active = chosen && IsUnlocked;
}
