namespace Cloudpeak.ContentBuild.Pipeline;

/// <summary>Builds one kind of content. Steps run in order, so a step may read what earlier ones wrote.</summary>
public interface IBuildStep
{
    string Name { get; }

    /// <summary>Files and folders of the checkout that the step reads. While none changes, it is not even planned.</summary>
    IReadOnlyList<string> Sources { get; }

    /// <summary>Files and folders that hold the step's own code. When one changes, every output is made anew.</summary>
    IReadOnlyList<string> Code { get; }

    /// <summary>Every file that the step makes. Faults in the sources are thrown as <see cref="ContentException"/>.</summary>
    IEnumerable<BuildOutput> Plan(Workspace workspace);
}

/// <summary>One file of the packaged folder.</summary>
/// <param name="Path">Where it goes, with forward slashes.</param>
/// <param name="Recipe">Any text that changes whenever the file would.</param>
/// <param name="Make">Called, on any thread, only if the recipe has changed or the file is missing.</param>
public sealed record BuildOutput(string Path, string Recipe, Func<byte[]> Make)
{
    public static BuildOutput Text(string path, string text) => new(path, text, () => System.Text.Encoding.UTF8.GetBytes(text));
}
