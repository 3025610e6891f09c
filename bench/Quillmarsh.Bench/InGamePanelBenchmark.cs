/*
 * Times the in-game panel against one hand-built player whose state is arranged to stay busy.
 * Setup builds the panel, takes a player from the hero pool, gives it a gun, ammunition and
 * cooling skills by writing the fields directly, then refreshes the panel once. Step advances the
 * frame before updating the panel, while Refresh repeats only the general refresh on that same
 * state.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// The in-game panel with a player holding a reloading gun and eight skills cooling down: its per-frame step
/// (movement, reload ticker, cooldown wedges) and the general refresh with nothing changed.
/// </summary>
[MemoryDiagnoser]
public class InGamePanelBenchmark : CharacterBenchBase
{
    InGamePanel m_panel = null!;
    Role m_player = null!;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        m_panel = InGamePanelContent.Build();
        var table = StaticInfo.Instance.m_pItemInitialData;
        // The gun's ammunition must have its own row in the table, because its type also fills
        // backpack cells below. First throws if no row qualifies, so Setup fails rather than
        // measuring an empty slot.
        var gunKind = table.Values.First(i => CommonTool.HasRootItemType(i.m_iRootItemType, ERootItemType.Primary) && i.m_eConsumeItemType != EItemType.None && i.m_eConsumeItemType != EItemType.AmmoArrow
            && table.ContainsKey(i.m_eConsumeItemType) && i.m_eEquipType == EEquipType.None);
        var player = (Role)m_pools[CharacterContent.HeroKind].TakeInactive(float.MaxValue)!;
        player.Init(0, CharacterContent.HeroKind, ETeam.TeamA, Vector3.Zero, Quaternion.Identity, false, false, null, null, false, false, false);
        m_player = player;
        m_host.Step(2);

        if (player.m_pAcitveItem != null) player.SwitchItem();
        player.UnLoadAllItem();
        player.m_pBackPackDataList = Enumerable.Range(0, 12).Select(i => new StackItem(i)).ToList();
        var pack = player.m_pBackPackDataList;
        pack[0].ItemType = gunKind.m_eItemType;
        pack[0].m_iCount = 1;
        var gun = new GameObject("Gun").AddComponent<Item>();
        gun.m_iRootItemType = gunKind.m_iRootItemType;
        gun.m_pInitialData = gunKind;
        gun.m_pCurrentData.m_iMagAmmo = 12;
        // The huge reload time keeps the reload from finishing while the benchmark runs.
        gun.m_pCurrentData.m_fReloadTime = 1e6f;
        pack[0].m_pItem = gun;
        player.m_pAcitveItem = gun;
        // Cells 1 to 3 get 30 rounds each, 90 in reserve; cells 4 to 11 stay as created.
        for (int i = 1; i < 4; i++) { pack[i].ItemType = gunKind.m_eConsumeItemType; pack[i].m_iCount = 30; }

        player.m_pCurrentMagicDict.Clear();
        int slot = 0;
        foreach (var entry in StaticInfo.Instance.m_pMagicInitialData)
        {
            // Kinds without a cooldown are skipped and use up no slot number. With eight buttons,
            // slots 0 to 7 are filled and the loop stops after the eighth.
            if (entry.Value.m_fCD <= 0f) continue;
            player.m_pCurrentMagicDict[entry.Key] = new Magic(entry.Key, slot) { m_fCD = 1e6f };
            if (++slot == InGamePanel.SkillButtonCount) break;
        }
        m_panel.RefreshInfo();
        m_host.Step(2);
    }

    public string Describe() => $"panel open {m_panel.m_bInit}, player {Match.Instance!.m_pPlayer == m_player}, slot Z {m_player.m_pBackPackDataList[0].m_eItemType} \"{m_panel.m_pButtonSlotZ!.m_pText!.text}\" shown {m_panel.m_pButtonSlotZ.gameObject.activeSelf}, {m_player.m_pCurrentMagicDict.Count} skills";

    [Benchmark]
    public void Step()
    {
        NextFrame();
        m_panel.Update();
    }

    [Benchmark]
    public void Refresh() => m_panel.RefreshInfo();

    [GlobalCleanup]
    public void Cleanup() => TearDown();
}
