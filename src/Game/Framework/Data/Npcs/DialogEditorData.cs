namespace Cloudpeak.Framework.Data;

/// <summary>One authored line of a task's dialogue.</summary>
public sealed class DialogEditorData
{
    public TaskDialogBelongType type { get; init; }
    public string content { get; init; } = "";

    /// <summary>The line ends with a button for each of <see cref="answerList"/>. All of them lead on alike.</summary>
    public bool ifPlayerAnswer { get; init; }

    public IReadOnlyList<string> answerList { get; init; } = [];
}

/// <summary>Who speaks a line: nobody (narration), the leader, or the NPC itself.</summary>
public enum TaskDialogBelongType
{
    None,
    Player,
    Self,
}
