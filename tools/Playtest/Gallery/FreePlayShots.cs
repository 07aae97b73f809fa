/*
 * Reaches its pictures by playing a new game, with taps, waits and lessons, where other galleries
 * open a panel directly. Lessons brings the game to a chosen point and leaves no window open, and
 * a shot then changes scene by GameSceneManager or by the buttons. GoTo follows the task button
 * instead, and expects a game already entered.
 */
namespace Cloudpeak.Playtest.Gallery;

static class FreePlayShots
{
    [Shot]
    static void Try_Home0(Driver game) { game.EnterNewGame(); game.CloseWindows(); }

    /// <summary>
    /// Changes scene by a direct call and runs one Step after it, where Try_Home8 taps btn_mountain
    /// and waits.
    /// </summary>
    [Shot]
    static void Try_Home1(Driver game) { Lessons(game, 1); GameSceneManager.Instance.GoToScene(SceneType.Mountain); game.Step(); }

    [Shot]
    static void Try_Home2(Driver game) { Lessons(game, 2); GameSceneManager.Instance.GoToScene(SceneType.Mountain); game.Step(); }

    [Shot]
    static void Try_Home3(Driver game) { Lessons(game, 3); GameSceneManager.Instance.GoToScene(SceneType.Mountain); game.Step(); }

    [Shot]
    static void Try_Gate(Driver game) { Lessons(game, 1); GoTo(game); }

    /// <summary>
    /// Goes out, back and out again. Windows are closed after the first two trips, so that the next
    /// button can be tapped, but not after the last.
    /// </summary>
    [Shot]
    static void Try_Back(Driver game) { game.EnterNewGame(); game.CloseWindows(); game.Tap("btn_outside"); game.Wait(3); game.CloseWindows(); game.Tap("btn_mountain"); game.Wait(3); game.CloseWindows(); game.Tap("btn_outside"); game.Wait(3); }

    [Shot]
    static void Try_Down(Driver game) { game.EnterNewGame(); game.CloseWindows(); game.Tap("btn_outside"); game.Wait(3); }

    [Shot]
    static void Try_Back4(Driver game) { Lessons(game, 4); game.Tap("btn_outside"); game.Wait(3); game.CloseWindows(); game.Tap("btn_mountain"); game.Wait(3); game.CloseWindows(); game.Tap("btn_outside"); game.Wait(3); }

    [Shot]
    static void Try_Back8(Driver game) { Lessons(game, 8); game.Tap("btn_outside"); game.Wait(3); game.CloseWindows(); game.Tap("btn_mountain"); game.Wait(3); game.CloseWindows(); game.Tap("btn_outside"); game.Wait(3); }

    [Shot]
    static void Try_Home8(Driver game) { Lessons(game, 8); game.Tap("btn_mountain"); game.Wait(3); }

    /// <summary>
    /// With taken at 0 the loop is skipped, which leaves the same state as Try_Home0.
    /// </summary>
    static void Lessons(Driver game, int taken)
    {
        game.EnterNewGame();
        for (int lesson = 0; lesson < taken; lesson++)
            game.TakeLesson();
        game.CloseWindows();
    }

    static void GoTo(Driver game)
    {
        game.CloseWindows();
        game.Tap("btn_task");
        game.Converse();
        game.Tap("btn_go");
        game.Wait(1);
    }
}
