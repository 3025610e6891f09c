/*
 * Shows one character's stacks in the inherited grid and writes that character's figures beside
 * them. On waking, the panel registers itself in StackItem, so the stack rules can reach the open
 * backpack, and it withdraws when destroyed. Opening runs through InitArgs, which settles the
 * character and title, and RefreshUI then fills the status and marks each stack's owner. When a
 * bag can't come off, Warn collects the visible cells at stake and starts a clock, and Update
 * fades and hides them. Closing takes the companion panels down too and forgets the chosen
 * partner.
 */
using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// One character's backpack as a grid, with the character's status beside it. It is the grid whose slots count
/// as held by a character, so equipment, bag slots and automatic equipping apply in it. It also flashes the
/// bag slots that stop a bag being taken off.
/// </summary>
public class BackPackPanel : StackItemContainer, IStackListPanel
{
    /// <summary>
    /// The warning lasts one second in all, and the fade begins when less than 0.2 seconds of it
    /// remain.
    /// </summary>
    public const float WarnningSeconds = 1f, WarnningFadeSeconds = 0.2f, WarnningFadeRate = 0.1f;
    public const float WarnningAlpha = 83f / 255f;

    public Role? m_pRole;
    public Text? m_pTitleNameText;
    public GameObject? m_pShowTalentPanelButtonGo;
    public Text? m_pTalentPoint;
    public Text? m_pStatusTitleText;
    public Text? m_pStatusText;
    public UnscaledClock m_pWarnningClock = new(WarnningSeconds);
    /// <summary>
    /// First list index the bag would take away: with 30 slots and a bag worth 10 it is 20, so
    /// slots 20 to 29 are flashed.
    /// </summary>
    public int m_iWarnningStartIndex;
    public readonly List<StackItemCell> m_pWarnningCellList = new();
    public float m_fWarnningAlpha = WarnningAlpha;
    public Color m_vWarnningColor = new(1f, 0f, 0f, WarnningAlpha);

    /// <summary>
    /// Handed to GetEnterUIType when the talent panel opens, and its result travels on as that
    /// panel's second argument.
    /// </summary>
    static readonly EPanelType[] s_talentEnterPanels =
    {
        EPanelType.PartnerBackPackPanel, EPanelType.DepositoryPanel, EPanelType.BlackSmithPanel, EPanelType.WorkTablePanel, EPanelType.ShopPanel,
    };

    /// <summary>
    /// Refilled at each warning instead of allocating a new list; it holds nothing meaningful
    /// between calls.
    /// </summary>
    readonly List<ListCellView> m_pShownRows = new();
    /// <summary>
    /// Reused for every status text. Its order must match the placeholders of the translated format
    /// string, so a new figure needs a change in both.
    /// </summary>
    readonly object[] m_pStatusArgs = new object[9];

    public override void Awake()
    {
        base.Awake();
        Register(this);
    }

    /// <summary>The panel puts itself where the stack rules look for the open backpack.</summary>
    protected virtual void Register(BackPackPanel panel) => StackItem.m_pBackPackPanel = panel;

    /// <summary>
    /// Clears the shared reference only while it still points here, so destroying an old panel
    /// can't remove a newer one that has registered since. A derived class that overrides Register
    /// needs a matching override here.
    /// </summary>
    protected virtual void Unregister()
    {
        if (ReferenceEquals(StackItem.m_pBackPackPanel, this)) StackItem.m_pBackPackPanel = null;
    }

    public override void OnDestroy() => Unregister();

    public override void Start()
    {
        if (m_pTalentPoint != null) m_pTalentPoint.text = Translation.TalentPointText;
        if (m_pStatusTitleText != null) m_pStatusTitleText.text = Translation.CharacterAttributes;
    }

    /// <summary>Opens the chosen character's backpack; unless <paramref name="keepReturn"/>, where to return to is forgotten first.</summary>
    public static void ShowBackPackPanel(bool keepReturn)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        // Without keepReturn, the partner choice is reset before the panel opens, so an earlier
        // way back can't be followed from this visit.
        if (!keepReturn)
        {
            var choose = ui.GetUIBase<ChoosePartnerPanel>(EPanelType.ChoosePartnerPanel);
            if (choose != null) choose.ResetData();
        }
        ui.ShowSurface(EPanelType.BackPackPanel, new object[] { ChoosePartnerPanel.SelectedPartnerBackPack()! });
    }

    /// <summary>
    /// Two or more arguments carry the character in second place. A single one leaves it to be
    /// looked up by the chosen id, and only during a match. In other cases the character stays
    /// null, which later hides the status box. It is settled before the base call, so code run from
    /// there already sees the new one.
    /// </summary>
    public override void InitArgs(object[]? args)
    {
        m_pRole = null;
        if (args != null && args.Length >= 2) m_pRole = args[1] as Role;
        else if (args != null && args.Length == 1 && Match.Instance != null)
        {
            var persist = PersistManager.Instance;
            m_pRole = persist != null ? persist.FindRole(ChoosePartnerPanel.m_iSelectedId) as Role : null;
        }
        base.InitArgs(args);
        // The grid is reused between openings, so cells still marked from an earlier warning are
        // cleared before the new list is seen.
        for (int i = 0; i < m_pWarnningCellList.Count; i++) m_pWarnningCellList[i].SetWarnning(false, m_vWarnningColor);
        if (m_pShowTalentPanelButtonGo != null) m_pShowTalentPanelButtonGo.SetActive(false);
        if (m_pTitleNameText != null)
        {
            var ui = UIManager.Instance;
            // Beside the work table or the shop this same grid is titled as the depository.
            bool depot = ui != null && (ui.UIBaseIsActive(EPanelType.WorkTablePanel) || ui.UIBaseIsActive(EPanelType.ShopPanel));
            m_pTitleNameText.text = depot ? Translation.Depository : Translation.Backpack;
        }
    }

    public override void RefreshUI()
    {
        base.RefreshUI();
        var role = m_pRole;
        if (m_pStatusText != null)
        {
            if (role != null) m_pStatusText.text = StatusText(role);
            var parent = m_pStatusText.transform.parent;
            // The parent is switched rather than the text, so the surrounding box goes with it
            // when there is no character.
            if (parent != null) parent.gameObject.SetActive(role != null);
        }
        VMRefreshUI();
    }

    /// <summary>Marks every slot shown as held in the backpack.</summary>
    public virtual void VMRefreshUI()
    {
        // These two flags decide later which panel a stack belongs to; ShowWarnningCell, for one,
        // reads the partner flag to pick where to flash. They are set again at each refresh
        // because stacks may have entered the list since.
        for (int i = 0; i < m_pStackItemList.Count; i++)
        {
            m_pStackItemList[i].m_bOwnerIsBackPack = true;
            m_pStackItemList[i].m_bOwnerIsPartnerBackPack = false;
        }
    }

    public virtual void VMOnClose()
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.CloseActiveUIBase(EPanelType.PartnerBackPackPanel);
    }

    /// <summary>Health, attack, speed, the damage taken at head, chest and limbs, and the run's level and experience.</summary>
    public string StatusText(Role role)
    {
        // Fills the shared argument array and formats it with the invariant culture, so decimals
        // use a point in each language. The armour figures are the part's factor times the
        // temporary armour clock's value times 100, cut to a whole number: a factor of 0.756 with
        // a clock value of 1 shows 75. No item in hand counts as attack 0, and no match as level
        // and experience 0.
        var active = role.m_pAcitveItem;
        float armour = role.m_pTemporaryArmorClock.Value() * 100f;
        var match = Match.Instance;
        var inv = CultureInfo.InvariantCulture;
        m_pStatusArgs[0] = role.MaxHealth().ToString("F1", inv);
        m_pStatusArgs[1] = role.m_pCurrentData.m_fHealth.ToString("F1", inv);
        m_pStatusArgs[2] = (active != null ? active.Attack() : 0f).ToString("F1", inv);
        m_pStatusArgs[3] = role.MaxSpeed().ToString("F1", inv);
        m_pStatusArgs[4] = ((int)(role.m_fHeadArmor * armour)).ToString(inv);
        m_pStatusArgs[5] = ((int)(role.m_fBodyArmor * armour)).ToString(inv);
        m_pStatusArgs[6] = ((int)(role.m_fLimbArmor * armour)).ToString(inv);
        m_pStatusArgs[7] = (match != null ? match.m_iLevel : 0).ToString(inv);
        m_pStatusArgs[8] = (match != null ? match.m_iExp : 0).ToString(inv);
        return string.Format(inv, Translation.HealthAttackPowerHeadDamageChestDamageLimbDamage, m_pStatusArgs);
    }

    public override void OnClose()
    {
        base.OnClose();
        var ui = UIManager.Instance;
        if (ui != null)
        {
            ui.CloseActiveUIBase(EPanelType.ShopPanel);
            ui.CloseActiveUIBase(EPanelType.DepositoryPanel);
            ui.CloseActiveUIBase(EPanelType.WorkTablePanel);
        }
        VMOnClose();
        // Comes last, so the companion panels close while the chosen id is still valid.
        ChoosePartnerPanel.m_iSelectedId = 0;
    }

    public void ShowTalentPanel()
    {
        // While a lobby exists, talents are refused with a message and no panel opens.
        if (Lobby.Instance != null)
        {
            GameUi.ShowPopMessage(Translation.TalentPointsCanOnlyBeAllocatedAfterEnteringTheGame);
            return;
        }
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.ShowSurface(EPanelType.TalentPanel, new object[] { m_pRole!, ui.GetEnterUIType(s_talentEnterPanels) });
    }

    /// <summary>Flashes the slots an equipped bag would take away (the last ones of the list) on the stack's open panel.</summary>
    public static void ShowWarnningCell(List<StackItem> list, StackItem bag)
    {
        // The partner flag on the bag picks the panel. A closed panel is left alone, since it has
        // no visible cells to flash.
        var panel = (bag.m_bOwnerIsPartnerBackPack ? StackItem.m_pPartnerBackPackPanel : StackItem.m_pBackPackPanel) as BackPackPanel;
        if (panel == null || !panel.IsOpen) return;
        panel.Warn(list, bag);
    }

    /// <summary>
    /// Only rows the list view currently shows can be marked, because cells exist just for those. A
    /// row's first slot is its data index times the cells per row, so row 3 with 5 cells starts at
    /// slot 15.
    /// </summary>
    void Warn(List<StackItem> list, StackItem bag)
    {
        m_pWarnningCellList.Clear();
        m_pWarnningClock.Begin(WarnningSeconds);
        int space = bag.m_pItemInitial != null ? bag.m_pItemInitial.m_iSpace : 0;
        m_iWarnningStartIndex = list.Count - space;
        if (m_pListView != null)
        {
            m_pListView.GetActiveCellViews(m_pShownRows);
            for (int r = 0; r < m_pShownRows.Count; r++)
            {
                if (m_pShownRows[r] is not StackItemRow row) continue;
                int index = row.m_iDataIndex * m_iNumberOfCellsPerRow;
                var cells = row.m_pStackItemCellArray;
                // The upper bound leaves out the spare cells of a last row that the list doesn't
                // fill.
                for (int c = 0; c < cells.Length; c++, index++)
                    if (index >= m_iWarnningStartIndex && index < m_pStackItemList.Count) m_pWarnningCellList.Add(cells[c]);
            }
        }
        m_fWarnningAlpha = WarnningAlpha;
        m_vWarnningColor = new Color(1f, 0f, 0f, m_fWarnningAlpha);
        for (int i = 0; i < m_pWarnningCellList.Count; i++) m_pWarnningCellList[i].SetWarnning(true, m_vWarnningColor);
    }

    /// <summary>
    /// Does nothing unless a warning is running. The colour holds for about the first 0.8 seconds,
    /// then the alpha sinks, and once the clock reports due the warning images are switched off.
    /// </summary>
    public override void Update()
    {
        var clock = m_pWarnningClock;
        if (clock.m_bStopped) return;
        if (!clock.IsDue() && clock.Remaining() < WarnningFadeSeconds)
        {
            for (int i = 0; i < m_pWarnningCellList.Count; i++)
            {
                m_fWarnningAlpha -= WarnningFadeRate * GameManager.m_fDeltaTime;
                m_vWarnningColor = new Color(1f, 0f, 0f, m_fWarnningAlpha);
                var image = m_pWarnningCellList[i].m_pWarnningImage;
                if (image != null) image.color = m_vWarnningColor;
            }
        }
        if (clock.CheckDue())
            for (int i = 0; i < m_pWarnningCellList.Count; i++)
            {
                var go = m_pWarnningCellList[i].m_pWarnningImageGo;
                if (go != null) go.SetActive(false);
            }
    }

    // ---- what the stack rules ask of an open backpack ----

    public bool IsOpen => EngineObject.Alive(this) && m_bActiveGO;
    public Role? PanelRole => m_pRole;
    public List<StackItem>? PanelList => m_pStackItemList;
    /// <summary>
    /// Implemented explicitly because the static method above already has this name and parameter
    /// list. Callers through the interface have chosen their panel, so this goes straight to Warn.
    /// </summary>
    void IStackListPanel.ShowWarnningCell(List<StackItem> list, StackItem bag) => Warn(list, bag);
    public void Refresh() => RefreshUI();

    /// <summary>
    /// Changes the label only if the detail box is showing this very stack, so toggling another
    /// stack leaves the visible button alone.
    /// </summary>
    public void SetEquipButtonText(StackItem stack, string text)
    {
        var detail = m_pItemDetailSubPanel;
        if (detail != null && ReferenceEquals(detail.m_pStackItem, stack) && detail.m_pEquipText != null) detail.m_pEquipText.text = text;
    }
}
