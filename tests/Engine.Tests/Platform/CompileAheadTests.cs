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

    static class Unasked
    {
        public static int Zero => 0;
    }
}
