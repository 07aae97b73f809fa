namespace Cloudpeak.Engine.Tests.Input;

public class TapEdgeTests : StageTest
{
    readonly List<string> events = [];

    [Fact]
    public void APressAtTheEdgeOfTheScreenCountsThoughTheFingerSlipsAPixelOutside()
    {
        var button = Show(NewButton("edge").At(0, Stage.Bounds.Bottom + 50));
        Run(1);
        var press = new Vector2(0, Stage.Bounds.Bottom + 1);
        Assert.Same(button, HitTest.Top(press));

        Press(press);
        Pointer.Release(press - new Vector2(0, 2));

        // A tap on a button along the window's edge does nothing if the finger is let go a pixel outside the window.
        Assert.Equal(["edge"], events);
    }

    Button NewButton(string name) => new Button().Named(name).Size(100).With(button => button.Clicked += () => events.Add(name));
}
