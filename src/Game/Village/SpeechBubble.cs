using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// A villager's speech bubble, built hidden and ready for talk lines: a world canvas (switched
/// off until a line is shown) whose first child is the bubble frame holding the text label as
/// its first child, with the tail under the frame.
/// </summary>
public static class SpeechBubble
{
    public const string Name = "Bubble";

    const float UnitsPerCanvasUnit = 1f / 72f;
    static readonly Vector2 Size = new(230f, 76f);
    static readonly Vector2 TailSize = new(24f, 21f);
    const float FontSize = 18f;
    const float TextInset = 14f;
    /// <summary>The tail reaches this far up under the frame's lower border, so the two join.</summary>
    const float TailOverlap = 4f;
    static readonly Rgba Paper = new(1f, 1f, 0.97f, 0.96f);
    static readonly Rgba Edge = new(0.25f, 0.2f, 0.16f);
    static readonly Rgba Words = new(0.16f, 0.12f, 0.10f);

    public static SceneObject Build(SceneObject villager, float height, PictureCatalog pictures)
    {
        var bubble = villager.AddChild(new SceneObject(Name));
        bubble.LocalPosition = new Vector3(0f, height, 0f);
        bubble.LocalScale = new Vector3(UnitsPerCanvasUnit, UnitsPerCanvasUnit, 1f);
        bubble.Add(new UiCanvas
        {
            Space = CanvasSpace.World,
            Size = Size + new Vector2(0f, TailSize.Y),
            Pivot = new Vector2(0.5f, 0f),
            Order = VillageDrawOrder.Bubble,
            Enabled = false,
        });

        var frame = Node(bubble, "Frame", Top, Size);
        VillageUiArt.Framed(frame, pictures, VillageUiArt.Bubble, VillageUiArt.BubbleBorder, Paper, Edge);
        var text = Fill(frame, "Text", TextInset);
        text.Add(new UiLabel { FontSize = FontSize, Color = Words, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle, WordWrap = true });

        var tail = Node(bubble, "Tail", Bottom, TailSize, at: new Vector2(0f, TailOverlap));
        VillageUiArt.Framed(tail, pictures, VillageUiArt.BubbleTail, 0f, Paper, Edge);
        bubble.Add<BubbleInView>(b => b.frame = frame);
        return bubble;
    }
}
