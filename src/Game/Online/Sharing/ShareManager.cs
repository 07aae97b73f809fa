/*
 * Composes one Chinese paragraph about the player's sect from the live save, roster, leader and
 * managers, reading them afresh at each call and changing nothing.
 */
namespace Cloudpeak.Online;

/// <summary>Words the player's progress for sharing.</summary>
public sealed class ShareManager : CommonInstance<ShareManager>
{
    public string ShareTxt()
    {
        var sect = Live.Save.AllZongMenData;
        int daysInOffice = GameTimeManager.Instance.GetDayNumFromTheTimeToNow(1, 1, 1);
        int geniuses = StudentManager.Instance.FindRarityStudent(Rarity.Tian).Count;
        // Carries its own closing comma, so the sentence still reads when no map has been passed
        // and this is empty.
        string travels = MapManager.Instance.PassedMaxMap() is { } map ? $"游历到了{map.Setting.name}，" : "";
        return $"掌门大人执掌宗门已有{daysInOffice}天，赚取灵石已有{ItemManager.Instance.FindItemCount(ItemIdType.LingShi)}。"
            + $"{sect.ZongMenName}在你的治理下蒸蒸日上。"
            + $"门下弟子{Live.Roster.allStudentList.Count}名，其中天级弟子{geniuses}名,看来许多弟子挤破头都想加入你的宗门呢。"
            + $"目前掌门修仙到了{DataTable._trainList[Live.Leader.trainIndex].smallPhaseName}境界，{travels}"
            + $"在这茫茫仙界中也算是{ConstantVal.MatchRankName(sect.CurRankLevel)}。";
    }
}
