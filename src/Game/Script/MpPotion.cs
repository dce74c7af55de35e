using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: drinking an MP potion (filled in with the potions work).
public sealed class MpPotion : Singleton<MpPotion>
{
    public void MpPotions() { }
}
