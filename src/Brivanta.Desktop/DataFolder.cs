using System.Runtime.InteropServices;
using System.Text;
using Brivanta.Platform;
using Microsoft.Win32.SafeHandles;

namespace Brivanta.Desktop;

/// <summary>
/// The folder a run keeps settings.json and the log in, held against other copies of the game for as long as the
/// run lasts: the first copy holds a system lock on a file in it (the system lets go of it if the game crashes), a
/// second copy on the same folder reads the settings but keeps its changes in memory. On Linux the first copy also
/// locks the folder itself, which nobody can delete from under it as they can the lock file.
/// </summary>
public sealed partial class DataFolder : IDisposable
{
    public const string LockFile = "brivanta.lock";

    private readonly FileStream? _lock;
    private readonly SafeFileHandle? _folderLock;

    private DataFolder(string? path, FileStream? held, SafeFileHandle? folderLock, string? warning)
    {
        Path = path;
        _lock = held;
        _folderLock = folderLock;
        Warning = warning;
    }

    /// <summary>The folder, or null when the run keeps everything in memory.</summary>
    public string? Path { get; }

    /// <summary>Another copy of the game holds the folder: this run must not write its settings.</summary>
    public bool ReadOnly => Path != null && _lock == null;

    /// <summary>One line for the log when the run does not keep its settings as usual.</summary>
    public string? Warning { get; }

    /// <summary>
    /// Opens the folder a run asked for with --data-dir (a folder that cannot be made or used is an error), or else
    /// the default folder (which, unusable or unknown, leaves the run in memory with a warning).
    /// </summary>
    public static (DataFolder? Folder, string? Error) Open(string? asked, Func<string, string?> environment, Func<string?> accountHome)
    {
        if (asked != null)
        {
            var (taken, problem) = Take(asked);
            return (taken, problem == null ? null : Refusal(asked, problem));
        }
        string? folder = DataDirectory.Default(environment, accountHome);
        if (folder == null)
            return (InMemory("settings: no home folder is known (HOME is not set and the system names none); settings are kept in memory for this run."), null);
        var (held, trouble) = Take(folder, Anchor(folder, DataDirectory.Home(environment, accountHome)));
        return (held ?? InMemory($"settings: cannot use {Log.Excerpt(folder)} ({trouble}); settings are kept in memory for this run."), null);
    }

    /// <summary>
    /// Why a folder named with --data-dir cannot even be looked in (a file stands there or above it, or the name
    /// is too long), as the one-line error; null when it can. Nothing is made.
    /// </summary>
    public static string? RefuseToLookIn(string asked) => NotAFolder(asked) is { } problem ? Refusal(asked, problem) : null;

    private static string Refusal(string asked, string problem) => $"cannot use the data folder \"{Log.Excerpt(asked)}\": {problem}";

    private static string? NotAFolder(string folder)
    {
        if (File.Exists(folder)) return "it is a file, not a folder";
        if (FileAbove(folder) is { } file) return $"{Log.Excerpt(file)} is a file, not a folder";
        string full = System.IO.Path.GetFullPath(folder);
        // Linux's limits on a path and on each name in it, in bytes.
        bool tooLong = Encoding.UTF8.GetByteCount(full) >= 4096 || full.Split('/').Any(name => Encoding.UTF8.GetByteCount(name) > 255);
        return tooLong ? "the name is too long" : null;
    }

    /// <summary>
    /// The folder of the log and the analytics file when the command line names no data folder: the state folder,
    /// made if need be. One that cannot be made or is unknown leaves them beside the settings, with a warning.
    /// </summary>
    public static (string? Path, string? Warning) OpenState(Func<string, string?> environment, Func<string?> accountHome)
    {
        string? folder = DataDirectory.State(environment, accountHome);
        if (folder == null) return (null, null);
        return Make(folder, Anchor(folder, DataDirectory.Home(environment, accountHome))) is { } problem
            ? (null, $"log: cannot use {Log.Excerpt(folder)} ({problem}); the log and the rating events are kept with the settings instead.")
            : (folder, null);
    }

    /// <summary>
    /// The folder that must be there already for a default folder to be made in it: the home for one under the
    /// home, else the folder above the one the desktop's variable names. A home that does not exist is never made.
    /// </summary>
    private static string Anchor(string folder, string? home) =>
        home != null && folder.StartsWith(System.IO.Path.TrimEndingDirectorySeparator(home) + "/", StringComparison.Ordinal)
            ? home
            : System.IO.Path.GetDirectoryName(System.IO.Path.GetDirectoryName(folder)!) ?? "/";

    /// <summary>Makes the folder if it is not there yet (never <paramref name="anchor"/> or above it); or why that cannot be done.</summary>
    private static string? Make(string folder, string? anchor = null)
    {
        try
        {
            if (NotAFolder(folder) is { } problem) return problem;
            if (anchor != null && !Directory.Exists(anchor)) return $"{Log.Excerpt(anchor)} does not exist";
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Explain(folder, e);
        }
    }

    /// <summary>Makes the folder if it is not there yet and locks it; or why that cannot be done.</summary>
    private static (DataFolder?, string?) Take(string folder, string? anchor = null)
    {
        if (Make(folder, anchor) is { } problem) return (null, problem);
        var (folderLock, taken) = LockFolder(folder);
        try
        {
            if (!taken) return (Shared(folder), null);
            var held = new FileStream(System.IO.Path.Combine(folder, LockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteProcessId(held);
            return (new DataFolder(folder, held, folderLock, null), null);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            folderLock?.Dispose();
            return (Shared(folder), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            folderLock?.Dispose();
            return (null, Explain(folder, e));
        }
    }

    private static DataFolder Shared(string folder) => new(folder, null, null,
        $"settings: another copy of the game is using {Log.Excerpt(folder)}; this one keeps its settings in memory (changes are not saved).");

    /// <summary>
    /// Locks the folder itself, on Linux: the lock and whether it was taken (false: another copy holds it). Where
    /// the system offers no such lock, there is none and the lock file alone decides.
    /// </summary>
    private static (SafeFileHandle? Lock, bool Taken) LockFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return (null, true);
        const int ReadOnlyCloseOnExec = 0x80000, ExclusiveNoWait = 2 | 4, WouldBlock = 11;
        int fd = open(folder, ReadOnlyCloseOnExec);
        if (fd < 0) return (null, true);
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (flock(fd, ExclusiveNoWait) == 0) return (handle, true);
        bool heldElsewhere = Marshal.GetLastPInvokeError() == WouldBlock;
        handle.Dispose();
        return (null, !heldElsewhere);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);

    /// <summary>What went wrong, in a few words (the system's own words name the whole path again).</summary>
    private static string Explain(string folder, Exception e) => e switch
    {
        PathTooLongException => "the name is too long",
        UnauthorizedAccessException => "permission denied",
        DirectoryNotFoundException or FileNotFoundException => "it cannot be made there",
        _ => Log.Excerpt(e.Message),
    };

    /// <summary>The nearest existing path above the folder, when that is a file.</summary>
    private static string? FileAbove(string folder)
    {
        for (string? up = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(folder)); up != null; up = System.IO.Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return up;
            if (Directory.Exists(up)) return null;
        }
        return null;
    }

    // The system's answer when another process holds the lock: EWOULDBLOCK on Linux (11) and macOS (35), a sharing
    // violation on Windows.
    private static bool HeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    /// <summary>For a person looking at the folder: which process holds it.</summary>
    private static void WriteProcessId(FileStream held)
    {
        held.SetLength(0);
        held.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
        held.Flush();
    }

    private static DataFolder InMemory(string warning) => new(null, null, null, warning);

    public void Dispose()
    {
        _lock?.Dispose();
        _folderLock?.Dispose();
    }
}
