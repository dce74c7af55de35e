using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The settings panel: the version line and the two sound switches, each a pair of buttons of
/// which the one matching the record is shown (<c>smute</c> for the effects, <c>bmute</c> for the
/// music; 1 muted, 0 on, any other value leaves the pair as it is). The switch operations only
/// change the record; the music and sound players follow it in their own frame. Closing the panel
/// saves the record when a switch changed while it was open, so the choice survives a quit.
/// </summary>
public sealed class Setting : Component
{
    public Database? db;
    public SceneObject? setting;
    public SceneObject? sfxOn, sfxOff, bgmOn, bgmOff;
    public UiLabel? versionText;

    int _smuteAtOpen, _bmuteAtOpen;

    public bool IsOpen => setting is { ActiveSelf: true };

    protected override void Started()
    {
        db = Database.Instance;
        if (versionText != null)
            versionText.Text = (World.Device.IsKorean ? "버전 " : "Version ") + World.Device.AppVersion;
    }

    protected override void Frame()
    {
        if (db == null) return;
        ShowPair(db.smute, sfxOn, sfxOff);
        ShowPair(db.bmute, bgmOn, bgmOff);
    }

    /// <summary>1 shows the "off" button, 0 the "on" one; anything else changes neither.</summary>
    static void ShowPair(int mute, SceneObject? on, SceneObject? off)
    {
        if (mute != 0 && mute != 1) return;
        on?.SetActive(mute == 0);
        off?.SetActive(mute == 1);
    }

    public void Open()
    {
        if (db != null)
        {
            _smuteAtOpen = db.smute;
            _bmuteAtOpen = db.bmute;
        }
        setting?.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpen) return;
        setting?.SetActive(false);
        if (db != null && (db.smute != _smuteAtOpen || db.bmute != _bmuteAtOpen)) db.DataSave();
    }

    public void SfxOn() { if (db != null) db.smute = 0; }
    public void SfxOff() { if (db != null) db.smute = 1; }
    public void BgmOn() { if (db != null) db.bmute = 0; }
    public void BgmOff() { if (db != null) db.bmute = 1; }
}
