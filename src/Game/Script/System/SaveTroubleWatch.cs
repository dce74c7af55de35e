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
        StoreFailureKind? kind = failure?.Kind == StoreFailureKind.DiskFull ? StoreFailureKind.DiskFull : failure == null ? null : StoreFailureKind.IoError;
        if (kind == _shown) return;
        _shown = kind;
        if (text != null && kind is { } k) text.Text = SaveTroubleLine.TextFor(k, World.Device.IsKorean);
        line?.SetActive(kind != null);
    }
}
