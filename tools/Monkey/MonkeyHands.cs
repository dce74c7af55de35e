using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tools.Monkey;

/// <summary>
/// A player with no plan: before each frame it goes on with what it is doing or picks something
/// new at random, as hands on the controls would. It walks, jumps, attacks, casts skills, drinks
/// potions and teleports with the keys; taps any button it can see (stall goods, panels, the
/// menus) or any spot of the screen; drags the joystick; walks into stalls and portals and talks
/// there (so it travels between the scenes and buys and sells); and types numbers, words and
/// stray characters into whatever field has the keyboard. Every choice comes from its own seeded
/// generator, so the same seed plays the same game.
/// </summary>
public sealed class MonkeyHands
{
    /// <summary>Texts typed into fields.</summary>
    static readonly string[] Typings =
    {
        "1", "5", "10", "99", "999", "1000", "999999999", "0", "-1", "+5", " 5", "007", "５", "٥",
        "12345678901234567890", "2147483647", "-2147483648", "abc", "다섯", "\u0007", "\b", "\b\b\b", "1\b2",
    };

    static readonly ControlAction[] Skills =
    {
        ControlAction.Skill1, ControlAction.Skill2, ControlAction.Skill3, ControlAction.Skill4,
        ControlAction.Skill5, ControlAction.Skill6, ControlAction.Skill7, ControlAction.Skill8,
    };

    /// <summary>How far above the floor the player's object is when it stands there.</summary>
    static readonly float StandingHeight = VillageLayout.ArrivalY - VillageLayout.FloorTop;

    readonly Random _random;
    readonly KeyBindings _keys = KeyBindings.Default();
    readonly HashSet<Key> _held = new();
    readonly List<UiButton> _buttons = new();
    readonly List<StallZone> _zones = new();
    readonly Dictionary<string, long> _counts = new(StringComparer.Ordinal);

    int _framesLeft;
    Action<GameWorld>? _step;
    Vector2 _pointer;
    bool _pointerDown;

    public MonkeyHands(int seed) => _random = new Random(seed);

    /// <summary>How often each kind of action was chosen.</summary>
    public IReadOnlyDictionary<string, long> Counts => _counts;

    /// <summary>Lets go of everything (a new world after a restart).</summary>
    public void Reset()
    {
        _held.Clear();
        _framesLeft = 0;
        _step = null;
        _pointerDown = false;
    }

    /// <summary>Sets the input of the coming frame.</summary>
    public void Act(GameWorld world)
    {
        if (_framesLeft <= 0) Choose(world);
        _framesLeft--;
        _step?.Invoke(world);
    }

    /// <summary>What the hands may do, with its weight elsewhere and in a hunting place (where
    /// they mostly fight; elsewhere they mostly look around and shop).</summary>
    (int elsewhere, int fighting, Action<GameWorld> act)[] Menu() =>
    [
        (22, 40, Walk),
        (12, 18, w => Hold(w, "attack", _keys.KeysOf(ControlAction.Attack)[0], _random.Next(10, 120))),
        (6, 5, w => Tap(w, "jump", Pick(ControlAction.Jump, ControlAction.ForwardJump))),
        (8, 12, w => Tap(w, "skill", _keys.KeysOf(Skills[_random.Next(Skills.Length)])[0])),
        (3, 4, w => Tap(w, "potion", Pick(ControlAction.HpPotion, ControlAction.MpPotion))),
        (4, 4, w => Tap(w, "teleport", Pick(ControlAction.TeleportUp, ControlAction.TeleportDown))),
        (3, 3, w => Hold(w, "climb", Pick(ControlAction.Up, ControlAction.Down), _random.Next(10, 90))),
        (12, 4, TapButton),
        (6, 1, TapCloser),
        (8, 1, Shop),
        (3, 1, TapAnywhere),
        (5, 4, DragJoystick),
        (6, 1, GoToZone),
        (4, 0, TypeSomething),
        (1, 0, w => Tap(w, "escape", Key.Escape)),
        (5, 3, _ => Idle()),
    ];

    (int elsewhere, int fighting, Action<GameWorld> act)[]? _menu;

    void Choose(GameWorld world)
    {
        ReleaseAll(world);
        _menu ??= Menu();
        bool fighting = world.FindActive<FieldExitButton>()?.backButton is { ActiveInHierarchy: true };
        _fighting = fighting;
        int total = 0;
        foreach (var item in _menu) total += fighting ? item.fighting : item.elsewhere;
        int roll = _random.Next(total);
        foreach (var item in _menu)
        {
            roll -= fighting ? item.fighting : item.elsewhere;
            if (roll < 0)
            {
                item.act(world);
                return;
            }
        }
    }

    bool _fighting;

    Key Pick(ControlAction a, ControlAction b) => _keys.KeysOf(_random.Next(2) == 0 ? a : b)[0];

    void Count(string what) => _counts[what] = _counts.GetValueOrDefault(what) + 1;

    void Idle()
    {
        Count("idle");
        _framesLeft = _random.Next(5, 60);
        _step = null;
    }

    /// <summary>Walks one way for a while, now and then jumping, often attacking on the way
    /// where there is something to fight.</summary>
    void Walk(GameWorld world)
    {
        Count("walk");
        var key = Pick(ControlAction.Left, ControlAction.Right);
        bool jumping = _random.Next(4) == 0, attack = _random.Next(4) < (_fighting ? 3 : 1);
        _framesLeft = _random.Next(20, 180);
        Press(world, key);
        if (attack) Press(world, _keys.KeysOf(ControlAction.Attack)[0]);
        _step = jumping ? w => { if (_random.Next(20) == 0) Toggle(w, _keys.KeysOf(ControlAction.Jump)[0]); } : null;
    }

    void Hold(GameWorld world, string what, Key key, int frames)
    {
        Count(what);
        _framesLeft = frames;
        Press(world, key);
        _step = null;
    }

    /// <summary>Down for a frame or a few, then up.</summary>
    void Tap(GameWorld world, string what, Key key)
    {
        Count(what);
        int down = _random.Next(1, 4);
        _framesLeft = down + _random.Next(1, 12);
        Press(world, key);
        int frame = 0;
        _step = w => { if (++frame == down) Release(w, key); };
    }

    void TapButton(GameWorld world)
    {
        CollectButtons(world);
        if (_buttons.Count == 0)
        {
            Idle();
            return;
        }
        Count("button");
        // Most taps go to the panel on top (a stall's goods, its close button), as a player's would.
        TapOn(world, _random.Next(10) < 7 ? OnTop(_buttons) : _buttons[_random.Next(_buttons.Count)]);
    }

    readonly Dictionary<string, long> _tapped = new(StringComparer.Ordinal);

    /// <summary>How often each button (by object name) was tapped.</summary>
    public IReadOnlyDictionary<string, long> Tapped => _tapped;

    void TapOn(GameWorld world, UiButton button)
    {
        _tapped[button.Object.Name] = _tapped.GetValueOrDefault(button.Object.Name) + 1;
        if (button.Canvas is { Space: CanvasSpace.Screen } && button.Get<UiRect>() is { } rect)
        {
            var r = rect.ScreenRect;
            var at = new Vector2(r.X + r.Width * (0.2f + 0.6f * _random.NextSingle()), r.Y + r.Height * (0.2f + 0.6f * _random.NextSingle()));
            PointerTap(world, at, _random.Next(1, 4));
        }
        else
        {
            button.SimulateClick();
            _framesLeft = _random.Next(2, 20);
            _step = null;
        }
    }

    /// <summary>A button of a canvas drawn high: the top one half the time, the next a quarter, and
    /// so on (a small canvas over a panel, such as an opening button, does not hide the panel).</summary>
    UiButton OnTop(List<UiButton> buttons)
    {
        var orders = buttons.Select(b => b.Canvas?.Order ?? int.MinValue).Distinct().OrderDescending().ToList();
        int pick = 0;
        while (pick < orders.Count - 1 && _random.Next(2) == 0) pick++;
        var onCanvas = buttons.Where(b => (b.Canvas?.Order ?? int.MinValue) == orders[pick]).ToList();
        return onCanvas[_random.Next(onCanvas.Count)];
    }

    /// <summary>What a player does to leave a panel: a button that closes it or says no.</summary>
    static readonly string[] Closers = { "Close", "Cancel", "No" };

    void TapCloser(GameWorld world)
    {
        CollectButtons(world);
        _buttons.RemoveAll(b => !Closers.Any(c => b.Object.Name.Contains(c, StringComparison.Ordinal)));
        if (_buttons.Count == 0)
        {
            Idle();
            return;
        }
        Count("close");
        TapOn(world, OnTop(_buttons));
    }

    /// <summary>Works the panel on top as a buyer would: a few taps in a row on its buttons
    /// (a good, then a confirmation), never its close buttons. The panel on top is the highest
    /// canvas with at least <see cref="PanelButtons"/> buttons (a lone opening button is not one).</summary>
    void Shop(GameWorld world)
    {
        CollectButtons(world);
        _buttons.RemoveAll(b => Closers.Any(c => b.Object.Name.Contains(c, StringComparison.Ordinal)));
        var panel = _buttons.GroupBy(b => b.Canvas?.Order ?? int.MinValue).Where(g => g.Count() >= PanelButtons)
            .OrderByDescending(g => g.Key).FirstOrDefault()?.ToList();
        if (panel == null)
        {
            Idle();
            return;
        }
        Count("shop");
        int taps = _random.Next(2, 5), gap = _random.Next(8, 30), done = 0, frame = 0;
        _framesLeft = taps * gap + 1;
        _step = w =>
        {
            if (frame++ % gap != 0 || done >= taps) return;
            done++;
            // Buttons come and go between taps (a confirmation pops up): look again each time.
            CollectButtons(w);
            var now = _buttons.Where(b => b.Canvas?.Order == panel[0].Canvas?.Order
                                          && !Closers.Any(c => b.Object.Name.Contains(c, StringComparison.Ordinal))).ToList();
            var popup = now.Where(b => !panel.Contains(b)).ToList();
            var pick = popup.Count > 0 && _random.Next(3) > 0 ? popup : now;
            if (pick.Count > 0) ClickNow(w, pick[_random.Next(pick.Count)]);
        };
    }

    const int PanelButtons = 3;

    /// <summary>A tap that goes down and up within one frame, for a run of taps.</summary>
    void ClickNow(GameWorld world, UiButton button)
    {
        _tapped[button.Object.Name] = _tapped.GetValueOrDefault(button.Object.Name) + 1;
        button.SimulateClick();
    }

    void TapAnywhere(GameWorld world)
    {
        Count("tap");
        PointerTap(world, new Vector2(_random.NextSingle() * IRenderer.ReferenceWidth, _random.NextSingle() * IRenderer.ReferenceHeight), _random.Next(1, 30));
    }

    void PointerTap(GameWorld world, Vector2 at, int downFrames)
    {
        _pointer = at;
        SetPointer(world, true);
        _framesLeft = downFrames + _random.Next(1, 20);
        int frame = 0;
        _step = w => { if (++frame == downFrames) SetPointer(w, false); };
    }

    void DragJoystick(GameWorld world)
    {
        UiJoystickArea? stick = null;
        foreach (var canvas in world.Ui.ScreenCanvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            stick = canvas.Object.GetInChildren<UiJoystickArea>(includeInactive: false);
            if (stick is { IsShown: true }) break;
            stick = null;
        }
        if (stick?.Get<UiRect>() is not { } rect)
        {
            Idle();
            return;
        }
        Count("joystick");
        var r = rect.ScreenRect;
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        _pointer = centre;
        SetPointer(world, true);
        int frames = _random.Next(20, 200);
        _framesLeft = frames + 1;
        var offset = Vector2.Zero;
        int frame = 0;
        _step = w =>
        {
            if (++frame >= frames)
            {
                SetPointer(w, false);
                return;
            }
            if (_random.Next(15) == 0)
                offset = new Vector2(_random.NextSingle() * 2f - 1f, _random.NextSingle() * 2f - 1f) * r.Width * 0.8f;
            _pointer = centre + offset;
            SetPointer(w, true);
        };
    }

    /// <summary>Walks straight into a stall's or portal's zone and talks there.</summary>
    void GoToZone(GameWorld world)
    {
        _zones.Clear();
        foreach (var scene in world.Scenes.Loaded)
            foreach (var o in scene.Everything())
                if (o.ActiveInHierarchy && o.Get<StallZone>() is { IsActiveAndEnabled: true } zone) _zones.Add(zone);
        var player = world.FindActive<PlayerMove>();
        if (_zones.Count == 0 || player == null || player.die)
        {
            Idle();
            return;
        }
        Count("zone");
        // Portals are few among the stalls: half the walks go to one, so the hands travel.
        var portals = _zones.Where(z => z.Object.Name.Contains("Portal", StringComparison.Ordinal)).ToList();
        var from = portals.Count > 0 && _random.Next(2) == 0 ? portals : _zones;
        var zoneObject = from[_random.Next(from.Count)].Object;
        // Feet on the zone's floor: the zone's box stands on it.
        float floor = zoneObject.Get<BoxCollider>() is { } box ? MathF.Min(box.Bounds.Y, box.Bounds.Bottom) : zoneObject.Position.Y;
        player.Object.Position = new Vector3(zoneObject.Position.X, floor + StandingHeight, player.Object.Position.Z);
        var talk = _keys.KeysOf(ControlAction.Talk)[0];
        int wait = _random.Next(2, 6), hold = _random.Next(2, 10);
        _framesLeft = wait + hold + _random.Next(1, 30);
        int frame = 0;
        _step = w =>
        {
            frame++;
            if (frame == wait) Press(w, talk);
            else if (frame == wait + hold) Release(w, talk);
        };
    }

    void TypeSomething(GameWorld world)
    {
        if (world.Ui.Focused is not UiInputField field)
        {
            field = FindField(world)!;
            if (field == null)
            {
                Idle();
                return;
            }
            field.Focus();
        }
        Count("type");
        string text = Typings[_random.Next(Typings.Length)];
        int i = 0;
        _framesLeft = text.Length + _random.Next(1, 10);
        _step = w =>
        {
            if (i < text.Length) w.Input.Type(text[i++]);
            else if (_random.Next(4) == 0) Toggle(w, Key.Enter);
        };
    }

    static UiInputField? FindField(GameWorld world)
    {
        foreach (var canvas in world.Ui.ScreenCanvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var field = canvas.Object.GetInChildren<UiInputField>(includeInactive: false);
            if (field is { IsShown: true }) return field;
        }
        return null;
    }

    void CollectButtons(GameWorld world)
    {
        _buttons.Clear();
        foreach (var scene in world.Scenes.Loaded)
            foreach (var o in scene.Everything())
                if (o.ActiveInHierarchy && o.Get<UiButton>() is { IsShown: true, Usable: true } b) _buttons.Add(b);
    }

    void SetPointer(GameWorld world, bool down)
    {
        _pointerDown = down;
        world.Input.SetPointer(0, _pointer, down);
    }

    void Press(GameWorld world, Key key)
    {
        _held.Add(key);
        world.Input.SetKey(key, true);
    }

    void Release(GameWorld world, Key key)
    {
        _held.Remove(key);
        world.Input.SetKey(key, false);
    }

    void Toggle(GameWorld world, Key key)
    {
        if (_held.Contains(key)) Release(world, key);
        else Press(world, key);
    }

    void ReleaseAll(GameWorld world)
    {
        foreach (var key in _held) world.Input.SetKey(key, false);
        _held.Clear();
        if (_pointerDown) SetPointer(world, false);
    }
}
