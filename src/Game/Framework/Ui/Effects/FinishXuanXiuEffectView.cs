namespace Cloudpeak.Framework;

/// <summary>
/// The gong that ends a round of the selection contest (xuanxiu). Arguments: the contest's panel, which then goes on.
/// </summary>
public sealed class FinishXuanXiuEffectView : FinishKillEffect
{
    public FinishXuanXiuEffectView() : base(1.4f)
    {
        anim = Add(new Figure("Ui/contest_end"));
        animName = "xianxiujieshu_2";
    }

    public override void OnClose() => Arg<XuanXiuPanel>(0).XuanXiuJieShuEffectFinish();
}
