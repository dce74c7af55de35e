/*
 * Describes each monster as a list of parts that MonsterPainter draws from first to last, so list
 * order decides what covers what and which hand holds a weapon. The helpers at the top shorten the
 * entries and derive the darker ramps of far limbs. Static fields are initialised in the order
 * they are written: the shared ramps must stay above the designs that use them, and the Field and
 * All lists below those designs, or they would be filled with unset values.
 */
using EmberQuest.Engine;
using static EmberQuest.Game.Art.PartKind;

namespace EmberQuest.Game.Art;

/// <summary>
/// The monster designs. Field kinds come in hunting-map order (map 1 meadow slimes … map 11
/// abyss demons); each map's two monster levels share its kind. Coordinates are design units
/// from the feet, front to the right, up negative.
/// </summary>
public static class MonsterLooks
{
    /// <summary>
    /// The numbers mean what the painter's method for that kind makes of them. For a Blob, x and y
    /// are the centre and w and h the radii; for a Block they are the top left corner and the full
    /// size; style may be a variant, a walking phase or a count.
    /// </summary>
    static MonsterPart P(PartKind k, float x, float y, float w, float h, Ramp r, float angle = 0f, int style = 0) => new(k, x, y, w, h, r, angle, style);

    /// <summary>
    /// Moves the ramp one shade down: the old dark becomes the middle tone, and the old middle,
    /// darkened a little, becomes the light. Limbs on the far side thus recede behind the body.
    /// </summary>
    static Ramp Far(Ramp r) => new(RgbaMix.Darker(r.Dark, 0.25f), r.Dark, RgbaMix.Darker(r.Mid, 0.1f));

    static readonly Ramp Fur = Ramps.Steel;
    static readonly Ramp Ghostly = new(Palette.Hex(0x8C9FD6), Palette.Hex(0xD3E4F7), Palette.White);
    static readonly Ramp Shadow = new(Palette.NightDeep, Palette.VioletDeep, Palette.VioletDark);
    static readonly Ramp ShadeEyes = new(Palette.PinkDark, Palette.Pink, Palette.PinkLight);
    static readonly Ramp Jade = new(Palette.TealDark, Palette.Teal, Palette.TealLight);
    static readonly Ramp DarkWing = new(Palette.VioletDeep, Palette.VioletDark, Palette.Violet);

    /// <summary>
    /// After the name come width, height, way of falling, floating, and the point where a crown
    /// sits. Here that is (0, -17), just above the body, whose top is at -8 - 8.5 = -16.5. The horn
    /// comes first so that the body covers its root.
    /// </summary>
    public static readonly MonsterLook Slime = new("Slime", 24, 18, FallStyle.Flatten, false, 0, -17, [
        P(Horn, -1, -16, 2.4f, 3.5f, Ramps.Leaf, -25),
        P(Blob, 0, -8, 11, 8.5f, Ramps.Mint),
        P(Eyes, 4.5f, -9, 5, 4, Ramps.Night),
        P(Mouth, 2.5f, -5, 3, 0, Ramps.Night),
    ]);

    /// <summary>
    /// Style 1 on one leg puts it half a turn out of step with the other. The cap comes last so
    /// that it overlaps the top of the stalk.
    /// </summary>
    public static readonly MonsterLook Mushroom = new("Mushroom", 22, 24, FallStyle.Tip, false, 0, -23, [
        P(Leg, -2.5f, -4, 3, 0, Far(Ramps.Wood), style: 1),
        P(Leg, 2.5f, -4, 3, 0, Ramps.Wood),
        P(Blob, 0, -9, 6, 6.5f, Ramps.Bone),
        P(Eyes, 3.8f, -10, 4, 2.5f, Ramps.Night, style: 1),
        P(Mouth, 2.5f, -7, 2.5f, 0, Ramps.Night),
        P(Cap, 0, -16.5f, 11, 7.5f, Ramps.Red),
    ]);

    /// <summary>
    /// The far arm is drawn before the torso and the near arm after everything else, which puts the
    /// body between them. Arm angles run anticlockwise from straight ahead, so 255 hangs down and
    /// slightly back, 282 down and slightly forward.
    /// </summary>
    public static readonly MonsterLook Golem = new("Golem", 30, 33, FallStyle.Tip, false, 1, -34, [
        P(Leg, -4, -8, 4.5f, 0, Far(Ramps.Stone), style: 1),
        P(Leg, 4, -8, 4.5f, 0, Ramps.Stone),
        P(Arm, -7, -21, 4.5f, 10, Far(Ramps.Stone), 255, 1),
        P(Block, -9, -27, 18, 19, Ramps.Stone),
        P(Runes, -1, -17, 5, 5, Ramps.Ember),
        P(Tufts, -6, -27, 0, 3, Ramps.Leaf, 90),
        P(Block, -4, -33.5f, 10, 7.5f, Ramps.Stone),
        P(Eyes, 3.5f, -30, 4, 2.2f, Ramps.Ember, style: 2),
        P(Tufts, 3, -33.5f, 0, 2.5f, Ramps.Leaf, 80),
        P(Arm, 7, -21, 5, 10, Ramps.Stone, 282),
    ]);

    /// <summary>
    /// The spear must follow the near arm, because it is held by the last hand drawn. At rest that
    /// hand is at (2.5 + 7 * cos 300°, -19 + 7 * sin 60°), about (6, -12.9). The style of the
    /// spikes is their number, four.
    /// </summary>
    public static readonly MonsterLook Lizard = new("Lizard", 26, 29, FallStyle.Tip, false, 3, -28, [
        P(Tail, -4, -8, 3, 11, Ramps.Teal, 195),
        P(Leg, -2, -9, 3, 0, Far(Ramps.Teal), style: 1),
        P(Arm, -1, -19, 2.5f, 7, Far(Ramps.Teal), 245, 1),
        P(Leg, 2, -9, 3, 0, Ramps.Teal),
        P(Blob, 0, -14, 5.5f, 7.5f, Ramps.Teal),
        P(Blob, 2, -13, 3, 5, Ramps.Sand),
        P(Spikes, -1, -26, 3, 3.5f, Ramps.Ember, 55, 4),
        P(Blob, 3, -23, 5.5f, 4.5f, Ramps.Teal),
        P(Blob, 7.5f, -21.5f, 3.5f, 2.5f, Ramps.Teal),
        P(Eyes, 5, -24.5f, 3, 2.5f, Ramps.Gold, style: 3),
        P(Mouth, 8, -20.5f, 3, 0, Ramps.Night, style: 1),
        P(Arm, 2.5f, -19, 2.5f, 7, Ramps.Teal, 300),
        P(Spear, 0, 0, 1.4f, 16, Ramps.Steel, 78),
    ]);

    /// <summary>
    /// The far hind leg and the near front leg share style 1, and the other two share style 0, so
    /// diagonal pairs step together as in a trot. The near ear comes after the head and the far ear
    /// before it.
    /// </summary>
    public static readonly MonsterLook Wolf = new("Wolf", 32, 22, FallStyle.Roll, false, 10, -21, [
        P(Tail, -9, -13, 3.2f, 9, Fur, 165),
        P(Leg, -6, -8, 2.6f, 0, Far(Fur), style: 1),
        P(Leg, 6, -8, 2.6f, 0, Far(Fur)),
        P(Blob, 0, -11, 9.5f, 5.5f, Fur),
        P(Tufts, 4, -15.5f, 0, 3, Fur, 110),
        P(Leg, -4, -8, 2.6f, 0, Fur),
        P(Leg, 8, -8, 2.6f, 0, Fur, style: 1),
        P(Horn, 8, -19, 3, 4.5f, Fur, -15),
        P(Blob, 10, -16, 5, 4.5f, Fur),
        P(Horn, 11.5f, -19.5f, 3, 4.5f, Fur, 10),
        P(Blob, 13.5f, -14.5f, 3f, 2.3f, Fur),
        P(Blob, 16.2f, -15.2f, 1.2f, 1f, Ramps.Night),
        P(Eyes, 12, -16.5f, 3, 2, Ramps.Blue, style: 3),
        P(Mouth, 14.5f, -12.5f, 2.5f, 0, Ramps.Night, style: 1),
    ]);

    /// <summary>
    /// A wing reaches backwards by its width, so the near wing's width of -12 mirrors it to the
    /// front. Since the kind floats, its whole body follows the bob.
    /// </summary>
    public static readonly MonsterLook Bat = new("Bat", 30, 22, FallStyle.Roll, true, 0, -17, [
        P(Wing, -2, -12, 12, 7, DarkWing),
        P(Horn, -2.5f, -15, 2.6f, 4, Ramps.Violet, -12),
        P(Horn, 2, -15.5f, 2.6f, 4, Ramps.Violet, 12),
        P(Blob, 0, -11, 5.5f, 5, Ramps.Violet),
        P(Eyes, 2.8f, -12, 3.5f, 3, Ramps.Red),
        P(Mouth, 2.2f, -8.5f, 2.6f, 0, Ramps.Night, style: 1),
        P(Wing, 2, -11, -12, 7, Ramps.Violet),
    ]);

    /// <summary>
    /// The legs are paired diagonally as on the Wolf. Five spikes run back from the shoulder, and
    /// the body drawn next hides their roots.
    /// </summary>
    public static readonly MonsterLook Boar = new("Boar", 30, 22, FallStyle.Roll, false, 8, -18, [
        P(Tail, -9.5f, -13, 1.5f, 4, Ramps.Earth, 150),
        P(Leg, -6, -7, 3, 0, Far(Ramps.Earth), style: 1),
        P(Leg, 5, -7, 3, 0, Far(Ramps.Earth)),
        P(Spikes, 3, -16.5f, 3, 4, Ramps.Ember, 20, 5),
        P(Blob, 0, -11, 10, 6.5f, Ramps.Earth),
        P(Leg, -4, -7, 3, 0, Ramps.Earth),
        P(Leg, 7, -7, 3, 0, Ramps.Earth, style: 1),
        P(Horn, 7, -16, 3, 3.5f, Ramps.Earth, -35),
        P(Blob, 9.5f, -12, 5.5f, 5, Ramps.Earth),
        P(Blob, 14, -10.5f, 2.6f, 2.5f, Ramps.Pink),
        P(Eyes, 11, -13.5f, 2.5f, 2, Ramps.Ember, style: 3),
        P(Mouth, 12.5f, -8.5f, 3, 0, Ramps.Bone, style: 2),
    ]);

    /// <summary>
    /// The style of the ribs is their number. The sword follows the near arm to be held in that
    /// hand; the far arm at the top of the list would otherwise supply the grip.
    /// </summary>
    public static readonly MonsterLook Skeleton = new("Skeleton", 22, 29, FallStyle.Tip, false, 1, -29, [
        P(Arm, -2, -19, 1.6f, 8, Far(Ramps.Bone), 250, 1),
        P(Leg, -2, -9, 1.8f, 0, Far(Ramps.Bone), style: 1),
        P(Leg, 2, -9, 1.8f, 0, Ramps.Bone),
        P(Blob, 0, -9.5f, 3.5f, 1.8f, Ramps.Bone),
        P(Ribs, 0, -13.5f, 4, 0, Ramps.Bone, style: 3),
        P(Blob, 1, -23, 5.5f, 5, Ramps.Bone),
        P(Eyes, 3.5f, -23.5f, 4, 2.8f, Ramps.Teal, style: 4),
        P(Mouth, 2.5f, -19.5f, 4, 0, Ramps.Night, style: 3),
        P(Arm, 2, -19, 1.6f, 8, Ramps.Bone, 290),
        P(Sword, 0, 0, 1.5f, 12, Ramps.Stone, 60),
    ]);

    /// <summary>
    /// The tatters go before the body, which hides their straight upper edge and leaves the ragged
    /// hem showing.
    /// </summary>
    public static readonly MonsterLook Ghost = new("Ghost", 24, 28, FallStyle.Flatten, true, 0, -26, [
        P(Arm, -4, -16, 2.2f, 5, Far(Ghostly), 200, 1),
        P(Tatters, 0, -9, 8, 5, Ghostly, style: 3),
        P(Blob, 0, -17, 8, 9, Ghostly),
        P(Eyes, 3.8f, -18, 4.5f, 4, Ramps.Night, style: 1),
        P(Mouth, 2.5f, -13, 2.5f, 0, Ramps.Night),
        P(Arm, 4, -15, 2.2f, 5, Ghostly, 330),
    ]);

    /// <summary>
    /// The sword stands between the two arms on purpose: it takes the far hand, while the shield at
    /// the end takes the near one. Moving either across an arm changes the hand that carries it.
    /// </summary>
    public static readonly MonsterLook Knight = new("Knight", 26, 34, FallStyle.Tip, false, 1, -35, [
        P(Arm, -3, -23, 3, 8, Far(Ramps.Steel), 250, 1),
        P(Sword, 0, 0, 2, 14, Ramps.Steel, 105),
        P(Leg, -2.5f, -11, 3.5f, 0, Far(Ramps.Steel), style: 1),
        P(Leg, 2.5f, -11, 3.5f, 0, Ramps.Steel),
        P(Block, -6, -25, 12, 14, Ramps.Steel),
        P(Block, -6, -13, 12, 3, Ramps.Blue),
        P(Plume, -1, -33, 4, 6, Ramps.Red),
        P(Blob, 1, -29, 5.5f, 5.5f, Ramps.Steel),
        P(Eyes, 4, -29, 3, 1.6f, Ramps.Blue, style: 2),
        P(Arm, 3, -23, 3, 8, Ramps.Steel, 292),
        P(Shield, 2, 1, 5, 0, Ramps.Blue),
    ]);

    /// <summary>
    /// Style 1 gives the tail a barb and turns the spear's head into three prongs. The spear again
    /// depends on the near arm just before it.
    /// </summary>
    public static readonly MonsterLook Demon = new("Demon", 28, 31, FallStyle.Tip, false, 2, -31, [
        P(Wing, -2, -20, 10, 7, DarkWing),
        P(Tail, -4, -10, 2, 10, Ramps.Red, 200, 1),
        P(Leg, -2, -9, 3, 0, Far(Ramps.Red), style: 1),
        P(Arm, -3, -18, 2.5f, 7, Far(Ramps.Red), 240, 1),
        P(Leg, 2, -9, 3, 0, Ramps.Red),
        P(Blob, 0, -15, 6, 7, Ramps.Red),
        P(Horn, -1, -28, 3, 5, Ramps.Bone, -25),
        P(Horn, 4.5f, -28, 3, 5, Ramps.Bone, 20),
        P(Blob, 2, -24, 6, 5.5f, Ramps.Red),
        P(Eyes, 5, -24.5f, 4, 2.5f, Ramps.Gold, style: 3),
        P(Mouth, 5, -20.5f, 3.5f, 0, Ramps.Night, style: 1),
        P(Arm, 3, -18, 2.5f, 7, Ramps.Red, 300),
        P(Spear, 0, 0, 1.4f, 18, Ramps.Gold, 80, 1),
    ]);

    public static readonly MonsterLook Shade = new("Shade", 24, 27, FallStyle.Flatten, true, 0, -27, [
        P(Wisps, 0, -22, 8, 10, Ramps.Violet),
        P(Tatters, 0, -8, 7.5f, 5, Shadow, style: 4),
        P(Blob, 0, -15, 7.5f, 8.5f, Shadow),
        P(Horn, -2, -22, 3.5f, 5.5f, Shadow, -30),
        P(Eyes, 3.5f, -16, 4, 2.5f, ShadeEyes, style: 2),
        P(Arm, 4, -12, 2, 6, Shadow, 320),
    ]);

    /// <summary>
    /// The arms are only 0.5 long, so little more than the fists shows, beside a torso that spans
    /// -8 to 8. Wisps take the place of legs.
    /// </summary>
    public static readonly MonsterLook Ancient = new("Ancient", 30, 34, FallStyle.Flatten, true, 0, -37, [
        P(Wisps, 0, -6, 10, 6, Ramps.Gold),
        P(Horn, -6, -29, 4, 7, Ramps.Gold, -30),
        P(Horn, 6, -29, 4, 7, Ramps.Gold, 30),
        P(Horn, 0, -29, 5, 8, Ramps.Gold),
        P(Block, -8, -29, 16, 20, Jade),
        P(Block, -5, -26, 10, 10, Ramps.Gold),
        P(Eyes, 2.5f, -22, 4, 2.2f, Ramps.Teal, style: 2),
        P(Runes, 0, -14, 6, 4, Ramps.Gold),
        P(Arm, -12, -15, 5, 0.5f, Jade, 270, 1),
        P(Arm, 12, -15, 5, 0.5f, Jade, 270),
    ]);

    /// <summary>
    /// The crossbar is a single arm of style 2, which does not swing: it starts at -9.5 and is 19
    /// long, so it ends at 9.5, with straw tufts just beyond both ends.
    /// </summary>
    public static readonly MonsterLook Dummy = new("Dummy", 22, 32, FallStyle.Tip, false, 0, -31, [
        P(Post, 0, -14, 3, 0, Ramps.Wood),
        P(Arm, -9.5f, -19, 2, 19, Ramps.Wood, 0, 2),
        P(Tufts, -10, -19, 0, 3, Ramps.Sand, 180),
        P(Tufts, 10, -19, 0, 3, Ramps.Sand, 0),
        P(Blob, 0, -16, 5.5f, 6, Ramps.Sand),
        P(Stitches, 0, -13, 9, 0, Ramps.Wood),
        P(Tufts, 0, -29, 0, 3, Ramps.Sand, 90),
        P(Blob, 0, -25, 5, 4.5f, Ramps.Sand),
        P(Eyes, 2, -25.5f, 3.5f, 2, Ramps.Night, style: 1),
        P(Stitches, 0.5f, -22.5f, 4, 0, Ramps.Wood),
    ]);

    /// <summary>Field kinds, one per hunting map in map order.</summary>
    public static IReadOnlyList<MonsterLook> Field { get; } = [Slime, Mushroom, Golem, Lizard, Wolf, Bat, Boar, Skeleton, Ghost, Knight, Demon];

    /// <summary>Every kind with pictures of its own: the field kinds, then the dungeon's shade,
    /// the ancient-raid guardian and the training dummy.</summary>
    public static IReadOnlyList<MonsterLook> All { get; } = [.. Field, Shade, Ancient, Dummy];
}
