using System.Runtime.InteropServices;

namespace Brivanta.Desktop;

/// <summary>The home folder the system's account database gives the user running the game, whatever HOME says.</summary>
internal static unsafe partial class AccountHome
{
    private const int TooSmall = 34;

    // Where struct passwd keeps pw_dir on 64-bit Linux (after name, password, uid, gid and gecos).
    private const int HomeOffset = 32, RecordSize = 48;

    /// <summary>The account's home, or null when the system names none (or is not Linux).</summary>
    public static string? FromSystem()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return null;
        byte* record = stackalloc byte[RecordSize];
        for (int size = 1024; size <= 1 << 20; size *= 4)
        {
            var text = new byte[size];
            fixed (byte* buffer = text)
            {
                byte* found;
                int error = getpwuid_r(geteuid(), record, buffer, (nuint)size, &found);
                if (error == TooSmall) continue;
                if (error != 0 || found == null) return null;
                return Marshal.PtrToStringUTF8(*(IntPtr*)(record + HomeOffset));
            }
        }
        return null;
    }

    [LibraryImport("libc")]
    private static partial uint geteuid();

    [LibraryImport("libc")]
    private static partial int getpwuid_r(uint uid, byte* record, byte* buffer, nuint size, byte** found);
}
