namespace Cloudpeak.Engine.Input;

sealed partial class TapMemory
{
    /// <summary>The finger's pace: when it last pressed, and where, how fast it goes, and when its run began.</summary>
    public sealed class FingerPace
    {
        /// <summary>When the last press began, and the last that came after a pause.</summary>
        public double LastPressAt = double.NegativeInfinity, LastDeliberateAt = double.NegativeInfinity;

        /// <summary>When a tap last went on through lines, and when one did so in a run.</summary>
        public double LastGoneOnAt = double.NegativeInfinity, LastDrummedOnAt = double.NegativeInfinity;

        /// <summary>
        /// Seconds between the latest presses of a finger that goes on, the newest last: the finger's pace, a burst of taps and
        /// the break before the next together. A lone tap sets none.
        /// </summary>
        public readonly List<double> Steps = [];

        /// <summary>Seconds of the shortest step between two presses of the latest run; none before its second press.</summary>
        public double ShortestInRun = double.PositiveInfinity;

        public Vector2 LastPressSpot;

        /// <summary>The last press that beat a drum, by its count among the presses begun; none yet.</summary>
        public long LastBeat = -1;

        /// <summary>The first press, by its count among the presses begun, of the drum that the last press went on with or began.</summary>
        public long DrumFrom;

        /// <summary>Whether the last press came again, as the second click of a double click.</summary>
        public bool LastWasAgain;

        /// <summary>Presses begun so far, and their count as the latest run began: its first press is the next one.</summary>
        public long Presses, RunBeganAfter;

        /// <summary>The last run, by <see cref="RunBeganAfter"/>, in which a tap clicked an area tapped again and again; none yet.</summary>
        public long RepeatedInRun = -1;

        /// <summary>The area that the last press not a second click went down on, if any.</summary>
        public PointerArea? FirstClickOn;

        /// <summary>When and where the last tap taken, the first click of what may come again, went down.</summary>
        public readonly TapPolicy.DoubleTaps Clicks = new();

        /// <summary>Whether the rules tell which press comes again, as the host asked (<see cref="TapPolicy.JudgeDoubleClicks"/>).</summary>
        public bool JudgesClicks;
    }

    /// <summary>The answer being given, if any: how deep the answers nest, and how what comes in it arrives; and the steering.</summary>
    public sealed class AnswerState
    {
        public int Depth;

        public TapPolicy.Arrival As;

        /// <summary>How many moves of the player's own steering are going on, which move nothing by itself.</summary>
        public int Steering;
    }

    /// <summary>The controls tapped last, the latest first, each with the count of presses begun as its tap was taken.</summary>
    public sealed class TappedList
    {
        /// <summary>How many of the last controls tapped are remembered, as an item's tile and then the button that buys it.</summary>
        const int Remembered = 3;

        readonly List<Node> tapped = [];
        readonly List<long> takenAfter = [];

        /// <summary>What held each control as its tap was taken, from its parent up to the root.</summary>
        readonly List<Node[]> heldBy = [];

        public IReadOnlyList<Node> Latest => tapped;

        public void Add(Node control, long afterPresses)
        {
            int was = tapped.IndexOf(control);
            if (was >= 0)
            {
                tapped.RemoveAt(was);
                takenAfter.RemoveAt(was);
                heldBy.RemoveAt(was);
            }
            tapped.Insert(0, control);
            takenAfter.Insert(0, afterPresses);
            heldBy.Insert(0, [.. control.Lineage().Skip(1)]);
            if (tapped.Count > Remembered)
            {
                tapped.RemoveAt(Remembered);
                takenAfter.RemoveAt(Remembered);
                heldBy.RemoveAt(Remembered);
            }
        }

        /// <summary>The control whose tap was taken once so many presses had begun, if it is remembered.</summary>
        public Node? TappedBy(long presses)
        {
            int at = takenAfter.IndexOf(presses);
            return at >= 0 ? tapped[at] : null;
        }

        /// <summary>
        /// Whether the control whose tap was taken once so many presses had begun lay within <paramref name="holder"/> as it
        /// was tapped, wherever it has gone since; false if it is not remembered.
        /// </summary>
        public bool HeldAtItsTap(Node holder, long presses)
        {
            int at = takenAfter.IndexOf(presses);
            return at >= 0 && Array.IndexOf(heldBy[at], holder) >= 0;
        }

        /// <summary>Whether a tap of a press begun after so many others took the control, as its latest.</summary>
        public bool TakenAfter(Node control, long presses)
        {
            int at = tapped.IndexOf(control);
            return at >= 0 && takenAfter[at] > presses;
        }
    }
}
