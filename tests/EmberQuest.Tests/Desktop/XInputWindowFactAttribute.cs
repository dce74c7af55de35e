using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>A window test that sends real X input through xdotool: skipped, with the reason, where
/// no window can open or xdotool is missing.</summary>
public sealed class XInputWindowFactAttribute : FactAttribute
{
    public XInputWindowFactAttribute()
    {
        var reason = WindowFactAttribute.ReasonNoWindow()
            ?? (Xdotool.WhyNot() is string why ? $"No X input can be sent: {why}." : null);
        if (reason != null) Skip = reason;
    }
}
