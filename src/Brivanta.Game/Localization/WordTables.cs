/*
 * Reads the tables one by one in the order of Codes, through the serializer metadata built ahead
 * in WordTableJson; a table that fails throws, so no partial list is returned.
 */
using System.Collections.Immutable;
using System.Text.Json;

namespace Brivanta.Game.Localization;

/// <summary>Loads the bundled word tables (assets/lang/*.json).</summary>
public static class WordTables
{
    public static readonly ImmutableArray<string> Codes = ["ES", "EN", "JP"];

    public static List<LanguageScriptable> Load(string assetsDirectory)
    {
        var tables = new List<LanguageScriptable>();
        foreach (var code in Codes)
        {
            string path = Path.Combine(assetsDirectory, "lang", code + ".json");
            // Null comes from a file whose JSON is the bare literal null; malformed JSON throws
            // from the serializer itself.
            var table = JsonSerializer.Deserialize(File.ReadAllBytes(path), WordTableJson.Default.LanguageScriptable)
                ?? throw new InvalidDataException($"{path} holds no word table.");
            tables.Add(table);
        }
        return tables;
    }
}
