using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The panel check: the interface manager of a game scene with a list panel of 1,000 stacks placed in the
/// scene, buttons for the two dialog forms, and keys for pop messages (P) and a burst of damage numbers (D).
/// A frame-limited run raises messages and hits by itself and opens the yes/no dialog after two seconds.
/// </summary>
public static class PanelsCheck
{
    public static void Build()
    {
        if (!Resources.Contains(IconContent.ItemIconPath(EItemType.Bow))) IconContent.Register();
        DefinitionTables.Build();
        PlaceholderKit.GameManagerObject();
        PlaceholderKit.Camera(new Vector3(0, 2, -6), Vector3.Zero, new Color(0.1f, 0.12f, 0.16f));
        var ui = UiContent.AddSceneInterface();
        var root = ui.GetUIRoot()!;

        var top = new Vector2(0, 1);
        var title = UiBuild.Text(root, "Title", "Panel check    P: pop messages    D: damage numbers", 32, new Vector2(40, -40), new Vector2(1200, 50), TextAnchor.MiddleLeft, top);
        title.rectTransform.pivot = new Vector2(0, 1);
        var yesNo = UiBuild.Button(root, "Yes/no dialog", "Yes/no dialog", new Vector2(40, -120), new Vector2(360, 72), 28, top);
        yesNo.rectTransform.pivot = new Vector2(0, 1);
        yesNo.onClick.AddListener(PanelsCheckDriver.AskYesNo);
        var confirm = UiBuild.Button(root, "Confirm dialog", "Confirm dialog", new Vector2(40, -210), new Vector2(360, 72), 28, top);
        confirm.rectTransform.pivot = new Vector2(0, 1);
        confirm.onClick.AddListener(PanelsCheckDriver.Notify);
        var list = UiBuild.Button(root, "List", "Show the list", new Vector2(40, -300), new Vector2(360, 72), 28, top);
        list.rectTransform.pivot = new Vector2(0, 1);

        var panel = StackListSample.Build(root, new Vector2(420, 0), new Vector2(900, 900), "1,000 stacks");
        panel.ActiveGO = true;
        panel.InitArgs(new object[] { StackListSample.MakeStacks(1000) });
        list.onClick.AddListener(() => { panel.ActiveGO = true; panel.InitArgs(null); });

        new GameObject("Panel check").AddComponent<PanelsCheckDriver>().m_pPanel = panel;
    }
}

public sealed class PanelsCheckDriver : Behaviour
{
    public StackListSamplePanel? m_pPanel;
    static readonly string[] Messages = { "The backpack is full", "Not enough coins", "Saved", "The crafting table needs wood", "A partner joined" };
    float m_fNextHit;
    bool m_bAsked;

    public static void AskYesNo() => GameUi.ShowDialog("Quit or not?", static () => GameUi.HideDialog(), static () => GameUi.HideDialog(), "", "");
    public static void Notify() => GameUi.ShowDialog("The match is over.", null, null, "", "");

    static void PopMessages()
    {
        foreach (var m in Messages) GameUi.ShowPopMessage(m, 1.2f, false);
    }

    static void Burst()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        for (int i = 0; i < 6; i++) ui.ShowBeHitFlowText(5 + i * 7.3f);
    }

    public override void Start() => PopMessages();

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.P)) PopMessages();
        if (Input.GetKeyDown(KeyCode.D)) Burst();
        // A run without input still shows everything: steady hits, the list moving and the question.
        if (GameManager.m_fTime >= m_fNextHit)
        {
            m_fNextHit = GameManager.m_fTime + 0.3f;
            var ui = UIManager.Instance;
            if (ui != null) ui.ShowBeHitFlowText(10 + (GameManager.m_iTimeframeCount % 90));
        }
        if (m_pPanel != null && m_pPanel.m_pListView != null && GameManager.m_fTime < 2f)
            m_pPanel.m_pListView.NormalizedScrollPosition = GameManager.m_fTime * 0.05f;
        if (!m_bAsked && GameManager.m_fTime > 2f)
        {
            m_bAsked = true;
            AskYesNo();
        }
    }
}
