using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>Runs the <see cref="RunAtGameStartAttribute"/> methods of an assembly, once per runtime.</summary>
public static class GameStartHooks
{
    private static readonly ConditionalWeakTable<Runtime, HashSet<Assembly>> Ran = new();

    // Searching an assembly costs a walk over all its types; tests start many games, so each is searched once.
    private static readonly ConcurrentDictionary<Assembly, MethodInfo[]> Marked = new();

    /// <summary>Runs the marked methods of <paramref name="assembly"/> for <paramref name="runtime"/>, unless they ran for it already.</summary>
    public static void Run(Runtime runtime, Assembly assembly)
    {
        var done = Ran.GetOrCreateValue(runtime);
        if (!done.Add(assembly)) return;
        var previous = Runtime.Current;
        runtime.MakeCurrent();
        try
        {
            foreach (var method in Marked.GetOrAdd(assembly, static a => MarkedMethods(a).ToArray()))
            {
                try
                {
                    method.Invoke(null, null);
                }
                catch (TargetInvocationException e)
                {
                    Log.Exception(e.InnerException ?? e, method.DeclaringType?.Name + "." + method.Name);
                }
            }
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    private static IEnumerable<MethodInfo> MarkedMethods(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!method.IsDefined(typeof(RunAtGameStartAttribute), inherit: false)) continue;
                if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                {
                    Log.Error($"{type.Name}.{method.Name} cannot run at game start: it must take no parameters");
                    continue;
                }
                yield return method;
            }
        }
    }
}
