namespace Cloudpeak.ContentBuild.Pipeline;

/// <summary>What a step made last time: the hash of all its inputs (empty if it failed), and of each output's recipe.</summary>
sealed record StepRecord(string InputHash, IReadOnlyDictionary<string, string> Outputs)
{
    public static StepRecord Load(string file)
    {
        var lines = File.Exists(file) ? File.ReadAllLines(file) : [];
        var outputs = lines.Skip(1).Select(line => line.Split(' ', 2)).ToDictionary(parts => parts[1], parts => parts[0]);
        return new StepRecord(lines.FirstOrDefault(""), outputs);
    }

    public void Save(string file)
    {
        var draft = file + ".new";
        File.WriteAllLines(draft, Outputs.Select(output => $"{output.Value} {output.Key}").Prepend(InputHash));
        File.Move(draft, file, overwrite: true);
    }
}
