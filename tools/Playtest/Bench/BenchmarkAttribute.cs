namespace Cloudpeak.Playtest.Bench;

/// <summary>Marks a <c>static IEnumerable&lt;Measure&gt; Name(Driver game)</c>, which is given a fresh driver.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BenchmarkAttribute : Attribute;

/// <summary>One line of the benchmark's output.</summary>
readonly record struct Measure(string Name, double Value, string Unit)
{
    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###} {Unit}");
}
