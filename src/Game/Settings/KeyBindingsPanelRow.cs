using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>One action's line in the key-bindings panel: the key box (a button) and its text.</summary>
public sealed record KeyBindingsPanelRow(UiButton Box, UiImage Face, UiLabel Keys);
