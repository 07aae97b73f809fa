namespace Cloudpeak.Framework;

/// <summary>What the task-guide finger shows.</summary>
public enum GuideType { None, Common, Array, WithTxt }

// The finger that points at the next step of a task, and the tutorial's overlays, which stand at the root, above all layers.
public sealed partial class PanelManager
{
    public TaskGuidePanel? curTaskGuidePanel => GetPanel<TaskGuidePanel>();

    public void ShowTaskGuidePanel(Node obj) => PointAt(GuideType.Common, obj);

    public void ShowWithTxtTaskGuidePanel(Node obj, string txt) => PointAt(GuideType.WithTxt, obj, txt);

    /// <summary>The finger runs the callback when it closes.</summary>
    public void ShowWithTxtAndCallbackTaskGuidePanel(Node obj, string txt, Action callBack) =>
        PointAt(GuideType.WithTxt, obj, txt, callBack);

    public void CloseTaskGuidePanel() => curTaskGuidePanel?.Close();

    /// <summary>In the next frame, scrolls a node into sight and, if asked, points at it.</summary>
    public void LocateScrollAndTaskPoint(ScrollViewNevigation nav, Node obj, bool showFinger = true) => this.NextFrame(() =>
    {
        nav.NevigateImmediately(obj);
        if (showFinger)
            ShowTaskGuidePanel(obj);
    });

    public void OpenGuideSlideTalentCanvas(string path) =>
        EntityManager.Instance.GenerateEntity<GuideSlideTalentCanvas>(Stage.Root, path);

    /// <summary>Opens the tutorial's overlay for a step, after the step's dialogue if it has one.</summary>
    public void OpenNewGuideCanvas(NewGuideSetting newGuideSetting, Action? callBack)
    {
        string? dialogId = newGuideSetting.DialogId;
        if (dialogId.IsBlank() || DataTable.FindDialogSetting(dialogId.ToInt32()) is not { } dialog)
        {
            OpenOverlay();
            return;
        }
        List<DialogData> lines = [.. dialog.content.SplitCell('|').Select(line => new DialogData(null, line))];
        DialogManager.Instance.CreateDialog(lines, OpenOverlay);

        void OpenOverlay() => NewGuideManager.Instance.newGuideCanvas =
            EntityManager.Instance.GenerateEntity<NewGuideCanvas>(Stage.Root, newGuideSetting, callBack);
    }

    void PointAt(GuideType type, Node target, params object?[] more)
    {
        CloseTaskGuidePanel();
        OpenPanel<TaskGuidePanel>(trans_layer2, [type, target.WorldPosition, target, .. more]);
    }
}
