using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Hands the player the two level-up effect templates when it starts, unless the
/// player's own template already carries them.</summary>
public sealed class LevelUpEffectLink : Component
{
    public Template? levelUp;
    public Template? levelUp2;

    protected override void Started()
    {
        var player = Player.Instance;
        if (player == null) return;
        player.lvUpEffectNum ??= levelUp;
        player.lvUpEffectNum2 ??= levelUp2;
    }
}
