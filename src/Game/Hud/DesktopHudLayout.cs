using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The compact HUD of the desktop layout. While <see cref="InputMode.Desktop"/> holds, the HUD's
/// panels (and the small panels the HUD shares the screen with: the automatic potions, the aura
/// button, the field's leave button) are drawn smaller and closer to their corners, and the
/// experience bar sits on the action bar at the bottom centre instead of across the bottom edge;
/// every label stays. Only each panel's scale and position change, so what the panels show and
/// how they are found is the same in both layouts. Panels of scenes loaded later are taken when
/// they appear.
/// </summary>
public sealed class DesktopHudLayout : Component
{
    /// <summary>One panel's desktop look: its scale (about its pivot) and a move in canvas units (y up).</summary>
    public readonly record struct Entry(string Name, Vector2 Scale, Vector2 Move);

    const float Panel = 0.7f;
    const float Label = 0.75f;
    const float Small = 0.65f;
    /// <summary>Frames between two looks for panels not found yet (or gone with their scene).</summary>
    const int LookInterval = 20;

    /// <summary>The experience bar: as wide as the action bar and lying on it.</summary>
    static readonly Vector2 ExpScale = new(ActionBarBuilder.Width / IRenderer.ReferenceWidth, 0.7f);
    static readonly Vector2 ExpMove = new(0f, ActionBarBuilder.Bottom + ActionBarBuilder.Height + 2f);

    public static readonly Entry[] Entries =
    [
        new(HudNames.PlayerPanel, new(Panel), Vector2.Zero),
        // The quests and the aura button go up under the smaller player panel, side by side.
        new(HudNames.QuestPanel, new(Label), new(0f, 40f)),
        new(AuraPanelBuilder.OpenButtonName, new(Label), new(-90f, 70f)),
        new(HudNames.MaterialStrip, new(Panel), Vector2.Zero),
        new(HudNames.StatusButton, new(Small), new(0f, 16f)),
        new(HudNames.BossTimer + "Backing", new(Small), Vector2.Zero),
        new(HudNames.FloorText + "Backing", new(Label), Vector2.Zero),
        new(HudNames.TrainingPanel, new(Label), Vector2.Zero),
        new(HudNames.ExpBar, ExpScale, ExpMove),
        new(HelperNames.HpPanel, new(Panel), Vector2.Zero),
        new(HelperNames.MpPanel, new(Panel), new(0f, 12f)),
        new(FieldNames.ExitCanvas + "/" + FieldNames.BackButton, new(Small), Vector2.Zero),
        new(MenuNames.OpenButton, new(Label), Vector2.Zero),
    ];

    public InputMode? mode;

    readonly SceneObject?[] _found = new SceneObject?[Entries.Length];
    readonly (Vector3 Scale, Vector3 Position)[] _touch = new (Vector3, Vector3)[Entries.Length];
    bool _desktop;
    int _sinceLook = LookInterval;

    protected override void Frame()
    {
        mode ??= World.FindActive<InputMode>();
        bool desktop = mode?.Desktop ?? false;
        bool look = ++_sinceLook >= LookInterval;
        if (look) _sinceLook = 0;
        for (int i = 0; i < Entries.Length; i++)
        {
            var obj = _found[i];
            if (obj is not { IsAlive: true })
            {
                if (!look) continue;
                obj = _found[i] = World.Find(Entries[i].Name, includeInactive: true);
                if (obj == null) continue;
                _touch[i] = (obj.LocalScale, obj.LocalPosition);
                if (desktop) Apply(i, obj, true);
            }
            else if (desktop != _desktop) Apply(i, obj, desktop);
        }
        _desktop = desktop;
    }

    void Apply(int i, SceneObject obj, bool desktop)
    {
        var (scale, position) = _touch[i];
        if (!desktop)
        {
            obj.LocalScale = scale;
            obj.LocalPosition = position;
            return;
        }
        var e = Entries[i];
        obj.LocalScale = new Vector3(scale.X * e.Scale.X, scale.Y * e.Scale.Y, scale.Z);
        obj.LocalPosition = position + new Vector3(e.Move, 0f);
    }
}
