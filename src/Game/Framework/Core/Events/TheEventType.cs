namespace Cloudpeak.Framework;

/// <summary>Everything that is announced on the <see cref="EventCenter"/>. A comment lists the arguments, in order.</summary>
public enum TheEventType
{
    None,
    PropertyAdd,
    PropertyDecrease,
    WeekPlus,
    MoonPlus,
    YearPlus,
    BattleEnd, // PeopleData winner, true
    BattleBeHit, // AttackResData
    BattleDeHpShow, // AttackResData
    BattleNextRound,
    NextPhase,
    StartMakeEquip, // EquipMakeData
    MakeEquipProcessing, // EquipMakeData
    FinishMakeEquip, // EquipMakeData
    OnEnrolledMatch,
    FixEquip,
    FinishFixEquip,
    ShowBattleEffect, // PeopleData, string effect
    BattlePeopleDead, // ulong onlyId
    BattlePeopleChangePhase, // ulong onlyId
    BattlePeopleSuccessfulChangePhase,
    BattlePeopleQieRen,
    ReadyToQieRen,
    CancelReadyToQieRen,
    AttackCDShow, // ulong onlyId, float elapsed, float cooldown
    CloseBattleScene,
    CloseMainPanel,
    AddBuff,
    RemoveBuff,
    GetItem, // int itemId, ulong count
    LoseItem, // int itemId, ulong count
    GetCangKuItem, // int itemId, ulong count
    LoseCangKuItem, // int itemId, ulong count
    ChangeBuildingStudentNum,
    ChangeStudentNum,
    BuildingUpgrade, // SingleBuildingData
    LianDanProcess,
    HarvestDan,
    ChangeLianDanStrength,
    ChangeLianDanStatus, // SingleDanFarmData
    LianDanDuZhenQi,
    BattleEnergyChange,
    LoseClickMai,
    StartQTE, // int
    SkillAttack, // ulong onlyId, int
    DisappearQTE,
    BlackBattleScene,
    AccomplishNewGuide, // NewGuideIdType
    NewZhaoChaCome,
    ZhaoChaResolved,
    OnEquip, // ItemNeiCunData
    OnUnEquip, // ItemNeiCunData
    EquipIntense,
    OnInlayGem,
    OnOffLayGem,
    CompositeGem, // ulong onlyId
    SuccessBreakThrough, // PeopleData, the gains, long power before, long power after
    FailBreakThrough,
    AddBattleProperty, // PeopleData, PropertyIdType
    DeBattleProperty, // PeopleData, PropertyIdType
    LianDanMoneyFull,
    OpenReplaceStudentPanel,
    SuccessRecruit, // PeopleData
    GeneratedNewStudent,
    CloseCurDialog,
    CloseReceiveLeafScene,
    RefreshPaiQianStatus,
    EndPaiQian,
    HarvestPaiQian,
    StudentStatusChange, // PeopleData
    ReadyToBig, // int
    HandleStudent,
    StudentBreakthroughSuccess, // PeopleData
    UpgradeZongMenProduce, // SingleZongMenProduceData
    RefreshZongMenProduceShow,
    MimicBattleRes, // two lists of int
    StudentPrepareGoToMainWorld,
    EquipPrepareGoToMainWorld,
    CloseBattlePreparePanel,
    CloseStudentBattlePanel,
    RefreshLevelShow,
    LevelResult,
    RefreshMainMapUIPanelShow,
    RefreshPeopleShow,
    ShowNPC, // SingleNPCData
    WinOutsideBattle,
    DisappearNPC, // ulong onlyId
    OutMapBreakItem, // ItemData, two positions
    AccomplishTask,
    GetItemFlyAnim, // a world position, ItemData
    RefreshMiJingGuardShow,
    XianMenOpen,
    SelfLianDan,
    OnGetStudentExp,
    OnProcessXiuwei,
    UsedBreakDan,
    UpgradeDanFarm, // SingleDanFarmData
    DanFarmRebuildProcess, // SingleDanFarmData
    StopDanFarmRebuildProcess, // SingleDanFarmData
    AddTongZhi,
    ResearchProcess, // float progress
    AccomplishResearchProcess,
    DanFarmProduceProcess, // SingleDanFarmData
    DanFarmProduceAItem, // SingleDanFarmData
    OnZuoZhenStudent, // SingleDanFarmData, int count
    QuanLiDanFarm, // SingleDanFarmData
    QuanLiChanDanProcessing,
    EndQuanLiDanFarm, // SingleDanFarmData
    StudentRelaxProcess,
    RemoveDanFarm, // SingleDanFarmData
    StopZuoZhenStudent, // SingleDanFarmData
    CloseStopZuoZhenStudentChoosePanel,
    OnEquipSkill, // SingleSkillNeiCunData
    OnUnEquipSkill, // SingleSkillNeiCunData
    AddMapEvent, // SingleMapEventData
    RemoveNPC, // ulong onlyId
    SuccessXiuLian,
    RemoveMapEvent, // SingleMapEventData
    StartMatDanFarmProduce, // SingleDanFarmData
    StopMatDanFarmProduce, // SingleDanFarmData
    ZhuZhan, // PeopleData
    RemoveZhuZhan, // PeopleData
    StudentPrepareExplore, // PeopleData
    GoMiJingPointExplore, // SingleExploreData
    OnTeamExploreMoving, // SingleExploreData
    OnTeamExploreArrived, // SingleExploreData
    RefreshExploreBuJiShow, // ExploreTeamData
    TargetSightToCertainObj, // Node, bool
    FinishTargetSightToCertainObj, // Node
    StartFarmBuild, // SingleDanFarmData, its position
    ZongMenLevelUpgrade,
    ChangeTaskStatus,
    UnlockDanFarm, // SingleDanFarmData, or nothing
    CloseZuoZhenStudentChoosePanel,
    RareStudentExpFull,
    TalentStudentExpFull,
    Appear3Talent, // lists of talents, qualities and elements
    EndowTalent, // PeopleData
    SuccessStudentBreakThrough,
    FailStudentBreakThrough, // PeopleData
    SkillUpgrade, // SingleSkillNeiCunData
    AddedRecruitStudentNumLimit,
    AddTopRecord, // string
    DissolvedEquip, // list of Salvage, int grade
    RemoveBattleBuff, // PeopleData, BattleBuff
    StudentPrepareTeam, // PeopleData
    RefreshBatlteBuff, // PeopleData
    StartEscape, // ulong onlyId
    PlayEscapeAnim, // ulong onlyId
    ShowUnlockFarmPosStatus,
    AddBattleBuff, // PeopleData, BattleBuff
    BuffTxtView,
    OnSendItem, // PeopleData
    AddBattleHp, // PeopleData, int change
    CancelMai, // ulong onlyId
    DeBattleBuffHuiHe, // PeopleData, BattleBuff
    OnActivityBaoMing, // SingleActivityData
    RefreshActivityCountdownShow,
    RefreshStudentRedPoint, // PeopleData
    RefreshGuideBookRedPoint,
    GetExploreItem,
    ShowMapEventFinish, // string
    RevealWenHao, // ulong onlyId
    OnStudentCangKuProcess,
    OnStudentCangKuStopWork,
    NevigateToLevel, // int mapId, int levelId, MapSceneType
    ShowAccomplishLevelAnim, // int mapId, int levelId, MapSceneType
    NevigateToMountainPos, // Node
    BuildNewFarmClick,
    SetFaceAndName,
    RealitySecondPassed,
    OnADRerdm,
    FinishCloudMove,
    OnADMiJingDouble,
    OnRemoveStudent,
    OnDeleteArchive,
    ShowBuffFunction, // PeopleData, string
    NevigateScrollAutoPoint, // Node
    OnGetGuideBookAward,
    RemoveTalent, // PeopleData
    StartPiPei, // list of SingleOtherZongMenData
    OnAddMatchParticipateNum,
    OnBuyItem,
    OnGetDailyWinAward,
    RefreshSkillRedPoint,
    OnAddShowChat, // ChatData
    OnRemoveShowChat, // ChatData
    ShowExploreDetail, // SingleExploreData, SingleMapEventData, bool
    GetMatchDailyJieSuanAward,
    ChangeZhangMenName,
    ChangeZongMenName,
    ChangeStudentName,
    RefreshOfflineShow,
    OnSuoYao,
    YuanSuReaction, // AttackResData
    ShowYuanSuReactionNum, // AttackResData
    OnDongJiang, // PeopleData
    BattleInfoTxtShow, // PeopleData, string
    RefreshKangXingNumShow, // PeopleData
    OnUpgradeXueMai, // PeopleData, XueMaiType
    RefreshLiLianShow,
    OnAddQieRenP, // PeopleData
    UnlockYuanSu,
    OnBtnClick, // Node
    ClearYuanSu, // bool
    ChangeXingGe,
    BrushShop,
    OnSuccessWatchGuangGao,
    RefreshAllGuangGaoAwardShow,
    OnGetDailyTaskAward,
    OnGetDailyTaskProcessAward,
    RefreshDailyTaskRedPoint,
    RealityOneMinProcess,
    OnSaoDang, // BattleType, string
    RefreshZhangMenRedPoint,
    ChangeYuanSu,
    RefreshMail,
    OnRMBBuy,
    RefreshGuideBtnShow,
    HideNPC, // ulong onlyId
    StartMakeGem,
    Building_overlapSearch, // Node
    Building_overlapRes, // bool overlaps
    OnMountainScrollMove, // Node
    EnterBuildingMode, // int settingId
    EnterOnlyMoveBuildingMode, // SingleDanFarmData
    QuitBuildingMode,
    OnClickedSingleFarm, // SingleDanFarmData, or nothing
    Moving_overlapSearch, // Node, SingleDanFarmData
    Moving_overlapRes, // bool overlaps, SingleDanFarmData
    OnSearchedMyAllMail, // list of SingleMailData
    OnReadMail, // SingleMailData
    OnGetMailAward, // SingleMailData
    ReceiveMail,
    OnGetAllMailAward, // list of SingleMailData
    OnDeleteMail, // list of SingleMailData
    FinishCheckEdition,
    SuccessLogIn,
    ShowRoleId, // int roleId
    SuccessSDKLogin,
    OnRequestGMDownload,
    TableOK,
    StudySkill, // SingleSkillNeiCunData
    JingLianEquip,
    StartLogin,
    CloseHandleItemTipsPanel,
    CloseItemTipsPanel,
    ChooseQu, // int zone
    SuccessDownloadArchive,
    ReceivedRoleRank, // RoleRankType, list of ZelvanerankData
    UseTiaoXiDan,
    OnChou, // ChouJiangResData
    ZhengRong, // PeopleData
    ChangeTouXiang,
    ChangeTouXiangKuang,
    GetLeiChongAward,
    GetShouChongAward,
    SuccessUploadArchive,
    RefreshRedPointShow,
    RefreshMainPanelBtnShow,
    OnFinishRangeXuanXiu, // two SingleXuanXiuGroupData, their two int scores
    FinishXuanXiu,
    OnStartPlayerSingleRangeXuanXiu, // two SingleXuanXiuGroupData, their two int scores
    HeadUpShown, // the panel of a screen's head-up display, as it opens
}
