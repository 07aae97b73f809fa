using Cloudpeak.Framework;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// Names for the ids that many rows refer to. Rarities run from 1 to 5, elements from 1 to 6, maps from 0 to 5.
/// </summary>
static class Ids
{
    public static int Stones => ItemIdType.LingShi;

    /// <summary>天晶, the premium currency.</summary>
    public static int Premium => ItemIdType.TianJing;

    public static int HonourCoin => ItemIdType.RongYuBi;

    public static int ActivityCoin => ItemIdType.HuoYueBi;

    public static int AdvertToken => ItemIdType.GuangGaoLing;

    public static int StaminaCrystal => ItemIdType.YuanLiJieJing;

    public static int LotteryTicket => ItemIdType.ChouJiangTicket;

    public static int RecruitOrder => ItemIdType.ZhaoMuLing;

    public static int LuckyBag => 260001;

    public static int Timber => 60003;

    /// <summary>A scroll that opens into a book of any skill.</summary>
    public static int SkillScroll => 181001;

    /// <summary>界石, which is won on a map and raises the sect.</summary>
    public static int Relic(int rarity) => 61000 + rarity;

    public static int Scripture(int rarity) => Family(8, rarity);

    public static int Herb(int rarity) => Family(9, rarity);

    public static int BreakthroughPill(int rarity) => Family(10, rarity);

    /// <summary>The plainest cultivation pill of a realm; the four better qualities follow it.</summary>
    public static int Pill(int rarity) => Family(10, rarity) + 100;

    public static int Ore(int rarity) => Family(11, rarity);

    public static int Bead(int rarity, int element) => Family(12, rarity) + element;

    public static int Powder(int rarity, int colour) => Family(13, rarity) + 100 * (colour - 1);

    public static int BeastCore(int rarity) => Family(16, rarity);

    public static int OreBox(int rarity) => Family(17, rarity);

    public static int PowderBox(int rarity) => Family(19, rarity);

    public static int BeadBox(int rarity) => Family(20, rarity);

    /// <summary>接引令, which brings a disciple of its rarity.</summary>
    public static int Invitation(int rarity) => Family(21, rarity);

    public static int RelicBox(int rarity) => Family(24, rarity);

    public static int HerbBox(int rarity) => Family(25, rarity);

    public static int Essence(int bloodline) => 270000 + bloodline;

    public static int MarrowPill(int rarity) => Family(29, rarity);

    public static int Fruit(int rarity) => Family(31, rarity);

    public static int Blueprint(int rarity, int set) => Family(34, rarity) + set - 1;

    public static int Flame(int rarity) => Family(41, rarity);

    public static int BreathingPill(int rarity) => Family(43, rarity);

    public static int BlueprintBox(int rarity) => Family(45, rarity);

    public static int FlameBox(int rarity) => Family(46, rarity);

    /// <summary>A piece of equipment for a slot from 1 to 4, of a set or, with 0, of none.</summary>
    public static int Gear(int rarity, int slot, int set) => Family(2, rarity) + 100 * slot + (set == 0 ? 0 : 9 + set);

    /// <summary>A map's creature as met on a story stage or, with stage 0, wherever its level is given.</summary>
    public static int Foe(int map, int creature, int stage) => 600000 + 10000 * map + 100 * creature + stage;

    public static int StoryLevel(int map, int stage) => 1000 + 100 * map + stage;

    /// <summary>A line of dialogue of a story level: from 1 before the fight, from 11 after it.</summary>
    public static int StoryLine(int map, int stage, int line) => 100000 + 10000 * map + 100 * stage + line;

    public static int RiftLevel(int map, int stage) => 2000 + 100 * map + stage;

    static int Family(int family, int rarity) => 10000 * family + 1000 * rarity + 1;
}
