using System.Runtime.InteropServices;

namespace Brivanta.Platform;

/// <summary>What a path names once its links are followed, told without opening it (opening a pipe can hang).</summary>
public enum FileKind { Absent, Regular, Folder, Special, Unknown }

public static class FileKinds
{
    private const int CurrentFolder = -100, NoSuchEntry = 2, NotAFolder = 20, LinkItself = 0x100, RecordSize = 256;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    /// <summary>The kind of <paramref name="path"/>, and its size when it is a regular file.</summary>
    /// <param name="followLinks">
    /// Judge a link by what it points to (the default), or as itself: then a link, wherever it points, is
    /// <see cref="FileKind.Special"/>.
    /// </param>
    public static FileKind Of(string path, out long size, bool followLinks = true)
    {
        size = 0;
        if (OperatingSystem.IsLinux() && Statx(path, followLinks, ref size) is { } kind) return kind;
        // Elsewhere the managed calls tell links, folders and files apart, which is all they can tell.
        if (!followLinks && new FileInfo(path).LinkTarget != null) return FileKind.Special;
        if (Directory.Exists(path)) return FileKind.Folder;
        if (!File.Exists(path)) return FileKind.Absent;
        return FileKind.Unknown;
    }

    /// <summary>The kind by statx (its record is laid out alike on every Linux), or null if the call is not there.</summary>
    private static FileKind? Statx(string path, bool followLinks, ref long size)
    {
        // PERF: the record lives on the stack, so that asking makes no garbage (the settings are written, and the
        // log appended to, in a running match).
        Span<byte> record = stackalloc byte[RecordSize];
        try
        {
            if (statx(CurrentFolder, path, followLinks ? 0 : LinkItself, TypeAndSize, ref record[0]) != 0)
            {
                return Marshal.GetLastPInvokeError() switch
                {
                    NoSuchEntry or NotAFolder => FileKind.Absent,
                    _ => FileKind.Unknown,
                };
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        int type = MemoryMarshal.Read<ushort>(record[28..]) & TypeMask;
        size = (long)MemoryMarshal.Read<ulong>(record[40..]);
        return type switch
        {
            RegularType => FileKind.Regular,
            FolderType => FileKind.Folder,
            _ => FileKind.Special,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, ref byte record);
}
