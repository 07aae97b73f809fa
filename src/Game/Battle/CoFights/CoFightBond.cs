using static Cloudpeak.Framework.ConstantVal;

namespace Cloudpeak.Battle;

/// <summary>What one person's favour (haogan) for another is worth in a co-fight.</summary>
/// <param name="Cooldown">Rounds between two co-fights.</param>
readonly record struct CoFightBond(float DamageRate, int Cooldown)
{
    /// <summary>Null when the person is not fond enough of the other.</summary>
    public static CoFightBond? Between(PeopleData p, PeopleData other) =>
        At(StudentManager.Instance.GetStudentHaoGanLevelType(p, other));

    static CoFightBond? At(HaoGanLevelType level) => level switch
    {
        HaoGanLevelType.Good => new(littleHaoGanXieZhanAtkRate, littleHaoGanXieZhanCD),
        HaoGanLevelType.Great => new(middleHaoGanXieZhanAtkRate, middleHaoGanXieZhanCD),
        HaoGanLevelType.VeryGreat => new(bigHaoGanXieZhanAtkRate, bigHaoGanXieZhanCD),
        HaoGanLevelType.Daolv or HaoGanLevelType.DaoYou => new(fullHaoGanXieZhanAtkRate, bigHaoGanXieZhanCD),
        _ => null,
    };
}
