using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The player and camera templates. The player ("Prefeb/Player"): tagged "Player" on the Player
/// layer, with its stats, movement, a dynamic body, its own trigger, an animator and a sprite;
/// children "Body" (hurt area), "Foot" (the solid feet), "Head" (one-way platforms),
/// "PlatformDetect" (teleport probe), "Weapon" (basic-attack area, off until a swing), "Aura"
/// (drawn behind the player) and "LevelUp" (where the second level-up effect sits). The camera
/// ("Prefeb/PlayerCamera"): a 10-unit-tall view that follows the player.
/// </summary>
public static class PlayerTemplates
{
    public const string PlayerPath = "Prefeb/Player";
    public const string CameraPath = "Prefeb/PlayerCamera";
    public const string PlayerDamageNumberPath = "Prefeb/Damage/PlayerDamageNumber";

    /// <summary>With the world's standard gravity (−7.3575) times <see cref="GravityScale"/>, the
    /// jump impulse of 5 rises about 2.0 units: enough to jump up through a platform 1.8 above
    /// the one underfoot. A knock-back of 3 lifts 0.74.</summary>
    public const float Mass = 1f;
    public const float GravityScale = 0.83f;
    public const float CameraViewHeight = 10f;
    public const int PlayerOrder = 50;
    const int AuraOrder = PlayerOrder - 1;
    /// <summary>The aura's pictures stand on their ground line: put it at the soles.</summary>
    static readonly System.Numerics.Vector3 AuraPlace = new(0f, -PlayerShape.FeetBelowRoot, 0f);
    const string WeaponTag = "Weapon";
    static readonly Rgba Sky = new(0.45f, 0.7f, 0.95f);

    public static void Register(GameWorld world)
    {
        world.Templates.Register(PlayerPath, () => BuildPlayer(world));
        world.Templates.Register(CameraPath, BuildCamera);
    }

    public static SceneObject BuildPlayer(GameWorld world)
    {
        var pictures = world.Pictures;
        var root = new SceneObject("Player") { Tag = "Player", Layer = GameLayers.Player };
        root.Add<Player>();
        root.Add<PlayerMove>();
        root.Add(new RigidBody { Kind = BodyKind.Dynamic, Mass = Mass, GravityScale = GravityScale });
        root.Add(new BoxCollider { Size = PlayerShape.OwnBox, IsTrigger = true });
        root.Add(new Animator { States = PlayerClips.States(pictures) });
        root.Add(new Sprite { Picture = PlayerClips.FirstPicture(pictures), Order = PlayerOrder });

        var body = Child(root, "Body", GameLayers.Player);
        body.Add(new BoxCollider { Size = PlayerShape.BodyBox, IsTrigger = true });
        body.Add(new Body { damageNum = world.Templates.Find(PlayerDamageNumberPath) });

        var foot = Child(root, "Foot", GameLayers.PlayerFoot, PlayerShape.FootPlace);
        foot.Add(new BoxCollider { Size = PlayerShape.FootBox });
        var feet = foot.Add<Foot>();

        var head = Child(root, "Head", GameLayers.PlayerHead, PlayerShape.HeadPlace);
        head.Add(new BoxCollider { Size = PlayerShape.HeadBox, IsTrigger = true });
        head.Add(new Head { foot = feet });

        Child(root, "PlatformDetect", GameLayers.Player, PlayerShape.ProbePlace).Add<PlatformDetect>();

        var weapon = Child(root, PlayerClips.WeaponName, GameLayers.Weapon, PlayerShape.WeaponPlace);
        weapon.Tag = WeaponTag;
        weapon.Add(new BoxCollider { Size = PlayerShape.WeaponBox, IsTrigger = true });
        weapon.Add(new ImpactEffect { Path = SkillTemplates.EffectPath(SkillTemplates.WeaponImpact) });
        weapon.SetActive(false);

        Child(root, PlayerAura.AuraChildName, GameLayers.Player, AuraPlace).Add(new Sprite { Order = AuraOrder });
        root.Add<PlayerAura>();
        Child(root, "LevelUp", GameLayers.Player, PlayerShape.LevelUpPlace);
        return root;
    }

    public static SceneObject BuildCamera()
    {
        var o = new SceneObject("PlayerCamera");
        var camera = o.Add(new Camera { ViewHeight = CameraViewHeight, Background = Sky });
        o.Add(new SmoothFollow2d { camera = camera });
        o.Add(new CameraShake { camera = camera });
        return o;
    }

    static SceneObject Child(SceneObject parent, string name, int layer, System.Numerics.Vector3 place = default)
    {
        var child = parent.AddChild(new SceneObject(name) { Layer = layer });
        child.LocalPosition = place;
        return child;
    }
}
