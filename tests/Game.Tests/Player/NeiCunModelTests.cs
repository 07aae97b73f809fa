/*
 * Checks that saved protobuf messages survive the way through the game's in-memory model and back,
 * and pins down the few places where that way changes them on purpose. The round-trip tests fill a
 * message with Filled, which gives numbers and strings distinct values, convert it both ways and
 * compare the whole message. The others build small saves by hand for placeholders, twins and
 * derived equipment values.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Cloudpeak.Tests.Player;

public sealed class NeiCunModelTests : GameTest
{
    /// <summary>
    /// Shared by all nested calls of Filled, so no number is used twice within one test.
    /// </summary>
    int lastNumber;

    [Fact]
    public void EveryFieldOfAPersonAndOfAllThatTheyWearSurvives()
    {
        var saved = Filled(new PeopleProtoData());
        // Empty items follow the filled one, and an empty gem goes in front of the filled gem:
        // unused positions have to survive, because dropping one would shift those after it.
        saved.CurEquipItemList.Add([new(), new(), new()]);
        saved.CurEquipItemList[0].EquipProtoData.GemList.Insert(0, new());

        Assert.Equal(saved, NeiCunModel.SavePeopleProtoData(NeiCunModel.LoadPeopleNeiCunData(saved)));
    }

    [Fact]
    public void TheRosterKeepsItsCountersReversesAndLosesTheEarlierOfTwins()
    {
        var saved = Filled(new StudentData());
        saved.AllStudentList.ReplaceWith(
            [new() { OnlyId = 1, Name = "旧" }, new() { OnlyId = 2 }, new() { OnlyId = 1, Name = "新" }]);

        var written = NeiCunModel.SaveStudentProtoData(NeiCunModel.LoadStudentNeiCunData(saved));

        // Of the two with OnlyId 1 the later, 新, stays. That leaves 2 and then 1, which is written
        // in reverse as 1 and 2.
        Assert.Equal([(1UL, "新"), (2UL, "")], written.AllStudentList.Select(p => (p.OnlyId, p.Name)));
        Assert.Single(written.RecruitCandidateStudent);
        foreach (var roster in new[] { saved, written })
        {
            // The two lists are checked above. With them and TotalRecruitStudentNum blanked on
            // both sides, one comparison covers every other field.
            roster.AllStudentList.Clear();
            roster.RecruitCandidateStudent.Clear();
            roster.TotalRecruitStudentNum = 0;
        }

        Assert.Equal(saved, written);
    }

    [Fact]
    public void PlaceholdersLeaveTheBagButAnItemWithoutARowStays()
    {
        var save = Fixture.Save();
        // The count of 1 << 40 does not fit in 32 bits, so it would show if it were narrowed
        // anywhere on the way.
        save.ItemModel.ItemDataList.Add([new(), new() { SettingId = 999, OnlyId = 77, Count = 1UL << 40 }]);
        save.PlayerPeople.CurEquipItemList.Add([new(), new() { SettingId = 999, OnlyId = 77 }]);

        Fixture.Play(save);
        NeiCunModel.Instance.Save();

        // The worn item and the one in the bag share OnlyId 77 and must become one object, or a
        // change to one would miss the other. The placeholder goes from the bag but keeps its
        // position among the worn items, so the item is at index 1.
        Assert.Same(Live.Inventory.itemDataList[0], Live.Leader.curEquipItemList[1]);
        Assert.Null(Live.Inventory.itemDataList[0].setting.name);
        Assert.Equal((999, 77UL), (Assert.Single(save.ItemModel.ItemIdList), Assert.Single(save.ItemModel.OnlyIdList)));
        Assert.Equal(1UL << 40, save.ItemModel.ItemDataList[0].Count);
    }

    [Fact]
    public void EquipmentValuesAreDerivedAnewAtLoad()
    {
        DataTable.equipmentDic.Load(new EquipmentSetting { id = "5", basePro = "10003|100", upgradeProAdd = "10" });
        DataTable.itemDic.Load(new ItemSetting { id = "5", rarity = "1" });
        static SinglePropertyData Cell(PropertyIdType id) => new() { Id = (int)id, Num = 1, Quality = (int)Quality.Blue };

        // Every cell is saved as 1, so another number shows that the load computed it: 144 + 2 x
        // 14 = 172 for Attack and 1404 for Hp. PoJia keeps its saved 1.
        var piece = NeiCunModel.LoadSingleEquipToNeiCun(new()
        {
            SettingId = 5,
            CurLevel = 3,
            JingLianLv = 1,
            PropertyList = { Cell(PropertyIdType.Attack), Cell(PropertyIdType.Hp), Cell(PropertyIdType.PoJia) },
        });

        // round(100 x 1.2 x 1.2) as forged and 2 x round(10 x 1.2 x 1.2) for the levels past it; 975 x 1.2 x 1.2; and one for
        // which there is no rule.
        Assert.Equal([172, 1404, 1], piece.propertyList.Select(cell => cell.num));
    }

    /// <summary>Gives every field a value of its own, so that a field that is forgotten or crossed shows.</summary>
    T Filled<T>(T message, int depth = 0) where T : IMessage
    {
        foreach (var field in message.Descriptor.Fields.InFieldNumberOrder())
        {
            // Messages that contain their own kind would nest without end, so below this depth
            // message fields stay unset.
            if (field.FieldType == FieldType.Message && depth > 5)
                continue;

            object value = NextValue(field, depth);
            // A repeated field has no setter, so its list is fetched and given one element.
            if (field.IsRepeated)
                ((IList)field.Accessor.GetValue(message)).Add(value);
            else
                field.Accessor.SetValue(message, value);
        }

        // A list of ids is derived from the cells that follow it.
        var values = message.Descriptor.Fields.InFieldNumberOrder().Select(field => field.Accessor.GetValue(message)).ToList();
        // Each field is paired with the next in number order. An id list directly before a list of
        // property cells gets those cells' ids, since arbitrary numbers there would not come back
        // from the round trip.
        foreach (var pair in values.Zip(values.Skip(1)))
        {
            if (pair is (IList<int> ids, IEnumerable<SinglePropertyData> cells))
                ids.ReplaceWith(cells.Select(cell => cell.Id));
        }

        return message;
    }

    /// <summary>
    /// The accessor unboxes to the field's exact type, so each number is cast before it is boxed. A
    /// bool has only true to tell it from its default.
    /// </summary>
    object NextValue(FieldDescriptor field, int depth) => field.FieldType switch
    {
        FieldType.Message => Filled(field.MessageType.Parser.ParseFrom(ByteString.Empty), depth + 1),
        FieldType.String => $"{++lastNumber}",
        FieldType.Bool => true,
        FieldType.Float => (float)++lastNumber,
        FieldType.Int64 => (long)++lastNumber,
        FieldType.UInt64 => (ulong)++lastNumber,
        _ => ++lastNumber,
    };
}
