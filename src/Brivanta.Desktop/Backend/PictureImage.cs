using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>A game picture seen as a Raylib image, for as long as a call uses it (its pixels are pinned, not copied).</summary>
internal static unsafe class PictureImage
{
    public static T Use<T>(Platform.Texture picture, Func<Image, T> use)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            return use(new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
