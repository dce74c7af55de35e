using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Dims the view from the moment the hero falls: the shade fades in while the death pose plays
/// and keeps darkening a little as the die panel appears, then goes when the fall is over (the
/// hero's <c>die</c> is cleared by the return). It only shows; the death sequence keeps its own
/// timing.
/// </summary>
public sealed class DeathShade : Singleton<DeathShade>
{
    public const string DimName = "Dim";
    /// <summary>The shade's colour at its darkest.</summary>
    public static readonly Rgba Dim = new(0.04f, 0.02f, 0.05f, 0.78f);
    /// <summary>Seconds from the fall to the darkest shade (the panel appears at 1.5).</summary>
    public const float FadeSeconds = 1.9f;

    public UiImage? dim;
    PlayerMove? _fallen;
    float _time;

    /// <summary>Starts the shade for the hero who fell, where the world has one.</summary>
    public static void Fall(GameWorld world, PlayerMove hero)
    {
        if (world.Shared.Get<DeathShade>() is { IsAlive: true } shade) shade.Begin(hero);
    }

    public void Begin(PlayerMove hero)
    {
        _fallen = hero;
        _time = 0f;
        Show(0f);
    }

    /// <summary>The shade's opacity, as a share of its darkest, <paramref name="time"/> seconds
    /// after the fall: eased in, then held.</summary>
    public static float Share(float time)
    {
        float t = Math.Clamp(time / FadeSeconds, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    protected override void Frame()
    {
        if (_fallen == null) return;
        if (!_fallen.IsAlive || !_fallen.die)
        {
            _fallen = null;
            if (dim != null) dim.Object.SetActive(false);
            return;
        }
        _time += Clock.FrameTime;
        Show(Share(_time));
    }

    void Show(float share)
    {
        if (dim == null) return;
        dim.Object.SetActive(true);
        dim.Color = Dim.WithAlpha(Dim.A * share);
    }
}
