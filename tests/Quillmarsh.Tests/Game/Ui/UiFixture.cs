/*
 * Supplies the panel tests with a scene and two cheap panels. Load registers a ProbePanel prefab
 * at the paths of two real panel types and then loads the manager scene, so UIManager builds
 * probes where it would build the game's panels. The probes count the calls that reach them.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Flow;

namespace Quillmarsh.Tests.Game.Ui;

/// <summary>A panel that counts its argument deliveries.</summary>
public sealed class ProbePanel : UIBase
{
    public int m_iInitCount, m_iRefreshCount;
    public object[]? m_pLastArgs;

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        m_iInitCount++;
        m_pLastArgs = args;
    }

    /// <summary>
    /// Counts without calling the base, so a refresh has no other effect.
    /// </summary>
    public override void RefreshUI() => m_iRefreshCount++;
}

/// <summary>A scene with a game manager, the interface (manager and UIRoot) and two small panels at two types' paths.</summary>
public static class UiFixture
{
    public const EPanelType PanelA = EPanelType.SettingPanel;
    public const EPanelType PanelB = EPanelType.BackPackPanel;
    public static readonly Vector2 PanelPosition = new(100, 50), PanelSize = new(400, 300);

    public static UIManager Load(World world, Action? extra = null)
    {
        // Runs before RegisterPanel asks AssetPathTool for paths.
        AssetPathTool.CalculationCommonHashSet();
        RegisterPanel(PanelA);
        RegisterPanel(PanelB);
        FlowTestSupport.LoadManagerScene(world, extra);
        return UIManager.Instance!;
    }

    public static void RegisterPanel(EPanelType type)
    {
        Resources.RegisterPrefab(AssetPathTool.GetUITypePath(type), go =>
        {
            go.layer = UiContent.UILayer;
            var rt = go.AddComponent<RectTransform>();
            rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), PanelPosition, PanelSize);
            go.AddComponent<Image>().color = new Color(0.2f, 0.2f, 0.3f, 0.9f);
            var panel = go.AddComponent<ProbePanel>();
            // Completes the closing path: when the disable animation ends, the panel hides itself
            // through the manager.
            go.AddComponent<PanelAnimator>().onDisableEnd.AddBoundListener(panel.DisablePanel);
        });
    }

    /// <summary>Steps until the panel animations of 0.15 s have ended.</summary>
    public static void StepPastAnimation(World world) => world.Step(12);
}

/// <summary>
/// Never registered; tests ask for it to prove that a panel of another class is not returned.
/// </summary>
public sealed class OtherPanel : UIBase { }
