namespace Cloudpeak.Framework;

/// <summary>A message with one button. A second argument of true disables it, so that the message cannot be dismissed.</summary>
public sealed class OnlyOkHintPanel : HintPanel
{
    bool cannotClick => Arg(1, false);

    /// <summary>Whether the message holds the game: it cannot be dismissed.</summary>
    public bool Holds => cannotClick;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        btn_ok.Interactable = !cannotClick;
    }
}
