using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Turns the registered frames ("{path}/0", "/1", … until the first missing one) into animation
/// clips with the game's timings, so that characters and effects only need their animator rules.
/// Clips that loop: idle, walk, climb, pet hover, portal, villager; clips played once (holding
/// their last frame): jump, attacks, cast, hit, death, skills, flashes, level-up. The basic
/// swings last 0.4 s (the attack routine waits 0.5 s); the blade crosses the front between 0.25
/// and 0.75 of the clip.
/// </summary>
public static class GameClips
{
    const float IdleFrame = 0.18f;
    const float WalkFrame = 0.1f;
    const float ClimbFrame = 0.16f;
    const float SwingFrame = 0.1f;
    const float CastFrame = 0.1f;
    const float DieFrame = 0.15f;
    const float MonsterIdleFrame = 0.2f;
    const float MonsterWalkFrame = 0.14f;
    const float HitHold = 0.2f;
    const float BossIdleFrame = 0.24f;
    const float BossWalkFrame = 0.18f;
    const float PetFrame = 0.12f;
    const float SkillFrame = 0.07f;
    const float FlashFrame = 0.05f;
    const float LevelUpFrame = 0.09f;
    const float PortalFrame = 0.1f;
    const float VillagerFrame = 0.35f;
    const float VillagerBlink = 0.12f;

    /// <summary>"Idle", "Walk", "Jump", "Climb", "Attack1", "Attack4", "Cast" and "Die".</summary>
    public static ClipSet Player(PictureCatalog pictures)
    {
        var set = new ClipSet();
        set.Add(Frames(pictures, $"{PlayerArt.Root}/Idle", "Idle", IdleFrame, loop: true));
        set.Add(Frames(pictures, $"{PlayerArt.Root}/Walk", "Walk", WalkFrame, loop: true));
        set.Add(Frames(pictures, $"{PlayerArt.Root}/Jump", "Jump", 1f, loop: false));
        set.Add(Frames(pictures, $"{PlayerArt.Root}/Climb", "Climb", ClimbFrame, loop: true));
        set.Add(Frames(pictures, $"{PlayerArt.Root}/Attack1", "Attack1", SwingFrame, loop: false));
        set.Add(Frames(pictures, $"{PlayerArt.Root}/Attack4", "Attack4", SwingFrame, loop: false));
        set.Add(Frames(pictures, $"{PlayerArt.Root}/Cast", "Cast", CastFrame, loop: false));
        set.Add(Frames(pictures, $"{PlayerArt.Root}/Die", "Die", DieFrame, loop: false));
        return set;
    }

    /// <summary>A monster kind ("Slime", …, "Shade", "Ancient", "Dummy"): "Idle", "Walk", "Hit", "Die".</summary>
    public static ClipSet Monster(PictureCatalog pictures, string kind)
    {
        string root = $"{MonsterArt.Root}/{kind}";
        var set = new ClipSet();
        set.Add(Frames(pictures, $"{root}/Idle", "Idle", MonsterIdleFrame, loop: true));
        set.Add(Frames(pictures, $"{root}/Walk", "Walk", MonsterWalkFrame, loop: true));
        set.Add(Frames(pictures, $"{root}/Hit", "Hit", HitHold, loop: false));
        set.Add(Frames(pictures, $"{root}/Die", "Die", DieFrame, loop: false));
        return set;
    }

    /// <summary>The field monster kind of a hunting map (1 to 11).</summary>
    public static string MonsterKindOfMap(int map) => MonsterLooks.Field[Math.Clamp(map, 1, MonsterLooks.Field.Count) - 1].Name;

    /// <summary>Boss 1 to 11: "Idle", "Walk", "Die".</summary>
    public static ClipSet Boss(PictureCatalog pictures, int number)
    {
        string root = $"{BossArt.Root}/{number}";
        var set = new ClipSet();
        set.Add(Frames(pictures, $"{root}/Idle", "Idle", BossIdleFrame, loop: true));
        set.Add(Frames(pictures, $"{root}/Walk", "Walk", BossWalkFrame, loop: true));
        set.Add(Frames(pictures, $"{root}/Die", "Die", 1f, loop: false));
        return set;
    }

    /// <summary>A pet's hover ("Pet1" to "Pet3"), looping.</summary>
    public static AnimationClip Pet(PictureCatalog pictures, string pet) => Frames(pictures, $"{PetArt.Root}/{pet}", pet, PetFrame, loop: true);

    /// <summary>Skill 1 to 9, played once; the object removes itself when it ends.</summary>
    public static AnimationClip Skill(PictureCatalog pictures, int number) =>
        Frames(pictures, $"{SkillArt.Root}/Skill{number}", $"Skill{number}", SkillFrame, loop: false);

    /// <summary>Hit flash 1 to 9, played once.</summary>
    public static AnimationClip Flash(PictureCatalog pictures, int number) =>
        Frames(pictures, $"{FlashArt.Root}/Effect{number}", $"Effect{number}", FlashFrame, loop: false);

    /// <summary>"LevelUp" (the rising ring) or "LevelUp2" (the banner), played once.</summary>
    public static AnimationClip LevelUp(PictureCatalog pictures, string which = "LevelUp") =>
        Frames(pictures, $"Image/Effect/{which}", which, LevelUpFrame, loop: false);

    public static AnimationClip Portal(PictureCatalog pictures) => Frames(pictures, PortalArt.Root, "Portal", PortalFrame, loop: true);

    /// <summary>A villager's idle: a long breath and a quick blink.</summary>
    public static AnimationClip Villager(PictureCatalog pictures, string name)
    {
        var clip = new AnimationClip(name, loop: true);
        var frames = Collect(pictures, $"{VillagerArt.Root}/{name}");
        for (int i = 0; i < frames.Count; i++) clip.AddFrame(frames[i], i == frames.Count - 1 ? VillagerBlink : VillagerFrame);
        return clip;
    }

    /// <summary>A clip of the frames under a path, each shown for the same time.</summary>
    public static AnimationClip Frames(PictureCatalog pictures, string path, string name, float secondsEach, bool loop) =>
        new AnimationClip(name, loop).AddFrames(secondsEach, Collect(pictures, path).ToArray());

    /// <summary>"{path}/0", "{path}/1", … up to the first missing frame.</summary>
    public static List<Picture> Collect(PictureCatalog pictures, string path)
    {
        var frames = new List<Picture>();
        for (int i = 0; pictures.Find($"{path}/{i}") is { } frame; i++) frames.Add(frame);
        return frames;
    }
}
