namespace EmberQuest.Game.Art;

/// <summary>What a part of a monster is; the painter draws and animates each kind its own way.</summary>
public enum PartKind
{
    /// <summary>A shaded ellipse centred at (X, Y) with radii (W, H); squashes and bobs.</summary>
    Blob,
    /// <summary>A shaded rounded box with its top-left at (X, Y), W wide and H tall.</summary>
    Block,
    /// <summary>A pair of eyes: the front one at (X, Y), the far one W to the back, H tall; Style picks the look.</summary>
    Eyes,
    /// <summary>A mouth at (X, Y), W wide; Style 0 smile, 1 fangs, 2 tusks, 3 grin of teeth.</summary>
    Mouth,
    /// <summary>A leg from the hip (X, Y) down to the ground, W thick; Style 0/1 steps in opposite phase.</summary>
    Leg,
    /// <summary>An arm from the shoulder (X, Y), H long, W thick, hanging at Angle degrees (270 down).</summary>
    Arm,
    /// <summary>A bat wing from the root (X, Y), W span, H tall; flaps.</summary>
    Wing,
    /// <summary>A horn or ear from its base (X, Y), W wide, H long, leaning Angle degrees from upright.</summary>
    Horn,
    /// <summary>A mushroom cap centred at (X, Y) with radii (W, H), spotted.</summary>
    Cap,
    /// <summary>A tail from (X, Y), H long, W thick, at Angle degrees; sways.</summary>
    Tail,
    /// <summary>A row of Style spikes along the back from (X, Y), each W wide and H tall.</summary>
    Spikes,
    /// <summary>A sword in a hand at (X, Y), H long, held at Angle degrees.</summary>
    Sword,
    /// <summary>A spear or fork held at (X, Y), H long, at Angle degrees; Style 1 gives three prongs.</summary>
    Spear,
    /// <summary>A round shield centred at (X, Y), radius W.</summary>
    Shield,
    /// <summary>The ragged hem of a floating body: Style points from (X, Y), W half-width, H deep.</summary>
    Tatters,
    /// <summary>Rib bones across a chest centred at (X, Y), W half-width, Style ribs.</summary>
    Ribs,
    /// <summary>A plume or crest from (X, Y), W wide, H tall.</summary>
    Plume,
    /// <summary>Glowing runes or cracks across a face at (X, Y), W wide, H tall.</summary>
    Runes,
    /// <summary>A wooden post from the ground up to (X, Y), W wide.</summary>
    Post,
    /// <summary>Stitches across (X, Y), W wide (a straw dummy's seams).</summary>
    Stitches,
    /// <summary>Tufts of straw or fur at (X, Y), W across, H long.</summary>
    Tufts,
    /// <summary>Wisps of smoke rising from (X, Y), W across, H tall.</summary>
    Wisps,
}
