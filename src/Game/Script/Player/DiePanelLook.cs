using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The die panel's cards settle in as the panel appears: from a little smaller to their size,
/// eased, in a fifth of a second. It only shows; the death sequence decides when the panel opens.
/// </summary>
public sealed class DiePanelLook : Component
{
    public const float SettleSeconds = 0.2f;
    public const float StartScale = 0.86f;
    const int Cards = 2;

    float _time;

    protected override void Activated()
    {
        _time = 0f;
        Scale(StartScale);
    }

    protected override void Frame()
    {
        if (_time >= SettleSeconds) return;
        _time += Clock.FrameTime;
        float t = Math.Clamp(_time / SettleSeconds, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        Scale(StartScale + (1f - StartScale) * eased);
    }

    void Scale(float scale)
    {
        for (int i = 0; i < Cards && i < Object.ChildCount; i++)
            Object.GetChild(i).LocalScale = new Vector3(scale, scale, 1f);
    }
}
