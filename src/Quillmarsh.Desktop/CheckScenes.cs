using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>Scenes that show one engine area each in the window (--scene NAME). One line per scene.</summary>
public static class CheckScenes
{
    public const string Default = "Check";

    public static void Register()
    {
        SceneManager.AddScene(Default, BasicCheck.Build);
        SceneManager.AddScene("CheckPhysics", PhysicsCheck.Build);
        SceneManager.AddScene("CheckEffects", EffectsCheck.Build);
        SceneManager.AddScene("CheckUi", UiCheck.Build);
        SceneManager.AddScene("CheckAnimation", AnimationCheck.Build);
        SceneManager.AddScene("CheckAds", AdsCheck.Build);
    }
}
