using System.Reflection;
using System.Runtime.CompilerServices;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Hosting;

/// <summary>
/// Compiles the methods of some assemblies on a low-priority thread while the game starts, so the first touch
/// of a station does not stop a frame to compile all the code it runs (10 to 20 ms at once, otherwise).
/// Compiling may run a type's static initialisers early, on this thread: keep them to constant tables, never
/// game state.
/// </summary>
public static class CodeWarmer
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
                                  BindingFlags.Instance | BindingFlags.Static;

    public static Task WarmAsync(params Assembly[] assemblies) => Task.Factory.StartNew(() =>
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        var refused = 0;
        foreach (var assembly in assemblies.Distinct())
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                {
                    if (!Compilable(method)) continue;
                    try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                    catch (Exception) { refused++; }   // counted and reported once below
                }
            }
        if (refused > 0) Log.Info($"{refused} methods were left to compile on first use");
    }, TaskCreationOptions.LongRunning);

    static bool Compilable(MethodBase m) =>
        !m.IsAbstract && !m.ContainsGenericParameters &&
        (m.Attributes & MethodAttributes.PinvokeImpl) == 0 &&
        (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null)!; }
    }
}
