namespace Cloudpeak.Framework;

/// <summary>What a confirmation or a message says and does. An empty caption leaves the button's usual one.</summary>
public sealed record HintData(
    string content, Action? okCallBack = null, Action? cancelCallBack = null, string str_okBtn = "", string str_cancelBtn = "")
{
    /// <summary>The content is shown as it stands, its tags too: for a text that the game did not write itself.</summary>
    public bool IsPlain { get; init; }
}
