using System.Reflection;
using System.Runtime.CompilerServices;

namespace Twinpath.Desktop.Hosting;

/// <summary>Compiles the game's own code ahead, on a thread of its own, once the first frame is up. Without it each
/// method is compiled the first time it runs: the first pick on the board, the first match, the first level-complete
/// panel each spend 5–12 ms of their frame in the compiler. Generic code is left out (it is compiled per use), and
/// so is code that cannot be compiled ahead; nothing runs, nothing is initialised.</summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
                                          BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling the code of the given assemblies' wanted types in the background; returns the
    /// thread.</summary>
    public static Thread Start(Func<Type, bool> wanted, params Assembly[] assemblies)
    {
        var thread = new Thread(() => CompileQuietly(assemblies.SelectMany(Types).Where(wanted)))
        {
            IsBackground = true, Name = "code warm-up", Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return thread;
    }

    private static void CompileQuietly(IEnumerable<Type> types)
    {
        try
        {
            Compile(types);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a head start: whatever it did not compile is compiled when it first runs, as it would have been.
        }
    }

    /// <summary>Compiles every method it can; how many it compiled.</summary>
    public static int Compile(IEnumerable<Assembly> assemblies) => Compile(assemblies.SelectMany(Types));

    /// <summary>Compiles every method of the given types it can; how many it compiled.</summary>
    public static int Compile(IEnumerable<Type> types)
    {
        var compiled = 0;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                if (TryCompile(method)) compiled++;
        }
        return compiled;
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    private static bool TryCompile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false; // a method the runtime will not compile ahead (a callback for native code, say)
        }
    }
}
