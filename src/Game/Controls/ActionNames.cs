/*
 * Turns a control action into the label shown in the help sheet's first column, in Korean or
 * English by the caller's flag; HelpOverlayBuilder asks for it while building the rows.
 */
namespace EmberQuest.Game;

/// <summary>What each action is called in the help, in English and Korean.</summary>
public static class ActionNames
{
    /// <summary>
    /// The skills share one arm that needs Skill1 to Skill8 to stay consecutive in ControlAction:
    /// Skill3 gives 12 - 10 + 1 = 3, so "Skill 3". An action without an arm shows its enum name in
    /// both languages.
    /// </summary>
    public static string Of(ControlAction action, bool korean) => action switch
    {
        ControlAction.Left => korean ? "왼쪽으로 걷기" : "Walk left",
        ControlAction.Right => korean ? "오른쪽으로 걷기" : "Walk right",
        ControlAction.Up => korean ? "사다리 오르기" : "Climb up",
        ControlAction.Down => korean ? "사다리 내려가기" : "Climb down",
        ControlAction.Attack => korean ? "공격" : "Attack",
        ControlAction.Jump => korean ? "점프" : "Jump",
        ControlAction.ForwardJump => korean ? "앞으로 점프" : "Forward jump",
        ControlAction.Talk => korean ? "대화 / 입장" : "Talk / enter",
        ControlAction.TeleportUp => korean ? "위로 순간이동" : "Teleport up",
        ControlAction.TeleportDown => korean ? "아래로 순간이동" : "Teleport down",
        >= ControlAction.Skill1 and <= ControlAction.Skill8 =>
            (korean ? "스킬 " : "Skill ") + (action - ControlAction.Skill1 + 1),
        ControlAction.HpPotion => korean ? "HP 물약" : "HP potion",
        ControlAction.MpPotion => korean ? "MP 물약" : "MP potion",
        ControlAction.Help => korean ? "도움말 열기 / 닫기" : "Show / hide this help",
        ControlAction.HideInterface => korean ? "화면 표시 숨기기 / 보이기" : "Hide / show the interface",
        ControlAction.Screenshot => korean ? "스크린샷 저장" : "Save a screenshot",
        _ => action.ToString(),
    };
}
