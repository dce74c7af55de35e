/*
 * Maps each effect name to the method that synthesises it. Render looks a name up in the Effects
 * table and calls its maker, while Build runs Render over all Names through SoundLibrary. Because
 * Build works in parallel, makers must not change shared state; the ones for movement and rewards
 * each create their own ClipBuilder and only read shared instruments.
 */
using EmberQuest.Engine;
using EmberQuest.Game.Audio;

namespace EmberQuest.Game;

/// <summary>The game's twenty sound effects, all synthesised, keyed by the names the
/// sound-effect player uses.</summary>
public static class EffectLibrary
{
    /// <summary>
    /// These strings serve as lookup key, dictionary key and clip name at once, so a changed value
    /// must also change wherever the text itself is used.
    /// </summary>
    public const string Jump = "jump";
    public const string LvUp = "lvUp";
    public const string Potion = "potion";
    public const string Item = "item";
    public const string Teleport = "teleport";
    public const string Success = "success";
    public const string Fail = "fail";
    public const string Slash1 = "slash1";
    public const string Slash2 = "slash2";
    public const string Slash3 = "slash3";
    public const string Slash4 = "slash4";
    public const string Skill5 = "skill5";
    public const string Skill6 = "skill6";
    public const string Skill7 = "skill7";
    public const string Skill8 = "skill8";
    public const string Skill9 = "skill9";
    public const string Damage0 = "damage0";
    public const string Damage1 = "damage1";
    public const string Damage2 = "damage2";
    public const string Die1 = "die1";

    /// <summary>
    /// Must stay above Names, because static initialisers run in textual order and Names would
    /// otherwise read a null table. The row order becomes the order of Names.
    /// </summary>
    static readonly (string Name, Func<string, SoundClip> Make)[] Effects =
    {
        (Jump, MovementEffects.Jump),
        (LvUp, RewardEffects.LevelUp),
        (Potion, RewardEffects.Potion),
        (Item, RewardEffects.Pickup),
        (Teleport, MovementEffects.Teleport),
        (Success, RewardEffects.Success),
        (Fail, RewardEffects.Fail),
        (Slash1, SwordEffects.Light),
        (Slash2, SwordEffects.Basic),
        (Slash3, SwordEffects.Medium),
        (Slash4, SwordEffects.Heavy),
        (Skill5, SkillEffects.Blaze),
        (Skill6, SkillEffects.Thunder),
        (Skill7, SkillEffects.Frost),
        (Skill8, SkillEffects.Gale),
        (Skill9, SkillEffects.Radiance),
        (Damage0, HitEffects.Glance),
        (Damage1, HitEffects.Hit),
        (Damage2, HitEffects.HeavyHit),
        (Die1, HitEffects.Death),
    };

    /// <summary>The effect names, in the order the sound-effect player declares its clips.</summary>
    public static IReadOnlyList<string> Names { get; } = Effects.Select(e => e.Name).ToArray();

    /// <summary>Synthesises one effect into a clip named after it.</summary>
    public static SoundClip Render(string name)
    {
        // The match is exact and case-sensitive, so "jump" is found and "Jump" is not; with
        // duplicate names the first row would win.
        foreach (var e in Effects)
            if (e.Name == name) return e.Make(name);
        // Unknown names end here, and so does null, as it equals no row's name.
        throw new ArgumentException($"No sound effect '{name}'.", nameof(name));
    }

    /// <summary>Synthesises every effect, in parallel, keyed by name.</summary>
    public static IReadOnlyDictionary<string, SoundClip> Build() => SoundLibrary.RenderAll(Names, Render);
}
