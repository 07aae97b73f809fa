namespace Cloudpeak.Engine.Input;

/// <summary>
/// All that the tap rules remember, in one object, each part holding one thing: the clock and the frames shown
/// (<see cref="Time"/>, <see cref="Showings"/>), the finger's pace (<see cref="Pace"/>), the answer being given
/// (<see cref="Answer"/>), the controls tapped last (<see cref="Tapped"/>), and what the stage changed in the last moment:
/// covers that went (<see cref="Covers"/>), nodes that moved or faded (<see cref="Moves"/>), and nodes that went and came back
/// or were reordered within the frame being run (<see cref="Returns"/>).
/// <para>Its life is the program's: the tap rules start with a fresh one, and take a fresh one as the statics are reset,
/// which is how every test begins. What the rules make of it is in TapPolicy.cs and beside it; the doors by which the stage
/// and the host fill it are in TapPolicy.Notes.cs and beside it.</para>
/// </summary>
sealed partial class TapMemory
{
    public readonly InputClock Time = new();
    public readonly ShowingLog Showings = new();
    public readonly FingerPace Pace = new();
    public readonly AnswerState Answer = new();
    public readonly TappedList Tapped = new();
    public readonly CoverLog Covers = new();
    public readonly MoveLog Moves = new();
    public readonly ReturnLog Returns = new();
}
