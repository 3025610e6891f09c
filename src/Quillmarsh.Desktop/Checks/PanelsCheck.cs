using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The panel check: the interface manager of a game scene with a list panel of 1,000 stacks placed in the
/// scene, buttons for the two dialog forms, and keys for pop messages (P) and a burst of damage numbers (D).
/// Without input it plays a short round by itself: queued pop messages and steady hits from the start, the
/// yes/no question at 1 s answered yes at 2 s (it closes through "Disable"), the confirm-only notice at 2.6 s.
/// </summary>
public static class PanelsCheck
{
    public static void Build()
    {
        if (!Resources.Contains(IconContent.ItemIconPath(EItemType.Bow))) IconContent.Register();
        // the device's language only: a check scene leaves the player's stored choice alone
        Translation.InitSystemLanguage();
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

        var driver = new GameObject("Panel check").AddComponent<PanelsCheckDriver>();
        driver.m_pPanel = panel;
        driver.m_pYesNoButton = yesNo;
        driver.m_pConfirmButton = confirm;
    }
}

public sealed class PanelsCheckDriver : Behaviour
{
    public StackListSamplePanel? m_pPanel;
    public Button? m_pYesNoButton, m_pConfirmButton;
    float m_fNextHit;
    int m_iStep;

    public static void AskYesNo() => GameUi.ShowDialog(Translation.QuitOrNot, static () => GameUi.HideDialog(), static () => GameUi.HideDialog(), "", "");
    public static void Notify() => GameUi.ShowDialog(Translation.YouCanSaveGameAfterGameBeginning, null, null, "", "");

    static void PopMessages()
    {
        GameUi.ShowPopMessage(Translation.CoinsAreNotEnough, 1.2f, false);
        GameUi.ShowPopMessage(Translation.Saved, 1.2f, false);
        GameUi.ShowPopMessage(Translation.SuccessfulSale, 1.2f, false);
        GameUi.ShowPopMessage(Translation.MadeSuccessfully, 1.2f, false);
        GameUi.ShowPopMessage(Translation.CantHaveMore, 1.2f, false);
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
        float now = GameManager.m_fTime;
        if (now >= m_fNextHit)
        {
            m_fNextHit = now + 0.3f;
            var ui = UIManager.Instance;
            if (ui != null) ui.ShowBeHitFlowText(10 + (GameManager.m_iTimeframeCount % 90));
        }
        if (m_pPanel != null && m_pPanel.m_pListView != null && now < 2f)
            m_pPanel.m_pListView.NormalizedScrollPosition = now * 0.05f;
        // the round without input, through the same buttons a player presses
        if (m_iStep == 0 && now >= 1f) { m_iStep++; Press(m_pYesNoButton); }
        else if (m_iStep == 1 && now >= 2f) { m_iStep++; PressDialogYes(); }
        else if (m_iStep == 2 && now >= 2.6f) { m_iStep++; Press(m_pConfirmButton); Burst(); }
    }

    static void Press(Button? button)
    {
        if (button != null) button.onClick.Invoke();
    }

    static void PressDialogYes()
    {
        var ui = UIManager.Instance;
        if (ui == null || ui.m_pDialog == null || ui.m_pDialog.m_pYesButton == null) return;
        Press(ui.m_pDialog.m_pYesButton.GetComponent<Button>());
    }
}
