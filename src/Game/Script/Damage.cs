using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The floating number above whoever was hit, monster or player. It reads the damage from its
/// parent when it starts (the player's body under the player, else the monster it sits on, of
/// whatever kind; over anything else the label keeps the template's number), then every physics
/// step rises, fades (each step takes one more from the opacity than the step before) and removes
/// itself after 23 steps. Under the player it keeps a readable facing as the player turns.
/// </summary>
public sealed class Damage : Component
{
    const float SideSpread = 0.2f;
    const float Height = 0.7f;
    const float ExtraHeight = 0.1f;
    /// <summary>Units per second the number rises.</summary>
    const float RiseSpeed = 1.5f;
    const float BossScale = 0.033f;
    const float PlayerNumberScale = 0.1f;
    const string BossTag = "BMonster";
    const string PlayerTag = "Player";

    public UiLabel? damageText;
    public int count = 255;
    public int x;
    public Player? player;
    public Body? body;
    /// <summary>The monster it sits on, any kind of the family; null over anything else.</summary>
    public MonsterBase? monster;

    protected override void Started()
    {
        player = Player.Instance;
        body = Body.Instance;
        damageText = Object.ChildCount > 0 && Object.GetChild(0).ChildCount > 0
            ? Object.GetChild(0).GetChild(0).Get<UiLabel>()
            : null;

        var parent = Object.Parent;
        float r1 = Random.Real(-SideSpread, SideSpread);
        float r2 = Random.Real(0f, ExtraHeight);
        Object.LocalPosition = new Vector3(r1, Height + r2, 0f);
        if (parent?.Tag == BossTag)
        {
            float parentScale = parent.LocalScale.X;
            Object.LocalPosition = new Vector3(0f, parentScale == 0f ? Height : Height / parentScale, 0f);
        }
        monster = parent?.Get<MonsterBase>();

        int? shown = parent == null ? null : ShownValue(parent);
        if (shown is { } value && damageText != null) damageText.SetNumber(value);
        if (parent?.Tag == BossTag) Object.LocalScale = new Vector3(BossScale, BossScale, 1f);
    }

    int? ShownValue(SceneObject parent) => parent.Tag == PlayerTag ? body?.damage : monster?.damage;

    protected override void PhysicsStep()
    {
        var place = Object.LocalPosition;
        Object.LocalPosition = place with { Y = place.Y + RiseSpeed * Clock.DeltaTime };
        if (damageText != null) damageText.Color = Rgba.White.WithAlpha(count / 255f);

        if (x < count)
        {
            x += 1;
            count -= x;
        }
        else Object.Destroy();

        if (Object.Parent?.Tag == PlayerTag && player is { IsAlive: true })
        {
            float facing = player.Object.LocalScale.X;
            float height = Object.LocalScale.Y;
            if (facing == -1f) Object.LocalScale = new Vector3(-PlayerNumberScale, height, 1f);
            else if (facing == 1f) Object.LocalScale = new Vector3(PlayerNumberScale, height, 1f);
        }
    }
}
