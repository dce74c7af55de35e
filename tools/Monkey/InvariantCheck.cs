using EmberQuest.Game;

namespace EmberQuest.Tools.Monkey;

/// <summary>
/// The rules that hold after every frame of play: every stock within 0 and its cap, coins at
/// most 2,099,999,999 and cash at most 999,999 (neither negative), the level within 1 and 100,
/// experience never negative, and HP and MP within 0 and their maxima. HP or MP may stay above a
/// maximum that has just dropped (a failed enchant, a lower level) but may never rise above it.
/// </summary>
public sealed class InvariantCheck
{
    public const int StockCap = 999;
    public const int CoinCap = 2_099_999_999;
    public const int CashCap = 999_999;
    public const int MinLevel = 1;
    public const int MaxLevel = 100;

    static readonly (string Name, Func<Database, int> Read)[] Stocks =
    {
        ("enchant", d => d.Enchant), ("enchantIncrease", d => d.EnchantIncrease), ("enchantShield", d => d.EnchantShield),
        ("miraclePowder", d => d.MiraclePowder), ("expShield", d => d.ExpShield), ("raidTicket", d => d.RaidTicket),
        ("enchantStone", d => d.EnchantStone), ("hpPotion", d => d.HpPotion), ("mpPotion", d => d.MpPotion),
        ("relicsPiece", d => d.RelicsPiece),
    };

    int? _lastHp, _lastMp;

    /// <summary>Forgets the last frame's values (a new world after a restart).</summary>
    public void Reset() => _lastHp = _lastMp = null;

    /// <summary>What is wrong after this frame, or null.</summary>
    public string? Check(Database record, Player? player)
    {
        foreach (var (name, read) in Stocks)
        {
            int v = read(record);
            if (v is < 0 or > StockCap) return $"{name} is {v}, outside 0 to {StockCap}";
        }
        if (record.Coin is < 0 or > CoinCap) return $"coin is {record.Coin}, outside 0 to {CoinCap}";
        if (record.Cash is < 0 or > CashCap) return $"cash is {record.Cash}, outside 0 to {CashCap}";
        if (record.Level is < MinLevel or > MaxLevel) return $"level is {record.Level}, outside {MinLevel} to {MaxLevel}";
        if (record.Exp < 0) return $"exp is {record.Exp}";

        int hp = record.Hp, mp = record.Mp;
        string? fault = null;
        if (player != null)
            fault = Within("hp", hp, _lastHp, player.hp_m) ?? Within("mp", mp, _lastMp, player.mp_m);
        _lastHp = hp;
        _lastMp = mp;
        return fault;
    }

    static string? Within(string name, int value, int? last, int max)
    {
        if (value < 0) return $"{name} is {value}";
        if (value > max && last is int before && value > before)
            return $"{name} rose from {before} to {value}, above its maximum {max}";
        return null;
    }
}
