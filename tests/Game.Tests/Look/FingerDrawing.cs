using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests;

/// <summary>The guide's finger as its search weighs it: the drawing that keeps off the other controls, not the ring's.</summary>
static class FingerDrawing
{
    /// <summary>Whether the finger alone, over its whole bob, lies on a box, as on a control that it does not point at.</summary>
    public static bool FingerLiesOn(this GuideFinger guide, Rect box) =>
        guide.Drawings.Any(drawing => drawing.KeepsOff <= Spoil.Control && Placement.LiesOn(drawing.Shape, box));
}
