namespace EmberQuest.Engine;

/// <summary>One call a <see cref="RecordingRenderer"/> received. Fields that a kind of call does
/// not have stay at their defaults: <see cref="Dest"/> is the target (the clip area for
/// <see cref="DrawCallKind.PushClip"/>; for text, its position with the measured width and the size
/// as height), <see cref="Thickness"/> an outline's thickness.</summary>
public readonly record struct DrawCall(
    DrawCallKind Kind,
    RectF Dest,
    Rgba Color,
    Picture? Picture = null,
    RectF Source = default,
    float Rotation = 0f,
    bool FlipX = false,
    bool FlipY = false,
    string? Text = null,
    float Thickness = 0f);
