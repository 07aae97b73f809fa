using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text;
using Cloudpeak.Engine.Drawing;

namespace Cloudpeak.Desktop;

/// <summary>
/// Writes what each slow tick of the frame loop spent its time on, a line each: taking the events, ticking the stage, drawing,
/// the methods that the runtime compiled on the frame's thread meanwhile and the collections that stopped it. The runtime
/// tells which methods it compiled a little later, so a frame is written once a second has passed after it.
/// </summary>
sealed partial class FrameCauses : IDisposable
{
    /// <summary>A frame that takes this long is written; the rest are only counted.</summary>
    const double SlowMs = 12;

    static readonly TimeSpan Lag = TimeSpan.FromSeconds(1);

    /// <summary>The part of a tick that draws, after which the pixels that it changed are told.</summary>
    public const string DrawPhase = "draw";

    readonly StreamWriter file;
    readonly CompileListener compiled;
    readonly int thread = ThreadId();
    readonly Queue<Frame> waiting = new();
    readonly List<(string Phase, long At)> phases = [];
    long start;
    DateTime startedAt;
    TimeSpan compileTime, pause;
    long compiledMethods;
    int collections, olderCollections, oldestCollections, number;

    FrameCauses(string path)
    {
        file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete));
        compiled = new CompileListener(thread);
    }

    /// <summary>A writer to the file given, or none where no file is given.</summary>
    public static FrameCauses? To(FileInfo? path) => path is null ? null : new FrameCauses(path.FullName);

    /// <summary>Starts a tick, at the timestamp given.</summary>
    public void Begin(long at)
    {
        (start, startedAt) = (at, DateTime.UtcNow);
        phases.Clear();
        (compileTime, compiledMethods) = (JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true));
        (collections, olderCollections, oldestCollections, pause) =
            (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());
    }

    /// <summary>Ends a part of the tick, begun where the last ended.</summary>
    public void Phase(string name) => phases.Add((name, Stopwatch.GetTimestamp()));

    /// <summary>Ends the tick.</summary>
    public void End()
    {
        number++;
        double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (total >= SlowMs)
        {
            var line = new StringBuilder().Append(CultureInfo.InvariantCulture, $"frame {number} {total:0.0} ms:");
            long from = start;
            foreach (var (phase, at) in phases)
            {
                line.Append(CultureInfo.InvariantCulture, $" {phase} {Stopwatch.GetElapsedTime(from, at).TotalMilliseconds:0.0}");
                from = at;
            }
            if (phases.Any(phase => phase.Phase == DrawPhase))
                line.Append(CultureInfo.InvariantCulture, $" (recording {StageRenderer.LastRecording.TotalMilliseconds:0.0}, awaiting art {StageRenderer.LastAwaitingArt.TotalMilliseconds:0.0} for {StageRenderer.LastRastersPainted}, filling {StageRenderer.LastFilling.TotalMilliseconds:0.0}, waiting for bands {StageRenderer.LastBandWait.TotalMilliseconds:0.0}; {GameWindow.DrawnPixels / 1000} k pixels)");
            long methods = JitInfo.GetCompiledMethodCount(currentThread: true) - compiledMethods;
            if (methods > 0)
                line.Append(CultureInfo.InvariantCulture, $"; compiled {methods} in {(JitInfo.GetCompilationTime(currentThread: true) - compileTime).TotalMilliseconds:0.0} ms");
            if (GC.CollectionCount(0) - collections is > 0 and var gcs)
            {
                int generation = GC.CollectionCount(2) > oldestCollections ? 2 : GC.CollectionCount(1) > olderCollections ? 1 : 0;
                line.Append(CultureInfo.InvariantCulture, $"; {gcs} collections up to generation {generation}, paused {(GC.GetTotalPauseDuration() - pause).TotalMilliseconds:0.0} ms");
            }
            waiting.Enqueue(new Frame(line.ToString(), startedAt, DateTime.UtcNow, methods > 0));
        }
        WriteDue();
    }

    void WriteDue()
    {
        var due = DateTime.UtcNow - Lag;
        if (waiting.Count == 0 || waiting.Peek().Ended > due)
            return;
        var methods = compiled.Take();
        while (waiting.Count > 0 && waiting.Peek().Ended <= due)
        {
            var frame = waiting.Dequeue();
            file.Write(frame.Line);
            if (frame.Compiled)
            {
                foreach (var method in methods.Where(method => method.At >= frame.Started && method.At <= frame.Ended))
                    file.Write($"\n    {method.Name}");
            }
            file.WriteLine();
        }
        file.Flush();
    }

    public void Dispose()
    {
        compiled.Dispose();
        file.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int ThreadId();

    sealed record Frame(string Line, DateTime Started, DateTime Ended, bool Compiled);

    /// <summary>The methods that the runtime compiled on one thread, with when, from its own events.</summary>
    sealed class CompileListener(int thread) : EventListener
    {
        const string Runtime = "Microsoft-Windows-DotNETRuntime";
        const EventKeywords Jit = (EventKeywords)0x10;

        readonly ConcurrentQueue<(DateTime At, string Name)> methods = new();
        readonly List<(DateTime At, string Name)> recent = [];

        /// <summary>What has come, the last seconds' worth.</summary>
        public List<(DateTime At, string Name)> Take()
        {
            while (methods.TryDequeue(out var method))
                recent.Add(method);
            recent.RemoveAll(method => method.At < DateTime.UtcNow - 4 * Lag);
            return recent;
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == Runtime)
                EnableEvents(source, EventLevel.Verbose, Jit);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.OSThreadId != thread || e.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) != true || e.Payload is null)
                return;
            string Field(string name) => e.PayloadNames?.IndexOf(name) is >= 0 and var at ? $"{e.Payload[at]}" : "";
            methods.Enqueue((e.TimeStamp.ToUniversalTime(), $"{Field("MethodNamespace")}::{Field("MethodName")}"));
        }
    }
}
