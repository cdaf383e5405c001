
namespace Brivanta.Game.Content.Sounds;

/// <summary>The groove of the menu music: four-on-the-floor kick, snare and clap on 2 and 4, sixteenth hats.</summary>
internal static class MenuDrums
{
    // Hat loudness per sixteenth: offbeat eighths lead, the in-between sixteenths only whisper.
    private static ReadOnlySpan<byte> HatAccent => [6, 3, 12, 3];

    public static void Add(LoopBus bus, Random rng, int bars, int beat, NoteScratch scratch)
    {
        // The kick is the same every time: rendered once into a scratch of its own.
        var kick = DrumVoices.Kick(new NoteScratch());
        int sixteenth = beat / 4;
        for (int bar = 0; bar < bars; bar++)
        {
            int at = bar * beat * 4;
            if (bar % 8 == 0) bus.Mix(at, DrumVoices.Crash(scratch, rng), 0.25f);
            for (int b = 0; b < 4; b++) bus.Mix(at + b * beat, kick);
            if (bar % 2 == 1) bus.Mix(at + 14 * sixteenth, kick, 0.6f);
            for (int b = 1; b < 4; b += 2) Backbeat(bus, at + b * beat, rng, scratch);
            for (int s = 0; s < 16; s++)
            {
                bool open = bar % 4 == 3 && s == 14;
                var hat = DrumVoices.Hat(scratch, rng, open ? 0.12 : 0.025);
                bus.Mix(at + s * sixteenth, hat, HatAccent[s % 4] * 0.025f);
            }
        }
        Fill(bus, rng, (bars * 4 - 1) * beat, sixteenth, scratch);
    }

    private static void Backbeat(LoopBus bus, int at, Random rng, NoteScratch scratch)
    {
        bus.Mix(at, DrumVoices.Snare(scratch, rng), 0.45f);
        bus.Mix(at, DrumVoices.Clap(scratch, rng), 0.4f);
    }

    // A rising snare run on the last beat leads back into the top of the loop.
    private static void Fill(LoopBus bus, Random rng, int at, int sixteenth, NoteScratch scratch)
    {
        for (int s = 1; s < 4; s++) bus.Mix(at + s * sixteenth, DrumVoices.Snare(scratch, rng), 0.2f + 0.1f * s);
    }
}
