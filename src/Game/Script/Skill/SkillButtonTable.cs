using System.Numerics;

namespace EmberQuest.Game;

/// <summary>
/// The eight skill buttons, one row each, over the skill manager's fields <c>skillButton1</c> …
/// <c>skillButton8</c> and its templates <c>skill1</c> … <c>skill9</c>: who may cast (a level range,
/// an MP cost, standing on ground), what is cloned where, the cast pose, the cooldown and whether
/// the buff shortens it. Button 1 tries its first cast, then its second.
/// </summary>
public static class SkillButtonTable
{
    // Cooldowns in seconds, before the buff shortens them.
    const float Cooldown1 = 0.8f;
    const float Cooldown1Upgraded = 1.3f;
    const float Cooldown2 = 0.7f;
    const float Cooldown3 = 2f;
    const float Cooldown4 = 0.9f;
    const float Cooldown5 = 30f;
    const float Cooldown7 = 10f;
    const float Cooldown8 = 2f;

    const int Upgrade = SkillManager.UpgradeLevel;
    const int NoTop = int.MaxValue;

    public static readonly IReadOnlyList<SkillButtonRow> Rows =
    [
        new(m => ref m.skillButton1,
            [
                new(7, Upgrade - 1, 4, m => m.skill1, CastParent.Manager,
                    new(1.4f, 0f), new(-1.4f, 0f), CastMirror.Never, false, CastAnimation.Animation1),
                new(Upgrade, NoTop, 70, m => m.skill7, CastParent.Manager,
                    new(1.4f, 0f), new(-1.4f, 0f), CastMirror.FacingRight, false, CastAnimation.Animation1),
            ],
            Cooldown1, BuffShortens: true) { UpgradedCooldown = Cooldown1Upgraded },
        new(m => ref m.skillButton2,
            [new(20, NoTop, 5, m => m.skill2, CastParent.Manager,
                new(1.7f, 0f), new(-1.7f, 0f), CastMirror.FacingLeft, true, CastAnimation.Animation2)],
            Cooldown2, BuffShortens: true),
        new(m => ref m.skillButton3,
            [new(25, NoTop, 18, m => m.skill3, CastParent.Player,
                new(1f, 0f), new(-1f, 0f), CastMirror.Never, false, CastAnimation.Animation1)],
            Cooldown3, BuffShortens: true),
        new(m => ref m.skillButton4,
            [new(30, NoTop, 30, m => m.skill4, CastParent.Player,
                new(0f, 1f), new(0f, 1f), CastMirror.Never, false, CastAnimation.Animation1) { Tilt = (-30f, 30f) }],
            Cooldown4, BuffShortens: true),
        new(m => ref m.skillButton5,
            [new(45, NoTop, 150, m => m.skill5, CastParent.Manager,
                new(0f, 3.14f), new(0f, 3.14f), CastMirror.Never, false, CastAnimation.Animation1)],
            Cooldown5, BuffShortens: false),
        new(m => ref m.skillButton6,
            [new(40, NoTop, 50, m => m.skill6, CastParent.Player,
                new(-0.89f, 0.32f), new(0.89f, 0.32f), CastMirror.Always, false, CastAnimation.None)],
            Cooldown: null, BuffShortens: false),
        new(m => ref m.skillButton7,
            [new(85, NoTop, 150, m => m.skill9, CastParent.Player,
                Vector2.Zero, Vector2.Zero, CastMirror.Never, true, CastAnimation.Animation1)],
            Cooldown7, BuffShortens: true),
        new(m => ref m.skillButton8,
            [new(70, NoTop, 85, m => m.skill8, CastParent.Player,
                Vector2.Zero, Vector2.Zero, CastMirror.Never, true, CastAnimation.Animation1)],
            Cooldown8, BuffShortens: true),
    ];

    /// <summary>The number of the button whose cast is the buff.</summary>
    public static int BuffButton { get; } = 1 + Rows.ToList().FindIndex(row => row.CastsBuff);

    /// <summary>The row of button 1 to 8, or null for another number.</summary>
    public static SkillButtonRow? Row(int number) => number >= 1 && number <= Rows.Count ? Rows[number - 1] : null;
}
