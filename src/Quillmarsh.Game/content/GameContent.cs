/*
 * Registers the scenes and then the remaining content through one call, Register. Scenes get their
 * build index from the order in which they are added, and other code relies on the indices of the
 * first three. Register therefore adds them first and checks the result before it goes on to the
 * content classes. A wrong order is logged, not thrown, and registration continues.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The game's content, built in code: the scenes of the build, in build order. Later content adds itself here.</summary>
public static class GameContent
{
    /// <summary>
    /// These names are both the registration keys and what the index check looks up, so the two
    /// cannot drift apart.
    /// </summary>
    public const string LoadingSceneName = "Loading";
    public const string LobbySceneName = "Lobby";
    public const string WorldSceneName = "World";

    /// <summary>Registers the scenes; call it before any other scene is added so the loading scene is index 0.</summary>
    public static void Register()
    {
        // The order of these calls is the build order. A new scene belongs after the first three,
        // or the lobby and world move off the ids in StaticInfo.
        SceneManager.AddScene(LoadingSceneName, LoadingScene.Build);
        SceneManager.AddScene(LobbySceneName, LobbyScene.Build);
        SceneManager.AddScene(WorldSceneName, WorldScene.Build);
        // The enum member's name, number included, is the scene's name, so renaming the member
        // renames the scene.
        SceneManager.AddScene(nameof(ESceneName.Skyscraper_300), LevelScenes.BuildSkyscraper);
        SceneManager.AddScene(nameof(ESceneName.Wasteland_301), LevelScenes.BuildWasteland);
        SceneManager.AddScene(CelebrateScene.SceneName, CelebrateScene.Build);
        SceneManager.AddScene(TownContent.SceneName, TownContent.Build);
        // Catches scenes added before this call: with one already there, loading would land on
        // index 1 and the error would be logged.
        if (SceneManager.GetBuildIndexByName(LoadingSceneName) != 0 ||
            SceneManager.GetBuildIndexByName(LobbySceneName) != StaticInfo.LobbySceneId ||
            SceneManager.GetBuildIndexByName(WorldSceneName) != StaticInfo.WorldSceneId)
            Log.Error("The game's scenes were registered after other scenes; the loading, lobby and world scenes are not at 0, 1 and 2");
        AssetContent.Register();
        MeleeContent.Register();
        VehicleContent.Register();
        CombatEffectContent.Register();
        CameraRigContent.Register();
        AudioContent.Register();
        CharacterContent.Register();
        MatchContent.Register();
        UiContent.Register();
        PrivacyPolicyLayout.Register();
        SmallPanelLayouts.Register();
        QuestPanelLayout.Register();
        BackPackPanelLayout.Register();
        DepotPanelLayouts.Register();
        WorkTablePanelLayout.Register();
        IconContent.Register();
        InfoBarContent.Register();
        TalkPanelLayout.Register();
        DialogueContent.Register();
        NarrationLayouts.Register();
        ResultPanelLayouts.Register();
        InteractContent.Register();
        ProjectileContent.Register();
        BuildContent.Register();
        PropContent.Register();
        TravelPanelLayouts.Register();
        GunContent.Register();
        MagicContent.Register();
        HeroPanelLayout.Register();
        PartyPanelLayouts.Register();
        ShopContent.Register();
        ArmedContent.Register();
        ThrowContent.Register();
    }
}
