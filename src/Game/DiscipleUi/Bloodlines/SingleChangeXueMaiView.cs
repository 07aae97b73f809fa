namespace Cloudpeak.DiscipleUi;

/// <summary>
/// An element (yuansu) that the leader may take on: grey while locked, and pulsing while it could be unlocked.
/// It is part of its panel's layout, and the panel is its argument.
/// </summary>
public sealed class SingleChangeXueMaiView : SingleViewBase
{
    readonly Image img;
    readonly Node obj_choosed;
    readonly Button btn;

    public SingleChangeXueMaiView(YuanSuType element, float size = 160)
    {
        yuanSuType = element;
        Add(Button(out btn, Stack(Glow(size * 1.9f).Hidden().As(out obj_choosed), Icon(out img, size))));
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
        if (!IsUnlocked && Live.Leader.curUnlockedYuanSuList.Count < RoleManager.Instance.CandidateYuanSuNum())
            img.FadeTo(0.5f, 1).Yoyo();
    }

    public void OnChoosed(bool chosen) => obj_choosed.Active = chosen && IsUnlocked;
}
