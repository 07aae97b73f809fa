/*
 * Checks that PanelManager's unlock answer follows Game.Instance.openNewGuide rather than
 * GameSettings.Current.OpenNewGuide: each case gives the two flags opposite values, so an answer
 * taken from the settings would fail both.
 */
using Cloudpeak.Engine.Scene;

namespace Cloudpeak.Tests.Framework;

public sealed class ShortcutTests : GameTest
{
    [Theory]
    [InlineData(true, false, UnlockType.UnLocked)]
    [InlineData(false, true, UnlockType.None)]
    public void WhatIsUnlockedFollowsTheTutorialAsTheRunningGameHasIt(bool inSettings, bool inGame, UnlockType unlock)
    {
        GameSettings.Current = new() { OpenNewGuide = inSettings };
        Game.Instance.openNewGuide = inGame;
        // Both start inactive, so finding them active afterwards shows that ShowUnlock turned them
        // on.
        var (feature, lockMark) = (new Node { Active = false }, new Node { Active = false });

        PanelManager.Instance.ShowUnlock(feature, lockMark, UIComponentType.None);

        // Unlocked shows the feature and its lock mark; while the tutorial runs nothing is changed.
        bool shown = unlock == UnlockType.UnLocked;
        Assert.Equal(unlock, PanelManager.Instance.GetUnlockType(UIComponentType.None));
        Assert.Equal((shown, shown), (feature.Active, lockMark.Active));
    }
}
