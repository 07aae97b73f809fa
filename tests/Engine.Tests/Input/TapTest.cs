namespace Cloudpeak.Engine.Tests.Input;

/// <summary>A stage of buttons that note, by name, each tap that they take.</summary>
public abstract class TapTest : StageTest
{
    /// <summary>The names of the buttons tapped, in order.</summary>
    protected readonly List<string> events = [];

    protected Button NewButton(string name) => new Button().Named(name).Size(100).With(button => button.Clicked += () => events.Add(name));

    /// <summary>A sheet over the whole stage, not yet shown, that holds a button "popup": a notice that is to come by itself.</summary>
    protected Node ShowHiddenPopup() => Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("popup")));
}
