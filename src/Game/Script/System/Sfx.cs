using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The sound-effect surface: one play operation per effect. The clips and the audio source are
/// not wired yet, so each operation is empty for now; callers go through the <c>instance</c> slot
/// and work the same without sound.
/// </summary>
public sealed class Sfx : Singleton<Sfx>
{
    public void PlayJump() { }
    public void PlayLvUp() { }
    public void PlayPotion() { }
    public void PlayItem() { }
    public void PlayTeleport() { }
    public void PlaySuccess() { }
    public void PlayFail() { }
    public void PlaySlash1() { }
    public void PlaySlash2() { }
    public void PlaySlash3() { }
    public void PlaySlash4() { }
    public void PlaySkill5() { }
    public void PlaySkill6() { }
    public void PlaySkill7() { }
    public void PlaySkill8() { }
    public void PlaySkill9() { }
    public void PlayDemage0() { }
    public void PlayDemage1() { }
    public void PlayDemage2() { }
    public void PlayDie1() { }
}
