namespace Cloudpeak.Engine.Tests.Drawing;

public sealed class DrawingMemoryTests : StageTest
{
    [Fact]
    public void The_host_hears_of_new_screens_at_most_once_a_frame()
    {
        int heard = 0;
        DrawingMemory.BeforeNewScreen = () => heard++;
        try
        {
            // Screens built in a burst within one frame, as taps handled together or a screen that opens another.
            DrawingMemory.BuildingNewScreen();
            DrawingMemory.BuildingNewScreen();
            Assert.Equal(1, heard);

            Stage.Tick(Frame);
            DrawingMemory.BuildingNewScreen();
            DrawingMemory.BuildingNewScreen();
            Assert.Equal(2, heard);

            // A fresh game starts again from the first frame, and its first screen is heard of too.
            StaticState.Reset();
            DrawingMemory.BuildingNewScreen();
            Assert.Equal(3, heard);
        }
        finally
        {
            DrawingMemory.BeforeNewScreen = null;
        }
    }
}
