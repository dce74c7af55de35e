/*
 * Supplies the picture path and the English and Korean texts for a good by list position alone:
 * ShopConfirmView reads this table and the goods table with one selected index, and ShopStockLabel
 * does so for a pet's use line.
 */
namespace EmberQuest.Game;

/// <summary>The looks of the eleven goods, in the order of <see cref="ShopGoods.All"/>.</summary>
public static class ShopLooks
{
    /// <summary>The aura draw shows the top-class aura, the prize everyone hopes for.</summary>
    public const int AuraDrawPicture = 17;

    /// <summary>
    /// Nothing ties a row to its good but its place, so insert, remove or move rows in both lists
    /// together; index 7, for example, joins "CashItem4" to the fairy pet. The 17 in the last row's
    /// texts is typed in and does not follow PlayerAura.Count.
    /// </summary>
    public static IReadOnlyList<ShopLook> All { get; } =
    [
        new("Image/Item/Enchant", "Enchant scroll", "강화 주문서", "Used to enchant", "강화에 사용"),
        new("Image/Item/Increase", "Enchant booster", "강화 확률 증가", "Raises the chance", "강화 확률 증가"),
        new("Image/Item/HpPotion", "HP potion", "HP 포션", "Restores HP", "HP 회복"),
        new("Image/Item/MpPotion", "MP potion", "MP 포션", "Restores MP", "MP 회복"),
        new("Image/Item/Shield", "EXP protection", "경험치 보호", "Keeps EXP on death", "사망 시 경험치 보호"),
        new("Image/Item/Shield", "Enchant protection", "강화 보호", "Keeps the level on failure", "실패 시 강화 단계 보호"),
        new("Image/Item/Miracle", "Miracle powder", "미라클 가루", "Used for miracle enchants", "미라클 강화에 사용"),
        new("Image/Pet/Pet1/0", "Fairy pet", "요정 펫", "Auto HP potion", "HP 포션 자동 사용"),
        new("Image/Pet/Pet2/0", "Dragon pet", "드래곤 펫", "Auto MP potion", "MP 포션 자동 사용"),
        new("Image/Pet/Pet3/0", "Spirit pet", "정령 펫", "Attack +30", "공격력 +30"),
        new(PlayerAura.PicturePath(AuraDrawPicture), "Aura draw", "오라 뽑기", "One of 17 auras", "17종 중 하나"),
    ];
}
