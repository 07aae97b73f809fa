namespace Cloudpeak.Net.Runtime;

/// <summary>Writes the log to standard output; when collapsing, a repeated line is printed once and then counted.</summary>
sealed class ConsoleDebug(bool collapse) : IDebug
{
    readonly Lock gate = new();
    LogEntity? last;

    public void Output(DateTime time, LogType log, string msg)
    {
        lock (gate)
        {
            if (collapse && last is not null && last.log == log && last.msg == msg)
            {
                last.count++;
                return;
            }

            if (last is { count: > 1 })
                Console.WriteLine($"  (x{last.count})");
            last = new LogEntity(time, log, msg) { count = 1 };
            Console.WriteLine(last);
        }
    }
}
