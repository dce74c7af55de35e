using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Colours of the on-screen controls: translucent faces over the world, white icons.</summary>
public static class ControlsStyle
{
    public static readonly Rgba PadFace = new(0.12f, 0.14f, 0.20f, 0.62f);
    public static readonly Rgba PadBacking = new(0.05f, 0.06f, 0.09f, 0.45f);
    public static readonly Rgba PadKnob = new(0.85f, 0.88f, 0.95f, 0.8f);
    public static readonly Rgba Icon = new(1f, 1f, 1f, 0.95f);
    public static readonly Rgba JoyBase = new(0.75f, 0.80f, 0.95f, 0.55f);
    public static readonly Rgba Stick = new(0.86f, 0.89f, 0.98f, 0.7f);
    public static readonly Rgba AttackFace = new(0.80f, 0.24f, 0.18f, 0.88f);
    public static readonly Rgba TalkFace = new(0.20f, 0.55f, 0.88f, 0.9f);
    public static readonly Rgba JumpFace = new(0.20f, 0.62f, 0.36f, 0.85f);
    public static readonly Rgba ForwardJumpFace = new(0.16f, 0.50f, 0.42f, 0.85f);
    public static readonly Rgba TeleportFace = new(0.46f, 0.30f, 0.78f, 0.85f);
    public static readonly Rgba PotionFace = new(0.10f, 0.10f, 0.14f, 0.72f);
    public static readonly Rgba HpPotion = new(0.92f, 0.26f, 0.30f);
    public static readonly Rgba MpPotion = new(0.30f, 0.52f, 0.96f);
    public static readonly Rgba CountBadge = new(0.05f, 0.05f, 0.08f, 0.85f);
    public static readonly Rgba HelpFace = new(0.10f, 0.10f, 0.14f, 0.72f);

    /// <summary>The lock cover over a skill that the level does not open yet.</summary>
    public static readonly Rgba LockCover = new(0.02f, 0.02f, 0.04f, 0.68f);
    public static readonly Rgba LockIcon = new(1f, 0.9f, 0.6f, 0.95f);
    /// <summary>Button 6 glows while its buff runs; the plain face covers the glow as it drains.</summary>
    public static readonly Rgba BuffGlow = new(1f, 0.82f, 0.36f);
    /// <summary>The rim of button 1 while its first skill is open (levels 7 to 54).</summary>
    public static readonly Rgba OpenRim = new(1f, 0.86f, 0.45f, 0.9f);

    public const float IconShare = 0.56f;

    /// <summary>Key prompts on the buttons: the font's capitals stand about 13 px tall at 720p,
    /// light on a near-black chip (a contrast of over 15:1 whatever lies behind).</summary>
    public const float PromptSize = 18f;
    public static readonly Rgba PromptText = new(1f, 0.96f, 0.86f);
    public static readonly Rgba PromptChip = new(0.02f, 0.02f, 0.04f, 0.9f);
}
