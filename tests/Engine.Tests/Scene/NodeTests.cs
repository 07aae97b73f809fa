/*
 * Checks nodes as a tree and as part of a running stage: lookup by path, order, roles, placement,
 * callbacks, scene loads and the layout's version. The base class resets the static state before
 * each test and fails the test if an exception is left in Faults. Most tests put nodes on the
 * stage with Show and drive it by Tick or Run, and a nested node that records its callbacks shows
 * which of them ran and in what order.
 */
namespace Cloudpeak.Engine.Tests.Scene;

public class NodeTests : StageTest
{
    [Fact]
    public void PathsSkipLevelsAndPreferTheNearestMatch()
    {
        Show(new Node("MainPanel").Holding(
            new Node("side").Holding(new Node().As(out var deep).Named("btn")),
            new Row().Holding(new Column().Holding(new Node().As(out var near).Named("btn"))),
            new Node().As(out var txt_hidden).Hidden()));

        // Both buttons lie under MainPanel, but the row and the column have no given name and do
        // not count as levels, as ScenePath shows. So this one is nearer than the one inside
        // "side", though it sits deeper in the tree.
        Assert.Same(near, Stage.Find("MainPanel/btn"));
        Assert.Same(deep, Stage.Find("side/btn"));
        Assert.Equal("MainPanel/btn", near.ScenePath);
        // The node is found by the name of the variable given to As, so renaming the variable
        // breaks these paths. Only the search from a node finds what is hidden; the stage's own
        // search passes it over.
        Assert.Same(txt_hidden, Stage.Root.Find("MainPanel/txt_hidden"));
        Assert.Null(Stage.Find("MainPanel/txt_hidden"));
        Assert.Null(Stage.Find("btn/MainPanel"));
    }

    [Fact]
    public void DescendantsComeInDrawingOrderAndHiddenBranchesCanBeLeftOut()
    {
        var root = new Node("root");
        var (a, a1, a1x, a2, b, b1, c) = (new Node("a"), new Node("a1"), new Node("a1x"), new Node("a2"), new Node("b"), new Node("b1"), new Node("c"));
        root.Holding(a.Holding(a1.Holding(a1x), a2), b.Holding(b1), c);
        b.Active = false;

        // Each parent comes before its children, and the node asked is not among its own
        // descendants.
        Assert.Equal(["a", "a1", "a1x", "a2", "b", "b1", "c"], root.Descendants().Select(node => node.Name));
        // Leaving out b takes b1 with it, although b1 itself was not made inactive.
        Assert.Equal(["a", "a1", "a1x", "a2", "c"], root.Descendants(activeOnly: true).Select(node => node.Name));
        Assert.Equal(["a1x"], a1.Descendants().Select(node => node.Name));
        Assert.Empty(c.Descendants());
    }

    [Theory]
    [InlineData("the piece itself", true)]
    [InlineData("a part of it", true)]
    [InlineData("a part of a part", true)]
    [InlineData("a piece playing another role", false)]
    [InlineData("what holds the piece", false)]
    public void ANodeIsWithinARoleWhereItOrWhatHoldsItPlaysIt(string what, bool within)
    {
        var holder = new Node { Role = Role.Guide };
        var piece = new Node { Role = Role.Passing };
        // The innermost part plays a role of its own, yet still counts as within the role of the
        // piece further up.
        var (part, partOfPart) = (new Node(), new Node { Role = Role.Control });
        holder.Holding(piece.Holding(part.Holding(partOfPart)));
        // The last arm gives the holder, which shows that the search goes upward only: a role
        // played by a child does not count.
        var node = what switch
        {
            "the piece itself" => piece,
            "a part of it" => part,
            "a part of a part" => partOfPart,
            "a piece playing another role" => new Node { Role = Role.Notice },
            _ => holder,
        };
        Assert.Equal(within, node.IsWithin(Role.Passing));
    }

    [Fact]
    public void WorldSpaceFollowsScaleRotationMirroringAndPivot()
    {
        var parent = Show(Block(0, 0).At(100, 50).Scaled(2).Rotated(90));
        var child = parent.Add(Block(40, 20).Pivot(Anchor.BottomLeft).At(10, 0).Mirror());

        // The child's (10, 0) is doubled to (20, 0), turned by 90 degrees to (0, 20) and moved by
        // (100, 50).
        AssertNear(new(100, 70), child.WorldPosition);
        // The top right corner (40, 20) is mirrored to (-40, 20) and shifted to (-30, 20); doubled
        // and turned it is (-40, -60), and moved by (100, 50) it is (60, -10).
        AssertNear(new(60, -10), child.WorldCorners[2]);

        child.SetParent(Stage.Root, keepWorldPosition: true);
        AssertNear(new(100, 70), child.Position);
    }

    [Fact]
    public void SiblingIndexIsClampedAndANodeCannotHoldItsAncestor()
    {
        var parent = new Node().Holding(new Node("a"), new Node("b"), new Node("c"));
        // 9 is clamped to the last place, giving b, c, a; then -1 is clamped to the first, which
        // puts c in front.
        parent.Children[0].SiblingIndex = 9;
        parent.Children[1].SiblingIndex = -1;

        Assert.Equal(["c", "b", "a"], parent.Children.Select(child => child.Name));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent.Children[0]));
    }

    [Fact]
    public void CallbacksRunOnlyWhileActiveOnTheStage()
    {
        var probe = new Probe();
        var holder = new Node().Holding(probe);
        Stage.Tick(Frame);
        Assert.Empty(probe.Calls);

        Show(holder);
        // Two fixed steps' worth of time in one tick gives two fixed updates but a single update
        // and late update.
        Stage.Tick(Stage.FixedStep * 2);
        holder.Active = false;
        Stage.Tick(Frame);
        // The node was disabled already, so destroying it brings no second "disable".
        holder.Destroy();

        Assert.Equal(["enable", "fixed", "fixed", "update", "late", "disable", "destroy"], probe.Calls);
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void ARestingNodeIsCalledOnlyWhileAwakeAndActive()
    {
        // Rest holds back the updates only; "enable" and "disable" still come.
        var probe = new Probe { Resting = true };
        var holder = Show(new Node().Holding(probe));
        Stage.Tick(Frame);
        Assert.Equal(["enable"], probe.Calls);

        // Woken while away, it is called once it comes back; put to rest by its own update, not again.
        holder.Active = false;
        probe.Resting = false;
        holder.Active = true;
        // Rest takes hold within the same tick, which is why no "late" follows the "update" below.
        probe.Updated = () => probe.Resting = true;
        Stage.Tick(Frame);
        Stage.Tick(Frame);
        holder.Active = false;
        holder.Active = true;
        Stage.Tick(Frame);

        Assert.Equal(["enable", "disable", "enable", "fixed", "update", "disable", "enable"], probe.Calls);
    }

    [Fact]
    public void AFrameSurvivesACallbackThatThrowsOrRemovesAnotherNode()
    {
        // Order matters: the first must be updated before the one it removes, and the last after
        // the exception.
        var (first, removed, last) = (Show(new Probe()), Show(new Probe()), Show(new Probe()));
        first.Updated = () =>
        {
            removed.Active = false;
            throw new InvalidOperationException("broken");
        };

        Stage.Tick(Frame);

        Assert.DoesNotContain("update", removed.Calls);
        Assert.Contains("update", last.Calls);
        Assert.Contains("broken", Assert.Single(Faults.Entries).Message);
        // The fault was expected; left in place, it would fail the test when the base class is
        // disposed.
        Faults.Clear();
    }

    [Fact]
    public void AnAwaitInAHandlerResumesInALaterTickUnlessTheGameWasReset()
    {
        List<string> resumed = [];
        void AwaitAndFinish(string name)
        {
            var source = new TaskCompletionSource();
            Stage.Post(async () =>
            {
                await source.Task;
                resumed.Add(name);
            });
            // Runs the handler as far as its await, so that completing the source afterwards has
            // something to resume.
            Stage.Tick(Frame);
            source.SetResult();
        }

        AwaitAndFinish("stale");
        // Drops the resumption that is waiting. Had it survived, the tick inside the next call
        // would have run it and the list would not be empty.
        StaticState.Reset();
        AwaitAndFinish("fresh");
        Assert.Empty(resumed);

        Stage.Tick(Frame);
        Assert.Equal(["fresh"], resumed);
    }

    [Fact]
    public void LoadingASceneReplacesAllButWhatIsKept()
    {
        Scenes.Register("game", () => Show(new Node("Canvas")));
        Scenes.KeepAcrossLoads(Show(new Node("Pool")));
        var old = Show(new Node("Old"));

        Scenes.Load("game");

        // What is kept stays in front of what the new scene adds.
        Assert.Equal(["Pool", "Canvas"], Stage.Root.Children.Select(node => node.Name));
        Assert.True(old.IsDestroyed);
        Assert.Throws<ArgumentException>(() => Scenes.Load("nowhere"));
    }

    /// <summary>
    /// The layout's version grows as the screen is laid out anew, and only then: not as a node moves, turns or fades, nor as
    /// what comes and goes over the screen, a toast, changes its own layout.
    /// </summary>
    [Theory]
    [InlineData("resized", true)]
    [InlineData("child added", true)]
    [InlineData("hidden", true)]
    [InlineData("reordered", true)]
    [InlineData("moved", false)]
    [InlineData("scaled", false)]
    [InlineData("faded", false)]
    [InlineData("toast resized", false)]
    [InlineData("toast's child added", false)]
    public void TheLayoutsVersionGrowsOnlyAsTheScreenIsLaidOutAnew(string change, bool grows)
    {
        var row = Show(new Row().Holding(Block(40, 40).As(out var first), Block(40, 40)));
        var toast = Show(new Node().Playing(Role.Notice).Holding(Block(100, 20).As(out var band)));
        // Lets the first layout settle, so that a later growth can only come from the change.
        Run(Frame);
        long before = Stage.LayoutVersion;

        Action made = change switch
        {
            "resized" => () => first.Size(60, 40),
            "child added" => () => row.Add(Block(10, 10)),
            "hidden" => () => first.Active = false,
            "reordered" => () => first.BringToFront(),
            "moved" => () => first.Position = new Vector2(5, 5),
            "scaled" => () => first.SetScale(2),
            "faded" => () => first.Alpha = 0.5f,
            "toast resized" => () => band.Size(200, 20),
            _ => () => toast.Add(Block(10, 10)),
        };
        made();
        // The version is compared after another frame, since a change may be laid out only then.
        Run(Frame);

        Assert.Equal(grows, Stage.LayoutVersion > before);
    }

    /// <summary>
    /// Records the callbacks it gets, in order, and lets a test act from within its update.
    /// </summary>
    sealed class Probe : Node
    {
        public List<string> Calls { get; } = [];

        public Action? Updated { get; set; }

        public bool Resting
        {
            get => Rests;
            set => Rests = value;
        }

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");

        protected override void OnFixedUpdate(float step) => Calls.Add("fixed");

        protected override void OnLateUpdate(float deltaTime) => Calls.Add("late");

        protected override void OnUpdate(float deltaTime)
        {
            // Recorded before the test's action runs, so that the call is on the list even if the
            // action throws.
            Calls.Add("update");
            Updated?.Invoke();
        }
    }
}
