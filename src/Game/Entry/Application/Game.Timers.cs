namespace Cloudpeak.Entry;

public sealed partial class Game
{
    /// <summary>
    /// Seconds between the real-time processes: <c>miliTime</c> is the minute's (it names a minute, not a millisecond),
    /// <c>secondTime</c> the second's.
    /// </summary>
    const float miliTime = 60, secondTime = 1;

    float miliTimer, secondTimer, chatTimer, conveyTimer, conveyTime;

    void RunRealTime(float deltaTime)
    {
        if (IsDue(ref miliTimer, deltaTime, miliTime))
            GameTimeManager.Instance.RealityTimeProcess();
        if (IsDue(ref secondTimer, deltaTime, secondTime))
            GameTimeManager.Instance.RealitySecondProcess();
        if (IsDue(ref chatTimer, deltaTime, ChatManager.Instance.chatSpeed))
            ChatManager.Instance.TryShowChat();
    }

    void ReportProgress(float deltaTime)
    {
        if (conveyTime <= 0)
            conveyTime = DrawReportInterval();
        if (!IsDue(ref conveyTimer, deltaTime, conveyTime))
            return;

        conveyTime = DrawReportInterval();

        // On the start screen there is no progress to tell of.
        if (gameEntered)
            clientManager.SendRT(NetCmd.EntityRpc, "ConveyKeyDataToServer", ServerManager.Instance.MakeData());
    }

    static int DrawReportInterval() => RandomManager.Next(60, 180);

    /// <summary>What a frame has beyond the period is dropped.</summary>
    static bool IsDue(ref float timer, float deltaTime, float period)
    {
        timer += deltaTime;
        if (timer < period)
            return false;

        timer = 0;
        return true;
    }
}
