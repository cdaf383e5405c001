using Brivanta.Game.Content;
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game;

/// <summary>
/// What the scenes share: fonts, word tables, pictures and sounds. Bundled files are read at start-up; pictures
/// and sounds made in code are made on first use and then shared.
/// </summary>
public sealed class GameAssets
{
    private readonly Lazy<Texture> _backdrop = new(() => Content.MenuBackdrop.Paint(1280, 720));
    private readonly Lazy<AudioClip> _click;
    private readonly Lazy<Frontend.TeamCatalogue> _teams = new(() => new Frontend.TeamCatalogue());
    private readonly Lazy<Scenes.MatchContent> _match;
    private readonly Lazy<Scenes.ShootoutContent> _shootout;

    /// <param name="makeSounds">False for runs nobody hears (simulations, benchmarks): every sound is silence.</param>
    public GameAssets(string directory, bool makeSounds = true)
    {
        Directory = directory;
        WordTables = Localization.WordTables.Load(directory);
        var sounds = new Sounds(makeSounds);
        MenuMusic = sounds.InBackground("menu_music", Content.MenuMusic.Create);
        _click = new(() => sounds.Make("ui_click", Content.UiClick.Create));
        _match = new(() => new Scenes.MatchContent(sounds));
        _shootout = new(() => new Scenes.ShootoutContent(sounds));
    }

    /// <summary>The assets folder (fonts/, lang/).</summary>
    public string Directory { get; }

    public Font Regular { get; } = new("BrivantaSans-Regular", "fonts/BrivantaSans-Regular.otf");

    public Font Bold { get; } = new("BrivantaSans-Bold", "fonts/BrivantaSans-Bold.otf");

    /// <summary>The font the screens give their labels when the system language is Japanese.</summary>
    public Font Japanese => Regular;

    public IReadOnlyList<LanguageScriptable> WordTables { get; }

    public Texture MenuBackdrop => _backdrop.Value;

    /// <summary>Made in the background from start-up on: it takes longer to make than the menu takes to appear.</summary>
    public AudioClip MenuMusic { get; }

    public AudioClip Click => _click.Value;

    /// <summary>The flag pictures the info carrier brings for the user's and the computer's side.</summary>
    public Texture PlayerFlag { get; } = StageFlags.Paint("flag_player", new Color(29, 78, 216), Color.White);

    public Texture CpuFlag { get; } = StageFlags.Paint("flag_cpu", new Color(185, 28, 28), Color.White);

    /// <summary>The 32 teams with their kits and shields, painted the first time a screen lists teams.</summary>
    public Frontend.TeamCatalogue Teams => _teams.Value;

    /// <summary>Everything the match scene draws and plays, made for the first match.</summary>
    public Scenes.MatchContent Match => _match.Value;

    /// <summary>What the penalty shootout adds to the match's content, made for the first shootout.</summary>
    public Scenes.ShootoutContent Shootout => _shootout.Value;

    /// <summary>
    /// Paints every picture made in code in the background, side by side, the menu's backdrop first, so that no
    /// screen waits for one the first time it shows it. A run that shows nothing (a simulation) leaves them
    /// unpainted; a picture anyone looks at is painted then.
    /// </summary>
    public void PreparePictures()
    {
        _ = Task.Run(MenuBackdrop.Prepare);
        _ = Task.Run(() =>
        {
            Texture[] pictures = [PlayerFlag, CpuFlag, .. Teams.uniformes, .. Teams.uniformesPortero, .. Teams.escudos, .. Match.Pictures, .. Shootout.Pictures];
            Parallel.ForEach(pictures, picture => picture.Prepare());
        });
    }

    /// <summary>The assets folder next to the program, or the repository's when running from a build folder.</summary>
    public static string FindDirectory()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "lang", "EN.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("The game's assets folder was not found next to the program.");
    }
}
