using System.Collections.Concurrent;
using System.Reflection;
using Engine.Logging;

namespace Engine.Core;

/// <summary>Finds and runs the start hooks of a moment; tests call them directly instead.</summary>
public static class StartHooks
{
    // One scan per assembly serves every moment: the scan walks every method of the assembly.
    private static readonly ConcurrentDictionary<Assembly, (MethodInfo Method, StartMoment Moment)[]> Found = new();

    /// <summary>
    /// Runs every hook of <paramref name="moment"/> in the assemblies, ordered by type and method name
    /// so a run is repeatable. A failing hook is logged and the others still run.
    /// </summary>
    public static void Run(StartMoment moment, params Assembly[] assemblies)
    {
        foreach (var hook in Find(moment, assemblies))
        {
            try
            {
                hook.Invoke(null, null);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                Log.Exception(e.InnerException);
            }
        }
    }

    /// <summary>The hooks of the moment, assembly by assembly; the scan of an assembly is kept.</summary>
    public static IReadOnlyList<MethodInfo> Find(StartMoment moment, params Assembly[] assemblies) =>
        assemblies.SelectMany(a => Found.GetOrAdd(a, Scan)).Where(h => h.Moment == moment).Select(h => h.Method).ToList();

    private static (MethodInfo, StartMoment)[] Scan(Assembly assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return assembly.GetTypes()
            .SelectMany(t => t.GetMethods(statics))
            .Where(m => m.IsDefined(typeof(StartHookAttribute), false))
            .Where(m => m.GetParameters().Length == 0 && !m.ContainsGenericParameters)
            .OrderBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal)
            .ThenBy(m => m.Name, StringComparer.Ordinal)
            .Select(m => (m, m.GetCustomAttribute<StartHookAttribute>()!.Moment))
            .ToArray();
    }
}
