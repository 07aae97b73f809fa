namespace Cloudpeak.Battle;

/// <summary>
/// One side of a battle. Buffs, elements and resistance belong to the side, so a fighter who steps in inherits them.
/// </summary>
public sealed class BattleSide(bool isLeft, List<PeopleData> team)
{
    /// <summary>The left side is the player's.</summary>
    public bool IsLeft => isLeft;

    public List<PeopleData> Team => team;

    /// <summary>The place in the team of the fighter on the field.</summary>
    public int Index { get; set; }

    public PeopleData Current => team[Index];

    /// <summary>Oldest first.</summary>
    public List<BattleBuff> Buffs { get; } = [];

    /// <summary>The elements (yuansu) that have hit the side and not yet reacted, oldest first.</summary>
    public List<YuanSuType> Elements { get; } = [];

    /// <summary>Resistance (kangxing): the odds in a hundred of shrugging off the next control buff.</summary>
    public int KangXing { get; set => field = Math.Clamp(value, 0, 100); }

    /// <summary>Whether a fighter of this side has fallen on the field.</summary>
    public bool DeadQieRen { get; set; }

    /// <summary>Who steps in (qieren) for the fighter who has just fallen; -1 for nobody.</summary>
    public int DeadQieRenIndex { get; set; } = -1;

    /// <summary>Whether teammates are joining (zhuzhan) an attack of this side.</summary>
    public bool ZhuZhanIng { get; set; }

    public bool IsWipedOut => !team.Exists(member => member.IsStanding);

    /// <summary>How much of a fighter's healing and energy each teammate gets too.</summary>
    public float TeamShare => team.Count switch
    {
        < 3 => 0.7f,
        3 => 0.6f,
        4 => 0.5f,
        _ => 0,
    };

    /// <summary>Whether a cover keeps elements off the side.</summary>
    public bool HasElementCover => Buffs.Exists(buff => buff.IsElementCover);

    public bool Includes(PeopleData p) => team.Exists(p.Is);

    public bool Holds(BattleBuffType kind) => First(kind) is not null;

    public bool Holds(int buffId) => First(buffId) is not null;

    public BattleBuff? First(BattleBuffType kind) => Buffs.Find(buff => buff.Kind == kind);

    public BattleBuff? First(int buffId) => Buffs.Find(buff => buff.Id == buffId);

    public List<BattleBuff> All(BattleBuffType kind) => Buffs.FindAll(buff => buff.Kind == kind);

    public List<BattleBuff> All(int buffId) => Buffs.FindAll(buff => buff.Id == buffId);

    /// <summary>Adds a value of every buff of the kinds to a sum: kind by kind, as the order shows in single precision.</summary>
    public float AddUp(float sum, Func<BattleBuff, float> value, params ReadOnlySpan<BattleBuffType> kinds)
    {
        foreach (var kind in kinds)
            sum = All(kind).Aggregate(sum, (total, buff) => total + value(buff));

        return sum;
    }

    /// <summary>Safe to walk while buffs come and go: those added are not met, and those removed are passed over.</summary>
    public IEnumerable<BattleBuff> NewestBuffsFirst() => Enumerable.Reverse(Buffs).ToArray().Where(Buffs.Contains);
}
