using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Saves the game's icon as a PNG picture, for a desktop entry; no window is needed for it.</summary>
internal static class IconFile
{
    /// <returns>The program's exit code: 0 when written, 1 when the file could not be written.</returns>
    public static int Write(Platform.Texture icon, string path, TextWriter output, TextWriter errors)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (PictureImage.Use(icon, image => Raylib.ExportImage(image, full)))
            {
                output.WriteLine(full);
                return 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"brivanta: could not write the icon to {full}: {e.Message}");
            return 1;
        }
        errors.WriteLine($"brivanta: could not write the icon to {full}");
        return 1;
    }
}
