using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>One stall of the village street: the object's name (the component that runs the
/// stall is named the same), its art, its name and what it offers in both languages, where it
/// stands, its awning colour for the stand-in picture, and the villager minding it, if any.</summary>
public sealed record VillageStall(
    string ObjectName,
    string Art,
    string English,
    string Korean,
    string OfferEnglish,
    string OfferKorean,
    float X,
    Rgba Awning,
    VillagerSpot? Villager = null);

/// <summary>A villager standing beside a stall: the art's name, how far from the stall's middle,
/// and whether the villager looks to the left.</summary>
public sealed record VillagerSpot(string Art, float OffsetX, bool FacesLeft);
