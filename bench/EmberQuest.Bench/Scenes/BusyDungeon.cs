using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Bench.Scenes;

/// <summary>
/// The busiest place of the game, headless: the whole game on a memory store, brought from the
/// title through the field's lobby into the infinite dungeon, where a level-100 player in strong
/// gear battles automatically and casts its skills in turn against the floor's twenty-five
/// monsters, with <see cref="LyingItems"/> dropped items on the floor around it. Every frame is
/// one 1/60 s step of the world followed by its drawing.
/// </summary>
public sealed class BusyDungeon
{
    public const float FrameTime = 1f / 60f;
    public const int LyingItems = 200;
    /// <summary>Seconds of play before the scene counts as settled: the pool has come up, faded
    /// in, and every kind of hit, number, flash and drop has been seen.</summary>
    public const float SettlingSeconds = 30f;
    /// <summary>A floor whose monsters take about ten hits of this player (attack 553) and barely
    /// hurt it (defence 523), so that the crowd keeps fighting rather than waiting to come back
    /// and the player keeps standing.</summary>
    public const int Floor = 5;
    const float LoadingSeconds = 1.2f;
    const float DungeonEntrySeconds = 2f;
    const float ItemRowY = -1.6f;
    const float ItemsFrom = 20.5f;
    const float CalmPlayerX = -12f;

    readonly IRenderer _renderer;

    public BusyDungeon(IRenderer? renderer = null, int seed = 1, int monsterScale = 1, bool fighting = true, ITextMetrics? textMetrics = null)
    {
        _renderer = renderer ?? new NullRenderer();
        World = new GameWorld(new WorldOptions { Seed = seed, Store = new MemoryStore(), Device = new DeviceInfo { Language = GameLanguage.English } });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        if (textMetrics != null) World.Ui.TextMetrics = textMetrics;
        GameContent.Install(World);
        World.Scenes.Begin(GameContent.FirstScene);
        StrongPlayer(Database.Instance!);
        Frames(1);
        var manager = GameManager.Instance!;
        manager.sceneAfterTitle = LoadingScenes.ToField;
        manager.StartButton();
        Seconds(LoadingSeconds);
        if (World.Scenes.Active.Name != FieldScene.Name) throw new InvalidOperationException("The field did not load.");

        var spawner = World.Find(FieldNames.InfiniteSpawner, includeInactive: true)!;
        spawner.Position = spawner.Position with { X = 0f };
        if (monsterScale > 1) spawner.Get<IRegen>()!.countMax *= monsterScale;
        FieldManager.Instance!.Infinite();
        Database.Instance!.Stage = Floor;
        Seconds(DungeonEntrySeconds);
        DropItems(LyingItems * monsterScale);
        Player = World.Find(FieldManager.PlayerName)!;
        var stats = Player.Get<Game.Player>()!;
        Database.Instance!.Hp = stats.hp_m;
        Database.Instance!.Mp = stats.mp_m;
        Player.Add<EndlessFight>();
        if (!fighting)
        {
            // At rest: the player stands aside and nothing hurts it, so no hit is ever made.
            Player.Position = Player.Position with { X = CalmPlayerX };
            Player.Add<Untouchable>();
            return;
        }
        Player.Add<SkillRotation>();
        Auto.Instance!.AutoStart();
    }

    public GameWorld World { get; }
    public SceneObject Player { get; }

    /// <summary>One frame: the world's step and its drawing.</summary>
    public void Frame()
    {
        World.RunFrame(FrameTime);
        World.Draw(_renderer);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>A returning player at level 100, with the strongest gear and full stocks of potions.</summary>
    static void StrongPlayer(Database db)
    {
        db.Level = 100;
        db.E_Weapon = 38;
        db.E_Shose = 38;
        db.E_Shield = 28;
        db.E_Necklace = 28;
        db.E_Helmet = 28;
        db.E_Glove = 28;
        db.E_Armor = 25;
        db.HpPotion = 999;
        db.MpPotion = 999;
        db.Review = 1;
        db.tutorial = Tutorial.Seen;   // a returning player: no first-time help over the fight
    }

    /// <summary>Keeps the fight going for as long as it is measured: the floor stays at
    /// <see cref="Floor"/>, the player's HP and MP are topped up, and a fallen monster comes
    /// back at once instead of after the pool's 4 to 6 seconds.</summary>
    sealed class EndlessFight : Component
    {
        Database _db = null!;
        Game.Player _player = null!;
        IRegen _pool = null!;

        protected override void Started()
        {
            _db = Database.Instance!;
            _player = Get<Game.Player>()!;
            _pool = World.Lifecycle.All<IRegen>().First();
        }

        protected override void Frame()
        {
            _db.Stage = Floor;
            if (_db.Hp < _player.hp_m) _db.Hp = _player.hp_m;
            if (_db.Mp < _player.mp_m) _db.Mp = _player.mp_m;
            if (_pool.count < _pool.countMax) _pool.CreateEnemy1();
        }
    }

    /// <summary>Keeps the player's hurt area in its invincible spell, so touches do nothing.</summary>
    sealed class Untouchable : Component
    {
        protected override void Frame()
        {
            if (Body.Instance is { } body) body.isUnBeatTime = true;
        }
    }

    /// <summary>Items on the floor beyond the patrol's reach, spread over the dungeon's width.</summary>
    void DropItems(int count)
    {
        string[] kinds = [DropPaths.Coin, DropPaths.Stone, DropPaths.HpPotion, DropPaths.MpPotion, DropPaths.Enchant];
        var parent = World.Find(FieldNames.Infinite, includeInactive: true);
        for (int i = 0; i < count; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float x = side * (ItemsFrom + (i / 2) % 23 * 0.13f);
            World.Clone(kinds[i % kinds.Length], parent, new Vector3(x, ItemRowY, 0f));
        }
    }

    /// <summary>Presses the next skill button every few frames, as a player's thumb would; the
    /// buttons' cooldowns and the player's MP decide what is cast.</summary>
    sealed class SkillRotation : Component
    {
        const int FramesBetweenPresses = 6;
        readonly UiButton?[] _buttons = new UiButton?[SkillManager.ButtonCount];
        int _next;
        int _wait;

        protected override void Started()
        {
            for (int n = 1; n <= _buttons.Length; n++)
                _buttons[n - 1] = World.Find(ControlNames.SkillButton(n), includeInactive: true)?.Get<UiButton>();
        }

        protected override void Frame()
        {
            if (--_wait > 0) return;
            _wait = FramesBetweenPresses;
            var button = _buttons[_next];
            _next = (_next + 1) % _buttons.Length;
            if (button == null || !button.SimulatePress()) return;
            button.SimulateRelease();
        }
    }
}
