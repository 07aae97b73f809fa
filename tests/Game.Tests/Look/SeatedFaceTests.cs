using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Look;

/// <summary>A disciple seated at a building's door shows her head as a face, which what comes and goes keeps off as off a text.</summary>
public sealed class SeatedFaceTests : GameTest
{
    [Fact]
    public void ASeatedDisciplesHeadIsAFaceToKeepOff()
    {
        game.EnterNewGame();
        var seated = PanelManager.Instance.OpenSingle<ZuoZhenDiZiView>(PanelManager.Instance.trans_layer2, SampleGame.AddDisciple());
        game.Step();
        var head = Assert.IsType<Rect>(seated.Face);
        Assert.True(Placement.Holds(seated.WorldBounds, head, Placement.Touch), $"The head at {head} lies off the figure at {seated.WorldBounds}.");
        Assert.True(head.Height < seated.WorldBounds.Height / 2, $"The head at {head} is no head of the figure at {seated.WorldBounds}.");

        Assert.Equal(Spoil.Text, Clearance.AllBut(Stage.Root.Add(new Node())).Of(head).Worst);
        seated.Active = false;
        Assert.NotEqual(Spoil.Text, Clearance.AllBut(Stage.Root.Add(new Node())).Of(head).Worst);
    }
}
