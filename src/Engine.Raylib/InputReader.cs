using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>Copies raylib's input of the frame into an <see cref="InputState"/>: the mouse as
/// pointer 0 and touches from 1 (both in reference pixels), keys, typed characters and gamepad 0.</summary>
public sealed class InputReader
{
    const int Gamepad = 0;
    /// <summary>A lone touch this close to the mouse is the desktop's copy of the mouse.</summary>
    const float MouseEchoDistance = 0.5f;

    readonly TouchTracker _touches = new();

    public void Read(InputState input, Letterbox box)
    {
        var mouse = GetMousePosition();
        input.SetPointer(0, box.WindowToReference(mouse), IsMouseButtonDown(MouseButton.Left));
        ReadTouches(box, mouse);
        _touches.Apply(input);

        foreach (var (key, codes) in KeyMap.ByKey)
        {
            bool down = false;
            foreach (var code in codes) down |= IsKeyDown(code);
            input.SetKey(key, down);
        }

        Span<char> chars = stackalloc char[2];
        int codepoint;
        while ((codepoint = GetCharPressed()) != 0)
        {
            if (!Rune.TryCreate(codepoint, out var rune)) continue;
            int n = rune.EncodeToUtf16(chars);
            for (int i = 0; i < n; i++) input.Type(chars[i]);
        }

        bool pad = IsGamepadAvailable(Gamepad);
        input.GamepadConnected = pad;
        foreach (var (button, code) in PadMap.Pairs) input.SetPad(button, pad && IsGamepadButtonDown(Gamepad, code));
        // The stick reads y upward, as the world does (raylib's axis grows downward).
        input.LeftStick = pad
            ? StickDeadZone.Apply(new Vector2(GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)))
            : Vector2.Zero;
    }

    void ReadTouches(Letterbox box, Vector2 mouse)
    {
        int count = GetTouchPointCount();
        if (count == 1 && Vector2.Distance(GetTouchPosition(0), mouse) < MouseEchoDistance) return;
        for (int slot = 0; slot < count; slot++)
            _touches.Seen(TouchTracker.PointerId(GetTouchPointId(slot), slot), box.WindowToReference(GetTouchPosition(slot)));
    }
}
