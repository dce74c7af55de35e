/*
 * Builds the raid window once and leaves its live parts in the BossPortal that is passed in. Build
 * makes the window, then the ticket row, then a button and a lock cover for each raid, and last
 * the notice, so that later parts lie over earlier ones. A click on a raid button runs
 * RaidSelect.Select and then FieldManager.BossRaid. The portal receives the ticket label, the
 * covers, the notice and the panel itself.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>The raid panel of <see cref="BossPortal"/>: the ticket count, the eleven raid boss
/// buttons "Boss10" … "Boss110" (each chooses its boss by its name, then enters the boss raid),
/// their lock covers and the notice shown when no ticket is left.</summary>
public static class RaidPanelBuilder
{
    static readonly Vector2 BoxSize = new(880f, 480f);
    /// <summary>
    /// Four cells of 192 with three gaps of 14 span 810 of the box's 880. Eleven entries take three
    /// rows, 286 high, so from GridTop they end at 428 of 480.
    /// </summary>
    static readonly EntryGrid Grid = new(Columns: 4, Count: BossPortal.RaidCount, Cell: new Vector2(192f, 86f), Gap: 14f);
    const float GridTop = 142f;
    const float TicketTop = 84f;
    static readonly Vector2 TicketIconSize = new(40f, 40f);
    static readonly Vector2 TicketCaptionSize = new(220f, 40f);
    static readonly Vector2 TicketCountSize = new(90f, 40f);
    static readonly Vector2 NoticeSize = new(480f, 200f);
    static readonly Vector2 NoticeTextSize = new(420f, 70f);
    static readonly Vector2 OkSize = new(160f, 56f);
    const float NoticeShift = -30f;
    const float NoticeTextTop = 34f;
    const float OkBottom = 26f;
    const float TicketGap = 8f;

    /// <summary>
    /// The portal's stage array must already exist with room for RaidCount covers. The language is
    /// read once here, so the built texts do not follow a later change.
    /// </summary>
    public static SceneObject Build(GameWorld world, SceneObject canvas, FieldManager manager, BossPortal portal)
    {
        bool korean = world.Device.IsKorean;
        var (panel, box) = PanelParts.Window(world, canvas, FieldNames.RaidPanel, BoxSize);
        PanelParts.Title(box, "RaidTitle", FieldTexts.RaidPanelTitle(korean));
        PanelParts.Close(world, box, FieldNames.RaidPanel + FieldNames.CloseSuffix, portal.PortalClose);
        portal.raidTicket = TicketRow(world, box, korean);

        var grid = Node(box, "RaidGrid", Top, Grid.Size, new Vector2(0f, -GridTop));
        for (int raid = 1; raid <= BossPortal.RaidCount; raid++)
        {
            string name = FieldNames.RaidButton(raid);
            var slot = Grid.SlotOf(raid - 1);
            // The click action is null because two handlers must be attached below in a fixed
            // order.
            var button = PanelParts.Entry(world, grid, name, slot, FieldTexts.RaidBoss(raid, korean), FieldTexts.RaidCost(korean), null);
            var select = button.Object.Add<RaidSelect>();
            // The choice is stored before the entry reads it.
            button.Clicked.Add(select.Select);
            button.Clicked.Add(manager.BossRaid);
            // Shares the button's slot and is added after it, so it covers exactly that button.
            // Raids count from 1 and the array from 0: raid 1, "Boss10", has its cover in
            // stage[0].
            portal.stage[raid - 1] = PanelParts.LockCover(world, grid, name, slot, FieldTexts.RaidBoss(raid, korean), FieldTexts.RaidLock(raid, korean));
        }

        portal.notEnough = Notice(world, box, korean);
        portal.portal = panel;
        return panel;
    }

    static UiLabel TicketRow(GameWorld world, SceneObject box, bool korean)
    {
        var row = Node(box, "TicketRow", Top, new Vector2(TicketIconSize.X + TicketCaptionSize.X + TicketCountSize.X, TicketIconSize.Y),
            new Vector2(0f, -TicketTop));
        // Without the picture the row has no icon, but the caption keeps its offset of 48 (40 +
        // 8), so nothing shifts.
        var ticket = world.Pictures.Find(FieldStyle.TicketIcon);
        if (ticket != null) Image(row, "TicketIcon", Left, TicketIconSize, Rgba.White, ticket).BlocksPointer = false;
        PanelParts.Text(row, "TicketCaption", Left, TicketCaptionSize, new Vector2(TicketIconSize.X + TicketGap, 0f), FieldTexts.RaidTickets(korean),
            alignX: TextAlignX.Left);
        var count = Label(row, FieldNames.RaidTicketText, Right, TicketCountSize, "0", FieldStyle.TitleSize, FieldStyle.Title, TextAlignX.Right);
        return count;
    }

    /// <summary>The notice over the grid; its button puts it away.</summary>
    static SceneObject Notice(GameWorld world, SceneObject box, bool korean)
    {
        // Centred on the box and moved 30 down, since y points up.
        var notice = PanelParts.Box(world, box, FieldNames.NotEnough, new Slot(Center, NoticeSize, new Vector2(0f, NoticeShift)));
        PanelParts.Text(notice, "NotEnoughText", Top, NoticeTextSize, new Vector2(0f, -NoticeTextTop), FieldTexts.NoTicket(korean));
        PanelParts.TextButton(world, notice, FieldNames.NotEnoughOk, new Slot(Bottom, OkSize, new Vector2(0f, OkBottom)),
            FieldTexts.Ok(korean), () => notice.SetActive(false));
        // Starts hidden, and OK only hides it again; showing it is left to the holder of
        // portal.notEnough.
        notice.SetActive(false);
        return notice;
    }
}
