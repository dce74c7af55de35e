using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The key-bindings panel: every action with its keys. Clicking an action's key box makes the
/// panel wait for a key; the next key pressed becomes that action's first key (see
/// <see cref="KeyBindingsPanelChange"/>), Esc cancels, and a press anywhere else cancels too. A
/// key taken from another action is reported, and that action's box is marked. The reset button
/// restores the standard table. Every change is made to the desktop settings' bindings and
/// applied at once.
/// While it waits, and until the chosen key is let go, an invisible text field holds the keyboard,
/// so the keys pressed reach no game action.
/// </summary>
public sealed class KeyBindingsPanel : Component
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly Rgba IdleEdge = new(0.95f, 0.78f, 0.35f, 0.55f);
    static readonly Rgba ListeningEdge = new(1f, 0.92f, 0.40f, 1f);
    static readonly Rgba WarningEdge = new(1f, 0.45f, 0.30f, 1f);
    static readonly Rgba KeysColor = Rgba.White;
    static readonly Rgba EmptyColor = new(1f, 0.62f, 0.38f);
    const float IdleEdgeWidth = 1.5f, MarkedEdgeWidth = 3f;

    public SceneObject? panel;
    public DesktopSettings? settings;
    public UiInputField? keyCatcher;
    public UiLabel? message;
    public readonly Dictionary<ControlAction, KeyBindingsPanelRow> rows = new();

    ControlAction? _listening;
    ControlAction? _marked;
    bool _holdUntilReleased;
    long _escapeFrame = -1;

    DesktopSettings? Settings => settings ??= DesktopSettings.Instance;
    bool Korean => World.Device.IsKorean;

    public bool IsOpen => panel is { ActiveSelf: true };
    public bool IsListening => _listening != null;
    public ControlAction? Listening => _listening;
    /// <summary>The action whose key was last taken by another, marked in the panel.</summary>
    public ControlAction? Marked => _marked;

    /// <summary>Esc belongs to this panel in this frame: it is waiting for a key or just used Esc to cancel.</summary>
    public bool TookEscape => IsListening || _escapeFrame == World.Clock.FrameCount;

    /// <summary>Binds the key catcher; called once by the builder.</summary>
    public void Bind(UiInputField catcher)
    {
        keyCatcher = catcher;
        catcher.CharacterFilters.Add((_, _, _) => '\0');
        // Enter ends a field's editing before the frame's steps; take the keyboard straight back.
        catcher.Submitted.Add(_ =>
        {
            if (IsListening || _holdUntilReleased) catcher.Focus();
        });
    }

    public void Open()
    {
        _marked = null;
        panel?.SetActive(true);
        Say(KeyBindingsPanelTexts.Hint(Korean));
        Refresh();
    }

    public void Close()
    {
        StopListening();
        _holdUntilReleased = false;
        ReleaseKeyboard();
        panel?.SetActive(false);
    }

    /// <summary>Waits for the next key for <paramref name="action"/>.</summary>
    public void Listen(ControlAction action)
    {
        if (Settings == null || !IsOpen) return;
        _listening = action;
        _holdUntilReleased = false;
        keyCatcher?.Focus();
        Say(KeyBindingsPanelTexts.Prompt(action, Korean));
        Refresh();
    }

    public void Cancel()
    {
        if (!IsListening) return;
        StopListening();
        ReleaseKeyboard();
        Say(KeyBindingsPanelTexts.Cancelled(Korean));
        Refresh();
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> and applies the settings;
    /// null (and nothing changed) for no key or Esc, which only cancels.</summary>
    public KeyBindingsPanelChange? Bind(ControlAction action, Key key)
    {
        if (key is Key.None or Key.Escape || Settings is not { } s) return null;
        var change = KeyBindingsPanelChange.Apply(s.Keys, action, key);
        s.Apply();
        _marked = change.MovedFrom;
        Say(KeyBindingsPanelTexts.Describe(change, Korean));
        Refresh();
        return change;
    }

    public void ResetToDefaults()
    {
        StopListening();
        ReleaseKeyboard();
        if (Settings is not { } s) return;
        var standard = KeyBindings.Default();
        foreach (var action in KeyBindings.Actions)
        {
            s.Keys.SetKeys(action, [.. standard.KeysOf(action)]);
            s.Keys.SetPad(action, [.. standard.PadOf(action)]);
        }
        s.Apply();
        _marked = null;
        Say(KeyBindingsPanelTexts.Restored(Korean));
        Refresh();
    }

    protected override void Frame()
    {
        var input = World.Input;
        if (_holdUntilReleased && !AnyKeyDown(input))
        {
            _holdUntilReleased = false;
            ReleaseKeyboard();
        }
        if (_listening is not { } action) return;
        if (!IsOpen)
        {
            StopListening();
            return;
        }
        if (input.WasPressed(Key.Escape))
        {
            _escapeFrame = World.Clock.FrameCount;
            Cancel();
            return;
        }
        var key = FirstPressed(input);
        if (key != Key.None)
        {
            _listening = null;
            _holdUntilReleased = true;
            Bind(action, key);
            return;
        }
        // A press elsewhere took the keyboard from the catcher.
        if (keyCatcher == null || !keyCatcher.IsFocused) Cancel();
    }

    /// <summary>Writes every row's keys and marks the waiting and the robbed rows.</summary>
    public void Refresh()
    {
        if (Settings is not { } s) return;
        bool korean = Korean;
        foreach (var (action, row) in rows)
        {
            bool waiting = _listening == action;
            var keys = s.Keys.KeysOf(action);
            row.Keys.Text = waiting ? KeyBindingsPanelTexts.Waiting(korean)
                : keys.Count == 0 ? KeyBindingsPanelTexts.NoKey(korean)
                : HelpOverlay.KeysText(s.Keys, action);
            row.Keys.Color = !waiting && keys.Count == 0 ? EmptyColor : KeysColor;
            bool marked = _marked == action;
            row.Face.OutlineColor = waiting ? ListeningEdge : marked ? WarningEdge : IdleEdge;
            row.Face.OutlineWidth = waiting || marked ? MarkedEdgeWidth : IdleEdgeWidth;
        }
    }

    void Say(string text)
    {
        if (message != null) message.Text = text;
    }

    void StopListening() => _listening = null;

    void ReleaseKeyboard()
    {
        if (keyCatcher != null && keyCatcher.IsFocused) World.Ui.Focused = null;
    }

    static Key FirstPressed(InputState input)
    {
        foreach (var key in AllKeys)
            if (key != Key.None && input.WasPressed(key)) return key;
        return Key.None;
    }

    static bool AnyKeyDown(InputState input)
    {
        foreach (var key in AllKeys)
            if (input.IsDown(key)) return true;
        return false;
    }
}
