using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The forge stall: talking in its zone shows the enchanting panel, whose stock labels (enchanting
/// materials, boosters, protections, coins) it keeps current while shown. The panel's confirmation
/// panel is shown by <see cref="Yes"/> and hidden by <see cref="No"/>. When it starts the panel is
/// hidden and its content rectangle lowered by the banner inset.
/// </summary>
public sealed class Forge : StallZone
{
    public Database? db;
    /// <summary>The enchanting panel.</summary>
    public SceneObject? forge;
    public SceneObject? yesNoPanel;
    public UiLabel? enchantText2, enchantIncreaseText, enchantShieldText, coin;

    protected override void Started()
    {
        db ??= Database.Instance;
        forge?.SetActive(false);
        if (forge is { ChildCount: > 0 }) BannerInset.ApplyTo(forge.GetChild(0).Get<UiRect>(), World);
    }

    protected override void Open() => ForgeOpen();

    protected override void Frame()
    {
        if (forge is { ActiveInHierarchy: true }) EnchantItemUpdate();
    }

    public void ForgeOpen() => forge?.SetActive(true);

    public void ForgeClose() => forge?.SetActive(false);

    public void Yes() => yesNoPanel?.SetActive(true);

    public void No() => yesNoPanel?.SetActive(false);

    /// <summary>Writes the four stocks into their labels.</summary>
    public void EnchantItemUpdate()
    {
        if (db == null) return;
        Write(enchantText2, db.Enchant);
        Write(enchantIncreaseText, db.EnchantIncrease);
        Write(enchantShieldText, db.EnchantShield);
        Write(coin, db.Coin);
    }

    static void Write(UiLabel? label, int value)
    {
        if (label != null) label.Text = NumberText.Grouped(value);
    }
}
