using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A short shake of the view on a critical hit and on a boss's hits, on the camera's object. It
/// moves only what is drawn (<see cref="Camera.Shake"/>), never the camera's place, so following
/// the player is not disturbed; and it draws nothing from the game's random numbers. The
/// settings' "Screen shake" switch turns it off.
/// </summary>
public sealed class CameraShake : Singleton<CameraShake>
{
    /// <summary>How far the view moves at first, in world units (about 5 and 4 pixels).</summary>
    public const float CriticalStrength = 0.07f, BossStrength = 0.055f;
    /// <summary>Seconds a shake lasts, dying away.</summary>
    public const float Duration = 0.16f;
    // Two unrelated rates, so that the path wanders rather than draws a line.
    const float RateX = 83f, RateY = 61f;

    public Camera? camera;
    public float strength;
    float _left;
    float _time;

    protected override void Created() => camera ??= Get<Camera>();

    /// <summary>Shakes the world's view, when the world has a camera shake and the player wants it.</summary>
    public static void Kick(GameWorld world, float amount)
    {
        if (world.Shared.Get<CameraShake>() is { IsAlive: true } shake) shake.Kick(amount);
    }

    public void Kick(float amount)
    {
        if (!Wanted) return;
        // Hits in quick succession (a skill on a boss) make pulses, not a constant trembling: a
        // kick no stronger than a shake still in its first half is let go.
        if (_left > Duration / 2f && amount <= strength) return;
        // Otherwise it restarts the shake at the stronger of the two.
        strength = MathF.Max(amount, _left > 0f ? strength * _left / Duration : 0f);
        _left = Duration;
    }

    /// <summary>The settings' switch (on where there are no settings).</summary>
    bool Wanted => Settings?.ScreenShake ?? true;

    // Looked for once (and again only if the one found is gone), not at every hit.
    DesktopSettings? _settings;
    bool _lookedForSettings;

    DesktopSettings? Settings
    {
        get
        {
            if (_settings is { IsAlive: true }) return _settings;
            if (_lookedForSettings && _settings == null) return null;
            _lookedForSettings = true;
            _settings = LiveInstance.Of<DesktopSettings>(World) ?? World.FindActive<DesktopSettings>();
            return _settings;
        }
    }

    /// <summary>True while the view is moved.</summary>
    public bool Shaking => _left > 0f;

    protected override void Frame()
    {
        if (_left <= 0f || camera == null) return;
        float dt = Clock.FrameTime;
        _left -= dt;
        _time += dt;
        if (_left <= 0f || !Wanted)
        {
            _left = 0f;
            camera.Shake = Vector2.Zero;
            return;
        }
        float reach = strength * _left / Duration;
        camera.Shake = new Vector2(reach * MathF.Sin(_time * RateX), reach * MathF.Cos(_time * RateY));
    }

    protected override void Deactivated()
    {
        _left = 0f;
        if (camera != null) camera.Shake = Vector2.Zero;
    }
}
