using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>A window test that plays the game into a sound server of its own: skipped, with the
/// reason, where no window can open or PulseAudio is missing.</summary>
public sealed class SoundServerWindowFactAttribute : FactAttribute
{
    public SoundServerWindowFactAttribute()
    {
        var reason = WindowFactAttribute.ReasonNoWindow()
            ?? (PulseServer.WhyNot() is string why ? $"No sound server can be started: {why}." : null);
        if (reason != null) Skip = reason;
    }
}
