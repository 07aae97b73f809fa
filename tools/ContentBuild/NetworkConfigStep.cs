using Cloudpeak.ContentBuild.Pipeline;

namespace Cloudpeak.ContentBuild;

/// <summary>Packages the networking settings, whose reader wants every row to end in CR LF.</summary>
sealed class NetworkConfigStep : IBuildStep
{
    const string Source = "content/network.config";

    public string Name => "network";

    public IReadOnlyList<string> Sources => [Source];

    public IReadOnlyList<string> Code => ["tools/ContentBuild/NetworkConfigStep.cs"];

    public IEnumerable<BuildOutput> Plan(Workspace workspace) => workspace.Files(Source)
        .Select(file => BuildOutput.Text("network.config", File.ReadAllText(file).ReplaceLineEndings("\r\n")));
}
