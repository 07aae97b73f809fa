/*
 * Makes equipment and gems, and dresses the leader in a sample set. GivePiece and GiveGem put a
 * single thing in the bag and return it, for any caller; DevelopEquipment uses them to equip three
 * pieces, set two gems in the sword and leave spares in the bag. It works on the live leader and
 * inventory, so a game must be loaded.
 */
namespace Cloudpeak.Playtest.Samples;

public static partial class SampleGame
{
    /// <summary>Puts a piece in the bag as a forge would finish it, and strengthens it for nothing.</summary>
    public static ItemNeiCunData GivePiece(int design, Quality quality = Quality.Purple, int level = 1)
    {
        // Only the first property pair of the design is used, so the piece starts with one
        // property, its number worked out for the given quality at step 0.
        var (property, value) = DataTable.equipmentDic[design].basePro.SplitPairs()[0];
        var piece = new EquipmentNeiCunData
        {
            onlyId = ConstantVal.SetId,
            settingId = design,
            curLevel = 1,
            youHuaLv = EquipmentManager.Instance.CalcNewYouHuaLv(quality),
            propertyList = [new() { id = (PropertyIdType)property, num = EquipmentNeiCunData.IntenseStep(0, value, quality), quality = quality }],
        };
        // The bag entry takes its quality from the design's own row, not from the quality
        // parameter, which shapes the piece's property.
        var item = ItemManager.Instance.GetItem(piece, DataTable.itemDic[design].Quality);

        // Strengthening waits on the story, which is put back afterwards.
        var record = Live.Save.AllAchievementData;
        (string passed, record.PassedMaxLevel) = (record.PassedMaxLevel, "9-9");
        // The piece starts at level 1, so level 12 takes eleven rounds and level 1 takes none.
        for (int step = 1; step < level; step++)
            EquipmentManager.Instance.OnIntenseEquip(item, farmData: null);
        record.PassedMaxLevel = passed;
        return item;
    }

    public static ItemNeiCunData GiveGem(int id, Quality quality = Quality.Purple) =>
        ItemManager.Instance.AddANewGem(id, kept: null, inlay: false, quality);

    static void DevelopEquipment()
    {
        var rules = EquipmentManager.Instance;
        var sword = GivePiece(22111, Quality.Orange, level: 12);
        rules.OnEquip(Live.Leader, GivePiece(22211, level: 6), posIndex: 1);
        rules.OnEquip(Live.Leader, GivePiece(21301, Quality.Blue, level: 3), posIndex: 2);
        rules.OnEquip(Live.Leader, sword, posIndex: 0);
        // The index serves as the socket: 52120 goes into socket 0 and 52410 into socket 1.
        foreach (var (socket, id) in ((int[])[52120, 52410]).Index())
        {
            var gem = GiveGem(id);
            // GiveGem has put the gem in the bag, so it is taken out before it is set; otherwise
            // it would be in both places.
            ItemManager.Instance.LoseItem(gem.onlyId);
            rules.OnInlayGem(Live.Leader, EquipmentManager.PieceOf(sword), gem, socket);
        }

        // These stay in the bag, at the default quality and level 1.
        foreach (int design in (int[])[23112, 22113, 21101, 22411, 21201])
            GivePiece(design);
        foreach (int id in (int[])[51110, 51110, 51110, 52220, 52220, 53310, 52510])
            GiveGem(id);
        PanelManager.Instance.ClearLayer2Panel();
    }
}
