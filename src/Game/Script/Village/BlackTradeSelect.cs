using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A goods button of the black trader: its object's name "1" … "10" picks the good (flag index
/// 0 … 9) on the shared trader; any other name does nothing.
/// </summary>
public sealed class BlackTradeSelect : Component
{
    public void Click(SceneObject button)
    {
        if (!int.TryParse(button.Name, out int number) || number.ToString() != button.Name) return;
        if (number < 1 || number > BlackTrader.Goods.Length) return;
        BlackTrader.Shared(World)?.Select(number - 1);
    }
}
