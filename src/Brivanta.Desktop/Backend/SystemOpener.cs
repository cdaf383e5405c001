using System.ComponentModel;
using System.Diagnostics;
using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>
/// Opens web and mail addresses with the system's own opener. The address is checked again here and goes to the
/// opener as one argument, never through a shell, so nothing in it can become a command or an option.
/// </summary>
internal static class SystemOpener
{
    /// <summary>How the opener would be started for <paramref name="address"/>, or null for an address that is refused.</summary>
    public static ProcessStartInfo? StartInfo(string address)
    {
        if (!Links.IsAllowed(address)) return null;
        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>
    /// Starts the opener. <paramref name="failedLater"/> hears of an opener that started but ended with an error,
    /// as xdg-open does when no browser or mail program is set up (later, from another thread).
    /// </summary>
    /// <returns>False when the address is refused or no opener could be started.</returns>
    public static bool Open(string address, Action<string> failedLater)
    {
        if (StartInfo(address) is not { } info)
        {
            Console.Error.WriteLine("links: refused an address that is not a plain http, https or mailto one");
            return false;
        }
        var opener = new Process { StartInfo = info, EnableRaisingEvents = true };
        opener.Exited += (_, _) =>
        {
            if (opener.ExitCode != 0) failedLater($"{info.FileName} ended with code {opener.ExitCode}");
            opener.Dispose();
        };
        try
        {
            return opener.Start();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            opener.Dispose();
            // The caller logs the failure; the address may carry a message the player typed, so it stays out.
            Console.Error.WriteLine($"links: could not start {info.FileName}: {e.Message}");
            return false;
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
