namespace Cloudpeak.DiscipleUi;

/// <summary>
/// Asks an outside service for answers off the main thread, one question at a time, and hands them to the chat.
/// </summary>
sealed class AnswerWorker
{
    Task running = Task.CompletedTask;

    public bool IsBusy => !running.IsCompleted;

    /// <summary>Drops the question while another is out. When <paramref name="ask"/> gives null, nobody answers.</summary>
    public void Start(Func<Task<List<string>?>> ask, bool isZhangMen)
    {
        if (IsBusy)
            return;

        running = Task.Run(async () =>
        {
            if (await ask() is { } answers)
                Stage.Post(() => ChatManager.Instance.GetStudentAnswer(answers, isZhangMen));
        });
    }
}
