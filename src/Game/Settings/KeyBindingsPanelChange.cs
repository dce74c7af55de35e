using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// What binding one key to an action did. The key becomes the action's first key (the one shown
/// on its button) in place of the former first key; the action's other keys stay. A key another
/// action had is taken from it (<see cref="MovedFrom"/>), which may leave that action without
/// any key (<see cref="LeftWithoutKey"/>).
/// </summary>
public sealed record KeyBindingsPanelChange(ControlAction Action, Key Key, Key? Replaced, ControlAction? MovedFrom, bool LeftWithoutKey)
{
    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> in <paramref name="bindings"/>.</summary>
    public static KeyBindingsPanelChange Apply(KeyBindings bindings, ControlAction action, Key key)
    {
        var owner = bindings.ActionOf(key);
        var current = bindings.KeysOf(action);
        Key? replaced = current.Count > 0 && current[0] != key ? current[0] : null;
        var keys = new List<Key>(current.Count) { key };
        for (int i = 1; i < current.Count; i++)
            if (current[i] != key) keys.Add(current[i]);
        bindings.SetKeys(action, keys.ToArray());

        ControlAction? movedFrom = owner is { } o && o != action ? o : null;
        bool leftWithoutKey = movedFrom is { } from && bindings.KeysOf(from).Count == 0;
        return new KeyBindingsPanelChange(action, key, replaced, movedFrom, leftWithoutKey);
    }
}
