namespace Cloudpeak.BattleUi;

/// <summary>
/// The numbers and words that float up from one fighter. Its origin is at the fighter's feet; the words of a reaction rise above
/// the hit numbers, clear of the fighter's face.
/// </summary>
sealed class FighterTexts : Node
{
    readonly Node trans_loseHpParent, trans_buffFunctionTxtParent, YuanSuReactionNumShowParent;

    public FighterTexts() => Add(
        Marker(out trans_buffFunctionTxtParent, 0, 110),
        Marker(out YuanSuReactionNumShowParent, 0, 680),
        Marker(out trans_loseHpParent, 0, 540));

    static PanelManager Views => PanelManager.Instance;

    public void ShowDamage(AttackResData result)
    {
        var open = trans_loseHpParent.Children.OfType<DeHpGroupView>().LastOrDefault(group => !group.cannotContainNewTxt);
        (open ?? Views.OpenSingle<DeHpGroupView>(trans_loseHpParent)).AddDeHpTxt(result);
    }

    public void ShowBuffFunction(string word) => Views.OpenSingle<BuffFunctionTxtView>(trans_buffFunctionTxtParent, word);

    public void ShowWord(string word, YuanSuType element = YuanSuType.None) =>
        Views.OpenSingle<YuanSuReactionTxtView>(YuanSuReactionNumShowParent, word, false, element);

    public void ShowNumber(int number) =>
        Views.OpenSingle<YuanSuReactionTxtView>(YuanSuReactionNumShowParent, $"{number}", true, YuanSuType.None);
}
