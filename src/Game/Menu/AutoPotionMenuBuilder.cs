/*
 * Builds the automatic-potion window and hands its parts to an AutoPotionMenu component. Build
 * adds that component first, because the canvas and the window both need its Close, and then calls
 * Row once for HP and once for MP. Row fills the component's switch array for its potion, hooks
 * each button to SetHp or SetMp, and returns the lock cover, which Build stores in hpLock or
 * mpLock. Nothing here decides whether a cover shows or which switch is lit.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>The automatic-potion page of the menu: a row for HP and one for MP, each with the
/// potion's icon, its name and four switches, and a lock cover naming what unlocks it.</summary>
public static class AutoPotionMenuBuilder
{
    static readonly Vector2 WindowSize = new(800f, 380f);
    const float Padding = 44f;
    const float HintTop = 72f;
    const float FirstRowTop = 120f;
    const float RowHeight = 104f;
    const float RowGap = 16f;
    const float IconSize = 56f;
    const float CaptionLeft = 90f;
    const float SwitchesLeft = 210f;
    static readonly Vector2 SwitchSize = new(112f, 60f);
    const float SwitchGap = 14f;
    static readonly Rgba HpColor = new(1f, 0.45f, 0.45f);
    static readonly Rgba MpColor = new(0.50f, 0.70f, 1f);
    static readonly Rgba CoverFill = new(0.05f, 0.06f, 0.12f, 0.97f);

    /// <summary>
    /// Entry i goes with AutoPotionMenu.SwitchValues[i] and with slot i of the component's switch
    /// arrays, so a change of order or count has to be made there too. Name only forms the object's
    /// name.
    /// </summary>
    static readonly (string Name, string English, string Korean)[] Switches =
    [
        ("70", "70%", "70%"), ("50", "50%", "50%"), ("30", "30%", "30%"), ("Off", "OFF", "끄기"),
    ];

    public static AutoPotionMenu Build(GameWorld world, SceneObject root)
    {
        var menu = root.Add<AutoPotionMenu>();
        var canvas = MenuParts.PanelCanvas(root, MenuNames.PotionCanvas, MenuStyle.PotionCanvasOrder, menu.Close);
        menu.panel = canvas;
        menu.litFace = world.Pictures.Find(MenuArt.Button);
        var window = MenuParts.Window(world, canvas, MenuNames.PotionWindow, WindowSize, "Auto potions", "자동 물약", menu.Close);
        MenuParts.Text(world, window, "AutoPotionHint", Top, new Vector2(WindowSize.X - 2f * Padding, 30f),
            "A potion is drunk as soon as the bar falls below the chosen share.",
            "수치가 고른 비율 아래로 내려가면 바로 물약을 마십니다.",
            MenuStyle.SmallTextSize, MenuStyle.Caption, at: new Vector2(0f, -HintTop));

        menu.hpLock = Row(world, window, menu, hp: true);
        menu.mpLock = Row(world, window, menu, hp: false);
        return menu;
    }

    static SceneObject Row(GameWorld world, SceneObject window, AutoPotionMenu menu, bool hp)
    {
        bool korean = world.Device.IsKorean;
        string key = hp ? "AutoHp" : "AutoMp";
        // The HP row starts 120 below the window's top and the MP row at 120 + 104 + 16 = 240,
        // ending at 344 of the window's 380. The offset is negated below because y grows upwards.
        float top = FirstRowTop + (hp ? 0 : RowHeight + RowGap);
        var row = Node(window, key + "Row", TopLeft, new Vector2(WindowSize.X - 2f * Padding, RowHeight), new Vector2(Padding, -top));
        row.Add(new UiImage { Color = MenuStyle.Well, BlocksPointer = false });
        var iconSpot = Node(row, key + "IconSpot", Left, new Vector2(IconSize), new Vector2(44f, 0f), Center);
        MenuParts.Icon(world, iconSpot, hp ? MenuArt.HpPotionIcon : MenuArt.MpPotionIcon, IconSize, null);
        Label(row, key + "Caption", Left, new Vector2(SwitchesLeft - CaptionLeft, RowHeight), hp ? "HP" : "MP", 30f,
            hp ? HpColor : MpColor, TextAlignX.Left, at: new Vector2(CaptionLeft, 0f));

        var images = hp ? menu.hpSwitches : menu.mpSwitches;
        for (int i = 0; i < Switches.Length; i++)
        {
            // A local made anew in each pass, so every click handler keeps its own value. A
            // handler that captured i would see 4, its value after the loop.
            int value = AutoPotionMenu.SwitchValues[i];
            var name = MenuNames.PotionSwitch(hp, Switches[i].Name);
            // Steps of 112 + 14 = 126 put the switches at 210, 336, 462 and 588; the last ends at
            // 700 in a row 712 wide.
            var at = new Vector2(SwitchesLeft + i * (SwitchSize.X + SwitchGap), 0f);
            var obj = Node(row, name, Left, SwitchSize, at);
            images[i] = MenuParts.Framed(world, obj, MenuArt.Button, MenuArt.ButtonBorder, menu.idleColor, blocksPointer: true);
            var button = obj.Add<UiButton>();
            if (hp) button.Clicked.Add(() => menu.SetHp(value));
            else button.Clicked.Add(() => menu.SetMp(value));
            var caption = Fill(obj, name + "Caption");
            caption.Add(new UiLabel
            {
                Text = korean ? Switches[i].Korean : Switches[i].English, FontSize = MenuStyle.ButtonTextSize,
                AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle, Color = MenuStyle.Text,
            });
        }

        // Over the switches while the pet is missing: takes the presses and says what unlocks the row.
        var cover = Node(row, hp ? MenuNames.HpLock : MenuNames.MpLock, Left,
            new Vector2(Switches.Length * (SwitchSize.X + SwitchGap) + 8f, RowHeight - 12f), new Vector2(SwitchesLeft - 8f, 0f));
        // The cover is 4 × 126 + 8 = 512 wide and starts at 202, so it spans all the switches,
        // from 210 to 700.
        cover.Add(new UiImage { Color = CoverFill, OutlineColor = MenuStyle.Edge, OutlineWidth = 1f });
        var lockSpot = Node(cover, cover.Name + "IconSpot", Left, new Vector2(40f), new Vector2(36f, 0f), Center);
        MenuParts.Icon(world, lockSpot, MenuArt.LockIcon, 40f, null);
        // The width is read back from the cover, so it follows the number of switches: 512 - 80 =
        // 432, from 70 to 502, leaving 10 free at the right.
        MenuParts.Text(world, cover, cover.Name + "Text", Left, new Vector2(cover.Get<UiRect>()!.SizeDelta.X - 80f, RowHeight - 12f),
            hp ? "Unlocked by the first pet (village shop)" : "Unlocked by the second pet (village shop)",
            hp ? "첫 번째 펫이 있으면 열립니다 (마을 상점)" : "두 번째 펫이 있으면 열립니다 (마을 상점)",
            MenuStyle.SmallTextSize + 2f, MenuStyle.Caption, TextAlignX.Left, at: new Vector2(70f, 0f));
        return cover;
    }
}
