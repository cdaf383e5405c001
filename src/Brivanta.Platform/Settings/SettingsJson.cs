using System.Text;
using System.Text.Json;

namespace Brivanta.Platform;

/// <summary>
/// Reads the store's JSON object entry by entry, so that whatever is damaged costs only itself and what follows
/// it: a value of the wrong type or a key that is not valid text is skipped, and a file cut short or broken keeps
/// every entry read whole before the break.
/// </summary>
internal static class SettingsJson
{
    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Adds every whole entry with an integer value to <paramref name="values"/>; returns the first problem, if any.</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, Dictionary<string, int> values)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        if (bytes.IsEmpty) return "is empty";
        // Nesting cannot go deeper than the file is long; the reader counts it without recursion.
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = bytes.Length + 1 });
        string? problem = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "does not hold a JSON object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? key = KeyOf(ref reader);
                reader.Read();
                int value = 0;
                bool whole = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
                if (key == null) problem ??= "holds a key that is not valid text";
                else if (!whole) problem ??= $"holds a value for \"{Log.Excerpt(key)}\" that is not a whole number";
                // An entry counts once what closes it has been seen: a number cut short at the end is not the number.
                else if (!IsClosed(bytes[(int)reader.BytesConsumed..])) break;
                else if (!values.TryAdd(key, value)) problem ??= $"holds \"{Log.Excerpt(key)}\" twice (the first is kept)";
            }
            if (reader.TokenType != JsonTokenType.EndObject) return problem ?? "ends before its closing brace";
            if (reader.Read()) return problem ?? "goes on after its closing brace";
        }
        catch (JsonException e)
        {
            return problem ?? $"is damaged at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}";
        }
        return problem;
    }

    /// <summary>The entry's key, or null when it is not valid text (broken UTF-8, a lone surrogate).</summary>
    private static string? KeyOf(ref Utf8JsonReader reader)
    {
        try
        {
            string key = reader.GetString()!;
            StrictUtf8.GetByteCount(key);
            return key;
        }
        catch (Exception e) when (e is InvalidOperationException or EncoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>Whether a comma or the closing brace follows, after white space.</summary>
    private static bool IsClosed(ReadOnlySpan<byte> rest)
    {
        rest = rest.TrimStart(" \t\r\n"u8);
        return !rest.IsEmpty && rest[0] is (byte)',' or (byte)'}';
    }
}
