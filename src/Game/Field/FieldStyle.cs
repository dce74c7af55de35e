using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Pictures, colours, sizes and drawing orders of the field's lobby and panels
/// (reference units of the 1280×720 screen).</summary>
public static class FieldStyle
{
    public const string PanelPicture = "Image/Ui/Panel";
    public const string ButtonPicture = "Image/Ui/Button";
    public const string LockIcon = "Image/Ui/Icon/Lock";
    public const string CloseIcon = "Image/Ui/Icon/Close";
    public const string TicketIcon = "Image/Item/RaidTicket";
    /// <summary>Nine-slice borders of the panel and button pictures, in picture pixels.</summary>
    public const float PanelBorder = 24f;
    public const float ButtonBorder = 15f;

    /// <summary>The panels lie over the HUD (10) and the controls (5), under the help sheet (200).</summary>
    public const int PanelCanvasOrder = 50;
    /// <summary>The leave button lies over the HUD.</summary>
    public const int ExitCanvasOrder = 20;

    public const float TitleSize = 30f;
    public const float EntrySize = 22f;
    public const float DetailSize = 17f;
    public const float TextSize = 20f;
    public const float HintSize = 16f;

    public static readonly Rgba Title = new(1f, 0.86f, 0.45f);
    public static readonly Rgba Text = new(0.92f, 0.94f, 1f);
    public static readonly Rgba Detail = new(1f, 0.93f, 0.75f);
    public static readonly Rgba Hint = new(1f, 0.82f, 0.55f);
    /// <summary>Plain colours while the panel and button art are missing.</summary>
    public static readonly Rgba PlainPanel = new(0.10f, 0.13f, 0.25f, 0.96f);
    public static readonly Rgba PlainButton = new(0.24f, 0.32f, 0.52f, 0.96f);
    /// <summary>A lock cover darkens the button under it.</summary>
    public static readonly Rgba Cover = new(0.09f, 0.08f, 0.13f, 0.97f);
    /// <summary>The dimmed caption of a covered entry.</summary>
    public static readonly Rgba Locked = new(0.55f, 0.55f, 0.62f);
    public static readonly Rgba PlainLock = new(0.95f, 0.78f, 0.30f);
}
