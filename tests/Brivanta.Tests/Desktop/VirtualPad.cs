using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brivanta.Tests.Desktop;

/// <summary>
/// A game pad made inside the process with SDL's virtual joysticks: plugged in on creation, pulled out on
/// disposal, its buttons and stick set as a thumb would, and its rumble recorded. Needs SDL's gamepad subsystem
/// running (the pads reader starts it).
/// </summary>
internal sealed unsafe class VirtualPad : IDisposable
{
    /// <summary>Sony's vendor number and a DualSense's product number: SDL takes such a pad for a PlayStation 5 pad.</summary>
    public const ushort Sony = 0x054C, DualSense = 0x0CE6;

    /// <summary>Microsoft's, and an Xbox One pad's.</summary>
    public const ushort Microsoft = 0x045E, XboxOne = 0x02EA;

    /// <summary>Nintendo's, and a Switch Pro pad's.</summary>
    public const ushort Nintendo = 0x057E, SwitchPro = 0x2009;

    private static readonly List<(ushort Low, ushort High)> Rumbled = [];
    private SDL_Joystick* _joystick;

    /// <param name="gamepad">A pad SDL knows how to map; otherwise a plain joystick that needs a mapping.</param>
    public VirtualPad(ushort vendor = Microsoft, ushort product = XboxOne, bool gamepad = true, bool rumbles = true, string name = "Test pad")
    {
        var desc = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)(gamepad ? SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD : SDL_JoystickType.SDL_JOYSTICK_TYPE_UNKNOWN),
            vendor_id = vendor,
            product_id = product,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
        if (rumbles) desc.Rumble = &OnRumble;
        var utf8 = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            desc.name = (byte*)utf8;
            Id = SDL_AttachVirtualJoystick(&desc);
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
        if (Id == 0) throw new InvalidOperationException($"SDL made no virtual pad: {SDL_GetError()}");
        _joystick = SDL_OpenJoystick(Id);
    }

    public SDL_JoystickID Id { get; }

    /// <summary>The joystick's GUID as a mapping line starts with it.</summary>
    public string Guid
    {
        get
        {
            var guid = SDL_GetJoystickGUIDForID(Id);
            var text = stackalloc byte[33];
            SDL_GUIDToString(guid, text, 33);
            return Marshal.PtrToStringUTF8((IntPtr)text)!;
        }
    }

    /// <summary>Every rumble any virtual pad was asked for since the last call, heavy and light motor.</summary>
    public static List<(ushort Low, ushort High)> TakeRumbles()
    {
        lock (Rumbled)
        {
            var taken = new List<(ushort, ushort)>(Rumbled);
            Rumbled.Clear();
            return taken;
        }
    }

    public void Press(SDL_GamepadButton button, bool down = true) => SDL_SetJoystickVirtualButton(_joystick, (int)button, down);

    /// <summary>Sets an axis, −32768 … 32767 (sticks: right and down are positive, as SDL has them).</summary>
    public void Move(SDL_GamepadAxis axis, short value) => SDL_SetJoystickVirtualAxis(_joystick, (int)axis, value);

    public void Dispose()
    {
        if (_joystick == null) return;
        SDL_CloseJoystick(_joystick);
        _joystick = null;
        SDL_DetachVirtualJoystick(Id);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnRumble(IntPtr userdata, ushort low, ushort high)
    {
        lock (Rumbled) Rumbled.Add((low, high));
        return true;
    }
}
