namespace Cloudpeak.ContentBuild.Pipeline;

/// <summary>A fault in a content source, reported as a build error at <c>file</c> or <c>file(line)</c>.</summary>
public sealed class ContentException(string location, string message) : Exception(message)
{
    public string Location { get; } = location;
}
