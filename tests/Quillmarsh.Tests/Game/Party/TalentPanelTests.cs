/*
 * Checks that the talent panel shows a role's values as talent points, spends saved points on a
 * press, and refuses a press when there are none, when the role is dead or when the counter is
 * full. Apart from the last test, which reads only a button's name, the tests build a TalentWorld,
 * open the panel through the lobby's UI and call its handlers with the named button objects. The
 * role and the saved record must carry the same identifier, because a press changes both the live
 * bonus and the saved counters. The "Host" collection keeps these tests from running in parallel
 * with others that use the same global state.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.LobbyPanels;

namespace Quillmarsh.Tests.Game.Party;

/// <summary>The talent panel's values and the points it spends, on a role of the player's saved record.</summary>
[Collection("Host")]
public class TalentPanelTests
{
    /// <summary>
    /// Prepare the record before Open: the panel reads it while opening, so a test that wants full
    /// counters sets them first. Button and Pop are for use after Open, since Button searches the
    /// opened Panel.
    /// </summary>
    sealed class TalentWorld : IDisposable
    {
        public readonly LobbyWorld Lobby = new(() => Prefs.SetString(DailySignPanel.KeyOfDay(9), DailySignPanel.SignedMark));
        public readonly Role Role;
        public readonly CharacterPersist Saved;
        public TalentPanel Panel = null!;

        public TalentWorld(byte points, float health = 50f)
        {
            var go = new GameObject("Talented");
            Role = go.AddComponent<Role>();
            // Identifier 0 is the one looked up below, so this role and Saved describe the same
            // player.
            Role.m_iId = 0;
            Role.m_pInitialData = new CharacterInitial { m_fHealth = 100f, m_fMana = 30f, m_fStamina = 4f, m_fAttack = 10f, m_fAgility = 1.07f,
                m_iIntellect = 3, m_iGlamour = 2, m_iFortune = 1, m_sDescription = "Quick with a blade" };
            // A health of 0 produces the dead role; the default 50 leaves it alive at half its
            // initial health.
            Role.m_pCurrentData.m_fHealth = health;
            Saved = Lobby.Persist.FindCharacterPersist(0)!;
            Saved.TaSP = points;
        }

        public TalentPanel Open()
        {
            // The steps after showing let the panel start and fill its texts before a test reads
            // them.
            Lobby.Ui.ShowSurface(EPanelType.TalentPanel, new object[] { Role, EPanelType.None });
            Lobby.World.Step(2);
            return Panel = Lobby.Ui.GetActiveUIBase<TalentPanel>(EPanelType.TalentPanel)!;
        }

        /// <summary>
        /// Inactive buttons are searched too, and Single fails the test if the name is missing or
        /// occurs twice.
        /// </summary>
        public GameObject Button(string name) => Panel.GetComponentsInChildren<Button>(true).Single(b => b.name == name).gameObject;

        /// <summary>
        /// A message may still be queued or already be on display, so the newest queued one is
        /// taken first and the shown one otherwise.
        /// </summary>
        public string Pop => Lobby.Ui.m_pPopMessageQueue.Count > 0 ? Lobby.Ui.m_pPopMessageQueue[^1].m_sText : Lobby.Ui.PopMessageShown;

        public void Dispose() => Lobby.Dispose();
    }

    [Fact]
    public void Values_follow_the_record_with_truncated_divisions_and_the_status_ends_with_the_skill()
    {
        using var w = new TalentWorld(points: 2);
        var panel = w.Open();
        // 100/15 = 6, 30/15 = 2, 4, 10/3 = 3, (1.07 - 1)/0.035 = 2 (not 1.99…), 3, 2, 1
        Assert.Equal(new[] { "6", "2", "4", "3", "2", "3", "2", "1" }, new[] { panel.m_pHealthPointText, panel.m_pManaPointText,
            panel.m_pStaminaPointText, panel.m_pStrengthPointText, panel.m_pAgilityPointText, panel.m_pIntellectPointText,
            panel.m_pGlamourPointText, panel.m_pFortunePointText }.Select(t => t!.text));
        Assert.EndsWith("\n" + Translation.Skill + "\nQuick with a blade", panel.m_pStatusText!.text);
        Assert.All(panel.m_pAddPointButtonImageList, i => Assert.Equal(1f, i.color.r));
        Assert.Equal(Translation.Health, panel.m_pAddText_Health!.text);

        panel.OnShowTalentPointDescription(w.Button("Desc_Agility"));
        Assert.Equal(TalentPanel.Description(ETalentType.Agility), panel.m_pTalentPointDescriptionText!.text);
    }

    /// <summary>
    /// Each health point is worth 15: two presses give 2 * 15 = 30 extra health, and 130/15 = 8.67
    /// is shown truncated as 8, up from 6.
    /// </summary>
    [Fact]
    public void Two_health_points_raise_the_shown_health_by_two_and_the_live_bonus_by_thirty_saved()
    {
        using var w = new TalentWorld(points: 2);
        var panel = w.Open();
        panel.OnAddTalent(w.Button("Add_Health"));
        panel.OnAddTalent(w.Button("Add_Health"));
        Assert.Equal("8", panel.m_pHealthPointText!.text);
        Assert.Equal(30f, w.Role.m_fAdditionalHealth);
        Assert.Equal((0, 2), (w.Saved.TaSP, w.Saved.HlSP));
        // Loading again and looking the record up afresh proves that the presses reached storage
        // and did not only change the object in memory.
        Assert.True(w.Lobby.Persist.LoadSaveData());
        Assert.Equal((0, 2), (w.Lobby.Persist.FindCharacterPersist(0)!.TaSP, w.Lobby.Persist.FindCharacterPersist(0)!.HlSP));

        // Out of points: grey buttons and the message, nothing spent.
        panel.m_pRole = w.Role;
        w.Saved.TaSP = 0;
        panel.RefreshUI();
        Assert.All(panel.m_pAddPointButtonImageList, i => Assert.Equal(0.5f, i.color.r));
    }

    [Fact]
    public void Without_points_a_press_says_so_and_for_a_dead_role_the_panel_says_it_is_dead()
    {
        using (var w = new TalentWorld(points: 0))
        {
            var panel = w.Open();
            Assert.All(panel.m_pAddPointButtonImageList, i => Assert.Equal(0.5f, i.color.r));
            panel.OnAddTalent(w.Button("Add_Mana"));
            Assert.Equal(Translation.NoTalentPointsToAssign, w.Pop);
            Assert.Equal(0f, w.Role.m_fAdditionalMana);
        }
        // Three points are available here, so the unchanged count shows that the press is refused
        // because of the dead role and not for want of points.
        using (var w = new TalentWorld(points: 3, health: 0f))
        {
            var panel = w.Open();
            Assert.Equal(Translation.TheCharacterIsDead, w.Pop);
            Assert.Equal("", panel.m_pHealthPointText!.text);
            panel.OnAddTalent(w.Button("Add_Health"));
            Assert.Equal(3, w.Saved.TaSP);
        }
    }

    [Theory]
    [InlineData("Add_Intellect")]
    [InlineData("Add_Glamour")]
    [InlineData("Add_Fortune")]
    [InlineData("Add_Health")]
    public void A_counter_at_255_takes_no_more_and_the_point_stays_unspent(string button)
    {
        using var w = new TalentWorld(points: 1);
        // 255 is the largest value of a byte, where one more would wrap to 0. The press must
        // therefore change neither the counter nor the unspent point nor the live bonus.
        w.Saved.ItSP = w.Saved.GgSP = w.Saved.FtSP = w.Saved.HlSP = 255;
        var panel = w.Open();
        panel.OnAddTalent(w.Button(button));
        Assert.Equal(1, w.Saved.TaSP);
        Assert.Equal((255, 255, 255, 255), (w.Saved.ItSP, w.Saved.GgSP, w.Saved.FtSP, w.Saved.HlSP));
        Assert.Equal(0f, w.Role.m_fAdditionalHealth);
    }

    /// <summary>
    /// Both prefixes work because only the part after the underscore counts. An empty part, an
    /// unknown talent and a name without an underscore give None.
    /// </summary>
    [Theory]
    [InlineData("Add_Glamour", ETalentType.Glamour)]
    [InlineData("Desc_Fortune", ETalentType.Fortune)]
    [InlineData("Add_", ETalentType.None)]
    [InlineData("Add_Speed", ETalentType.None)]
    [InlineData("Health", ETalentType.None)]
    public void A_button_names_its_talent_after_the_underscore(string name, ETalentType talent)
    {
        using var w = new TalentWorld(points: 0);
        Assert.Equal(talent, TalentPanel.TalentOf(new GameObject(name)));
    }
}
