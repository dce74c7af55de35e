using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A material label: every frame it shows the record value its object's name stands for
/// ("Text_Coin" the coins, "Text_Cash" the cash, …), written into the label's own buffer so that
/// no string is made. A label with any other name is left alone.
/// </summary>
public sealed class Texts : Component
{
    UiLabel? _label;

    protected override void Created() => _label = Get<UiLabel>();

    protected override void Frame()
    {
        if (_label == null || Database.Instance is not { } db) return;
        if (ValueFor(Object.Name, db) is { } value)
            _label.SetNumber(value);
    }

    /// <summary>The record value shown by a label of this name; null for a name that shows none.</summary>
    public static int? ValueFor(string name, Database db) => name switch
    {
        "Text_Coin" => db.Coin,
        "Text_Cash" => db.Cash,
        "Text_Enchant" => db.Enchant,
        "Text_EnchantIncrease" => db.EnchantIncrease,
        "Text_EnchantShield" => db.EnchantShield,
        "Text_EnchantStone" => db.EnchantStone,
        "Text_HpPotion" => db.HpPotion,
        "Text_MpPotion" => db.MpPotion,
        "Text_ExpShield" => db.ExpShield,
        "Text_MiraclePowder" => db.MiraclePowder,
        "Text_RelicsPiece" => db.RelicsPiece,
        "Text_RaidTicket" => db.RaidTicket,
        _ => null,
    };
}
