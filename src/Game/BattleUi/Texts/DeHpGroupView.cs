namespace Cloudpeak.BattleUi;

/// <summary>A column of damage numbers: those that arrive within a short time stack instead of overlapping.</summary>
public sealed class DeHpGroupView() : FinishKillEffect(validTime + DeHpTxtView.LifeTime)
{
    const float validTime = 0.6f;

    public bool cannotContainNewTxt => timer >= validTime;

    public void AddDeHpTxt(AttackResData result) =>
        AddSingle<DeHpTxtView>(this, ChildCount == 0 ? 0 : (int)Children[^1].Position.Y, result);
}
