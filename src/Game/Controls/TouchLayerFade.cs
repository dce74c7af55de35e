using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Shows or fades out each part of the touch layer (the joystick, the direction pad, the potion,
/// action and skill buttons) as <see cref="InputMode"/> decides, and the action bar the other way.
/// A part fades through its own <see cref="UiGroup"/> within <see cref="FadeTime"/> seconds of real
/// time and stays as it was: the keys and pad still press its buttons, a press on it still lands
/// (and brings the touch controls back), and its cooldowns, locks and shown or hidden parts go on
/// changing as before. The action bar lies over the touch controls and takes presses only while shown.
/// In the touch layout only the chosen movement control shows, and a locked skill button or a
/// teleport button that lies over a sign or a portal steps out of its way; a part left out takes
/// no press.
/// </summary>
public sealed class TouchLayerFade : Component
{
    public const float FadeTime = 0.25f;
    /// <summary>Frames between two looks at where the signs and portals are.</summary>
    const int LandmarkInterval = 6;

    public InputMode? mode;
    public UiGroup? actionBar;

    readonly List<(UiGroup Group, TouchPart Part)> _parts = new();
    readonly List<RectF> _landmarks = new();
    readonly Landmarks _finder = new();
    int _sinceLandmarks = LandmarkInterval;

    public enum TouchPart
    {
        Other,
        Joystick,
        DirectionPad,
        Skill,
        Teleport,
    }

    /// <summary>Puts a part of the touch layer under the fade.</summary>
    public void Add(SceneObject part, TouchPart kind) =>
        _parts.Add((part.Get<UiGroup>() ?? part.Add<UiGroup>(), kind));

    // The first layout shows at once; changes fade.
    protected override void Started() => Step(snap: true);

    protected override void Frame() => Step(snap: false);

    void Step(bool snap)
    {
        bool touch = mode?.TouchShown ?? true;
        float step = snap ? 1f : World.Clock.UnscaledFrameTime / FadeTime;
        if (touch && ++_sinceLandmarks >= LandmarkInterval)
        {
            _sinceLandmarks = 0;
            _finder.ScreenRects(World, _landmarks);
        }

        foreach (var (group, part) in _parts)
        {
            bool inLayout = Shows(group.Object, part);
            Fade(group, touch && inLayout, step);
            // A faded control still takes a press (which brings the touch controls back).
            group.TakesPointer = inLayout;
        }
        if (actionBar != null)
        {
            Fade(actionBar, !touch, step);
            actionBar.TakesPointer = !touch;
        }
    }

    static void Fade(UiGroup group, bool show, float step)
    {
        float target = show ? 1f : 0f;
        group.Alpha = group.Alpha < target ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
    }

    bool Shows(SceneObject obj, TouchPart part) => part switch
    {
        TouchPart.Joystick => mode?.movement != MovementControl.DirectionPad,
        TouchPart.DirectionPad => mode?.movement == MovementControl.DirectionPad,
        TouchPart.Skill => !Locked(obj) || !OverLandmark(obj),
        TouchPart.Teleport => !OverLandmark(obj),
        _ => true,
    };

    /// <summary>The skill button's lock cover is shown.</summary>
    static bool Locked(SceneObject button) => button.Get<SkillButtonParts>() is { Locked: true };

    bool OverLandmark(SceneObject obj)
    {
        if (_landmarks.Count == 0 || obj.Get<UiRect>() is not { } rect) return false;
        RectF r = rect.ScreenRect;
        foreach (var mark in _landmarks)
            if (Landmarks.Overlaps(r, mark)) return true;
        return false;
    }
}
