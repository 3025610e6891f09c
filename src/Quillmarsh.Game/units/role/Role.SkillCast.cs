/*
 * Turns a cast into its effect: CastSkill picks a branch by the kind in the initial magic and
 * starts what that kind calls for. Units are taken from the match by name, checked for the
 * expected type and then handed this role through Shot or CastDamage; when the check fails, the
 * cast passes without that unit. Kinds that need a target or a spot on the ground have helpers of
 * their own, which use raycasts or the character lists the match refreshes. Aim comes from
 * m_vLookAtPos and the cached position and facing, so these must be current when the cast happens.
 * The time bomb differs, since it only schedules a clock and FireTimeBomb shoots later.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The moment a spell leaves the hand: the skill's units, shots and buffs by skill kind.</summary>
public partial class Role
{
    public const float PoisonedDaggerRaise = 0.2f, ThunderBoltHeight = 4f;
    /// <summary>
    /// The two must change together: the first is the square of the second (10 × 10 = 100) and is
    /// compared with a squared distance, while the second is the number shown to the player.
    /// </summary>
    public const float TrackHealSqrRange = 100f, TrackHealRange = 10f;
    /// <summary>
    /// DisarmSqrRange is compared with a squared distance, so the reach it sets is 1.5.
    /// </summary>
    public const float DisarmSqrRange = 2.25f, DisarmMessageRange = 2f, DisarmThrowForce = 300f;
    public const float ElectronicGuardRange = 8f;
    /// <summary>The daggers' turns about up, in the order they leave.</summary>
    public static readonly float[] PoisonedDaggerTurns = [0f, -20f, -40f, 20f, 40f];

    /// <summary>
    /// Needs a living role, both magics and a match, or nothing happens. The initial magic supplies
    /// the kind, duration, heal amount and unit count; the current magic is what gets passed on to
    /// units and supplies the attack value.
    /// </summary>
    void CastSkill()
    {
        if (IsDie()) return;
        var magic = m_pCurrentMagic;
        var definition = m_pInitialMagic;
        var match = Match.Instance;
        if (magic == null || definition == null || match == null) return;
        switch (definition.m_eAssetMagicType)
        {
            case EMagicType.StunKnife: ShotUnit(match, "StunKnife", 5f); break;
            case EMagicType.AbsorbBomb: ShotUnit(match, "AbsorbBomb", 2f); break;
            // The rope's life follows the skill's duration, where the neighbouring bolts have
            // fixed lives.
            case EMagicType.RopeBolt: ShotUnit(match, "RopeBolt", definition.m_fDuration); break;
            case EMagicType.ShieldBolt: ShotUnit(match, "ShieldBolt", 2f); break;
            case EMagicType.HealBall: ShotUnit(match, "HealBall", 3.5f); break;
            case EMagicType.DogMagic: ShotUnit(match, "DogMagicBolt", 3.5f); break;
            case EMagicType.PinBall: FarShotUnit(match, "PinBall", 15f); break;
            case EMagicType.IceWall: FarShotUnit(match, "IceWallBolt", 15f); break;
            case EMagicType.SwordEnergyWave: FarShotUnit(match, "SwordEnergyWave", 40f); break;
            case EMagicType.Earthshatter:
                // Leaves from the role's own position along its facing; the aimed point plays no
                // part.
                if (match.TakeRoleActionUnit("Earthshatter", 4f) is IRoleShot shatter) shatter.Shot(this, LocalPosCache, ForwardCache);
                break;
            case EMagicType.PushBomb:
                if (match.TakeRoleActionUnit("PushBomb", 4f) is IRoleShot push)
                {
                    var hip = OffsetHipPos();
                    push.Shot(this, hip + ForwardCache, DirectionTo(hip, m_vLookAtPos));
                }
                break;
            case EMagicType.SkillMortar:
                // Only the facing sets the mortar's direction, so looking at a nearer or farther
                // point does not change the shot.
                if (match.TakeRoleActionUnit("SkillMortar", 15f) is IRoleShot mortar)
                    mortar.Shot(this, OffsetHipPos() + ForwardCache, MortarDirection(ForwardCache));
                break;
            case EMagicType.PoisonedDagger:
                CastPoisonedDaggers(match);
                break;
            case EMagicType.ThunderRolling:
                CastThunderRolling(match);
                break;
            case EMagicType.EchoStomp:
                // With nameof the requested name follows the class, so renaming the class also
                // changes the name asked of the match.
                if (match.TakeRoleActionUnit(nameof(EchoStomp), 10f) is EchoStomp stomp) stomp.CastDamage(this, magic);
                break;
            case EMagicType.Stealth:
                if (match.TakeRoleActionUnit(nameof(Stealth), 0f) is Stealth stealth) stealth.CastDamage(this);
                break;
            case EMagicType.ElectronicGuard:
                if (match.TakeRoleActionUnit(nameof(ElectronicGuard), 60f) is ElectronicGuard guard) guard.CastDamage(this, magic, GuardPoint());
                break;
            case EMagicType.Clone:
                if (match.TakeRoleActionUnit(nameof(Clone), 0f) is Clone clone) clone.CastDamage(this, magic, definition.m_iMaxUnitCount);
                break;
            case EMagicType.StealCoin:
                if (match.TakeRoleActionUnit(nameof(StealCoin), 2f) is StealCoin steal) steal.CastDamage(this);
                break;
            case EMagicType.TrackHeal:
                CastTrackHeal(match, magic);
                break;
            case EMagicType.DecelerationArea:
                if (match.TakeRoleActionUnit(nameof(DecelerationArea), 16f) is DecelerationArea area)
                    area.CastDamage(this, magic, LocalPosCache + 5f * ForwardCache, LocalQuaternionCache);
                break;
            case EMagicType.KnockDownStone:
                if (match.TakeRoleActionUnit(nameof(KnockDownStone), 3.5f) is KnockDownStone stone)
                {
                    var origin = OffsetHeadPos() + 2f * Vector3.UnitY;
                    stone.CastDamage(this, origin, DirectionTo(origin, m_vLookAtPos), magic);
                }
                break;
            case EMagicType.HealSelf:
                // A heal buff that is still playing blocks a second one, so repeated casts do not
                // stack healing.
                if (!m_pPlayingBuffHashSet.Contains(EBuffType.Heal))
                {
                    var buff = match.m_pHealBuffPool.Take(2f);
                    if (buff != null) buff.CastDamage(this, 0.5f, 4, definition.m_fHeal, false);
                }
                break;
            case EMagicType.TimeBomb:
                // The clock is made once and scheduled again by later casts. Each firing of
                // FireTimeBomb reads the hip and the aimed point afresh, so the bombs follow the
                // role's movement, and it cancels the clock if the role has died.
                m_pTimeBombClock ??= new TimedInvoker0(FireTimeBomb);
                m_pTimeBombClock.Schedule(0.5f, 3);
                break;
            case EMagicType.Disarm:
                Disarm(match);
                break;
            case EMagicType.EnergyShield:
                if (match.TakeRoleActionUnit(nameof(EnergyShield), definition.m_fDuration) is EnergyShield shield) shield.CastDamage(this);
                break;
            case EMagicType.ShieldingField:
                if (match.TakeRoleActionUnit(nameof(ShieldingField), 5f) is ShieldingField field) field.CastDamage(this);
                break;
            case EMagicType.CeleritySpell:
                if (match.TakeRoleActionUnit(nameof(CeleritySpell), 5f) is CeleritySpell celerity) celerity.CastDamage(this, magic);
                break;
            case EMagicType.AssaultBuff:
                // The buff test comes first so that no unit is taken from the match when the role
                // already has the buff.
                if (!m_pPlayingBuffHashSet.Contains(EBuffType.Assault) && match.TakeRoleActionUnit(nameof(AssaultBuff), 10f) is AssaultBuff assault)
                    assault.CastDamage(this);
                break;
            case EMagicType.SilenceSpell:
                if (match.TakeRoleActionUnit(nameof(SilenceSpell), 2f) is SilenceSpell silence) silence.CastDamage(this);
                break;
            case EMagicType.Taunt:
                if (match.TakeRoleActionUnit(nameof(TauntSpell), 1f) is TauntSpell taunt) taunt.CastDamage(this);
                break;
            case EMagicType.SkillFlashbang:
                if (match.TakeRoleActionUnit(nameof(SkillFlashbang), 0f) is SkillFlashbang flash) flash.CastDamage(this, magic);
                break;
            case EMagicType.SelfExplosion:
                if (match.TakeRoleActionUnit(nameof(SelfExplosion), 3f) is SelfExplosion blast)
                {
                    blast.transform.position = LocalPosCache;
                    blast.CastDamage(this, LocalPosCache, magic.m_fAttack, 5f);
                }
                break;
            case EMagicType.SkillLandmine:
                CastLandmine(match, magic);
                break;
            case EMagicType.SummonVessa:
                if (match.TakeRoleActionUnit(nameof(Summon), 0f) is Summon vessa) vessa.CastDamage(this, magic, ECharacterType.Vessa);
                break;
            // The summoned unit gets the caster's own character type, whereas the Vessa summon
            // names a fixed one.
            case EMagicType.SummonZombie:
                // the generators' zombie cap holds for summons too
                if (CharacterGenerator.m_iMaxZombieCount >= CharacterGenerator.m_iCurrentZombieCount
                    && match.TakeRoleActionUnit(nameof(Summon), 0f) is Summon zombie) zombie.CastDamage(this, magic, m_eCharacterType);
                break;
            case EMagicType.Portal:
                CastPortals(match, magic);
                break;
        }
    }

    /// <summary>
    /// Lays the mine one unit ahead of the role. The ray supplies only the surface normal, and
    /// straight up is used when it finds nothing; the position stays the point ahead.
    /// </summary>
    void CastLandmine(Match match, Magic magic)
    {
        var p = LocalPosCache + ForwardCache;
        var normal = Vector3.UnitY;
        // Starting half a unit higher lets the ray find ground that rises slightly above the
        // point. With p at height 1 it runs from 1.5 down to -0.5.
        if (Physics.Raycast(p + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out var hit, 2f, StaticInfo.GroundWholeBodyObstaclePropLadderLayerMask)) normal = hit.normal;
        if (match.TakeRoleActionUnit(nameof(SkillLandmine), 0f) is SkillLandmine mine) mine.CastDamage(this, magic, p, normal);
    }

    /// <summary>
    /// Lengths of the two rays that place the far portal: along the view, then downward from the
    /// end of that view.
    /// </summary>
    public const float PortalRange = 100f, PortalDrop = 30f;

    /// <summary>A new pair replaces the old: one end ahead of the role, the other where it looks, on the ground.</summary>
    void CastPortals(Match match, Magic magic)
    {
        var list = magic.m_pMagicUnitList;
        // Collecting may shrink this same list, so the loop runs backwards and checks the index
        // again before each use. The old pair goes before new units are requested, so a cast that
        // then fails leaves no portals from the earlier one.
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count) list[i].Collect();
        if (match.TakeRoleActionUnit(nameof(Portal), 0f) is not Portal a) return;
        // A portal is useless without its partner, so if the second cannot be taken the first is
        // given back.
        if (match.TakeRoleActionUnit(nameof(Portal), 0f) is not Portal b)
        {
            a.Collect();
            return;
        }
        // Both ends must be in hand before either is cast, because each receives the other as its
        // partner.
        a.CastDamage(this, magic, b, LocalPosCache + ForwardCache, LocalQuaternionCache);
        var head = OffsetHeadPos();
        var dir = DirectionTo(head, m_vLookAtPos);
        Vector3 target;
        if (Physics.Raycast(head, dir, out var hit, PortalRange, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore)) target = hit.point;
        else
        {
            // Nothing was hit within 100, as when looking out level over a drop. The point 100
            // along the view is then lowered to ground found within 30 below it; failing that, the
            // portal stays at that point in the air.
            target = head + PortalRange * dir;
            if (Physics.Raycast(target, -Vector3.UnitY, out var down, PortalDrop, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore)) target = down.point;
        }
        b.CastDamage(this, magic, a, target, LocalQuaternionCache);
    }

    /// <summary>
    /// Starts at the hip and heads for the aimed point. DirectionTo gives zero when the two nearly
    /// coincide, so the shot can receive a zero direction.
    /// </summary>
    void ShotUnit(Match match, string name, float life)
    {
        if (match.TakeRoleActionUnit(name, life) is not IRoleShot shot) return;
        var hip = OffsetHipPos();
        shot.Shot(this, hip, DirectionTo(hip, m_vLookAtPos));
    }

    /// <summary>As a shot, from two ahead of the hip, in the direction the hip sees the aimed point.</summary>
    void FarShotUnit(Match match, string name, float life)
    {
        if (match.TakeRoleActionUnit(name, life) is not IRoleShot shot) return;
        var hip = OffsetHipPos();
        // The direction is measured from the hip and not from the advanced start. With the aimed
        // point only 1 ahead, measuring from the start at 2 would send the shot backwards.
        shot.Shot(this, hip + 2f * ForwardCache, DirectionTo(hip, m_vLookAtPos));
    }

    /// <summary>The facing turned 45° upward about the role's left.</summary>
    public static Vector3 MortarDirection(Vector3 forward)
    {
        var left = Vector3.Cross(forward, Vector3.UnitY);
        // A vertical facing has no sideways axis: (0, 1, 0) crossed with up is zero, and
        // normalizing that would give NaN. The facing is then returned unchanged.
        if (left.LengthSquared() < 1e-10f) return forward;
        return Vector3.Transform(forward, MathQ.AngleAxis(-45f, Vector3.Normalize(left)));
    }

    /// <summary>The direction of each dagger: the aim turned about up by the dagger's angle.</summary>
    public static Vector3 PoisonedDaggerDirection(Vector3 aim, int dagger) =>
        Vector3.Transform(aim, MathQ.AngleAxis(PoisonedDaggerTurns[dagger], Vector3.UnitY));

    /// <summary>
    /// All daggers share one origin and one aim and differ only by their turn about up, which
    /// leaves the aim's vertical part as it was. Each is taken separately, so a failed take loses
    /// that dagger alone.
    /// </summary>
    void CastPoisonedDaggers(Match match)
    {
        var origin = OffsetHeadPos() + PoisonedDaggerRaise * Vector3.UnitY;
        var aim = DirectionTo(origin, m_vLookAtPos);
        for (int i = 0; i < PoisonedDaggerTurns.Length; i++)
            if (match.TakeRoleActionUnit("PoisonedDagger", 5f) is IRoleShot dagger) dagger.Shot(this, origin, PoisonedDaggerDirection(aim, i));
    }

    /// <summary>
    /// Drops one bolt straight down on each listed rival that is not invincible, from 4 above its
    /// position. No distance or line of sight is tested here.
    /// </summary>
    void CastThunderRolling(Match match)
    {
        var rivals = match.RefreshUsableCharacterList(m_eTeam, false, true);
        for (int i = 0; i < rivals.Count; i++)
        {
            var c = rivals[i];
            if (c == null || !c.m_pInvincibleClock.IsDue()) continue;
            if (match.TakeRoleActionUnit("ThunderRollingBolt", 4f) is IRoleShot bolt)
                bolt.Shot(this, c.LocalPosCache + ThunderBoltHeight * Vector3.UnitY, -Vector3.UnitY);
        }
    }

    /// <summary>
    /// Finds where the view from the head meets the ground within 8, lifted 0.1 along the surface
    /// normal to keep it off the surface. Without a hit it is the point 8 along the view, which may
    /// be in the air.
    /// </summary>
    Vector3 GuardPoint()
    {
        var head = OffsetHeadPos();
        var dir = DirectionTo(head, m_vLookAtPos);
        if (Physics.Raycast(head, dir, out var hit, ElectronicGuardRange, StaticInfo.GroundLayerMask)) return hit.point + 0.1f * hit.normal;
        return head + ElectronicGuardRange * dir;
    }

    /// <summary>The nearest living character of the list other than this role; none when the list holds nobody else.</summary>
    public Character? NearestCharacter(List<Character> list, out float sqrDistance)
    {
        Character? best = null;
        // Stays at this maximum when nobody qualifies, so a caller's range test fails as well as
        // its null test.
        sqrDistance = float.MaxValue;
        var position = LocalPosCache;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c == null || c == this || c.IsDie()) continue;
            float d = Vector3.DistanceSquared(c.LocalPosCache, position);
            // Being strict, this keeps the earlier of two equally distant characters.
            if (d < sqrDistance)
            {
                sqrDistance = d;
                best = c;
            }
        }
        return best;
    }

    void CastTrackHeal(Match match, Magic magic)
    {
        var mate = NearestCharacter(match.RefreshUsableCharacterList(m_eTeam, true, true), out float d);
        // The limit itself is out of range: a mate exactly 10 away gives 100 and is refused.
        // Having no mate at all leads to the same message.
        if (mate != null && d < TrackHealSqrRange)
        {
            if (match.TakeRoleActionUnit(nameof(TrackHeal), 0f) is TrackHeal heal) heal.CastDamage(this, mate, magic);
        }
        else if (IsLocalPlayer()) GameUi.ShowPopMessage(string.Format(Translation.NoTeammatesWithinDistance, TrackHealRange));
    }

    /// <summary>Knocks the nearest rival's item out of its hands when the rival is within reach; the player hears of any failure by distance.</summary>
    void Disarm(Match match)
    {
        var rival = NearestCharacter(match.RefreshUsableCharacterList(m_eTeam, false, true), out float d);
        if (rival == null || d >= DisarmSqrRange)
        {
            if (IsLocalPlayer()) GameUi.ShowPopMessage(string.Format(Translation.DistanceExceededActionFailed, DisarmMessageRange));
            return;
        }
        var item = rival.m_pAcitveItem;
        // A rival within reach but empty-handed ends the attempt without a message.
        if (item == null) return;
        var go = item.gameObject;
        go.layer = StaticInfo.ObstacleLayer;
        if (go.GetComponent<Rigidbody>() == null)
        {
            // the item pushes its own body, so it must know the new one or the throw would go nowhere
            var body = go.AddComponent<Rigidbody>();
            item.m_pRigidbody = body;
            item.m_bRigidbodyIsNull = false;
            item.m_bIsKinematicRigidbody = body.isKinematic;
        }
        // The throw is straight up and comes after the body check, because it acts through the
        // item's rigidbody.
        item.InViewBeThrow(DisarmThrowForce * Vector3.UnitY, 1);
        item.Optimize(true);
    }
}
