namespace Cloudpeak.Playtest.Bench;

/// <summary>Marks a <c>static IEnumerable&lt;Measure&gt; Name(Driver game)</c>, which is given a fresh driver.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BenchmarkAttribute : Attribute
{
    /// <summary>
    /// Whether it goes on with the save in --data-dir. The others stage games of their own from the start screen, where a save
    /// would stand in the way of a new game, and so start from an empty folder.
    /// </summary>
    public bool OnTheSave { get; init; }
}

/// <summary>One line of the benchmark's output.</summary>
readonly record struct Measure(string Name, double Value, string Unit)
{
    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###} {Unit}");
}
