using Brivanta.Game.Content.Art;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Localization;
using Brivanta.Game.Scenes.Match;
using Brivanta.Game.Scenes.Shootout;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// What the scenes share: fonts, word tables, pictures and sounds. Bundled files are read at start-up; pictures
/// and sounds made in code are made on first use and then shared.
/// </summary>
public sealed class GameAssets
{
    private readonly Lazy<Texture> _backdrop = new(() => Content.Art.MenuBackdrop.Paint(1280, 720));
    private readonly Lazy<Texture> _trophy = new(TrophyPicture.Paint);
    private readonly Lazy<TeamCatalogue> _teams = new(() => new TeamCatalogue());
    private readonly Lazy<MatchContent> _match;
    private readonly Lazy<ShootoutContent> _shootout;

    /// <param name="makeSounds">False for runs nobody hears (simulations, benchmarks): every sound is silence.</param>
    public GameAssets(string directory, bool makeSounds = true)
    {
        Directory = directory;
        Japanese = new Font("BrivantaSans-Regular", "fonts/BrivantaSans-Regular.otf", bold: Bold);
        WordTables = Localization.WordTables.Load(directory);
        var sounds = new Sounds(makeSounds);
        MenuMusic = sounds.InBackground("menu_music", Content.Sounds.MenuMusic.Create);
        // Made now, not when first heard: the first button pressed in a match must not make a sound's garbage.
        Click = sounds.Make("ui_click", Content.Sounds.UiClick.Create);
        _match = new(() => new MatchContent(sounds));
        _shootout = new(() => new ShootoutContent(sounds));
    }

    /// <summary>The assets folder (fonts/, lang/).</summary>
    public string Directory { get; }

    public Font Bold { get; } = new("BrivantaSans-Bold", "fonts/BrivantaSans-Bold.otf") { IsBold = true };

    public Font Regular => Japanese;

    /// <summary>
    /// The font the screens give their labels when the system language is Japanese; captions drawn bold take its
    /// bold face. Both subsets hold the Latin letters too, so it is also the game's regular font.
    /// </summary>
    public Font Japanese { get; }

    /// <summary>For what the player types: the everyday characters of Spanish, English and Japanese, not only the game's own.</summary>
    public Font Typed { get; } = new("BrivantaSans-Typed", "fonts/BrivantaSans-Typed.otf") { TypedText = true };

    /// <summary>A lit star of the rate dialog and the adverts, and the rim of an unlit one.</summary>
    public Texture StarLit { get; } = StarPicture.Lit("star_lit", new Color(255, 200, 40));

    public Texture StarUnlit { get; } = StarPicture.Unlit("star_unlit", new Color(226, 232, 240, 200));

    public IReadOnlyList<LanguageScriptable> WordTables { get; }

    private readonly Dictionary<Texture, Texture> _vivid = [];

    /// <summary>A kit at full saturation for the high-contrast look, made once a run.</summary>
    public Texture Vivid(Texture kit)
    {
        if (!_vivid.TryGetValue(kit, out var vivid)) _vivid[kit] = vivid = Content.Art.HighContrast.Vivid(kit);
        return vivid;
    }

    public Texture MenuBackdrop => _backdrop.Value;

    /// <summary>Made in the background from start-up on: it takes longer to make than the menu takes to appear.</summary>
    public AudioClip MenuMusic { get; }

    public AudioClip Click { get; }

    /// <summary>The champion's marker on the bracket.</summary>
    public Texture Trophy => _trophy.Value;

    /// <summary>The flag pictures the info carrier brings for the user's and the computer's side.</summary>
    public Texture PlayerFlag { get; } = StageFlags.Paint("flag_player", new Color(29, 78, 216), Color.White);

    public Texture CpuFlag { get; } = StageFlags.Paint("flag_cpu", new Color(185, 28, 28), Color.White);


    /// <summary>The 32 teams with their kits and shields, painted the first time a screen lists teams.</summary>
    public TeamCatalogue Teams => _teams.Value;

    /// <summary>Everything the match scene draws and plays, made for the first match.</summary>
    public MatchContent Match => _match.Value;

    /// <summary>What the penalty shootout adds to the match's content, made for the first shootout.</summary>
    public ShootoutContent Shootout => _shootout.Value;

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
            Texture[] pictures = [PlayerFlag, CpuFlag, Trophy, StarLit, StarUnlit, .. Teams.All.Select(t => t.Kit), .. Teams.All.Select(t => t.SecondKit),
                .. Teams.KeeperKits, .. Teams.All.Select(t => t.Shield), .. Match.Pictures, .. Shootout.Pictures];
            Parallel.ForEach(pictures, picture => picture.Prepare());
        });
    }

    /// <summary>
    /// Makes the teams, the match's meshes and the figures' clips side by side in the background, for a run that
    /// goes straight to a match and shows nothing (a simulation). Each is made once, whoever asks first; the
    /// others wait for it. Nothing is shown, so no picture is painted.
    /// </summary>
    public void PrepareMatch()
    {
        _ = Task.Run(() => Teams);
        _ = Task.Run(() => Match);
        _ = Task.Run(() => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(FigureClips).TypeHandle));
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
