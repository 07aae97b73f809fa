/*
 * Keeps who sits in which seat and draws each seat as either a person's card or an empty cell.
 * Seat, Unseat and Empty all go through Set, which alone changes the array and the nodes, so the
 * two stay in step. Presses on Buttons are left to the owner to handle.
 */
namespace Cloudpeak.World;

/// <summary>A row of seats for the disciples being chosen for an outing. It only remembers and shows who sits where.</summary>
public sealed class SeatRow : Row
{
    const float NameHeight = 44;

    readonly PeopleData?[] seated;
    readonly Node[] holders, empties;
    readonly float size;

    public SeatRow(int count, float size = 170)
    {
        this.size = size;
        seated = new PeopleData?[count];
        Repeat(out holders, count, _ => new Node(), "trans_UpStudentParent");
        Repeat(out empties, count, _ => (Node)Column(EmptyCell(size), Caption("虚位以待").Height(40)).Gap(4), "studentPosBg");
        Buttons = Repeat(
            out _, count, i => new Button(empties[i], holders[i]).Size(size + Metrics.Gap, size + NameHeight), "posBtnList");
        this.Gap(Metrics.WideGap).Add(Buttons);
    }

    public Button[] Buttons { get; }

    /// <summary>Those seated, in the order of their seats.</summary>
    public List<PeopleData> People => [.. seated.OfType<PeopleData>()];

    public bool IsFull => !seated.Contains(null);

    public string FullMessage => $"最多上阵{seated.Length}个弟子";

    /// <summary>
    /// Indexes by seat, gaps included. People closes the gaps: with seats 0 and 2 taken, the person
    /// in seat 2 is People[1].
    /// </summary>
    public PeopleData? this[int seat] => seated[seat];

    /// <summary>
    /// Seat does not look for this, so ask here first if a person may hold only one seat.
    /// </summary>
    public bool Holds(PeopleData person) => SeatOf(person) >= 0;

    /// <summary>Takes the first empty seat, if there is one.</summary>
    public void Seat(PeopleData person) => Set(Array.IndexOf(seated, null), person);

    public void Unseat(PeopleData person) => Set(SeatOf(person), null);

    public void Empty()
    {
        for (int seat = 0; seat < seated.Length; seat++)
            Set(seat, null);
    }

    /// <summary>
    /// People are matched by onlyId, so another object for the same person is found too.
    /// </summary>
    int SeatOf(PeopleData person) => Array.FindIndex(seated, other => other?.onlyId == person.onlyId);

    void Set(int seat, PeopleData? person)
    {
        // Both searches give -1 when they find nothing, so seating in a full row or unseating
        // someone absent does nothing.
        if (seat < 0)
            return;

        seated[seat] = person;
        empties[seat].Active = person is null;
        // The old card goes first, whether the seat is being emptied or given to someone else.
        holders[seat].CloseViews();
        if (person is null)
            return;

        var card = PanelManager.Instance.OpenSingle<SingleStudentView>(holders[seat], person);
        card.showTips = true;
        card.Resize(size);
    }
}
