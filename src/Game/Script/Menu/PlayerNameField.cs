using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Keeps the hero's name field and the desktop settings together: the field shows the
/// saved name when its panel opens, every edit is kept in the settings, and the settings are
/// applied (written) when the name is submitted or the panel closes with a changed name.</summary>
public sealed class PlayerNameField : Component
{
    public UiInputField? field;
    public DesktopSettings? settings;

    string _applied = string.Empty;

    DesktopSettings? Settings => settings ??= DesktopSettings.Instance;

    /// <summary>Binds the field's events; called once by the builder.</summary>
    public void Bind(UiInputField nameField)
    {
        field = nameField;
        nameField.Changed.Add(Keep);
        nameField.Submitted.Add(_ => Commit());
    }

    protected override void Activated()
    {
        var s = Settings;
        if (s == null || field == null) return;
        _applied = s.PlayerName;
        field.Text = s.PlayerName;
    }

    protected override void Deactivated() => Commit();

    void Keep(string text)
    {
        var s = Settings;
        if (s != null) s.PlayerName = text;
    }

    void Commit()
    {
        var s = Settings;
        if (s == null || s.PlayerName == _applied) return;
        _applied = s.PlayerName;
        s.Apply();
    }
}
