using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Shows <see cref="SaveTroubleLine"/> while the save file's last commit failed, with
/// the text for its cause, and hides it once a commit works again.</summary>
public sealed class SaveTroubleWatch : Component
{
    public SceneObject? line;
    public UiLabel? text;

    StoreFailureKind? _shown;

    protected override void Frame()
    {
        var failure = (World.Store as SqliteStore)?.LastError;
        // The line's text depends only on the kinds it names apart; any other failure reads as one.
        StoreFailureKind? kind = failure?.Kind switch
        {
            null => null,
            StoreFailureKind.DiskFull or StoreFailureKind.FileTooLarge => failure.Kind,
            _ => StoreFailureKind.IoError,
        };
        if (kind == _shown) return;
        _shown = kind;
        if (text != null && kind is { } k) text.Text = SaveTroubleLine.TextFor(k, World.Device.IsKorean);
        line?.SetActive(kind != null);
    }
}
