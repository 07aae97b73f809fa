/*
 * Checks how red points light up through a tree of nodes, each known by type and id: leaves are
 * switched, and a node above is on while any child is. The constructor binds a small tree in a
 * manager of its own, and Lit reads the root and its two tabs.
 */
using static Cloudpeak.Framework.RedPointType;

namespace Cloudpeak.Tests.Framework;

public sealed class RedPointTests
{
    const RedPointType Root = MainPanel_Btn_Student, Tab = MainPanel_Btn_Student_BigTag;
    const RedPointType Leaf = MainPanel_Btn_Student_InfoBigStudentView;

    readonly RedPointManager dots = new();

    public RedPointTests()
    {
        // Root holds Tab 0 and Tab 1; Tab 0 holds leaf 7, and Tab 1 holds leaves 7 and 8, so leaf
        // 7 has two parents.
        foreach (var (parent, parentId, child, childId) in new[]
            { (Root, 0, Tab, 0), (Root, 0, Tab, 1), (Tab, 0, Leaf, 7), (Tab, 1, Leaf, 7), (Tab, 1, Leaf, 8) })
            dots.BindRedPoint(dots.GetRedPointFromDic(parent, parentId), dots.GetRedPointFromDic(child, childId));
    }

    (bool, bool, bool) Lit => (dots.GetRedPointVal(Root, 0), dots.GetRedPointVal(Tab, 0), dots.GetRedPointVal(Tab, 1));

    [Fact]
    public void ANodeIsOnWhileAnyChildIs()
    {
        dots.ChangeRedPointStatus(Leaf, 7, true);
        dots.ChangeRedPointStatus(Leaf, 8, true);
        Assert.Equal((true, true, true), Lit);
        // Tab 0 goes out with its only leaf, while leaf 8 keeps Tab 1, and so Root, on.
        dots.ChangeRedPointStatus(Leaf, 7, false);
        Assert.Equal((true, false, true), Lit);
        dots.ChangeRedPointStatus(Leaf, 8, false);
        Assert.Equal((false, false, false), Lit);
    }

    [Fact]
    public void InnerUnknownAndClearedNodesCannotBeLit()
    {
        // Tab 0 has children, leaf 9 was never bound, and leaf 7 is cleared with its type before
        // it is switched.
        dots.ChangeRedPointStatus(Tab, 0, true);
        dots.ChangeRedPointStatus(Leaf, 9, true);
        dots.ClearTypeRedPoint(Leaf);
        dots.ChangeRedPointStatus(Leaf, 7, true);

        Assert.Equal((false, false, false), Lit);
        Assert.False(dots.GetRedPointVal(Leaf, 9));
    }
}
