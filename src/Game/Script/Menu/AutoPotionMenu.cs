using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The automatic potions as a menu page: for HP and for MP the four switches (70 %, 50 %, 30 %,
/// off) that the HUD's panels also show, the chosen one lit. A row stays locked, under a cover
/// that takes the presses, until its pet is owned (the first pet for HP, the second for MP), as
/// the automatic potion itself only works then. The switches go through <see cref="AutoPotion"/>.
/// </summary>
public sealed class AutoPotionMenu : Component
{
    const float IdleEdgeWidth = 1.5f;

    /// <summary>Switch order on screen: 70 %, 50 %, 30 %, off.</summary>
    public static readonly int[] SwitchValues = [AutoPotion.At70, AutoPotion.At50, AutoPotion.At30, AutoPotion.Off];

    public SceneObject? panel;
    public SceneObject? hpLock, mpLock;
    public readonly UiImage?[] hpSwitches = new UiImage?[4];
    public readonly UiImage?[] mpSwitches = new UiImage?[4];
    public Picture? litFace;
    public Rgba litColor = new(0.96f, 0.50f, 0.16f);
    public Rgba idleColor = new(0.16f, 0.20f, 0.30f, 0.95f);
    public Rgba idleEdge = new(0.95f, 0.78f, 0.35f, 0.6f);

    public bool IsOpen => panel is { ActiveSelf: true };

    public void Open()
    {
        panel?.SetActive(true);
        Refresh();
    }

    public void Close() => panel?.SetActive(false);

    protected override void Frame()
    {
        if (IsOpen) Refresh();
    }

    public void Refresh()
    {
        if (Database.Instance is not { } db) return;
        hpLock?.SetActive(db.Pet1 != 1);
        mpLock?.SetActive(db.Pet2 != 1);
        Light(hpSwitches, db.autoPotion);
        Light(mpSwitches, db.autoPotion2);
    }

    /// <summary>Lights the switch of <paramref name="value"/>; an unknown value leaves them as they are.</summary>
    void Light(UiImage?[] switches, int value)
    {
        if (value is < AutoPotion.Off or > AutoPotion.At30) return;
        for (int i = 0; i < switches.Length; i++)
        {
            if (switches[i] is not { } image) continue;
            bool lit = SwitchValues[i] == value;
            image.Picture = lit ? litFace : null;
            image.Color = !lit ? idleColor : litFace != null ? Rgba.White : litColor;
            image.OutlineColor = idleEdge;
            image.OutlineWidth = lit ? 0f : IdleEdgeWidth;
        }
    }

    public void SetHp(int value)
    {
        if (AutoPotion.Instance is not { } auto) return;
        Action pick = value switch
        {
            AutoPotion.At70 => auto.HpSw70,
            AutoPotion.At50 => auto.HpSw50,
            AutoPotion.At30 => auto.HpSw30,
            _ => auto.HpSwOff,
        };
        pick();
        Refresh();
    }

    public void SetMp(int value)
    {
        if (AutoPotion.Instance is not { } auto) return;
        Action pick = value switch
        {
            AutoPotion.At70 => auto.MpSw70,
            AutoPotion.At50 => auto.MpSw50,
            AutoPotion.At30 => auto.MpSw30,
            _ => auto.MpSwOff,
        };
        pick();
        Refresh();
    }
}
