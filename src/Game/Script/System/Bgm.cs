using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Plays the background music: one looping source per place, started and stopped by the scene
/// flow. Follows the record's <c>bmute</c>; a muted track keeps playing silently, so unmuting
/// resumes it where it has got to.
/// </summary>
public sealed class Bgm : Singleton<Bgm>
{
    public Database? db;
    public AudioSource? title, village, lobby, map1, map2, map3, map4, map5, boss1, ancient1, infinite;

    // The eleven sources in field order, gathered without allocating (this runs every frame).
    readonly AudioSource?[] _sources = new AudioSource?[11];

    AudioSource?[] Sources()
    {
        _sources[0] = title; _sources[1] = village; _sources[2] = lobby;
        _sources[3] = map1; _sources[4] = map2; _sources[5] = map3; _sources[6] = map4; _sources[7] = map5;
        _sources[8] = boss1; _sources[9] = ancient1; _sources[10] = infinite;
        return _sources;
    }

    protected override void Created()
    {
        World.KeepAcrossLoads(Object);
    }

    protected override void Started() => db = Database.instance;

    protected override void Frame()
    {
        if (db == null) return;
        if (db.bmute == 1) Mute();
        else if (db.bmute == 0) UnMute();
    }

    static void Start(AudioSource? s) => s?.Play();
    static void Halt(AudioSource? s) => s?.Stop();

    public void PlayTitle() => Start(title);
    public void StopTitle() => Halt(title);
    public void PlayVillage() => Start(village);
    public void StopVillage() => Halt(village);
    public void PlayLobby() => Start(lobby);
    public void StopLobby() => Halt(lobby);
    public void PlayMap1() => Start(map1);
    public void StopMap1() => Halt(map1);
    public void PlayMap2() => Start(map2);
    public void StopMap2() => Halt(map2);
    public void PlayMap3() => Start(map3);
    public void StopMap3() => Halt(map3);
    public void PlayMap4() => Start(map4);
    public void StopMap4() => Halt(map4);
    public void PlayMap5() => Start(map5);
    public void StopMap5() => Halt(map5);
    public void PlayBoss1() => Start(boss1);
    public void StopBoss1() => Halt(boss1);
    public void PlayAncient1() => Start(ancient1);
    public void StopAncient1() => Halt(ancient1);
    public void PlayInfinite() => Start(infinite);
    public void StopInfinite() => Halt(infinite);

    public void StopAllSound()
    {
        foreach (var s in Sources()) Halt(s);
    }

    public void Mute()
    {
        foreach (var s in Sources()) if (s != null) s.Mute = true;
    }

    public void UnMute()
    {
        foreach (var s in Sources()) if (s != null) s.Mute = false;
    }

    /// <summary>Makes one looping music source per track on this object, each with its clip;
    /// called again (the clips made later, in the background) it gives the existing sources
    /// their clips.</summary>
    public void BuildSources(GameSounds sounds)
    {
        AudioSource Track(AudioSource? existing, string name)
        {
            var source = existing ?? Object.Add(new AudioSource { Group = AudioGroup.Music, Loop = true });
            if (sounds.Music.TryGetValue(name, out var clip)) source.Clip = clip;
            return source;
        }
        title = Track(title, "title"); village = Track(village, "village"); lobby = Track(lobby, "lobby");
        map1 = Track(map1, "map1"); map2 = Track(map2, "map2"); map3 = Track(map3, "map3"); map4 = Track(map4, "map4"); map5 = Track(map5, "map5");
        boss1 = Track(boss1, "boss1"); ancient1 = Track(ancient1, "ancient1"); infinite = Track(infinite, "infinite");
    }
}
