namespace Brivanta.Platform;

/// <summary>A TrueType or OpenType font file the backend loads; labels refer to it and share it.</summary>
public sealed class Font
{
    public Font(string name, string file)
    {
        Name = name;
        File = file;
    }

    /// <summary>
    /// For text the player types: the backend draws any character the file holds, loading glyphs as text needs
    /// them, instead of only the game's own character set.
    /// </summary>
    public bool TypedText { get; init; }

    public string Name { get; }

    /// <summary>Path of the font file, relative to the game's assets folder.</summary>
    public string File { get; }

    public override string ToString() => Name;
}
