/*
 * Words the panel's messages and key-box texts from the language flag passed with each call,
 * taking action names from ActionNames and key names from InputNames, so nothing is remembered
 * between calls.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>What the key-bindings panel says, in English and Korean.</summary>
public static class KeyBindingsPanelTexts
{
    public static string Hint(bool korean) =>
        korean ? "동작을 누른 다음 새 키를 누르세요." : "Click an action, then press its new key.";

    public static string Prompt(ControlAction action, bool korean) =>
        korean ? $"'{Name(action, true)}'에 쓸 키를 누르세요. Esc: 취소"
            : $"Press a key for {Name(action, false)}. Esc cancels.";

    public static string Waiting(bool korean) => korean ? "키를 누르세요…" : "Press a key…";

    public static string NoKey(bool korean) => korean ? "없음" : "none";

    public static string Cancelled(bool korean) => korean ? "바뀐 것이 없습니다." : "Nothing changed.";

    public static string Restored(bool korean) => korean ? "기본 키로 되돌렸습니다." : "The default keys are back.";

    public static string Describe(KeyBindingsPanelChange change, bool korean)
    {
        string key = InputNames.Of(change.Key);
        string action = Name(change.Action, korean);
        // MovedFrom is null both when the key was free and when this action already had it, so
        // both cases get the short message; the key it replaced is not mentioned.
        if (change.MovedFrom is not { } from)
            return korean ? $"'{action}': {key} 키로 정했습니다." : $"{action}: {key}.";
        string other = Name(from, korean);
        string moved = korean
            ? $"{key} 키를 '{other}'에서 '{action}' 동작으로 옮겼습니다."
            : $"{key} moved from {other} to {action}.";
        // LeftWithoutKey can only be true when a key was moved, so it is checked after that case;
        // the added sentence brings its own leading space.
        if (!change.LeftWithoutKey) return moved;
        return moved + (korean ? $" '{other}'에는 이제 키가 없습니다." : $" {other} has no key now.");
    }

    static string Name(ControlAction action, bool korean) => ActionNames.Of(action, korean);
}
