using System.Runtime.CompilerServices;

namespace Cloudpeak.Player;

/// <summary>
/// Owns the items, the leader and the disciples while a game runs. They live in memory (neicun) as plain records, which are
/// built from the save on entry and written back into it before each write.
/// </summary>
public sealed partial class NeiCunModel : CommonInstance<NeiCunModel>
{
    GameInfo? source;

    public ItemNeiCunModel _ItemNeiCunModel { get; private set; } = new();

    public StudentNeiCunData _StudentNeiCunData { get; private set; } = new();

    public PeopleData _PlayerPeople { get; private set; } = new();

    /// <summary>Whether the records are those of the current save. Until they are, writing them into it would empty it.</summary>
    public bool IsLive => ReferenceEquals(source, Live.Save);

    /// <summary>Puts made-up people in place of the save's, for a test battle.</summary>
    public void ReplacePeople(PeopleData leader, List<PeopleData> disciples)
    {
        _PlayerPeople = leader;
        _StudentNeiCunData = new();
        _StudentNeiCunData.allStudentList.AddRange(disciples);
    }

    public override void Init()
    {
        base.Init();
        source = null;
        InitItem();
        InitPlayer();
        InitStudent();
        source = Live.Save;
    }

    public void Save()
    {
        Live.Save.ItemModel = SaveItemProtoModel(_ItemNeiCunModel);
        Live.Save.PlayerPeople = SavePeopleProtoData(_PlayerPeople);
        Live.Save.StudentData = SaveStudentProtoData(_StudentNeiCunData);
    }

    void InitItem() => _ItemNeiCunModel = LoadItemModel(Live.Save.ItemModel);

    void InitPlayer()
    {
        _PlayerPeople = LoadPeopleNeiCunData(Live.Save.PlayerPeople);

        // Wearing takes an item out of the bag, but a save may hold it in both places: it is then one item.
        var slots = _PlayerPeople.curEquipItemList;
        foreach (var stack in _ItemNeiCunModel.itemDataList)
        {
            if (Array.FindIndex(slots, worn => worn?.onlyId == stack.onlyId) is >= 0 and var slot)
                slots[slot] = stack;
        }

        RoleManager.Instance.RefreshBattlePro(_PlayerPeople);
    }

    void InitStudent()
    {
        _StudentNeiCunData = LoadStudentNeiCunData(Live.Save.StudentData);
        _StudentNeiCunData.allStudentList.ForEach(RoleManager.Instance.RefreshBattlePro);
    }

    static IEnumerable<int> Numbers<TEnum>(IEnumerable<TEnum> values) where TEnum : struct, Enum =>
        values.Select(Unsafe.BitCast<TEnum, int>);

    static List<TEnum> Values<TEnum>(IEnumerable<int> numbers) where TEnum : struct, Enum =>
        [.. numbers.Select(Unsafe.BitCast<int, TEnum>)];
}
