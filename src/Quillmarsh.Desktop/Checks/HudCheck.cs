/*
 * Sets up a scene for looking at the in-game panel and then drives it without any input. Build
 * lays out the scene and adds HudCheckDriver, whose Update waits for the match to reach its Start
 * state, creates the player once and has Equip fill the backpack, the skills and the list of items
 * to show. From then on each frame moves the camera and restarts cooldowns, while a turn counter
 * that advances every two seconds picks the button picture, the crosshair, the reload and the
 * prompt.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The in-game panel around a player carrying a gun (12 loaded, 90 spare over three stacks), a bow, a worn
/// helmet and a stack of three, with eight skills whose cooldowns restart in turn. Every two seconds the held
/// item changes (the use button's picture follows), the crosshair switches between hip and aim, and the gun reloads.
/// </summary>
public static class HudCheck
{
    public static void Build()
    {
        CheckMatchScene.Begin(160f);
        // The block is 1 high and centred at -0.5, so its top lies at height 0, where the player
        // is created.
        RoleCheck.Block("Ground", LayerMask.NameToLayer("Ground"), new Vector3(0, -0.5f, 20f), new Vector3(60, 1, 80), Quaternion.Identity, new Color(0.38f, 0.5f, 0.32f));
        RoleCheck.Block("Crate", LayerMask.NameToLayer("Ground"), new Vector3(3f, 0.6f, 8f), new Vector3(1.2f, 1.2f, 1.2f), Quaternion.Identity, new Color(0.7f, 0.5f, 0.3f));
        UiContent.AddSceneInterface();
        InGamePanelContent.Build();
        new GameObject("Hud check").AddComponent<HudCheckDriver>();
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

public sealed class HudCheckDriver : Behaviour
{
    Role? m_player;
    Item? m_gun;
    /// <summary>
    /// Filled once by Equip in the order gun, blade, bow, medicine; Update indexes it by turn
    /// modulo its length, so it must not be empty by then.
    /// </summary>
    readonly List<Item> m_held = new();
    float m_next = 1f;
    int m_turn;

    public override void Update()
    {
        var match = Match.Instance;
        var panel = InGamePanel.Instance;
        if (match == null || panel == null) return;
        if (m_player == null)
        {
            // Creation waits for this state and then returns, so the timed part below first runs
            // on a later frame, with the equipment in place.
            if (match.m_eMatchState != EMatchState.Start) return;
            m_player = (Role)match.CreateCharacter(0, CharacterContent.HeroKind, ETeam.TeamA, Vector3.Zero, Quaternion.Identity, false, false, null, null, false, false, false)!;
            Equip(m_player, panel);
            return;
        }
        Follow(m_player);
        float now = GameManager.m_fTime;
        // one skill's cooldown restarts every half second, so the wedges sweep in turn
        int i = 0;
        foreach (var entry in m_player.m_pCurrentMagicDict)
        {
            var magic = entry.Value;
            // The half-second window modulo 8 picks the entry: at 10.6 s, 21 % 8 = 5, the sixth.
            // The learned skill's m_fCD is the time its cooldown ends, so one still running is
            // left alone. The definition's m_fCD is a length, kept between 1.5 and 4 s: 0.5 gives
            // 1.5, and 10 gives 4, one full round of eight windows.
            if (magic.m_fCD < now && (int)(now * 2f) % 8 == i && StaticInfo.Instance.m_pMagicInitialData.TryGetValue(entry.Key, out var d))
                magic.m_fCD = now + Math.Max(1.5f, Math.Min(d.m_fCD, 4f));
            i++;
        }
        if (now < m_next) return;
        m_next = now + 2f;
        // Counted up before use, so the first turn is 1: the blade's picture and the aim
        // crosshair. Reloads fall on turns 3, 7, 11 and the prompt on 3, 6, 9.
        m_turn++;
        var held = m_held[m_turn % m_held.Count];
        var sprites = match.m_pButtonSpriteList;
        for (int s = 0; s < sprites.Count; s++) if (sprites[s] != null) sprites[s].SpriteReplace(held);
        bool aim = m_turn % 2 == 1;
        panel.ActiveAimCrosshair = aim;
        panel.ActiveNormalCrosshair = !aim;
        // a reload now and then; it fills the magazine from the spare rounds as in play
        if (m_gun != null && m_turn % 4 == 3) m_gun.m_pCurrentData.m_fReloadTime = m_player.MaxReloadTime();
        // Just the button pictures walk through m_held; the active item stays the gun, the one
        // being reloaded.
        m_player.m_pAcitveItem = m_gun;
        if (m_turn % 3 == 0) panel.PromptK("Open the crate", EGradeColor.Yellow);
        else panel.ActiveButtonK = false;
    }

    static void Follow(Role player)
    {
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        var p = player.LocalPosCache;
        // Both offsets run along the world axes, so the camera follows the player's position but
        // does not turn with it.
        cam.position = p + new Vector3(0f, 3.2f, -7f);
        cam.LookAt(p + new Vector3(0f, 1f, 8f));
    }

    void Equip(Role player, InGamePanel panel)
    {
        var table = StaticInfo.Instance.m_pItemInitialData;
        // First throws when nothing matches, so the item table must hold each kind asked for
        // below; among several matches the table's enumeration order decides.
        ItemInitial Find(Func<ItemInitial, bool> match) => table.Values.First(match);
        bool Root(ItemInitial i, ERootItemType r) => CommonTool.HasRootItemType(i.m_iRootItemType, r);
        // The ammunition needs a table entry of its own, because the spare stacks below look it up
        // by key.
        var gun = Find(i => Root(i, ERootItemType.Primary) && i.m_eConsumeItemType != EItemType.None && i.m_eConsumeItemType != EItemType.AmmoArrow
            && table.ContainsKey(i.m_eConsumeItemType) && i.m_eEquipType == EEquipType.None);
        var bow = Find(i => i.m_eConsumeItemType == EItemType.AmmoArrow && i.m_eEquipType == EEquipType.None);
        var helmet = Find(i => i.m_eEquipType == EEquipType.Head);
        var plain = Find(i => i.m_eEquipType == EEquipType.None && i.m_eConsumeItemType == EItemType.None && i.m_iRootItemType == 0);
        var blade = Find(i => Root(i, ERootItemType.Melee) && i.m_eEquipType == EEquipType.None);

        if (player.m_pAcitveItem != null) player.SwitchItem();
        player.UnLoadAllItem();
        player.m_pBackPackDataList = Enumerable.Range(0, 12).Select(k => new StackItem(k)).ToList();
        // Taken after the list is replaced, so Put writes into the twelve new cells.
        var pack = player.m_pBackPackDataList;
        void Put(int slot, ItemInitial kind, int count, bool worn = false) { pack[slot].ItemType = kind.m_eItemType; pack[slot].m_iCount = count; pack[slot].m_bEquip = worn; }
        Put(0, gun, 1);
        Put(1, bow, 1);
        Put(2, blade, 1);
        Put(3, helmet, 1, true);
        Put(4, plain, 3);
        Put(5, table[gun.m_eConsumeItemType], 30);
        Put(6, table[gun.m_eConsumeItemType], 30);
        Put(9, table[gun.m_eConsumeItemType], 30);
        m_gun = Held("Gun", gun);
        m_gun.m_pCurrentData.m_iMagAmmo = 12;
        // Put sets a cell's type, count and worn flag but no body; the gun's cell also gets the
        // Item whose magazine was just set.
        pack[0].m_pItem = m_gun;
        m_held.Add(m_gun);
        m_held.Add(Held("Blade", blade));
        m_held.Add(Held("Bow", bow));
        m_held.Add(Held("Medicine", Find(i => Root(i, ERootItemType.Medicine))));
        int added = 0;
        foreach (var definition in StaticInfo.Instance.m_pMagicInitialData.Values)
        {
            // A skill without a cooldown would give the wedges nothing to sweep, and passive ones
            // are passed over too.
            if (definition.m_fCD <= 0f || definition.m_bAuraOrPassive) continue;
            Magic.Learn(player, definition);
            if (++added == InGamePanel.SkillButtonCount) break;
        }
        player.m_pAcitveItem = m_gun;
        // Comes last, when the backpack, the skills and the active item are all set.
        panel.RefreshInfo();
    }

    static Item Held(string name, ItemInitial kind)
    {
        var item = new GameObject(name).AddComponent<Item>();
        item.m_iRootItemType = kind.m_iRootItemType;
        item.m_pInitialData = kind;
        return item;
    }
}
