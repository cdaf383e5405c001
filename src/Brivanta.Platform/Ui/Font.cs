namespace Brivanta.Platform;

/// <summary>A TrueType or OpenType font file the backend loads; labels refer to it and share it.</summary>
public sealed class Font
{
    public Font(string name, string file)
    {
        Name = name;
        File = file;
    }

    public string Name { get; }

    /// <summary>Path of the font file, relative to the game's assets folder.</summary>
    public string File { get; }

    public override string ToString() => Name;
}
