/*
 * Carries out the cheats behind the panel's buttons and watches two things each frame: the toggle
 * that wins battles and the W key. BindCommands ties each button to a manager call or to one of
 * the static helpers below, which read the live save through Live and check their input first.
 * Place puts the panel on the stage.
 */
namespace Cloudpeak.Tools;

/// <summary>The game master's cheats, over whatever the game shows. It is on the stage only with the --gm option.</summary>
public sealed partial class GMPanel : Node
{
    const ulong Cultivation = 9_999_999;

    static ItemManager Items => ItemManager.Instance;

    /// <summary>Whether every battle is won as soon as it starts.</summary>
    public bool battleWin { get => toggle_battleWin.IsOn; set => toggle_battleWin.IsOn = value; }

    /// <summary>Lays the panel over the screens and pop-ups but under layer 3, so that hints and toasts stay above it.</summary>
    public static GMPanel Place()
    {
        // The panel is added as a sibling of layer 3 and then takes that layer's index, which
        // moves it from the end of the children to just beneath the layer.
        var layer3 = PanelManager.Instance.trans_layer3;
        var panel = layer3.Parent!.Add(new GMPanel());
        panel.SiblingIndex = layer3.SiblingIndex;
        return panel;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The tab appears only once a game is entered. The check below reads the same flag, so a
        // toggle left on does nothing outside a game.
        hide.Active = Game.Instance.gameEntered;
        // This is tested every frame, so IsOver keeps a decided battle from being won again, and a
        // paused one waits until its logic resumes.
        if (battleWin && hide.Active && GameSceneManager.Current == SceneType.Battle && BattleManager.Instance is { logicPause: false, IsOver: false })
            BattleManager.Instance.ForceWin();
        // Works whether or not the card is open. The pattern skips the call when there is no
        // client manager, no socket or no live connection.
        if (Keyboard.WasPressed(Key.W) && ClientManager.Instance?.client.Client is { Connected: true } socket)
            socket.Disconnect(reuseSocket: false);
    }

    void BindCommands()
    {
        btn_addPro.Clicked += () => RoleManager.Instance.AddProperty(PropertyIdType.MPSpeed, 8);
        btn_getItem.Clicked += () => WithItem(input_itemId, input_itemCount, GetItem);
        btn_buji.Clicked += SupplyPack.Give;
        btn_studentExpFull.Clicked += TrainDisciples;
        btn_jumpToMonth.Clicked += () => JumpToMonth(input_jumpToMonth.Text.ToInt32());
        btn_save.Clicked += MainPanel.Save;
        btn_leavBigMap.Clicked += LeaveRift;
        btn_loseItem.Clicked += () => WithItem(input_loseItemId, input_loseItemCount, (item, count) => Items.LoseItem(item.Id, count));
        btn_addXiuWei.Clicked += () => Live.Leader.curXiuwei += Cultivation;
        btn_unlockAllFarm.Clicked += UnlockAllFarms;
        btn_unlockBuild.Clicked += () => LianDanManager.Instance.UnlockDanFarm(input_buildId.Text.ToInt32());
        hide.Changed += content.SetActive;
        btn_testCharge.Clicked += () => AddQQManager.Instance.CallAndroidMethod(
            "OnCharge", Live.Save.TheGuid, Live.Save.NickName, 1, "50001", "60天晶测试", $"{Live.Save.QuIndex}");
    }

    static void WithItem(TextField idField, TextField countField, Action<ItemSetting, int> command)
    {
        // An unknown id is logged and a negative count is dropped silently; a count of 0 still
        // reaches the command.
        var (id, count) = (idField.Text.ToInt32(), countField.Text.ToInt32());
        if (DataTable.FindItemSetting(id) is not { } item)
            Log.Error($"没有id为{id}的物品");
        else if (count >= 0)
            command(item, count);
    }

    static void GetItem(ItemSetting item, int count)
    {
        // Gems and equipment have their own ways in and ignore the count: one press gives one
        // call, with a gem always asked for in purple. Other items go through GetItem with the
        // count.
        if (item.Type == ItemType.Gem)
            Items.AddANewGem(item.Id, kept: null, inlay: false, Quality.Purple);
        else if (item.Type == ItemType.Equip)
            EquipmentManager.Instance.AddEquipPicture(item.Id);
        else
            Items.GetItem(item.Id, count);
    }

    static void TrainDisciples()
    {
        foreach (var student in Live.Roster.allStudentList)
        {
            StudentManager.Instance.OnGetStudentExp(student, 14_000);
            if (student.talent == StudentTalent.LianGong)
                student.curXiuwei += Cultivation;
        }
    }

    /// <summary>Only forwards and within the year. None of the hooks of the time in between runs.</summary>
    static void JumpToMonth(int month)
    {
        // In month 5, entering 5 or 3 does nothing, while 8 leads to the first day of the first
        // week of month 8.
        var date = Live.Save.TimeData;
        if (month <= date.Month || month > GameTimeManager.MonthsInYear)
            return;

        (date.Month, date.Week, date.TheWeekDay, date.Day) = (month, 1, 1, 1);
        // Runs after the date is set, so that the day's start works with the new month.
        GameTimeManager.Instance.DayStartEvent();
    }

    static void LeaveRift()
    {
        if (GameSceneManager.Current == SceneType.SingleMap)
            MapManager.Instance.LeaveMap();
    }

    static void UnlockAllFarms()
    {
        foreach (var farm in Live.Save.AllDanFarmData.DanFarmList)
        {
            // Set before the broadcast, so that listeners find the farm already open. Farms that
            // were open before are announced too.
            farm.Unlocked = true;
            EventCenter.Broadcast(TheEventType.UnlockDanFarm, farm);
        }
    }
}
