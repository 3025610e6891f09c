namespace Quillmarsh.Tests.Game.Localisation;

public partial class TextContentTests
{
    // The texts of menus, matches, messages and prompts.
    static readonly string[] s_menuTexts =
    {
        "Wave1", "Wave2", "Wave3", "Waven", "TotalDefeatZombie", "LeaveTheVehicle", "RestTime", "Loading", "STARTText",
        "Hero", "DailyRewards", "SignText", "DoubleDoubleText", "CityGuards", "AddCapacity", "Depository", "ShopText",
        "TeamText", "CraftingQueue", "SetProductType", "Workbench", "Construct", "ADCoin500Text", "ADCoin100Text",
        "LevelSelectText", "UpGrade", "DeleteArchiveText", "BugFixText", "EscapeText", "EndlessParkourText",
        "ChickenText", "TeamFightText", "CarryingGolemText", "MOBAText", "QuestMode", "FlagText", "EndlessText",
        "AutoSort", "Disband", "ChangeJob", "AllUpGrade", "AllChangeJob", "Make", "Throw", "Deposit", "Sell",
        "WhichOne", "Enter", "War", "Take", "Use", "Switch", "Command", "Quest", "MainQuest", "Top", "Abandon", "Leave",
        "Shop", "PetText", "Backpack", "PartnerBackpack", "DoYouWantToLeave", "Skill", "RadomScene", "PrivacyPolicy",
        "BronzeDivision", "SilverDivision", "GoldDivision", "PlatinumDivision", "DiamondDivision", "MasterDivision",
        "ChallengerDivision", "TipGraphicsqualitycanbeadjustedintheSettingsintheupperrightcorner",
        "TipIfthebuttonpositionisnotsuitableitcanbeadjustedwithintheSettings",
        "TipWeapongradeGrayWhiteGreenBluePurpleRedGold", "TipAftertheequipmentispickedupyouneedtowearitforprotection",
        "TipAdjustthelenstohorizontallyforwardtomaketheplayerrun", "TipThebulletiscenteredtotheleftatcloserange",
        "Tip100wavesofzombiescanyousurvive", "TipEveryfivewavesofzombiestherewillbeaspecialwaveofzombies",
        "TipThefoodinthebackpackwilldisappearduringsettlementregardlessofwhetheritisusedornotafterenteringthebattlefield",
        "TipsEveniftheweaponsinthebackpackareusedupafterenteringthebattlefieldtheywillnotbeconsumedafterreturningtothelobby",
        "Setupcomplete", "RestoreDefaults", "MaxPlayerCountText", "MaxPlayerCountPlaceholderText",
        "MouseSensitivityText", "QualityLevelText", "RecommendText", "CustomInputText", "SupportNameText",
        "BackToLobbyText", "Window", "FullScreen", "MuteSound", "UnmuteSound", "SaveGameText",
        "WhereDoYouWantToTransmitTo", "CityInfo", "Transmit", "Pickupall", "BuildAndPlace", "DevelopmentInProgress",
        "OfCount", "CollectWithCount", "CollectXXX", "CraftAndDeliverAtWorkbench", "TroopType", "Grade", "Nationality",
        "AscendingOrder", "DescendingOrder", "Arrange", "AreYouSureToRemove", "Unlock", "RewardUnlocked",
        "ChallengeBoss", "NeedToBeOpenedAfterCompletingTheTask", "ConditionNotMet", "TaskLogIsFull",
        "HasBeenAddedToTheTaskLog", "NameForShowComplete", "UnderDevelopment", "Deliver", "CraftAndDeliverItem",
        "DoYouWantToDeleteTheArchiveAndRestartTheGame",
        "ConfirmAgainTheArchiveCannotBeRestoredAfterDeletionAndAllTheTracesYouLeftInThisGameNoLongerExistAreYouSureToDelete",
        "CombatResults", "PartyMemberTransformedIntoDogCannotSave", "TheMainQuestCannotBeAbandoned",
        "AdAnnoyanceMessage", "Yes", "No", "Confirm", "WatchAgainCooldown", "WatchAgainCooldownMinutes",
        "SuccessfulSale", "DisbandedSuccessfully", "SuccessfulPurchase", "MadeSuccessfully",
        "YouCanCustomizeButtonsAfterGameBeginning", "YouCanSaveGameAfterGameBeginning", "SpendCoinsOrNot",
        "CoinsAreNotEnough", "SellOut", "InventoryCapacityHasBeenIncreased", "UseItAfterStartingTheGame",
        "TalentPointsCanOnlyBeAllocatedAfterEnteringTheGame", "CoinsPurchase", "Select", "Selected", "Unselect",
        "Obtain", "ADPurchase", "Restorehealth", "Viewthisadtogetarandomweapon", "Previous", "Next", "LevelSelection",
        "CoinCount", "CoinsForSale", "LevelUp", "LevelUpSuccessfully", "CannotOpenBackpackInAimingState",
        "CannotTransferInConversation", "CannotTransferInBattle", "Get500Coins", "Defeat", "CantHaveMore", "Saved",
        "GameProgressHasBeenSaved", "NetworkError", "QuitOrNot",
        "HealthBeganToDeclineBecauseOfTheSideEffectsOfAdrenaline", "RestoreFullHealth", "Pickup",
        "SelectAnySupplyFirst", "ClickAnyGrid", "Cure", "Talk", "Gather", "NothingFound",
    };

    // Texts the game shows that no text group lists: the store page question, save and settings notices.
    static readonly string[] s_extras =
    {
        "GoToSteam", "OpenSteam", "SaveDamagedRestoredFromBackup", "SaveDamagedNewGame", "SaveMissingRestoredFromBackup",
        "SaveFailed", "PrefsRestoredFromBackup", "PrefsDamagedNewGame", "AntiAliasingAppliesNextStart",
    };

    // Texts that are no row: one text in every language, or a Latin and a Cyrillic form.
    static readonly string[] s_notRows =
    {
        "GradeWhite",
        "AUG", "M4A1", "M60E4", "Scar", "USP", "Sniper0", "AK47", "UMP", "UZI",
        "Zavov",
    };

    // Still English-only: the item, world-object, character and skill texts wait for their own text groups.
    static readonly string[] s_pending =
    {
    };
}
