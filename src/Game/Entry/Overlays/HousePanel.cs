namespace Cloudpeak.Entry;

/// <summary>The leader's lodge, whose tree leads to the leaf-catching game. No screen opens it yet.</summary>
public sealed class HousePanel : PanelBase
{
    readonly Button btn_tree;

    public HousePanel() => Popup("洞府",
        Image("Mountain/farm/farm_lingshu").Height(360),
        Caption("院中灵树落叶纷纷，正宜静心修炼。"),
        PrimaryButton(out btn_tree, "树下修炼"));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_tree, () =>
        {
            EventCenter.Broadcast(TheEventType.CloseMainPanel);
            GameSceneManager.Instance.GoToScene(SceneType.Tree, refresh: true);
        });
    }
}
