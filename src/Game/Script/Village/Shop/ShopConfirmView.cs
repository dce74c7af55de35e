using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Shows on a confirmation panel of the village shop what is about to be bought: the selected
/// good's picture, name and use, the question that fits it and, each frame, what it costs (the price times the typed count for
/// counted goods, or a dash while the count is not one of 1 to 999).
/// </summary>
public sealed class ShopConfirmView : Component
{
    const string NoCount = "—";

    public Shop? shop;
    public UiImage? picture;
    /// <summary>The most room the picture may take; it is fitted inside keeping its proportions.</summary>
    public Vector2 pictureBox;
    public UiLabel? itemName, use, question, cost;

    int _shownIndex = -1;
    string? _shownCount;

    protected override void Activated() => _shownIndex = -1;

    /// <summary>The size of <paramref name="shown"/> scaled to fit in <paramref name="box"/>; the box without a picture.</summary>
    public static Vector2 Fit(Picture? shown, Vector2 box)
    {
        if (shown is not { Width: > 0, Height: > 0 }) return box;
        float scale = MathF.Min(box.X / shown.Width, box.Y / shown.Height);
        return new Vector2(shown.Width * scale, shown.Height * scale);
    }

    void Show(Picture? shown)
    {
        picture!.Picture = shown;
        if (pictureBox == Vector2.Zero || picture.Object.Get<UiRect>() is not { } rect) return;
        var size = Fit(shown, pictureBox);
        var centre = (rect.LowerLeftOffset + rect.UpperRightOffset) / 2f;
        rect.LowerLeftOffset = centre - size / 2f;
        rect.UpperRightOffset = centre + size / 2f;
    }

    protected override void Frame()
    {
        if (shop == null) return;
        int index = shop.SelectedIndex;
        if (index < 0) return;
        string? typed = shop.count?.Text;
        if (index == _shownIndex && typed == _shownCount) return;
        (_shownIndex, _shownCount) = (index, typed);

        bool korean = World.Device.IsKorean;
        var good = ShopGoods.All[index];
        var look = ShopLooks.All[index];
        if (picture != null) Show(World.Pictures.Find(look.Picture));
        if (itemName != null) itemName.Text = look.Name(korean);
        if (use != null) use.Text = look.Use(korean);
        if (question != null) question.Text = ShopTexts.Question(good.Kind, korean);
        if (cost == null) return;
        if (!good.IsCounted) cost.Text = ShopTexts.PriceLine(good.Currency, good.Price, korean);
        else if (shop.TryReadCount(out int n)) cost.Text = ShopTexts.TotalLine(good.Currency, (long)good.Price * n, korean);
        else cost.Text = ShopTexts.TotalLine(korean) + NoCount;
    }
}
