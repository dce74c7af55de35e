using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Which keys and gamepad buttons stand for each action. The table can be changed in code
/// (<see cref="SetKeys"/>, <see cref="SetPad"/>); the first key of an action is the one shown on
/// its button. A plain pad button gives way to a chord of the same button whose modifier is held.
/// The left stick always walks and climbs like the direction pad.
/// </summary>
public sealed class KeyBindings
{
    readonly Dictionary<ControlAction, Key[]> _keys = new();
    readonly Dictionary<ControlAction, PadChord[]> _pad = new();

    public static IReadOnlyList<ControlAction> Actions { get; } = Enum.GetValues<ControlAction>();

    /// <summary>The game's standard table (also written out in docs/CONTROLS.md).</summary>
    public static KeyBindings Default()
    {
        var b = new KeyBindings();
        b.SetKeys(ControlAction.Left, Key.A, Key.Left);
        b.SetKeys(ControlAction.Right, Key.D, Key.Right);
        b.SetKeys(ControlAction.Up, Key.W, Key.Up);
        b.SetKeys(ControlAction.Down, Key.S, Key.Down);
        b.SetKeys(ControlAction.Attack, Key.J, Key.LeftControl, Key.RightControl);
        b.SetKeys(ControlAction.Jump, Key.Space, Key.K);
        b.SetKeys(ControlAction.ForwardJump, Key.L);
        b.SetKeys(ControlAction.Talk, Key.E, Key.Enter);
        b.SetKeys(ControlAction.TeleportUp, Key.Q);
        b.SetKeys(ControlAction.TeleportDown, Key.R);
        b.SetKeys(ControlAction.Skill1, Key.D1);
        b.SetKeys(ControlAction.Skill2, Key.D2);
        b.SetKeys(ControlAction.Skill3, Key.D3);
        b.SetKeys(ControlAction.Skill4, Key.D4);
        b.SetKeys(ControlAction.Skill5, Key.D5);
        b.SetKeys(ControlAction.Skill6, Key.D6);
        b.SetKeys(ControlAction.Skill7, Key.D7);
        b.SetKeys(ControlAction.Skill8, Key.D8);
        b.SetKeys(ControlAction.HpPotion, Key.Z);
        b.SetKeys(ControlAction.MpPotion, Key.X);
        b.SetKeys(ControlAction.Help, Key.F1, Key.H);
        b.SetKeys(ControlAction.HideInterface, Key.F10);
        b.SetKeys(ControlAction.Screenshot, Key.F12);

        b.SetPad(ControlAction.Left, PadButton.DpadLeft);
        b.SetPad(ControlAction.Right, PadButton.DpadRight);
        b.SetPad(ControlAction.Up, PadButton.DpadUp);
        b.SetPad(ControlAction.Down, PadButton.DpadDown);
        b.SetPad(ControlAction.Jump, PadButton.South);
        b.SetPad(ControlAction.Attack, PadButton.West);
        b.SetPad(ControlAction.Talk, PadButton.North);
        b.SetPad(ControlAction.ForwardJump, PadButton.East);
        b.SetPad(ControlAction.TeleportUp, PadButton.LeftShoulder);
        b.SetPad(ControlAction.TeleportDown, PadButton.RightShoulder);
        b.SetPad(ControlAction.Skill1, new PadChord(PadButton.South, PadButton.LeftTrigger));
        b.SetPad(ControlAction.Skill2, new PadChord(PadButton.West, PadButton.LeftTrigger));
        b.SetPad(ControlAction.Skill3, new PadChord(PadButton.North, PadButton.LeftTrigger));
        b.SetPad(ControlAction.Skill4, new PadChord(PadButton.East, PadButton.LeftTrigger));
        b.SetPad(ControlAction.Skill5, new PadChord(PadButton.South, PadButton.RightTrigger));
        b.SetPad(ControlAction.Skill6, new PadChord(PadButton.West, PadButton.RightTrigger));
        b.SetPad(ControlAction.Skill7, new PadChord(PadButton.North, PadButton.RightTrigger));
        b.SetPad(ControlAction.Skill8, new PadChord(PadButton.East, PadButton.RightTrigger));
        b.SetPad(ControlAction.HpPotion, new PadChord(PadButton.LeftShoulder, PadButton.LeftTrigger),
            new PadChord(PadButton.LeftShoulder, PadButton.RightTrigger));
        b.SetPad(ControlAction.MpPotion, new PadChord(PadButton.RightShoulder, PadButton.LeftTrigger),
            new PadChord(PadButton.RightShoulder, PadButton.RightTrigger));
        b.SetPad(ControlAction.Help, PadButton.Select);
        return b;
    }

    public IReadOnlyList<Key> KeysOf(ControlAction action) => Keys(action);

    public IReadOnlyList<PadChord> PadOf(ControlAction action) => Chords(action);

    Key[] Keys(ControlAction action) => _keys.TryGetValue(action, out var k) ? k : [];

    PadChord[] Chords(ControlAction action) => _pad.TryGetValue(action, out var p) ? p : [];

    /// <summary>Binds the keys to the action, taking each of them away from any other action.</summary>
    public void SetKeys(ControlAction action, params Key[] keys)
    {
        foreach (var other in _keys.Keys.ToArray())
            if (other != action) _keys[other] = _keys[other].Where(k => Array.IndexOf(keys, k) < 0).ToArray();
        _keys[action] = keys.Distinct().ToArray();
    }

    /// <summary>Binds the pad chords to the action, taking each of them away from any other action.</summary>
    public void SetPad(ControlAction action, params PadChord[] chords)
    {
        foreach (var other in _pad.Keys.ToArray())
            if (other != action) _pad[other] = _pad[other].Where(c => Array.IndexOf(chords, c) < 0).ToArray();
        _pad[action] = chords.Distinct().ToArray();
    }

    /// <summary>The action a key stands for, if any.</summary>
    public ControlAction? ActionOf(Key key)
    {
        foreach (var (action, keys) in _keys)
            if (Array.IndexOf(keys, key) >= 0) return action;
        return null;
    }

    /// <summary>Whether one of the action's keys is held (or was tapped within this frame).</summary>
    public bool KeyHeld(ControlAction action, InputState input, out bool tapped)
    {
        tapped = false;
        bool held = false;
        foreach (var key in Keys(action))
        {
            held |= input.IsDown(key);
            tapped |= input.WasPressed(key);
        }
        return held;
    }

    /// <summary>Whether one of the action's pad chords is held.</summary>
    public bool PadHeld(ControlAction action, InputState input)
    {
        foreach (var chord in Chords(action))
            if (ChordHeld(chord, input)) return true;
        return false;
    }

    bool ChordHeld(PadChord chord, InputState input)
    {
        if (!input.IsDown(chord.Button)) return false;
        if (chord.With is { } with) return input.IsDown(with);
        // A plain button gives way while the modifier of one of its chords is held.
        foreach (var (_, chords) in _pad)
            foreach (var c in chords)
                if (c.Button == chord.Button && c.With is { } m && input.IsDown(m)) return false;
        return true;
    }
}
