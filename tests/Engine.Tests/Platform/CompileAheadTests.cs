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

    /// <summary>
    /// A part asked for again while it compiles, as a screen opened, closed and opened again at once, or alongside another:
    /// the second ask ends only once the first compiling has.
    /// </summary>
    [Fact]
    public async Task APartAskedForAgainIsReadyOnlyWhenItsFirstCompilingEnds()
    {
        var host = Host.Services;
        Host.Services = host with { CompilesAhead = true };
        try
        {
            var assembly = typeof(CompileAheadTests).Assembly;
            var first = CompileAhead.Namespaces(assembly, CompileAhead.Reach.GenericCode, "Cloudpeak.Engine.Tests.Widgets");
            var again = CompileAhead.Namespaces(assembly, "Cloudpeak.Engine.Tests.Widgets", "Cloudpeak.Engine.Tests.Widgets");
            var types = CompileAhead.Types(typeof(Twice));
            var typesAgain = CompileAhead.Types(typeof(Twice), typeof(Twice));

            await again.WaitAsync(TimeSpan.FromSeconds(60));
            Assert.True(first.IsCompleted);
            await typesAgain.WaitAsync(TimeSpan.FromSeconds(60));
            Assert.True(types.IsCompleted);
        }
        finally
        {
            Host.Services = host;
        }
    }

    /// <summary>Generic code made for the game's own value types, which no library brings compiled, down the calls it makes.</summary>
    [Fact]
    public Task CompilesTheGenericCodeThatATypeCallsForItsOwnValueTypes() =>
        // A comparer that the runtime picks for an enum as the program runs is still compiled at its first call.
        AssertCompiledAhead(typeof(Elements), Elements.Shuffle, Unasked.Shuffle, "Fire Fire Wood: Water");

    /// <summary>
    /// Generic code made only for the runtime's own value types, as a query over pairs of numbers or points, which its libraries
    /// do not bring compiled either, where the program's code asks for it.
    /// </summary>
    [Fact]
    public Task CompilesTheGenericCodeThatATypeCallsForTheRuntimesValueTypes() =>
        AssertCompiledAhead(typeof(Pairs), Pairs.Sum, UnaskedPairs.Sum, "7 10.5 [3, 7]");

    /// <summary>
    /// Generic code made for a value type whose methods are called through an interface or as overrides, as a list of pairs
    /// walked as a collection: none of it is left to compile at the first call.
    /// </summary>
    [Fact]
    public async Task CompilesTheMethodsThatGenericCodeIsCalledByThroughAnInterface()
    {
        var host = Host.Services;
        Host.Services = host with { CompilesAhead = true };
        try
        {
            await CompileAhead.Types(typeof(Walks)).WaitAsync(TimeSpan.FromSeconds(60));

            long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            string walked = Walks.Names();
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
            Assert.Equal(("Fire Wood of 3", 0L), (walked, compiled));
        }
        finally
        {
            Host.Services = host;
        }
    }

    /// <summary>
    /// The code that the runtime picks behind a call as the program runs: an array's answers to a list's interface, and the
    /// comparers of an enum's order and equality.
    /// </summary>
    [Fact]
    public async Task CompilesTheCodeThatTheRuntimePicksBehindACall()
    {
        var host = Host.Services;
        Host.Services = host with { CompilesAhead = true };
        try
        {
            await CompileAhead.Types(typeof(Picks)).WaitAsync(TimeSpan.FromSeconds(60));

            long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            string picked = Picks.Walk();
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
            Assert.Equal(("3: 4; Fire True", 0L), (picked, compiled));
        }
        finally
        {
            Host.Services = host;
        }
    }

    static class Picks
    {
        public static string Walk()
        {
            Element[] elements = [Element.Wood, Element.Fire, Element.Water];
            IReadOnlyList<Element> row = elements;
            int kept = 0;
            foreach (var element in row.Where(element => element != Element.Water))
                kept += 1 + (int)element;
            var seen = new HashSet<Element>(row);
            return row.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + kept.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + "; " + row.Order().First().ToString() + " " + seen.Contains(Element.Wood).ToString();
        }
    }

    static class Walks
    {
        public static string Names()
        {
            ICollection<(string Name, Element Kind)> seen = new List<(string, Element)>();
            seen.Add(("Fire", Element.Fire));
            seen.Add(("Water", Element.Water));
            seen.Add(("Wood", Element.Wood));
            var kept = new List<string>();
            foreach (var (name, kind) in seen)
            {
                if (kind != Element.Water)
                    kept.Add(name);
            }
            return string.Join(' ', kept) + " of " + seen.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Compiles a type ahead, then runs its code and the same code in a type not asked for: the first compiles at most a third
    /// of what the second does on its first call, and both give the same answer.
    /// </summary>
    static async Task AssertCompiledAhead(Type asked, Func<string> run, Func<string> runUnasked, string expected)
    {
        var host = Host.Services;
        Host.Services = host with { CompilesAhead = true };
        try
        {
            await CompileAhead.Types(asked).WaitAsync(TimeSpan.FromSeconds(60));

            long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            string drawn = run();
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
            long unasked = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            string again = runUnasked();
            unasked = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - unasked;
            Assert.Equal((expected, expected), (drawn, again));
            Assert.InRange(compiled, 0, unasked / 3);
        }
        finally
        {
            Host.Services = host;
        }
    }

    static class Pairs
    {
        public static string Sum()
        {
            List<(short, ulong)> pairs = [(1, 2), (3, 4), (5, 6)];
            var points = new System.Numerics.Vector3[] { new(1, 2, 0.5f), new(3, 4, 0) };
            var kept = pairs.Where(pair => pair.Item1 > 1).Select(pair => pair.Item1 + (long)pair.Item2).ToList();
            return FormattableString.Invariant($"{kept[0]} {points.Select(point => point.X + point.Y + point.Z).Sum()} [{string.Join(", ", points.Select(point => point.X + point.Y))}]");
        }
    }

    /// <summary>The same as <see cref="Pairs"/>, over other types, which nothing compiles ahead.</summary>
    static class UnaskedPairs
    {
        public static string Sum()
        {
            List<(sbyte, uint)> pairs = [(1, 2), (3, 4), (5, 6)];
            var points = new System.Numerics.Vector4[] { new(1, 2, 0.5f, 0), new(3, 4, 0, 0) };
            var kept = pairs.Where(pair => pair.Item1 > 1).Select(pair => pair.Item1 + (long)pair.Item2).ToList();
            return FormattableString.Invariant($"{kept[0]} {points.Select(point => point.X + point.Y + point.Z).Sum()} [{string.Join(", ", points.Select(point => point.X + point.Y))}]");
        }
    }

    enum Element { Fire, Water, Wood }

    static class Elements
    {
        public static string Shuffle()
        {
            var queue = new Queue<Element>([Element.Fire, Element.Water, Element.Wood, Element.Fire]);
            queue.Enqueue(queue.Dequeue());
            var names = new Dictionary<(Element, int), string> { [(Element.Water, 1)] = "Water" };
            return $"{string.Join(' ', queue.TakeLast(3).Order())}: {names.GetValueOrDefault((queue.Peek(), 1), "?")}";
        }
    }

    enum Kind { Fire, Water, Wood }

    /// <summary>The same as <see cref="Elements"/>, for a type of its own that nothing compiles ahead.</summary>
    static class Unasked
    {
        public static string Shuffle()
        {
            var queue = new Queue<Kind>([Kind.Fire, Kind.Water, Kind.Wood, Kind.Fire]);
            queue.Enqueue(queue.Dequeue());
            var names = new Dictionary<(Kind, int), string> { [(Kind.Water, 1)] = "Water" };
            return $"{string.Join(' ', queue.TakeLast(3).Order())}: {names.GetValueOrDefault((queue.Peek(), 1), "?")}";
        }
    }

    /// <summary>A namespace first compiled for its methods alone, as a title screen asks, and then for its generic code too.</summary>
    [Fact]
    public async Task CompilesTheGenericCodeOfANamespaceOnceAskedAfterItsMethods()
    {
        var host = Host.Services;
        Host.Services = host with { CompilesAhead = true };
        try
        {
            const string Space = "Cloudpeak.Engine.Tests.Platform.AskedTwice";
            await CompileAhead.Namespaces(typeof(CompileAheadTests).Assembly, Space).WaitAsync(TimeSpan.FromSeconds(30));
            await CompileAhead.Namespaces(typeof(CompileAheadTests).Assembly, CompileAhead.Reach.GenericCode, Space)
                .WaitAsync(TimeSpan.FromSeconds(60));
            Assert.True(CompileAhead.Namespaces(typeof(CompileAheadTests).Assembly, Space).IsCompleted);

            long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            string drawn = AskedTwice.Seasons.Shuffle();
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
            long unasked = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            string again = UnaskedSeasons.Shuffle();
            unasked = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - unasked;
            Assert.Equal("Fire Fire Wood: Water", drawn);
            Assert.Equal(drawn, again);
            Assert.InRange(compiled, 0, unasked / 3);
        }
        finally
        {
            Host.Services = host;
        }
    }

    [Fact]
    public void AGameWithoutAWindowCompilesNothingAhead() => Assert.True(CompileAhead.Types(typeof(Unaskedtype)).IsCompleted);

    static bool ranStatics;

    static class Twice
    {
        public static int Of(int value) => 2 * value;
    }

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

    enum Hue { Fire, Water, Wood }

    /// <summary>The same as <see cref="AskedTwice.Seasons"/>, outside its namespace, so that nothing compiles it ahead.</summary>
    static class UnaskedSeasons
    {
        public static string Shuffle()
        {
            var queue = new Queue<Hue>([Hue.Fire, Hue.Water, Hue.Wood, Hue.Fire]);
            queue.Enqueue(queue.Dequeue());
            var names = new Dictionary<(Hue, int), string> { [(Hue.Water, 1)] = "Water" };
            return $"{string.Join(' ', queue.TakeLast(3).Order())}: {names.GetValueOrDefault((queue.Peek(), 1), "?")}";
        }
    }

    static class Unaskedtype
    {
        public static int Zero => 0;
    }
}
