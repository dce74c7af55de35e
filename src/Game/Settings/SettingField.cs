using EmberQuest.Engine;
using System.Text.Json;

namespace EmberQuest.Game;

/// <summary>
/// One setting of the settings file: its name in the file, how its value is read from the
/// file's JSON (false when the value is not one the setting can take: the setting then keeps its
/// default) and how it is written. The kinds below cover the settings there are; a new setting
/// is one line of <see cref="DesktopSettingsFields.All"/>.
/// </summary>
public sealed record SettingField(string Name, Func<JsonElement, DesktopSettings, bool> Read, Action<Utf8JsonWriter, DesktopSettings> Write)
{
    /// <summary>A switch, kept as true or false.</summary>
    public static SettingField Flag(string name, Func<DesktopSettings, bool> get, Action<DesktopSettings, bool> set) => new(name,
        (json, s) =>
        {
            if (json.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            set(s, json.GetBoolean());
            return true;
        },
        (w, s) => w.WriteBoolean(name, get(s)));

    /// <summary>A number (a volume); any finite number is taken, the setting brings it into its range.</summary>
    public static SettingField Number(string name, Func<DesktopSettings, float> get, Action<DesktopSettings, float> set) => new(name,
        (json, s) =>
        {
            if (json.ValueKind != JsonValueKind.Number || !json.TryGetSingle(out float v) || !float.IsFinite(v)) return false;
            set(s, v);
            return true;
        },
        (w, s) => w.WriteNumber(name, get(s)));

    /// <summary>A whole number within <paramref name="min"/>..<paramref name="max"/> (a size, a position).</summary>
    public static SettingField Whole(string name, int min, int max, Func<DesktopSettings, int> get, Action<DesktopSettings, int> set) => new(name,
        (json, s) =>
        {
            if (json.ValueKind != JsonValueKind.Number || !json.TryGetInt32(out int v) || v < min || v > max) return false;
            set(s, v);
            return true;
        },
        (w, s) => w.WriteNumber(name, get(s)));

    /// <summary>A text of at most <paramref name="maxLength"/> characters, each one <paramref name="allowed"/>.</summary>
    public static SettingField Text(string name, int maxLength, Func<char, bool> allowed, Func<DesktopSettings, string> get, Action<DesktopSettings, string> set) => new(name,
        (json, s) =>
        {
            if (json.ValueKind != JsonValueKind.String || json.GetString() is not { } text || text.Length > maxLength || !text.All(allowed)) return false;
            set(s, text);
            return true;
        },
        (w, s) => w.WriteString(name, get(s)));

    /// <summary>Bindings by action name, as lists of names; the setter returns how many names it
    /// did not know (they are left out, the rest is kept).</summary>
    public static SettingField Bindings(string name, Func<DesktopSettings, Dictionary<string, string[]>> get, Func<DesktopSettings, Dictionary<string, string[]>, int> set) => new(name,
        (json, s) =>
        {
            if (json.ValueKind != JsonValueKind.Object) return false;
            var bindings = new Dictionary<string, string[]>(StringComparer.Ordinal);
            foreach (var action in json.EnumerateObject())
            {
                if (action.Value.ValueKind != JsonValueKind.Array) return false;
                var names = new List<string>();
                foreach (var item in action.Value.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.String) return false;
                    names.Add(item.GetString()!);
                }
                bindings[action.Name] = names.ToArray();
            }
            s.UnknownBindingNames += set(s, bindings);
            return true;
        },
        (w, s) =>
        {
            w.WriteStartObject(name);
            foreach (var (action, names) in get(s))
            {
                w.WriteStartArray(action);
                foreach (var n in names) w.WriteStringValue(n);
                w.WriteEndArray();
            }
            w.WriteEndObject();
        });

    /// <summary>One of an enumeration's named values, kept by its name ("Automatic").</summary>
    public static SettingField Choice<T>(string name, Func<DesktopSettings, T> get, Action<DesktopSettings, T> set) where T : struct, Enum => new(name,
        (json, s) =>
        {
            if (json.ValueKind != JsonValueKind.String || json.GetString() is not { } text
                || !Enum.TryParse<T>(text, out var value) || !Enum.IsDefined(value) || char.IsDigit(text[0])) return false;
            set(s, value);
            return true;
        },
        (w, s) => w.WriteString(name, get(s).ToString()));

    /// <summary>A window's place and size, <c>{ "x", "y", "width", "height" }</c> in screen pixels;
    /// written only once there is one.</summary>
    public static SettingField Placement(string name, Func<DesktopSettings, WindowPlacement?> get, Action<DesktopSettings, WindowPlacement> set) => new(name,
        (json, s) =>
        {
            if (ReadPlacement(json) is not { } placement) return false;
            set(s, placement);
            return true;
        },
        (w, s) =>
        {
            if (get(s) is not { } p) return;
            w.WriteStartObject(name);
            w.WriteNumber("x", p.X);
            w.WriteNumber("y", p.Y);
            w.WriteNumber("width", p.Width);
            w.WriteNumber("height", p.Height);
            w.WriteEndObject();
        });

    /// <summary>A placement from its JSON object; null when it is not one.</summary>
    public static WindowPlacement? ReadPlacement(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object) return null;
        int? Whole(string part) =>
            json.TryGetProperty(part, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : null;
        if (Whole("x") is not int x || Whole("y") is not int y || Whole("width") is not int width || Whole("height") is not int height) return null;
        return new WindowPlacement(x, y, width, height);
    }
}
