using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Cloudpeak.Engine.Platform;

/// <summary>
/// Compiles, on a thread of its own, the code of a part of the game that the player is about to reach, so that its first
/// frames do not stop while the runtime compiles each method as it is first called. Nothing of it is run: each method gets
/// the machine code that its first call would have made, and its type is loaded, but no static constructor runs. Only a
/// host whose frames must not wait asks for it (<see cref="HostServices.CompilesAhead"/>).
/// <para>
/// Generic code made for value types, as a list of an enum or a query over pairs, has machine code of its own for each, which
/// no library brings ready: that is compiled too, followed from the calls that the part's code makes through the calls that
/// it makes in turn, with the whole of each generic type so reached, whose methods are often called through an interface, for
/// the parts that ask for it (<see cref="Reach.GenericCode"/>).
/// </para>
/// </summary>
public static class CompileAhead
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What has been asked for, a namespace of an assembly with how far or a type, and the compiling that it began.</summary>
    static readonly Dictionary<object, Task> Asked = [];
    static readonly Lock Gate = new();

    /// <summary>How deep the calls into generic code are followed: a query's chain of iterators reaches about this far.</summary>
    const int DeepestCall = 10;

    /// <summary>
    /// How deep the generic types that the calls reach are compiled whole: those that the part's own code makes or calls, and
    /// what they make in turn, as a query's iterators; beyond, every method of every type reached would be thousands.
    /// </summary>
    const int DeepestWhole = 3;

    /// <summary>The generic code made for value types that has been compiled, methods and types, on whichever thread compiles.</summary>
    static readonly HashSet<MemberInfo> Instantiated = [];


    /// <summary>The instructions by their codes: those of one byte, and the second bytes of those that begin with 0xFE.</summary>
    static readonly OpCode?[] OneByte = new OpCode?[256], TwoByte = new OpCode?[256];

    static CompileAhead()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code)
                continue;
            ushort value = (ushort)code.Value;
            if (value < 0x100)
                OneByte[value] = code;
            else if (value >> 8 == 0xFE)
                TwoByte[value & 0xFF] = code;
        }
    }

    /// <summary>
    /// Starts compiling every method of the types of an assembly in the given namespaces, those below them and the types
    /// nested in theirs (lambdas and iterators among them); each namespace once a process. The task ends when all is compiled,
    /// what an earlier ask began too: a part asked for again while it compiles is not ready any sooner.
    /// </summary>
    public static Task Namespaces(Assembly assembly, params string[] namespaces) => Namespaces(assembly, Reach.Methods, namespaces);

    /// <summary>
    /// As <see cref="Namespaces(Assembly, string[])"/>, and with <see cref="Reach.GenericCode"/> the generic code that their
    /// calls reach too, which takes some seconds of a thread for a large part: for one whose first frames must not wait.
    /// </summary>
    public static Task Namespaces(Assembly assembly, Reach reach, params string[] namespaces)
    {
        // A namespace compiled for its methods alone is compiled again for the generic code that they reach, once that is
        // asked: its methods cost nothing the second time.
        if (!Host.Services.CompilesAhead)
            return Task.CompletedTask;
        lock (Gate)
        {
            string[] fresh = [.. namespaces.Distinct()
                .Where(name => !Asked.ContainsKey((assembly, name, Reach.GenericCode)) && !Asked.ContainsKey((assembly, name, reach)))];
            if (fresh.Length > 0)
            {
                var started = Start(() => TypesOf(assembly).Where(type => fresh.Any(name => Within(type.Namespace, name))), reach);
                foreach (string name in fresh)
                    Asked[(assembly, name, reach)] = started;
            }
            return Task.WhenAll(namespaces.Select(name =>
                Asked.GetValueOrDefault((assembly, name, Reach.GenericCode)) ?? Asked[(assembly, name, reach)]));
        }
    }

    /// <summary>How far compiling ahead goes.</summary>
    public enum Reach
    {
        /// <summary>The methods asked for.</summary>
        Methods,

        /// <summary>Those, and the generic code made for the program's own value types that their calls reach.</summary>
        GenericCode,
    }

    /// <summary>
    /// Starts compiling every method of the given types and of the types nested in them, with the generic code that their calls
    /// reach (<see cref="Reach.GenericCode"/>); each type once a process.
    /// </summary>
    public static Task Types(params Type[] types)
    {
        if (!Host.Services.CompilesAhead)
            return Task.CompletedTask;
        lock (Gate)
        {
            Type[] fresh = [.. types.Distinct().Where(type => !Asked.ContainsKey(type))];
            if (fresh.Length > 0)
            {
                var started = Start(() => fresh.SelectMany(WithNested), Reach.GenericCode);
                foreach (var type in fresh)
                    Asked[type] = started;
            }
            return Task.WhenAll(types.Select(type => Asked[type]));
        }
    }

    /// <summary>The types of an assembly, but those that cannot be loaded.</summary>
    static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

    static Task Start(Func<IEnumerable<Type>> types, Reach reach)
    {
        var done = new TaskCompletionSource();
        new Thread(() =>
        {
            try
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                Compile(types(), reach);
                Log.Info($"Compiled {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before} methods ahead in {clock.Elapsed.TotalSeconds:0.0} s.");
            }
            catch (Exception failure)
            {
                // Only a head start is lost: what was not compiled here compiles at its first call.
                Log.Exception(failure);
            }
            done.SetResult();
        })
        { IsBackground = true, Name = "Compiling ahead" }.Start();
        return done.Task;
    }

    static void Compile(IEnumerable<Type> types, Reach reach)
    {
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters || type.IsInterface)
                continue;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
                    || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
                {
                    continue;
                }
                if (Try(() => PrepareOwn(method)) && reach == Reach.GenericCode)
                    FollowCalls(method, DeepestCall);
            }
        }
    }

    /// <summary>What cannot be compiled ahead is compiled at its first call, as it would have been anyway.</summary>
    static bool Try(Action compile)
    {
        try
        {
            compile();
            return true;
        }
        catch (Exception failure) when (failure is ArgumentException or NotSupportedException or TypeLoadException
            or BadImageFormatException or FileNotFoundException or InvalidOperationException or MissingMemberException)
        {
            return false;
        }
    }

    /// <summary>Compiles the generic code made for value types that a method calls, and what that calls in turn.</summary>
    static void FollowCalls(MethodBase method, int depth)
    {
        byte[]? code = null;
        if (depth == 0 || !Try(() => code = method.GetMethodBody()?.GetILAsByteArray()) || code is null)
            return;
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var caller = new Caller(method);
        foreach (var (token, kind) in Operands(code))
        {
            if (kind == OperandType.InlineField)
            {
                // A static field of a generic type made for a value type, such as an empty array's, is set up by a type
                // initializer of that type's own.
                FieldInfo? field = null;
                if (Try(() => field = method.Module.ResolveField(token, typeArguments, methodArguments))
                    && field is { IsStatic: true, DeclaringType: { } holder } && caller.Reaches(holder))
                {
                    CompileWhole(holder, caller, depth - 1);
                }
                continue;
            }
            MethodBase? called = null;
            if (!Try(() => called = method.Module.ResolveMethod(token, typeArguments, methodArguments)) || called is null)
                continue;
            if (DeepestCall - depth < DeepestWhole && called.DeclaringType is { } owner && caller.Reaches(owner))
            {
                CompileWhole(owner, caller, depth - 1);
                if (PickedComparer(owner) is { } comparer)
                    CompileWhole(comparer, caller, depth - 1);
            }
            if (ArrayAnswer(called, caller) is { } forArrays && Fresh(forArrays) && Try(() => Prepare(forArrays)))
                FollowCalls(forArrays, depth - 1);
            if (caller.Reaches(called) && Fresh(called) && Try(() => Prepare(called)))
                FollowCalls(called, depth - 1);
        }
    }

    /// <summary>
    /// The method by which the runtime answers a call of a list's interface made for a value type where an array stands behind
    /// it, which no call names: null for other calls.
    /// </summary>
    static MethodBase? ArrayAnswer(MethodBase called, Caller caller)
    {
        if (called.DeclaringType is not { IsConstructedGenericType: true, IsInterface: true } owner || !caller.Reaches(owner)
            || !ArrayInterfaces.Contains(owner.GetGenericTypeDefinition())
            || ArrayMethods?.GetMethods(ArrayMethodFlags).Where(method => method.Name == called.Name
                && method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 1).Take(2).ToArray() is not [var answer])
        {
            return null;
        }
        MethodBase? made = null;
        Try(() => made = answer.MakeGenericMethod(owner.GetGenericArguments()[0]));
        return made is not null && caller.Reaches(made) ? made : null;
    }

    /// <summary>The interfaces of a list whose methods an array answers with those of <see cref="ArrayMethods"/>.</summary>
    static readonly HashSet<Type> ArrayInterfaces =
        [typeof(IEnumerable<>), typeof(ICollection<>), typeof(IList<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>)];

    /// <summary>Where the runtime keeps the generic methods by which an array answers a list's interfaces.</summary>
    static readonly Type? ArrayMethods = typeof(object).Assembly.GetType("System.SZArrayHelper");

    const BindingFlags ArrayMethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The comparer that the runtime makes, as the program runs, for the default equality or order of a value type, which
    /// nothing names in the program's code; null for other types.
    /// </summary>
    static Type? PickedComparer(Type type)
    {
        if (!type.IsConstructedGenericType || type.GetGenericArguments() is not [{ IsValueType: true } value])
            return null;
        var definition = type.GetGenericTypeDefinition();
        var (equatable, order) = (typeof(IEquatable<>), typeof(IComparable<>));
        string? picked = definition == typeof(EqualityComparer<>) ? Picked(equatable, "GenericEqualityComparer", "NullableEqualityComparer", "EnumEqualityComparer", "ObjectEqualityComparer")
            : definition == typeof(Comparer<>) ? Picked(order, "GenericComparer", "NullableComparer", "EnumComparer", "ObjectComparer")
            : null;
        return picked is null ? null : Comparer(picked, value);

        string Picked(Type face, string ofItsOwn, string ofNullable, string ofEnum, string otherwise) =>
            face.MakeGenericType(value).IsAssignableFrom(value) ? ofItsOwn
            : Nullable.GetUnderlyingType(value) is { } inner && face.MakeGenericType(inner).IsAssignableFrom(inner) ? ofNullable
            : value.IsEnum ? ofEnum
            : otherwise;

        Type? Comparer(string name, Type value)
        {
            var made = typeof(object).Assembly.GetType($"System.Collections.Generic.{name}`1");
            var argument = name.StartsWith("Nullable", StringComparison.Ordinal) ? Nullable.GetUnderlyingType(value)! : value;
            Type? comparer = null;
            Try(() => comparer = made?.MakeGenericType(argument));
            return comparer;
        }
    }

    /// <summary>Every method of a generic type made for value types, and of its bases, as a call through an interface may reach any.</summary>
    static void CompileWhole(Type type, Caller caller, int depth)
    {
        for (var each = type; each is not null && caller.Reaches(each) && Fresh(each); each = each.BaseType)
        {
            foreach (var method in each.GetMethods(Declared).Concat<MethodBase>(each.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters && Fresh(method) && Try(() => Prepare(method)))
                    FollowCalls(method, depth);
            }
        }
    }

    static bool Fresh(MemberInfo member)
    {
        lock (Gate)
            return Instantiated.Add(member);
    }

    /// <summary>
    /// A method whose calls are followed, and which of the generic code that they reach has machine code of its own that no
    /// library brings ready: generic code made for a value type, as no other instantiation shares its machine code. The
    /// runtime's libraries bring some of theirs ready for their own value types, and following all of it, through their own
    /// calls, would compile many thousands of methods; so that made only for the runtime's value types is followed where the
    /// program's own code asks for it, as a query over pairs of numbers, and within it, down the calls made for those types.
    /// </summary>
    readonly struct Caller
    {
        readonly HashSet<Type> values = [];
        readonly bool ofTheProgram;

        public Caller(MethodBase method)
        {
            ofTheProgram = IsOfTheProgram(method.Module.Assembly);
            if (method.DeclaringType is { IsGenericType: true } type)
                AddValues(type.GetGenericArguments(), values);
            if (method.IsGenericMethod)
                AddValues(method.GetGenericArguments(), values);
        }

        public bool Reaches(Type type) =>
            type.IsConstructedGenericType && !type.ContainsGenericParameters && ItsOwn(type.GetGenericArguments());

        public bool Reaches(MethodBase method) =>
            !method.ContainsGenericParameters && !method.IsAbstract
            && ((method.DeclaringType is { } type && Reaches(type)) || (method.IsGenericMethod && ItsOwn(method.GetGenericArguments())));

        bool ItsOwn(Type[] arguments)
        {
            HashSet<Type> made = [];
            AddValues(arguments, made);
            return made.Count > 0 && (ofTheProgram || made.Any(type => IsOfTheProgram(type.Assembly)) || made.IsSubsetOf(values));
        }

        /// <summary>The value types among type arguments and those that they are made of, as both of a pair.</summary>
        static void AddValues(Type[] arguments, HashSet<Type> values)
        {
            foreach (var argument in arguments)
            {
                if (argument.IsPointer || argument.IsByRef)
                    continue;
                if (argument.IsValueType)
                    values.Add(argument);
                if (argument.IsGenericType)
                    AddValues(argument.GetGenericArguments(), values);
            }
        }
    }

    /// <summary>Whether an assembly is the program's own, or one that it brings along, rather than one of the runtime's.</summary>
    static bool IsOfTheProgram(Assembly assembly) => !RuntimeAssemblies.Value.Contains(assembly.GetName().Name ?? "");

    /// <summary>The names of the assemblies of the shared runtime, which lie beside its core library.</summary>
    static readonly Lazy<HashSet<string>> RuntimeAssemblies = new(() =>
        [.. Directory.EnumerateFiles(Path.GetDirectoryName(typeof(object).Assembly.Location) ?? "", "*.dll")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>()]);

    /// <summary>Compiles a method that is neither of a generic type nor generic itself.</summary>
    static void PrepareOwn(MethodBase method)
    {
        GiveEntryPoint(method);
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    /// <summary>Compiles a method of a generic type or a generic method: its definition, with the arguments that it was given.</summary>
    static void Prepare(MethodBase method)
    {
        GiveEntryPoint(method);
        var definition = method.Module.ResolveMethod(method.MetadataToken) ?? method;
        Type[] arguments = [.. method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [],
            .. method.IsGenericMethod ? method.GetGenericArguments() : []];
        RuntimeHelpers.PrepareMethod(definition.MethodHandle, [.. arguments.Select(argument => argument.TypeHandle)]);
    }

    /// <summary>
    /// Asks for the address of a method's code, which runs nothing: a virtual method, such as an iterator's step or a list's
    /// method called through an interface, is given its entry point only at its first call or at such an ask, and until it
    /// has one the runtime takes it for compiled already and passes over the ask to compile it.
    /// </summary>
    static void GiveEntryPoint(MethodBase method)
    {
        if (method.IsVirtual && method is not ConstructorInfo)
            method.MethodHandle.GetFunctionPointer();
    }

    /// <summary>
    /// The tokens of the methods that a method body calls, makes objects with, or makes delegates of, and of the fields that
    /// it reads or writes, with their kind of operand.
    /// </summary>
    static List<(int Token, OperandType Kind)> Operands(byte[] code)
    {
        List<(int, OperandType)> tokens = [];
        for (int at = 0; at < code.Length;)
        {
            var instruction = code[at] == 0xFE && at + 1 < code.Length ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            if (instruction is not { } known)
                return tokens;
            if (known.OperandType is OperandType.InlineMethod or OperandType.InlineField && at + 4 <= code.Length)
                tokens.Add((BitConverter.ToInt32(code, at), known.OperandType));
            at += known.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch when at + 4 <= code.Length => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }
        return tokens;
    }

    static bool Within(string? space, string name) =>
        space is not null && space.StartsWith(name, StringComparison.Ordinal) && (space.Length == name.Length || space[name.Length] == '.');
}
