using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The combat templates: the nine skill objects ("Prefeb/Skill/Skill1" … "Skill9", tag
/// "Weapon" on the layer Weapon, a trigger box on the root, an animation played once that is
/// their lifetime, the flash a monster shows where they hit as an <see cref="ImpactEffect"/>),
/// the hit flashes ("Prefeb/Effect/Effect1" … "Effect9"), the two level-up
/// effects and the damage numbers. Pictures come from "Image/Skill/SkillN/…" and
/// "Image/Effect/…"; until they exist a plain stand-in (skills, flashes) or nothing
/// (level-up) is drawn, with the same timing. Clips are made at the first clone, so art
/// installed after the templates is still used. Skill objects and flashes are made by the
/// dozen in a fight, so their templates keep destroyed clones and hand them out again.
/// </summary>
public static class SkillTemplates
{
    public const string WeaponTag = "Weapon";
    public const string LevelUpPath = "Prefeb/Effect/LevelUp";
    public const string LevelUp2Path = "Prefeb/Effect/LevelUp2";

    const int SkillOrder = 55;
    const int BuffOrder = 45;
    const int EffectOrder = 60;
    const int LevelUpOrder = 62;
    const float FlashLength = 0.35f;
    /// <summary>Flashes of a kind made at its first use: a cut of four parts on every monster of a crowd.</summary>
    const int CrowdFlashes = 64;
    const float LevelUpLength = 1f;
    /// <summary>Pixels per unit of the painted stand-ins (they are tiny and blocky on purpose).</summary>
    const float StandInPixelsPerUnit = 8f;
    const string StandInRoot = "StandIn/";

    public static string SkillPath(int number) => $"Prefeb/Skill/Skill{number}";
    public static string EffectPath(int number) => $"Prefeb/Effect/Effect{number}";

    /// <summary>The flash of the player's basic attack.</summary>
    public const int WeaponImpact = 1;

    static readonly (float, float)[] FourCuts = { (0f, 0.2f), (0.25f, 0.45f), (0.5f, 0.7f), (0.75f, 0.95f) };

    /// <summary>The nine skill objects. Skill5 (the falling strike) plays longest; its box
    /// reaches down from where it is cast, 3.14 above the player, to the player's feet.</summary>
    public static readonly SkillLook[] Skills =
    {
        new(1, Impact: 3, 0.5f, new(2f, 1.4f), Vector2.Zero, SkillOrder, new(0.75f, 0.9f, 1f, 0.6f), () => new Skill1(),
            (0f, 0.4f), (0.5f, 0.9f)),
        new(2, Impact: 4, 0.6f, new(2.4f, 1.2f), Vector2.Zero, SkillOrder, new(0.6f, 0.8f, 1f, 0.6f), () => new Skill2()),
        new(3, Impact: 5, 0.6f, new(2.2f, 1.6f), Vector2.Zero, SkillOrder, new(0.9f, 0.95f, 1f, 0.6f), () => new Skill3(), FourCuts),
        new(4, Impact: 2, 0.5f, new(2.6f, 2f), Vector2.Zero, SkillOrder, new(1f, 0.85f, 0.4f, 0.6f), () => new Skill4(),
            (0.1f, 0.8f)),
        new(5, Impact: 6, 1.6f, new(4f, 7f), new(0f, -2.5f), SkillOrder, new(1f, 0.45f, 0.15f, 0.55f), () => new Skill5(),
            (0.35f, 0.5f), (0.55f, 0.7f), (0.75f, 0.9f)),
        new(6, Impact: null, 0.9f, new(1.2f, 1.6f), Vector2.Zero, BuffOrder, new(1f, 0.9f, 0.35f, 0.45f), () => new Skill6()),
        new(7, Impact: 2, 0.6f, new(2.6f, 1.6f), Vector2.Zero, SkillOrder, new(0.7f, 0.45f, 1f, 0.6f), () => new Skill7(), FourCuts),
        new(8, Impact: 8, 0.8f, new(3.2f, 1.8f), Vector2.Zero, SkillOrder, new(0.55f, 1f, 0.75f, 0.55f), () => new Skill8(), FourCuts),
        new(9, Impact: 9, 0.9f, new(5f, 2.6f), Vector2.Zero, SkillOrder, new(1f, 0.3f, 0.3f, 0.5f), () => new Skill9(),
            (0.2f, 0.9f)),
    };

    /// <summary>Stand-in tints of the nine hit flashes.</summary>
    static readonly Rgba[] FlashTints =
    {
        new(1f, 1f, 1f, 0.9f), new(1f, 0.85f, 0.4f, 0.9f), new(0.75f, 0.9f, 1f, 0.9f),
        new(0.6f, 0.8f, 1f, 0.9f), new(0.9f, 0.95f, 1f, 0.9f), new(1f, 0.5f, 0.2f, 0.9f),
        new(1f, 0.9f, 0.35f, 0.9f), new(0.55f, 1f, 0.75f, 0.9f), new(1f, 0.35f, 0.35f, 0.9f),
    };

    public static void Register(GameWorld world)
    {
        foreach (var look in Skills) RegisterSkill(world, look);
        for (int n = 1; n <= FlashTints.Length; n++) RegisterFlash(world, n);
        RegisterLevelUp(world, LevelUpPath, "Image/Effect/LevelUp");
        RegisterLevelUp(world, LevelUp2Path, "Image/Effect/LevelUp2");
        DamageNumberTemplates.Register(world);
    }

    // ------------------------------------------------------------ skill objects

    static void RegisterSkill(GameWorld world, SkillLook look)
    {
        AnimationStateTable? states = null;
        string? impact = look.Impact is { } flash ? EffectPath(flash) : null;
        world.Templates.Register(SkillPath(look.Number), () =>
        {
            states ??= AnimationStateTable.Single(SkillClip(world.Pictures, look));
            var o = new SceneObject { Tag = WeaponTag, Layer = GameLayers.Weapon };
            o.Add(new Sprite { Order = look.Order });
            o.Add(new Animator { States = states });
            bool onFromStart = look.HitParts.Length == 0 || look.HitParts[0].On <= 0f;
            o.Add(new BoxCollider { Size = look.Box, Offset = look.BoxOffset, IsTrigger = true, Enabled = onFromStart });
            o.Add(look.Create());
            if (impact != null) o.Add(new ImpactEffect { Path = impact });
            return o;
        }).KeepClones();
    }

    static AnimationClip SkillClip(PictureCatalog pictures, SkillLook look)
    {
        var frames = FrameClips.Run(pictures, $"Image/Skill/Skill{look.Number}");
        var standIn = frames.Count == 0 ? SkillStandIn(pictures, look) : null;
        var clip = FrameClips.Once($"Skill{look.Number}", frames, look.Length, standIn);
        foreach (var (on, off) in look.HitParts)
        {
            if (on > 0f) clip.At(on, a => SetHitArea(a, true));
            if (off < 1f) clip.At(off, a => SetHitArea(a, false));
        }
        return clip;
    }

    static void SetHitArea(Animator animator, bool on)
    {
        var box = animator.Object.Get<BoxCollider>();
        if (box != null) box.Enabled = on;
    }

    /// <summary>A soft oval the size of the skill's box.</summary>
    static Picture SkillStandIn(PictureCatalog pictures, SkillLook look)
    {
        string path = $"{StandInRoot}Skill{look.Number}";
        var existing = pictures.Find(path);
        if (existing != null) return existing;
        int w = Math.Max(2, (int)MathF.Round(look.Box.X * StandInPixelsPerUnit));
        int h = Math.Max(2, (int)MathF.Round(look.Box.Y * StandInPixelsPerUnit));
        var picture = pictures.Paint(path, w, h, c => c.Ellipse(w / 2f, h / 2f, w / 2f, h / 2f, look.StandIn),
            pixelsPerUnit: StandInPixelsPerUnit);
        // The box may sit off the object's centre (the falling strike's reaches down).
        picture.Pivot = new Vector2(0.5f - look.BoxOffset.X / look.Box.X, 0.5f - look.BoxOffset.Y / look.Box.Y);
        return picture;
    }

    // ------------------------------------------------------------ flashes and level-up

    static void RegisterFlash(GameWorld world, int number)
    {
        AnimationStateTable? states = null;
        world.Templates.Register(EffectPath(number), () =>
        {
            states ??= AnimationStateTable.Single(FrameClips.Once($"Effect{number}",
                FrameClips.Run(world.Pictures, $"Image/Effect/Effect{number}"), FlashLength, FlashStandIn(world.Pictures)));
            bool art = world.Pictures.Contains($"Image/Effect/Effect{number}/0");
            return Flash(states, EffectOrder, art ? Rgba.White : FlashTints[number - 1], new Effect());
        }).KeepClones(prepared: CrowdFlashes);
    }

    static void RegisterLevelUp(GameWorld world, string templatePath, string picturePath)
    {
        AnimationStateTable? states = null;
        world.Templates.Register(templatePath, () =>
        {
            if (states == null)
            {
                var frames = FrameClips.Run(world.Pictures, picturePath);
                if (frames.Count == 0) frames = FrameClips.Run(world.Pictures, "Image/Effect/LevelUp");
                states = AnimationStateTable.Single(FrameClips.Once("LevelUp", frames, LevelUpLength, null));
            }
            return Flash(states, LevelUpOrder, Rgba.White, new LvUpEffect());
        });
    }

    /// <summary>A sprite that plays its animation once and removes itself.</summary>
    static SceneObject Flash(AnimationStateTable states, int order, Rgba tint, Component remover)
    {
        var o = new SceneObject();
        o.Add(new Sprite { Order = order, Tint = tint });
        o.Add(new Animator { States = states });
        o.Add(remover);
        return o;
    }

    /// <summary>A small white burst, tinted per flash.</summary>
    static Picture FlashStandIn(PictureCatalog pictures)
    {
        const string path = StandInRoot + "Flash";
        const int size = 7;
        return pictures.Find(path) ?? pictures.Paint(path, size, size, c => c
            .Circle(size / 2f, size / 2f, size / 2f, new Rgba(1f, 1f, 1f, 0.45f))
            .Circle(size / 2f, size / 2f, size / 4f, Rgba.White), pixelsPerUnit: StandInPixelsPerUnit);
    }
}
