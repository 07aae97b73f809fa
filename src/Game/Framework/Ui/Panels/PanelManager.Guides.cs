namespace Cloudpeak.Framework;

// The finger that points at the next step of a task, and the tutorial's overlays.
public sealed partial class PanelManager
{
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
        OpenCanvas(ObjectPoolSingle.GuideSlideTalentCanvas, ConstantVal.guideSlideCanvasPath, path);

    /// <summary>Opens the tutorial's overlay for a step, after the step's dialogue if it has one.</summary>
    public void OpenNewGuideCanvas(NewGuideSetting newGuideSetting, Action? callBack)
    {
        string dialogId = newGuideSetting.DialogId;
        if (dialogId.IsBlank() || DataTable.FindDialogSetting(dialogId.ToInt32()) is not { } dialog)
        {
            OpenOverlay();
            return;
        }
        List<DialogData> lines = [.. dialog.content.Split('|').Select(line => new DialogData(null, line))];
        DialogManager.Instance.CreateDialog(lines, OpenOverlay);

        void OpenOverlay() =>
            OpenCanvas(ObjectPoolSingle.NewGuideCanvas, ConstantVal.newGuideCanvasPath, newGuideSetting, callBack);
    }

    /// <summary>An overlay stands at the root, above all layers, and only its <c>Init</c> runs.</summary>
    static void OpenCanvas(ObjectPoolSingle key, string path, params object?[] args)
    {
        if (ObjectPoolManager.Instance.GetObjcectFromPool(key, path, isTemp: true) is not { } canvas)
            return;
        Stage.Root.Add(canvas).BeginOpening(args);
        canvas.Init(args);
    }

    void PointAt(GuideType type, Node target, params object?[] more)
    {
        CloseTaskGuidePanel();
        OpenPanel(ObjectPoolSingle.TaskGuidePanel, trans_layer2, [type, target.WorldPosition, target, .. more]);
    }
}
