/*
 * Checks how the folder for pictures is found on a Linux desktop. FromUserDirs reads the text of
 * the desktop's folder list and returns a path or null, and Default looks for that list on disk
 * before it falls back to the environment and then to Pictures in the home. The first test gives
 * text alone, while the others build a home below the temporary Folder.
 */
using Brivanta.Desktop;

namespace Brivanta.Tests.Desktop;

public sealed class PicturesDirectoryTests() : TempFolderTest("brivanta-pictures-")
{
    private const string Home = "/home/ana";

    // What xdg-user-dirs-update writes on a Spanish and on a Japanese desktop, and the forms it does not.
    [Theory]
    [InlineData("XDG_DESKTOP_DIR=\"$HOME/Escritorio\"\nXDG_PICTURES_DIR=\"$HOME/Imágenes\"\n", "/home/ana/Imágenes")]
    [InlineData("# written by xdg-user-dirs-update\r\nXDG_PICTURES_DIR=\"$HOME/画像\"\r\n", "/home/ana/画像")]
    [InlineData("XDG_PICTURES_DIR=\"/srv/fotos de Ana\"", "/srv/fotos de Ana")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Mis \\\"fotos\\\"\"", "/home/ana/Mis \"fotos\"")]
    [InlineData("  XDG_PICTURES_DIR = \"$HOME/Pics\"  # mine", "/home/ana/Pics")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/old\"\nXDG_PICTURES_DIR=\"$HOME/new\"", "/home/ana/new")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"", "/home/ana")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/a/../b\"", "/home/ana/b")]
    [InlineData("#XDG_PICTURES_DIR=\"$HOME/Bilder\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"Bilder\"", null)]
    [InlineData("XDG_PICTURES_DIR=$HOME/Bilder", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOMEBilder\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder", null)]
    [InlineData("XDG_PICTURES_DIRS=\"$HOME/Bilder\"", null)]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Música\"", null)]
    [InlineData("", null)]
    public void The_desktops_list_names_the_pictures_folder_in_its_own_language(string text, string? expected) =>
        Assert.Equal(expected, PicturesDirectory.FromUserDirs(text, Home));

    [Fact]
    public void The_desktops_folder_comes_first_then_the_environment_then_pictures_in_the_home()
    {
        string home = Directory.CreateDirectory(Path.Combine(Folder, "ana")).FullName;
        string config = Directory.CreateDirectory(Path.Combine(home, ".config")).FullName;
        // Keeps the home fixed and varies the two XDG variables, so each call below shows the
        // effect of one source.
        string? Default(string? xdgPictures, string? xdgConfig = null) => PicturesDirectory.Default(
            name => name switch { "HOME" => home, "XDG_PICTURES_DIR" => xdgPictures, "XDG_CONFIG_HOME" => xdgConfig, _ => null }, () => null);

        Assert.Equal(Path.Combine(home, "Pictures"), Default(null));
        Assert.Equal("/srv/shots", Default("/srv/shots"));
        // A relative value is passed over as if the variable were not set.
        Assert.Equal(Path.Combine(home, "Pictures"), Default("relative/shots"));

        File.WriteAllText(Path.Combine(config, PicturesDirectory.UserDirsFile), "XDG_PICTURES_DIR=\"$HOME/Imágenes\"\n");
        // The variable is the same that won above, but the list now exists and comes before it.
        Assert.Equal(Path.Combine(home, "Imágenes"), Default("/srv/shots"));

        // $XDG_CONFIG_HOME moves the list with the rest of the configuration.
        string elsewhere = Directory.CreateDirectory(Path.Combine(Folder, "cfg")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, PicturesDirectory.UserDirsFile), "XDG_PICTURES_DIR=\"/srv/画像\"\n");
        Assert.Equal("/srv/画像", Default(null, elsewhere));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("huge")]
    public void A_list_that_is_not_a_small_regular_file_is_passed_over_without_waiting(string kind)
    {
        string home = Directory.CreateDirectory(Path.Combine(Folder, "ana")).FullName;
        string list = Path.Combine(Directory.CreateDirectory(Path.Combine(home, ".config")).FullName, PicturesDirectory.UserDirsFile);
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(list); break;
            // Opening a pipe for reading waits until someone writes to it, and nobody does here,
            // so a reader that opened it plainly would hang the test. The result is asserted so
            // that a failed setup is not taken for a pass.
            case "pipe": Assert.Equal(0, MakeFifo(list)); break;
            // The first line is valid, so reading just the start of the file would give Imágenes.
            // The expected Pictures shows that an oversized list is dropped whole.
            default: File.WriteAllText(list, "XDG_PICTURES_DIR=\"$HOME/Imágenes\"\n" + new string('#', 100_000)); break;
        }

        Assert.Equal(Path.Combine(home, "Pictures"), PicturesDirectory.Default(name => name == "HOME" ? home : null, () => null));
    }
}
