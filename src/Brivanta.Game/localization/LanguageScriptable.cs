/*
 * Holds one language's words as init-only text properties, filled when WordTables.Load
 * deserializes that language's JSON file. LocalizationManager picks the table whose languageCode
 * fits the system language, keeps a copy of it and hands it with a key to WordKeys.Lookup for each
 * word a screen asks for. Screens name words by string, such as "continuar" in PartidoOTorneoGUI,
 * so the compiler does not catch a property renamed here without its callers and the JSON.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brivanta.Game.Localization;

/// <summary>
/// One language's word table: its code, the interface words and the names of the 32 teams. The field names are
/// the table's own, so they keep the table's spelling.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Field names are the word table's keys.")]
public sealed record LanguageScriptable
{
    /// <summary>
    /// Must equal "ES", "EN" or "JP" exactly, since LocalizationManager compares it with ==.
    /// Japanese is "JP" here, and a system language other than Spanish or Japanese uses "EN". If no
    /// table matches, GetWord returns null for every key.
    /// </summary>
    public string languageCode { get; init; } = "";
    public string back { get; init; } = "";
    public string play { get; init; } = "";
    public string settings { get; init; } = "";
    public string howtoplay { get; init; } = "";
    public string SoundFX { get; init; } = "";
    public string mute { get; init; } = "";
    public string minutes { get; init; } = "";
    public string duracion { get; init; } = "";
    public string explicacion { get; init; } = "";
    /// <summary>
    /// Shown with the yes and no buttons after NewTour; Yes goes on to a new tournament, No returns
    /// to the choice between single match and tournament.
    /// </summary>
    public string estasSeguro { get; init; } = "";
    public string continuar { get; init; } = "";
    public string nuevo { get; init; } = "";
    public string no { get; init; } = "";
    public string yes { get; init; } = "";
    public string torneo { get; init; } = "";
    public string single { get; init; } = "";
    public string move { get; init; } = "";
    public string shoot { get; init; } = "";
    public string pass { get; init; } = "";
    public string pass2 { get; init; } = "";
    public string stamina { get; init; } = "";
    public string shootpower { get; init; } = "";
    /// <summary>
    /// GUISelecciona.Start writes this before anything else, because a tournament match goes on to
    /// fijaEquipos, which shows the loading object, within that same Start.
    /// </summary>
    public string loading { get; init; } = "";
    public string selectTeam { get; init; } = "";
    public string goal { get; init; } = "";
    public string youwin { get; init; } = "";
    public string youlose { get; init; } = "";
    public string draw { get; init; } = "";
    public string secondhalf { get; init; } = "";
    public string taptoplay { get; init; } = "";
    public string quit { get; init; } = "";
    public string resume { get; init; } = "";
    public string swipe { get; init; } = "";
    public string swipeMouse { get; init; } = "";
    public string penaltyHelp { get; init; } = "";
    public string saved { get; init; } = "";
    public string go { get; init; } = "";
    public string fuera { get; init; } = "";
    public string winner { get; init; } = "";
    public string rateus { get; init; } = "";
    public string txtrate { get; init; } = "";
    public string later { get; init; } = "";
    public string rate { get; init; } = "";
    public string thanks { get; init; } = "";
    public string feedbackDesc { get; init; } = "";
    public string feedbackLabel { get; init; } = "";
    public string enviar { get; init; } = "";
    public string cerrar { get; init; } = "";
    public string holder { get; init; } = "";
    /// <summary>
    /// From here on the names are country keys: TeamCard.Show passes paises[index] unchanged to
    /// Words.Get, so each must be spelled as in the team catalogue, underscores included. The order
    /// here does not set team numbers; those follow TeamLooks.All.
    /// </summary>
    public string ALGERIA { get; init; } = "";
    public string ARGENTINA { get; init; } = "";
    public string AUSTRALIA { get; init; } = "";
    public string BELGIUM { get; init; } = "";
    public string BOSNIA_AND_HERZEGOVINA { get; init; } = "";
    public string BRAZIL { get; init; } = "";
    public string CAMEROON { get; init; } = "";
    public string CHILE { get; init; } = "";
    public string COLOMBIA { get; init; } = "";
    public string COSTA_RICA { get; init; } = "";
    public string CROATIA { get; init; } = "";
    public string IVORY_COAST { get; init; } = "";
    public string ECUADOR { get; init; } = "";
    public string ENGLAND { get; init; } = "";
    public string FRANCE { get; init; } = "";
    public string GERMANY { get; init; } = "";
    public string GHANA { get; init; } = "";
    public string GREECE { get; init; } = "";
    public string HONDURAS { get; init; } = "";
    public string IRAN { get; init; } = "";
    public string ITALY { get; init; } = "";
    public string JAPAN { get; init; } = "";
    public string KOREA_REPUBLIC { get; init; } = "";
    public string MEXICO { get; init; } = "";
    public string NETHERLANDS { get; init; } = "";
    public string NIGERIA { get; init; } = "";
    public string PORTUGAL { get; init; } = "";
    public string RUSSIA { get; init; } = "";
    public string SPAIN { get; init; } = "";
    public string SWITZERLAND { get; init; } = "";
    public string URUGUAY { get; init; } = "";
    public string USA { get; init; } = "";
}
