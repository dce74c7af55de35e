using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Turns the game state record into the player's derived stats, levels the player up when the
/// experience is enough, takes the experience penalty on death and regenerates HP and MP.
/// Every frame: <see cref="Level"/>, <see cref="Exp"/>, <see cref="Status"/>, so the stats follow
/// any change of the record within one frame. Other components read the stats, never compute them.
/// Arithmetic marked single precision keeps every intermediate in a <c>float</c> variable, so the
/// results are those of 32-bit floats and not of a wider register.
/// </summary>
public sealed class Player : Singleton<Player>
{
    const int MaxLevel = 100;
    const int TrainingExpPerLevel = 10000;
    const float RegenPeriod = 5f;
    const float BaseSpeed = 3.5f;
    const float SpeedPerRelic = 0.035f;
    const float BaseJump = 5f;
    const float JumpPerRelic = 0.05f;
    const float DeathPenaltyPercent = 5f;
    /// <summary>Levels 5 to 7 need this fraction of the curve.</summary>
    const float EarlyLevelFactor = 0.25f;

    // What each point of the record adds to a stat. A piece's points are its grade stat plus its
    // enchant level; the training level and each relic of a stat count as levels do. The forge's
    // stat lines show the pieces' shares with the same coefficients.
    /// <summary>Attack per point of the weapon (necklace and glove give one a point).</summary>
    public const int AtkPerWeaponPoint = 5;
    const int AtkPerLevel = 3;
    /// <summary>The attack the third pet brings.</summary>
    const int AtkOfPet3 = 30;
    /// <summary>Defence per enchant level of the armour (its grade stat, helmet, shield and shoes give one a point).</summary>
    public const int DefPerArmorEnchant = 5;
    const int DefPerLevel = 3;
    public const int HpPerArmorPoint = 5;
    public const int HpPerHelmetOrShieldPoint = 4;
    /// <summary>Maximum HP per level, training level and HP relic (the shoes give one a point).</summary>
    const int HpPerLevel = 10;
    public const int MpPerShoesPoint = 2;
    /// <summary>Maximum MP per necklace point, level, training level and MP relic.</summary>
    public const int MpPerLevel = 5;

    /// <summary>The aura classes' weights: what an owned aura of the class adds to the percent
    /// bonus of attack and defence, and the percent an equipped one adds on top (auras 1 to 4
    /// weigh 1, 5 to 7 weigh 2, 8 to 10 weigh 3, 11 to 13 weigh 4, 14 to 16 weigh 5, 17 weighs 15).</summary>
    static readonly int[] AuraWeights = [1, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 15];
    /// <summary>The record's aura1 … aura17, in aura order.</summary>
    static readonly RecordField[] OwnedAuras =
        Enumerable.Range(1, AuraWeights.Length).Select(n => Database.Field("aura" + n)).ToArray();
    static readonly Vector3 SecondEffectPlace = new(-0.13f, 1.5f, 0f);

    public Database? db;
    public int atk;
    public int def;
    public int crt;
    public float speed;
    public float jump;
    public int t_level;
    public int hp_m;
    public int mp_m;
    public int exp_m;
    public Template? lvUpEffectNum;
    public Template? lvUpEffectNum2;
    public SceneObject? lvUpEffect_Num2;
    /// <summary>Set when the last death spent an experience protection; cleared by the death sequence.</summary>
    public bool use;

    static TextUpdater? Hud => TextUpdater.instance is { IsAlive: true } hud ? hud : null;

    protected override void Started()
    {
        db = Database.Instance;
        if (db == null) return;
        if (db.Hp == 0)
        {
            db.Hp = 1;
            Hud?.HpText();
        }
        StartRoutine(Recover());
    }

    protected override void Frame()
    {
        if (db == null) return;
        Level();
        Exp();
        Status();
    }

    /// <summary>The training level: one per 10,000 training experience.</summary>
    public void Level()
    {
        if (db == null) return;
        t_level = db.T_exp / TrainingExpPerLevel;
    }

    /// <summary>Recomputes attack, defence, HP and MP maxima, critical chance, speed and jump.</summary>
    public void Status()
    {
        if (db == null) return;
        var d = db;
        int auraWeight = OwnedAuraWeight(d);
        int equipFactor = EquippedAuraFactor(d.AuraEquip);

        int attackBase = AtkPerWeaponPoint * (d.S_Weapon + d.E_Weapon) + (d.S_Necklace + d.E_Necklace) + (d.S_Glove + d.E_Glove)
            + AtkPerLevel * d.Level + d.EnchantStone + t_level + AtkOfPet3 * d.Pet3 + d.RelicsAtk;
        atk = WithAuras(attackBase, auraWeight, equipFactor);

        int defenceBase = (d.S_Helmet + d.E_Helmet) + (d.S_Shield + d.E_Shield) + (d.S_Shose + d.E_Shose)
            + d.S_Armor + DefPerArmorEnchant * d.E_Armor + DefPerLevel * d.Level + d.EnchantStone + t_level + d.RelicsDef;
        def = WithAuras(defenceBase, auraWeight, equipFactor);

        hp_m = HpPerArmorPoint * (d.S_Armor + d.E_Armor) + HpPerHelmetOrShieldPoint * (d.S_Helmet + d.E_Helmet + d.S_Shield + d.E_Shield)
            + (d.S_Shose + d.E_Shose) + d.EnchantStone + HpPerLevel * (d.Level + t_level + d.RelicsHp);
        mp_m = d.EnchantStone + MpPerShoesPoint * (d.S_Shose + d.E_Shose)
            + MpPerLevel * (d.S_Necklace + d.E_Necklace + d.Level + t_level + d.RelicsMp);
        crt = d.S_Glove + d.E_Glove + d.RelicsCrt;

        float speedBonus = SpeedPerRelic * d.RelicsSpeed;
        speed = BaseSpeed + speedBonus;
        float jumpBonus = JumpPerRelic * d.RelicsJump;
        jump = BaseJump + jumpBonus;

        var hud = Hud;
        hud?.AttackText();
        hud?.HpText();
        hud?.MpText();
    }

    /// <summary>Recomputes the experience need and levels up when it is met (one level per frame).</summary>
    public void Exp()
    {
        if (db == null) return;
        exp_m = ExpNeed(db.Level);
        if (db.Exp >= exp_m && db.Level <= MaxLevel - 1) LevelUp();
        else if (db.Level == MaxLevel && db.Exp >= exp_m) db.Exp = exp_m;
        Hud?.ExpText();
    }

    /// <summary>The death penalty: spends an experience protection, or loses 5 % of the need.</summary>
    public void ExpDie()
    {
        if (db == null) return;
        if (db.ExpShield != 0)
        {
            db.ExpShield -= 1;
            use = true;
        }
        else if (db.Exp >= 0)
        {
            float need = exp_m;
            float hundredth = need / 100f;
            float penalty = hundredth * DeathPenaltyPercent;
            db.Exp -= (int)penalty;
            if (db.Exp < 0) db.Exp = 0;
        }
        Hud?.ExpText();
        db.DataSave();
    }

    /// <summary>Regeneration: every 5 seconds of game time, HP and MP step up and the record is saved.</summary>
    public IEnumerator<Wait> Recover()
    {
        yield return Wait.Seconds(RegenPeriod);
        while (true)
        {
            RegenerationStep();
            yield return Wait.Seconds(RegenPeriod);
        }
    }

    /// <summary>The experience needed to leave <paramref name="level"/>; out-of-range levels use level 100's.</summary>
    public static int ExpNeed(int level)
    {
        if (level < 1 || level > MaxLevel) level = MaxLevel;
        float i = level;
        float cube = i * i * i;
        float times5 = cube * 5f;
        float timesI = times5 * i;
        float timesI2 = timesI * i;
        float divided = timesI2 / 500f;
        int need = 3 * (int)divided + 1;
        if (level is >= 5 and <= 7)
        {
            float quarter = need * EarlyLevelFactor;
            need = (int)quarter;
        }
        return need;
    }

    void LevelUp()
    {
        var d = db!;
        d.Level += 1;
        d.Exp = 0;
        Status();
        d.Hp = hp_m;
        d.Mp = mp_m;
        Sfx.instance?.PlayLvUp();
        World.Clone(lvUpEffectNum, Object);
        lvUpEffect_Num2 = World.Clone(lvUpEffectNum2, Object);
        if (lvUpEffect_Num2 != null) lvUpEffect_Num2.LocalPosition = SecondEffectPlace;
        var hud = Hud;
        hud?.LevelText();
        hud?.AttackText();
        hud?.HpText();
        hud?.MpText();
        hud?.Level();
    }

    void RegenerationStep()
    {
        var d = db!;
        d.Hp = Regenerated(d.Hp, hp_m, d.RelicsHpRegen);
        d.Mp = Regenerated(d.Mp, mp_m, d.RelicsMpRegen);
        d.DataSave();
        var hud = Hud;
        hud?.HpText();
        hud?.MpText();
    }

    /// <summary>One regeneration step of a pool: +1 and the relics below a maximum of 100, else
    /// 1 % of the maximum and the relics; never above the maximum.</summary>
    static int Regenerated(int current, int maximum, int relics)
    {
        if (current >= maximum) return current;
        int next;
        if (maximum <= 99)
        {
            next = current + relics + 1;
        }
        else
        {
            float max = maximum;
            float percent = max / 100f;
            next = current + (int)percent + relics;
        }
        return next > maximum ? maximum : next;
    }

    /// <summary>Each aura's record value times its class weight, summed.</summary>
    static int OwnedAuraWeight(Database d)
    {
        int weight = 0;
        for (int i = 0; i < OwnedAuras.Length; i++) weight += AuraWeights[i] * OwnedAuras[i].Read(d);
        return weight;
    }

    /// <summary>The percent bonus of the equipped aura; 0 when none (or an unknown number) is worn.</summary>
    static int EquippedAuraFactor(int auraEquip) =>
        auraEquip >= 1 && auraEquip <= AuraWeights.Length ? AuraWeights[auraEquip - 1] : 0;

    /// <summary>Adds the owned-aura bonus, then the equipped-aura bonus on that sum, each truncated.</summary>
    static int WithAuras(int value, int ownedWeight, int equipFactor)
    {
        int withOwned = value + PercentOf(value, ownedWeight);
        return equipFactor == 0 ? withOwned : withOwned + PercentOf(withOwned, equipFactor);
    }

    /// <summary>truncate(value / 100 × percent) in single precision.</summary>
    static int PercentOf(int value, int percent)
    {
        float v = value;
        float hundredth = v / 100f;
        float p = percent;
        float result = hundredth * p;
        return (int)result;
    }
}
