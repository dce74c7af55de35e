using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>One look of the field monsters: its name in the art ("Image/Monster/{Name}/..."), its
/// body size in world units (the collider, centred on the object) and the colour of the plain
/// stand-in picture used while its art is missing.</summary>
public sealed record FieldMonsterKind(string Name, float Width, float Height, Rgba Colour);
