using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The dash of button 2. During the first half of its animation it carries the player forward
/// (moving the player's object directly, not through the body) and keeps the player unhurt
/// until the animation has played once; then it hides and lingers until 1.3 plays.
/// </summary>
public sealed class Skill2 : SkillObject
{
    /// <summary>Units per second of the dash.</summary>
    public const float DashSpeed = 10f;
    const float DashEnds = 0.5f;
    const float Shown = 1f;
    const float Lingers = 1.3f;

    Player? _player;
    Body? _body;
    Sprite? _sprite;

    public Skill2() : base(new SkillSound(s => s.PlaySlash1(), 2, 0.1f)) { }

    protected override void Started()
    {
        base.Started();
        _player = Player.Instance;
        _body = Body.Instance;
        _sprite = Get<Sprite>();
    }

    protected override void Frame()
    {
        if (animator == null) return;
        float played = animator.NormalizedTime;
        if (played < DashEnds)
        {
            if (_body != null) _body.isUnBeatTime = true;
            if (_player is { IsAlive: true })
            {
                var playerObject = _player.Object;
                float direction = playerObject.LocalScale.X == -1f ? -1f : 1f;
                playerObject.Position += new Vector3(direction * DashSpeed * Clock.FrameTime, 0f, 0f);
            }
        }
        if (played >= Shown)
        {
            if (_body != null) _body.isUnBeatTime = false;
            if (_sprite != null) _sprite.Visible = false;
        }
        if (played >= Lingers) Object.Destroy();
    }
}
