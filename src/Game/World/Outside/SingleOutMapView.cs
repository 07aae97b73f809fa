namespace Cloudpeak.World;

/// <summary>When a thing shows at a place below the mountain: always (brush), or while a task asks for it.</summary>
public enum OutMapAppearType { None = 0, Brush = 2, TaskAppear = 3 }

/// <summary>A foe to fight, or something to gather.</summary>
public enum OutMapContentType { None, Enemy, Receive }

/// <summary>A place below the mountain, with a button for each thing found there. No map holds one yet.</summary>
public sealed class SingleOutMapView : SingleViewBase
{
    readonly Label txt_mapName;
    readonly Button[] outMapBtnList;
    readonly OutMapSetting setting;
    readonly List<OutMapContentSetting> contentList;

    public SingleOutMapView(int mapId)
    {
        setting = DataTable.outMapDic[mapId];
        contentList = setting.content.SplitIds().ConvertAll(id => DataTable.outMapContentDic[id]);
        Add(Column(
            Plate(Label(out txt_mapName, TextStyle.Gilt).NoWrap()),
            Row(Repeat(out outMapBtnList, contentList.Count, _ => SmallButton(out var _, "")))));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(outMapBtnList, i => Ui.Open<OutMapTipsPanel>(contentList[i], this));
        RefreshShow();
    }

    public override void OnOpenIng() => (Name, txt_mapName.Text) = (setting.id ?? "", setting.name ?? "");

    public void RefreshShow()
    {
        foreach (var (button, content) in outMapBtnList.Zip(contentList))
        {
            button.Text = content.name ?? "";
            button.Active = content.appearType.ToEnum<OutMapAppearType>() != OutMapAppearType.TaskAppear
                || TasksInProgress().Any(task => AsksFor(task, content));
        }
    }

    static IEnumerable<SingleTask> TasksInProgress() =>
        from id in Live.Save.AllNPCData.CurShowNPCOnlyIdList
        let task = TaskManager.Instance.FindNPCByOnlyId(id)?.CurTask
        where task?.Record.Status == AccomplishStatus.Processing
        select task.Definition;

    static bool AsksFor(SingleTask task, OutMapContentSetting content) => content.contentType.ToEnum<OutMapContentType>() switch
    {
        OutMapContentType.Receive => task.isNeedItem && task.needItem == content.param.ToInt32(),
        OutMapContentType.Enemy => task.isNeedKillEnemy && task.needKillEnemy == content.param.ToInt32(),
        _ => false,
    };
}
