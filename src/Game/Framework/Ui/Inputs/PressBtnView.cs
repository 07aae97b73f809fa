namespace Cloudpeak.Framework;

/// <summary>A button that acts in every frame while it is held.</summary>
public sealed class PressBtnView : Button
{
    /// <summary>It acts only while it is held, and rests in the ticks meanwhile.</summary>
    public PressBtnView(params ReadOnlySpan<Node> children) : base(children) => Rests = true;

    public Action? callBack { get; set; }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        Rests = !IsPressed;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (IsPressed)
            callBack?.Invoke();
    }
}
