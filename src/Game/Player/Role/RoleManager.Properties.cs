namespace Cloudpeak.Player;

// Base properties, the leader's stamina (tili) and the sect's buffs. Where a person is optional, none means the leader.
public sealed partial class RoleManager
{
    const int SecondsPerTiLi = ConstantVal.tiliReviveMinute * 60;

    public SinglePropertyNeiCunData? FindProperty(PropertyIdType id, PeopleData p) => FindOrComplain(id, p, "没有id为");

    public SinglePropertyNeiCunData? FindMyProperty(PropertyIdType id) => FindOrComplain(id, Live.Leader, "我没有id为");

    /// <summary>Raises a property, no higher than the property table allows.</summary>
    public void AddProperty(PropertyIdType id, int num, PeopleData? people = null)
    {
        if ((people ?? Live.Leader).propertyList.Find(id) is { } cell)
        {
            int cap = DataTable.FindPropertySetting(id)?.limit.ToInt32() ?? 0;
            cell.num = (int)Math.Min((long)cell.num + num, cap >= 1 ? cap : int.MaxValue);
        }

        EventCenter.Broadcast(TheEventType.PropertyAdd);
    }

    /// <summary>Adds a negative amount, down to 0. A positive amount is ignored.</summary>
    public void DeProperty(PropertyIdType id, int num, PeopleData? people = null)
    {
        if (num > 0)
            return;

        if ((people ?? Live.Leader).propertyList.Find(id) is { } cell)
            cell.num = Math.Max(0, cell.num + num);

        EventCenter.Broadcast(TheEventType.PropertyDecrease);
    }

    public bool CheckIfPropertyEnough(PropertyIdType id, int needNum) => Live.Leader.propertyList.Find(id)?.num >= needNum;

    public string GetPropertyShow(PropertyIdType id, int num) =>
        id is PropertyIdType.CritRate or PropertyIdType.CritNum ? $"{num}%" : $"{num}";

    /// <summary>Gives a point of stamina for every five minutes between two stamps; a step already begun carries over.</summary>
    public void TimeAddTiLi(long before, long after)
    {
        long elapsed = after - before;
        if (elapsed < SecondsPerTiLi)
            return;

        int room = Math.Max(0, _CurGameInfo.AllZongMenData.TiliLimit - Live.Leader.BaseValue(PropertyIdType.Tili));
        AddProperty(PropertyIdType.Tili, (int)Math.Min(elapsed / SecondsPerTiLi, room));

        var time = _CurGameInfo.TimeData;
        if (time.LastRecordedTime < 1)
            time.LastRecordedTime = time.LastReviveTiliTime;
        time.LastReviveTiliTime = after - elapsed % SecondsPerTiLi;
    }

    /// <summary>Replaces the limit; it does not add to it.</summary>
    public void AddTiLiLimit(int tiliLimit) => _CurGameInfo.AllZongMenData.TiliLimit = tiliLimit;

    /// <summary>Adds a whole limit's worth, which can leave the leader above the limit.</summary>
    public void FullTiLi() => AddProperty(PropertyIdType.Tili, _CurGameInfo.AllZongMenData.TiliLimit);

    /// <summary>Starts a buff of the sect, or starts it over.</summary>
    public void AddBuff(int buffId)
    {
        int days = DataTable.buffDic[buffId].sustainDay.ToInt32();
        var buffs = _CurGameInfo.AllBuffData.BuffList;
        if (buffs.FirstOrDefault(buff => buff.SettingId == buffId) is { } running)
            running.RemainDay = days;
        else
            buffs.Add(new SingleBuffData { SettingId = buffId, RemainDay = days });

        EventCenter.Broadcast(TheEventType.AddBuff);
    }

    public void BuffPassDay()
    {
        var buffs = _CurGameInfo.AllBuffData.BuffList;
        for (int i = buffs.Count - 1; i >= 0; i--)
        {
            if (--buffs[i].RemainDay > 0)
                continue;

            buffs.RemoveAt(i);
            EventCenter.Broadcast(TheEventType.RemoveBuff);
        }
    }

    public ItemNeiCunData GetEquipment(EquipmentNeiCunData equipData, Quality quality) => ItemManager.Instance.GetItem(equipData, quality);

    static SinglePropertyNeiCunData? FindOrComplain(PropertyIdType id, PeopleData p, string complaint)
    {
        var cell = p.propertyList.Find(id);
        if (cell is null)
            Log.Error($"{complaint}{(int)id}的属性");
        return cell;
    }
}
