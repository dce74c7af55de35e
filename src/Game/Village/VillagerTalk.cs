using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The three lines a villager says now and then (A, B, C), in English and in Korean.</summary>
public sealed record VillagerTalk(
    string EnglishA, string EnglishB, string EnglishC,
    string KoreanA, string KoreanB, string KoreanC)
{
    /// <summary>Puts a <see cref="Talk"/> with these lines on a speech bubble.</summary>
    public Talk AttachTo(SceneObject bubble) => bubble.Add<Talk>(t =>
    {
        t.english_A = EnglishA;
        t.english_B = EnglishB;
        t.english_C = EnglishC;
        t.korean_A = KoreanA;
        t.korean_B = KoreanB;
        t.korean_C = KoreanC;
    });
}
