using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The field: for now one hunting map (the first), entered from the title's start button.</summary>
public static class FieldScene
{
    public const string Name = "Field";

    public static void Build(Scene scene)
    {
        scene.Add(HuntingMap.Build(scene.World, HuntingMaps.Map1));
        scene.Create("FieldArrival").Add<FieldArrival>();
    }
}
