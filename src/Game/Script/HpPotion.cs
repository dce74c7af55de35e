using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: drinking an HP potion (filled in with the potions work).
public sealed class HpPotion : Singleton<HpPotion>
{
    public void HpPotions() { }
}
