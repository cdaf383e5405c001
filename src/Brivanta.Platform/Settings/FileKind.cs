using System.Runtime.InteropServices;

namespace Brivanta.Platform;

/// <summary>What a path names once its links are followed, told without opening it (opening a pipe can hang).</summary>
public enum FileKind { Absent, Regular, Folder, Special, Unknown }

public static class FileKinds
{
    private const int CurrentFolder = -100, NoSuchEntry = 2, NotAFolder = 20;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    /// <summary>The kind of <paramref name="path"/>, and its size when it is a regular file.</summary>
    public static FileKind Of(string path, out long size)
    {
        size = 0;
        if (OperatingSystem.IsLinux() && Statx(path, ref size) is { } kind) return kind;
        // Elsewhere the managed calls tell folders from files, which is all they can tell.
        if (Directory.Exists(path)) return FileKind.Folder;
        if (!File.Exists(path)) return FileKind.Absent;
        return FileKind.Unknown;
    }

    /// <summary>The kind by statx (its record is laid out alike on every Linux), or null if the call is not there.</summary>
    private static FileKind? Statx(string path, ref long size)
    {
        var record = new byte[256];
        try
        {
            if (statx(CurrentFolder, path, 0, TypeAndSize, record) != 0)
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
        int type = BitConverter.ToUInt16(record, 28) & TypeMask;
        size = (long)BitConverter.ToUInt64(record, 40);
        return type switch
        {
            RegularType => FileKind.Regular,
            FolderType => FileKind.Folder,
            _ => FileKind.Special,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, byte[] record);
}
