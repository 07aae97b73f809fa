namespace Cloudpeak.Framework;

/// <summary>The sect's three fixed halls: alchemy, equipment and training.</summary>
public static class BuildingIdType
{
    public const int LianDanFang = 10001;
    public const int EquipMake = 10002;
    public const int StudentTrain = 10003;
}

/// <summary>The production buildings that rules name. From HongMengShuLing on they are treasures that give a bonus.</summary>
public static class DanFarmIdType
{
    public const int JinDanLu = 10001;
    public const int JuePinJinDanLu = 10002;
    public const int LianDanLu = 10006;
    public const int YueLingKuangLu = 20001;
    public const int FanJiLingShu = 30001;
    public const int FanJiCangJingGe = 40001;
    public const int EquipMake = 50001;
    public const int BaGuaLu = 60001;
    public const int CangKu = 70001;
    public const int HongMengShuLing = 80001;
    public const int JuLingZhen = 90001;
    public const int HongMengKuangLing = 100001;
    public const int BiXieJinLian = 110001;
    public const int YouBiBaiLian = 120001;
    public const int JuBaoPen = 130001;
    public const int HongMengTianDao = 140001;
    public const int ShangGuPiXiu = 150001;
    public const int QianKunJing = 160001;
    public const int JingShiQingLian = 170001;
    public const int JieZiXuMi = 180001;
    public const int XianZhuJinChan = 200001;
}

/// <summary>The sect's production chains.</summary>
public static class ZongMenProduceSettingIdType
{
    public const int Food = 10001;
    public const int FarmTool = 10002;
    public const int KunLunMu = 10003;
    public const int KunLunShi = 10004;
    public const int LingShi = 10005;
}

/// <summary>The research topics that rules name.</summary>
public static class ResearchSettingIdType
{
    public const int DanLuKuoJian = 10001;
    public const int DanLuTypeResearch = 10002;
}

/// <summary>The sect buffs that rules name; ZhongShang is a heavy injury.</summary>
public static class BuffIdType
{
    public const int ZhongShang = 10001;
}
