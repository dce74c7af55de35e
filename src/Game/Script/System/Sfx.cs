using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Plays the short sound effects: one audio source that plays any number of overlapping one-shot
/// clips, each through a named play operation. The hit and pickup sounds come after a random delay
/// of up to 0.11 s so that many at once sound spread out. Follows the record's <c>smute</c>.
/// </summary>
public sealed class Sfx : Singleton<Sfx>
{
    const float MaxDelay = 0.11f;
    /// <summary>Delayed plays going on at once in a fight on a crowd (each hit makes one).</summary>
    const int ExpectedDelayedPlays = 128;

    public AudioSource? myAudio;
    public Database? db;
    public SoundClip? jump, lvUp, potion, item, teleport, success, fail;
    public SoundClip? slash1, slash2, slash3, slash4;
    public SoundClip? skill5, skill6, skill7, skill8, skill9;
    public SoundClip? damage0, damage1, damage2, die1;

    protected override void Created()
    {
        World.KeepAcrossLoads(Object);
    }

    protected override void Started()
    {
        db = Database.Instance;
        myAudio ??= Get<AudioSource>();
    }

    protected override void Frame()
    {
        if (db == null || myAudio == null) return;
        if (db.smute == 1) Mute();
        else if (db.smute == 0) UnMute();
    }

    public void Mute() { if (myAudio != null) myAudio.Mute = true; }
    public void UnMute() { if (myAudio != null) myAudio.Mute = false; }

    void Play(SoundClip? clip) => myAudio?.PlayOneShot(clip);

    public void PlayJump() => Play(jump);
    public void PlayLvUp() => Play(lvUp);
    public void PlayPotion() => Play(potion);
    public void PlayItem() => StartRoutine(_delayed, item);
    public void PlayTeleport() => Play(teleport);
    public void PlaySuccess() => Play(success);
    public void PlayFail() => Play(fail);
    public void PlaySlash1() => Play(slash1);
    public void PlaySlash2() => Play(slash2);
    public void PlaySlash3() => Play(slash3);
    public void PlaySlash4() => Play(slash4);
    public void PlaySkill5() => Play(skill5);
    public void PlaySkill6() => Play(skill6);
    public void PlaySkill7() => Play(skill7);
    public void PlaySkill8() => Play(skill8);
    public void PlaySkill9() => Play(skill9);
    public void PlayDemage0() => StartRoutine(_delayed, damage0);
    public void PlayDemage1() => StartRoutine(_delayed, damage1);
    public void PlayDemage2() => StartRoutine(_delayed, damage2);
    public void PlayDie1() => Play(die1);

    // The four delayed plays (pickup, no-damage hit, hit, ancient hit) are runs of one routine,
    // started again for every hit without allocating.
    readonly DelayedPlay _delayed;

    public Sfx() => _delayed = new DelayedPlay(this);

    /// <summary>Waits a random moment of up to <see cref="MaxDelay"/>, then plays the clip it was given.</summary>
    sealed class DelayedPlay(Sfx sfx) : RoutineSteps(ExpectedDelayedPlays)
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = default;
            if (step == 0)
            {
                wait = Wait.Seconds(sfx.Random.Real(0f, MaxDelay));
                return true;
            }
            sfx.Play(run.Argument as SoundClip);
            return false;
        }
    }

    /// <summary>Gives the source and every clip its sound from the game's library.</summary>
    public void UseSounds(GameSounds sounds)
    {
        SoundClip? E(string name) => sounds.Effects.TryGetValue(name, out var c) ? c : null;
        jump = E("jump"); lvUp = E("lvUp"); potion = E("potion"); item = E("item"); teleport = E("teleport");
        success = E("success"); fail = E("fail");
        slash1 = E("slash1"); slash2 = E("slash2"); slash3 = E("slash3"); slash4 = E("slash4");
        skill5 = E("skill5"); skill6 = E("skill6"); skill7 = E("skill7"); skill8 = E("skill8"); skill9 = E("skill9");
        damage0 = E("damage0"); damage1 = E("damage1"); damage2 = E("damage2"); die1 = E("die1");
    }
}
