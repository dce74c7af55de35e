namespace EmberQuest.Game;

/// <summary>How a good of the village shop is shown: its picture, its name and a short line on
/// what it does, in English and Korean.</summary>
public sealed record ShopLook(string Picture, string English, string Korean, string UseEnglish, string UseKorean)
{
    public string Name(bool korean) => korean ? Korean : English;
    public string Use(bool korean) => korean ? UseKorean : UseEnglish;
}
