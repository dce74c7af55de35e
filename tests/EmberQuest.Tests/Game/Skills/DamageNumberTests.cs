/*
 * Follows the damage numbers that rise and fade over whatever was hit: their text, place, fade,
 * look, outline and spacing. Target supplies the object that was hit, a template is cloned under
 * it, and frames of a fixed length are run before the label is read. The damage has to be stored
 * on the target before the first frame, because the number picks it up then and not when it is
 * cloned.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Skills;

public class DamageNumberTests
{
    /// <summary>
    /// Seconds per frame. The expected heights depend on it: a number rises 1.5 units a second,
    /// which is 0.03 a step and 0.69 in 23 steps.
    /// </summary>
    const float Step = 0.02f;

    /// <summary>
    /// For the tag "Player" this returns the game's own player and does not use the scale; for
    /// other tags it adds a bare object with that tag and scale to the scene. The facing goes to
    /// the player in either case.
    /// </summary>
    static (SkillGame game, SceneObject hit) Target(string tag, float scale = 1f, float facing = 1f)
    {
        var game = new SkillGame(facing: facing, frameTime: Step);
        SceneObject hit;
        if (tag == "Player") hit = game.PlayerObject;
        else
        {
            hit = new SceneObject("Hit") { Tag = tag, LocalScale = new Vector3(scale, scale, 1f) };
            game.World.Scenes.Active.Add(hit);
        }
        return (game, hit);
    }

    /// <summary>
    /// The text sits two levels below the number. The object between them is the one a critical hit
    /// scales up, so the number's own scale is left alone.
    /// </summary>
    static UiLabel Label(SceneObject number) => number.GetChild(0).GetChild(0).Get<UiLabel>()!;

    [Theory]
    [InlineData(DamageNumberTemplates.NormalPath, 123)]
    [InlineData(DamageNumberTemplates.CriticalPath, 123)]
    [InlineData(DamageNumberTemplates.NormalPath, 0)]
    public void A_number_fades_by_one_more_each_step_and_is_gone_at_the_23rd_having_risen_0_69(string path, int shown)
    {
        var (game, hit) = Target("Monster");
        hit.Add<Monster>().damage = shown;
        var number = game.World.Clone(path, hit)!;
        var damage = number.Get<Damage>()!;
        var label = Label(number);

        var alphas = new List<int>();
        float startY = float.NaN;
        int steps = 0;
        while (number.IsAlive)
        {
            game.Run(1);
            steps++;
            // The first step has already raised the number, so one rise is taken off to get the
            // height it started from.
            if (steps == 1) startY = number.LocalPosition.Y - 1.5f * Step;
            alphas.Add((int)MathF.Round(label.Color.A * 255f));
        }

        Assert.Equal(shown.ToString(), label.Text);
        // The drop grows by one each step: 0, 1, 2, 3, 4 and so on. By the 23rd step the drops 0
        // to 22 add up to 253, which leaves 2 of 255, less than the next drop of 23.
        Assert.Equal(new[] { 255, 254, 252, 249, 245 }, alphas.Take(5));
        Assert.Equal(23, steps);
        Assert.Equal((22, 2), (damage.x, damage.count));
        Assert.Equal(0.69f, number.LocalPosition.Y - startY, 4);
    }

    [Theory]
    [InlineData("Monster", "77")]
    [InlineData("Player", "45")]
    [InlineData("Untagged", "0")]
    public void The_number_shows_the_damage_stored_on_what_was_hit(string tag, string shown)
    {
        var (game, hit) = Target(tag);
        if (tag == "Monster") hit.Add<Monster>().damage = 77;
        // The player's damage is set in every row. A monster's number must still show 77, and a
        // target with neither tag shows 0 rather than borrowing the 45.
        game.Body.damage = 45;

        var number = game.World.Clone(DamageNumberTemplates.NormalPath, hit)!;
        game.Run(1);

        Assert.Equal(shown, Label(number).Text);
        var local = number.LocalPosition;
        Assert.InRange(local.X, -0.2f, 0.2f);
        // One step's rise is taken off, which leaves the starting height between 0.7 and 0.8.
        Assert.InRange(local.Y - 1.5f * Step, 0.7f, 0.8f);
    }

    [Fact]
    public void Two_hits_in_one_frame_both_show_the_later_damage()
    {
        var (game, hit) = Target("Monster");
        var monster = hit.Add<Monster>();
        monster.damage = 10;
        // Cloned while the damage is still 10, yet it must show 99, since no frame runs before the
        // second hit overwrites the stored value.
        var first = game.World.Clone(DamageNumberTemplates.NormalPath, hit)!;
        monster.damage = 99;
        var second = game.World.Clone(DamageNumberTemplates.CriticalPath, hit)!;
        game.Run(1);

        Assert.Equal("99", Label(first).Text);
        Assert.Equal("99", Label(second).Text);
    }

    [Fact]
    public void Over_a_boss_the_number_sits_right_above_the_centre_at_a_thirtieth_of_the_scale()
    {
        var (game, hit) = Target("BMonster", scale: 3f);
        var number = game.World.Clone(DamageNumberTemplates.NormalPath, hit)!;
        var effect = game.World.Clone(SkillTemplates.EffectPath(3), hit)!;
        game.Run(1);

        Assert.Equal(0f, number.LocalPosition.X);
        // The offset is divided by the boss's scale, so it stays 0.7 in world units: 0.7 / 3 +
        // 0.03 is about 0.263 in local units.
        Assert.Equal(0.7f / 3f + 1.5f * Step, number.LocalPosition.Y, 5);
        // A third of the usual 0.1, which makes up for the boss being three times as large. The
        // hit effect shrinks by the same ratio.
        Assert.Equal(new Vector3(0.033f, 0.033f, 1f), number.LocalScale);
        Assert.Equal(new Vector3(0.33f, 0.33f, 1f), effect.LocalScale);
    }

    [Theory]
    [InlineData(1f, 0.1f)]
    [InlineData(-1f, -0.1f)]
    public void The_players_number_turns_with_the_player_so_it_stays_readable(float facing, float scaleX)
    {
        var (game, player) = Target("Player", facing: facing);
        var number = game.World.Clone(DamageNumberTemplates.PlayerPath, player)!;
        game.Run(1);
        // The number's sign follows the player's: -1 × -0.1 gives a positive width, so the digits
        // are not mirrored.
        Assert.Equal(scaleX, number.LocalScale.X);

        player.LocalScale = new Vector3(-facing, 1f, 1f);
        // The turn happens while the number is showing, and one frame must be enough for it to
        // follow.
        game.Run(1);
        Assert.Equal(-scaleX, number.LocalScale.X);
        Assert.Equal(0.1f, number.LocalScale.Y);
    }

    [Fact]
    public void The_look_keeps_the_fade_but_paints_the_face_and_outline_colours()
    {
        var (game, hit) = Target("Monster");
        hit.Add<Monster>().damage = 5;
        var number = game.World.Clone(DamageNumberTemplates.CriticalPath, hit)!;
        // Four steps bring the alpha to 249, the fourth value of the fade, so the colour check
        // below sees a number that has begun to fade.
        game.Run(4);

        var face = Label(number);
        Assert.Equal(DamageNumberTemplates.Critical.Face.WithAlpha(249 / 255f), face.Color);
        Assert.Equal("5", face.Text);
        Assert.Equal(DamageNumberTemplates.RingsOf(DamageNumberTemplates.Critical), face.OutlineRings);
        // The face's alpha is above 0 here, so this holds only if each ring has an alpha below 1
        // of its own.
        Assert.All(face.OutlineRings!, c => Assert.True(c.Color.A * face.Color.A < face.Color.A));
    }

    [Theory]
    [InlineData(DamageNumberTemplates.NormalPath, 8)]
    [InlineData(DamageNumberTemplates.CriticalPath, 16)]
    public void Each_numbers_outline_is_drawn_just_before_its_face_each_copy_around_it(string path, int copies)
    {
        var (game, hit) = Target("Monster");
        hit.Add<Monster>().damage = 321;
        game.World.Scenes.Active.Create("Camera").Add<Camera>();
        // Two equal numbers, so the test can tell outline and face grouped per number from all
        // outlines drawn before all faces.
        var numbers = new[] { game.World.Clone(path, hit)!, game.World.Clone(path, hit)! };
        game.Run(1);
        var style = path == DamageNumberTemplates.NormalPath ? DamageNumberTemplates.Normal : DamageNumberTemplates.Critical;
        var rings = DamageNumberTemplates.OutlineOf(style);

        var renderer = new RecordingRenderer();
        game.World.Draw(renderer);
        var texts = renderer.Calls.Where(c => c.Kind == DrawCallKind.Text).ToList();

        // One number after the other: its outline's copies, then its face over them.
        Assert.Equal(2 * (copies + 1), texts.Count);
        Assert.All(texts, t => Assert.Equal("321", t.Text));
        // Each number takes copies + 1 texts, with its face last. With 8 copies the faces are at 8
        // and 17.
        var faces = new[] { texts[copies], texts[2 * copies + 1] };
        Assert.All(faces, f => Assert.Equal(style.Face.A, f.Color.A, 3));
        // The critical number is still popping: its label's child is scaled up.
        float pixelsPerUnit = IRenderer.ReferenceHeight / Camera.DefaultViewHeight * numbers[0].LocalScale.Y * numbers[0].GetChild(0).LocalScale.Y;
        for (int n = 0; n < 2; n++)
        {
            for (int i = 0; i < copies; i++)
            {
                var copy = texts[n * (copies + 1) + i];
                Assert.Equal(faces[n].Dest.X + rings[i].Offset.X * pixelsPerUnit, copy.Dest.X, 2);
                // Offsets count upwards but the screen's Y grows downwards, hence the minus sign.
                Assert.Equal(faces[n].Dest.Y - rings[i].Offset.Y * pixelsPerUnit, copy.Dest.Y, 2);
                // The colours match without any fading because only one step has run, and the
                // first step still has full alpha.
                Assert.Equal(rings[i].Color, copy.Color);
            }
        }
    }

    /// <summary>
    /// Zero damage takes the no-damage look from either template, so the look depends on the amount
    /// as well as on the path.
    /// </summary>
    public static TheoryData<string, string, int, NumberStyle> Kinds => new()
    {
        { DamageNumberTemplates.NormalPath, "Monster", 77, DamageNumberTemplates.Normal },
        { DamageNumberTemplates.CriticalPath, "Monster", 77, DamageNumberTemplates.Critical },
        { DamageNumberTemplates.NormalPath, "Monster", 0, DamageNumberTemplates.NoDamage },
        { DamageNumberTemplates.CriticalPath, "Monster", 0, DamageNumberTemplates.NoDamage },
        { DamageNumberTemplates.PlayerPath, "Player", 45, DamageNumberTemplates.PlayerHurt },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_number_has_its_look_bold_and_outlined_and_only_a_critical_one_pops(string path, string tag, int damage,
        NumberStyle look)
    {
        var (game, hit) = Target(tag);
        if (tag == "Monster") hit.Add<Monster>().damage = damage;
        game.Body.damage = damage;
        var number = game.World.Clone(path, hit)!;
        var scales = new List<float>();
        // Twenty frames leave time for the pop to settle and end before the number is removed at
        // its 23rd step.
        for (int frame = 0; frame < 20 && number.IsAlive; frame++)
        {
            game.Run(1);
            scales.Add(number.GetChild(0).LocalScale.Y);
        }

        var face = Label(number);
        // The fade has changed the alpha by now, so both sides are set to full alpha and only the
        // hue is compared.
        Assert.Equal(look.Face.WithAlpha(1f), face.Color.WithAlpha(1f));
        Assert.True(face.Bold);
        Assert.Equal(DamageNumberTemplates.RingsOf(look), face.OutlineRings);
        bool critical = path == DamageNumberTemplates.CriticalPath;
        // The critical template keeps its own font size even when zero damage gives it the
        // no-damage colours.
        Assert.Equal(critical ? DamageNumberTemplates.Critical.FontSize : look.FontSize, face.FontSize);
        // A critical number swells to about its peak within a few frames, then settles back.
        if (critical) Assert.InRange(scales.Max(), 1.4f, DamageNumberTemplates.Critical.Pop);
        else Assert.All(scales, s => Assert.Equal(1f, s));
        Assert.Equal(1f, scales[^1]);
    }

    [Fact]
    public void Numbers_landing_together_on_one_monster_are_lifted_clear_of_each_other_and_stay_clear()
    {
        var (game, hit) = Target("Monster");
        hit.Add<Monster>().damage = 110;
        string[] paths = [DamageNumberTemplates.NormalPath, DamageNumberTemplates.CriticalPath, DamageNumberTemplates.NormalPath,
            DamageNumberTemplates.NormalPath, DamageNumberTemplates.CriticalPath, DamageNumberTemplates.NormalPath];
        var numbers = paths.Select(p => game.World.Clone(p, hit)!).ToList();
        game.Run(1);
        // Lands a frame after the six others, so it has to find room among numbers that are
        // already rising.
        var other = game.World.Clone(DamageNumberTemplates.NormalPath, hit)!;
        numbers.Add(other);

        // The six first numbers have had 21 steps when this ends, hence the 21 rises taken off
        // below. That is short of 23, so they are still showing.
        for (int frame = 0; frame < 20; frame++)
        {
            game.Run(1);
            var shown = numbers.Where(n => n.IsAlive).ToList();
            for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = (Span(shown[i]), Span(shown[j]));
                // Two numbers stay apart when their middles are at least the sum of their half
                // heights away from each other; the small margin absorbs rounding.
                Assert.True(MathF.Abs(a.Middle - b.Middle) >= a.Half + b.Half - 1e-4f, $"frame {frame}: {a} and {b} touch");
            }
        }
        // Only the label is lifted: where the number itself is put and how it rises stay as they were.
        Assert.All(numbers.Take(paths.Length), n => Assert.InRange(n.LocalPosition.Y - 21 * 1.5f * Step, 0.7f - 1e-3f, 0.8f + 1e-3f));
        // The first to land has nothing to avoid, so it stays where it was put.
        Assert.Equal(0f, numbers[0].Get<DamageNumberLook>()!.lift);
    }

    /// <summary>A number's middle over its parent and half its height, in the parent's units.</summary>
    static (float Middle, float Half) Span(SceneObject number)
    {
        var look = number.Get<DamageNumberLook>()!;
        float scale = MathF.Abs(number.LocalScale.Y);
        // The lift and the style's height are in the number's own units, so both are scaled to the
        // parent's before numbers of different kinds are compared.
        return (number.LocalPosition.Y + look.lift * scale, look.style!.Height * scale / 2f);
    }
}
