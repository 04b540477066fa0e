using System.Collections.Frozen;

namespace Ginsa.Game.Shell;

/// Every picture, sound, music track, table and font the game loads, by the path it is loaded with
/// (relative to resources/, without extension). Game code builds paths only through this class, and a
/// test walks <see cref="All"/> so that a missing file is found before the game runs.
///
/// Pictures are pixel art: one art pixel is shown as <see cref="PixelScale"/> design units of the
/// 1280 x 2560 canvas, scaled with nearest-neighbour. Boxes listed in <see cref="NineSliceBorders"/>
/// stretch by nine-slice with the given border (in art pixels).
public static class ResourcePaths
{
    public const string PictureExtension = ".png";
    public const string SoundExtension = ".wav";
    public const string TableExtension = ".txt";

    public static string PictureFile(string path) => path + PictureExtension;
    public static string SoundFile(string path) => path + SoundExtension;
    public static string TableFile(string name) => "Tables/" + name + TableExtension;

    // ---- Font ----
    public const string Font = "Fonts/ipaexg.ttf";
    public const string FontLicence = "Fonts/LICENSE-IPAexFont.txt";

    // ---- Text tables (loaded by name) ----
    public const string WeaponTable = "Weapon";
    public const string ArmorTable = "Armor";
    public const string QuestTable = "quest";
    public const string EnemyTable = "Enemy";
    public const string NameTable = "NameWoman";
    public static IReadOnlyList<string> Tables { get; } = [WeaponTable, ArmorTable, QuestTable, EnemyTable, NameTable];

    // ---- Day-cards: art 90 x 128, meant for a card template 900 x 1280 that the table shows at scale 0.4 ----
    public const int CardTypeFirst = 1;
    public const int CardTypeLast = 9; // type 9 is never dealt, but its message exists, so its face does too
    public const int CardDaysFirst = 1;
    public const int CardDaysLast = 4;
    public const string CardBack = "Card/Card_back";
    public static string CardFace(int type) => "Card/Card_shirt_0" + type;
    public static string CardDays(int days) => "Card/No/CardNo_" + days;

    // ---- Calendar strip cells (art 40 x 40) and icons ----
    public const string DayPlain = "MiniCalender/MiniCalender_00";
    public const string DayPlainSkillPractice = "MiniCalender/MiniCalender_00s";
    public const string DayBattle = "MiniCalender/MiniCalender_07";
    public const string DayVisitorHidden = "MiniCalender/MiniCalender_08";
    public static string DayVisitor(int code) => "MiniCalender/MiniCalender_" + code.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    public const string IconWeakenedArmy = "MiniCalender/Icon_Weak";
    public const string IconScouting = "MiniCalender/Icon_Scout";
    public const string DayMarker = "MiniCalender/Marker";

    // ---- Figures (art 80 x 120, scale 8: 640 x 960 design units) ----
    public const string AssistantNormal = "Chara/Chara_A_00";
    public const string AssistantShy = "Chara/Chara_A_01";
    public const string AssistantWorried = "Chara/Chara_A_02";
    public const string Commander = "Chara/Chara_B_00";
    public const string Researcher = "Chara/Chara_C_00";
    public const string Scout = "Chara/Chara_D_00";

    // ---- Adventurer portraits: four stacked layers a (back), b (body), c (face and hair), d (headwear); art 32 x 32, scale 6 ----
    public static IReadOnlyList<(char Layer, int First, int Last)> PortraitLayers { get; } =
        [('a', 1, 8), ('b', 1, 14), ('c', 1, 14), ('d', 1, 9)];
    public static string PortraitLayer(char layer, int number) =>
        "MemberDot/" + layer + "/dot_" + layer + "_" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    // ---- Skills: icons art 24 x 24, plaques art 72 x 28 with the icon's recess at the left ----
    public const int SkillCount = 12;
    public const string SkillBudding = "Skil/skill_00";
    public static string SkillIcon(int skill) => "Skil/skill_" + TwoDigits(skill);
    public static string SkillExpertIcon(int skill) => SkillIcon(skill) + "s";
    public static string SkillPlaque(int skill) => "Skill/Layout/Skill_BG_" + TwoDigits(skill);

    // ---- Units: toggles art 40 x 20; battle hero-panel emblems art 32 x 32 ----
    public const string UnitAttack = "menberATKDEF/memberATK";
    public const string UnitDefense = "menberATKDEF/memberDEF";
    public const string UnitAttackOff = "menberATKDEF/memberATKoff";
    public const string UnitDefenseOff = "menberATKDEF/memberDEFoff";
    public const string HeroPanelDefense = "menberATKDEF/Button03";
    public const string HeroPanelAttack = "menberATKDEF/Button04";
    public const string EnemyPanelEmblem = "menberATKDEF/EnemyEmblem";

    // ---- Battle: backgrounds art 320 x 640 (the whole canvas); buttons art 32 x 32 ----
    public const string BattleAttackBackground = "BG/ATK00";
    public const string BattleDefenseBackground = "BG/DEF00";
    public const string BattleDefenseStrongBackground = "BG/DEF01";

    /// <summary>The landscape window's picture of a background: the same place, 21:9 wide.</summary>
    public static string WideBackground(string background) => background + "_Wide";
    public static string SpeedButton(int step) => "SpeedButton/Speed_" + step; // 1 slowest … 4 fastest
    public const string PauseButtonRunning = "SpeedButton/ALLSTOP_0";
    public const string PauseButtonPaused = "SpeedButton/ALLSTOP_1";
    public const string LogPauseButton = "SpeedButton/ALLSTOP_Log"; // the log window's pause-only button

    // ---- The battle field: art at scale 3. An adventurer is her portrait (32 x 32) over legs of her outfit
    // (32 x 12); a soldier is its army's figure (40 x 40, facing the adventurers, scale 4); the town's wall
    // and tower (32 x 64, scale 4) stand behind a defense. Every one fits the picture atlas. The ground is the
    // battle's background.
    public static IReadOnlyList<string> FieldLegFrames { get; } = ["stand", "step", "run", "kneel"];
    public static string FieldLegs(int outfit, string frame) => "Field/Legs/legs_" + TwoDigits(outfit) + "_" + frame;
    public const int FieldArmyKinds = 20;
    public static IReadOnlyList<string> FieldSoldierFrames { get; } = ["stand", "step", "strike", "hit", "down", "flee"];
    /// <summary>An army's figure; a table longer than the drawn kinds reuses them in turn.</summary>
    public static string FieldSoldier(int kind, string frame) =>
        "Field/Army/army_" + TwoDigits((Math.Max(1, kind) - 1) % FieldArmyKinds + 1) + "_" + frame;
    public const string FieldWall = "Field/Wall";
    public const string FieldWallFallen = "Field/WallFallen";
    public const string FieldTower = "Field/Tower";
    public const string FieldSword = "Field/Fx/Sword";
    public const string FieldSwing = "Field/Fx/Swing";
    public const string FieldCast = "Field/Fx/Cast";
    public const string FieldArrow = "Field/Fx/Arrow";
    public const string FieldImpact = "Field/Fx/Impact";
    public const string FieldStunMark = "Field/Fx/Stun";
    public const string FieldPoisonMark = "Field/Fx/Poison";
    public const string FieldTauntMark = "Field/Fx/Taunt";
    public const string FieldShadow = "Field/Fx/Shadow";
    public static IReadOnlyList<string> FieldPictures { get; } = BuildFieldPictures();

    private static List<string> BuildFieldPictures()
    {
        var list = new List<string>();
        for (var outfit = 1; outfit <= 14; outfit++)
            foreach (var frame in FieldLegFrames) list.Add(FieldLegs(outfit, frame));
        for (var kind = 1; kind <= FieldArmyKinds; kind++)
            foreach (var frame in FieldSoldierFrames) list.Add(FieldSoldier(kind, frame));
        list.AddRange([FieldWall, FieldWallFallen, FieldTower, FieldSword, FieldSwing,
            FieldCast, FieldArrow, FieldImpact, FieldStunMark, FieldPoisonMark, FieldTauntMark, FieldShadow]);
        return list;
    }

    // ---- Settings: switches art 40 x 20, save button art 40 x 24, stars art 20 x 20 ----
    public const string SwitchOn = "Setting/On";
    public const string SwitchOff = "Setting/Off";
    public const string SaveButtonAuto = "Setting/AutoSave";
    public const string SaveButtonManual = "Setting/Save";
    public const string StarEmpty = "Setting/star_00";
    public const string StarFilled = "Setting/star_01";

    // ---- Home: wide background art 700 x 640 (2800 x 2560 units, pans between x −700 and 700) ----
    public const string HomeBackground = "BG/Home";
    public const string HomeMenuInfo = "Home/Menu_Info";
    public const string HomeMenuMember = "Home/Menu_Member";
    public const string HomeMenuFacility = "Home/Menu_Facility";
    public const string HomeMenuSetting = "Home/Menu_Setting";
    public const string HomeMenuCalendar = "Home/Menu_Calender";
    public const string HomeMenuQuest = "Home/Menu_Quest";

    // ---- Facilities and stats: icons art 24 x 24 ----
    public const string FacilityHp = "Facility/HP";
    public const string FacilityAttack = "Facility/ATK";
    public const string FacilityDefense = "Facility/DEF";
    public const string FacilityAgility = "Facility/AGI";
    public const string FacilityMagic = "Facility/INT";
    public const string FacilitySkill = "Facility/Skill";
    public const string FacilityTower = "Facility/Tower";
    public const string FacilityWall = "Facility/Wall";

    // ---- Interface pieces ----
    public const string Panel = "UI/Panel";
    public const string PanelDark = "UI/PanelDark";
    public const string Dialog = "UI/Dialog";
    public const string LogFrame = "UI/LogFrame";
    public const string Header = "UI/Header";
    public const string CounterBox = "UI/CounterBox";
    public const string Board = "UI/Board";
    public const string ListRow = "UI/ListRow";
    public const string Ribbon = "UI/Ribbon";
    public const string Button = "UI/Button";
    public const string ButtonPressed = "UI/ButtonPressed";
    public const string ButtonRed = "UI/ButtonRed";
    public const string ButtonGreen = "UI/ButtonGreen";
    public const string ButtonBlue = "UI/ButtonBlue";
    public const string ButtonDisabled = "UI/ButtonDisabled";
    public const string Tab = "UI/Tab";
    public const string TabActive = "UI/TabActive";
    public const string InputField = "UI/InputField";
    public const string Dropdown = "UI/Dropdown";
    public const string Key = "UI/Key";
    public const string SliderTrack = "UI/SliderTrack";
    public const string SliderFill = "UI/SliderFill";
    public const string SliderFillRed = "UI/SliderFillRed";
    public const string SliderFillBlue = "UI/SliderFillBlue";
    public const string SliderKnob = "UI/SliderKnob";       // art 8 x 12
    public const string DropdownArrow = "UI/DropdownArrow"; // art 12 x 12
    public const string CloseButton = "UI/Close";           // art 20 x 20
    public const string BackButton = "UI/Back";             // art 48 x 20
    public const string HelpButton = "UI/Help";             // art 20 x 20
    public const string ArrowUp = "UI/ArrowUp";             // art 20 x 20
    public const string ArrowDown = "UI/ArrowDown";         // art 20 x 20
    public const string CoinIcon = "UI/Coin";               // art 16 x 16
    public const string GemIcon = "UI/Gem";                 // art 16 x 16
    public const string Pointer = "UI/Pointer";             // art 16 x 16, points up-left
    public const string SaveIndicator = "UI/SaveNow";       // art 32 x 16
    public const string Pixel = "UI/Pixel";                 // 4 x 4 white: tint it for backdrops and the black curtain
    public const string GemButton = "UI/GemButton";         // art 24 x 24: the GEM counter's menu button

    // ---- Small icons (art 16 x 16) for labels, menu entries and panel rows ----
    public const string IconHp = "Icon/HP";
    public const string IconAttack = "Icon/ATK";
    public const string IconDefense = "Icon/DEF";
    public const string IconAgility = "Icon/AGI";
    public const string IconMagic = "Icon/INT";
    public const string IconMembers = "Icon/Members";
    public const string IconRecruit = "Icon/Recruit";             // GEM menu: recruit an adventurer
    public const string IconLookAhead = "Icon/LookAhead";         // GEM menu: see the visitors' days
    public const string IconSkillPractice = "Icon/SkillPractice"; // GEM menu: faster skill practice
    public const string IconCalendarReset = "Icon/CalendarReset"; // GEM menu: reset the calendar
    public const string IconAdvert = "Icon/Advert";               // watch an advert for GEM
    public const string IconMail = "Icon/Mail";
    public const string IconWeb = "Icon/Web";
    public const string IconShare = "Icon/Share";
    public const string IconStore = "Icon/Store";
    public const string IconMusic = "Icon/Music";
    public const string IconSound = "Icon/Sound";
    public const string IconSave = "Icon/Save";
    public const string IconTower = "Icon/Tower";
    public const string IconWall = "Icon/Wall";
    public const string IconQuest = "Icon/Quest";
    public const string IconFame = "Icon/Fame";
    public const string IconTown = "Icon/Town";
    public static IReadOnlyList<string> Icons { get; } =
    [
        IconHp, IconAttack, IconDefense, IconAgility, IconMagic, IconMembers, IconRecruit, IconLookAhead, IconSkillPractice,
        IconCalendarReset, IconAdvert, IconMail, IconWeb, IconShare, IconStore, IconMusic, IconSound, IconSave, IconTower,
        IconWall, IconQuest, IconFame, IconTown,
    ];

    /// Nine-slice borders in art pixels, for every picture meant to stretch: the smallest border that keeps
    /// every corner detail out of the stretched middle (any larger border works too).
    public static FrozenDictionary<string, int> NineSliceBorders { get; } = new Dictionary<string, int>
    {
        [Panel] = 6, [PanelDark] = 6, [Dialog] = 6, [LogFrame] = 5, [Header] = 6, [CounterBox] = 4,
        [Board] = 7, [ListRow] = 4, [Ribbon] = 6,
        [Button] = 4, [ButtonPressed] = 4, [ButtonRed] = 4, [ButtonGreen] = 4, [ButtonBlue] = 4, [ButtonDisabled] = 4,
        [Tab] = 4, [TabActive] = 4, [InputField] = 4, [Dropdown] = 4, [Key] = 4,
        [SliderTrack] = 3, [SliderFill] = 3, [SliderFillRed] = 3, [SliderFillBlue] = 3,
    }.ToFrozenDictionary();

    /// Design units per art pixel (default 4).
    public static int PixelScale(string picture) =>
        picture.StartsWith("Chara/", StringComparison.Ordinal) ? 8
        : picture.StartsWith("MemberDot/", StringComparison.Ordinal) ? 6
        : picture.StartsWith("Card/", StringComparison.Ordinal) ? 10
        : 4;

    // ---- Advert pictures of the desktop's house adverts ----
    public const string HouseAdvert = "Ad/HouseAd";   // art 240 x 400
    public const string HouseBanner = "Ad/Banner";    // art 320 x 50

    // ---- Music (loop seamlessly) ----
    public const string MusicGuild = "Music/guild";
    public const string MusicDefense = "Music/defense";
    public const string MusicAttack = "Music/attack";
    public static IReadOnlyList<string> Music { get; } = [MusicGuild, MusicDefense, MusicAttack];

    // ---- Sound effects ----
    public const string SeButton = "Sounds/button";          // any plain button
    public const string SeCard = "Sounds/card";              // a day-card is played
    public const string SeCoin = "Sounds/coin";              // money counter tick
    public const string SeGem = "Sounds/gem";                // GEM counter tick
    public const string SeChime = "Sounds/chime";            // event chime, visitor arrives
    public const string SeOpen = "Sounds/open";              // a window or menu opens
    public const string SeClose = "Sounds/close";            // a window or menu closes
    public const string SeError = "Sounds/error";            // funds too low, refused
    public const string SeShareUp = "Sounds/share_up";
    public const string SeShareDown = "Sounds/share_down";
    public const string SeShareReset = "Sounds/share_reset";
    public const string SeFilter = "Sounds/filter";          // member filter buttons
    public const string SeUnitChange = "Sounds/unit_change";
    public const string SeHome = "Sounds/home";              // back to the home screen
    public const string SeInfo = "Sounds/page_info";         // navigation: information screen
    public const string SeCalendar = "Sounds/page_calender"; // navigation: calendar screen
    public const string SeMember = "Sounds/page_member";     // navigation: member screen
    public const string SeQuest = "Sounds/page_quest";       // navigation: quest screen
    public const string SeRetired = "Sounds/page_retired";   // navigation: retired members
    public const string SeFlip = "Sounds/flip";              // battle-date flip panel
    public const string SeAlarm = "Sounds/alarm";            // the demon army is coming
    public const string SeLevelUp = "Sounds/levelup";
    public const string SeHit1 = "Sounds/hit1";
    public const string SeHit2 = "Sounds/hit2";
    public const string SeDefeat = "Sounds/defeat";          // an enemy soldier falls
    public const string SeFaint = "Sounds/faint";            // an adventurer faints
    public const string SeEquip = "Sounds/equip";            // a dropped item is equipped
    public const string SeEnemyAttack = "Sounds/enemy_attack";
    public const string SeTaunt = "Sounds/taunt";
    public const string SeArrow = "Sounds/arrow";            // the archer tower fires
    public const string SeCountTick = "Sounds/count_tick";   // battle panel count-up
    public const string SeCountEnd = "Sounds/count_end";
    public const string SeVictory = "Sounds/victory";
    public const string SeLose = "Sounds/lose";
    public const string SeSave = "Sounds/save";
    public static string SeStar(int stars) => "Sounds/star" + stars; // 1 … 5, rising

    public static IReadOnlyList<string> SoundEffects { get; } =
    [
        SeButton, SeCard, SeCoin, SeGem, SeChime, SeOpen, SeClose, SeError, SeShareUp, SeShareDown, SeShareReset,
        SeFilter, SeUnitChange, SeHome, SeInfo, SeCalendar, SeMember, SeQuest, SeRetired, SeFlip, SeAlarm,
        SeLevelUp, SeHit1, SeHit2, SeDefeat, SeFaint, SeEquip, SeEnemyAttack, SeTaunt, SeArrow, SeCountTick,
        SeCountEnd, SeVictory, SeLose, SeSave, SeStar(1), SeStar(2), SeStar(3), SeStar(4), SeStar(5),
    ];

    /// Every picture path the game can load, the drawn ranges expanded.
    public static IReadOnlyList<string> Pictures { get; } = BuildPictures();

    /// Every file under resources/ that the game loads, with extension.
    public static IReadOnlyList<string> All { get; } =
    [
        Font,
        .. Tables.Select(TableFile),
        .. Pictures.Select(PictureFile),
        .. Music.Select(SoundFile),
        .. SoundEffects.Select(SoundFile),
    ];

    private static string TwoDigits(int n) => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    private static List<string> BuildPictures()
    {
        var list = new List<string> { CardBack };
        for (var t = CardTypeFirst; t <= CardTypeLast; t++) list.Add(CardFace(t));
        for (var d = CardDaysFirst; d <= CardDaysLast; d++) list.Add(CardDays(d));
        list.AddRange([DayPlain, DayPlainSkillPractice, DayBattle, DayVisitorHidden]);
        for (var code = 1; code <= 6; code++) list.Add(DayVisitor(code));
        list.AddRange([IconWeakenedArmy, IconScouting, DayMarker]);
        list.AddRange([AssistantNormal, AssistantShy, AssistantWorried, Commander, Researcher, Scout]);
        foreach (var (layer, first, last) in PortraitLayers)
            for (var n = first; n <= last; n++) list.Add(PortraitLayer(layer, n));
        list.Add(SkillBudding);
        for (var k = 1; k <= SkillCount; k++) list.AddRange([SkillIcon(k), SkillExpertIcon(k), SkillPlaque(k)]);
        list.AddRange([UnitAttack, UnitDefense, UnitAttackOff, UnitDefenseOff, HeroPanelDefense, HeroPanelAttack, EnemyPanelEmblem]);
        list.AddRange([BattleAttackBackground, BattleDefenseBackground, BattleDefenseStrongBackground]);
        list.AddRange(new[] { HomeBackground, BattleAttackBackground, BattleDefenseBackground, BattleDefenseStrongBackground }.Select(WideBackground));
        list.AddRange(FieldPictures);
        for (var s = 1; s <= 4; s++) list.Add(SpeedButton(s));
        list.AddRange([PauseButtonRunning, PauseButtonPaused, LogPauseButton]);
        list.AddRange([SwitchOn, SwitchOff, SaveButtonAuto, SaveButtonManual, StarEmpty, StarFilled]);
        list.AddRange([HomeBackground, HomeMenuInfo, HomeMenuMember, HomeMenuFacility, HomeMenuSetting, HomeMenuCalendar, HomeMenuQuest]);
        list.AddRange([FacilityHp, FacilityAttack, FacilityDefense, FacilityAgility, FacilityMagic, FacilitySkill, FacilityTower, FacilityWall]);
        list.AddRange(NineSliceBorders.Keys);
        list.AddRange([SliderKnob, DropdownArrow, CloseButton, BackButton, HelpButton, ArrowUp, ArrowDown, CoinIcon, GemIcon, Pointer, SaveIndicator, Pixel, GemButton]);
        list.AddRange(Icons);
        list.AddRange([HouseAdvert, HouseBanner]);
        return list;
    }
}
