/*
 * Checks the three word tables under assets/lang and the fonts that draw them. The tests read the
 * real files from the repository: RepoRoot finds the folder, LoadTable parses one language, and
 * each test collects the offending entries and expects none, so a failure lists them by name. The
 * same field list applies to all languages, while characters are checked twice, against
 * charset.txt and against the glyphs in the font files.
 */
using System.Collections.Immutable;
using System.Text;
using System.Text.Json;
using Brivanta.Desktop;

namespace Brivanta.Tests.Localization;

// Guards the shipped word tables: the game looks words up by name, and it only
// loads the glyphs listed in charset.txt, so a missing field or a character
// outside the charset would show up as a blank or a box on screen.
public sealed class WordTableFileTests
{
    /// <summary>
    /// The order counts as well as the names, so a new word needs the same place here and in all
    /// three tables.
    /// </summary>
    private static readonly ImmutableArray<string> ExpectedFields =
    [
        "languageCode",
        "back", "play", "settings", "howtoplay", "SoundFX", "mute", "minutes", "duracion",
        "explicacion", "estasSeguro", "continuar", "nuevo", "no", "yes", "torneo", "single",
        "move", "shoot", "pass", "pass2", "stamina", "shootpower", "loading", "selectTeam",
        "goal", "youwin", "youlose", "draw", "secondhalf", "taptoplay", "quit", "resume",
        "swipe", "swipeMouse", "penaltyHelp", "saved", "go", "fuera", "winner", "rateus", "txtrate", "later", "rate",
        "thanks", "feedbackDesc", "feedbackLabel", "enviar", "cerrar", "holder",
        "moreGames", "moreGamesDesc", "discover", "advert", "share", "shareCopied", "shareMail", "shareBody",
        "pause", "screenshot",
        "ALGERIA", "ARGENTINA", "AUSTRALIA", "BELGIUM", "BOSNIA_AND_HERZEGOVINA", "BRAZIL",
        "CAMEROON", "CHILE", "COLOMBIA", "COSTA_RICA", "CROATIA", "IVORY_COAST", "ECUADOR",
        "ENGLAND", "FRANCE", "GERMANY", "GHANA", "GREECE", "HONDURAS", "IRAN", "ITALY",
        "JAPAN", "KOREA_REPUBLIC", "MEXICO", "NETHERLANDS", "NIGERIA", "PORTUGAL", "RUSSIA",
        "SPAIN", "SWITZERLAND", "URUGUAY", "USA",
        "kickoffHint", "throwinHint", "cornerHint", "you", "computer", "keySpace",
        "keyPause", "howCamera", "howFullScreen", "howRestarts", "linkFailed",
        "selectTeams",
        "runnerUp",
        "outSemi",
        "outQuarter",
        "outLast16",
        "championIs",
        "anyKey",
        "uiScale", "percent",
        "keptNote",
        "paused",
        "quitAsk",
        "replay", "replayskip", "savingreplay", "replaysOn", "replaysOff", "fulltime", "goals", "nogoals", "owngoal",
        "watchgoal", "statPossession", "statShots", "statOnTarget", "statSaves", "statPasses", "statTackles", "statCorners",
        "markerColour", "markerShape", "colourYellow", "colourWhite", "colourCyan", "colourMagenta", "colourOrange", "shapeRing", "shapeArrow", "shapeNumber",
        "mailFailed",
        "discardAsk",
        "discardDesc",
        "keepWriting",
        "discard",
        "shotSaved",
        "shotFailed",
        "controls", "controlsPressKey", "controlsPressButton", "controlsCancel", "controlsSet", "controlsSwap", "controlsNothing",
        "controlsFixed", "controlsReset", "controlsResetDone", "rumbleOn", "rumbleOff",
        "actMoveLeft", "actMoveRight", "actMoveDown", "actMoveUp", "actPass", "actShoot", "actCamera", "actPause", "actLeave", "actScreenshot",
        "menuUp", "menuDown", "menuLeft", "menuRight", "menuConfirm", "menuBack", "menuDismiss", "menuFullScreen",
        "keyboard", "keyboardDone",
        "motionOn", "motionOff", "soundCues", "cuesWhenMuted", "cuesAlways", "cueKickOff", "cueHalfTime", "cueFullTime", "cueThrowIn", "cueCorner", "cueGoalKick", "cueSave",
        "secondCopy",
        "contrastOn", "contrastOff",
        "stageLast16", "stageQuarter", "stageSemi", "stageFinal", "pens",
        "level", "levelEasy", "levelNormal", "levelHard", "levelIs",
        "toPenalties",
        "exitGame",
        "quitGame",
        "musicVolume",
        "effectsVolume",
        "displayWindow",
        "displayFull",
        "language",
        "langSystem",
        "langES",
        "langEN",
        "langJP",
        "volumeOff",
        "saveHint",
        "joinTitle", "joinLeft", "joinRight", "joinMiddle", "joinTeam", "joinKeyboard", "joinKeyboardLeft", "joinKeyboardRight", "joinPad",
        "joinHint", "joinStartHint", "peopleWinOne", "peopleWinMany",
        "controlsHalves",
        "turnKick", "turnSave",
    ];

    /// <summary>
    /// Catches a field that is missing, extra, misplaced or written twice, since the enumeration
    /// follows the file and repeats duplicates.
    /// </summary>
    [Theory]
    [InlineData("ES")]
    [InlineData("EN")]
    [InlineData("JP")]
    public void Table_has_exactly_the_expected_fields_in_order(string code)
    {
        using var table = LoadTable(code);

        var names = table.RootElement.EnumerateObject().Select(p => p.Name);

        // The names are read only now, as the query is lazy, so the table must still be open at
        // this point.
        Assert.Equal(ExpectedFields, names);
    }

    [Theory]
    [InlineData("ES")]
    [InlineData("EN")]
    [InlineData("JP")]
    public void Every_value_is_a_non_blank_string(string code)
    {
        using var table = LoadTable(code);

        // The kind is tested first because GetString throws on a number, an object or an array;
        // this way such a value is reported by its field name.
        var bad = table.RootElement.EnumerateObject()
            .Where(p => p.Value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(p.Value.GetString()))
            .Select(p => p.Name);

        Assert.Empty(bad);
    }

    [Theory]
    [InlineData("ES")]
    [InlineData("EN")]
    [InlineData("JP")]
    public void Language_code_matches_the_file_name(string code)
    {
        using var table = LoadTable(code);

        // A table copied to make another language and not relabelled would fail here. A missing
        // field throws instead of comparing.
        Assert.Equal(code, table.RootElement.GetProperty("languageCode").GetString());
    }

    [Theory]
    [InlineData("ES")]
    [InlineData("EN")]
    [InlineData("JP")]
    public void Every_character_is_in_the_font_charset(string code)
    {
        // Compares whole code points, not chars, so a character stored as a surrogate pair is
        // looked up as one and not as two halves.
        var charset = File.ReadAllText(Path.Combine(RepoRoot(), "assets", "fonts", "charset.txt"), Encoding.UTF8)
            .EnumerateRunes()
            .ToHashSet();
        using var table = LoadTable(code);

        // Each entry names the field and the character: a Ж in goal would read goal: U+0416 'Ж'. A
        // JSON null counts as empty text here and is left to the test for blank values.
        var missing = table.RootElement.EnumerateObject()
            .SelectMany(p => (p.Value.GetString() ?? "").EnumerateRunes()
                .Where(r => !charset.Contains(r))
                .Select(r => $"{p.Name}: U+{r.Value:X4} '{r}'"));

        Assert.Empty(missing);
    }

    // The window draws with the font files, so a word table changed without making the fonts again shows boxes.
    [Theory]
    [InlineData("BrivantaSans-Regular.otf")]
    [InlineData("BrivantaSans-Bold.otf")]
    public void Every_character_of_every_table_is_a_glyph_of_the_font_file(string font)
    {
        var glyphs = FontFile.Characters(Path.Combine(RepoRoot(), "assets", "fonts", font));
        // These three lines test the font reader itself. If it returned nothing or every
        // character, the search below would be meaningless, so one Latin and one Japanese letter
        // must be there and one Cyrillic letter must not.
        Assert.Contains('A', glyphs);
        Assert.Contains('プ', glyphs);
        Assert.DoesNotContain('Ж', glyphs);
        // Goes through all the tables for one font, so the message starts with the language code.
        // The inner ToList is needed because the table is disposed when the lambda returns, and a
        // lazy query would read it afterwards.
        var missing = new[] { "ES", "EN", "JP" }.SelectMany(code =>
        {
            using var table = LoadTable(code);
            return table.RootElement.EnumerateObject()
                .SelectMany(p => (p.Value.GetString() ?? "").EnumerateRunes()
                    .Where(r => !glyphs.Contains(r.Value))
                    .Select(r => $"{code} {p.Name}: U+{r.Value:X4} '{r}'"))
                .ToList();
        });
        Assert.Empty(missing);
    }

    /// <summary>
    /// The caller owns the document and must dispose it; elements taken from it are not usable
    /// after that.
    /// </summary>
    private static JsonDocument LoadTable(string code)
    {
        var path = Path.Combine(RepoRoot(), "assets", "lang", code + ".json");
        var document = JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8));
        // The tests enumerate the root's fields, which would throw on an array or a plain value,
        // so the shape is checked once for all of them.
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        return document;
    }

    /// <summary>
    /// Tests run from a build output folder at some depth, so this climbs from there until a folder
    /// holds assets/lang. The nearest match wins: a copy of assets/lang in the output folder would
    /// be tested in place of the repository's own.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "lang")))
            {
                return dir.FullName;
            }
        }

        // Reached once the climb has passed the drive's root, where Parent is null. The message
        // gives the starting folder, as that is what decides where the search goes.
        throw new DirectoryNotFoundException("No folder with assets/lang above " + AppContext.BaseDirectory);
    }
}
