/*
 * Shows a role's talent points and status and lets the player spend unspent points on it. InitArgs
 * stores the role, hides the panels beneath and calls RefreshUI, which draws from the role's
 * initial data, its live data and its saved record. A button press reaches OnAddTalent, which
 * finds the attribute through TalentOf, lets Spend change record and role together, then takes the
 * point, saves and redraws. DisablePanel brings back the panels that InitArgs hid, so
 * m_eReturnPanelType must keep its value while the panel is open.
 */
using System.Globalization;
using System.Text;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A role's eight talent attributes, its status, and a button per attribute that spends one unspent point of
/// its saved record: the live value changes at once and the game is saved. The buttons' object names end in
/// "_" and the attribute ("Add_Health").
/// </summary>
public class TalentPanel : UIBase
{
    /// <summary>
    /// What one point adds to the live value in Spend. PointValue divides the base by the same
    /// numbers, so changing a step also changes the points shown for unspent characters.
    /// </summary>
    public const float HealthStep = 15f, ManaStep = 15f, StaminaStep = 1f, StrengthStep = 3f, AgilityStep = 0.035f;
    /// <summary>
    /// InitArgs casts 1 to this count to ETalentType, so the enum's attributes have to occupy those
    /// values without a gap.
    /// </summary>
    const int DescriptionCount = 8;
    static readonly Color White = new(1f, 1f, 1f, 1f), Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public Role? m_pRole;
    public EPanelType m_eReturnPanelType;
    public Text? m_pHealthPointText, m_pManaPointText, m_pStaminaPointText, m_pStrengthPointText, m_pAgilityPointText,
        m_pIntellectPointText, m_pGlamourPointText, m_pFortunePointText;
    public Text? m_pStatusText, m_pTalentPointDescriptionText, m_pTitleNameText;
    public Text? m_pAddText_Health, m_pAddText_Mana, m_pAddText_Stamina, m_pAddText_Strength, m_pAddText_Agility,
        m_pAddText_Intellect, m_pAddText_Glamour, m_pAddText_Fortune;
    public List<Image> m_pAddPointButtonImageList = new();
    /// <summary>
    /// Built on the first opening and reused later; a length above zero marks it as done.
    /// </summary>
    public readonly StringBuilder m_pDescriptionBuilder = new();
    /// <summary>
    /// One slot for each placeholder, {0} to {10}, of the translated status format. The array is
    /// reused, so StatusText must write all eleven slots on each call.
    /// </summary>
    readonly object[] m_pStatusArgs = new object[11];

    public override void Start()
    {
        SetText(m_pTitleNameText, Translation.Talent);
        SetText(m_pAddText_Health, Translation.Health);
        SetText(m_pAddText_Mana, Translation.Mana);
        SetText(m_pAddText_Stamina, Translation.Stamina);
        SetText(m_pAddText_Strength, Translation.Strength);
        SetText(m_pAddText_Agility, Translation.Agility);
        SetText(m_pAddText_Intellect, Translation.Intellect);
        SetText(m_pAddText_Glamour, Translation.Glamour);
        SetText(m_pAddText_Fortune, Translation.Fortune);
    }

    /// <summary>
    /// Lets a label that is not assigned be skipped without a check at each call.
    /// </summary>
    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>Arguments: the role; the panel hidden while this one is open.</summary>
    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(false);
        m_pRole = args != null && args.Length > 0 ? args[0] as Role : null;
        // A missing second argument, or one of another type, falls back to None.
        m_eReturnPanelType = args != null && args.Length > 1 && args[1] is EPanelType back ? back : EPanelType.None;
        if (ui != null)
        {
            // Both surfaces hidden here are displayed again in DisablePanel; keep the two methods
            // in step.
            ui.HideSurface(EPanelType.BackPackPanel);
            ui.HideSurface(m_eReturnPanelType);
        }
        if (m_pDescriptionBuilder.Length == 0)
        {
            for (int i = 1; i <= DescriptionCount; i++)
            {
                if (i > 1) m_pDescriptionBuilder.Append("     ");
                m_pDescriptionBuilder.Append(Description((ETalentType)i));
            }
        }
        // Puts the full list of descriptions back, as OnShowTalentPointDescription may have left a
        // single one in this label.
        SetText(m_pTalentPointDescriptionText, m_pDescriptionBuilder.ToString());
        RefreshUI();
    }

    /// <summary>The talent named after the last "_" of a button's name; None when it names no attribute.</summary>
    public static ETalentType TalentOf(GameObject? button)
    {
        if (button == null) return ETalentType.None;
        string name = button.name;
        int cut = name.LastIndexOf('_');
        // "Add_Health" is cut at index 3 and gives "Health". Parsing is case-sensitive, and a name
        // ending in "_" fails on the empty rest. TryParse also accepts plain numbers such as "99",
        // so IsDefined is needed to turn away values outside the enum.
        if (cut < 0 || !Enum.TryParse(name.AsSpan(cut + 1), false, out ETalentType talent) || !Enum.IsDefined(talent)) return ETalentType.None;
        return talent;
    }

    /// <summary>
    /// Gives the attribute's translated name, which Description inserts into its sentence; None
    /// gives an empty text.
    /// </summary>
    public static string Caption(ETalentType talent) => talent switch
    {
        ETalentType.Health => Translation.Health,
        ETalentType.Mana => Translation.Mana,
        ETalentType.Stamina => Translation.Stamina,
        ETalentType.Strength => Translation.Strength,
        ETalentType.Agility => Translation.Agility,
        ETalentType.Intellect => Translation.Intellect,
        ETalentType.Glamour => Translation.Glamour,
        ETalentType.Fortune => Translation.Fortune,
        _ => "",
    };

    public static string Description(ETalentType talent)
    {
        string format = talent switch
        {
            ETalentType.Health => Translation.HealthPointDescription,
            ETalentType.Mana => Translation.ManaPointDescription,
            ETalentType.Stamina => Translation.StaminaPointDescription,
            ETalentType.Strength => Translation.StrengthPointDescription,
            ETalentType.Agility => Translation.AgilityPointDescription,
            ETalentType.Intellect => Translation.IntellectPointDescription,
            ETalentType.Glamour => Translation.GlamourPointDescription,
            ETalentType.Fortune => Translation.FortunePointDescription,
            _ => "",
        };
        // The caption fills {0} of the translated sentence. An unknown talent has an empty format
        // and returns an empty text.
        return format.Length == 0 ? "" : string.Format(CultureInfo.InvariantCulture, format, Caption(talent));
    }

    public void OnShowTalentPointDescription(GameObject button)
    {
        var talent = TalentOf(button);
        // A button that names no attribute leaves the present text in place.
        if (talent != ETalentType.None) SetText(m_pTalentPointDescriptionText, Description(talent));
    }

    /// <summary>
    /// Null when there is no PersistManager or no record has the role's id; callers then show zero
    /// spent points or refuse to spend.
    /// </summary>
    static CharacterPersist? SavedRecord(Role role)
    {
        var persist = PersistManager.Instance;
        return persist != null ? persist.FindCharacterPersist(role.m_iId) : null;
    }

    /// <summary>The shown value of an attribute: the record's base (divided by the per-point step, truncated) plus the spent points.</summary>
    public static int PointValue(ETalentType talent, CharacterInitial? initial, CharacterPersist? saved)
    {
        // Without initial data the result is 0, even if the record holds spent points.
        if (initial == null) return 0;
        // Only the base is truncated, so each spent point raises the shown number by exactly 1. A
        // base health of 100 with 2 spent points gives (int)(100 / 15) + 2 = 6 + 2 = 8. Agility
        // counts from 1, not 0: a base of 1.09 gives (int)(0.09 / 0.035) = 2.
        return talent switch
        {
            ETalentType.Health => (int)(initial.m_fHealth / HealthStep) + (saved != null ? saved.HlSP : 0),
            ETalentType.Mana => (int)(initial.m_fMana / ManaStep) + (saved != null ? saved.MaSP : 0),
            ETalentType.Stamina => (int)initial.m_fStamina + (saved != null ? saved.SmSP : 0),
            ETalentType.Strength => (int)(initial.m_fAttack / StrengthStep) + (saved != null ? saved.SgSP : 0),
            ETalentType.Agility => (int)((initial.m_fAgility - 1f) / AgilityStep) + (saved != null ? saved.AgSP : 0),
            ETalentType.Intellect => initial.m_iIntellect + (saved != null ? saved.ItSP : 0),
            ETalentType.Glamour => initial.m_iGlamour + (saved != null ? saved.GgSP : 0),
            ETalentType.Fortune => initial.m_iFortune + (saved != null ? saved.FtSP : 0),
            _ => 0,
        };
    }

    public override void RefreshUI()
    {
        var role = m_pRole;
        if (role == null) return;
        // A dead role leaves the labels as they were and only brings up the message.
        if (role.IsDie())
        {
            GameUi.ShowPopMessage(Translation.TheCharacterIsDead);
            return;
        }
        var saved = SavedRecord(role);
        // The tint is only a hint and disables nothing; OnAddTalent makes its own check of the
        // remaining points.
        var tint = saved != null && saved.TaSP > 0 ? White : Grey;
        for (int i = 0; i < m_pAddPointButtonImageList.Count; i++)
            if (m_pAddPointButtonImageList[i] != null) m_pAddPointButtonImageList[i].color = tint;
        // The eight numbers come from the initial data and the saved counters, not from
        // m_pCurrentData, so live changes from elsewhere do not show in them.
        var initial = role.m_pInitialData;
        SetValue(m_pHealthPointText, PointValue(ETalentType.Health, initial, saved));
        SetValue(m_pManaPointText, PointValue(ETalentType.Mana, initial, saved));
        SetValue(m_pStaminaPointText, PointValue(ETalentType.Stamina, initial, saved));
        SetValue(m_pStrengthPointText, PointValue(ETalentType.Strength, initial, saved));
        SetValue(m_pAgilityPointText, PointValue(ETalentType.Agility, initial, saved));
        SetValue(m_pIntellectPointText, PointValue(ETalentType.Intellect, initial, saved));
        SetValue(m_pGlamourPointText, PointValue(ETalentType.Glamour, initial, saved));
        SetValue(m_pFortunePointText, PointValue(ETalentType.Fortune, initial, saved));
        SetText(m_pStatusText, StatusText(role, saved));
    }

    static void SetValue(Text? label, int value)
    {
        // Uses the text cache of HeroPanel, since the same small numbers come back on each
        // refresh.
        if (label != null) label.text = HeroPanel.NumberText(value);
    }

    string StatusText(Role role, CharacterPersist? saved)
    {
        var inv = CultureInfo.InvariantCulture;
        var active = role.m_pAcitveItem;
        // An active item supplies the attack figure; without one, the strength points stand in,
        // not the live m_fAttack.
        float attack = active != null ? active.Attack() : PointValue(ETalentType.Strength, role.m_pInitialData, saved);
        // A common factor for the three armour values: a head armour of 20 with a factor of 0.5 is
        // shown as "10.0".
        float armour = role.m_pTemporaryArmorClock.Value();
        m_pStatusArgs[0] = role.MaxHealth().ToString("F1", inv);
        m_pStatusArgs[1] = role.m_pCurrentData.m_fHealth.ToString("F1", inv);
        m_pStatusArgs[2] = role.MaxMana().ToString("F1", inv);
        m_pStatusArgs[3] = role.m_pCurrentData.m_fMana.ToString("F1", inv);
        m_pStatusArgs[4] = attack.ToString("F1", inv);
        m_pStatusArgs[5] = role.MaxSpeed().ToString("F1", inv);
        m_pStatusArgs[6] = (role.m_fHeadArmor * armour).ToString("F1", inv);
        m_pStatusArgs[7] = (role.m_fBodyArmor * armour).ToString("F1", inv);
        m_pStatusArgs[8] = (role.m_fLimbArmor * armour).ToString("F1", inv);
        // Without a saved record, this slot and the next show 0.
        m_pStatusArgs[9] = (saved != null ? saved.Lv : 0).ToString(inv);
        m_pStatusArgs[10] = (saved != null ? saved.Ex : 0).ToString(inv);
        string text = string.Format(inv, Translation.TalentPanelHealthAttackPowerHeadDamageChestDamageLimbDamage, m_pStatusArgs);
        var description = role.m_pInitialData != null ? role.m_pInitialData.m_sDescription : null;
        // A missing description becomes an empty last line under the skill heading.
        return text + "\n" + Translation.Skill + "\n" + (description ?? "");
    }

    /// <summary>
    /// Spends one point on the button's attribute. The counters are bytes: a counter (or live value) already at
    /// 255 takes no more, and the point stays unspent.
    /// </summary>
    public void OnAddTalent(GameObject button)
    {
        var role = m_pRole;
        if (role == null) return;
        if (role.IsDie())
        {
            GameUi.ShowPopMessage(Translation.TheCharacterIsDead);
            return;
        }
        var persist = PersistManager.Instance;
        var saved = SavedRecord(role);
        // The message appears only when a record exists and has run out; with no record the method
        // ends silently below.
        if (saved != null && saved.TaSP == 0)
        {
            GameUi.ShowPopMessage(Translation.NoTalentPointsToAssign);
            return;
        }
        if (persist == null || saved == null) return;
        // Spending comes before the deduction, so a full counter or an unknown button costs no
        // point.
        if (!Spend(TalentOf(button), role, saved)) return;
        // Cannot drop below zero, because a record with no points left has already returned above.
        saved.TaSP--;
        // Saved after both changes, so the raised counter and the reduced remainder reach the save
        // together.
        persist.SaveAll(true);
        // Redraws the numbers and turns the buttons grey once the last point is gone.
        RefreshUI();
    }

    /// <summary>
    /// Each case tests its limits before it changes anything, so false means that record and role
    /// are untouched. On true, the saved counter and the live value have both risen by one point's
    /// worth; a new attribute needs the same pairing here and a case in PointValue.
    /// </summary>
    static bool Spend(ETalentType talent, Role role, CharacterPersist saved)
    {
        var current = role.m_pCurrentData;
        switch (talent)
        {
            case ETalentType.Health:
                // One more step from 255 would wrap a byte to 0, and PointValue would then lose
                // all the spent points.
                if (saved.HlSP == byte.MaxValue) return false;
                // Health, mana and stamina raise an additional amount on the role, while the other
                // attributes change m_pCurrentData.
                saved.HlSP++; role.m_fAdditionalHealth += HealthStep; return true;
            case ETalentType.Mana:
                if (saved.MaSP == byte.MaxValue) return false;
                saved.MaSP++; role.m_fAdditionalMana += ManaStep; return true;
            case ETalentType.Stamina:
                if (saved.SmSP == byte.MaxValue) return false;
                saved.SmSP++; role.m_fAdditionalStamina += StaminaStep; return true;
            case ETalentType.Strength:
                if (saved.SgSP == byte.MaxValue) return false;
                saved.SgSP++; current.m_fAttack += StrengthStep; return true;
            case ETalentType.Agility:
                if (saved.AgSP == byte.MaxValue) return false;
                saved.AgSP++; current.m_fAgility += AgilityStep; return true;
            case ETalentType.Intellect:
                // The live value has its own limit: with a base of 250 and 5 spent points it
                // stands at 255, so a sixth point is refused although the counter is only 5.
                if (saved.ItSP == byte.MaxValue || current.m_iIntellect >= byte.MaxValue) return false;
                saved.ItSP++; current.m_iIntellect++; return true;
            case ETalentType.Glamour:
                if (saved.GgSP == byte.MaxValue || current.m_iGlamour >= byte.MaxValue) return false;
                saved.GgSP++; current.m_iGlamour++; return true;
            case ETalentType.Fortune:
                if (saved.FtSP == byte.MaxValue || current.m_iFortune >= byte.MaxValue) return false;
                saved.FtSP++; current.m_iFortune++; return true;
            // TalentOf's None ends here, so a badly named button spends nothing.
            default:
                return false;
        }
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.DisplaySurface(EPanelType.BackPackPanel);
        ui.DisplaySurface(m_eReturnPanelType);
        // The backpack panels are refreshed after the surfaces return, so they can reflect points
        // spent meanwhile.
        ui.RefreshUIBase(EPanelType.BackPackPanel);
        ui.RefreshUIBase(EPanelType.PartnerBackPackPanel);
    }

    public override void OnClose()
    {
        base.OnClose();
        var manager = GameManager.Instance;
        // Set after base.OnClose, so the cursor ends up unlocked whatever the base call did with
        // it.
        if (manager != null) manager.CursorLock = false;
    }
}
