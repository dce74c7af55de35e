using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>Copies raylib's input of the frame into an <see cref="InputState"/>: the mouse as
/// pointer 0 and touches from 1 (both in reference pixels), keys, typed characters and gamepad 0.</summary>
public sealed class InputReader : IDisposable
{
    const int Gamepad = 0;
    /// <summary>A lone touch this close to the mouse is the desktop's copy of the mouse.</summary>
    const float MouseEchoDistance = 0.5f;

    readonly TouchTracker _touches = new();
    /// <summary>Keys found in raylib's queue of presses this frame, by our key's number.</summary>
    readonly bool[] _queued = new bool[KeyCount];
    static readonly int KeyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;
    XRawClicks? _clicks;
    bool _clicksOpened;

    public void Read(InputState input, Letterbox box)
    {
        var mouse = GetMousePosition();
        ReadMouse(input, box.WindowToReference(mouse));
        ReadTouches(box, mouse);
        _touches.Apply(input);

        ReadKeys(input);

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
        // Indexed loops: a foreach over the read-only lists would make an enumerator every frame.
        var pairs = PadMap.Pairs;
        for (int i = 0; i < pairs.Count; i++) input.SetPad(pairs[i].Button, pad && IsGamepadButtonDown(Gamepad, pairs[i].Code));
        // The stick reads y upward, as the world does (raylib's axis grows downward).
        input.LeftStick = pad
            ? StickDeadZone.Apply(new Vector2(GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)))
            : Vector2.Zero;
    }

    /// <summary>The mouse as pointer 0. A click pressed and let go between two frames, which
    /// raylib's button state never shows, is counted on the display (<see cref="XRawClicks"/>) and
    /// reads as pressed and released in this frame, over the window only.</summary>
    void ReadMouse(InputState input, Vector2 position)
    {
        if (!_clicksOpened)
        {
            _clicks = XRawClicks.Open();
            _clicksOpened = true;
        }
        bool down = IsMouseButtonDown(MouseButton.Left);
        bool wasDown = WasDown(input);
        int clicks = _clicks?.TakeClicks() ?? 0;
        // A click whose press showed in an earlier frame ends now: it is no quick one.
        int unseen = clicks - (wasDown && !down ? 1 : 0);
        // Over the window, a click is the window's, as raylib's own button state is, focused or not.
        if (unseen > 0 && !down && !wasDown && IsCursorOnScreen())
            input.SetPointer(0, position, true);
        input.SetPointer(0, position, down);
    }

    static bool WasDown(InputState input)
    {
        var pointers = input.Pointers;
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Id == 0) return pointers[i].Down;
        return false;
    }

    public void Dispose() => _clicks?.Dispose();

    /// <summary>Keys as they are now, and the presses raylib queued since the last frame: a key
    /// pressed and let go between two frames reads as pressed and released in this one, and a key
    /// let go and pressed again between them as released and pressed again.</summary>
    void ReadKeys(InputState input)
    {
        int code;
        while ((code = GetKeyPressed()) != 0)
        {
            var queued = KeyMap.KeyOf(code);
            if (queued != Key.None) _queued[(int)queued] = true;
        }

        var byKey = KeyMap.ByKey;
        for (int i = 0; i < byKey.Count; i++)
        {
            var (key, codes) = byKey[i];
            bool down = false;
            foreach (var c in codes) down |= IsKeyDown(c);
            if (_queued[(int)key])
            {
                _queued[(int)key] = false;
                if (down == input.IsDown(key)) input.SetKey(key, !down);
            }
            input.SetKey(key, down);
        }
    }

    void ReadTouches(Letterbox box, Vector2 mouse)
    {
        int count = GetTouchPointCount();
        if (count == 1 && Vector2.Distance(GetTouchPosition(0), mouse) < MouseEchoDistance) return;
        for (int slot = 0; slot < count; slot++)
            _touches.Seen(TouchTracker.PointerId(GetTouchPointId(slot), slot), box.WindowToReference(GetTouchPosition(slot)));
    }
}
