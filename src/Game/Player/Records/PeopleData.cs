namespace Cloudpeak.Player;

/// <summary>
/// A person in memory: the leader, a disciple (student), a candidate, an enemy, an NPC or a member of a rival sect.
/// Skills, ties and bloodlines are never null; a person without them has empty ones.
/// </summary>
public sealed partial class PeopleData
{
    public const int EquipSlotCount = 4;

    public ulong onlyId { get; set; }
    public string name { get; set; } = "";
    public int changeNameNum { get; set; }
    public Gender gender { get; set; }

    /// <summary>Whether this is the leader.</summary>
    public bool isPlayer { get; set; }

    /// <summary>A picture for each <see cref="FaceIndexType"/>, from 0.</summary>
    public List<int> portraitIndexList { get; init; } = [];
    public PortraitType portraitType { get; set; }

    /// <summary>Whether one fixed picture is drawn instead of the parts of a face.</summary>
    public bool specialPortrait { get; set; }
    public string specialPortraitName { get; set; } = "";

    /// <summary>The base properties.</summary>
    public List<SinglePropertyNeiCunData> propertyList { get; init; } = [];

    /// <summary>
    /// The properties with every bonus, as they stand in battle; see <see cref="RoleManager.RefreshBattlePro"/>.
    /// </summary>
    public List<SinglePropertyNeiCunData> curBattleProList { get; init; } = [];

    /// <summary>What is worn, by slot; null where nothing is. A worn item is not in the bag.</summary>
    public ItemNeiCunData?[] curEquipItemList { get; init; } = new ItemNeiCunData?[EquipSlotCount];

    public AllSkillNeiCunData allSkillData { get; set; } = new();
    public SocializationNeiCunData socializationData { get; set; } = new();
    public XueMaiNeiCunData xueMai { get; set; } = new();

    /// <summary>The element in use.</summary>
    public YuanSuType yuanSu { get; set; }
    public List<YuanSuType> curUnlockedYuanSuList { get; init; } = [];

    /// <summary>The realm step, from 0: a position in the cultivation table.</summary>
    public int trainIndex { get; set; }

    /// <summary>Cultivation points, the experience of those who fight.</summary>
    public ulong curXiuwei { get; set; }
    public long lastXiuweiAddTime { get; set; }

    /// <summary>Cultivation pills taken on this real day.</summary>
    public int todayEatXiuWeiDanNum { get; set; }

    /// <summary>Pills taken for the coming breakthrough.</summary>
    public int curEatedDanNum { get; set; }

    /// <summary>Percentage points that failures have added to the next breakthrough.</summary>
    public int nextBreakThroughAdd { get; set; }

    /// <summary>Real seconds until the soul, damaged by a failed breakthrough, has healed.</summary>
    public long yuanShenShouSunTime { get; set; }

    /// <summary>Breathing pills taken against that damage.</summary>
    public int curEatedTiaoXiDanNum { get; set; }

    public StudentType studentType { get; set; }
    public Rarity studentRarity { get; set; }
    public Quality studentQuality { get; set; }
    public int studentCurEnergy { get; set; }

    /// <summary>The level of a working disciple.</summary>
    public int studentLevel { get; set; }
    public int studentCurExp { get; set; }

    /// <summary>Percentage points that failures have added to the next marrow washing.</summary>
    public int xiSuiRate { get; set; }

    public StudentTalent talent { get; set; }
    public Quality talentRarity { get; set; }
    public int changeTalentNum { get; set; }

    /// <summary>The offers of the last talent test; the next two lists are parallel to it.</summary>
    public List<StudentTalent> lastAppearTalentList { get; init; } = [];
    public List<Quality> lastAppearTalentQualityList { get; init; } = [];
    public List<YuanSuType> lastAppearYuanSuList { get; init; } = [];

    public StudentStatusType studentStatusType { get; set; }

    /// <summary>The production building in which the disciple is stationed, or 0.</summary>
    public ulong zuoZhenDanFarmOnlyId { get; set; }
    public int curAtExploredId { get; set; }
    public int atTeamIndex { get; set; }
    public int teamPosIndex { get; set; }

    /// <summary>Whether the person fights on the player's side.</summary>
    public bool isMyTeam { get; set; }

    public int enemySettingId { get; set; }
    public int curPhase { get; set; }
    public int totalPhase { get; set; }

    // Nothing from here on is saved.

    public bool seriousInjury { get; set; }

    /// <summary>Whether the disciple has been dispatched (paiqian).</summary>
    public bool isPaiQian { get; set; }

    /// <summary>The cooldowns of assists (xiezhan) towards each partner.</summary>
    public Dictionary<PeopleData, CoFightCooldown> xieZhanCDDic { get; } = [];

    /// <summary>Rounds until the FeiYun set can act again.</summary>
    public int feiYunCD { get; set; }

    /// <summary>Whether the DiGu set has revived the person in this battle.</summary>
    public bool diGuFuHuoed { get; set; }

    public override string ToString() => $"{name} #{onlyId}";
}
