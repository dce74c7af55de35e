using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Menu;

public class KeyBindingsPanelChangeTests
{
    public static TheoryData<ControlAction, Key, Key[], ControlAction?, Key[], bool> Cases() => new()
    {
        // The new key replaces the first key; the others stay.
        { ControlAction.Jump, Key.G, [Key.G, Key.K], null, [], false },
        // A key of another action moves here; that action keeps its other keys.
        { ControlAction.Jump, Key.J, [Key.J, Key.K], ControlAction.Attack, [Key.LeftControl, Key.RightControl], false },
        // Taking the only key of another action leaves it without any.
        { ControlAction.Jump, Key.L, [Key.L, Key.K], ControlAction.ForwardJump, [], true },
        // The action's own second key becomes its only key: no other action is touched.
        { ControlAction.Left, Key.Left, [Key.Left], null, [], false },
        // The same first key again changes nothing.
        { ControlAction.Talk, Key.E, [Key.E, Key.Enter], null, [], false },
        // An action with one key.
        { ControlAction.Skill1, Key.Z, [Key.Z], ControlAction.HpPotion, [], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Binding_a_key_makes_it_the_first_key_and_takes_it_from_its_owner(ControlAction action, Key key, Key[] keysAfter,
        ControlAction? movedFrom, Key[] ownerKeysAfter, bool ownerEmpty)
    {
        var bindings = KeyBindings.Default();
        var change = KeyBindingsPanelChange.Apply(bindings, action, key);

        Assert.Equal(keysAfter, bindings.KeysOf(action));
        Assert.Equal(action, bindings.ActionOf(key));
        Assert.Equal(movedFrom, change.MovedFrom);
        Assert.Equal(ownerEmpty, change.LeftWithoutKey);
        if (movedFrom is { } owner) Assert.Equal(ownerKeysAfter, bindings.KeysOf(owner));

        // Every key still stands for at most one action, and no other action changed.
        var standard = KeyBindings.Default();
        foreach (var other in KeyBindings.Actions)
        {
            if (other == action || other == movedFrom) continue;
            Assert.Equal(standard.KeysOf(other), bindings.KeysOf(other));
        }
    }

    [Theory]
    [InlineData(false, "J moved from Attack to Jump.")]
    [InlineData(true, "J 키를 '공격'에서 '점프' 동작으로 옮겼습니다.")]
    public void A_moved_key_is_reported_in_the_device_language(bool korean, string text)
    {
        var change = KeyBindingsPanelChange.Apply(KeyBindings.Default(), ControlAction.Jump, Key.J);
        Assert.Equal(text, KeyBindingsPanelTexts.Describe(change, korean));
    }

    [Fact]
    public void An_action_left_without_a_key_is_named_in_the_report()
    {
        var change = KeyBindingsPanelChange.Apply(KeyBindings.Default(), ControlAction.Jump, Key.L);
        Assert.Equal("L moved from Forward jump to Jump. Forward jump has no key now.", KeyBindingsPanelTexts.Describe(change, false));
    }
}
