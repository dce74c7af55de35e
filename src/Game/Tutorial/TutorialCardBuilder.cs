using System.Numerics;
using EmberQuest.Engine;
using S = EmberQuest.Game.TutorialStyle;

namespace EmberQuest.Game;

/// <summary>
/// The parts of a help page: its heading, the cards laid side by side (a picture area, two or
/// three lines of text and a key hint at the foot), and the pictures that go into a card: the
/// game's own art, the controls as the player sees them on screen.
/// </summary>
public static class TutorialCardBuilder
{
    /// <summary>A page heading across the top of the page, in the device's language.</summary>
    public static void Heading(SceneObject page, string english, string korean)
    {
        var row = HudParts.Row(page, "Heading", 0f, S.HeadingHeight);
        Text(row, english, korean, S.HeadingFontSize, S.Heading, TextAlignX.Center);
    }

    /// <summary>Card <paramref name="index"/> of <paramref name="count"/> across the page, with its
    /// text and key hint; returns the picture area to fill.</summary>
    public static SceneObject Card(SceneObject page, string name, int index, int count,
        string english, string korean, string hintEnglish, string hintKorean)
    {
        float width = (S.PageSize.X - S.CardGap * (count - 1)) / count;
        float height = S.PageSize.Y - S.CardTop;
        var card = HudParts.Place(page, name, UiFactory.TopLeft, UiFactory.TopLeft,
            new Vector2(index * (width + S.CardGap), -S.CardTop), new Vector2(width, height));
        card.Add(new UiImage { Color = S.Card, OutlineColor = S.CardEdge, OutlineWidth = 2f, BlocksPointer = false });

        var art = HudParts.Row(card, "Art", S.ArtTop, S.ArtHeight, S.TextSide, S.TextSide);
        HudParts.Backing(HudParts.Fill(art, "Glow"), null, S.ArtGlow);

        var text = HudParts.Row(card, "Text", S.TextTop, S.TextHeight, S.TextSide, S.TextSide);
        Text(text, english, korean, S.TextFontSize, S.Text, TextAlignX.Center).WordWrap = true;

        if (hintEnglish.Length > 0)
        {
            var hint = HudParts.Place(card, "Hint", UiFactory.Bottom, UiFactory.Bottom, new Vector2(0f, S.HintBottom),
                new Vector2(width - 2f * S.HintSide, S.HintHeight));
            hint.Add(new UiImage { Color = S.Hint, BlocksPointer = false });
            Text(hint, hintEnglish, hintKorean, S.HintFontSize, S.HintText, TextAlignX.Center);
        }
        return art;
    }

    /// <summary>Makes a card's text and key hint follow the device in hand: each array holds the
    /// touch, keyboard and gamepad variants (see <see cref="DeviceText"/>).</summary>
    public static void FollowDevice(SceneObject art, string[] english, string[] korean, string[] hintEnglish, string[] hintKorean)
    {
        var card = art.Parent!;
        card.FindChild("Text")?.Add<DeviceText>(d =>
        {
            d.english = english;
            d.korean = korean;
        });
        card.FindChild("Hint")?.Add<DeviceText>(d =>
        {
            d.english = hintEnglish;
            d.korean = hintKorean;
        });
    }

    /// <summary>A label whose text comes from <see cref="Language"/>: Korean line ends written
    /// "line", English ones written as a typed backslash-n.</summary>
    public static UiLabel Text(SceneObject obj, string english, string korean, float size, Rgba color, TextAlignX alignX)
    {
        var label = HudParts.Label(obj, size, color, alignX);
        obj.Add<Language>(l =>
        {
            l.english = english;
            l.korean = korean;
        });
        return label;
    }

    /// <summary>A picture of the game's art by path, <paramref name="height"/> units tall (its width
    /// follows), its centre <paramref name="offset"/> from the middle of <paramref name="parent"/>.
    /// Nothing is drawn for a picture the art lacks.</summary>
    public static UiImage? Art(GameWorld world, SceneObject parent, string name, string path, float height, Vector2 offset = default)
    {
        var picture = world.Pictures.Find(path);
        return picture == null ? null : Picture(parent, name, picture, Rgba.White, height, offset);
    }

    /// <summary>A picture <paramref name="height"/> units tall in its own proportions, centred
    /// <paramref name="offset"/> from the middle of <paramref name="parent"/>.</summary>
    public static UiImage Picture(SceneObject parent, string name, Picture picture, Rgba tint, float height, Vector2 offset = default)
    {
        float width = picture.Height > 0 ? height * picture.Width / picture.Height : height;
        var obj = ControlParts.Centred(parent, name, new Vector2(width, height), offset);
        return obj.Add(new UiImage { Picture = picture, Color = tint, BlocksPointer = false });
    }

    /// <summary>An on-screen button as the controls draw it: the round face and its icon. It is
    /// only a picture here and takes no presses.</summary>
    public static SceneObject RoundButton(GameWorld world, SceneObject parent, string name, Rgba face, string icon, float size,
        Vector2 offset = default)
    {
        var round = ControlsArt.Round(world);
        var obj = ControlParts.Centred(parent, name, new Vector2(size), offset);
        obj.Add(new UiImage { Picture = round.Picture, Color = round.Tinted(face), BlocksPointer = false });
        ControlParts.Icon(world, obj, icon, ControlsStyle.Icon, size * ControlsStyle.IconShare);
        return obj;
    }

    /// <summary>The joystick as the controls draw it, its knob pushed to one side.</summary>
    public static void Joystick(GameWorld world, SceneObject parent, float size, Vector2 push, Vector2 offset = default)
    {
        var ring = ControlsArt.Ring(world);
        var knob = ControlsArt.Knob(world);
        var stick = ControlParts.Centred(parent, "Joystick", new Vector2(size), offset);
        stick.Add(new UiImage { Picture = ring.Picture, Color = ring.Tinted(ControlsStyle.JoyBase), BlocksPointer = false });
        var k = ControlParts.Centred(stick, "Knob", new Vector2(size * 0.42f), push);
        k.Add(new UiImage { Picture = knob.Picture, Color = knob.Tinted(ControlsStyle.Stick), BlocksPointer = false });
    }

    /// <summary>A small count badge over the lower part of a picture ("30").</summary>
    public static void Badge(SceneObject parent, string text, Vector2 offset)
    {
        var badge = ControlParts.Centred(parent, "Badge", new Vector2(52f, 28f), offset);
        badge.Add(new UiImage { Color = ControlsStyle.CountBadge, OutlineColor = S.CardEdge, OutlineWidth = 1.5f, BlocksPointer = false });
        var label = HudParts.Label(badge, 18f, S.Heading, TextAlignX.Center);
        label.Text = text;
    }
}
