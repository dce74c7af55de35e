using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Hides the record's values in memory so that a memory scanner cannot find them by their true
/// value. A value is XOR-ed with a per-run code and its bits are rotated; both steps are
/// reversible for every 32-bit integer, negatives and <see cref="int.MinValue"/> included.
/// The code is drawn once, the first time a value is masked or unmasked, from the game's random
/// generator; it never leaves memory. Each record owns its converter, so a new world brings a
/// new code.
/// </summary>
public sealed class SecureConverter
{
    /// <summary>Bit rotation applied after the XOR, so that small values do not keep their high zero bits.</summary>
    const int Rotation = 13;
    /// <summary>Stand-in for a drawn code of 0, which would leave the XOR step without effect.</summary>
    const uint ZeroCodeReplacement = 0x9E3779B9u;

    readonly GameRandom? _random;
    uint _code;
    bool _hasCode;

    /// <param name="random">Where the code comes from; null: the current world's generator at first use.</param>
    public SecureConverter(GameRandom? random = null) => _random = random;

    public int Mask(int value) => (int)BitOperations.RotateLeft((uint)value ^ Code, Rotation);

    public int Unmask(int masked) => (int)(BitOperations.RotateRight((uint)masked, Rotation) ^ Code);

    uint Code
    {
        get
        {
            if (_hasCode) return _code;
            var random = _random ?? GameWorld.Current?.Random ?? new GameRandom(Environment.TickCount);
            uint drawn = random.NextUInt();
            _code = drawn == 0 ? ZeroCodeReplacement : drawn;
            _hasCode = true;
            return _code;
        }
    }
}
