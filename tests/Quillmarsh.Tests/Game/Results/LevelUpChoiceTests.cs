/*
 * Checks the level-up choice, first as the bare rule that picks the grade of an offered item, then
 * inside a running match. The match tests build a ChoiceWorld, which holds a role world, the
 * interface and one hero with its skills cleared, and its Show opens the panel that stops the game
 * clock. Some tests then tap a card and step the world, while others call the grant methods of
 * RoguelikeChooseCell directly and read the hero's skills or backpack. Time.timeScale is static,
 * so disposing a ChoiceWorld sets it back to 1.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Results;

/// <summary>The offers' grade rule on its own.</summary>
public class LevelUpOfferTests
{
    /// <summary>
    /// Each kind becomes a stack of one unit whose slot number is its place in the list. Only kind
    /// and count are set, so the grade rule is tested from the kinds alone.
    /// </summary>
    static List<StackItem> Carrying(params EItemType[] kinds) => kinds.Select((k, i) => new StackItem(i) { m_eItemType = k, m_iCount = 1 }).ToList();

    /// <summary>
    /// With nothing or only other kinds carried, the plain item is offered. Plain and gray count as
    /// the same step, since both lead to green. With blue and red carried the better one decides,
    /// which gives yellow. Yellow is the top and is offered again, and ammunition has no grades, so
    /// it stays as it is.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Bow, new EItemType[0], EItemType.Bow)]
    [InlineData(EItemType.Bow, new[] { EItemType.Apple, EItemType.Sword_Red }, EItemType.Bow)]
    [InlineData(EItemType.Bow, new[] { EItemType.Bow }, EItemType.Bow_Green)]
    [InlineData(EItemType.Bow, new[] { EItemType.Bow_Gray }, EItemType.Bow_Green)]
    [InlineData(EItemType.Bow, new[] { EItemType.Bow_Blue, EItemType.Bow_Red }, EItemType.Bow_Yellow)]
    [InlineData(EItemType.Bow, new[] { EItemType.Bow_Yellow }, EItemType.Bow_Yellow)]
    [InlineData(EItemType.Ammo556, new[] { EItemType.Ammo556 }, EItemType.Ammo556)]
    public void A_carried_item_is_offered_one_grade_above_the_best_carried(EItemType drawn, EItemType[] carried, EItemType offered)
    {
        Assert.Equal(offered, RoguelikeOffers.GradeOffer(drawn, Carrying(carried)));
    }

    [Fact]
    public void The_offers_are_54_plain_items_and_42_skills()
    {
        // The same count with and without Distinct means that no item is listed twice.
        Assert.Equal(54, RoguelikeOffers.ItemOffers.Length);
        Assert.Equal(54, RoguelikeOffers.ItemOffers.Distinct().Count());
        Assert.Equal(42, RoguelikeOffers.SkillOffers.Distinct().Count());
        // Graded kinds have an underscore in their names, as in Bow_Green, so a name without one
        // is a plain kind. The list must hold plain kinds because GradeOffer is what turns them
        // into graded ones.
        Assert.All(RoguelikeOffers.ItemOffers, k => Assert.DoesNotContain('_', EnumInfo<EItemType>.NameOf(k)));
    }
}

/// <summary>The level-up choice in a match: the paused game, the cards and what tapping one grants.</summary>
[Collection("Host")]
public class LevelUpChoiceTests
{
    static Magic Definition(EMagicType kind) => StaticInfo.Instance.m_pMagicInitialData[kind];

    /// <summary>
    /// The order matters: the skills are learned in this order, so HealCircle sits in slot 0 and
    /// StunKnife in slot 1, the first two to be replaced.
    /// </summary>
    static readonly EMagicType[] Eight =
    [
        EMagicType.HealCircle, EMagicType.StunKnife, EMagicType.FlashBack, EMagicType.Jet, EMagicType.EnergyShield,
        EMagicType.Earthshatter, EMagicType.ShieldingField, EMagicType.CeleritySpell,
    ];

    sealed class ChoiceWorld : IDisposable
    {
        public readonly RoleWorld Roles = new();
        public readonly UIManager Ui;
        public readonly Role Player;

        public ChoiceWorld()
        {
            // The layouts are registered before the interface is added and well before Show asks
            // for the panel.
            ResultPanelLayouts.Register();
            Ui = UiContent.AddSceneInterface();
            Player = Roles.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0f, 0f, 5f));
            // a clean slate: the kind's own skills are not what these tests count
            Player.InactiveImmediateThing();
            // The flag is put back by hand, so the hero enters the match without its inactive step
            // marked as done.
            Player.m_bInactiveThingDone = false;
            Roles.Match.m_pPlayer = Player;
            Roles.Step();
        }

        /// <summary>
        /// No step is run here, so a paused clock or a filled card seen right after this call is
        /// the work of ShowSurface alone.
        /// </summary>
        public RoguelikeChoosePanel Show()
        {
            Ui.ShowSurface(EPanelType.RoguelikeChoosePanel, null);
            return Ui.GetActiveUIBase<RoguelikeChoosePanel>(EPanelType.RoguelikeChoosePanel)!;
        }

        /// <summary>
        /// A test may end with the panel still open, as the drag test does. Without this reset the
        /// clock would stay at 0 for the tests that follow.
        /// </summary>
        public void Dispose()
        {
            Time.timeScale = 1f;
            Roles.Dispose();
        }
    }

    [Fact]
    public void The_game_stands_still_while_the_cards_show_and_runs_on_after_a_card_is_taken()
    {
        using var w = new ChoiceWorld();
        var panel = w.Show();
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(ResultPanelLayouts.ChooseCellCount, panel.m_pRoguelikeChooseCellList.Count);
        // A card holds an item or a skill, and none may come up empty.
        Assert.All(panel.m_pRoguelikeChooseCellList, c => Assert.True(c.m_pItemInitial != null || c.m_pMagic != null));
        panel.m_pRoguelikeChooseCellList[0].OnClick();
        // the closing plays on unscaled time while the game clock stands
        w.Roles.Step(12);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.RoguelikeChoosePanel));
    }

    [Fact]
    public void Hiding_the_panel_or_losing_it_with_its_scene_lets_the_game_run_on()
    {
        using var w = new ChoiceWorld();
        w.Show();
        // Hiding gives the clock back within the call, as no step runs before the check.
        w.Ui.HideSurface(EPanelType.RoguelikeChoosePanel);
        Assert.Equal(1f, Time.timeScale);
        var panel = w.Show();
        Assert.Equal(0f, Time.timeScale);
        // This stands for a scene that goes away with the panel open: HideSurface is not called,
        // so the panel's own removal has to restore the clock. DestroyImmediate does its work
        // within the call, so the check needs no step.
        EngineObject.DestroyImmediate(panel.gameObject);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_drag_on_the_paused_panel_still_turns_the_view()
    {
        using var w = new ChoiceWorld();
        var pad = UiBuild.Stretched(UiBuild.Canvas("Controls").transform, "Pad").gameObject.AddComponent<TouchPad>();
        pad.useRightStick = false;
        var panel = w.Show();
        // The panel lies over the controls and gets the drag itself, so it has to pass it on to
        // the pad. A drag of 50 to the right must give a positive Horizontal, without any step of
        // the stopped game.
        panel.OnDrag(new PointerEventData { delta = new Vector2(50f, 0f) });
        Assert.True(pad.Horizontal > 0f);
    }

    [Fact]
    public void About_one_card_in_five_offers_a_skill()
    {
        // The panel is hidden after each of the 200 showings so that the next one deals new cards.
        // The draw is random, so the share is tested against a band around 0.2 and not against an
        // exact number.
        using var w = new ChoiceWorld();
        int skills = 0, cards = 0;
        for (int i = 0; i < 200; i++)
        {
            var panel = w.Show();
            foreach (var cell in panel.m_pRoguelikeChooseCellList)
            {
                cards++;
                if (cell.m_pMagic != null) skills++;
            }
            w.Ui.HideSurface(EPanelType.RoguelikeChoosePanel);
        }
        Assert.InRange(skills / (float)cards, 0.15f, 0.25f);
    }

    [Fact]
    public void With_eight_skills_held_new_ones_replace_the_slots_in_turn()
    {
        using var w = new ChoiceWorld();
        var p = w.Player;
        // Eight learned skills leave the index at 8, one past the last slot, so the next grant has
        // to start over at slot 0.
        foreach (var kind in Eight) Magic.Learn(p, Definition(kind));
        Assert.Equal(8, p.m_iMagicEmptyIndex);

        RoguelikeChooseCell.GrantSkill(p, Definition(EMagicType.Barrage));
        Assert.Equal(1, p.m_iMagicEmptyIndex);
        Assert.Equal(8, p.m_pCurrentMagicDict.Count);
        // The keys are read in slot order. The new skill must therefore come first, and not at the
        // end as a plain addition would.
        Assert.Equal(EMagicType.Barrage, p.m_pCurrentMagicDict.Keys.First());
        Assert.Equal(0, p.m_pCurrentMagicDict[EMagicType.Barrage].m_iIndex);
        Assert.False(p.m_pCurrentMagicDict.ContainsKey(EMagicType.HealCircle));

        // The second grant takes slot 1 and moves the index to 2. StunKnife goes, and the six
        // skills behind it keep their order.
        RoguelikeChooseCell.GrantSkill(p, Definition(EMagicType.PushBomb));
        Assert.Equal(2, p.m_iMagicEmptyIndex);
        Assert.Equal(new[] { EMagicType.Barrage, EMagicType.PushBomb }, p.m_pCurrentMagicDict.Keys.Take(2));
        Assert.Equal(Eight.Skip(2), p.m_pCurrentMagicDict.Keys.Skip(2));
    }

    [Fact]
    public void A_skill_already_held_changes_nothing()
    {
        using var w = new ChoiceWorld();
        var p = w.Player;
        Magic.Learn(p, Definition(EMagicType.Jet));
        var before = p.m_pCurrentMagicDict.Keys.ToList();
        // The index stays at 1 after this, so a repeated skill uses up no slot.
        RoguelikeChooseCell.GrantSkill(p, Definition(EMagicType.Jet));
        Assert.Equal(before, p.m_pCurrentMagicDict.Keys);
        Assert.Equal(1, p.m_iMagicEmptyIndex);
    }

    /// <summary>
    /// Sums over all stacks of the kind, because one grant can be spread over several of them.
    /// </summary>
    static int Units(List<StackItem> list, EItemType kind) => list.Where(s => s.m_eItemType == kind).Sum(s => s.m_iCount);

    [Fact]
    public void A_weapons_ammunition_comes_in_full_stacks_and_one_of_the_rest()
    {
        using var w = new ChoiceWorld();
        var limit = StaticInfo.Instance.m_pItemInitialData[EItemType.Ammo556].m_iStackLimit;
        // The total is built from the stack limit, so it splits into two full stacks and a third
        // with the remaining 10. The ten empty slots below are more than enough for them.
        var gun = new ItemInitial { m_eItemType = EItemType.M4A1, m_eConsumeItemType = EItemType.Ammo556, m_iTotalAmmo = 2 * limit + 10 };
        var backPack = Enumerable.Range(0, 10).Select(i => new StackItem(i)).ToList();
        RoguelikeChooseCell.AddAmmoFor(backPack, gun);
        Assert.Equal(new[] { limit, limit, 10 }, backPack.Where(s => s.m_eItemType == EItemType.Ammo556).Select(s => s.m_iCount));
    }

    [Fact]
    public void Ammunition_is_granted_three_stacks_at_once()
    {
        using var w = new ChoiceWorld();
        var record = StaticInfo.Instance.m_pItemInitialData[EItemType.Ammo556];
        var backPack = w.Player.m_pBackPackDataList;
        // The hero may already carry some of this ammunition, so the test compares with the count
        // before the grant.
        int before = Units(backPack, EItemType.Ammo556);
        RoguelikeChooseCell.GrantItem(w.Player, record);
        Assert.Equal(before + 3 * record.m_iStackLimit, Units(backPack, EItemType.Ammo556));
    }

    [Fact]
    public void A_higher_grade_of_worn_armour_is_put_on_and_the_lower_one_taken_off()
    {
        using var w = new ChoiceWorld();
        var backPack = w.Player.m_pBackPackDataList;
        var cap = StackItem.AddToList(backPack, EItemType.LeatherCap, 1, 0)!;
        StackItem.ToggleEquip(cap, backPack, w.Player);
        Assert.True(cap.m_bEquip);
        RoguelikeChooseCell.GrantItem(w.Player, StaticInfo.Instance.m_pItemInitialData[EItemType.LeatherCap_Green]);
        // Single also proves that the grant added exactly one stack of the green cap.
        var green = backPack.Single(s => s.m_eItemType == EItemType.LeatherCap_Green);
        Assert.True(green.m_bEquip);
        Assert.False(cap.m_bEquip);
    }

    [Fact]
    public void With_no_room_nothing_is_added_and_the_card_still_closes_the_panel()
    {
        using var w = new ChoiceWorld();
        var backPack = w.Player.m_pBackPackDataList;
        // One stone in each empty slot leaves no free slot for a new item.
        foreach (var stack in backPack)
            if (stack.m_eItemType == EItemType.None) { stack.ItemType = EItemType.Stone; stack.m_iCount = 1; }
        var panel = w.Show();
        var cell = panel.m_pRoguelikeChooseCellList[0];
        // The dealt card is random and could be a skill, which takes no backpack room. Setting it
        // to a bow makes sure that the grant needs a slot.
        cell.SetInfo(0, EItemType.Bow, panel);
        cell.OnClick();
        w.Roles.Step(12);
        Assert.Equal(0, Units(backPack, EItemType.Bow));
        Assert.False(w.Ui.UIBaseIsActive(EPanelType.RoguelikeChoosePanel));
        Assert.Equal(1f, Time.timeScale);
    }
}
