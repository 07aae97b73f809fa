namespace Cloudpeak.Tasks;

// Hints that the task guide leaves for the panel that opens next. That panel points further and clears its flag.
public sealed partial class TaskManager
{
    /// <summary>The NPC whose current task is being guided; 0 for none.</summary>
    public ulong curGuideNPCOnlyId { get; set; }

    /// <summary>The item that the bag should point at.</summary>
    public ulong curGuideItemOnlyId { get; set; }

    // Buildings
    public bool guide_buildFarm { get; set; }
    public int guide_buildFarmId { get; set; }
    public bool guide_unlockPos { get; set; }
    public bool danFarmUpgrade { get; set; }
    public ulong danFarmUpgradeOnlyId { get; set; }

    // Stationing a disciple, of any talent for None
    public bool chooseValidStudentZuoZhen { get; set; }
    public ulong chooseValidStudentZuoZhenFarmOnlyId { get; set; }
    public StudentTalent chooseValidStudentZuoZhenTalent { get; set; }

    // Production and the warehouse
    public bool guide_lianDan { get; set; }
    public int guide_lianDanId { get; set; }
    public bool guide_makeGem { get; set; }
    public bool guide_cangKu { get; set; }
    public int guide_cangKuTargetItemType { get; set; }

    // Equipment
    public bool guide_makeEquip { get; set; }
    public int guide_makeEquipId { get; set; }
    public bool guide_intenseEquip { get; set; }
    public bool guide_equipEquip { get; set; }
    public bool triggerGuide_Equip { get; set; }

    // Skills
    public bool guide_studySkill { get; set; }
    public int guide_studySkillId { get; set; }
    public bool guide_equipSkill { get; set; }
    public int guide_equipSkillId { get; set; }
    public bool guide_upgradeSkill { get; set; }
    public int guide_upgradeSkillId { get; set; }

    // Joining the team, breaking through, awakening a talent
    public bool guide_shangZhen { get; set; }
    public bool guide_studentTuPo { get; set; }
    public bool guide_studentJueXing { get; set; }

    // The world. The map's id is its map level
    public bool guide_mapEvent { get; set; }
    public ulong guide_mapEventOnlyId { get; set; }
    public bool guide_passFixLevel { get; set; }
    public int guide_passFixLevelMapId { get; set; }
    public string guide_passFixlevelTag { get; set; } = "";
}
