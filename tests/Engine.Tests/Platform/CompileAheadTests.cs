namespace Cloudpeak.Engine.Tests.Platform;

public class CompileAheadTests
{
    [Fact]
    public async Task CompilesATypeAheadWithoutRunningAnyOfIt()
    {
        var host = Host.Services;
        Host.Services = host with { CompilesAhead = true };
        try
        {
            await CompileAhead.Types(typeof(Sample)).WaitAsync(TimeSpan.FromSeconds(30));
            Assert.False(ranStatics);

            int[] values = [1, 2, 3];
            long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            int result = Sample.Triple(2) + Sample.Nested.Sum(values);
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
            Assert.Equal(12, result);
            Assert.Equal(0, compiled);
            Assert.True(ranStatics);
        }
        finally
        {
            Host.Services = host;
        }
    }

    [Fact]
    public async Task CompilesAheadMostOfTheGenericCodeOverItsOwnValuesThatATypeReaches()
    {
        var host = Host.Services;
        Host.Services = host with { CompilesAhead = true };
        try
        {
            await CompileAhead.Types(typeof(Spots)).WaitAsync(TimeSpan.FromSeconds(30));

            // The same code over values of another type, not compiled ahead, shows what the first call would compile.
            var (asked, sumAsked) = CompiledBy(() => Spots.SumOfFarthest(5));
            var (unasked, sumUnasked) = CompiledBy(() => OtherSpots.SumOfFarthest(5));
            Assert.Equal((4 + 3 + 2, 4 + 3 + 2), (sumAsked, sumUnasked));
            Assert.True(asked * 4 < unasked, $"{asked} methods compiled at the first call of what was compiled ahead, {unasked} without.");
        }
        finally
        {
            Host.Services = host;
        }
    }

    static (long Compiled, int Result) CompiledBy(Func<int> call)
    {
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        int result = call();
        return (System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before, result);
    }

    [Fact]
    public void AGameWithoutAWindowCompilesNothingAhead() => Assert.True(CompileAhead.Types(typeof(Unasked)).IsCompleted);

    static bool ranStatics;

    static class Sample
    {
        static readonly int one = Note();

        public static int Triple(int value) => 3 * value + one - 1;

        static int Note()
        {
            ranStatics = true;
            return 1;
        }

        public static class Nested
        {
            public static int Sum(int[] values)
            {
                int sum = 0;
                foreach (int value in values)
                    sum += value;
                return sum;
            }
        }
    }

    static class Spots
    {
        public readonly record struct Spot(int X, int Y);

        public static int SumOfFarthest(int count)
        {
            var spots = new List<Spot>();
            for (int i = 0; i < count; i++)
                spots.Add(new Spot(i, -i));
            var seen = new HashSet<Spot>(spots);
            return spots.Where(seen.Contains).OrderByDescending(spot => spot.X).Take(3).Sum(spot => spot.X);
        }
    }

    static class OtherSpots
    {
        public readonly record struct Spot(int X, int Y);

        public static int SumOfFarthest(int count)
        {
            var spots = new List<Spot>();
            for (int i = 0; i < count; i++)
                spots.Add(new Spot(i, -i));
            var seen = new HashSet<Spot>(spots);
            return spots.Where(seen.Contains).OrderByDescending(spot => spot.X).Take(3).Sum(spot => spot.X);
        }
    }

    static class Unasked
    {
        public static int Zero => 0;
    }
}
