using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Drawing orders, colours and text sizes of the menu and its panels.</summary>
public static class MenuStyle
{
    /// <summary>The menu button: over the HUD, under the stall panels and the title screen.</summary>
    public const int ButtonCanvasOrder = 12;
    public const int MenuCanvasOrder = 150;
    public const int PotionCanvasOrder = 155;
    public const int SettingsCanvasOrder = 160;
    public const int KeysCanvasOrder = 170;
    /// <summary>The quit question: over everything but the review request.</summary>
    public const int ExitCanvasOrder = 240;

    public const float TitleSize = 36f;
    public const float ButtonTextSize = 24f;
    public const float RowTextSize = 24f;
    public const float TileTextSize = 22f;
    public const float SmallTextSize = 18f;

    public static readonly Rgba Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Rgba Title = new(1f, 0.86f, 0.45f);
    public static readonly Rgba Text = Rgba.White;
    public static readonly Rgba Caption = new(0.76f, 0.80f, 0.88f);
    public static readonly Rgba Warning = new(1f, 0.62f, 0.38f);
    public static readonly Rgba Edge = new(0.95f, 0.78f, 0.35f, 0.85f);
    public static readonly Rgba Listening = new(1f, 0.90f, 0.40f);
    public static readonly Rgba Well = new(0.04f, 0.05f, 0.10f, 0.55f);
    public static readonly Rgba Stripe = new(1f, 1f, 1f, 0.05f);
    public static readonly Rgba WindowFill = new(0.10f, 0.11f, 0.20f, 0.97f);
    public static readonly Rgba ButtonFill = new(0.85f, 0.45f, 0.18f, 1f);
    public static readonly Rgba KeyBoxFill = new(0.16f, 0.20f, 0.30f, 0.95f);
    public static readonly Rgba TrackFill = new(0f, 0f, 0f, 0.6f);
    public static readonly Rgba BarFill = new(1f, 0.80f, 0.25f);
}
