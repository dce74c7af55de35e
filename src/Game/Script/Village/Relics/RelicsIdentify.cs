using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The relic stall: talking in its zone shows the identification panel. Identifying takes 30 relic
/// pieces and 100000 coins and gives one relic, drawn evenly among those below their cap; with too
/// little it shows the not-enough panel, with every relic capped the full panel, and nothing is
/// paid. Each result panel shows for 2 s (a new result replaces the one showing); a success saves
/// the record once the new relic is counted. While the panel is shown the piece label and the coin
/// label follow the record. When it starts the panel is hidden and its frame lowered by the banner inset.
/// </summary>
public sealed class RelicsIdentify : StallZone
{
    public const float ResultSeconds = 2f;
    public const string FullPieces = "<color=#26FF81FF>30/30</color>";
    const string PiecesSuffix = "/30";

    public Database? db;
    public Sfx? sfx;
    public Relics? relics;
    public RelicsSelect? select;
    /// <summary>The identification panel.</summary>
    public SceneObject? relicsIdentify;
    /// <summary>The piece count label.</summary>
    public UiLabel? relicsText2;
    /// <summary>The coins the player holds; the price, shown red while the coins fall short.</summary>
    public UiLabel? coin, price;
    public Rgba priceColor = Rgba.White, shortColor = Rgba.White;
    public SceneObject? success, notEnough, full;
    /// <summary>The new relic's picture on the success panel.</summary>
    public UiImage? icon;
    /// <summary>The new relic's name and its count on the success panel.</summary>
    public UiLabel? successName, successCount;
    /// <summary>The thirteen relic pictures, by draw index.</summary>
    public readonly Picture?[] icons = new Picture?[RelicBook.Count];

    Routine? _result;
    int _shownPieces = int.MinValue, _shownCoins = int.MinValue;

    protected override void Started()
    {
        db ??= Database.Instance;
        sfx ??= Sfx.Instance;
        relics ??= Game.Relics.Instance;
        select ??= RelicsSelect.Instance;
        HideResults();
        relicsIdentify?.SetActive(false);
        if (relicsIdentify is { ChildCount: > 0 }) BannerInset.ApplyTo(relicsIdentify.GetChild(0).Get<UiRect>(), World);
    }

    protected override void Open() => RelicsIdentifyOpen();

    protected override void Frame()
    {
        if (db == null || relicsIdentify is not { ActiveInHierarchy: true }) return;
        if (db.RelicsPiece != _shownPieces) Relics();
        if (db.Coin != _shownCoins) CoinUpdate();
    }

    public void RelicsIdentifyOpen()
    {
        relicsIdentify?.SetActive(true);
        Relics();
        CoinUpdate();
        relics?.TextUpdate();
    }

    /// <summary>Hides the panel with whatever popup was showing in it, so it opens clean.</summary>
    public void RelicsIdentifyClose()
    {
        StopRoutine(_result);
        _result = null;
        HideResults();
        select?.RelicsInfoClose();
        relicsIdentify?.SetActive(false);
    }

    /// <summary>The piece label: the count and "/30" below 30, a green "30/30" from 30 on.</summary>
    public void Relics()
    {
        if (db == null) return;
        _shownPieces = db.RelicsPiece;
        if (relicsText2 != null) relicsText2.Text = PieceText(_shownPieces);
    }

    public static string PieceText(int pieces) =>
        pieces >= RelicBook.PiecesPerRelic ? FullPieces : pieces.ToString(CultureInfo.InvariantCulture) + PiecesSuffix;

    void CoinUpdate()
    {
        if (db == null) return;
        _shownCoins = db.Coin;
        if (coin != null) coin.Text = NumberText.Grouped(_shownCoins);
        if (price != null) price.Color = _shownCoins >= RelicBook.CoinsPerRelic ? priceColor : shortColor;
    }

    /// <summary>The identify button.</summary>
    public void Change()
    {
        if (db == null) return;
        if (db.RelicsPiece < RelicBook.PiecesPerRelic || db.Coin < RelicBook.CoinsPerRelic)
        {
            ShowResult(NotEnough());
            return;
        }
        int drawn = RelicBook.Draw(db, Random);
        if (drawn < 0)
        {
            ShowResult(Full());
            Relics();
            return;
        }
        var kind = RelicBook.All[drawn];
        db.RelicsPiece -= RelicBook.PiecesPerRelic;
        db.Coin -= RelicBook.CoinsPerRelic;
        kind.SetCount(db, kind.Count(db) + 1);

        if (icon != null) icon.Picture = icons[drawn];
        bool korean = World.Device.IsKorean;
        if (successName != null) successName.Text = kind.Title(korean);
        if (successCount != null)
            successCount.Text = kind.Count(db).ToString(CultureInfo.InvariantCulture) + " / " + kind.Cap.ToString(CultureInfo.InvariantCulture);
        ShowResult(Success());
        Relics();
        CoinUpdate();
        relics?.TextUpdate();
    }

    /// <summary>Starts a result routine in place of the one showing, so an earlier one cannot
    /// hide the new panel before its time.</summary>
    void ShowResult(IEnumerator<Wait> routine)
    {
        StopRoutine(_result);
        HideResults();
        _result = StartRoutine(routine);
    }

    void HideResults()
    {
        success?.SetActive(false);
        notEnough?.SetActive(false);
        full?.SetActive(false);
    }

    public IEnumerator<Wait> Success()
    {
        success?.SetActive(true);
        (db ?? Database.Instance)?.DataSave();
        sfx?.PlaySuccess();
        yield return Wait.Seconds(ResultSeconds);
        success?.SetActive(false);
    }

    public IEnumerator<Wait> NotEnough() => TimedPanel.Shown(notEnough, ResultSeconds);

    public IEnumerator<Wait> Full() => TimedPanel.Shown(full, ResultSeconds);
}
