namespace Quillmarsh.Game;

/// <summary>What the characters read of the match: the player and its team, the frame rate, hyper time and the effect pools.</summary>
public partial class Match
{
    public const string BloodPath = "Impact/Blood", HeadBloodPath = "Impact/HeadBlood";

    public ETeam m_ePlayerTeam = ETeam.TeamA;
    /// <summary>The local player's role, or none.</summary>
    public Role? m_pPlayer;
    /// <summary>The measured frame rate; the match's frame step keeps it.</summary>
    public float m_fFPS = 60f;
    /// <summary>Game time until which movement runs hyper and every zombie may run.</summary>
    public float m_fHyperTime;

    public readonly UnitPool<HealBuff> m_pHealBuffPool = new(SharedProjectilePath("HealBuff"));
    public readonly UnitPool<StunStar> m_pStunStarPool = new(SharedProjectilePath("StunStar"));
    public readonly UnitPool<StrikeAura> m_pStrikeAuraPool = new(SharedProjectilePath("StrikeAura"));
    public readonly UnitPool<LevelUp> m_pLevelUpPool = new(SharedProjectilePath("LevelUp"));
    public readonly UnitPool<Blood> m_pBloodPool = new(BloodPath);
    public readonly UnitPool<HeadBlood> m_pHeadBloodPool = new(HeadBloodPath);

    // The membership sets decide the folder; they are filled the same way every time, so filling them here is safe.
    static string SharedProjectilePath(string name)
    {
        if (AssetPathTool.m_pProjectileTypeCommonHashSet.Count == 0) AssetPathTool.CalculationCommonHashSet();
        return AssetPathTool.GetProjectilePath(name);
    }

    /// <summary>Set by the in-game panel while it drives the player: detaches its controls.</summary>
    public static Action? RemoveSelectedRoleHandler;

    /// <summary>The in-game panel's controls no longer drive the player's dead character.</summary>
    public void RemoveSelectedRole()
    {
        var handler = RemoveSelectedRoleHandler;
        if (handler != null) handler();
    }
}
