/*
 * Runs the content build in a child process, first with the build's records deleted and then five
 * times over with nothing changed, and turns the timings into seconds.
 */
using System.Diagnostics;
using Cloudpeak.ContentBuild.Pipeline;

namespace Cloudpeak.Playtest.Bench;

/// <summary>Times the content build as MSBuild runs it: a process of its own, start-up included.</summary>
static class ContentBenchmarks
{
    [Benchmark]
    static IEnumerable<Measure> ContentBuild(Driver game)
    {
        // Must come before the first timing, which would otherwise find the records of an earlier
        // build.
        Directory.Delete(Workspace.Find().Records, recursive: true);
        yield return new("content_build_clean", Timings.Once(Build) / 1000, "s");
        yield return new("content_build_unchanged", Timings.Of(5, Build).Median / 1000, "s");
    }

    static void Build()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Builder).Assembly.Location, "build"]) { RedirectStandardOutput = true };
        using var build = Process.Start(start);
        // Read to the end before waiting, as a child that fills the pipe would never exit.
        build?.StandardOutput.ReadToEnd();
        build?.WaitForExit();
        if (build is not { ExitCode: 0 })
            throw new PlaytestException("The content build failed.");
    }
}
