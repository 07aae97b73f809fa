using System.Diagnostics;

namespace Cloudpeak.Playtest.Driving;

/// <summary>A game in a process of its own that plays a script on a data folder, as "run -" does.</summary>
public sealed class ScriptProcess : IDisposable
{
    /// <param name="failure">What the exception says if the process cannot be started.</param>
    public ScriptProcess(string folder, int seed, string script, string failure)
    {
        Process = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(ScriptProcess).Assembly.Location, "run", "-", "--data-dir", folder, "--seed", $"{seed}" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new PlaytestException(failure);
        Process.StandardInput.Write(script);
        Process.StandardInput.Close();
        Output = Process.StandardOutput.ReadToEndAsync();
        Errors = Process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }

    /// <summary>All it writes, read as it goes so that it never waits on a full pipe.</summary>
    public Task<string> Output { get; }

    public Task<string> Errors { get; }

    public void Dispose() => Process.Dispose();
}
