namespace Cloudpeak.Framework;

/// <summary>Whether a dialogue ends with a callback or with answers to choose from.</summary>
public enum DialogType { None, Common, Choose }

/// <summary>A line of dialogue and who speaks it; no one, for narration.</summary>
public sealed record DialogData(PeopleData? belong, string content);

/// <summary>Opens the story's dialogue box.</summary>
public sealed class DialogManager : MonoInstance<DialogManager>
{
    /// <summary>The box opened last.</summary>
    public DialogPanel? curDialogPanel { get; private set; }

    public void CreateDialog(List<DialogData> lines, Action? endAction) => Open(DialogType.Common, lines, endAction);

    /// <summary>An answer closes the box and then runs its action.</summary>
    public void CreateDialog(List<DialogData> lines, List<string> answers, List<Action?> actions) =>
        Open(DialogType.Choose, lines, answers, actions);

    /// <summary>An answer closes the box only if its function returns true.</summary>
    public void CreateDialog(List<DialogData> lines, List<string> answers, List<Func<bool>> functions) =>
        Open(DialogType.Choose, lines, answers, functions);

    void Open(params object?[] args) => curDialogPanel = Ui.Open<DialogPanel>(args);
}
