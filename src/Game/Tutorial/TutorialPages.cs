/*
 * Fills the three help pages with their wording and pictures, working entirely through
 * TutorialCardBuilder. Build picks a page by its 1-based number, and that page's method lays a
 * heading and three cards on the object it is given. C.Card creates the text and hint and hands
 * back the picture area, which the calls after it fill. C.FollowDevice then starts from that same
 * area, climbs to the card and attaches a DeviceText to its text and hint, so it has to come after
 * Card. No state is kept between calls.
 */
using System.Numerics;
using EmberQuest.Engine;
using C = EmberQuest.Game.TutorialCardBuilder;

namespace EmberQuest.Game;

/// <summary>
/// What the three help pages say and show: moving and fighting, skills and potions, the
/// village and the field. Each page is a heading and three cards; the pictures are the game's
/// own art and the on-screen controls as the player sees them.
/// </summary>
public static class TutorialPages
{
    /// <summary>
    /// Must agree with the switch in Build: raised to 4 on its own, page 4 would be a second copy
    /// of the village page, because that is the default branch.
    /// </summary>
    public const int Count = 3;
    /// <summary>
    /// Card divides the page by this number: each card is (PageSize.X - 2 * CardGap) / 3 wide, so
    /// indexes 0 to 2 fill the row exactly and an index of 3 would start beyond the right edge.
    /// </summary>
    const int CardsPerPage = 3;

    const float ButtonSize = 96f;
    const float SmallButtonSize = 78f;
    const float SkillIconSize = 58f, SkillIconGap = 8f;

    /// <summary>
    /// Numbers start at 1, as in TutorialNames.Page. A number other than 1 or 2, 0 included, builds
    /// the village page instead of failing.
    /// </summary>
    public static void Build(GameWorld world, SceneObject page, int number)
    {
        switch (number)
        {
            case 1: MoveAndFight(world, page); break;
            case 2: SkillsAndPotions(world, page); break;
            default: VillageAndField(world, page); break;
        }
    }

    /// <summary>
    /// The button names in the arrays are ControlAction names in braces, resolved by
    /// DeviceText.Fill. A misspelt one is not an error: it stays on screen with its braces.
    /// </summary>
    static void MoveAndFight(GameWorld world, SceneObject page)
    {
        C.Heading(page, "Move and fight", "이동과 전투");

        // In these strings the English line break is a typed backslash-n, hence the doubled
        // backslash, and the Korean one is the word "line". Language turns both into breaks, so
        // the marks must survive translation and editing.
        var move = C.Card(page, "Move", 0, CardsPerPage,
            "Drag the stick to walk.\\nPush it up or down\\nto climb a ladder.",
            "스틱을 끌어 걸어요.line사다리에서는 위나 아래로line밀어서 오르내려요.",
            "A D W S  or  arrows", "A D W S 또는 방향키");
        // The knob is 0.42 * 150 = 63 wide, so pushed 34 to the right it reaches 34 + 31.5 = 65.5,
        // still within the ring's half width of 75.
        C.Joystick(world, move, 150f, new Vector2(34f, 0f));
        // Each array is read by device index in the order touch, keyboard, gamepad, so it needs
        // three entries in that order; a shorter one would throw when the missing device is in
        // use. These strings replace the ones given to Card as soon as DeviceText first refreshes,
        // so a change of wording belongs in both places.
        C.FollowDevice(move,
            ["Drag the stick to walk.\\nPush it up or down\\nto climb a ladder.",
             "Walk with {Left} and {Right}.\\nHold {Up} or {Down}\\nto climb a ladder.",
             "Walk with the left stick.\\nPush it up or down\\nto climb a ladder."],
            ["스틱을 끌어 걸어요.line사다리에서는 위나 아래로line밀어서 오르내려요.",
             "{Left}, {Right} 키로 걸어요.line사다리에서는 {Up}, {Down} 키를line눌러 오르내려요.",
             "왼쪽 스틱으로 걸어요.line사다리에서는 위나 아래로line밀어서 오르내려요."],
            ["Drag the stick", "{Left+}  {Right+}", "{Left+}"],
            ["스틱 끌기", "{Left+}  {Right+}", "{Left+}"]);

        var attack = C.Card(page, "Attack", 1, CardsPerPage,
            "Tap the sword to strike\\nthe monsters in front\\nof you.",
            "칼 버튼을 눌러line앞에 있는 몬스터를line공격해요.",
            "J  or  Ctrl", "J 또는 Ctrl");
        C.Art(world, attack, "Player", "Image/Player/Attack1/2", 132f, new Vector2(-48f, 8f));
        C.RoundButton(world, attack, "AttackButton", ControlsStyle.AttackFace, "Attack", ButtonSize, new Vector2(70f, -22f));
        // "{Attack}" in the sentence gives just the first binding, to keep the line short, while
        // "{Attack+}" in the hint joins the whole list: keys named J and Ctrl read "J / Ctrl". An
        // action with no binding reads "(none)".
        C.FollowDevice(attack,
            ["Tap the sword to strike\\nthe monsters in front\\nof you.",
             "Press {Attack} to strike\\nthe monsters in front\\nof you.",
             "Press {Attack} to strike\\nthe monsters in front\\nof you."],
            ["칼 버튼을 눌러line앞에 있는 몬스터를line공격해요.",
             "{Attack} 키를 눌러line앞에 있는 몬스터를line공격해요.",
             "{Attack} 버튼을 눌러line앞에 있는 몬스터를line공격해요."],
            ["Tap the sword", "{Attack+}", "{Attack+}"], ["칼 버튼 누르기", "{Attack+}", "{Attack+}"]);

        var jump = C.Card(page, "Jump", 2, CardsPerPage,
            "Jump, or leap forward.\\nTeleport to the platform\\nabove or below.",
            "점프하거나 앞으로 도약해요.line위나 아래 발판으로는line순간 이동해요.",
            "Space, K, L  /  Q, R", "Space, K, L  /  Q, R");
        // The four buttons form a square around the middle, jumps above and teleports below.
        // Centres lie 92 apart across and 84 down, which leaves gaps of 14 and 6 between faces 78
        // wide.
        C.RoundButton(world, jump, "JumpButton", ControlsStyle.JumpFace, "Jump", SmallButtonSize, new Vector2(-46f, 42f));
        C.RoundButton(world, jump, "ForwardJumpButton", ControlsStyle.ForwardJumpFace, "ForwardJump", SmallButtonSize, new Vector2(46f, 42f));
        C.RoundButton(world, jump, "TeleportUpButton", ControlsStyle.TeleportFace, "TeleportUp", SmallButtonSize, new Vector2(-46f, -42f));
        C.RoundButton(world, jump, "TeleportDownButton", ControlsStyle.TeleportFace, "TeleportDown", SmallButtonSize, new Vector2(46f, -42f));
        C.FollowDevice(jump,
            ["Tap to jump, or leap\\nforward. Teleport to the\\nplatform above or below.",
             "Jump, or leap forward.\\nTeleport to the platform\\nabove or below.",
             "Jump, or leap forward.\\nTeleport to the platform\\nabove or below."],
            ["점프하거나 앞으로 도약해요.line위나 아래 발판으로는line순간 이동해요.",
             "점프하거나 앞으로 도약해요.line위나 아래 발판으로는line순간 이동해요.",
             "점프하거나 앞으로 도약해요.line위나 아래 발판으로는line순간 이동해요."],
            ["Tap the round buttons", "{Jump}, {ForwardJump}  /  {TeleportUp}, {TeleportDown}", "{Jump}, {ForwardJump}  /  {TeleportUp}, {TeleportDown}"],
            ["둥근 버튼 누르기", "{Jump}, {ForwardJump}  /  {TeleportUp}, {TeleportDown}", "{Jump}, {ForwardJump}  /  {TeleportUp}, {TeleportDown}"]);
    }

    static void SkillsAndPotions(GameWorld world, SceneObject page)
    {
        C.Heading(page, "Skills and potions", "스킬과 포션");

        var skills = C.Card(page, "Skills", 0, CardsPerPage,
            "Eight skills open as you\\nlevel up. Each costs MP\\nand must recharge.",
            "레벨이 오르면 스킬이line하나씩 열려요. 스킬은lineMP를 쓰고 잠시 쉬어야 해요.",
            "Keys 1 to 8", "키 1~8");
        // Distance between neighbouring icon centres: 58 + 8 = 66.
        float step = SkillIconSize + SkillIconGap;
        // Skills count from 1, for the icon lookup and the object name alike, so the grid position
        // below subtracts 1 first.
        for (int n = 1; n <= 8; n++)
        {
            int column = (n - 1) % 4, row = (n - 1) / 4;
            var icon = ControlsArt.Skill(world, n);
            // Centres a grid of four columns and two rows on the picture area. Subtracting 1.5
            // puts the columns at -99, -33, 33 and 99, and 0.5 - row puts the rows at 33 and -33.
            // Skill 1 therefore lands at (-99, 33) and skill 8, column 3 of row 1, at (99, -33).
            C.Picture(skills, "Skill" + n, icon.Picture, Rgba.White, SkillIconSize,
                new Vector2((column - 1.5f) * step, (0.5f - row) * step));
        }
        C.FollowDevice(skills,
            ["Eight skills open as you\\nlevel up. Tap one to cast;\\nit costs MP and recharges.",
             "Eight skills open as you\\nlevel up. Each costs MP\\nand must recharge.",
             "Eight skills open as you\\nlevel up. Each costs MP\\nand must recharge."],
            ["레벨이 오르면 스킬이line하나씩 열려요. 눌러서 쓰면lineMP를 쓰고 잠시 쉬어야 해요.",
             "레벨이 오르면 스킬이line하나씩 열려요. 스킬은lineMP를 쓰고 잠시 쉬어야 해요.",
             "레벨이 오르면 스킬이line하나씩 열려요. 스킬은lineMP를 쓰고 잠시 쉬어야 해요."],
            ["Tap a skill", "{Skill1} ~ {Skill8}", "{Skill1} ... {Skill8}"], ["스킬 버튼 누르기", "{Skill1} ~ {Skill8}", "{Skill1} ... {Skill8}"]);

        var potions = C.Card(page, "Potions", 1, CardsPerPage,
            "Tap a potion to refill\\nHP or MP. Here are 30\\nof each to start you off!",
            "포션을 눌러 HP나 MP를line채워요. 시작 선물로line30개씩 드릴게요!",
            "Z  /  X", "Z  /  X");
        var hp = C.RoundButton(world, potions, "HpPotionButton", ControlsStyle.PotionFace, "HpPotion", ButtonSize, new Vector2(-60f, 12f));
        var mp = C.RoundButton(world, potions, "MpPotionButton", ControlsStyle.PotionFace, "MpPotion", ButtonSize, new Vector2(60f, 12f));
        // The badge follows the StarterPotions constant, but the sentences on this card spell out
        // 30, so a change to the constant has to be carried into the strings by hand. At 58 below
        // the centre, a badge 28 tall overlaps the lower 4 units of the 96-unit button.
        C.Badge(hp, "+" + Tutorial.StarterPotions, new Vector2(0f, -58f));
        C.Badge(mp, "+" + Tutorial.StarterPotions, new Vector2(0f, -58f));
        C.FollowDevice(potions,
            ["Tap a potion to refill\\nHP or MP. Here are 30\\nof each to start you off!",
             "Press {HpPotion} or {MpPotion} to refill\\nHP or MP. Here are 30\\nof each to start you off!",
             "Press {HpPotion} or {MpPotion}\\nto refill HP or MP. Here are\\n30 of each to start you off!"],
            ["포션을 눌러 HP나 MP를line채워요. 시작 선물로line30개씩 드릴게요!",
             "{HpPotion}, {MpPotion} 키로 HP나 MP를line채워요. 시작 선물로line30개씩 드릴게요!",
             "{HpPotion}, {MpPotion} 버튼으로line HP나 MP를 채워요.line시작 선물로 30개씩 드릴게요!"],
            ["Tap a potion", "{HpPotion}  /  {MpPotion}", "{HpPotion}  /  {MpPotion}"], ["포션 버튼 누르기", "{HpPotion}  /  {MpPotion}", "{HpPotion}  /  {MpPotion}"]);

        // This card gets no FollowDevice call: its text names no control, so the strings given
        // here stay in place on touch, keyboard and gamepad.
        var grow = C.Card(page, "Grow", 2, CardsPerPage,
            "Defeat monsters for EXP\\nand grow from level 1\\nall the way to 100.",
            "몬스터를 물리쳐 경험치를line얻고, 레벨 1부터 100까지line성장해요.",
            "Lv 1  >>  Lv 100", "레벨 1  >>  레벨 100");
        C.Art(world, grow, "Medal1", "Image/Level/1", 96f, new Vector2(-72f, 0f));
        C.Art(world, grow, "Medal100", "Image/Level/100", 120f, new Vector2(68f, 0f));
        var arrow = HudParts.Place(grow, "Arrow", UiFactory.Center, UiFactory.Center, new Vector2(-6f, 0f), new Vector2(40f, 40f));
        // Set directly on the label, without a Language component, since the sign reads the same
        // in English and Korean.
        HudParts.Label(arrow, 30f, TutorialStyle.Heading, TextAlignX.Center).Text = ">>";
    }

    static void VillageAndField(GameWorld world, SceneObject page)
    {
        C.Heading(page, "The village and the field", "마을과 필드");

        var stalls = C.Card(page, "Stalls", 0, CardsPerPage,
            "Walk up to a stall and\\ntap Talk to trade, enchant\\nor take on quests.",
            "상점 앞에서 대화 버튼을line눌러 거래하고, 강화하고,line퀘스트를 받아요.",
            "E  or  Enter", "E 또는 Enter");
        C.Art(world, stalls, "Stall", "Image/World/Stall/Forge", 158f, new Vector2(-16f, 0f));
        C.RoundButton(world, stalls, "TalkButton", ControlsStyle.TalkFace, "Talk", SmallButtonSize, new Vector2(84f, -44f));
        C.FollowDevice(stalls,
            ["Walk up to a stall and\\ntap Talk to trade, enchant\\nor take on quests.",
             "Walk up to a stall and\\npress {Talk} to trade, enchant\\nor take on quests.",
             "Walk up to a stall and\\npress {Talk} to trade, enchant\\nor take on quests."],
            ["상점 앞에서 대화 버튼을line눌러 거래하고, 강화하고,line퀘스트를 받아요.",
             "상점 앞에서 {Talk} 키를line눌러 거래하고, 강화하고,line퀘스트를 받아요.",
             "상점 앞에서 {Talk} 버튼을line눌러 거래하고, 강화하고,line퀘스트를 받아요."],
            ["Tap Talk", "{Talk+}", "{Talk+}"], ["대화 버튼 누르기", "{Talk+}", "{Talk+}"]);

        var portal = C.Card(page, "Portal", 1, CardsPerPage,
            "The portal leads to the\\nfield: hunting maps, bosses\\nand the endless dungeon.",
            "포탈을 지나면 필드예요.line사냥터와 보스, 그리고line무한 던전이 기다려요.",
            "Talk at the portal", "포탈 앞에서 대화");
        C.Art(world, portal, "Portal", "Image/World/Portal/0", 150f, new Vector2(40f, 0f));
        C.Art(world, portal, "Player", "Image/Player/Idle/0", 112f, new Vector2(-56f, -12f));
        // The sentence is the same for the three devices and only the hint differs. It is still
        // repeated, because an empty variant would hide the text rather than fall back to another
        // one.
        C.FollowDevice(portal,
            ["The portal leads to the\\nfield: hunting maps, bosses\\nand the endless dungeon.",
             "The portal leads to the\\nfield: hunting maps, bosses\\nand the endless dungeon.",
             "The portal leads to the\\nfield: hunting maps, bosses\\nand the endless dungeon."],
            ["포탈을 지나면 필드예요.line사냥터와 보스, 그리고line무한 던전이 기다려요.",
             "포탈을 지나면 필드예요.line사냥터와 보스, 그리고line무한 던전이 기다려요.",
             "포탈을 지나면 필드예요.line사냥터와 보스, 그리고line무한 던전이 기다려요."],
            ["Tap Talk at the portal", "Press {Talk} at the portal", "Press {Talk} at the portal"],
            ["포탈 앞에서 대화 버튼", "포탈 앞에서 {Talk} 키", "포탈 앞에서 {Talk} 버튼"]);

        var forge = C.Card(page, "Enchant", 2, CardsPerPage,
            "Spend coins and scrolls\\nat the forge to make\\nyour gear stronger.",
            "대장간에서 코인과 주문서로line장비를 강화해line더 강해지세요.",
            "?  or  F1: every key", "? 또는 F1: 모든 키");
        C.Art(world, forge, "Coin", "Image/Item/Coin", 58f, new Vector2(-92f, -36f));
        C.Art(world, forge, "Scroll", "Image/Item/Enchant", 58f, new Vector2(92f, -36f));
        var weapon = C.Art(world, forge, "Weapon", "Image/Equip/Weapon/3", 108f, new Vector2(0f, 14f));
        // Art returns null when the picture is not found, and the badge needs the weapon's object
        // as its parent, so it is left out along with the weapon. The rest of the card is built
        // either way.
        if (weapon != null) C.Badge(weapon.Object, "+10", new Vector2(0f, -62f));
        // The keyboard hint lists the full set of Help keys, the gamepad hint only the first
        // button, as the missing plus sign decides.
        C.FollowDevice(forge,
            ["Spend coins and scrolls\\nat the forge to make\\nyour gear stronger.",
             "Spend coins and scrolls\\nat the forge to make\\nyour gear stronger.",
             "Spend coins and scrolls\\nat the forge to make\\nyour gear stronger."],
            ["대장간에서 코인과 주문서로line장비를 강화해line더 강해지세요.",
             "대장간에서 코인과 주문서로line장비를 강화해line더 강해지세요.",
             "대장간에서 코인과 주문서로line장비를 강화해line더 강해지세요."],
            ["Tap ? for every control", "{Help+}: every key", "{Help}: every button"],
            ["? 버튼: 모든 조작", "{Help+}: 모든 키", "{Help}: 모든 버튼"]);
    }
}
