using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat.Melee;

/// <summary>A whole swing in the world: the attack button, the clip's events, the sweep of the real blade and the blow.</summary>
[Collection("Host")]
public class MeleeSwingTests
{
    static EItemType FirstKind(Func<EItemType, ItemInitial, bool> fits)
    {
        var table = StaticInfo.Instance.m_pItemInitialData;
        return table.Keys.First(k => MeleeContent.IsMelee(table[k]) && fits(k, table[k]));
    }

    static T Draw<T>(Role role, EItemType kind) where T : MeleeWeapon
    {
        var stack = role.m_pBackPackDataList[0];
        stack.ItemType = EItemType.None;
        stack.ItemType = kind;
        stack.m_iCount = 1;
        role.m_iDesireSlotIndex = 0;
        role.SwitchItem();
        return Assert.IsAssignableFrom<T>(role.m_pAcitveItem);
    }

    /// <summary>The two face each other at the gap, the attacker swings once and the clip plays out.</summary>
    static void SwingAt(MeleeWorld w, Role attacker, Role rival, Vector3 at, float gap, float x = 0f, float z = 0f)
    {
        RoleWorld.Place(attacker, at);
        RoleWorld.Place(rival, at + new Vector3(0f, 0f, gap));
        attacker.LocalQuaternionCache = Quaternion.Identity;
        rival.LocalQuaternionCache = MathQ.Euler(0f, 180f, 0f);
        attacker.m_vLookAtPos = rival.OffsetHipPos();
        w.Roles.StepSeconds(0.3f);
        attacker.m_fMovementX = x;
        attacker.m_fMovementZ = z;
        attacker.OnTouchDownA();
        attacker.OnTouchUpA();
        w.Roles.StepSeconds(1.2f);
    }

    [Fact]
    public void A_sword_swung_at_a_rival_in_front_strikes_it()
    {
        using var w = new MeleeWorld();
        var attacker = w.Make(ETeam.TeamA, new Vector3(0, 0, 5));
        var rival = w.Make(ETeam.TeamB, new Vector3(0, 0, 4.3f));
        var sword = Draw<Sword>(attacker, FirstKind((k, i) => MeleeContent.ClassOf(k, i) == typeof(Sword)));
        Assert.Equal(StaticInfo.CharacterTeamBItemVehicleObstaclePropLayerMask, sword.m_iHitLayerMask);
        // no attack records: the owner is not pushed, the blade's own box sweeps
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

    /// <summary>
    /// The player's own sword with its attack records: the record pushes the player forward, and the rival in
    /// front, near the view as in play, stands solid, stops the push and takes the blow.
    /// </summary>
    [Fact]
    public void The_players_sword_with_its_push_strikes_the_rival_in_front()
    {
        using var w = new MeleeWorld();
        var player = w.Make(ETeam.TeamA, new Vector3(0, 0, 5), 0);
        w.Roles.Match.SetSelectedRole(player);
        var rival = w.Make(ETeam.TeamB, new Vector3(0, 0, 5.8f));
        var sword = Draw<Sword>(player, FirstKind((k, i) => MeleeContent.ClassOf(k, i) == typeof(Sword)
            && i.m_pComplexParamDict != null && i.m_pComplexParamDict.TryGetValue(EMagicType.SkillA0, out var p) && p.m_pForceParamList != null));
        Assert.NotNull(sword.m_pCastStart);
        // the game's view: two metres behind the player
        w.Roles.Camera.transform.position = new Vector3(0f, 1.5f, 3f);

        float health = rival.m_pCurrentData.m_fHealth;
        SwingAt(w, player, rival, new Vector3(0, 0, 5), 0.8f);

        Assert.Equal(0, player.m_iAttackDirectionAnimator);
        Assert.True(rival.m_pCurrentData.m_fHealth < health);
        // stopped at the rival, standing on the ground
        Assert.InRange(player.LocalPosCache.Z, 5f, 5.8f);
        Assert.InRange(player.LocalPosCache.Y, -0.1f, 0.3f);
    }

    /// <summary>Each of the eight swings cuts across a rival standing straight in front, while the blow lasts.</summary>
    [Theory]
    [InlineData(0, -1f, 0f)]
    [InlineData(1, 1f, 0f)]
    [InlineData(2, -0.7f, 0.7f)]
    [InlineData(3, 0.7f, 0.7f)]
    [InlineData(4, 0f, 1f)]
    [InlineData(5, 0f, -1f)]
    [InlineData(6, -0.7f, -0.7f)]
    [InlineData(7, 0.7f, -0.7f)]
    public void Every_swing_strikes_a_rival_in_front(int direction, float x, float z)
    {
        using var w = new MeleeWorld();
        var player = w.Make(ETeam.TeamA, new Vector3(0, 0, 5), 0);
        w.Roles.Match.SetSelectedRole(player);
        var rival = w.Make(ETeam.TeamB, new Vector3(0, 0, 5.8f));
        var weapon = Draw<ComplexMeleeWeapon>(player, FirstKind((k, i) => MeleeContent.ClassOf(k, i) == typeof(ComplexMeleeWeapon) && !MeleeContent.IsHand(k)));
        // a record for every swing, none of them pushing
        weapon.m_pComplexParamDict = MeleeWorld.Records(0, 1, 2, 3, 4, 5, 6, 7);
        w.Roles.Camera.transform.position = new Vector3(0f, 1.5f, 3f);

        float health = rival.m_pCurrentData.m_fHealth;
        SwingAt(w, player, rival, new Vector3(0, 0, 5), 0.8f, x, z);

        Assert.Equal(direction, player.m_iAttackDirectionAnimator);
        Assert.True(rival.m_pCurrentData.m_fHealth < health);
    }

    /// <summary>
    /// The game registers its content before it builds the tables: the melee weapons are still made with their
    /// own class, cast point and box when an item path is first loaded.
    /// </summary>
    [Fact]
    public void Melee_item_paths_load_their_weapon_class_with_a_cast_point()
    {
        using var w = new MeleeWorld();
        // the item paths as the game's start-up leaves them: registered while the tables were still empty, so
        // nothing but the common item registration could know a kind for a melee weapon then
        AssetContent.Register();
        var table = StaticInfo.Instance.m_pItemInitialData;
        foreach (var kind in new[] { FirstKind((k, i) => MeleeContent.ClassOf(k, i) == typeof(Sword)), FirstKind((k, i) => MeleeContent.IsHand(k)) })
        {
            var weapon = Resources.Load<MeleeWeapon>(AssetPathTool.GetItemTypePath(kind));
            Assert.NotNull(weapon);
            Assert.Equal(MeleeContent.ClassOf(kind, table[kind]), weapon!.GetType());
            Assert.NotNull(weapon.m_pCastStart);
            Assert.NotEqual(Vector3.Zero, weapon.m_vPhysicalSize);
        }
    }
}
