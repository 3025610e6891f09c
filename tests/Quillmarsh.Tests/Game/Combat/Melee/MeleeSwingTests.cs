using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat.Melee;

/// <summary>A whole swing in the world: the attack button, the clip's events, the sweep of the real blade and the blow.</summary>
[Collection("Host")]
public class MeleeSwingTests
{
    [Fact]
    public void A_sword_swung_at_a_rival_in_front_strikes_it()
    {
        using var w = new MeleeWorld();
        var attacker = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var rival = w.Make(ETeam.TeamB, new Vector3(0, 0, 4.3f));
        var stack = attacker.m_pBackPackDataList[0];
        var table = StaticInfo.Instance.m_pItemInitialData;
        stack.ItemType = EItemType.None;
        stack.ItemType = table.Keys.First(k => MeleeContent.IsMelee(table[k]) && MeleeContent.ClassOf(k, table[k]) == typeof(Sword));
        stack.m_iCount = 1;
        attacker.m_iDesireSlotIndex = 0;
        attacker.SwitchItem();
        var sword = Assert.IsType<Sword>(attacker.m_pAcitveItem);
        Assert.Equal(StaticInfo.CharacterTeamBItemVehicleObstaclePropLayerMask, sword.m_iHitLayerMask);
        // no attack records: the owner is not pushed through its rival, the blade's own box sweeps
        sword.m_pComplexParamDict = null;

        float health = rival.m_pCurrentData.m_fHealth;
        for (int swings = 0; swings < 4 && rival.m_pCurrentData.m_fHealth >= health; swings++)
        {
            RoleWorld.Place(attacker, new Vector3(0, 0, 5));
            RoleWorld.Place(rival, new Vector3(0, 0, 4.3f));
            attacker.m_vLookAtPos = rival.OffsetHipPos();
            w.Roles.StepSeconds(0.3f);
            attacker.OnTouchDownA();
            attacker.OnTouchUpA();
            w.Roles.StepSeconds(1.2f);
        }
        Assert.True(rival.m_pCurrentData.m_fHealth < health);
    }
}
