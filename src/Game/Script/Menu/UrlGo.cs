using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The two store links. The first opens the game's page; when the review request is showing it
/// also thanks the player: the game runs again (time scale 1), 100 gems are added (never past
/// the gem cap), the request is hidden and the record saved, so the reward and the request's
/// "asked" mark are kept together. The second only opens the maker's page. Links open through
/// the device, which accepts absolute http and https addresses only.
/// </summary>
public sealed class UrlGo : Component
{
    public const int ReviewReward = 100;
    public const int CashCap = 999_999;

    public string url1 = StoreLinks.GamePage;
    public string url2 = StoreLinks.DeveloperPage;
    public SceneObject? reviewMessage;

    public void OnClick1()
    {
        World.Device.OpenLink(url1);
        if (reviewMessage is not { ActiveSelf: true }) return;
        World.Clock.TimeScale = 1f;
        var db = Database.Instance;
        if (db != null && db.Cash < CashCap) db.Cash = Math.Min(db.Cash + ReviewReward, CashCap);
        reviewMessage.SetActive(false);
        db?.DataSave();
    }

    public void OnClick2() => World.Device.OpenLink(url2);
}
