namespace Cloudpeak.Framework;

/// <summary>
/// The tree behind the red dots that say something is waiting. Managers set its leaves, and screens ask for a node when
/// they refresh. It is rebuilt for each game and never saved.
/// </summary>
public sealed class RedPointManager : CommonInstance<RedPointManager>
{
    readonly Dictionary<RedPointType, Dictionary<int, RedPoint>> RedPointDic = [];

    public override void Init()
    {
        Clear();
        StudentManager.Instance.InitRedPoint();
        TaskManager.Instance.InitRedPoint();
        SkillManager.Instance.InitRedPoint();
        XueMaiManager.Instance.InitRedPoint();
        base.Init();
    }

    public void Clear() => RedPointDic.Clear();

    /// <summary>Drops the nodes of a type; nodes of other types keep their links to them.</summary>
    public void ClearTypeRedPoint(RedPointType type) => RedPointDic.GetValueOrDefault(type)?.Clear();

    /// <summary>The node of that type and id, made if there is none.</summary>
    public RedPoint GetRedPointFromDic(RedPointType type, int id)
    {
        var nodes = RedPointDic.GetValueOrDefault(type) ?? (RedPointDic[type] = []);
        return nodes.GetValueOrDefault(id) ?? (nodes[id] = new RedPoint(type, id));
    }

    /// <summary>Links two nodes without recomputing either.</summary>
    public void BindRedPoint(RedPoint parent, RedPoint sun)
    {
        if (parent.sunList.Contains(sun))
            return;
        parent.sunList.Add(sun);
        sun.ParentList.Add(parent);
    }

    /// <summary>Hangs nodes under another, making those that do not exist yet.</summary>
    public void Bind((RedPointType Type, int Id) parent, params ReadOnlySpan<(RedPointType Type, int Id)> children)
    {
        foreach (var (type, id) in children)
            BindRedPoint(GetRedPointFromDic(parent.Type, parent.Id), GetRedPointFromDic(type, id));
    }

    public void ChangeRedPointStatus(RedPointType type, int id, bool status)
    {
        if (Find(type, id) is not { } node)
            return;
        node.nodeVal = status;
        UpdateStatus(node);
    }

    /// <summary>Shows or hides the node's own badge and leaves its value alone.</summary>
    public void ChangeRedPointStatus(RedPoint node, bool status) => node.PointObj?.SetActive(status);

    /// <summary>Recomputes a node and everything above it.</summary>
    public void UpdateStatus(RedPoint? node)
    {
        if (node is null)
            return;
        if (node.sunList.Count > 0)
            node.nodeVal = node.sunList.Exists(child => child.nodeVal);
        node.ParentList.ForEach(UpdateStatus);
    }

    public void UpdateUI(RedPoint node) => ChangeRedPointStatus(node, node.nodeVal);

    public bool GetRedPointVal(RedPointType type, int id) => Find(type, id) is { nodeVal: true };

    public void SetRedPointUI(Node obj, RedPointType type, int id)
    {
        if (!RedPointDic.ContainsKey(type))
            Log.Info("字典没有注册该红点就永不显示" + type);
        obj.Active = GetRedPointVal(type, id);
    }

    RedPoint? Find(RedPointType type, int id) => RedPointDic.GetValueOrDefault(type)?.GetValueOrDefault(id);
}
