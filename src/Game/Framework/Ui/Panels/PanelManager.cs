using System.Diagnostics.CodeAnalysis;

namespace Cloudpeak.Framework;

/// <summary>Opens, finds, orders and closes all panels and views, and owns the layers that they lie on.</summary>
public sealed partial class PanelManager : MonoInstance<PanelManager>
{
    readonly Dictionary<ObjectPoolSingle, PanelBase> panelDic = [];
    readonly List<PanelBase> openPanels = [];
    readonly ScrollExit scrollExit = new();
    readonly Node panelLayers;

    public PanelManager()
    {
        panelLayers = NewLayer("Panel", trans_commonPanelParent, trans_layer2, scrollExit, trans_layer3);
        Stage.Root.Add(NewLayer("SceneCanvas", trans_sceneLayer), NewLayer("Canvas", panelLayers));
    }

    /// <summary>The maps and stages of the present scene, beneath all else.</summary>
    public Node trans_sceneLayer { get; } = NewLayer("Panel");

    public Node trans_commonPanelParent { get; } = NewLayer("Layer1");

    /// <summary>Screens and pop-ups.</summary>
    public Node trans_layer2 { get; } = NewLayer("Layer2");

    /// <summary>What must lie over everything: toasts, messages, masks and banners.</summary>
    public Node trans_layer3 { get; } = NewLayer("Layer3");

    /// <summary>The open panels, in the order of opening.</summary>
    public IReadOnlyList<PanelBase> panelList => openPanels;

    /// <summary>Opens a panel, also when another of its kind is open already.</summary>
    [return: NotNullIfNotNull(nameof(parent))]
    public T? OpenPanel<T>(Node? parent, params object?[] args) where T : PanelBase, new()
    {
        if (parent is null)
            return null;
        var panel = Show(EntityManager.Place<T>(parent, isTemp: true), args);
        ArrangeAllPanel(parent);
        return panel;
    }

    /// <summary>Opens the panel that a key names; null when no class has that name.</summary>
    public PanelBase? OpenPanel(ObjectPoolSingle type, Node parent, params object?[] args)
    {
        if (Take(type) is not PanelBase panel)
            return null;
        Show(parent.Add(panel), args);
        ArrangeAllPanel(parent);
        return panel;
    }

    /// <summary>Opens a panel that its pool keeps for good, on top of its layer whatever the weights.</summary>
    [return: NotNullIfNotNull(nameof(parent))]
    public T? OpenPersistentPanel<T>(Node? parent, params object?[] args) where T : PanelBase, new() =>
        parent is null ? null : Show(EntityManager.Place<T>(parent, isTemp: false), args);

    public T OpenSingle<T>(Node? parent, params object?[] args) where T : SingleViewBase, new()
    {
        var view = EntityManager.Place<T>(ParentOrRoot(parent, typeof(T).Name), isTemp: true);
        view.Open(args);
        return view;
    }

    /// <summary>Opens the view or effect that a key names; null when no class has that name.</summary>
    public SingleViewBase? OpenSingle(ObjectPoolSingle type, Node? parent, params object?[] args)
    {
        parent = ParentOrRoot(parent, nameof(SingleViewBase));
        if (Take(type) is not SingleViewBase view)
            return null;
        parent.Add(view).Open(args);
        return view;
    }

    public T? GetPanel<T>() where T : PanelBase => openPanels.OfType<T>().FirstOrDefault();

    /// <summary>The first panel opened under the key, until any panel of that key closes.</summary>
    public PanelBase? GetPanel(ObjectPoolSingle singleType) => panelDic.GetValueOrDefault(singleType);

    public void ArrangeAllPanel(Node trans)
    {
        List<PanelBase> panels = [.. trans.Children.OfType<PanelBase>()];
        CommonUtil.SelectSort(panels);
        foreach (var (index, panel) in panels.Index())
            panel.SiblingIndex = index;
    }

    public void ClosePanel(PanelBase panel)
    {
        if (panel is { ActiveInHierarchy: true, Frame: ScrollFrame scroll })
            scrollExit.Play(scroll);
        panel.Clear();
        panel.Unbind();
        panelDic.Remove(panel.objType);
        openPanels.Remove(panel);
        EntityManager.Instance.CloseEntity(panel);
    }

    public void CloseSingle(SingleViewBase view)
    {
        view.Clear();
        view.Unbind();
        EntityManager.Instance.CloseEntity(view);
    }

    public void CloseAllPanel(Node trans)
    {
        foreach (var child in LastToFirst(trans))
        {
            if (child is PanelBase panel)
                ClosePanel(panel);
            else
                Log.Error("关闭一个不存在的panel！！" + trans.Name);
        }
    }

    public void ClearLayer2Panel() => CloseAllPanel(trans_layer2);

    public void CloseAllSingle(Node trans)
    {
        foreach (var view in LastToFirst(trans).OfType<SingleViewBase>())
            CloseSingle(view);
    }

    static Node NewLayer(string name, params ReadOnlySpan<Node> children) =>
        new Node(name) { Size = Stage.Bounds.Size }.Holding(children);

    static EntityBase? Take(ObjectPoolSingle key) =>
        ObjectPoolManager.Instance.GetObjcectFromPool(key, ConstantVal.GetPanelPath(key.ToString()), isTemp: true);

    /// <summary>The children that are still there when their turn comes: closing one can close others.</summary>
    static IEnumerable<Node> LastToFirst(Node parent) => parent.Children.Reverse().Where(child => child.Parent == parent);

    static Node ParentOrRoot(Node? parent, string viewName)
    {
        if (parent is null)
            Log.Info("在无父物体的位置创建single！！！" + viewName);
        return parent ?? Stage.Root;
    }

    /// <summary>The topmost scroll that shows beneath the panel: a pop-up's, or one that a screen holds, as a roster its details.</summary>
    ScrollFrame? ScrollUnder(PanelBase panel)
    {
        ScrollFrame? under = null;
        Walk(panelLayers);
        return under;

        // Depth first in the order of drawing, as far as the panel itself.
        bool Walk(Node node)
        {
            if (node == panel)
                return false;
            if (!node.Active)
                return true;
            if (ScrollFrame.WindowOf(node) is { } scroll)
                under = scroll;
            foreach (var child in node.Children)
            {
                if (!Walk(child))
                    return false;
            }
            return true;
        }
    }

    T Show<T>(T panel, object?[] args) where T : PanelBase
    {
        panel.Open(args);
        if (!panel.IsOpen)
            return panel;
        panelDic.TryAdd(panel.objType, panel);
        if (!openPanels.Contains(panel))
            openPanels.Add(panel);
        if (panel.Frame is { } frame)
        {
            scrollExit.Stop();
            ScrollFrame.WindowOf(frame)?.StandOver(ScrollUnder(panel));
            frame.Enter();
        }
        // What scrolls under the head-up display looks again at what the new pieces cover, whichever screen shows them.
        if (panel.Role == Role.HeadUp)
            EventCenter.Broadcast(TheEventType.HeadUpShown, panel);
        return panel;
    }
}
