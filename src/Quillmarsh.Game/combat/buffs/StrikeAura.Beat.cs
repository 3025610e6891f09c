using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The aura's beat: every teammate near its owner, and the owner, carries a strike aura buff.</summary>
public partial class StrikeAura
{
    public const float Range = 10f, BuffSeconds = 1f;

    readonly List<Character> m_pNearList = new();

    // after the frame's moves, so the aura sees where everyone stands
    public override void LateUpdate()
    {
        if (!m_bActiveGo) return;
        var owner = m_pOwner;
        var magic = m_pMagic;
        if (owner == null || magic == null) return;
        if (owner.IsDie())
        {
            Collect();
            return;
        }
        var match = Match.Instance;
        if (match == null) return;
        var near = match.GetRangeUnit(owner, match.RefreshUsableCharacterList(owner.m_eTeam, true, true), Range, m_pNearList);
        for (int i = 0; i < near.Count; i++) Give(match, near[i], owner, magic);
        near.Clear();
        Give(match, owner, owner, magic);
    }

    static void Give(Match match, Character mate, Character owner, Magic magic)
    {
        if (mate == null || mate.m_pPlayingBuffHashSet.Contains(EBuffType.StrikeAuraBuff)) return;
        var buff = match.m_pStrikeAuraBuffPool.Take(BuffSeconds);
        if (buff != null) buff.CastDamage(mate, magic, owner);
    }
}
