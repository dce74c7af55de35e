namespace EmberQuest.Game;

/// <summary>Drinks one MP potion (see <see cref="Potion{T}"/>). Called by the potion button and by
/// the automatic potion.</summary>
public sealed class MpPotion : Potion<MpPotion>
{
    protected override PotionPool Pool => PotionPool.Mp;

    public void MpPotions() => Drink();
}
