/*
 * Builds the settings window once, hidden, and returns the pieces its caller still has to connect.
 * Build adds each component before the controls that call its methods, then stores the finished
 * controls in the component's fields, so that order matters. Rows are stacked from the top by
 * index, while the links and version line are placed from the bottom edge. The small helpers below
 * lay out one row, switch, name field or link icon each.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The settings panel: for the music and for the sound effects a row with an on/off switch (the
/// pair of buttons <see cref="Setting"/> shows by the record's mute value) and a volume slider;
/// the hero's name (Latin letters only); the screen shake switch; on a computer the key bindings; the two store links;
/// and the version line. The switches, the name filter and the links are wired to the
/// components on <paramref name="root"/>.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// The height leaves room for six rows: the last ends at 96 + 6 * 60 = 456 from the top, and
    /// the links begin at 600 - 64 - 60 = 476. A seventh row would run into them.
    /// </summary>
    static readonly Vector2 WindowSize = new(960f, 600f);
    const float Padding = 50f;
    const float FirstRowTop = 96f;
    const float RowHeight = 60f;
    const float RowIconSize = 44f;
    /// <summary>
    /// Measured from the window's edge, unlike ControlLeft, which is measured from the row's. Row
    /// converts it: 112 - 50 + 20 = 82, so a caption 200 wide ends at 282, short of the controls at
    /// 300.
    /// </summary>
    const float RowLabelLeft = 112f;
    const float RowLabelWidth = 200f;
    const float ControlLeft = 300f;
    static readonly Vector2 SwitchSize = new(96f, 48f);
    /// <summary>
    /// The 96 repeats the width in SwitchSize and 24 is the gap, giving 420; a wider switch needs
    /// this changed too.
    /// </summary>
    const float SliderLeft = ControlLeft + 96f + 24f;
    const float SwitchTextSize = 18f;
    const float SwitchTextInset = 10f;
    static readonly Vector2 NameFieldSize = new(330f, 50f);
    const int NameMaxLength = DesktopSettings.PlayerNameMaxLength;
    static readonly Vector2 KeysButtonSize = new(280f, 56f);
    static readonly Vector2 LinkButtonSize = new(330f, 60f);
    const float LinkGap = 30f;
    const float LinkIconSize = 36f;
    const float LinkBottom = 34f;

    /// <summary>
    /// What MenuSetup needs afterwards: Setting to open the panel and close it on Escape, Links to
    /// attach the review request.
    /// </summary>
    public sealed record Parts(SceneObject Canvas, Setting Setting, UrlGo Links);

    public static Parts Build(GameWorld world, SceneObject root, Action openKeys)
    {
        bool korean = world.Device.IsKorean;
        // Added before the canvas because the backdrop and the close button both take its Close
        // method; the canvas is handed back to it just below.
        var setting = root.Add<Setting>();
        var canvas = MenuParts.PanelCanvas(root, MenuNames.SettingsCanvas, MenuStyle.SettingsCanvasOrder, setting.Close);
        setting.setting = canvas;
        var window = MenuParts.Window(world, canvas, MenuNames.SettingsWindow, WindowSize, "Settings", "설정", setting.Close);

        // Music and effects: switch and volume.
        var music = Row(world, window, "MusicRow", 0, MenuArt.Music, "Music", "배경 음악");
        (setting.bgmOn, setting.bgmOff) = SwitchPair(world, music, MenuNames.BgmOn, MenuNames.BgmOff, setting.BgmOff, setting.BgmOn);
        VolumeSliderBuilder.Build(world, music, MenuNames.MusicVolume, VolumeKind.Music, SliderLeft);

        var effects = Row(world, window, "EffectsRow", 1, MenuArt.Sound, "Sound effects", "효과음");
        (setting.sfxOn, setting.sfxOff) = SwitchPair(world, effects, MenuNames.SfxOn, MenuNames.SfxOff, setting.SfxOff, setting.SfxOn);
        VolumeSliderBuilder.Build(world, effects, MenuNames.EffectVolume, VolumeKind.Effects, SliderLeft);

        // The hero's name.
        var nameRow = Row(world, window, "NameRow", 2, MenuArt.Name, "Hero name", "영웅 이름");
        var field = NameField(nameRow, korean);
        // Two components work on this one input field, so both must receive the same instance.
        root.Add<InputText>(i => i.nameInputField = field);
        canvas.Add<PlayerNameField>().Bind(field);

        // Screen shake: on by default, kept with the desktop settings.
        var shakeRow = Row(world, window, "ShakeRow", 3, MenuArt.Shake, "Screen shake", "화면 흔들림");
        // The component has to exist first, since the faces' click handlers are its own methods.
        var shake = canvas.Add<ScreenShakeSwitch>();
        (shake.on, shake.off) = SwitchPair(world, shakeRow, ScreenShakeSwitch.OnName, ScreenShakeSwitch.OffName, shake.TurnOff, shake.TurnOn);

        // Key bindings: a keyboard is a computer's.
        if (!world.Device.IsAndroid)
        {
            var keysRow = Row(world, window, "KeysRow", 4, MenuArt.Keys, "Keyboard", "키보드");
            MenuParts.PushButton(world, keysRow, MenuNames.KeysButton, Left, KeysButtonSize, "Key bindings", "키 설정", openKeys,
                at: new Vector2(ControlLeft, 0f));
        }

        // When the touch controls show, and which movement control they use.
        var controlsRow = Row(world, window, "ControlsRow", world.Device.IsAndroid ? 4 : 5, MenuArt.Keys, "On-screen controls", "화면 조작 버튼");
        // Without the keyboard row, Android puts this row at index 4 instead of 5, so no empty
        // band is left.
        ControlChoicesRow.Build(world, controlsRow, ControlLeft);

        // The store links.
        var links = root.Add<UrlGo>();
        // The pair is 2 * 330 + 30 = 690 wide. Each button's centre lies (690 - 330) / 2 = 180
        // from the middle, which leaves the gap of 30 between them.
        float linksWidth = 2f * LinkButtonSize.X + LinkGap;
        var rate = MenuParts.PushButton(world, window, MenuNames.RateButton, Bottom, LinkButtonSize, "Rate the game", "게임 평가하기",
            links.OnClick1, at: new Vector2(-(linksWidth - LinkButtonSize.X) / 2f, LinkBottom + 30f));
        LinkIcon(world, rate.Object, MenuArt.Star);
        var more = MenuParts.PushButton(world, window, MenuNames.MoreGamesButton, Bottom, LinkButtonSize, "More games", "다른 게임 보기",
            links.OnClick2, at: new Vector2((linksWidth - LinkButtonSize.X) / 2f, LinkBottom + 30f));
        LinkIcon(world, more.Object, MenuArt.Store);

        // Starts empty and is handed to the Setting component. It occupies 22 to 48 above the
        // window's bottom, under the links, which start at 64.
        setting.versionText = Label(window, MenuNames.VersionText, Bottom, new Vector2(WindowSize.X - 2f * Padding, 26f), "",
            MenuStyle.SmallTextSize, MenuStyle.Caption, at: new Vector2(0f, 22f));
        return new Parts(canvas, setting, links);
    }

    /// <summary>A settings row: its icon and caption at the left; controls go at <see cref="ControlLeft"/>.</summary>
    static SceneObject Row(GameWorld world, SceneObject window, string name, int index, string icon, string english, string korean)
    {
        // Distance down from the window's top; y points up, so it is negated when placed. Index 2
        // gives 96 + 120 = 216, thus y = -216.
        float top = FirstRowTop + index * RowHeight;
        var row = Node(window, name, TopLeft, new Vector2(WindowSize.X - 2f * Padding, RowHeight), new Vector2(Padding, -top));
        // Even rows get a faint stripe to tell neighbours apart; it lets presses through.
        if (index % 2 == 0) row.Add(new UiImage { Color = MenuStyle.Stripe, BlocksPointer = false });
        var iconSpot = Node(row, name + "Icon", Left, new Vector2(RowIconSize), new Vector2(40f, 0f), Center);
        MenuParts.Icon(world, iconSpot, icon, RowIconSize, null);
        MenuParts.Text(world, row, name + "Caption", Left, new Vector2(RowLabelWidth, RowHeight), english, korean,
            MenuStyle.RowTextSize, alignX: TextAlignX.Left, at: new Vector2(RowLabelLeft - Padding + 20f, 0f));
        return row;
    }

    /// <summary>The on and off faces of one switch in one place; pressing the shown face flips it.</summary>
    static (SceneObject On, SceneObject Off) SwitchPair(GameWorld world, SceneObject row, string onName, string offName,
        Action turnOff, Action turnOn)
    {
        bool korean = world.Device.IsKorean;
        // The handlers are crossed on purpose: the face reading ON is pressed to turn the thing
        // off, and the OFF face to turn it on.
        var on = SwitchFace(world, row, onName, MenuArt.SwitchOn, new Rgba(0.30f, 0.70f, 0.30f), korean ? "켜짐" : "ON", TextAlignX.Left, turnOff);
        var off = SwitchFace(world, row, offName, MenuArt.SwitchOff, new Rgba(0.35f, 0.33f, 0.40f), korean ? "꺼짐" : "OFF", TextAlignX.Right, turnOn);
        // Both faces occupy the same spot, so one must be hidden; the switch starts as on until
        // its component shows the other.
        off.SetActive(false);
        return (on, off);
    }

    static SceneObject SwitchFace(GameWorld world, SceneObject row, string name, string picture, Rgba fallback, string caption,
        TextAlignX side, Action onClick)
    {
        var face = Node(row, name, Left, SwitchSize, new Vector2(ControlLeft, 0f));
        var image = world.Pictures.Find(picture);
        // White keeps the picture's own colours; the fallback colour is used only when no picture
        // was found.
        face.Add(new UiImage { Picture = image, Color = image != null ? Rgba.White : fallback });
        face.Add<UiButton>().Clicked.Add(onClick);
        var text = Fill(face, name + "Text");
        var rect = text.Get<UiRect>()!;
        // Keeps the caption 10 units from either side, 76 of the 96 wide, and lifts its lower edge
        // by 2, which moves the centred text up by 1.
        rect.LowerLeftOffset = new Vector2(SwitchTextInset, 2f);
        rect.UpperRightOffset = new Vector2(-SwitchTextInset, 0f);
        text.Add(new UiLabel { Text = caption, FontSize = SwitchTextSize, AlignX = side, AlignY = TextAlignY.Middle, Color = Rgba.White });
        return face;
    }

    static UiInputField NameField(SceneObject row, bool korean)
    {
        // The frame is 4 larger and starts 2 further left, so the field inset by 2 has its full
        // 330 by 50 and lines up with the other controls at 300.
        var frame = Node(row, MenuNames.NameField + "Frame", Left, NameFieldSize + new Vector2(4f), new Vector2(ControlLeft - 2f, 0f));
        frame.Add(new UiImage { Color = MenuStyle.Edge, BlocksPointer = false });
        var obj = Fill(frame, MenuNames.NameField, 2f);
        // Only the length is limited here; the placeholder is a hint and filters nothing.
        return obj.Add(new UiInputField
        {
            MaxLength = NameMaxLength,
            FontSize = MenuStyle.RowTextSize,
            Placeholder = korean ? "영문자만 (A-Z)" : "Latin letters (A-Z)",
            BackgroundColor = new Rgba(0.05f, 0.06f, 0.12f, 1f),
        });
    }

    static void LinkIcon(GameWorld world, SceneObject button, string icon)
    {
        // A child of the button rather than of its caption, so the icon stays put when the caption
        // sinks under a press.
        var spot = Node(button, button.Name + "IconSpot", Left, new Vector2(LinkIconSize), new Vector2(34f, 2f), Center);
        MenuParts.Icon(world, spot, icon, LinkIconSize, null);
    }
}
