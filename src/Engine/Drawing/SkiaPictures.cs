using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// Recording and playing pictures by handle. Through the wrappers a recording costs objects a frame, and the bands' canvases
/// are worked on from several threads, which the wrappers are not made for; so the tree's maker, the recorder's calls and
/// the pictures are reached here directly.
/// </summary>
static class SkiaPictures
{
    const string Skia = "libSkiaSharp";

    [DllImport(Skia, EntryPoint = "sk_rtree_factory_new")]
    internal static extern IntPtr NewPlaceTree();

    [DllImport(Skia, EntryPoint = "sk_picture_recorder_begin_recording_with_bbh_factory")]
    internal static extern IntPtr BeginRecording(IntPtr recorder, ref SKRect cull, IntPtr factory);

    [DllImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    internal static extern IntPtr EndRecording(IntPtr recorder);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    internal static extern void DrawPicture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [DllImport(Skia, EntryPoint = "sk_picture_unref")]
    internal static extern void UnrefPicture(IntPtr picture);
}
