/*
 * Runs bound actions in the order they were added; Add and Remove replace the array instead of
 * changing it.
 */
namespace EmberQuest.Engine;

/// <summary>A list of actions that receive a value (a drag position, a new text).</summary>
public sealed class UiEvent<T>
{
    Action<T>[] _actions = Array.Empty<Action<T>>();

    public int Count => _actions.Length;

    public void Add(Action<T> action) => _actions = [.. _actions, action];

    public bool Remove(Action<T> action)
    {
        // Only the first match goes: an action added twice still runs once.
        int i = Array.IndexOf(_actions, action);
        if (i < 0) return false;
        _actions = [.. _actions.AsSpan(0, i), .. _actions.AsSpan(i + 1)];
        return true;
    }

    public void Clear() => _actions = Array.Empty<Action<T>>();

    internal void Invoke(Component owner, T value)
    {
        // Actions bound or unbound during this loop count from the next Invoke.
        var actions = _actions;
        for (int i = 0; i < actions.Length; i++)
        {
            try { actions[i](value); }
            catch (Exception e) { UiEvent.ReportFault(owner, e); }
        }
    }
}
