/*
 * Checks the filter that limits the hero name to Latin letters, first as a plain function on
 * single characters, then inside an input field in a small world. A filter returns the character
 * to insert, or '\0' to drop it. FieldWithFilter builds the world and TypeText sends text through
 * the field's list of filters.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Menu;

public class NameFilterTests
{
    /// <summary>
    /// The rows hold both ends of A to Z and a to z, and the neighbours '[' and '`' that catch a
    /// range one too wide. Accented, full-width and Korean letters would pass a general Unicode
    /// letter test, but must fail here.
    /// </summary>
    [Theory]
    [InlineData('A', true)]
    [InlineData('Z', true)]
    [InlineData('a', true)]
    [InlineData('z', true)]
    [InlineData('m', true)]
    [InlineData('0', false)]
    [InlineData('9', false)]
    [InlineData(' ', false)]
    [InlineData('\t', false)]
    [InlineData('\n', false)]
    [InlineData('\u0007', false)]
    [InlineData('\u007f', false)]
    [InlineData('가', false)]
    [InlineData('힣', false)]
    [InlineData('ㄱ', false)]
    [InlineData('-', false)]
    [InlineData('_', false)]
    [InlineData('@', false)]
    [InlineData('[', false)]
    [InlineData('`', false)]
    [InlineData('é', false)]
    [InlineData('Ａ', false)]
    public void Only_latin_letters_pass_the_filter(char typed, bool kept)
    {
        Assert.Equal(kept ? typed : '\0', InputText.LatinLettersOnly("", 0, typed));
    }

    static (GameWorld World, UiInputField Field) FieldWithFilter(Func<string, int, char, char>? earlier = null)
    {
        UiInputField field = null!;
        var world = TestWorld.Make(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.Add<UiCanvas>();
            var o = canvas.AddChild(new SceneObject("Name"));
            field = o.Add<UiInputField>();
            // Added before InputText exists, so it stands ahead of the letter filter in the list.
            if (earlier != null) field.CharacterFilters.Add(earlier);
            scene.Create("Input").Add<InputText>(i => i.nameInputField = field);
        });
        world.Frames(1);
        return (world, field);
    }

    [Theory]
    [InlineData("Aria", "Aria")]
    [InlineData("Ar1a 2", "Ara")]
    [InlineData("용사Kim", "Kim")]
    [InlineData("Jo\tn\r\ny", "Jony")]
    [InlineData("12345", "")]
    public void The_name_field_keeps_only_the_letters_of_what_is_typed(string typed, string shown)
    {
        var (_, field) = FieldWithFilter();
        field.TypeText(typed);
        Assert.Equal(shown, field.Text);
    }

    [Fact]
    public void The_filter_runs_after_the_field_s_own_filters()
    {
        // An earlier filter turning digits into letters lets them through; one turning letters into
        // digits has them dropped.
        var (_, field) = FieldWithFilter((_, _, c) => c switch { '1' => 'I', 'x' => '7', _ => c });
        // Traced: '1' becomes 'I' and stays, 'x' becomes '7' and is dropped, giving "IIa". In the
        // reverse order the result would be "7a".
        field.TypeText("1x1a");
        Assert.Equal("IIa", field.Text);
    }
}
