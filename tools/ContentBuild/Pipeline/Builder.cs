/*
 * Brings the packaged folder up to date, one step at a time, under a lock file that keeps out
 * other builds. A step whose input hash matches its record is skipped unplanned; otherwise its
 * outputs are planned and only those with a changed recipe hash or a missing file are made.
 * Content faults are queued rather than thrown, and the first step to report one is the last to
 * run.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Cloudpeak.ContentBuild.Pipeline;

/// <summary>How many files a build wrote and removed, and the faults that it met.</summary>
public sealed record BuildResult(int Written, int Removed, IReadOnlyList<ContentException> Errors);

/// <summary>Runs build steps: makes, in parallel, the outputs whose recipes changed, and removes those no longer made.</summary>
public sealed class Builder(Workspace workspace, IReadOnlyList<IBuildStep> steps)
{
    readonly ConcurrentQueue<ContentException> errors = [];
    int written, removed;

    public BuildResult Run()
    {
        // The lock file lives here. Without the folder, opening it would throw a
        // DirectoryNotFoundException, which is an IOException and so would be retried until
        // patience ran out.
        Directory.CreateDirectory(workspace.Records);
        using var turn = AwaitTurn();
        foreach (var step in steps)
        {
            Collect(() => Run(step));
            if (!errors.IsEmpty)
                break;
        }
        return new BuildResult(written, removed, [.. errors]);
    }

    void Run(IBuildStep step)
    {
        var recordFile = Path.Combine(workspace.Records, step.Name + ".txt");
        var last = StepRecord.Load(recordFile);
        var codeHash = HashFiles(step.Code);
        var inputHash = Hash(codeHash + HashFiles(step.Sources));
        if (inputHash == last.InputHash && last.Outputs.Keys.All(path => File.Exists(Target(path))))
            return;

        // Listing the plan here brings out its faults before any old file is removed.
        var outputs = step.Plan(workspace).ToList();
        if (outputs.GroupBy(output => output.Path).FirstOrDefault(same => same.Count() > 1) is { } clash)
            throw new ContentException(step.Name, $"{clash.Key} is made more than once.");
        // With the code's hash mixed in, a code change makes every output stale even if its recipe
        // reads the same.
        var hashes = outputs.ToDictionary(output => output.Path, output => Hash(codeHash + output.Recipe));
        Remove(last.Outputs.Keys.Except(hashes.Keys));

        // Outputs are struck from the record before they are rewritten, so an interrupted build is never taken for a whole one.
        var stale = outputs.FindAll(output =>
            last.Outputs.GetValueOrDefault(output.Path) != hashes[output.Path] || !File.Exists(Target(output.Path)));
        var done = new ConcurrentDictionary<string, string>(hashes);
        // A dash equals no hex hash, so an output that fails keeps it and is made again next time.
        stale.ForEach(output => done[output.Path] = "-");
        new StepRecord("", done).Save(recordFile);
        Parallel.ForEach(Partitioner.Create(stale, loadBalance: true), output => Collect(() =>
        {
            Write(output);
            done[output.Path] = hashes[output.Path];
        }));
        // If one of ten stale outputs fails, the other nine keep their hashes, and the next run
        // makes only the tenth.
        new StepRecord(errors.IsEmpty ? inputHash : "", done).Save(recordFile);
    }

    void Write(BuildOutput output)
    {
        var file = new FileInfo(Target(output.Path));
        file.Directory?.Create();
        // Make runs before the file is opened, so a fault in it leaves the old file as it was.
        File.WriteAllBytes(file.FullName, output.Make());
        Interlocked.Increment(ref written);
    }

    void Remove(IEnumerable<string> paths)
    {
        foreach (var file in paths.Select(Target).Where(File.Exists))
        {
            File.Delete(file);
            removed++;
        }
    }

    /// <summary>
    /// Called from parallel workers too, hence the concurrent queue. Any other kind of exception
    /// passes through and ends the build.
    /// </summary>
    void Collect(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            errors.Enqueue(error);
        }
        catch (AggregateException many) when (many.Flatten().InnerExceptions.All(error => error is ContentException))
        {
            foreach (var error in many.Flatten().InnerExceptions.Cast<ContentException>())
                errors.Enqueue(error);
        }
    }

    /// <summary>Waits for any other build of this checkout, such as the tests' while the game is being started.</summary>
    FileStream AwaitTurn()
    {
        const int PauseMs = 100, PatienceMs = 300_000;
        // Allows 3,000 pauses, about five minutes, before the IOException escapes.
        for (var waited = 0; ; waited += PauseMs)
        {
            try
            {
                return File.Open(Path.Combine(workspace.Records, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited < PatienceMs)
            {
                Thread.Sleep(PauseMs);
            }
        }
    }

    string Target(string path) => Path.Combine(workspace.Output, path);

    /// <summary>
    /// Relative paths make a rename count as a change, but not a move of the whole checkout.
    /// </summary>
    string HashFiles(IEnumerable<string> paths) => Hash(string.Join('\n',
        from path in paths
        from file in workspace.Files(path)
        select Path.GetRelativePath(workspace.Root, file) + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))));

    static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
