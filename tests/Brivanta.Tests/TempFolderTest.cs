using System.Runtime.InteropServices;

namespace Brivanta.Tests;

/// <summary>Tests that work on files: each test gets a fresh folder of its own, removed afterwards.</summary>
public abstract class TempFolderTest : IDisposable
{
    protected TempFolderTest(string prefix) => Folder = Directory.CreateTempSubdirectory(prefix).FullName;

    protected string Folder { get; }

    /// <summary>Makes a named pipe at <paramref name="path"/> (read and write for everyone); 0 when it was made.</summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    protected static extern int MakeFifo(string path, uint mode = 0x1B6);

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
