using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Sizes (1280×720 reference) and colours of the help panel.</summary>
public static class TutorialStyle
{
    /// <summary>Over the stall panels and the HUD, under the death panel and the key list.</summary>
    public const int CanvasOrder = 120;

    public static readonly Vector2 WindowSize = new(980f, 610f);
    public const float WindowDrop = 22f;
    public static readonly Vector2 RibbonSize = new(420f, 70f);
    public const float RibbonRise = 26f;
    public const float CloseSize = 64f;
    public const float CloseInset = 14f;

    /// <summary>The pages fill the window inside these margins.</summary>
    public const float PageTop = 62f, PageBottom = 104f, PageSide = 44f;
    public static readonly Vector2 PageSize = new(WindowSize.X - 2f * PageSide, WindowSize.Y - PageTop - PageBottom);
    public const float HeadingHeight = 46f;
    public const float CardTop = 58f;
    public const float CardGap = 22f;

    /// <summary>Inside a card: the picture area under its top, the text under it, the key hint at its foot.</summary>
    public const float ArtTop = 16f, ArtHeight = 170f;
    public const float TextTop = 196f, TextHeight = 110f, TextSide = 12f;
    public const float HintBottom = 14f, HintHeight = 34f, HintSide = 16f;

    public static readonly Vector2 NavButtonSize = new(210f, 62f);
    public const float NavBottom = 26f, NavSide = 40f;
    public const float DotSize = 22f, DotGap = 16f;

    public const float RibbonFontSize = 32f;
    public const float HeadingFontSize = 28f;
    public const float TextFontSize = 20f;
    public const float HintFontSize = 16f;
    public const float NavFontSize = 26f;
    public const float FooterFontSize = 17f;

    public static readonly Rgba Dim = new(0.02f, 0.02f, 0.05f, 0.70f);
    public static readonly Rgba Card = new(0.11f, 0.13f, 0.24f, 0.96f);
    public static readonly Rgba CardEdge = new(0.95f, 0.78f, 0.35f, 0.45f);
    public static readonly Rgba ArtGlow = new(1f, 1f, 1f, 0.05f);
    public static readonly Rgba Hint = new(0f, 0f, 0f, 0.38f);
    public static readonly Rgba HintText = new(0.80f, 0.84f, 0.93f);
    public static readonly Rgba Heading = new(1f, 0.86f, 0.45f);
    public static readonly Rgba Text = Rgba.White;
    public static readonly Rgba Footer = new(0.76f, 0.80f, 0.88f);
    public static readonly Rgba WindowFallback = new(0.09f, 0.10f, 0.20f, 0.97f);
    public static readonly Rgba ButtonFallback = new(0.85f, 0.42f, 0.16f);
    public static readonly Rgba CloseFace = new(0.72f, 0.20f, 0.18f, 0.95f);
}
