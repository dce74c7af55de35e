/*
 * Holds the numbers of the game state record as int fields, most of them behind accessors that go
 * through the record's Seal and Open. The constructor first writes 0 through the field table, then
 * Created runs DataLoad, which puts in the stored or default values; game code should read the
 * record only after that. From then on components read and assign these members directly, and a
 * change stays in memory until DataSave copies the values to the store and commits. The accessors
 * check, clamp and announce nothing, so ranges and links between values are up to the callers.
 */
namespace EmberQuest.Game;

// The record's fields in declaration order. Masked fields are private and hold the masked form;
// their accessor pairs, named after the field with a capital first letter, unmask on read and
// mask on write. The plain fields are read and assigned directly by the game.
public sealed partial class Database
{
    /// <summary>Set on the scene object: erase the whole store when the record is created.</summary>
    public bool reset;

    /// <summary>
    /// Inside this class the lower-case name also compiles but gives the masked number, so a test
    /// such as level &gt; 10 has to use Level. The masked number belongs to this record's own
    /// converter: copy values to another record through the accessors, not field to field.
    /// </summary>
    int level; public int Level { get => Open(level); set => level = Seal(value); }
    /// <summary>
    /// Raising Exp leaves Level and T_exp as they are; whoever adds experience must also apply a
    /// level-up.
    /// </summary>
    int exp; public int Exp { get => Open(exp); set => exp = Seal(value); }
    int hp; public int Hp { get => Open(hp); set => hp = Seal(value); }
    int mp; public int Mp { get => Open(mp); set => mp = Seal(value); }
    int t_exp; public int T_exp { get => Open(t_exp); set => t_exp = Seal(value); }
    /// <summary>
    /// A compound assignment makes a full round trip: with 100 coins, Coin -= 30 opens the field to
    /// 100, subtracts, and seals 70 back into it.
    /// </summary>
    int coin; public int Coin { get => Open(coin); set => coin = Seal(value); }
    int cash; public int Cash { get => Open(cash); set => cash = Seal(value); }
    int enchant; public int Enchant { get => Open(enchant); set => enchant = Seal(value); }
    int enchantIncrease; public int EnchantIncrease { get => Open(enchantIncrease); set => enchantIncrease = Seal(value); }
    int enchantShield; public int EnchantShield { get => Open(enchantShield); set => enchantShield = Seal(value); }
    int miraclePowder; public int MiraclePowder { get => Open(miraclePowder); set => miraclePowder = Seal(value); }
    int expShield; public int ExpShield { get => Open(expShield); set => expShield = Seal(value); }
    int raidTicket; public int RaidTicket { get => Open(raidTicket); set => raidTicket = Seal(value); }
    int enchantStone; public int EnchantStone { get => Open(enchantStone); set => enchantStone = Seal(value); }
    /// <summary>
    /// No floor at zero: HpPotion -= 1 on an empty stock stores -1, so test the count before
    /// spending. The same holds for the other counters.
    /// </summary>
    int hpPotion; public int HpPotion { get => Open(hpPotion); set => hpPotion = Seal(value); }
    int mpPotion; public int MpPotion { get => Open(mpPotion); set => mpPotion = Seal(value); }
    /// <summary>
    /// The same seven names follow in the same order under s_, e_ and l_, giving 21 independent
    /// numbers; writing S_Helmet touches neither E_Helmet nor L_Helmet. TryGetField and TrySetField
    /// expect the field's spelling, "s_Helmet", not the accessor's.
    /// </summary>
    int s_Helmet; public int S_Helmet { get => Open(s_Helmet); set => s_Helmet = Seal(value); }
    int s_Armor; public int S_Armor { get => Open(s_Armor); set => s_Armor = Seal(value); }
    int s_Necklace; public int S_Necklace { get => Open(s_Necklace); set => s_Necklace = Seal(value); }
    int s_Shield; public int S_Shield { get => Open(s_Shield); set => s_Shield = Seal(value); }
    int s_Shose; public int S_Shose { get => Open(s_Shose); set => s_Shose = Seal(value); }
    int s_Weapon; public int S_Weapon { get => Open(s_Weapon); set => s_Weapon = Seal(value); }
    int s_Glove; public int S_Glove { get => Open(s_Glove); set => s_Glove = Seal(value); }
    int e_Helmet; public int E_Helmet { get => Open(e_Helmet); set => e_Helmet = Seal(value); }
    int e_Armor; public int E_Armor { get => Open(e_Armor); set => e_Armor = Seal(value); }
    int e_Necklace; public int E_Necklace { get => Open(e_Necklace); set => e_Necklace = Seal(value); }
    int e_Shield; public int E_Shield { get => Open(e_Shield); set => e_Shield = Seal(value); }
    int e_Shose; public int E_Shose { get => Open(e_Shose); set => e_Shose = Seal(value); }
    int e_Weapon; public int E_Weapon { get => Open(e_Weapon); set => e_Weapon = Seal(value); }
    int e_Glove; public int E_Glove { get => Open(e_Glove); set => e_Glove = Seal(value); }
    int l_Helmet; public int L_Helmet { get => Open(l_Helmet); set => l_Helmet = Seal(value); }
    int l_Armor; public int L_Armor { get => Open(l_Armor); set => l_Armor = Seal(value); }
    int l_Necklace; public int L_Necklace { get => Open(l_Necklace); set => l_Necklace = Seal(value); }
    int l_Shield; public int L_Shield { get => Open(l_Shield); set => l_Shield = Seal(value); }
    int l_Shose; public int L_Shose { get => Open(l_Shose); set => l_Shose = Seal(value); }
    int l_Weapon; public int L_Weapon { get => Open(l_Weapon); set => l_Weapon = Seal(value); }
    int l_Glove; public int L_Glove { get => Open(l_Glove); set => l_Glove = Seal(value); }
    /// <summary>
    /// Holds the true number, so assign it as it is; a value passed through Seal first would reach
    /// readers still masked.
    /// </summary>
    public int smute;
    /// <summary>
    /// Bgm compares this every frame: 1 mutes its music sources, 0 unmutes them, and another value
    /// leaves them as they were. A change is therefore heard without a save, but needs DataSave to
    /// last.
    /// </summary>
    public int bmute;
    /// <summary>
    /// Masking is decided field by field: this one is masked between plain neighbours. Turning a
    /// plain field into a masked one makes it private, so direct users, such as Bgm with bmute,
    /// must move to the accessor.
    /// </summary>
    int review; public int Review { get => Open(review); set => review = Seal(value); }
    public int tutorial;
    public int autoPotion;
    public int autoPotion2;
    /// <summary>
    /// The loading screens test Pet1 to Pet3 for exactly 1 before moving "Pet1(Clone)" and its
    /// fellows to the arrival point. The value only permits the move: if no such object is found,
    /// nothing is placed.
    /// </summary>
    int pet1; public int Pet1 { get => Open(pet1); set => pet1 = Seal(value); }
    int pet2; public int Pet2 { get => Open(pet2); set => pet2 = Seal(value); }
    int pet3; public int Pet3 { get => Open(pet3); set => pet3 = Seal(value); }
    int relicsPiece; public int RelicsPiece { get => Open(relicsPiece); set => relicsPiece = Seal(value); }
    int relicsAtk; public int RelicsAtk { get => Open(relicsAtk); set => relicsAtk = Seal(value); }
    int relicsDef; public int RelicsDef { get => Open(relicsDef); set => relicsDef = Seal(value); }
    int relicsHp; public int RelicsHp { get => Open(relicsHp); set => relicsHp = Seal(value); }
    int relicsMp; public int RelicsMp { get => Open(relicsMp); set => relicsMp = Seal(value); }
    int relicsCrt; public int RelicsCrt { get => Open(relicsCrt); set => relicsCrt = Seal(value); }
    int relicsSpeed; public int RelicsSpeed { get => Open(relicsSpeed); set => relicsSpeed = Seal(value); }
    int relicsJump; public int RelicsJump { get => Open(relicsJump); set => relicsJump = Seal(value); }
    int relicsExp; public int RelicsExp { get => Open(relicsExp); set => relicsExp = Seal(value); }
    int relicsDrop; public int RelicsDrop { get => Open(relicsDrop); set => relicsDrop = Seal(value); }
    int relicsEnchant; public int RelicsEnchant { get => Open(relicsEnchant); set => relicsEnchant = Seal(value); }
    int relicsCoin; public int RelicsCoin { get => Open(relicsCoin); set => relicsCoin = Seal(value); }
    int relicsHpRegen; public int RelicsHpRegen { get => Open(relicsHpRegen); set => relicsHpRegen = Seal(value); }
    int relicsMpRegen; public int RelicsMpRegen { get => Open(relicsMpRegen); set => relicsMpRegen = Seal(value); }
    int package_Exp; public int Package_Exp { get => Open(package_Exp); set => package_Exp = Seal(value); }
    /// <summary>
    /// BannerInset gives 0 when this is 1, and otherwise computes the inset: 320 dpi on a 1440-high
    /// screen gives 720 × 320 ÷ 1440 ÷ 160 = 1, so -50. A frame already placed keeps its offset
    /// until ApplyTo runs again.
    /// </summary>
    int package_Ads; public int Package_Ads { get => Open(package_Ads); set => package_Ads = Seal(value); }
    int package_9; public int Package_9 { get => Open(package_9); set => package_9 = Seal(value); }
    /// <summary>
    /// Numbered values are separate fields, not an array, so code holding an index can build the
    /// name for TryGetField. An unknown name such as "unlock13" returns false with 0, and only the
    /// false tells it from a stored 0.
    /// </summary>
    int unlock1; public int Unlock1 { get => Open(unlock1); set => unlock1 = Seal(value); }
    int unlock2; public int Unlock2 { get => Open(unlock2); set => unlock2 = Seal(value); }
    int unlock3; public int Unlock3 { get => Open(unlock3); set => unlock3 = Seal(value); }
    int unlock4; public int Unlock4 { get => Open(unlock4); set => unlock4 = Seal(value); }
    int unlock5; public int Unlock5 { get => Open(unlock5); set => unlock5 = Seal(value); }
    int unlock6; public int Unlock6 { get => Open(unlock6); set => unlock6 = Seal(value); }
    int unlock7; public int Unlock7 { get => Open(unlock7); set => unlock7 = Seal(value); }
    int unlock8; public int Unlock8 { get => Open(unlock8); set => unlock8 = Seal(value); }
    int unlock9; public int Unlock9 { get => Open(unlock9); set => unlock9 = Seal(value); }
    int unlock10; public int Unlock10 { get => Open(unlock10); set => unlock10 = Seal(value); }
    int unlock11; public int Unlock11 { get => Open(unlock11); set => unlock11 = Seal(value); }
    int unlock12; public int Unlock12 { get => Open(unlock12); set => unlock12 = Seal(value); }
    int stage; public int Stage { get => Open(stage); set => stage = Seal(value); }
    /// <summary>
    /// Setting Stage does not raise this; the caller must compare the two and assign BestStage
    /// itself.
    /// </summary>
    int bestStage; public int BestStage { get => Open(bestStage); set => bestStage = Seal(value); }
    /// <summary>
    /// Progress set here and not yet saved is lost if DataLoad runs again, since that overwrites
    /// the field with the stored number.
    /// </summary>
    int quest1; public int Quest1 { get => Open(quest1); set => quest1 = Seal(value); }
    int quest2; public int Quest2 { get => Open(quest2); set => quest2 = Seal(value); }
    int quest3; public int Quest3 { get => Open(quest3); set => quest3 = Seal(value); }
    int quest4; public int Quest4 { get => Open(quest4); set => quest4 = Seal(value); }
    int quest5; public int Quest5 { get => Open(quest5); set => quest5 = Seal(value); }
    int quest6; public int Quest6 { get => Open(quest6); set => quest6 = Seal(value); }
    int quest7; public int Quest7 { get => Open(quest7); set => quest7 = Seal(value); }
    int quest8; public int Quest8 { get => Open(quest8); set => quest8 = Seal(value); }
    /// <summary>
    /// Accepts any int and is not compared with Aura1 to Aura17, so the code that sets it must keep
    /// them consistent.
    /// </summary>
    int auraEquip; public int AuraEquip { get => Open(auraEquip); set => auraEquip = Seal(value); }
    int aura1; public int Aura1 { get => Open(aura1); set => aura1 = Seal(value); }
    int aura2; public int Aura2 { get => Open(aura2); set => aura2 = Seal(value); }
    int aura3; public int Aura3 { get => Open(aura3); set => aura3 = Seal(value); }
    int aura4; public int Aura4 { get => Open(aura4); set => aura4 = Seal(value); }
    int aura5; public int Aura5 { get => Open(aura5); set => aura5 = Seal(value); }
    int aura6; public int Aura6 { get => Open(aura6); set => aura6 = Seal(value); }
    int aura7; public int Aura7 { get => Open(aura7); set => aura7 = Seal(value); }
    int aura8; public int Aura8 { get => Open(aura8); set => aura8 = Seal(value); }
    int aura9; public int Aura9 { get => Open(aura9); set => aura9 = Seal(value); }
    int aura10; public int Aura10 { get => Open(aura10); set => aura10 = Seal(value); }
    int aura11; public int Aura11 { get => Open(aura11); set => aura11 = Seal(value); }
    int aura12; public int Aura12 { get => Open(aura12); set => aura12 = Seal(value); }
    int aura13; public int Aura13 { get => Open(aura13); set => aura13 = Seal(value); }
    int aura14; public int Aura14 { get => Open(aura14); set => aura14 = Seal(value); }
    int aura15; public int Aura15 { get => Open(aura15); set => aura15 = Seal(value); }
    int aura16; public int Aura16 { get => Open(aura16); set => aura16 = Seal(value); }
    /// <summary>
    /// A further field, say aura18, needs an entry in the Fields table as well as a line here,
    /// because the constructor, DataLoad and DataSave walk only that table. Without one it would
    /// start as a raw 0, which Open need not turn into 0, and would be neither loaded nor saved.
    /// </summary>
    int aura17; public int Aura17 { get => Open(aura17); set => aura17 = Seal(value); }
}
