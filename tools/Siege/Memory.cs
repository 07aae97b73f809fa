namespace Cloudpeak.Siege;

/// <summary>The resident memory of a process, where the system tells it.</summary>
public static class Memory
{
    /// <summary>In MiB; null where there is no /proc, or no such process.</summary>
    public static double? ResidentMiB(int pid)
    {
        try
        {
            string? line = File.ReadLines($"/proc/{pid}/status")
                .FirstOrDefault(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
            string? kib = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
            return kib is null ? null : long.Parse(kib, System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
