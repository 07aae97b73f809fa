namespace Cloudpeak.Playtest.Campaign;

/// <summary>Plays the start of a new game by taps alone.</summary>
sealed class Opening(Hands hands)
{
    /// <summary>What a leader can start with, in the order of the buttons.</summary>
    public static IReadOnlyList<YuanSuType> Elements { get; } = [YuanSuType.Water, YuanSuType.Fire, YuanSuType.Storm, YuanSuType.Ice];

    public void Play(YuanSuType element)
    {
        var game = hands.Game;
        game.BeginOpening();
        game.Tap("btn_confirm");
        game.Tap($"xueMaiBtnList{Elements.ToList().IndexOf(element)}");
        game.Tap("btn_confirm");
        game.ReadNarration();
        game.Tap("SetNamePanel/btn_confirm");
        game.ReadNarration();
        game.Until("有人在山门前探头探脑");
        game.Tap("NPCView/btn");
        game.ReadDialogue();
        game.Tap("btn_battle");
        game.WatchFight();
        hands.Journal.Reach("first fight");
        game.Until(() => !game.IsOpen<CloudPanel>());
        hands.Journal.End();
    }
}
