using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The relic buttons of the relic list: pressing button k (<see cref="Relics1Click"/> …
/// <see cref="Relics13Click"/>, draw index k − 1) opens the info popup with the relic's picture
/// (taken from the button's first child), its name and its option, in the device's language.
/// Inside the popup's first child: child 0 holds the picture image as its own first child, child 1
/// is the name label and child 2 the option label.
/// </summary>
public sealed class RelicsSelect : Singleton<RelicsSelect>
{
    const int PictureChild = 0, NameChild = 1, OptionChild = 2;

    /// <summary>The info popup.</summary>
    public SceneObject? relicsInfo;
    /// <summary>The thirteen relic buttons, by draw index.</summary>
    public readonly SceneObject?[] buttons = new SceneObject?[RelicBook.Count];

    SceneObject? _pressed;

    public void Relics1Click() => Press(0);
    public void Relics2Click() => Press(1);
    public void Relics3Click() => Press(2);
    public void Relics4Click() => Press(3);
    public void Relics5Click() => Press(4);
    public void Relics6Click() => Press(5);
    public void Relics7Click() => Press(6);
    public void Relics8Click() => Press(7);
    public void Relics9Click() => Press(8);
    public void Relics10Click() => Press(9);
    public void Relics11Click() => Press(10);
    public void Relics12Click() => Press(11);
    public void Relics13Click() => Press(12);

    void Press(int index)
    {
        _pressed = buttons[index];
        var kind = RelicBook.All[index];
        bool korean = World.Device.IsKorean;
        RelicsClick(kind.Name(korean), kind.Option(korean));
    }

    /// <summary>Shows the info popup with the last pressed button's picture and the given texts.</summary>
    public void RelicsClick(string nameText, string optionText)
    {
        if (relicsInfo == null) return;
        relicsInfo.SetActive(true);
        if (relicsInfo.ChildCount == 0) return;
        var box = relicsInfo.GetChild(0);
        if (box.ChildCount <= OptionChild) return;
        var frame = box.GetChild(PictureChild);
        if (frame.ChildCount > 0 && frame.GetChild(0).Get<UiImage>() is { } image
            && _pressed is { ChildCount: > 0 } && _pressed.GetChild(0).Get<UiImage>() is { } source)
            image.Picture = source.Picture;
        if (box.GetChild(NameChild).Get<UiLabel>() is { } name) name.Text = nameText;
        if (box.GetChild(OptionChild).Get<UiLabel>() is { } option) option.Text = optionText;
    }

    public void RelicsInfoClose() => relicsInfo?.SetActive(false);
}
