using System.Globalization;
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.App.Scenario;

/// <summary>How a script shows a value: numbers and texts as they are, booleans as true/false, a label
/// as its text, an object as shown/hidden, a slider as VALUE/MAX, an image as its fill amount.</summary>
public static class ValueText
{
    public static string Of(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        float f => f.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        IFormattable n when value.GetType().IsPrimitive => n.ToString(null, CultureInfo.InvariantCulture),
        string s => s,
        UiLabel label => label.Text,
        UiSlider slider => $"{Of(slider.Value)}/{Of(slider.Maximum)}",
        UiImage image => Of(image.FillAmount),
        SceneObject o => o.IsAlive && o.ActiveInHierarchy ? "shown" : "hidden",
        Component c => c.IsAlive && c.Object.ActiveInHierarchy ? "shown" : "hidden",
        Vector3 v => $"({Of(v.X)}, {Of(v.Y)}, {Of(v.Z)})",
        Vector2 v => $"({Of(v.X)}, {Of(v.Y)})",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
