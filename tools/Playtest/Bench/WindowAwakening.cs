using System.CommandLine;
using Cloudpeak.Playtest.Campaign;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The memory that the real window holds around a talent's awakening, opened again and again on a save over the main
/// screen: read every second, so that what the screen holds at its opening shows against what stood before.
/// </summary>
static class WindowAwakening
{
    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var command = new Command("window-awakening", "Open a talent's awakening over the save's mountain in the window, a few times.") { Hidden = true };
        command.SetAction(given => Play(options(given), Console.Out));
        return command;
    }

    static void Play(DriverOptions options, TextWriter output) =>
        WindowMemory.OnTheSave(options, output, TimeSpan.FromSeconds(1), (game, journal, memory) => Play(game, journal, memory, output));

    static void Play(Driver game, Journal journal, MemoryLog memory, TextWriter output)
    {
        game.CloseWindows();
        game.Wait(15);
        var disciple = StudentManager.Instance.GetTypeStudent(StudentTalent.None).FirstOrDefault()
            ?? StudentManager.Instance.GetTypeStudent(StudentTalent.LianGong)[0];
        for (int time = 1; time <= 3; time++)
        {
            journal.Reach($"before {time}");
            game.Wait(8);
            journal.Reach($"open {time}");
            Ui.Open<TalentTestPanel>(disciple);
            game.Wait(10);
            journal.Reach($"close {time}");
            game.CloseWindows();
            game.Wait(8);
        }
        memory.Take(journal);
        output.WriteLine($"peak {memory.PeakMebibytes:0} MiB");
    }
}
