using System.Runtime.InteropServices;
using Brivanta.Desktop;
using Brivanta.Tests.Game;

namespace Brivanta.Tests.Desktop;

public sealed class TypedGlyphTests
{
    // What the window hands Raylib for typed text: what the font draws, and a white square for what it cannot.
    [Theory]
    [InlineData("Hola, ¿qué tal?", "Hola, ¿qué tal?")]
    [InlineData("漢字とかな", "漢字とかな")]
    [InlineData("ok 😀!", "ok □!")]
    [InlineData("𠮷野家", "□野家")]
    [InlineData("a\u0627b", "a□b")]
    public unsafe void A_typed_character_the_font_has_no_glyph_for_is_drawn_and_measured_as_a_white_square(string typed, string drawn)
    {
        using var fonts = new FontLibrary(TestGame.Assets.Directory);
        var covered = fonts.Coverage(TestGame.Assets.Typed)!;
        Assert.Contains(FontLibrary.Missing.Value, covered);
        using var scratch = new Utf8Scratch();
        var encoded = Marshal.PtrToStringUTF8((nint)scratch.Encode(typed, covered, FontLibrary.Missing));
        Assert.Equal(drawn, encoded);
        Assert.Null(fonts.Coverage(TestGame.Assets.Regular));
    }
}
