/*
 * Checks the pictures and cooldown wedges of the skill buttons, the picture a ButtonSprite chooses
 * for a held item, and the blinking hand. Skilled replaces the player's skills and refreshes the
 * panel; Pictures and Held build a button and an item with known contents. Cooldowns and the hand
 * advance only when the role world steps. The skill table and the time scale are shared, so tests
 * that change them restore them in a finally block.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Hud;

[Collection("Host")]
public class SkillAndPictureTests
{
    /// <summary>
    /// Only kinds with a cooldown above zero are taken. Fewer than n may come back, and callers
    /// index the result directly, so the table must hold enough of them.
    /// </summary>
    static EMagicType[] Kinds(int n) => StaticInfo.Instance.m_pMagicInitialData.Where(e => e.Value.m_fCD > 0f).Select(e => e.Key).Take(n).ToArray();

    /// <summary>
    /// Skills are keyed by kind, so the same kind given twice would leave only the last, while two
    /// kinds may share a slot. The player's starting skills are cleared first, so only those passed
    /// in reach the buttons.
    /// </summary>
    static Role Skilled(HudWorld w, params (EMagicType kind, int slot, bool passive)[] skills)
    {
        var player = w.Player();
        player.m_pCurrentMagicDict.Clear();
        foreach (var (kind, slot, passive) in skills)
            player.m_pCurrentMagicDict[kind] = new Magic(kind, slot) { m_bAuraOrPassive = passive, m_fCD = Unit.Stale };
        w.Panel.RefreshMagicSprite(player);
        return player;
    }

    [Fact]
    public void A_passive_skill_keeps_its_button_hidden_with_its_picture_and_an_outside_slot_is_skipped()
    {
        using var w = new HudWorld();
        var k = Kinds(3);
        // Slots run from 0 to 7, so slot 8 has no button and must be passed over without an
        // exception. The passive skill in slot 2 still gets its picture, but its button stays
        // hidden.
        Skilled(w, (k[0], 0, false), (k[1], 2, true), (k[2], 8, false));
        Assert.True(w.Panel.m_pButtonAA!.gameObject.activeSelf);
        Assert.False(w.Panel.m_pButtonAC!.gameObject.activeSelf);
        Assert.NotNull(w.Panel.m_pButtonAC.m_pImage!.sprite);
        Assert.Equal(new[] { true, false, false, false, false, false, false, false }, w.Panel.m_pActiveButtonSkill);
    }

    [Fact]
    public void Of_two_skills_on_one_slot_the_later_decides_and_no_skills_show_no_buttons()
    {
        using var w = new HudWorld();
        var k = Kinds(2);
        var player = Skilled(w, (k[0], 1, false), (k[1], 1, true));
        Assert.False(w.Panel.m_pButtonAB!.gameObject.activeSelf);
        // This picture should belong to the second skill. Placing that skill alone in slot 3 below
        // gives a known copy to compare with.
        var later = w.Panel.m_pButtonAB.m_pImage!.sprite;
        player.m_pCurrentMagicDict.Clear();
        player.m_pCurrentMagicDict[k[1]] = new Magic(k[1], 3);
        w.Panel.RefreshMagicSprite(player);
        Assert.Same(later, w.Panel.m_pButtonAD!.m_pImage!.sprite);
        player.m_pCurrentMagicDict.Clear();
        w.Panel.RefreshMagicSprite(player);
        Assert.All(w.Panel.m_pActiveButtonSkill, Assert.False);
    }

    [Fact]
    public void A_cooldown_starts_full_runs_down_and_hides_when_over()
    {
        using var w = new HudWorld();
        var k = Kinds(1)[0];
        var player = Skilled(w, (k, 4, false));
        float length = StaticInfo.Instance.m_pMagicInitialData[k].m_fCD;
        w.Roles.Step();
        // On the player's skill m_fCD is the game time at which the cooldown ends, while in the
        // table the field of the same name is its length.
        player.m_pCurrentMagicDict[k].m_fCD = GameManager.m_fTime + length;
        w.Roles.Step();
        var wedge = w.Panel.m_pMagicAECDImage!;
        Assert.True(wedge.gameObject.activeSelf);
        // One step has run since the start, so the wedge may already be slightly below full.
        Assert.InRange(wedge.fillAmount, 0.9f, 1f);
        w.Roles.StepSeconds(length + 0.2f);
        Assert.False(wedge.gameObject.activeSelf);
        // a skill record without a cooldown length shows no wedge rather than an endless one
        StaticInfo.Instance.m_pMagicInitialData[k].m_fCD = 0f;
        // The table entry is shared by later tests, so its length is put back even if the check
        // fails.
        try
        {
            player.m_pCurrentMagicDict[k].m_fCD = GameManager.m_fTime + 5f;
            w.Roles.Step();
            Assert.False(wedge.gameObject.activeSelf);
        }
        finally { StaticInfo.Instance.m_pMagicInitialData[k].m_fCD = length; }
    }

    [Fact]
    public void Silence_covers_the_first_six_icons_until_the_next_refresh()
    {
        using var w = new HudWorld();
        var k = Kinds(8);
        var player = Skilled(w, k.Select((kind, i) => (kind, i, false)).ToArray());
        var before = Enumerable.Range(0, 8).Select(i => w.Panel.SkillButton(i)!.m_pImage!.sprite).ToArray();
        Assert.Equal(InGamePanel.SilencedSlotCount, w.Panel.m_pMagicImageList.Count);
        w.Panel.ShowSilenceSprites();
        // Indices 0 to 5 share the silence picture, while 6 and 7 keep their own.
        for (int i = 0; i < 8; i++)
            Assert.Same(i < 6 ? w.Panel.m_pSilenceSprite : before[i], w.Panel.SkillButton(i)!.m_pImage!.sprite);
        w.Panel.RefreshMagicSprite(player);
        for (int i = 0; i < 8; i++) Assert.Same(before[i], w.Panel.SkillButton(i)!.m_pImage!.sprite);
    }

    /// <summary>
    /// The three lists belong together by index, and index 0 is the default picture. They are
    /// filled while the object is inactive, so they are complete before the button is switched on;
    /// the list of names may be left empty.
    /// </summary>
    static ButtonSprite Pictures(HudWorld w, Sprite?[] sprites, ERootItemType[] roots, string[] names)
    {
        var go = new GameObject("Picture", typeof(RectTransform));
        go.SetActive(false);
        go.AddComponent<Image>();
        var b = go.AddComponent<ButtonSprite>();
        b.m_pSpriteList.AddRange(sprites);
        b.m_pRootItemTypeList.AddRange(roots);
        b.m_pAssetItemTypeList.AddRange(names);
        go.SetActive(true);
        return b;
    }

    static Item Held(ERootItemType root, EItemType asset)
    {
        var item = new GameObject("Held").AddComponent<Item>();
        item.m_iRootItemType = 1 << (int)root;
        item.m_pInitialData = new ItemInitial { m_eAssetItemType = asset };
        return item;
    }

    [Fact]
    public void A_held_item_picks_its_picture_by_asset_name_first_then_root_kind_then_the_default()
    {
        using var w = new HudWorld();
        Sprite gun = Sprite.Flat("gun"), blade = Sprite.Flat("blade"), bow = Sprite.Flat("bow");
        // Gun and bow share the Primary root on purpose. A search by root alone would stop at the
        // gun, so getting the bow shows that the asset name is tried first.
        var b = Pictures(w, new Sprite?[] { gun, blade, bow }, new[] { ERootItemType.Primary, ERootItemType.Melee, ERootItemType.Primary },
            new[] { "", "", nameof(EItemType.Bow) });
        Assert.Contains(b, w.Match.m_pButtonSpriteList);
        b.SpriteReplace(Held(ERootItemType.Melee, EItemType.None));
        Assert.Same(blade, b.m_pImage!.sprite);
        b.SpriteReplace(Held(ERootItemType.Primary, EItemType.Bow));
        Assert.Same(bow, b.m_pImage.sprite);
        // Neither the name nor the root fits Medicine, so the picture at index 0 is used, the same
        // as for an empty hand.
        b.SpriteReplace(Held(ERootItemType.Medicine, EItemType.None));
        Assert.Same(gun, b.m_pImage.sprite);
        b.SpriteReplace(null);
        Assert.Same(gun, b.m_pImage.sprite);
    }

    [Fact]
    public void A_missing_default_picture_hides_the_image_until_a_matching_item_is_held()
    {
        using var w = new HudWorld();
        Sprite blade = Sprite.Flat("blade");
        var b = Pictures(w, new Sprite?[] { null, blade }, new[] { ERootItemType.None, ERootItemType.Melee }, Array.Empty<string>());
        b.SpriteReplace(null);
        // With no sprite to show, the image is switched off; the matching blade below has to
        // switch it on again.
        Assert.False(b.m_pImage!.enabled);
        b.SpriteReplace(Held(ERootItemType.Melee, EItemType.None));
        Assert.True(b.m_pImage.enabled);
        Assert.Same(blade, b.m_pImage.sprite);
    }

    [Fact]
    public void The_use_button_follows_the_players_held_item()
    {
        using var w = new HudWorld();
        var player = w.Player();
        var use = w.Panel.m_pButtonA!.GetComponentInChildren<ButtonSprite>(true)!;
        use.SpriteReplace(Held(ERootItemType.Melee, EItemType.None));
        // Sprites are compared by reference, so this also relies on HudSprites.Get returning the
        // same object for the same key.
        Assert.Same(HudSprites.Get(HudSprites.Blade), use.m_pImage!.sprite);
        use.SpriteReplace(null);
        Assert.Same(HudSprites.Get(HudSprites.Hand), use.m_pImage.sprite);
        Assert.NotNull(player);
    }

    [Fact]
    public void The_hand_blinks_on_real_time_while_the_game_is_paused_and_hides_with_its_target()
    {
        using var w = new HudWorld();
        // The hand starts hidden, so the search has to include inactive objects. If it is not
        // under the panel, the shared instance is used.
        var hand = w.Panel.GetComponentInChildren<HandClickImage>(true);
        if (hand == null) hand = HandClickImage.Instance!;
        Assert.False(hand.gameObject.activeSelf);
        var target = UiBuild.Rect(w.Panel.transform, "Target", new Vector2(100f, 50f), new Vector2(40f, 40f));
        hand.SetTarge(target);
        Assert.True(hand.gameObject.activeSelf);
        float scale = Time.timeScale;
        // Scaled time now stands still, so a blink driven by game time would keep one alpha for
        // the whole loop.
        Time.timeScale = 0f;
        try
        {
            var seen = new List<float>();
            for (int i = 0; i < 120; i++) { w.Roles.Step(); seen.Add(hand.m_pImage!.color.a); }
            // Over 120 steps the alpha must rise to 1 near the middle and be almost gone at the
            // end, which is one full blink.
            float peak = seen.Max();
            int top = seen.IndexOf(peak);
            Assert.Equal(1f, peak);
            Assert.InRange(top, 45, 75);
            Assert.True(seen[^1] < 0.15f);
        }
        finally { Time.timeScale = scale; }
        // The hand is not told that its target has gone; it has to notice within the next two
        // steps.
        target.gameObject.SetActive(false);
        w.Roles.Step(2);
        Assert.False(hand.gameObject.activeSelf);
    }
}
