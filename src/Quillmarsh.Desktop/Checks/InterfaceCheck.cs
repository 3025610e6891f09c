using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The interface-side check: the game's check panel over a plain scene. A frame-limited run presses the
/// grade sort once after 1 s and taps the hidden account target quickly after 2 s, so screenshots show the
/// sorted list with its message and then the reset question with its two answers.
/// </summary>
public static class InterfaceCheck
{
    public static void Build()
    {
        // the device's choice only: a check scene leaves the player's stored language alone
        Translation.InitSystemLanguage();
        DefinitionTables.Build();
        PlaceholderKit.GameManagerObject();
        new GameObject("ServerConfiguration").AddComponent<ServerConfiguration>();
        new GameObject("AdRewardManager").AddComponent<AdRewardManager>();
        PlaceholderKit.Camera(new Vector3(0, 2, -6), Vector3.Zero, new Color(0.08f, 0.09f, 0.12f));
        var canvas = UiBuild.Canvas("UIRoot");
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var panel = InterfaceCheckPanel.Build(canvas.transform);
        var driver = new GameObject("Interface check").AddComponent<InterfaceCheckDriver>();
        driver.m_pList = panel.GetComponent<CharacterListCheck>();
        var target = panel.transform.Find("Account reset target");
        driver.m_pTarget = target != null ? target.GetComponent<MobileGM>() : null;
    }
}

/// <summary>Presses the grade sort once, then taps the hidden target a dozen times in quick succession.</summary>
public sealed class InterfaceCheckDriver : Behaviour
{
    public CharacterListCheck? m_pList;
    public MobileGM? m_pTarget;
    bool m_bSorted;
    int m_iTaps;

    public override void Update()
    {
        if (!m_bSorted && Time.unscaledTime > 1f)
        {
            m_bSorted = true;
            if (m_pList != null) m_pList.OnGradeSort();
        }
        if (m_iTaps < 12 && Time.unscaledTime > 2f && m_pTarget != null)
        {
            m_iTaps++;
            m_pTarget.OnClick();
        }
    }
}
