namespace EmberQuest.Engine;

/// <summary>A list of actions a widget calls when something happens to it (a press, a release,
/// a click). Binding happens in code. A failing action is logged and the others still run.</summary>
public sealed class UiEvent
{
    Action[] _actions = Array.Empty<Action>();

    public int Count => _actions.Length;

    public void Add(Action action) => _actions = [.. _actions, action];

    public bool Remove(Action action)
    {
        int i = Array.IndexOf(_actions, action);
        if (i < 0) return false;
        _actions = [.. _actions.AsSpan(0, i), .. _actions.AsSpan(i + 1)];
        return true;
    }

    public void Clear() => _actions = Array.Empty<Action>();

    internal void Invoke(Component owner)
    {
        var actions = _actions;
        for (int i = 0; i < actions.Length; i++)
        {
            try { actions[i](); }
            catch (Exception e) { ReportFault(owner, e); }
        }
    }

    internal static void ReportFault(Component owner, Exception e)
    {
        var world = owner.Object?.World;
        if (world == null) return;
        world.Log.Write($"{owner.GetType().Name} on {owner.Object?.Name}: {e.GetType().Name}: {e.Message}");
        world.OnComponentFault?.Invoke(owner, e);
    }
}
