using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The stalls whose real trade exists: each entry builds, on the stall's object, the component that
/// opens its own panel (replacing the placeholder panel of a stall still to come). The builder gets
/// the world and the stall object (its first child is the panel canvas made by the village).
/// </summary>
public static class StallOpeners
{
    static readonly Dictionary<string, Action<GameWorld, SceneObject>> Builders = new(StringComparer.Ordinal)
    {
        // One line per finished stall.
        ["Forge"] = ForgeBuilder.Build,
        ["MiracleForge"] = MiracleBuilder.Build,
        ["Quest"] = QuestStallBuilder.Build,
        ["CoinShop"] = CoinShopBuilder.Build,
        ["BlackTrader"] = BlackTraderBuilder.Build,
        ["RelicsIdentify"] = RelicsBuilder.Build,
        ["Shop"] = ShopBuilder.Build,
        ["CashShop"] = CashShopBuilder.Build,
    };

    /// <summary>Builds the stall's real trade; false when it has none yet.</summary>
    public static bool TryBuild(GameWorld world, string stallName, SceneObject stall)
    {
        if (!Builders.TryGetValue(stallName, out var build)) return false;
        build(world, stall);
        return true;
    }
}
