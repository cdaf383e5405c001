/*
 * Runs SdlPads against SDL itself, with virtual pads in place of hardware. Each test plugs pads
 * in, changes their buttons or axes, and calls Sample to bring the InputState up to date before it
 * asserts; one test lets a Runtime do the sampling through its backend. Notes collects what the
 * reader has to say, and VirtualPad keeps the rumbles in a static list. Because SDL and that list
 * are shared by the whole process, the tests run in one collection and each starts by emptying
 * what was left over.
 */
using System.Numerics;
using Brivanta.Game.Content.Sounds;
using Brivanta.Desktop;
using Brivanta.Platform;
using SDL;

namespace Brivanta.Tests.Desktop;

/// <summary>SDL is one library per process: the tests that start it take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdlCollection
{
    public const string Name = "SDL";
}

/// <summary>The real SDL path, driven by virtual pads plugged in, pressed, moved and pulled out inside the process.</summary>
[Collection(SdlCollection.Name)]
public sealed class SdlPadsTests : IDisposable
{
    private readonly SdlPads _pads;
    private readonly InputState _state = new();
    private readonly List<VirtualPad> _plugged = [];
    /// <summary>
    /// A data folder of the test's own, empty until a test writes a mappings file into it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("brivanta-pads-").FullName;

    public SdlPadsTests()
    {
        var (pads, problem) = SdlPads.Open();
        _pads = pads ?? throw new InvalidOperationException(problem);
        // Opening may leave notes and an earlier test may leave rumbles; both are taken and
        // dropped here, so that later exact comparisons see only what the test itself caused.
        Notes();
        VirtualPad.TakeRumbles();
    }

    public void Dispose()
    {
        // The virtual pads go first, while the SDL subsystem they need is still running under the
        // reader.
        foreach (var pad in _plugged) pad.Dispose();
        _pads.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private VirtualPad Plug(ushort vendor = VirtualPad.Microsoft, ushort product = VirtualPad.XboxOne, bool gamepad = true, bool rumbles = true)
    {
        // Kept in the list so that Dispose pulls it out even when an assertion fails halfway
        // through the test.
        var pad = new VirtualPad(vendor, product, gamepad, rumbles);
        _plugged.Add(pad);
        return pad;
    }

    private void Unplug(VirtualPad pad)
    {
        pad.Dispose();
        _plugged.Remove(pad);
    }

    /// <summary>
    /// Taking the notes also clears them in the reader: each call returns only what was noted since
    /// the one before.
    /// </summary>
    private string[] Notes()
    {
        var log = new Log(null, echo: false);
        _pads.TakeNotes(log);
        return [.. log.Lines];
    }

    [Theory]
    [InlineData(VirtualPad.Microsoft, VirtualPad.XboxOne, PadLayout.Xbox)]
    [InlineData(VirtualPad.Sony, VirtualPad.DualSense, PadLayout.PlayStation)]
    [InlineData(VirtualPad.Nintendo, VirtualPad.SwitchPro, PadLayout.Nintendo)]
    public void A_pad_plugged_in_is_read_with_its_layout_and_pulled_out_it_reads_as_nothing(ushort vendor, ushort product, PadLayout layout)
    {
        var pad = Plug(vendor, product);
        _pads.Sample(_state);
        Assert.True(_state.Pads[0].Connected);
        Assert.Equal(layout, _state.Pads[0].Layout);
        Assert.True(_state.Pads[0].CanRumble);
        Assert.Contains(Notes(), n => n.StartsWith("pads: pad 1 plugged in: ") && n.Contains($"{layout} layout"));

        // The button is still down when the pad goes, so the last sample has to clear it;
        // otherwise the key would stay held with no pad to let it go.
        pad.Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        _pads.Sample(_state);
        Unplug(pad);
        _pads.Sample(_state);
        Assert.False(_state.Pads[0].Connected);
        Assert.False(_state.Pads[0][Key.PadA]);
        Assert.Contains("pads: pad 1 pulled out", Notes());
    }

    [Fact]
    public void Buttons_are_read_by_their_place_the_triggers_past_half_way_and_the_stick_with_y_up()
    {
        // A Nintendo pad tells place from label: its bottom button is marked B, yet it must read
        // as PadA.
        var pad = Plug(VirtualPad.Nintendo, VirtualPad.SwitchPro);
        _pads.Sample(_state);
        (SDL_GamepadButton Button, Key Key)[] buttons =
        [
            (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, Key.PadA), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, Key.PadB),
            (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, Key.PadX), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH, Key.PadY),
            (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, Key.PadStart), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, Key.PadBack),
            (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP, Key.PadUp), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT, Key.PadLeft),
            (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, Key.PadRightShoulder),
            (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK, Key.PadLeftStick),
        ];
        foreach (var (button, key) in buttons)
        {
            pad.Press(button);
            _pads.Sample(_state);
            Assert.True(_state.Pads[0][key], $"{button} reads as {key}");
            // Exactly one button may be down, which also catches a press that shows up under a
            // second key.
            Assert.Equal(1, _state.Pads[0].Buttons.Count(b => b));
            pad.Press(button, down: false);
            _pads.Sample(_state);
            Assert.False(_state.Pads[0][key]);
        }

        // A virtual trigger spans the whole axis: its lowest value is let go, its highest pulled all the way.
        pad.Move(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER, -12000);
        pad.Move(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, 30000);
        // On the scale from −32768 to 32767, −12000 is about 32% of the pull and 30000 about 96%,
        // so only the right trigger is past half way.
        pad.Move(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MaxValue);
        // SDL counts down as positive, so the lowest value is the stick pushed fully up. It must
        // read as exactly 1, although −32768 lies one step further out than 32767.
        pad.Move(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        _pads.Sample(_state);
        Assert.False(_state.Pads[0][Key.PadLeftTrigger]);
        Assert.True(_state.Pads[0][Key.PadRightTrigger]);
        Assert.Equal(new Vector2(1, 1), _state.Pads[0].LeftStick);
    }

    [Fact]
    public void A_press_let_go_before_the_frame_is_read_still_counts_for_that_frame()
    {
        var pad = Plug();
        _pads.Sample(_state);
        pad.Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        // Virtual button changes take effect only when SDL updates its joysticks. Without this
        // call the press and the release would merge into no change at all, and there would be no
        // press to find.
        SDL3.SDL_UpdateJoysticks();
        pad.Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, down: false);
        _pads.Sample(_state);
        Assert.True(_state.Pads[0][Key.PadA]);
        // The press counts for one frame only: the button is already up, so the next sample reads
        // it as let go.
        _pads.Sample(_state);
        Assert.False(_state.Pads[0][Key.PadA]);
    }

    [Fact]
    public void Each_pad_keeps_its_number_while_plugged_in_and_a_new_one_takes_the_lowest_free_number()
    {
        var first = Plug();
        var second = Plug(VirtualPad.Sony, VirtualPad.DualSense);
        _pads.Sample(_state);
        Assert.Equal((PadLayout.Xbox, PadLayout.PlayStation), (_state.Pads[0].Layout, _state.Pads[1].Layout));

        Unplug(first);
        second.Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST);
        // Sampled before the new pads arrive, so that number 1 is seen to be free while the second
        // pad keeps index 1.
        _pads.Sample(_state);
        Assert.False(_state.Pads[0].Connected);
        Assert.True(_state.Pads[1][Key.PadB], "the second pad stays pad 2");

        Plug(VirtualPad.Nintendo, VirtualPad.SwitchPro);
        Plug();
        Plug();
        // The Nintendo pad takes index 0 and the next two take 2 and 3, which leaves no number for
        // this one.
        var fifth = Plug();
        _pads.Sample(_state);
        Assert.Equal(PadLayout.Nintendo, _state.Pads[0].Layout);
        Assert.All(_state.Pads, p => Assert.True(p.Connected));
        Assert.Contains(Notes(), n => n.EndsWith("4 pads are read already; it is left alone"));

        fifth.Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        _pads.Sample(_state);
        // The fifth pad's press must not leak into any of the four that are read.
        Assert.All(_state.Pads, p => Assert.False(p[Key.PadA]));
    }

    [Fact]
    public void Rumble_reaches_the_pad_that_has_motors_and_leaves_the_rest_alone()
    {
        Plug();
        Plug(rumbles: false);
        _pads.Sample(_state);
        Assert.False(_state.Pads[1].CanRumble);

        // Only this call reaches a motor. Index 1 has none, index 2 has no pad and index 7 is past
        // the last number; those calls must pass without an exception or a record. Half strength
        // comes out as 65535 / 2 = 32767, rounded down.
        _pads.Rumble(0, 1f, 0.5f, 200);
        _pads.Rumble(1, 1f, 1f, 200);
        _pads.Rumble(2, 1f, 1f, 200);
        _pads.Rumble(7, 1f, 1f, 200);
        Assert.Equal([(ushort.MaxValue, (ushort)(ushort.MaxValue / 2))], VirtualPad.TakeRumbles());
    }

    /// <summary>
    /// Left and Right are read together as one axis, with Left as the negative side; Kick is a
    /// plain button.
    /// </summary>
    private enum Act { Left, Right, Kick }

    [Fact]
    public void A_game_reads_whichever_pad_plays_through_its_actions_and_hears_when_it_is_pulled_out()
    {
        // A headless game whose pads are SDL's, as the desktop backend reads them.
        var backend = new HeadlessBackend { ReadPads = _pads.Sample };
        var runtime = new Runtime(backend, new SceneCatalog().Add("test", _ => { }), new RuntimeOptions { Seed = 1 });
        var person = runtime.Input.CreateMap<Act>();
        person.Assign(InputDevice.Keyboard, new BindingTable<Act>(DeviceKind.Keyboard, new Binding<Act>(Key.Space, Act.Kick)));
        var pad = new BindingTable<Act>(DeviceKind.Pad, new(Control.LeftStick(StickDirection.Left), Act.Left),
            new(Control.LeftStick(StickDirection.Right), Act.Right), new(Key.PadA, Act.Kick));
        // Every pad number gets the same table, so the person can play on any pad without choosing
        // one first.
        for (int p = 0; p < InputState.MaxPads; p++) person.Assign(InputDevice.Pad(p), pad);

        Plug();
        var second = Plug(VirtualPad.Sony, VirtualPad.DualSense);
        runtime.Frame(0.02f);
        // Pads that are plugged in but untouched do not take over from the keyboard.
        Assert.Equal(InputDevice.Keyboard, person.LastUsed);
        second.Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        second.Move(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, -20000);
        runtime.Frame(0.02f);
        Assert.True(person.WasPressed(Act.Kick));
        // About −0.610: at this deflection the stick's value reaches the action unchanged.
        Assert.Equal(-20000 / 32767f, person.Axis(Act.Left, Act.Right), 3);
        Assert.Equal(InputDevice.Pad(1), person.LastUsed);
        Assert.Equal(PadLayout.PlayStation, runtime.Input.Pad(1).Layout);

        // From here both the key and the pad's button hold Kick, which sets up the case where only
        // one of them goes away.
        backend.Hold(Key.Space);
        runtime.Frame(0.02f);
        Assert.Equal(InputDevice.Keyboard, person.LastUsed);

        Unplug(second);
        runtime.Frame(0.02f);
        Assert.True(runtime.Input.WasUnplugged(1) && !runtime.Input.WasUnplugged(0));
        // Kick is bound on both devices, so one frame can report it released on the pad and still
        // held by the key.
        Assert.True(person.WasReleased(Act.Kick) && person.IsHeld(Act.Kick), "the pad's button lets go; the key still holds");
        Assert.Equal(0f, person.Axis(Act.Left, Act.Right));
        // The unplugging is reported for a single frame.
        runtime.Frame(0.02f);
        Assert.False(runtime.Input.WasUnplugged(1));
    }

    [Fact]
    public void A_mapping_file_in_the_data_folder_makes_an_unknown_joystick_a_pad()
    {
        var joystick = Plug(0x1234, 0x5678, gamepad: false);
        _pads.Sample(_state);
        Assert.False(_state.Pads[0].Connected, "without a mapping SDL does not know it for a pad");

        // Of these four lines only the third counts: the others are a comment, a line that is no
        // mapping, and one for another platform. That last one puts A on button 2, so it would
        // show if it were applied.
        File.WriteAllText(Path.Combine(_folder, SdlPads.MappingsFile),
            "# a comment\nnot a mapping at all\n" + $"{joystick.Guid},Odd pad,a:b1,b:b0,x:b3,y:b2,leftx:a0,lefty:a1,platform:{SDL3.SDL_GetPlatform()},\n"
            + $"{joystick.Guid},The same pad elsewhere,a:b2,platform:Nowhere,\n");
        _pads.LoadMappings(_folder);
        Assert.Contains(Notes(), n => n.StartsWith("pads: 1 mappings from "));
        // The joystick was plugged in before the file was read, and becomes a pad without being
        // plugged in again.
        _pads.Sample(_state);
        Assert.True(_state.Pads[0].Connected);

        // Its own button 1 is the bottom one.
        joystick.Press((SDL_GamepadButton)1);
        // The number goes to the joystick as a raw button index; the a:b1 in the file is what
        // turns it into PadA.
        _pads.Sample(_state);
        Assert.True(_state.Pads[0][Key.PadA]);
    }

    [Fact]
    public void A_mapping_file_that_is_not_a_plain_file_or_too_large_is_not_read()
    {
        // A missing file is the normal case and leaves no note.
        _pads.LoadMappings(_folder);
        Assert.Empty(Notes());

        string path = Path.Combine(_folder, SdlPads.MappingsFile);
        Directory.CreateDirectory(path);
        _pads.LoadMappings(_folder);
        Assert.Equal([$"pads: {path} is a folder, not a file; it is not read"], Notes());
        // The folder has to go before a file can be written at the same path.
        Directory.Delete(path);

        // One byte over the limit is enough to be refused.
        File.WriteAllBytes(path, new byte[SdlPads.MappingsFileLimit + 1]);
        _pads.LoadMappings(_folder);
        Assert.Equal([$"pads: {path} is larger than 4 MB; it is not read"], Notes());
    }
}
