/*
 * Fills the scene manager with the check scenes, pairing each scene name with the method that
 * builds it. Register hands every pair to Add, which stores the builder under its name and lets
 * the debug view open there. Nothing is built during registration: the builders are passed as
 * delegates, so Register has to run before a scene can be loaded by name.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>Scenes that show one engine area each in the window (--scene NAME). One line per scene.</summary>
public static class CheckScenes
{
    /// <summary>
    /// Register uses this constant for its first entry, so changing it renames the scene and the
    /// default together.
    /// </summary>
    public const string Default = "Check";

    public static void Register()
    {
        // The string is the name a scene is loaded by. It is written out by hand and does not
        // always follow the class: CheckProjectiles is built by ProjectileCheck, while RoleCheck
        // has the same name in both places.
        Add(Default, BasicCheck.Build);
        Add("CheckPhysics", PhysicsCheck.Build);
        Add("CheckEffects", EffectsCheck.Build);
        Add("CheckUi", UiCheck.Build);
        Add("CheckAnimation", AnimationCheck.Build);
        Add("CheckAds", AdsCheck.Build);
        Add("CharacterCheck", CharacterCheck.Build);
        Add("RoleCheck", RoleCheck.Build);
        Add("RoleMoveCheck", RoleMoveCheck.Build);
        Add("RoleActCheck", RoleActCheck.Build);
        Add("CheckLanguage", LanguageCheck.Build);
        Add("CheckItemTexts", ItemTextsCheck.Build);
        Add("CheckInterface", InterfaceCheck.Build);
        Add("CheckPanels", PanelsCheck.Build);
        // The Game prefix resolves to Quillmarsh.Game through the enclosing Quillmarsh namespace,
        // so no using line is needed for it.
        Add("CheckSceneComponents", Game.SceneComponentsCheck.Build);
        Add("CheckDemonstration", Game.DemonstrationScene.Build);
        Add("CheckWorldTexts", WorldTextCheck.Build);
        Add("CheckLoadingPanels", LoadingPanelsCheck.Build);
        Add("CheckQuests", Game.QuestCheckScene.Build);
        Add("CheckTalk", TalkCheck.Build);
        Add("MatchCheck", MatchCheck.Build);
        Add("CheckItems", ItemsCheck.Build);
        Add("CheckRecoil", RecoilCheck.Build);
        Add("CheckGuns", GunsCheck.Build);
        Add("RoleKindsCheck", RoleKindsCheck.Build);
        Add("CheckCutscene", CutsceneCheck.Build);
        Add("CheckSkillUnits", SkillUnitsCheck.Build);
        Add("CheckHud", HudCheck.Build);
        Add("CheckAITasks", AITaskCheck.Build);
        Add("SkillCheck", SkillCheck.Build);
        Add("CheckBackpack", Game.BackPackCheckScene.Build);
        Add("GeneratorCheck", GeneratorCheck.Build);
        Add("DrivingCheck", DrivingCheck.Build);
        Add("CheckResults", ResultsCheck.Build);
        Add("CheckDepository", Game.DepositoryCheckScene.Build);
        Add("CheckAIMove", AIMoveCheck.Build);
        Add("CheckInteract", InteractCheck.Build);
        Add("CheckProjectiles", ProjectileCheck.Build);
        Add("CheckBuilds", BuildsCheck.Build);
        Add("CheckMelee", MeleeCheck.Build);
        Add("CheckProps", Game.PropsCheckScene.Build);
        Add("CheckMinimap", MinimapCheck.Build);
        Add("CheckCrafting", Game.CraftingCheckScene.Build);
        Add("CheckAIPerception", AIPerceptionCheck.Build);
        Add("CheckAISense", AISenseCheck.Build);
        Add("CheckMagic", MagicCheck.Build);
        Add("CheckLobby", Game.LobbyCheckScene.Build);
        Add("CheckArmed", ArmedCheck.Build);
        Add("CheckShop", Game.ShopCheckScene.Build);
        Add("CheckThrow", ThrowCheck.Build);
        Add("CheckPartner", Game.PartnerCheckScene.Build);
        // This builder changes shared state: it removes the saved character records whose id is
        // not 0, then adds its own three under ids -1 to -3.
        Add("CheckAIMatch", AIMatchCheck.Build);
    }

    // the debug view belongs to the check scenes
    static void Add(string name, Action build)
    {
        SceneManager.AddScene(name, build);
        // Must be given the same name as the line above, since the permission is held by scene
        // name.
        DebugView.AllowInScene(name);
    }
}
