namespace Cloudpeak.Framework;

/// <summary>The game's fixed numbers and names. This file holds its limits, rates and prices.</summary>
public static partial class ConstantVal
{
    // The sect. Quanli is a building's full effort; lingshi are spirit stones.
    public const int equipMakeTotalDay = 30;
    public const int allFarmNum = 55;
    public const int farmBuildMaxQueueNum = 3;
    public const int quanLiCost = 5;

    // What the treasure buildings add, in percent (baifen) or flat.
    public const int hongMengLingShuEfficientAdd = 2;
    public const int juLingZhenAdd = 10;
    public const int hongMengKuangLingEfficientAdd = 2;
    public const int biXieJinLianDeBaiFen = 20;
    public const int youBiBaiLianAddBaiFen = 1;
    public const int juBaoPenEfficientAdd = 1;
    public const int hongMengTianDaoEfficientAdd = 2;
    public const int shangGuPiXiuEfficientAdd = 2;
    public const int qianKunJingAdd = 5;
    public const int jingShiQingLianAddBaiFen = 3;
    public const int jieZiXuMiAdd = 10;
    public const int xianZhuJinChanEfficientAdd = 3;
    public const int hongMengTianDiEfficientAdd = 5;
    public const int caiYuanGunGun = 10;
    public const int sanLianBingDiDeBaiFen = 20;

    // Disciples. Tiaoxi pills heal the soul; xiuwei pills give cultivation.
    public const int cruitStudentNeedLingShiNum = 0;
    public const int studentRent = 100;
    public const int maxStudentRecruitNumPerDay = 20;
    public const int hourBeforeNextStudent = 8;
    public const int maxCanEatTiaoXiDanNum = 2;
    public const int dailyEatXiuWeiDanLimit = 175;
    public const float workStudentInitProperty = 22f;
    public const float workStudentPropertyPerLevelAdd = 2.4f;
    public const int XueMaiMaxLevel = 70;

    // Stamina, called tili or yuanli.
    public const int tiliReviveMinute = 5;
    public const int tianJingReviveTiliNum = 120;
    public const int dayliWatchTiliLimit = 5;
    public const int taoFaNeedTiLi = 20;
    public const int miJingExploreNeedTiLi = 20;
    public const int lieXiNeedYuanLi = 30;
    public const int levelBattleTiliConsume = 5;
    public const int fixedlevelBattleTiliConsume = 5;
    public const int mapEventBattleTiliConsume = 5;

    // The world.
    public const int exploreSpeed = 1;
    public const int eventOffset = 205;
    public const int maxLiLianTimePerDay = 1;

    /// <summary>Months until the next random event, the maximum excluded.</summary>
    public static readonly (int Min, int Max) rdmEventTimeRange = (24, 36);

    // Offline income and adverts. The two advert times are in seconds.
    public const int maxOfflineIncomeHour = 6;
    public const float offlineIncomeRate = 0.02f;
    public const int adOfflineIncomeBeiLv = 2;
    public const int talentTestMaxADNum = 3;
    public const int maxADNumPerDay = 70;
    public const int adTimeOffset = 10;
    public const int adNeedMinTime = 5;

    // The tournament and the selection contest. Rongyubi are honour coins; tianjing is the premium currency.
    public const int baseMatchRongYuBi = 5;
    public const int winMatchRongYuBi = 10;
    public const int maxMatchParticipatePerDay = 5;
    public const int maxMatchWinNumPerDay = 3;
    public const int adAddParticipateMatchNum = 5;
    public const int bigBoxRate = 5;
    public const int maxMatchTianJingBrushNum = 5;
    public const int matchTianJingBrushAddNum = 5;
    public const int maxParticipateXuanXiuNumPerDay = 2;

    // Month cards pay in the premium currency.
    public const int moonCard1OnceSend = 300;
    public const int moonCard1PerDaySend = 50;
    public const int moonCard2OnceSend = 250;
    public const int moonCard3OnceSend = 60;

    public const int maxMailStayDay = 7;
    public const int maxUploadArchiveNum = 3;

    // Awards and costs, as "item|count$…"; a comma parts the chests, and the successive refreshes.
    public const string matchDailyAward_1win = "260001|20$152001|2";
    public const string matchDailyAward_2win = "260001|30$230001|10$152001|3";
    public const string matchDailyAward_3win = "260001|50$230001|20$152001|5";
    public const string shouChongAward = "215001|1$381001|1";

    public const string dailyTaskProcessAward =
        "335001|5$152001|1$365001|5,335001|10$152001|2$365001|5,335001|20$152001|3$365001|5,335001|25$152001|4$365001|5,"
        + "335001|40$152001|10$270001|1$270002|1$270003|1$270004|1$270005|1$365001|10";

    public const string guangGaoLingShopBrushCost =
        "10001|10000$365001|10,10001|50000$365001|20,10001|100000$365001|40,365001|80,365001|160";

    /// <summary>What can be caught on a trial, as "item|count|weight$…".</summary>
    public const string liLianUltraPossibleItem =
        "10001|2|70$10001|80|20$81001|5|1$82001|5|1$83001|5|1$84001|5|1$85001|5|1$"
        + "111001|5|1$112001|5|1$113001|5|1$114001|5|1$115001|5|1$152001|1|1";

    /// <summary>The analytics mission of the tutorial.</summary>
    public const string MaiDianEvent_GuideTask = "新手引导";

    /// <summary>The key of the data files.</summary>
    public static string mm => GameSettings.Current.DataKey.Value;

    public static string remoteAddress => GameSettings.Current.RemoteAddress;

    /// <summary>The version of the application, as a.b.c.</summary>
    public static string AppVersion => typeof(ConstantVal).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>"3.1.2" gives 3120. A part that is missing counts as 0.</summary>
    public static int VersionNum(string versionName) =>
        versionName.Split('.').Zip([1000, 100, 10], (part, weight) => part.ToInt32() * weight).Sum();

    /// <summary>Makes level labels comparable: "3-5" gives 3005, and a label without a dash 0.</summary>
    public static int GetLevelByLevelStr(string? levelStr) =>
        levelStr.SplitCell('-') is [var chapter, var level, ..] ? chapter.ToInt32() * 1000 + level.ToInt32() : 0;

    /// <summary>A fifth more for each grade above the first.</summary>
    public static float GetValAddByRarity(Rarity rarity) => 1 + 0.2f * ((int)rarity - 1);
}
