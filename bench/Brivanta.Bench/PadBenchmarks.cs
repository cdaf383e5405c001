using Brivanta.Desktop;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using Brivanta.Tests.Desktop;

namespace Brivanta.Bench;

/// <summary>
/// What reading four game pads costs a headless match: the same match twice, side by side, one with four pads
/// plugged in through SDL (virtual pads, read as the desktop reads real ones, every binding of four pad tables
/// read through the person's actions and the menus') and one with none.
/// </summary>
internal static class PadBenchmarks
{
    private const float Frame = 1 / 60f;
    private const int Settle = 600, Measured = 3000, Rounds = 10;

    public static void Run(Report report, GameAssets assets)
    {
        var (pads, problem) = SdlPads.Open();
        if (pads == null)
        {
            report.Note("four pads", $"not measured: SDL could not start ({problem})");
            return;
        }
        using (pads)
        {
            var plugged = new List<VirtualPad>();
            for (int i = 0; i < InputState.MaxPads; i++) plugged.Add(new VirtualPad(VirtualPad.Sony, VirtualPad.DualSense));
            var withPads = Match(assets, new HeadlessBackend { RecordsUi = false, ReadPads = pads.Sample });
            var without = Match(assets, new HeadlessBackend { RecordsUi = false });
            var (four, none, ratio) = Frames.SideBySide(Rounds, Measured / Rounds, () => withPads.Frame(Frame), () => without.Frame(Frame));
            report.Add("headless match frame, four SDL pads read", four * 1e6, "us");
            report.Add("headless match frame, no pad", none * 1e6, "us");
            report.Add("four pads / no pad", ratio, "x", "budget 1.02 x");
            report.Add("bytes allocated per headless match frame, four SDL pads read", Frames.BytesEach(Measured, () => withPads.Frame(Frame)), "B",
                "budget 0");
            report.Add("  the same match, no pad", Frames.BytesEach(Measured, () => without.Frame(Frame)), "B");
            // The floor: the least SDL does to read pads at all, its event pump, beside what the game's reading costs.
            var state = new InputState();
            var (reading, pump, _) = Frames.SideBySide(Rounds, Measured, () => pads.Sample(state), () => SDL.SDL3.SDL_PumpEvents());
            report.Add("SDL reading four pads", reading * 1e6, "us");
            report.Add("  floor: SDL's event pump alone", pump * 1e6, "us");
            report.Add("four pads over no pad, less the pump", (four - pump) / none, "x");
            foreach (var pad in plugged) pad.Dispose();
        }
    }

    private static Runtime Match(GameAssets assets, HeadlessBackend backend)
    {
        var runtime = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 7, ServeAdverts = false }, autoplay: true);
        Frames.Run(runtime, 2, Frame);
        AguantaInfo.Find(runtime).SetFactorTiempo(10);
        Frames.WarmUp(runtime, Navigator.Match, Settle, Frame, afresh: true);
        return runtime;
    }
}
