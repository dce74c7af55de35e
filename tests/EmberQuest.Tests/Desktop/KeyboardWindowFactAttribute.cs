using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>A window test that types on the X display: skipped, with the reason, where no window
/// can open or no keys can be sent (no XTEST extension, no libXtst).</summary>
public sealed class KeyboardWindowFactAttribute : FactAttribute
{
    public KeyboardWindowFactAttribute()
    {
        var reason = WindowFactAttribute.ReasonNoWindow()
            ?? (XKeyboard.WhyNot() is string why ? $"Keys cannot be sent to the window: {why}." : null);
        if (reason != null) Skip = reason;
    }
}
