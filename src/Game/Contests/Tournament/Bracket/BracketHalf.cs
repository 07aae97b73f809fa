namespace Cloudpeak.Contests;

/// <summary>Four sects of the bracket, and the lines that light up as their winners move towards the cup in the middle.</summary>
sealed class BracketHalf : Node
{
    const float FillSeconds = 1, Thickness = 12;

    /// <summary>How far from the middle the sects stand, and the lines of each phase meet.</summary>
    const float SectX = 408, FirstJoinX = 260, SecondJoinX = 170, CupX = 84;

    static readonly float[] SectYs = [510, 190, -190, -510];

    readonly string side;
    readonly float sign;
    readonly Node troughs, lights;
    readonly Box[] phase1, phase1Win, phase2, phase2Win;
    readonly Box phase3;
    readonly SingleMatchPeopleView[] sects;
    readonly List<Box> earned = [];

    public BracketHalf(bool left)
    {
        (side, sign) = left ? ("left", -1f) : ("right", 1f);
        (troughs, lights) = (Add(new Node()), Add(new Node()));

        float[] pairYs = [.. SectYs.Chunk(2).Select(pair => pair.Average())];
        phase1 = [.. SectYs.Select((y, i) => Line($"1_{i + 1}", new(SectX, y), new(FirstJoinX, y)))];
        phase1Win = [.. SectYs.Select((y, i) => Line($"1_{i + 1}Win", new(FirstJoinX, y), new(FirstJoinX, pairYs[i / 2])))];
        phase2 = [.. pairYs.Select((y, i) => Line($"2_{i + 1}", new(FirstJoinX, y), new(SecondJoinX, y)))];
        phase2Win = [.. pairYs.Select((y, i) => Line($"2_{i + 1}Win", new(SecondJoinX, y), new(SecondJoinX, 0)))];
        phase3 = Line("3", new(SecondJoinX, 0), new(CupX, 0));
        sects = [.. SectYs.Select(y => Add(new SingleMatchPeopleView().At(sign * SectX, y)))];
    }

    public void Begin(IEnumerable<List<SingleOtherZongMenNeiCunData>> pairings)
    {
        foreach (var (view, sect) in sects.Zip(pairings.SelectMany(pair => pair)))
            view.Open(sect);

        earned.Clear();
        foreach (var line in lights.Children.OfType<Box>())
            line.FillAmount = 0;
        foreach (var line in phase1)
            Light(line);
    }

    /// <param name="index">The winner's position in that phase, from 1.</param>
    public void OnWin(int phase, int index)
    {
        switch (phase, index)
        {
            case (1, >= 1 and <= 4):
                Light(phase1Win[index - 1]);
                Light(phase2[(index - 1) / 2]).Delay(FillSeconds);
                break;
            case (2, 1 or 2):
                Light(phase2Win[index - 1]);
                break;
            case (3, _):
                Light(phase3);
                break;
        }
    }

    /// <summary>A battle can begin while lines are still filling, and they must be whole on the return from it.</summary>
    protected override void OnDisable() => earned.ForEach(line => line.FillAmount = 1);

    Tween Light(Box line)
    {
        earned.Add(line);
        return line.FillTo(1, FillSeconds);
    }

    /// <summary>A line that fills from one point to another; x is the distance from the middle.</summary>
    Box Line(string name, Vector2 from, Vector2 to)
    {
        var (centre, size) = ((from + to) / 2, Vector2.Abs(to - from) + new Vector2(Thickness));
        Box Bar(Color color) => new Box(Role.Picture, color, Thickness / 2).Size(size.X, size.Y).At(sign * centre.X, centre.Y);

        troughs.Add(Bar(Palette.Faded));
        var line = lights.Add(Bar(Palette.Full).Named($"img_line_{side}Phase{name}"));
        line.FillMode = (to.Y - from.Y) switch
        {
            > 0 => FillMode.BottomToTop,
            < 0 => FillMode.TopToBottom,
            _ => sign < 0 ? FillMode.LeftToRight : FillMode.RightToLeft,
        };
        return line;
    }
}
