using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>
/// PERF: the runtime binds a function of the window library the first time it is called, and binding makes a
/// little garbage (the library's name as text). A picture let go or a kind of draw made for the first time well
/// into a match would make it then; binding every function while the window opens (on a worker thread, whose
/// garbage it is then) keeps a running scene at zero. It costs about 3.5 MiB (the runtime's stubs for some 700
/// functions); finding only the functions this program calls, by reading its compiled code, cost twice that.
/// The native build binds its functions its own way and leaves this warm-up out.
/// </summary>
internal static class NativeBinding
{
    public static void BindAll()
    {
        if (!RuntimeFeature.IsDynamicCodeSupported) return;
        Bind(typeof(Raylib));
        Bind(typeof(Rlgl));
    }

    private static void Bind([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type library)
    {
        foreach (var function in library.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        {
            if ((function.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
            try
            {
                Marshal.Prelink(function);
            }
            catch (EntryPointNotFoundException)
            {
                // Declared by the bindings but not built into this copy of the library; the game never calls it.
            }
        }
    }
}
