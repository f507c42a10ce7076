using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zorv.Engine.Hosting;

/// <summary>
/// Compiles code ahead of its first call, off the main thread: a battle's first build and physics step
/// otherwise spend most of their 50–120 ms in the just-in-time compiler. Meant for loading threads, where
/// the wait is hidden behind a loading screen. It only compiles: nothing runs, no static constructor either.
/// </summary>
public static class CodeWarmer
{
    const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly Lock Gate = new();
    static readonly HashSet<Assembly> Warmed = [];

    /// <summary>Compiles every concrete method of the assemblies not compiled this way before, one thread each; returns when done.</summary>
    public static void WarmOnce(params Assembly[] assemblies)
    {
        var fresh = new List<Assembly>();
        lock (Gate)
        {
            foreach (var assembly in assemblies)
                if (Warmed.Add(assembly)) fresh.Add(assembly);
        }
        Parallel.ForEach(fresh, Warm);
    }

    static void Warm(Assembly assembly)
    {
        foreach (var type in TypesOf(assembly))
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Everything)) Prepare(method);
            foreach (var constructor in type.GetConstructors(Everything))
                if (!constructor.IsStatic) Prepare(constructor);
        }
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException
            or MissingMethodException or FileNotFoundException or InvalidProgramException)
        {
            // A method the runtime will not compile ahead of its first call is simply compiled then.
        }
    }
}
