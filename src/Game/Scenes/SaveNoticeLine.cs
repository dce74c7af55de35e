/*
 * Puts a one-line message about the save on the title panel when the world's options carry a save
 * notice. Build is called while the title panel is being made; it adds a tinted strip and, in a
 * child filling it, a label. The sentence comes from TextFor, which picks by the kind of notice
 * and hands a session that cannot be saved on to NotSavingText, where the cause decides. Nothing
 * is kept between calls.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The title screen's one line about the save, shown only when the save could not simply be
/// opened (a damaged file replaced, a write-protected one copied, a session that cannot be
/// saved, with its cause): a short sentence under the start button, in the player's language.
/// </summary>
public static class SaveNoticeLine
{
    public const string ObjectName = "SaveNotice";
    static readonly Vector2 Size = new(960f, 44f);
    /// <summary>
    /// Measured from the same Bottom anchor as the Start button, which is 88 units high and placed
    /// at 150. The 74 units between the two offsets keep them apart; a taller strip or a higher
    /// offset can make them overlap.
    /// </summary>
    static readonly Vector2 Place = new(0f, 76f);
    const float FontSize = 22f;
    static readonly Rgba TextColor = new(1f, 0.93f, 0.62f);
    static readonly Rgba BackingColor = new(0.08f, 0.05f, 0.12f, 0.72f);

    public static void Build(GameWorld world, SceneObject titlePanel)
    {
        // With no notice the method leaves before creating anything, so the panel then has no
        // child of this name.
        if (world.Options.SaveNotice is not { } notice) return;
        var line = Node(titlePanel, ObjectName, Bottom, Size, Place);
        line.Add(new UiImage { Color = BackingColor });
        var text = Fill(line, "Text");
        // The language is read once, here; a later change of language leaves the built line as it
        // was.
        text.Add(new UiLabel
        {
            Text = TextFor(notice.Kind, notice.Cause, world.Device.IsKorean),
            FontSize = FontSize,
            Color = TextColor,
            AlignX = TextAlignX.Center,
            AlignY = TextAlignY.Middle,
        });
    }

    /// <summary>
    /// The cause matters only in the last arm: StartedFresh gives the new-game sentence whatever
    /// the cause, while a kind not named here, with InUse, gives the sentence about another copy of
    /// the game. A new kind without its own arm would therefore tell the player that nothing will
    /// be saved.
    /// </summary>
    public static string TextFor(SaveNoticeKind kind, NotSavingCause cause, bool korean) => kind switch
    {
        SaveNoticeKind.RestoredFromBackup => korean
            ? "저장 파일이 손상되어 따로 보관하고, 마지막 백업으로 이어서 합니다."
            : "The save file was damaged: it was kept aside and the last backup was loaded.",
        SaveNoticeKind.StartedFresh => korean
            ? "저장 파일이 손상되어 따로 보관하고, 처음부터 시작합니다."
            : "The save file was damaged: it was kept aside and a new game begins.",
        SaveNoticeKind.CopiedWritable => korean
            ? "저장 파일이 읽기 전용이라 따로 보관하고, 복사본에 저장합니다."
            : "The save file was read-only: it was kept aside and a copy is saved instead.",
        _ => NotSavingText(cause, korean),
    };

    /// <summary>A session played in memory: the line names why.</summary>
    static string NotSavingText(NotSavingCause cause, bool korean) => cause switch
    {
        NotSavingCause.FolderNotWritable => korean
            ? "저장할 수 없는 위치입니다. 이번 플레이는 저장되지 않습니다."
            : "The save folder cannot be written: this session will not be saved.",
        NotSavingCause.Damaged => korean
            ? "저장 파일이 손상되었고 바꿀 수 없습니다. 이번 플레이는 저장되지 않습니다."
            : "The save file is damaged and cannot be replaced: this session will not be saved.",
        NotSavingCause.InUse => korean
            ? "다른 게임 창이 저장 파일을 쓰고 있습니다. 이번 플레이는 저장되지 않습니다."
            : "Another copy of the game is using the save: this session will not be saved.",
        NotSavingCause.NewerVersion => korean
            ? "더 새로운 버전의 저장 파일입니다. 이번 플레이는 저장되지 않습니다."
            : "The save is from a newer version of the game: this session will not be saved.",
        NotSavingCause.NotARegularFile => korean
            ? "저장 경로가 일반 파일이 아닙니다. 이번 플레이는 저장되지 않습니다."
            : "The save path is not a regular file: this session will not be saved.",
        _ => korean
            ? "저장 파일을 쓸 수 없습니다. 이번 플레이는 저장되지 않습니다."
            : "The save file cannot be used: this session will not be saved.",
    };
}
