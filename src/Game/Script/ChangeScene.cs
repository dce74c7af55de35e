using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The plain title controller: shows the title panel, plays the title track and leaves for
/// the village without any of the record, pet, tutorial or banner work of <see cref="GameManager"/>.</summary>
public sealed class ChangeScene : Component
{
    public SceneObject? main;

    protected override void Created() => main?.SetActive(true);

    protected override void Started()
    {
        Bgm.Instance?.title?.Play();
        World.Device.KeepAwake = true;
    }

    public void SceneChange()
    {
        var bgm = Bgm.Instance;
        bgm?.StopAllSound();
        bgm?.village?.Play();
        World.Scenes.Load(LoadingScenes.ToVillage);
    }
}
