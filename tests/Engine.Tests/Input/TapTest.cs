namespace Cloudpeak.Engine.Tests.Input;

/// <summary>A stage of buttons that note, by name, each tap that they take.</summary>
public abstract class TapTest : StageTest
{
    /// <summary>The names of the buttons tapped, in order.</summary>
    protected readonly List<string> events = [];

    protected Button NewButton(string name) => Noting(new Button(), name);

    /// <summary>
    /// A button that waits before it takes a tap, as what closes a frame at a tap beside it does: from each time it comes onto
    /// the stage, for a frame's opening time.
    /// </summary>
    protected WaitingButton NewWaitingButton(string name) => Noting(new WaitingButton(), name);

    /// <summary>A sheet over the whole stage, not yet shown, that holds a button "popup": a notice that is to come by itself.</summary>
    protected Node ShowHiddenPopup() => Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("popup")));

    /// <summary>How many things one of the tap rules' memories holds, by its name.</summary>
    protected static int Remembered(string memory)
    {
        var held = TapPolicy.Memory;
        return memory switch
        {
            "placings" => held.Moves.Placings.Count,
            "moved" => held.Moves.Moved.Count,
            "lifted" => held.Covers.Lifted.Count,
            "gone" => held.Covers.Gone.Count,
            "tapped" => held.Tapped.Latest.Count,
            "hidden" => held.Returns.Hidden.Count,
            "cameBack" => held.Returns.CameBack.Count,
            "reordered" => held.Returns.Reordered.Count,
            _ => throw new ArgumentException($"The tap rules keep no {memory}.", nameof(memory)),
        };
    }

    T Noting<T>(T button, string name) where T : Button =>
        button.Named(name).Size(100).With(tapped => tapped.Clicked += () => events.Add(name));

    protected sealed class WaitingButton : Button
    {
        readonly TapPolicy.Wake wake = new();

        public WaitingButton() => Wake = wake;

        /// <summary>Begins the wait again, as a frame that opens once more while it shows.</summary>
        public void Sleep() => wake.Begin(holdsAChoice: false);

        protected override void OnEnable()
        {
            base.OnEnable();
            Sleep();
        }

        protected override void OnUpdate(float deltaTime) => wake.Update();
    }
}
