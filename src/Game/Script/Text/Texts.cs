using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A material label: every frame it shows the record value its object's name stands for
/// ("Text_Coin" the coins, "Text_Cash" the cash, …) grouped by thousands ("199,000"), written into
/// the label's own buffer so that no string is made. A label with any other name is left alone.
/// </summary>
public sealed class Texts : Component
{
    /// <summary>A shrunk number keeps a hair of room, so that rounding never pushes it over.</summary>
    const float FitMargin = 0.98f;

    UiLabel? _label;
    float _fontSize;
    int? _shown;

    protected override void Created()
    {
        _label = Get<UiLabel>();
        _fontSize = _label?.FontSize ?? 0f;
    }

    protected override void Frame()
    {
        if (_label == null || Database.Instance is not { } db) return;
        if (ValueFor(Object.Name, db) is not { } value || value == _shown) return;
        _shown = value;
        _label.SetGroupedNumber(value);
        Fit(_label);
    }

    /// <summary>The label's own size, or smaller where the grouped number would not fit its box
    /// (the largest amounts, "2,099,999,998").</summary>
    void Fit(UiLabel label)
    {
        label.FontSize = _fontSize;
        float box = label.CanvasFrame.LocalWidth, width = label.PreferredWidth;
        if (box > 0f && width > box) label.FontSize = _fontSize * box / width * FitMargin;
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
