using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cloudpeak.Engine.Platform;

/// <summary>
/// Compiles, on a thread of its own, the code of a part of the game that the player is about to reach, so that its first
/// frames do not stop while the runtime compiles each method as it is first called. Nothing of it is run: each method gets
/// the machine code that its first call would have made, and its type is loaded, but no static constructor runs. Only a
/// host whose frames must not wait asks for it (<see cref="HostServices.CompilesAhead"/>).
/// </summary>
public static class CompileAhead
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What has been asked for: a namespace of an assembly, or a type.</summary>
    static readonly HashSet<object> Asked = [];
    static readonly Lock Gate = new();

    /// <summary>
    /// Starts compiling every method of the types of an assembly in the given namespaces, those below them and the types
    /// nested in theirs (lambdas and iterators among them); each namespace once a process. The task ends when all is compiled.
    /// </summary>
    public static Task Namespaces(Assembly assembly, params string[] namespaces)
    {
        var fresh = Fresh([.. namespaces.Select(name => (object)(assembly, name))]).Select(asked => (((Assembly, string))asked).Item2).ToArray();
        return fresh.Length == 0 ? Task.CompletedTask
            : Start(() => TypesOf(assembly).Where(type => fresh.Any(name => Within(type.Namespace, name))));
    }

    /// <summary>Starts compiling every method of the given types and of the types nested in them; each type once a process.</summary>
    public static Task Types(params Type[] types)
    {
        var fresh = Fresh(types).Cast<Type>().ToArray();
        return fresh.Length == 0 ? Task.CompletedTask : Start(() => fresh.SelectMany(WithNested));
    }

    static object[] Fresh(object[] asked)
    {
        if (!Host.Services.CompilesAhead)
            return [];
        lock (Gate)
            return [.. asked.Where(Asked.Add)];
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

    static Task Start(Func<IEnumerable<Type>> types)
    {
        var done = new TaskCompletionSource();
        new Thread(() =>
        {
            try
            {
                Compile(types());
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

    static void Compile(IEnumerable<Type> types)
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
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception failure) when (failure is ArgumentException or NotSupportedException or TypeLoadException
                    or BadImageFormatException or FileNotFoundException)
                {
                    // What cannot be compiled ahead is compiled at its first call, as it would have been anyway.
                }
            }
        }
    }

    static bool Within(string? space, string name) =>
        space is not null && space.StartsWith(name, StringComparison.Ordinal) && (space.Length == name.Length || space[name.Length] == '.');
}
