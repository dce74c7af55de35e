using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Colours and text sizes of the HUD (reference pixels of the 1280×720 screen).</summary>
public static class HudStyle
{
    public const float Margin = 12f;
    /// <summary>Numbers are never smaller than this.</summary>
    public const float NumberSize = 20f;
    public const float SmallNumberSize = 18f;
    public const float LargeNumberSize = 22f;
    public const float CaptionSize = 16f;
    public const float TitleSize = 24f;

    public static readonly Rgba Backing = new(0.05f, 0.06f, 0.09f, 0.72f);
    public static readonly Rgba SolidBacking = new(0.05f, 0.06f, 0.09f, 0.92f);
    public static readonly Rgba BadgeBacking = new(0.09f, 0.09f, 0.13f, 0.94f);
    public static readonly Rgba Edge = new(0.95f, 0.78f, 0.35f, 0.85f);
    public static readonly Rgba BarTrack = new(0f, 0f, 0f, 0.6f);
    public static readonly Rgba HpFill = new(0.80f, 0.17f, 0.21f);
    public static readonly Rgba MpFill = new(0.20f, 0.42f, 0.86f);
    public static readonly Rgba ExpFill = new(0.20f, 0.60f, 0.34f);
    public static readonly Rgba MedalFill = new(0.86f, 0.64f, 0.20f);
    /// <summary>The quest list is light, so that the mark-up green of finished quests reads well.</summary>
    public static readonly Rgba LightBacking = new(0.93f, 0.89f, 0.78f, 0.92f);
    public static readonly Rgba DarkValue = new(0.13f, 0.11f, 0.09f);
    public static readonly Rgba DarkCaption = new(0.36f, 0.30f, 0.23f);
    public static readonly Rgba ButtonFill = new(0.16f, 0.20f, 0.30f, 0.90f);

    public static readonly Rgba Value = Rgba.White;
    public static readonly Rgba Caption = new(0.76f, 0.80f, 0.88f);
    public static readonly Rgba Accent = new(1f, 0.86f, 0.45f);
    public static readonly Rgba CoinText = new(1f, 0.86f, 0.40f);
    public static readonly Rgba CashText = new(0.55f, 0.90f, 1f);

    // Icon fallbacks, one per kind, so the squares can be told apart before the art exists.
    public static readonly Rgba CoinIcon = new(0.98f, 0.78f, 0.22f);
    public static readonly Rgba CashIcon = new(0.35f, 0.85f, 0.95f);
    public static readonly Rgba AttackIcon = new(0.92f, 0.42f, 0.25f);
    public static readonly Rgba MaterialIcon = new(0.62f, 0.55f, 0.85f);
}
