using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// One loading screen of the family (<see cref="Loading1"/>, <see cref="Loading2"/>,
/// <see cref="Loading3"/>): places the owned pets near the arrival point, begins loading the target
/// scene in the background, recentres the joystick, hangs the player at the arrival point, and lets
/// the switch happen once the screen has shown for at least its delay.
/// </summary>
public abstract class LoadingScreen<TSelf> : Singleton<TSelf> where TSelf : LoadingScreen<TSelf>
{
    /// <summary>What differs between the members: target, arrival point, pet base x, delay.</summary>
    protected abstract LoadingTarget Target { get; }

    public UiSlider? slider;
    public bool IsDone;
    public float fTime;
    public SceneLoad? async_operation;

    protected override void Started()
    {
        var target = Target;
        PlacePets(target.PetBaseX);
        StartRoutine(LoadScene(target.Scene));
        JoyStick.instance?.DragEnd();
        var player = World.Find("Player(Clone)");
        if (player != null)
        {
            player.LocalPosition = target.Arrival;
            if (player.Get<RigidBody>() is { } body) body.Lock = BodyLock.HeightAndRotation;
        }
    }

    void PlacePets(float baseX)
    {
        var db = Database.Instance;
        if (db == null) return;
        PlacePet(db.Pet1, "Pet1(Clone)", baseX);
        PlacePet(db.Pet2, "Pet2(Clone)", baseX);
        PlacePet(db.Pet3, "Pet3(Clone)", baseX);
    }

    void PlacePet(int owned, string name, float baseX)
    {
        if (owned != 1) return;
        var pet = World.Find(name);
        if (pet == null) return;
        int b = Random.Whole(-1, 1);
        int c = Random.Whole(0, 2);
        pet.LocalPosition = new Vector3(b + baseX, c - LoadingTarget.ArrivalHeight, 0f);
    }

    IEnumerator<Wait> LoadScene(string scene)
    {
        async_operation = World.Scenes.LoadInBackground(scene);
        if (async_operation != null) async_operation.AllowActivation = false;
        if (IsDone) yield break;
        IsDone = true;
        while (async_operation != null && async_operation.Progress < 0.9f)
        {
            if (slider != null) slider.Value = async_operation.Progress;
            yield return Wait.NextFrame;
        }
    }

    protected override void Frame()
    {
        fTime += Clock.FrameTime;
        if (slider != null) slider.Value = fTime;
        if (fTime >= Target.Delay && async_operation != null) async_operation.AllowActivation = true;
    }
}

/// <summary>Where a loading screen leads and how it arrives.</summary>
public sealed record LoadingTarget(string Scene, Vector3 Arrival, float PetBaseX, float Delay)
{
    /// <summary>The height of every arrival point, negated (the places' floors are level with it).</summary>
    public const float ArrivalHeight = 8.691557f;
}
