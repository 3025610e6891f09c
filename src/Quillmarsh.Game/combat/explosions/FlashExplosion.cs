/*
 * Blinds characters around a burst through timed buffs from the match's pool. OnNewObject looks up
 * the skill whose attack value is the base time, and without it CastDamage returns at once.
 * CastDamage reads the burst's own position, so the object must be placed before the call; it then
 * narrows the candidates by range, by line of sight and by who is already blind, and BlindSeconds
 * sets each time.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A flash-bang's burst: it blinds the thrower and the thrower's rivals within reach who have no ground
/// between their head and the flash, longer for those who looked at it, and far longer on team B. No damage.
/// </summary>
public class FlashExplosion : PoolUnitBase
{
    public const float Range = 15f, LookAwayAngle = 90f, LookAwayScale = 0.4f, RivalScale = 1.75f, TeamBScale = 10f;

    public AudioSource? m_pAudioSource;
    public Magic? m_pFlashbangMagic;

    readonly List<Character> m_pCandidateList = new();
    readonly List<Character> m_pRangeList = new();

    public override void OnNewObject()
    {
        base.OnNewObject();
        if (!StaticInfo.Instance.m_pMagicInitialData.TryGetValue(EMagicType.SkillFlashbang, out m_pFlashbangMagic))
            Log.Error("No flash-bang skill definition; flash explosions blind nobody");
    }

    public void CastDamage(Character? owner)
    {
        var match = Match.Instance;
        var magic = m_pFlashbangMagic;
        if (owner == null || match == null || magic == null) return;
        var candidates = m_pCandidateList;
        candidates.Clear();
        // Copied into a list of its own, so adding the owner below leaves the match's list
        // unchanged.
        candidates.AddRange(match.RefreshUsableCharacterList(owner.m_eTeam, false, true));
        candidates.Add(owner);
        var flash = LocalPosCache;
        var kept = match.GetRangeUnit(flash, candidates, Range, m_pRangeList);
        for (int i = 0; i < kept.Count; i++)
        {
            var c = kept[i];
            if (c == null) continue;
            var head = c.OffsetHeadPos();
            if (Physics.Linecast(head, flash, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore)) continue;
            // 0 degrees means looking straight at the flash.
            float angle = Mathf.Angle(c.m_vLookAtPos - head, flash - head);
            if (m_pAudioSource != null) m_pAudioSource.Play();
            // A character already blind keeps its running buff; a second burst neither extends nor
            // restarts it.
            if (c.m_pPlayingBuffHashSet.Contains(EBuffType.Blindness)) continue;
            float t = BlindSeconds(magic.m_fAttack, angle, c == owner, c.m_eTeam);
            var buff = match.m_pBlindnessBuffPool.Take(t);
            if (buff != null) buff.CastDamage(c);
        }
        kept.Clear();
        candidates.Clear();
    }

    /// <summary>
    /// The factors multiply: with an attack of 2, a rival on team B at 120 degrees gets 2 * 0.4 *
    /// 1.75 * 10 = 14, while an owner on another team facing the flash gets 2.
    /// </summary>
    public static float BlindSeconds(float attack, float angle, bool isOwner, ETeam team)
    {
        float t = attack;
        if (angle >= LookAwayAngle) t *= LookAwayScale;
        if (!isOwner) t *= RivalScale;
        if (team == ETeam.TeamB) t *= TeamBScale;
        return t;
    }
}
