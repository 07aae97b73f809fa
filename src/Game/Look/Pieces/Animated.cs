namespace Cloudpeak.Look;

/// <summary>Holds a node and restarts its looping motion each time that it is shown, since tweens end with a close.</summary>
sealed class Animated : Node
{
    readonly Action start;

    public Animated(Node content, Action start)
    {
        this.start = start;
        Add(content);
    }

    protected override void OnEnable() => start();
}
