/*
 * Builds one clean settings text, spoils copies of it in five ways and opens each copy twice with
 * SettingsStore. Build gives the offset where each entry is closed, and Damage gives where the
 * damage starts and which entry was replaced; from these the test works out which entries must
 * survive. The first opening has to find them in the damaged bytes, the second in the file that
 * the first one wrote back.
 */
using System.Text;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

/// <summary>
/// Damaged settings files made from one seed: cut short, bits flipped, bytes overwritten, values of the wrong type,
/// nesting far too deep, numbers far too large. Opening any of them never throws, and every entry that lies wholly
/// before the damage keeps its value, in this run and (written back) at the next start.
/// </summary>
public sealed class SettingsFuzzTests() : TempFolderTest("brivanta-fuzz-")
{
    private const int Seed = 1010;
    private const int CasesPerKind = 80;

    /// <summary>
    /// The order counts: the offsets from Build and the spoiled index from Damage both point into
    /// this array. The last two entries are the smallest and largest int, so the ends of the range
    /// must survive too.
    /// </summary>
    private static readonly (string Key, int Value)[] Entries =
    [
        ("isSounded", 0), ("factorTiempo", 60), ("ContWins", 12), ("razonRate1", 1), ("razonRate2", 2),
        ("isAppRated", 0), ("gameOpenCounter", 33), ("oldTourn", 1), ("levels", 2), ("round", 1), ("equipoUser", 5),
        .. Enumerable.Range(0, 8).Select(i => ($"team{i}", 3 * i + 1)),
        .. Enumerable.Range(1, 15).Select(i => ($"position{i}", i % 4 == 0 ? 0 : 32 - i)),
        ("minus", -2147483648), ("plus", 2147483647),
    ];

    /// <summary>
    /// JSON texts that cannot be taken as an int: some have another type, some lie just outside the
    /// range, such as 2147483648, and the last two nest 20,000 and 10,000 levels deep.
    /// </summary>
    private static readonly string[] WrongValues =
    [
        "\"thirty\"", "30.5", "true", "null", "[1, 2]", "{\"a\": 1}", "1e400", "99999999999999999999", "-2147483649",
        "2147483648", "\"\\ud800\"", new string('[', 20_000) + new string(']', 20_000),
        string.Concat(Enumerable.Repeat("{\"x\": [", 5_000)) + "1" + string.Concat(Enumerable.Repeat("]}", 5_000)),
    ];

    public static TheoryData<string> Kinds => new() { "truncation", "bit flips", "random bytes", "wrong type", "byte order mark" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_file_never_throws_and_never_loses_a_good_value(string kind)
    {
        var (clean, ends) = Build();
        // The length of the name gives a seed that is the same in every run, which a string's hash
        // code would not; "truncation" gives 1010 + 10 = 1020.
        var random = new Random(Seed + kind.Length);
        for (int n = 0; n < CasesPerKind; n++)
        {
            var (bytes, damageAt, spoiled) = Damage(kind, clean, random);
            // An entry counts as good only if its closing comma or brace is also intact, since a
            // number without it may have lost digits. The first entry's comma is at offset 18: a
            // cut at 18 drops the entry from the expected ones, a cut at 19 keeps it.
            var expected = Entries.Where((e, i) => i != spoiled && ends[i] < damageAt).ToArray();
            string dir = Path.Combine(Folder, $"{kind}-{n}");
            Directory.CreateDirectory(dir);
            string path = Path.Combine(dir, "settings.json");
            File.WriteAllBytes(path, bytes);
            string what = $"{kind} #{n}: {Encoding.UTF8.GetString(bytes.AsSpan(0, Math.Min(bytes.Length, 200)))}";

            var store = new SettingsStore(path, new Log(null, echo: false));
            // The default always differs from the stored value (61 for 60), so a lost key cannot
            // pass by way of its default.
            foreach (var (key, value) in expected) Assert.True(store.GetInt(key, value ^ 1) == value, $"{what}\nlost {key}");

            var nextStart = new Log(null, echo: false);
            var reopened = new SettingsStore(path, nextStart);
            Assert.True(nextStart.Lines.Count == 0, $"{what}\nthe file written back is not clean: {string.Join(" | ", nextStart.Lines)}");
            foreach (var (key, value) in expected) Assert.True(reopened.GetInt(key, value ^ 1) == value, $"{what}\n{key} did not survive the next start");
        }
    }

    /// <summary>The file as the game writes it, and for each entry the offset of the comma or brace that closes it.</summary>
    private static (byte[] Bytes, int[] Ends) Build()
    {
        var text = new StringBuilder("{\n");
        var ends = new int[Entries.Length];
        for (int i = 0; i < Entries.Length; i++)
        {
            text.Append($"  \"{Entries[i].Key}\": {Entries[i].Value}");
            // For the last entry a line break stands between the value and the brace, hence one
            // more.
            ends[i] = text.Length + (i < Entries.Length - 1 ? 0 : 1);
            text.Append(i < Entries.Length - 1 ? ",\n" : "\n}\n");
        }
        // The text is pure ASCII, so offsets counted in characters are also offsets in bytes.
        return (Encoding.ASCII.GetBytes(text.ToString()), ends);
    }

    /// <summary>The damaged bytes, where the damage starts, and the entry spoiled on its own (−1 when none).</summary>
    private static (byte[] Bytes, int DamageAt, int Spoiled) Damage(string kind, byte[] clean, Random random)
    {
        switch (kind)
        {
            case "truncation":
            {
                // The cut may fall anywhere from 0, an empty file, to the full length, an
                // undamaged one.
                int at = random.Next(clean.Length + 1);
                return (clean[..at], at, -1);
            }
            case "bit flips":
            {
                var bytes = (byte[])clean.Clone();
                int first = int.MaxValue;
                // One to three flips; the lowest offset is kept because they come in random order.
                for (int f = random.Next(1, 4); f > 0; f--)
                {
                    int at = random.Next(bytes.Length);
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    first = Math.Min(first, at);
                }
                return (bytes, first, -1);
            }
            case "random bytes":
            {
                int at = random.Next(clean.Length);
                var noise = new byte[random.Next(1, 64)];
                random.NextBytes(noise);
                // Between 1 and 63 bytes of noise take the place of 0 to 63 clean ones, so the
                // file may grow or shrink; the Min keeps the tail's start within the array.
                return ([.. clean[..at], .. noise, .. clean[Math.Min(clean.Length, at + random.Next(0, 64))..]], at, -1);
            }
            case "wrong type":
            {
                int spoiled = random.Next(Entries.Length);
                var (key, value) = Entries[spoiled];
                // The quotes round the key make the match unique: "position1" is not found inside
                // "position10".
                string text = Encoding.ASCII.GetString(clean)
                    .Replace($"\"{key}\": {value}", $"\"{key}\": {WrongValues[random.Next(WrongValues.Length)]}");
                // With the damage placed at int.MaxValue, all entries but the spoiled one are
                // expected, also those after it.
                return (Encoding.UTF8.GetBytes(text), int.MaxValue, spoiled);
            }
            default:
                return ([0xEF, 0xBB, 0xBF, .. clean], int.MaxValue, -1);
        }
    }
}
