/*
 * Draws one level from its saved status and turns a tap into a rest or a battle.
 * SingleMapScenePanel sets settingId before opening the view, because the lookups of both the
 * table row and the saved record go through it. InitShow redraws from that record, and the scene
 * calls it again on each RefreshLevelShow. OnClick asks WhyClosed first, then rests at a station
 * or goes on to PrepareBattle, with the level's dialogue in between if it has one.
 */
namespace Cloudpeak.World;

/// <summary>
/// One level on its dais, and the way into its battle. Opened with the <see cref="MapSceneType"/> of its scene.
/// </summary>
public sealed class SingleLevelView : SingleViewBase
{
    const int SectLevelForSixth = 6;
    const float BossScale = 1.25f;

    readonly Button btn;
    readonly Label txt_name;
    readonly Figure ske;
    readonly Node obj_next;

    public SingleLevelView() => Add(
        Glow(340).As(out obj_next).At(0, 60),
        new Button(new Figure("Ui/level").As(out ske).At(0, -50), Plate(Label(out txt_name, TextStyle.Gilt).NoWrap()).At(0, -108))
            .Size(200, 280).As(out btn).At(0, 50));

    public int settingId { get; set; }

    /// <summary>
    /// Looked up afresh at each use, so it follows the save. First throws if the level is not in
    /// the chain of the scene's type, as when a rift level is opened with the story's type.
    /// </summary>
    public SingleLevelData singleLevelData =>
        MapManager.Instance.MapOf(levelSetting.belongMap.ToInt32()).Chain(mapSceneType)
            .First(level => level.LevelId == settingId);

    LevelSetting levelSetting => DataTable.levelDic[settingId];

    MapSceneType mapSceneType => Arg<MapSceneType>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, OnClick);
        RegisterEvent(TheEventType.OnSaoDang, OnSaoDang);
    }

    public override void OnOpenIng() => InitShow();

    public void InitShow()
    {
        // A view on a hidden layer keeps its old look until InitShow runs again with the layer in
        // sight.
        if (!ActiveInHierarchy)
            return;

        var level = singleLevelData;
        var type = levelSetting.leveltype.ToEnum<LevelType>();
        txt_name.Text = levelSetting.level;
        btn.Grey = level.Status == AccomplishStatus.Locked;
        obj_next.Active = level.Status == AccomplishStatus.UnAccomplished;
        ske.SetScale(type == LevelType.BossBattle ? BossScale : 1);
        // A type without a clip leaves the figure as it was.
        if (ClipOf(type, level.IsCleared) is { } clip)
            ske.Play(clip);
    }

    public void ShowAccomplishLevelAnim() => ske.Play("fu");

    void OnSaoDang(object?[] args)
    {
        // The event carries the level's id as text, so settingId is formatted to match. The record
        // is read only once the id fits.
        bool isThis = args.Arg<BattleType>(0) == BattleType.LevelBattle && args.Arg<string>(1) == $"{settingId}";
        if (isThis && !singleLevelData.IsRestStation)
            ShowAccomplishLevelAnim();
    }

    void OnClick()
    {
        if (Ui.Refused(WhyClosed()))
            return;

        if (singleLevelData.IsRestStation)
        {
            Ui.Toast("在古泉水的润泽下，你的队伍得到了治愈");
            MapManager.Instance.ZhongZhuanZhanRest(settingId);
        }
        else if (levelSetting.beforeDialog.IsBlank())
        {
            PrepareBattle();
        }
        else
        {
            // PrepareBattle is passed on as a callback here, not called.
            DialogManager.Instance.CreateDialog(LevelDialogue.Of(levelSetting.beforeDialog), PrepareBattle);
        }
    }

    string? WhyClosed()
    {
        var tasks = TaskManager.Instance;
        // The arms are tried from the top, so a cleared level says so before anything else, and a
        // story condition is named before the plain lock. For "0-6", sect level 5 is refused here,
        // while level 6 falls through to the check for Locked.
        return levelSetting.level switch
        {
            _ when singleLevelData.IsCleared => "该关卡已通关",
            "0-6" when Live.Save.AllZongMenData.ZongMenLevel < SectLevelForSixth => "宗门等级6级后可继续挑战",
            "0-10" when !tasks.HasPassed(StoryTags.ShenMiShaoNvBeforeLastLevel) => "请先完成神秘少女的任务",
            "1-10" when !tasks.HasPassed(StoryTags.SuMengLanLeave) => "请先完成苏梦岚的任务",
            "1-21" when !tasks.HasPassed(StoryTags.SuMengLanLeave2) => "请先完成苏梦岚的任务",
            _ when singleLevelData.Status == AccomplishStatus.Locked => "请先通过前面的关卡",
            _ => null,
        };
    }

    void PrepareBattle()
    {
        MapManager.Instance.curChoosedLevelId = settingId;
        // The battle type follows the level's own isFixed flag, not the scene type the view was
        // opened with.
        Ui.Open<BattlePreparePanel>(
            levelSetting.isFixed.IsFlag() ? BattleType.FixedLevelBattle : BattleType.LevelBattle,
            RoleManager.Instance.FindMyBattleTeamList(),
            singleLevelData.Enemy.Select(NeiCunModel.LoadPeopleNeiCunData).ToList());
    }

    /// <summary>
    /// A BossBattle still to be won plays "jyg_2", as a JingYingBattle does, and differs only by
    /// the BossScale that InitShow sets. Once cleared, the three battle types share "fu2".
    /// </summary>
    static string? ClipOf(LevelType type, bool cleared) => (type, cleared) switch
    {
        (LevelType.ZhongZhuanZhan, _) => cleared ? "zhongzhuanzhan2" : "zhongzhuanzhan",
        (LevelType.Battle or LevelType.JingYingBattle or LevelType.BossBattle, true) => "fu2",
        (LevelType.Battle, false) => "xiaoguai",
        (LevelType.JingYingBattle or LevelType.BossBattle, false) => "jyg_2",
        _ => null,
    };
}
