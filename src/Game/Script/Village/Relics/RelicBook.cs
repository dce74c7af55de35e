using EmberQuest.Engine;
using EmberQuest.Game.Art;

namespace EmberQuest.Game;

/// <summary>
/// The thirteen relics in draw order (the order of their pictures, their list labels and their
/// buttons), the price of one identification, and the draw among the relics still below their cap.
/// </summary>
public static class RelicBook
{
    public const int PiecesPerRelic = 30;
    public const int CoinsPerRelic = 100000;
    public const int Cap = 30;
    public const int EnchantCap = 50;

    public static IReadOnlyList<RelicKind> All { get; } =
    [
        new("relicsAtk", Cap, d => d.RelicsAtk, (d, v) => d.RelicsAtk = v,
            "Red Soul Stone", "붉은 영혼석", "Stat: +1 Atk for each\n (Max30)", "옵션: 개당 공격력+1\n (최대30)", "Attack", "공격력"),
        new("relicsDef", Cap, d => d.RelicsDef, (d, v) => d.RelicsDef = v,
            "Blue Soul Stone", "푸른 영혼석", "Stat: +1 Def for each\n (Max30)", "옵션: 개당 방어력+1\n (최대30)", "Defense", "방어력"),
        new("relicsHp", Cap, d => d.RelicsHp, (d, v) => d.RelicsHp = v,
            "Serum crystal", "피의 결정체", "Stat: +10 Hp for each\n (Max30)", "옵션: 개당 체력+10\n (최대30)", "HP", "체력"),
        new("relicsMp", Cap, d => d.RelicsMp, (d, v) => d.RelicsMp = v,
            "Spell Stone", "주문석", "Stat: +5 Mp for each\n (Max30)", "옵션: 개당 마력+5\n (최대30)", "MP", "마력"),
        new("relicsCrt", Cap, d => d.RelicsCrt, (d, v) => d.RelicsCrt = v,
            "Deadly Stone", "치명석", "Stat: +1% Crt for each\n (Max30)", "옵션: 개당 치명타확률+1%\n (최대30)", "Critical", "치명타"),
        new("relicsSpeed", Cap, d => d.RelicsSpeed, (d, v) => d.RelicsSpeed = v,
            "Swift stone", "신속의 돌", "Stat: +1% Speed for each\n (Max30)", "옵션: 개당 이동속도+1%\n (최대30)", "Speed", "이동속도"),
        new("relicsJump", Cap, d => d.RelicsJump, (d, v) => d.RelicsJump = v,
            "Wing piece", "날개의 조각", "Stat: +1% Jump for each\n (Max30)", "옵션: 개당 점프력+1%\n (최대30)", "Jump", "점프력"),
        new("relicsExp", Cap, d => d.RelicsExp, (d, v) => d.RelicsExp = v,
            "An invisible book", "보이지 않는 책", "Stat: +1% Exp for each\n (Max30)", "옵션: 개당 추가경험치+1%\n (최대30)", "EXP", "경험치"),
        new("relicsDrop", Cap, d => d.RelicsDrop, (d, v) => d.RelicsDrop = v,
            "Treasure map", "보물지도", "Stat: +1% Drop for each\n (Max30)", "옵션: 개당 추가드롭률+1%\n (최대30)", "Drops", "드롭률"),
        new("relicsEnchant", EnchantCap, d => d.RelicsEnchant, (d, v) => d.RelicsEnchant = v,
            "Black crystal", "흑수정", "Stat: +0.1% Enchant for each\n (Max50)", "옵션: 개당 추가강화확률+0.1%\n (최대50)", "Enchant", "강화확률"),
        new("relicsCoin", Cap, d => d.RelicsCoin, (d, v) => d.RelicsCoin = v,
            "Gold bar", "금괴", "Stat: +1 Coin for each\n (Max30)", "옵션: 개당 추가코인+1\n (최대30)", "Coins", "코인"),
        new("relicsHpRegen", Cap, d => d.RelicsHpRegen, (d, v) => d.RelicsHpRegen = v,
            "Red cross", "붉은 십자가", "Stat: +1 Hp Regen for each\n (Max30)", "옵션: 개당 자동체력회복+1\n (최대30)", "HP regen", "체력회복"),
        new("relicsMpRegen", Cap, d => d.RelicsMpRegen, (d, v) => d.RelicsMpRegen = v,
            "Blue cross", "푸른 십자가", "Stat: +1 Mp Regen for each\n (Max30)", "옵션: 개당 자동마력회복+1\n (최대30)", "MP regen", "마력회복"),
    ];

    public static int Count => All.Count;

    /// <summary>Picture path of the relic at draw index <paramref name="index"/> ("Image/Relics/1" for 0).</summary>
    public static string PicturePath(int index) => RelicArt.Root + "/" + (index + 1);

    public static bool AllCapped(Database db)
    {
        foreach (var kind in All)
            if (!kind.IsCapped(db)) return false;
        return true;
    }

    /// <summary>
    /// The draw index of a relic chosen uniformly among those below their cap, or −1 when every
    /// relic is capped. One draw among the uncapped ones gives each of them the same chance as
    /// drawing among all thirteen and drawing again on a capped one, without the repeated draws.
    /// </summary>
    public static int Draw(Database db, GameRandom random)
    {
        int open = 0;
        foreach (var kind in All)
            if (!kind.IsCapped(db)) open++;
        if (open == 0) return -1;
        int pick = random.Whole(0, open - 1);
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].IsCapped(db)) continue;
            if (pick-- == 0) return i;
        }
        return -1;
    }
}
