using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Stalls;
using EmberQuest.Tests.Game.Village;

namespace EmberQuest.Tests.Game.Shop;

/// <summary>The game in the village with the shop's panel opened by talking in its zone.</summary>
internal sealed class ShopGame
{
    public ShopGame(bool korean = false, bool open = true)
    {
        Stalls = new StallGame(korean);
        Shop = Stalls.Stall("Shop").Get<EmberQuest.Game.Shop>()!;
        if (open) Stalls.Talk("Shop");
    }

    public StallGame Stalls { get; }
    public VillageGame Game => Stalls.Game;
    public GameWorld World => Stalls.World;
    public Database Db => Stalls.Db;
    public EmberQuest.Game.Shop Shop { get; }
    public SceneObject Panel => Stalls.Stall("Shop").GetChild(0);

    public SceneObject Part(string name) => Stalls.Part("Shop", name);
    public bool Shown(string name) => Part(name).ActiveInHierarchy;
    public bool Click(string name) => Stalls.Click("Shop", name);
    public UiInputField Count => Part(ShopBuilder.CountName).Get<UiInputField>()!;

    public int Field(string name) => Db.TryGetField(name, out int value) ? value : throw new ArgumentException(name);
    public void SetField(string name, int value)
    {
        if (!Db.TrySetField(name, value)) throw new ArgumentException(name);
    }

    /// <summary>Presses the goods button, replaces the count (typed, through the field's filter)
    /// when <paramref name="typed"/> is given, and presses the buy button of the panel it opened.</summary>
    public void Buy(string good, string? typed = null)
    {
        if (!Click(good)) throw new InvalidOperationException($"{good} did not take the press.");
        bool counted = ShopGoods.All[ShopGoods.IndexOf(good)].IsCounted;
        if (typed != null) Count.TypeText(new string('\b', Count.Text.Length) + typed);
        if (!Click(counted ? ShopBuilder.BuyName : ShopBuilder.Buy2Name)) throw new InvalidOperationException("No buy button.");
    }

    /// <summary>Every pet clone in the world with this name.</summary>
    public List<SceneObject> Clones(string name) =>
        World.Scenes.Loaded.SelectMany(s => s.Everything()).Where(o => o.Name == name && o.IsAlive).ToList();
}
