namespace EmberQuest.Game;

/// <summary>Drinks one HP potion (see <see cref="Potion{T}"/>). Called by the potion button and by
/// the automatic potion.</summary>
public sealed class HpPotion : Potion<HpPotion>
{
    protected override PotionPool Pool => PotionPool.Hp;

    public void HpPotions() => Drink();
}
