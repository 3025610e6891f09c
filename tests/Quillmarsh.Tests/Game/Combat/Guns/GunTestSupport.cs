using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Combat.Projectiles;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat.Guns;

/// <summary>The shot world with the game's guns: roles armed from their backpacks, the player among them when asked.</summary>
public sealed class GunWorld : IDisposable
{
    public readonly ShotWorld S;
    int m_iNextId = -100;

    public GunWorld()
    {
        S = new ShotWorld();
        GunContent.Register();
        // the match made and warmed its item pools before the guns arrived
        AssetCache.ReleaseAll();
        foreach (var pool in Match.m_pItemTypePoolDict.Values) pool.m_pStack.Clear();
    }

    public RoleWorld W => S.W;
    public Match Match => S.Match;

    public Role Role(Vector3 at, bool player = false, ETeam team = ETeam.TeamA)
    {
        var role = S.W.Create(CharacterContent.HeroKind, player ? StaticInfo.PlayerId : m_iNextId--, team, at);
        RoleWorld.Place(role, at);
        if (player) Match.SetSelectedRole(role);
        S.W.Step();
        return role;
    }

    /// <summary>The kind in slot 0, drawn; the given stacks of rounds in the last slots (the last one last).</summary>
    public static T Arm<T>(Role role, EItemType kind, params (EItemType kind, int count)[] rounds) where T : Item
    {
        if (role.m_pAcitveItem != null) role.SwitchItem();
        role.UnLoadAllItem();
        var pack = Enumerable.Range(0, 12).Select(i => new StackItem(i)).ToList();
        pack[0] = new StackItem(0, kind, 1, 0);
        for (int i = 0; i < rounds.Length; i++)
        {
            int slot = pack.Count - rounds.Length + i;
            pack[slot] = new StackItem(slot, rounds[i].kind, rounds[i].count, 0);
        }
        role.m_pBackPackDataList = pack;
        role.m_iDesireSlotIndex = 0;
        role.SwitchItem();
        return (T)role.m_pAcitveItem!;
    }

    /// <summary>A record of its own for a gun, so a case can change it without touching the shared table.</summary>
    public static ItemInitial Record(EItemType kind, int bullets = 1, float scatter = 0f, int magazine = 30, EItemType rounds = EItemType.Ammo762)
    {
        var shared = StaticInfo.Instance.m_pItemInitialData[kind];
        var row = new ItemInitial
        {
            m_eItemType = kind,
            m_sName = shared.m_sName,
            m_fAttack = shared.m_fAttack,
            m_iMagAmmo = magazine,
            m_fBoltFlySpeed = shared.m_fBoltFlySpeed,
            m_fReloadTime = shared.m_fReloadTime,
            m_iBulletCount = (ushort)bullets,
            m_eConsumeItemType = rounds,
            m_iRootItemType = shared.m_iRootItemType,
        };
        row.BulletScatter = scatter;
        row.RecoilY = shared.RecoilY;
        row.RecoilZ = shared.RecoilZ;
        return row;
    }

    public void Dispose() => S.Dispose();
}
