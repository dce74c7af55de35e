using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Key bindings to and from the names the settings file keeps. Names that are not a
/// known action, key or pad button are skipped; an action the file does not name keeps its
/// default binding.</summary>
public static class BindingsText
{
    const char ChordJoin = '+';

    public static Dictionary<string, string[]> KeysOf(KeyBindings bindings) =>
        KeyBindings.Actions.ToDictionary(a => a.ToString(), a => bindings.KeysOf(a).Select(k => k.ToString()).ToArray());

    public static Dictionary<string, string[]> PadOf(KeyBindings bindings) =>
        KeyBindings.Actions.ToDictionary(a => a.ToString(), a => bindings.PadOf(a).Select(ChordText).ToArray());

    /// <summary>Sets the named actions' keys; returns how many names were skipped.</summary>
    public static int ApplyKeys(KeyBindings bindings, Dictionary<string, string[]>? keys)
    {
        if (keys == null) return 0;
        int skipped = 0;
        foreach (var (actionName, names) in keys)
        {
            if (!TryName(actionName, out ControlAction action) || names == null) { skipped++; continue; }
            var parsed = new List<Key>();
            foreach (var name in names)
            {
                if (TryName(name, out Key key) && key != Key.None) parsed.Add(key);
                else skipped++;
            }
            bindings.SetKeys(action, parsed.ToArray());
        }
        return skipped;
    }

    /// <summary>Sets the named actions' pad chords; returns how many names were skipped.</summary>
    public static int ApplyPad(KeyBindings bindings, Dictionary<string, string[]>? pad)
    {
        if (pad == null) return 0;
        int skipped = 0;
        foreach (var (actionName, names) in pad)
        {
            if (!TryName(actionName, out ControlAction action) || names == null) { skipped++; continue; }
            var parsed = new List<PadChord>();
            foreach (var name in names)
            {
                if (TryChord(name, out var chord)) parsed.Add(chord);
                else skipped++;
            }
            bindings.SetPad(action, parsed.ToArray());
        }
        return skipped;
    }

    public static string ChordText(PadChord chord) =>
        chord.With is { } with ? $"{chord.Button}{ChordJoin}{with}" : chord.Button.ToString();

    public static bool TryChord(string? text, out PadChord chord)
    {
        chord = default;
        if (string.IsNullOrEmpty(text)) return false;
        int join = text.IndexOf(ChordJoin);
        if (join < 0)
        {
            if (!TryName(text, out PadButton button)) return false;
            chord = new PadChord(button);
            return true;
        }
        if (!TryName(text[..join], out PadButton main) || !TryName(text[(join + 1)..], out PadButton with) || main == with) return false;
        chord = new PadChord(main, with);
        return true;
    }

    /// <summary>An enum member by its exact name; numbers ("5") are not names.</summary>
    static bool TryName<T>(string? name, out T value) where T : struct, Enum
    {
        value = default;
        return !string.IsNullOrEmpty(name) && char.IsAsciiLetter(name[0])
            && Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value);
    }
}
