using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Compiles the game's code on a worker thread while the splash shows, and runs the game
/// library's static constructors there, so building the lobby and the table the first time runs
/// compiled code on built tables instead of compiling and building them in the frame that opens them.
/// </summary>
internal static class CodeWarmUp
{
    /// <summary>Starts compiling every method of the game's assemblies on a low-priority worker; returns at once.</summary>
    public static Thread Start(IEnumerable<Assembly> assemblies)
    {
        var list = assemblies.ToArray();
        var thread = new Thread(() => CompileAll(list))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warm-up",
        };
        thread.Start();
        return thread;
    }

    // The code of the screens first, in the order they open: splash and lobby, then the table.
    private static readonly string[] s_order =
        ["VideoPoker.Platform", "VideoPoker.Desktop.Rendering", "VideoPoker.Pay", "VideoPoker.Analysis", "VideoPoker.Scenes", "VideoPoker.Lobby",
            "VideoPoker.Art", "VideoPoker.Run", "VideoPoker.Table", "VideoPoker.Play", "VideoPoker.Evaluation", "VideoPoker.Cards"];

    // The game library's static constructors build tables of data (paytables, hand rules,
    // returns, layouts) and register their resets (StaticSlots takes registrations from any
    // thread); none reads a service or touches the window, so they run here, off the frame. The
    // runtime runs each once, and a first use on the main thread meanwhile waits for it.
    private static bool InGameLibrary(Type type) => type.Assembly == typeof(VideoPoker.Scenes.SceneCatalog).Assembly;

    private static int Urgency(Type type)
    {
        var ns = type.Namespace ?? "";
        var i = Array.FindIndex(s_order, o => ns == o || ns.StartsWith(o + ".", StringComparison.Ordinal));
        return i < 0 ? s_order.Length : i;
    }

    /// <summary>Compiles the methods of <paramref name="assemblies"/>; returns how many were compiled.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The release keeps the game's two assemblies whole.")]
    public static int CompileAll(IEnumerable<Assembly> assemblies)
    {
        var count = 0;
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }
            foreach (var type in types.OrderBy(Urgency).ThenBy(t => t.MetadataToken))
            {
                count += CompileType(type);
            }
        }
        return count;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2059", Justification = "The release keeps the game's two assemblies whole.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The release keeps the game's two assemblies whole.")]
    private static int CompileType(Type type)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var count = 0;
        // A fault here must never end the game (this runs on a worker thread): a type or method
        // the runtime will not prepare ahead (one naming a type the trimmed release left out) is
        // compiled on first call, as without the warm-up.
        try
        {
            if (type.ContainsGenericParameters)
            {
                return 0;
            }
            if (InGameLibrary(type))
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            }
            foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters
                    || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
                    || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
                {
                    continue;
                }
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    count++;
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // Compiled on first call instead.
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The type's failure shows, with its log line, where the game first uses it.
        }
        return count;
    }
}
