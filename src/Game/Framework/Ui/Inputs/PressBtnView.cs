namespace Cloudpeak.Framework;

/// <summary>A button that acts in every frame while it is held.</summary>
public sealed class PressBtnView(params ReadOnlySpan<Node> children) : Button(children)
{
    public Action? callBack { get; set; }

    protected override void OnUpdate(float deltaTime)
    {
        if (IsPressed)
            callBack?.Invoke();
    }
}
