namespace Cloudpeak.Framework;

/// <summary>The properties of people and equipment; the values are the ids of the property table.</summary>
public enum PropertyIdType
{
    None = 0,
    Hp = 10001,
    MPSpeed = 10002, // energy gain
    Attack = 10003,
    Defense = 10004,
    CritRate = 10005,
    CritNum = 10006, // critical damage in percent
    MpNum = 10007, // energy
    JingTong = 10008, // mastery
    RdmProDamageAdd = 10009, // damage bonus of a random element
    WaterDamageAdd = 10010,
    FireDamageAdd = 10011,
    StormDamageAdd = 10012,
    IceDamageAdd = 10013,
    YangProDamageAdd = 10014, // light
    YinProDamageAdd = 10015, // dark
    TotalProDamageAdd = 10016, // every element
    DeDamage = 10017, // damage reduction
    PoJia = 10018, // armour piercing
    ShiWu = 20001, // from here to LingShi: the crafts of working disciples
    ZaoHua = 20002,
    JieDan = 30001,
    LianShi = 30002,
    CaiKuang = 30003,
    JingWen = 30004,
    LingShi = 30005,
    Tili = 40001, // the leader's stamina
}
