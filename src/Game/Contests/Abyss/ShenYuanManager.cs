namespace Cloudpeak.Contests;

/// <summary>Builds the levels of the abyss (shenyuan) into the save. Nothing is fought there yet.</summary>
public sealed class ShenYuanManager : CommonInstance<ShenYuanManager>
{
    public const int maxShenYuanLevelNum = 12;

    const int EnemiesALayer = 4;

    public GameInfo? gameInfo { get; private set; }

    /// <summary>Adds the levels that the save lacks, each with the enemies of its first layer.</summary>
    public override void Init()
    {
        base.Init();
        gameInfo = Live.Save;
        var levels = (gameInfo.AllShenYuanData ??= new()).ShenYuanList;
        int missing = maxShenYuanLevelNum - levels.Count;
        for (int index = 0; index < missing; index++)
        {
            var enemies = Enumerable.Repeat(index, EnemiesALayer).Select(GenerateMatchP);
            levels.Add(new SingleShenYuanData { Layer1EnemyList = { enemies.Select(NeiCunModel.SavePeopleProtoData) } });
        }
    }

    public PeopleData GenerateMatchP(int index) =>
        RivalFighters.Armed(RivalFighters.Stranger(RoleManager.Instance, ConstantVal.SetId), index);
}
