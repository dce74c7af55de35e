using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Gives the music and effect players their clips: at once when nothing makes them in the
/// background (they are made now if need be), else on the first frame after the background
/// synthesis has finished. The music sources exist from the start without clips, so a track
/// asked to play before its clip is there starts when the clip arrives.
/// </summary>
public sealed class SoundsArrival : Component
{
    static readonly GameSounds NoSounds = new(new Dictionary<string, SoundClip>(), new Dictionary<string, SoundClip>());

    public Bgm? bgm;
    public Sfx? sfx;
    /// <summary>The clips once they are made, null until then.</summary>
    public Func<GameSounds?>? whenMade;

    /// <summary>Gives the game's shared clips to <paramref name="bgm"/> and <paramref name="sfx"/>.</summary>
    public static void Give(Bgm bgm, Sfx sfx) =>
        Give(bgm, sfx, SharedSounds.IsDeferred ? SharedSounds.TakeIfReady : null);

    /// <param name="whenMade">Null: the clips are taken now. Else it is asked every frame and
    /// gives the clips once they are made (null until then).</param>
    public static void Give(Bgm bgm, Sfx sfx, Func<GameSounds?>? whenMade)
    {
        if (whenMade == null)
        {
            Hand(bgm, sfx, SharedSounds.Get());
            return;
        }
        bgm.BuildSources(NoSounds);
        bgm.Object.Add(new SoundsArrival { bgm = bgm, sfx = sfx, whenMade = whenMade });
    }

    protected override void Frame()
    {
        if (whenMade?.Invoke() is not { } sounds) return;
        if (bgm != null && sfx != null) Hand(bgm, sfx, sounds);
        Enabled = false;
    }

    static void Hand(Bgm bgm, Sfx sfx, GameSounds sounds)
    {
        bgm.BuildSources(sounds);
        sfx.UseSounds(sounds);
    }
}
