namespace Brivanta.Tests;

/// <summary>A fresh folder under the system's temporary folder, removed with everything in it when disposed.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brivanta-test-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
