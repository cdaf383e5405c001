using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Saves the game's icon as a PNG picture, for a desktop entry; no window is needed for it.</summary>
internal static class IconFile
{
    /// <returns>The program's exit code: 0 when written, 1 when the file could not be written (its folder is not made).</returns>
    public static int Write(Platform.Texture icon, string path, TextWriter output, TextWriter errors)
    {
        string full = Path.GetFullPath(path);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (PictureImage.Use(icon, image => PngFile.Write(image, full)) is { } problem)
        {
            errors.WriteLine($"brivanta: could not write the icon to {Log.Excerpt(full)}: {Log.Excerpt(problem)}");
            return 1;
        }
        output.WriteLine(full);
        return 0;
    }
}
