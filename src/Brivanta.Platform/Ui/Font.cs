namespace Brivanta.Platform;

/// <summary>A TrueType or OpenType font file the backend loads; labels refer to it and share it.</summary>
public sealed class Font
{
    /// <param name="bold">The bold face of the same family, when there is one.</param>
    public Font(string name, string file, Font? bold = null)
    {
        Name = name;
        File = file;
        Bold = bold;
    }

    /// <summary>
    /// For text the player types: the backend draws any character the file holds, loading glyphs as text needs
    /// them, instead of only the game's own character set.
    /// </summary>
    public bool TypedText { get; init; }

    public string Name { get; }

    /// <summary>The bold face of this font's family: what a caption drawn bold takes when this font replaces its own.</summary>
    public Font? Bold { get; }

    /// <summary>This is the bold face of its family.</summary>
    public bool IsBold { get; init; }

    /// <summary>Path of the font file, relative to the game's assets folder.</summary>
    public string File { get; }

    public override string ToString() => Name;
}
