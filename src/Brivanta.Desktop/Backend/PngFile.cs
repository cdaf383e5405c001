using Brivanta.Platform;
using Image = Raylib_cs.Image;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Saves a picture as a PNG file, checked to the last byte (<see cref="WholeFile"/>).</summary>
internal static unsafe class PngFile
{
    /// <summary>Writes <paramref name="image"/> to <paramref name="path"/>; returns why it could not be written, or null.</summary>
    public static string? Write(Image image, string path)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (png == null || size <= 0) return "the picture could not be made";
        try
        {
            WholeFile.Write(path, new ReadOnlySpan<byte>(png, size));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e is DirectoryNotFoundException ? "its folder does not exist" : e.Message;
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }
}
