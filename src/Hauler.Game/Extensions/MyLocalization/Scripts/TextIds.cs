/*
 * Gives names to the whole numbers that pick a text from the localization table, so other code can
 * ask for an entry without writing its number. A name travels as a plain int: LocalizationText
 * keeps one in cId and BonusBreaks passes several to GameLocalization.GetCL, and the text comes
 * back from there. The read-only lists turn an index, such as a graphics level or a race place,
 * into the id of its name, and UpgradeLevelDescription computes an id from an upgrade kind and a
 * level. Nothing here changes after start-up, so no order of calls matters. The numbers must agree
 * with the places of the entries in the table, which the compiler cannot check.
 */
namespace Hauler.Game.Extensions.MyLocalization.Scripts;

/// <summary>Ids of the entries of the table "MyGameLocalization", by meaning.</summary>
public static class TextIds
{
    /// <summary>
    /// Zero is a real entry, not a mark for "no text". An int field starts at 0, so a
    /// LocalizationText whose cId is never set shows this entry. The ids run on from here to 421
    /// without a gap or a repeat. As constants they are copied into the assemblies that use them,
    /// so after a renumbering those must be compiled again.
    /// </summary>
    public const int Ok = 0;
    public const int Back = 1;
    public const int Continue = 2;
    public const int Close = 3;
    public const int Yes = 4;
    public const int No = 5;
    public const int Cancel = 6;
    public const int Loading = 7;
    public const int Buy = 8;
    public const int Free = 9;
    public const int GameTitle = 10;
    public const int GameSubtitle = 11;
    public const int Play = 12;
    public const int Settings = 13;
    public const int MoreGames = 14;
    public const int Language = 15;
    public const int Controls = 16;
    public const int Music = 17;
    public const int Graphics = 18;
    public const int SteeringSensitivity = 19;
    public const int NewGame = 20;
    public const int NewGameWarning = 21;
    /// <summary>
    /// First of the three names in ControlSchemeNames, where scheme 0 gives 22 and scheme 2 gives
    /// 24. The list names its members one by one, so its order, not the numbers, ties a scheme to
    /// its text.
    /// </summary>
    public const int ControlsButtons = 22;
    public const int ControlsSteeringWheel = 23;
    public const int ControlsTilt = 24;
    public const int QuitGame = 25;
    public const int MainMenu = 26;
    public const int GarageTitle = 27;
    public const int Drive = 28;
    public const int BuyTruck = 29;
    public const int Upgrade = 30;
    public const int Repair = 31;
    public const int PriceCaption = 32;
    public const int RepairCostCaption = 33;
    public const int TruckLocked = 34;
    public const int TruckOwned = 35;
    public const int WatchVideo = 36;
    public const int CongratulationsTitle = 37;
    public const int CongratulationsText = 38;
    public const int NotEnoughMoneyTitle = 39;
    public const int NotEnoughMoneyText = 40;
    public const int NewUpgradeTitle = 41;
    public const int NewUpgradeText = 42;
    public const int Later = 43;
    public const int ShowMe = 44;
    /// <summary>
    /// The five ids from here and PaintPage make up UpgradeShopPageNames. An index of 0 to 4 there
    /// is also the kind that UpgradeLevelDescription takes, so the order of that list and the order
    /// of the description ids from 91 on must change together.
    /// </summary>
    public const int StatTopSpeed = 45;
    public const int StatEnginePower = 46;
    public const int StatHandling = 47;
    public const int StatArmor = 48;
    public const int StatFuelEconomy = 49;
    public const int PaintPage = 50;
    /// <summary>
    /// The eight truck names stand in a row, 51 to 58, but no list in this class groups them.
    /// BonusBreaks receives its own list of name ids by truck index and looks up
    /// truckNameIds[truck], so that list decides which truck bears which name.
    /// </summary>
    public const int TruckRookie = 51;
    public const int TruckMule = 52;
    public const int TruckBison = 53;
    public const int TruckRhino = 54;
    public const int TruckGrizzly = 55;
    public const int TruckMammoth = 56;
    public const int TruckTitan = 57;
    public const int TruckColossus = 58;
    public const int TruckCaption = 59;
    public const int HudFuel = 60;
    public const int HudHealth = 61;
    public const int HudCargo = 62;
    public const int HudExplosives = 63;
    public const int HudTime = 64;
    public const int HudSpeed = 65;
    public const int HudMoney = 66;
    public const int Map = 67;
    public const int Camera = 68;
    public const int Pause = 69;
    public const int NewMissionTitle = 70;
    public const int OfferPayCaption = 71;
    public const int StartMission = 72;
    public const int Destination = 73;
    public const int FollowArrow = 74;
    public const int MissionDoneTitle = 75;
    public const int RewardCaption = 76;
    public const int DoubleReward = 77;
    public const int MissionFailedTitle = 78;
    public const int LevelLocked = 79;
    public const int Retry = 80;
    public const int SkipMission = 81;
    public const int PausedTitle = 82;
    public const int Resume = 83;
    public const int Restart = 84;
    public const int ExitToGarage = 85;
    public const int GameDoneTitle = 86;
    public const int GameDoneText = 87;
    public const int FreeRide = 88;
    public const int NoFuelTitle = 89;
    public const int NoFuelText = 90;
    /// <summary>
    /// Base of the sum in UpgradeLevelDescription. The fifteen ids from 91 to 105 must stay in one
    /// unbroken run, three levels for each kind and the kinds in order, because all but this one
    /// are reached by arithmetic there. An id put in between would shift the description of each
    /// later level.
    /// </summary>
    public const int UpgradeTopSpeed1 = 91;
    public const int UpgradeTopSpeed2 = 92;
    public const int UpgradeTopSpeed3 = 93;
    public const int UpgradeEnginePower1 = 94;
    public const int UpgradeEnginePower2 = 95;
    public const int UpgradeEnginePower3 = 96;
    public const int UpgradeSteering1 = 97;
    public const int UpgradeSteering2 = 98;
    public const int UpgradeSteering3 = 99;
    /// <summary>
    /// The bumper texts belong to kind 3, whose page name is StatArmor: kind 3, level 1 gives 91 +
    /// 9 + 1 - 1 = 100. The names differ, so match them by position and not by word.
    /// </summary>
    public const int UpgradeBumper1 = 100;
    public const int UpgradeBumper2 = 101;
    public const int UpgradeBumper3 = 102;
    /// <summary>
    /// The roof texts belong to kind 4, whose page name is StatFuelEconomy: kind 4, level 1 gives
    /// 91 + 12 + 1 - 1 = 103. UpgradeRoof3, at 105, is the last id the sum may reach, since 106 is
    /// already StoreTitle.
    /// </summary>
    public const int UpgradeRoof1 = 103;
    public const int UpgradeRoof2 = 104;
    public const int UpgradeRoof3 = 105;
    public const int StoreTitle = 106;
    public const int StoreFreePick = 107;
    public const int StoreShield = 108;
    public const int StoreShieldText = 109;
    public const int StoreSpeedBoost = 110;
    public const int StoreSpeedBoostText = 111;
    public const int StoreRepairKit = 112;
    public const int StoreRepairKitText = 113;
    public const int StoreFullTank = 114;
    public const int StoreFullTankText = 115;
    public const int FuelStationTitle = 116;
    public const int FuelStationText = 117;
    public const int FillUp = 118;
    public const int UpgradesTitle = 119;
    public const int LevelCaption = 120;
    /// <summary>
    /// Descriptions and titles of the mission types do not keep one distance. The five from here to
    /// 125 lie 44 below their titles (121 and 165, 125 and 169), but the race description is 5
    /// above its title (175 and 170) and the chase with damage 6 above (178 and 172). Pair them by
    /// name, never by adding an offset.
    /// </summary>
    public const int MissionTimeDescription = 121;
    public const int MissionDamageDescription = 122;
    public const int MissionTimeDamageDescription = 123;
    public const int MissionBombDescription = 124;
    public const int MissionBombTimeDescription = 125;
    public const int LevelOwned = 126;
    public const int InUse = 127;
    public const int BonusMoney = 128;
    public const int InDebtTitle = 129;
    /// <summary>
    /// The hints are not one run: they take 130 to 139, 143 to 148, 221 and 243. Counting upwards
    /// from here would reach InDebtText, ToGarage and GetFuel at 140 to 142.
    /// </summary>
    public const int HintFirstDrive = 130;
    public const int HintOpenMap = 131;
    public const int HintSwitchCamera = 132;
    public const int HintWatchFuel = 133;
    public const int HintHandbrake = 134;
    public const int HintCrashDamage = 135;
    public const int HintDamageSlows = 136;
    public const int HintBrakeBeforeCorners = 137;
    public const int HintAvoidPolice = 138;
    public const int HintStrongerBumper = 139;
    public const int InDebtText = 140;
    public const int ToGarage = 141;
    public const int GetFuel = 142;
    public const int HintSpendOnUpgrades = 143;
    public const int HintBiggerTrucksPayMore = 144;
    public const int HintRepairInGarage = 145;
    public const int HintDoubleReward = 146;
    public const int HintNewPaint = 147;
    public const int HintBadlyDamaged = 148;
    /// <summary>
    /// The ten tips from here to 158 fill LoadingTips in the same order. BonusBreaks takes one by
    /// the remainder of the missions done: with 23 done, 23 % 10 = 3 gives TipRace. Adding a tip to
    /// the list or moving one therefore changes which tip goes with which count.
    /// </summary>
    public const int TipFragileCargo = 149;
    public const int TipTruckBonus = 150;
    public const int TipExplosives = 151;
    public const int TipRace = 152;
    public const int TipPoliceChase = 153;
    public const int TipGunmen = 154;
    public const int TipFuelStations = 155;
    public const int TipFirstBoostFree = 156;
    public const int TipTrucksInOrder = 157;
    public const int TipFreeRide = 158;
    public const int MissionCounterCaption = 159;
    /// <summary>
    /// The levels start at -1 but list indexes at 0, so a caller must add 1 before reading
    /// GraphicsLevelNames: level -1 is index 0 and gives 160, level 3 is index 4 and gives 164.
    /// Used without the shift, level -1 throws and each other level shows the name of the one below
    /// it.
    /// </summary>
    public const int GraphicsVeryLow = 160;
    public const int GraphicsLow = 161;
    public const int GraphicsMedium = 162;
    public const int GraphicsHigh = 163;
    public const int GraphicsUltra = 164;
    public const int MissionTimeTitle = 165;
    public const int MissionDamageTitle = 166;
    public const int MissionTimeDamageTitle = 167;
    public const int MissionBombTitle = 168;
    public const int MissionBombTimeTitle = 169;
    public const int MissionRaceTitle = 170;
    public const int MissionChaseTitle = 171;
    public const int MissionChaseDamageTitle = 172;
    public const int Wanted = 173;
    public const int TipCaption = 174;
    public const int MissionRaceDescription = 175;
    public const int MissionChaseDescription = 176;
    public const int FreeRideHint = 177;
    public const int MissionChaseDamageDescription = 178;
    /// <summary>
    /// BonusBreaks.Next reads this id and the two after it on each call, before it knows whether it
    /// will show a truck or a tip, so both kinds of break share these texts.
    /// </summary>
    public const int AdvertTitle = 179;
    public const int AdvertRewardIn = 180;
    public const int SecondsUnit = 181;
    public const int NoVideoAvailable = 182;
    public const int SpeedUnit = 183;
    /// <summary>
    /// LanguageNames maps language index 0 to 3 to the ids 184 to 187. A new language needs its own
    /// id and a place in that list at its index; 188 is already taken by Resolution.
    /// </summary>
    public const int LanguageEnglish = 184;
    public const int LanguageRussian = 185;
    public const int LanguageChinese = 186;
    public const int LanguageSpanish = 187;
    public const int Resolution = 188;
    public const int FullScreen = 189;
    public const int Windowed = 190;
    public const int FrameRateLimit = 191;
    public const int Unlimited = 192;
    public const int MasterVolume = 193;
    public const int SoundEffects = 194;
    public const int MusicVolume = 195;
    public const int InterfaceScale = 196;
    public const int KeyBindings = 197;
    public const int Keyboard = 198;
    public const int Gamepad = 199;
    public const int PressKey = 200;
    public const int PressButton = 201;
    /// <summary>
    /// The names of the input actions lie in three places: 202 to 208, 233 to 238, and 247 for the
    /// screenshot. A list of bindings has to name each id, as a range would also take in unrelated
    /// texts.
    /// </summary>
    public const int ActionAccelerate = 202;
    public const int ActionBrakeReverse = 203;
    public const int ActionSteerLeft = 204;
    public const int ActionSteerRight = 205;
    public const int ActionHandbrake = 206;
    public const int ActionChangeCamera = 207;
    public const int ActionOpenMap = 208;
    public const int ResetToDefaults = 209;
    public const int On = 210;
    public const int Off = 211;
    public const int Autopilot = 212;
    public const int AutopilotHint = 213;
    public const int Demo = 214;
    public const int ZoomIn = 215;
    public const int ZoomOut = 216;
    public const int MusicOn = 217;
    public const int MusicOff = 218;
    public const int QuitConfirm = 219;
    public const int NewGameConfirm = 220;
    public const int HintRecoverTruck = 221;
    public const int NewGameLosesProgress = 222;
    public const int KeepProgress = 223;
    public const int MoreSettings = 224;
    public const int DisplayPage = 225;
    public const int SoundPage = 226;
    public const int ScreenMode = 227;
    public const int VerticalSync = 228;
    public const int ShowFrameRate = 229;
    public const int MuteOnFocusLoss = 230;
    public const int StickDeadZone = 231;
    public const int TriggerThreshold = 232;
    public const int ActionRecover = 233;
    public const int ActionConfirm = 234;
    public const int ActionFocusUp = 235;
    public const int ActionFocusDown = 236;
    public const int ActionFocusLeft = 237;
    public const int ActionFocusRight = 238;
    public const int CaptureEscCancels = 239;
    public const int CaptureCancelled = 240;
    public const int BindingSwapped = 241;
    public const int BindingsReset = 242;
    public const int HintRecoverTruckHold = 243;

    /// <summary>The label shown while the game plays itself.</summary>
    public const int AutopilotBadge = 244;

    /// <summary>Told once when a save finds the disk full, and when the save folder cannot be written.</summary>
    public const int SaveDiskFull = 245;
    public const int SaveNotWritable = 246;
    public const int ActionScreenshot = 247;
    public const int ScreenshotSaved = 248;
    public const int ScreenshotFailed = 249;
    /// <summary>
    /// Opens the caption of a bonus break, followed by the truck's name in capitals and its price.
    /// BonusBreaks puts the space after it, so the text needs none of its own. It is read only
    /// while some truck from index 1 on is still to be bought.
    /// </summary>
    public const int NextTruck = 250;

    // What the offer and the result dialogs say about a run, and the race and chase lines of the HUD.
    public const int DistrictDowntown = 251;
    public const int DistrictCommercial = 252;
    public const int DistrictResidential = 253;
    public const int DistrictPort = 254;
    public const int DistrictPark = 255;
    public const int UnitMetre = 256;
    public const int UnitKilometre = 257;
    public const int OfferByRoad = 258;
    public const int OfferTimeLimit = 259;
    public const int OfferFragile = 260;
    public const int OfferExplosive = 261;
    public const int OfferPolice = 262;
    public const int OfferGunmen = 263;
    public const int OfferRivals = 264;
    /// <summary>
    /// The six endings from here to 270 have partners in the same order at 304 to 309, from
    /// StatTimeRanOut to StatGivenUp. They are separate entries, so a changed wording has to be
    /// made in both places.
    /// </summary>
    public const int EndTimeRanOut = 265;
    public const int EndCargoDestroyed = 266;
    public const int EndChargeWentOff = 267;
    public const int EndRivalArrivedFirst = 268;
    public const int EndOutOfFuel = 269;
    public const int EndGivenUp = 270;
    public const int BreakdownCondition = 271;
    public const int BreakdownCharge = 272;
    public const int BreakdownDoubled = 273;
    public const int RaceOf = 274;
    /// <summary>
    /// Places count from 1 and RacePlaces from 0, so place n is read at n - 1: place 1 gives 275
    /// and place 6 gives 280. A place of 0 or 7 falls outside the list and throws.
    /// </summary>
    public const int RacePlace1 = 275;
    public const int RacePlace2 = 276;
    public const int RacePlace3 = 277;
    public const int RacePlace4 = 278;
    public const int RacePlace5 = 279;
    public const int RacePlace6 = 280;
    public const int RaceLeaderAhead = 281;
    public const int RaceYourLead = 282;
    public const int ChaseNearest = 283;
    public const int BreakdownTruckBonus = 284;
    // The career: its pages, the offer's best, the achievement notice and the achievements.
    public const int CareerTitle = 285;
    public const int CareerRecords = 286;
    public const int CareerStatistics = 287;
    public const int CareerAchievements = 288;
    public const int CareerBest = 289;
    public const int AchievementEarned = 290;
    public const int CareerFreeRideDeliveries = 291;
    public const int CareerGhost = 292;
    public const int CareerNotDelivered = 293;
    public const int StatKilometres = 294;
    public const int StatDeliveries = 295;
    public const int StatFailures = 296;
    public const int StatEarned = 297;
    public const int StatSpent = 298;
    public const int StatRepairs = 299;
    public const int StatFuel = 300;
    public const int StatEscapes = 301;
    public const int StatHits = 302;
    public const int StatEarningsPlot = 303;
    public const int StatTimeRanOut = 304;
    public const int StatCargoDestroyed = 305;
    public const int StatChargeWentOff = 306;
    public const int StatRivalFirst = 307;
    public const int StatOutOfFuel = 308;
    public const int StatGivenUp = 309;
    public const int StatTruck = 310;
    public const int AchievementDone = 311;
    public const int CareerPrevious = 312;
    public const int CareerNext = 313;
    /// <summary>
    /// From here to 355 the achievements stand in pairs, a title on an even id and its text on the
    /// next. The twenty-one titles are at 314 + 2n, so the last, with n = 20, is 354. Add new ones
    /// as a pair to keep that pattern.
    /// </summary>
    public const int AchFirstDeliveryTitle = 314;
    public const int AchFirstDeliveryText = 315;
    public const int AchTenDeliveriesTitle = 316;
    public const int AchTenDeliveriesText = 317;
    public const int AchHalfStoryTitle = 318;
    public const int AchHalfStoryText = 319;
    public const int AchFreeRideTitle = 320;
    public const int AchFreeRideText = 321;
    public const int AchEveryKindTitle = 322;
    public const int AchEveryKindText = 323;
    public const int AchSteadyBombTitle = 324;
    public const int AchSteadyBombText = 325;
    public const int AchWideRaceTitle = 326;
    public const int AchWideRaceText = 327;
    public const int AchCleanChaseTitle = 328;
    public const int AchCleanChaseText = 329;
    public const int AchFiveEscapesTitle = 330;
    public const int AchFiveEscapesText = 331;
    public const int AchPerfectGlassTitle = 332;
    public const int AchPerfectGlassText = 333;
    public const int AchQuickDeliveryTitle = 334;
    public const int AchQuickDeliveryText = 335;
    public const int AchNewRecordTitle = 336;
    public const int AchNewRecordText = 337;
    public const int AchTenKmTitle = 338;
    public const int AchTenKmText = 339;
    public const int AchHundredKmTitle = 340;
    public const int AchHundredKmText = 341;
    public const int AchBigEarnerTitle = 342;
    public const int AchBigEarnerText = 343;
    public const int AchBigSpenderTitle = 344;
    public const int AchBigSpenderText = 345;
    public const int AchFirstRepairTitle = 346;
    public const int AchFirstRepairText = 347;
    public const int AchFuelStopsTitle = 348;
    public const int AchFuelStopsText = 349;
    public const int AchFirstUpgradeTitle = 350;
    public const int AchFirstUpgradeText = 351;
    public const int AchEveryTruckTitle = 352;
    public const int AchEveryTruckText = 353;
    public const int AchEveryPaintTitle = 354;
    public const int AchEveryPaintText = 355;
    // The way to go: the turn hint, the route setting and the map legend.
    public const int RouteTurnLeftIn = 356;
    public const int RouteTurnRightIn = 357;
    public const int RouteStraightOn = 358;
    public const int RouteTurnLeftNow = 359;
    public const int RouteTurnRightNow = 360;
    /// <summary>
    /// The yard and mile units lie apart from UnitMetre and UnitKilometre at 256 and 257, so the
    /// two systems cannot be exchanged by a step of one.
    /// </summary>
    public const int UnitYard = 361;
    public const int UnitMile = 362;
    public const int RouteSetting = 363;
    public const int MapLegend = 364;
    public const int MapYourTruck = 365;
    public const int MapDestination = 366;
    public const int MapRoute = 367;
    public const int MapDelivery = 368;
    public const int MapFragileTimed = 369;
    public const int MapFragile = 370;
    public const int MapExplosive = 371;
    public const int MapExplosiveTimed = 372;
    public const int MapFuelStation = 373;
    // The roadside store's sign of what was taken and its repair card's reading of the truck.
    public const int StoreTaken = 374;
    public const int StoreTakenSeparator = 375;
    public const int StoreTruckHealth = 376;
    // The content page: packs, their state and a new city from a seed.
    public const int ContentPacks = 377;
    public const int PackOn = 378;
    public const int PackOff = 379;
    public const int PackBroken = 380;
    public const int PackSwitchOn = 381;
    public const int PackSwitchOff = 382;
    public const int PackPlaying = 383;
    public const int PackMissions = 384;
    public const int PackTrucks = 385;
    public const int PackLayoutHash = 386;
    public const int NewCity = 387;
    public const int CitySeed = 388;
    public const int RandomSeed = 389;
    public const int TypeSeed = 390;
    public const int CityMade = 391;
    public const int NoPacksFolder = 392;
    /// <summary>The save slots: the picker, its questions, and what a slot holds.</summary>
    public const int SaveSlots = 393;
    public const int ChooseSlotForNewGame = 394;
    public const int SlotCaption = 395;
    public const int SlotEmpty = 396;
    public const int DeleteSlot = 397;
    public const int OverwriteSlotQuestion = 398;
    public const int DeleteSlotQuestion = 399;
    public const int SlotDamaged = 400;

    /// <summary>Photo mode: its panel, the times of day and the weathers it offers.</summary>
    public const int PhotoMode = 401;
    public const int TimeOfDay = 402;
    public const int Weather = 403;
    public const int WeatherClear = 404;
    public const int WeatherOvercast = 405;
    public const int WeatherRain = 406;
    public const int TimeDay = 407;
    public const int TimeDusk = 408;
    public const int TimeNight = 409;
    public const int PhotoHelp = 410;
    // The display and sound settings' texts, one block (numbered from its first entry's place in the table).
    private const int DisplayTexts = 411;
    /// <summary>
    /// Has the value of the block's base, 411, and the last of the block is 411 + 10 = 421. If the
    /// block moves in the table, only the base changes; an entry put in the middle means raising
    /// each offset after it by hand.
    /// </summary>
    public const int SpeedUnitMph = DisplayTexts;
    public const int ChaseFieldOfView = DisplayTexts + 1;
    public const int CabinFieldOfView = DisplayTexts + 2;
    public const int RenderScale = DisplayTexts + 3;
    public const int SpeedUnits = DisplayTexts + 4;
    public const int ColourPalette = DisplayTexts + 5;
    /// <summary>
    /// PaletteNames holds this id and the next three, 417 to 420, by palette kind. The offset after
    /// them belongs to PauseOnFocusLoss, so a fifth palette would need an id from elsewhere and a
    /// place in the list.
    /// </summary>
    public const int PaletteStandard = DisplayTexts + 6;
    public const int PaletteProtan = DisplayTexts + 7;
    public const int PaletteDeutan = DisplayTexts + 8;
    public const int PaletteTritan = DisplayTexts + 9;
    public const int PauseOnFocusLoss = DisplayTexts + 10;

    /// <summary>Names of the six upgrade-shop pages: the five upgrade kinds, then paint.</summary>
    public static readonly IReadOnlyList<int> UpgradeShopPageNames =
    [
        StatTopSpeed, StatEnginePower, StatHandling, StatArmor, StatFuelEconomy, PaintPage,
    ];

    /// <summary>Names of the graphics levels -1 to 3, lowest first.</summary>
    public static readonly IReadOnlyList<int> GraphicsLevelNames =
    [
        GraphicsVeryLow, GraphicsLow, GraphicsMedium, GraphicsHigh, GraphicsUltra,
    ];

    /// <summary>Names of the colour palettes, in the order of their kinds.</summary>
    public static readonly IReadOnlyList<int> PaletteNames =
    [
        PaletteStandard, PaletteProtan, PaletteDeutan, PaletteTritan,
    ];

    /// <summary>Names of the control schemes 0 to 2.</summary>
    public static readonly IReadOnlyList<int> ControlSchemeNames =
    [
        ControlsButtons, ControlsSteeringWheel, ControlsTilt,
    ];

    /// <summary>Each language's own name, by language index 0 to 3.</summary>
    public static readonly IReadOnlyList<int> LanguageNames =
    [
        LanguageEnglish, LanguageRussian, LanguageChinese, LanguageSpanish,
    ];

    /// <summary>The places of a race as words, first to sixth.</summary>
    public static readonly IReadOnlyList<int> RacePlaces =
    [
        RacePlace1, RacePlace2, RacePlace3, RacePlace4, RacePlace5, RacePlace6,
    ];

    /// <summary>The tips a loading screen draws from.</summary>
    public static readonly IReadOnlyList<int> LoadingTips =
    [
        TipFragileCargo, TipTruckBonus, TipExplosives, TipRace, TipPoliceChase,
        TipGunmen, TipFuelStations, TipFirstBoostFree, TipTrucksInOrder, TipFreeRide,
    ];

    /// <summary>
    /// The description of level 1 to 3 of upgrade kind 0 to 4; the three levels of a kind stand together,
    /// kind 0 first, so the garage's default description ids of a page are those of kind 0.
    /// </summary>
    public static int UpgradeLevelDescription(int kind, int level)
    {
        // The checks matter because a wrong kind or level would still give a valid id of another
        // text. Kind -1 with level 1 would come out as 88, which is FreeRide.
        ArgumentOutOfRangeException.ThrowIfNegative(kind);
        // Stops at kind 4. The paint page is index 5 of UpgradeShopPageNames and has no levels;
        // let through with level 1 it would give 106, StoreTitle. A caller that walks the pages
        // must leave it out.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kind, UpgradeKindCount - 1);
        // Levels count from 1. Level 0 of kind 1 would give 91 + 3 + 0 - 1 = 93, the highest level
        // of kind 0.
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, UpgradeLevelCount);
        // Skips three ids for each kind before the wanted one, then takes 1 off because level 1 is
        // the first of its three. Kind 2, level 3 gives 91 + 6 + 3 - 1 = 99, which is
        // UpgradeSteering3.
        return UpgradeTopSpeed1 + (kind * UpgradeLevelCount) + level - 1;
    }

    /// <summary>
    /// Counts the kinds that have level descriptions, without paint. Raising it needs three more
    /// ids directly after 105, which the store texts now hold.
    /// </summary>
    private const int UpgradeKindCount = 5;
    /// <summary>
    /// Serves both as the highest level and as the step from one kind to the next. With 4 here,
    /// kind 1, level 1 would give 95 instead of 94, so the ids must be laid out anew along with it.
    /// </summary>
    private const int UpgradeLevelCount = 3;
}
