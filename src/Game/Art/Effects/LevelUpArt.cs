/*
 * Registers two eight-frame effects in the art book and paints a frame when its job runs. The
 * frame index becomes a progress t from 0 to 1, and all movement and fading are worked out from t,
 * so no state passes between frames. GameClips.LevelUp later finds the frames by path and spells
 * that path itself, so the constants here must keep matching it.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The level-up effects, played once on the player: "Image/Effect/LevelUp/{frame}", a ring of
/// light rising from the feet with pillars of sparks (placed by the player's body centre), and
/// "Image/Effect/LevelUp2/{frame}", the glowing "LEVEL UP" banner (placed by its centre).
/// </summary>
public static class LevelUpArt
{
    public const string RingPath = "Image/Effect/LevelUp";
    public const string BannerPath = "Image/Effect/LevelUp2";
    public const int Frames = 8;
    const int RingWidth = 48, RingHeight = 64, RingGround = 58;
    const string Banner = "LEVEL UP";
    const int BannerWidth = 68, BannerHeight = 22;

    public static void AddTo(ArtBook book)
    {
        // The float divisor keeps this out of integer division and puts the last frame exactly on
        // t = 1. The pivot row is 42.5, which is 15.5 above the ground line.
        book.AddFrames(RingPath, Frames, RingWidth, RingHeight, RingWidth / 2f, RingGround - 15.5f, (c, i) => Ring(c, i / (Frames - 1f)));
        book.AddFrames(BannerPath, Frames, BannerWidth, BannerHeight, (c, i) => BannerFrame(c, i / (Frames - 1f)));
    }

    static void Ring(PixelCanvas c, float t)
    {
        float alpha = t < 0.75f ? 1f : 1f - (t - 0.75f) * 3.2f;
        float cx = RingWidth / 2f, y = RingGround - t * 46f;
        c.Gradient(8, (int)y, 32, RingGround - (int)y, Fx.Gold.Light.WithAlpha(0.05f * alpha), Fx.Gold.Mid.WithAlpha(0.35f * alpha));
        c.GlowEllipse(cx, RingGround, 22f, 6f, Fx.Gold.Mid.WithAlpha(0.7f * alpha), 4);
        Fx.Halo(c, cx, y, 17f, 0.32f, 2f, Fx.Gold, alpha);
        Fx.Halo(c, cx, RingGround - t * 24f, 14f, 0.32f, 1.5f, Fx.Ember, alpha * 0.7f);
        for (int k = 0; k < 7; k++)
        {
            // A spark pillar climbs with t and the modulo wraps it to the ground after 52 pixels,
            // so sy stays between 6 and 58.
            float x = 9f + k * 5f, h = 6f + (k * 5) % 7, sy = RingGround - ((t * 70f + k * 17f) % 52f);
            c.Rect((int)x, (int)sy, 1, (int)h, Fx.Gold.Light.WithAlpha(0.8f * alpha));
            c.Set((int)x, (int)sy - 1, Palette.White.WithAlpha(alpha));
        }
        Fx.Sparks(c, cx, y, 18f, 5, Fx.Gold, (int)(t * 9f), alpha);
    }

    static void BannerFrame(PixelCanvas c, float t)
    {
        // Pops in, shines with a sweep of light, floats and fades.
        float alpha = t < 0.75f ? 1f : 1f - (t - 0.75f) * 3.5f;
        int lift = (int)(t * 3f);
        int width = PixelFont.Large.Measure(Banner);
        int x = (BannerWidth - width) / 2, y = (BannerHeight - 7) / 2 - lift + 1;
        c.GlowEllipse(BannerWidth / 2f, BannerHeight / 2f - lift, 34f * MathF.Min(1f, 0.4f + t * 3f), 9f, Fx.Ember.Mid.WithAlpha(0.55f * alpha), 4);
        var text = new PixelCanvas(BannerWidth, BannerHeight);
        PixelFont.Large.Draw(text, Banner, x, y, Palette.White);
        text.RecolourVertical(y, 7, Palette.GoldLight, Palette.Ember, 3);
        // The shine is the diagonal where px + py is near sweep. It must come before the outlines,
        // or their pixels would pass the alpha test and turn white too.
        float sweep = t * 1.6f * BannerWidth;
        for (int py = 0; py < BannerHeight; py++)
        for (int px = 0; px < BannerWidth; px++)
            if (text.AlphaAt(px, py) > 0 && MathF.Abs(px - sweep + py) < 3f) text.Set(px, py, Palette.White);
        text.Outline(Palette.Ink);
        text.Outline(Palette.EmberDark.WithAlpha(0.6f));
        if (alpha < 1f) text.Fade(alpha);
        c.Draw(text, 0, 0);
        if (t > 0.1f) Fx.Sparks(c, BannerWidth / 2f, BannerHeight / 2f - lift, 30f, 4, Fx.Gold, (int)(t * 8f), alpha);
    }
}
