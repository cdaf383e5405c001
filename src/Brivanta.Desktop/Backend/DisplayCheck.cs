using System.Runtime.InteropServices;
using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>
/// Whether a window can be opened, told before the windowing library is touched: without a display it does not
/// fail, it crashes. Its build speaks X11 only (a Wayland desktop offers X11 through DISPLAY as well).
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Why no window can be opened on this machine, or null when the display answers.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no display (DISPLAY is not set)";
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return $"the display \"{Log.Excerpt(display)}\" does not answer";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint connection);
}
