/*
 * Readies the role just before its animator enters a state. BeforeReciveTrigger picks the work by
 * state and hands the longer cases to PrepareReload, PrepareSwitch, SkillStart and KnockDoor.
 * SkillStart stamps the cool-down, then begins the effect by taking a unit from the match,
 * scheduling a clock, or calling FlashBack or SupportTeleportation. Cases that take control away
 * begin m_pLoseControlClock, which makes Move return at once, and pair it with a stop.
 * SupportTeleportation and KnockDoor share m_pRangeCharacterList as scratch space, refilled by
 * GetRangeCharacters.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// What a role gets ready just before its animator enters a state: clocks armed, control taken away for a
/// while, the slot to draw, the reload sound, and the skills that act at once. Effects that wait for a moment
/// of the clip come on its events.
/// </summary>
public partial class Role
{
    /// <summary>
    /// Compared with squared distances, so 16 means 4 units; likewise the 900 and 25 below mean 30
    /// and 5.
    /// </summary>
    public const float ReloadSoundSqrDistance = 16f;
    public const float FlashBackFullHealSeconds = 10f, FlashBackNavSearch = 30f;
    public const float SupportTeleportSqrRange = 900f;
    public const float KnockDoorSqrRange = 25f;
    public const int LoadSlotPrimary = 0, LoadSlotSecondaryMelee = 1, LoadSlotOther = 2;

    /// <summary>
    /// The parameter is a slot index for Switch, an animation index for Emotion and an EMagicType
    /// for SkillV. The other cases ignore it, and a state not listed gets no preparation.
    /// </summary>
    public override void BeforeReciveTrigger(EActionState state, int parameter)
    {
        switch (state)
        {
            case EActionState.SkillA:
                m_eSkillGroup = EMagicType.None;
                m_pAttackEndClock.Begin();
                if (m_pAcitveItem != null) m_pAcitveItem.OnChargeStart();
                break;
            case EActionState.SkillB:
                PressBAnimator = 0;
                break;
            case EActionState.SkillC:
                PrepareReload();
                break;
            case EActionState.Switch:
                PrepareSwitch(parameter);
                break;
            case EActionState.Emotion:
                EmotionIndexAnimator = parameter;
                StopForInteractive();
                break;
            case EActionState.PickUp:
            case EActionState.Dig:
            case EActionState.Chop:
                m_bStartFocusIK = false;
                // Move does nothing until this clock is due and does not clear the velocity
                // already given, so the stop must be called as well.
                m_pLoseControlClock.Begin(1.2f);
                StopForInteractive();
                break;
            case EActionState.HelpGetUp:
                // the same item is drawn again once the role is up
                var active = m_pAcitveItem;
                if (active != null && active.m_pStackItem != null)
                    SynchronizeTriggerToOthers(EActionState.Switch, HitLayer, active.m_pStackItem.m_iIndex, EActionState.None);
                m_pLoseControlClock.Begin(6.5f);
                StopForInteractive();
                break;
            case EActionState.SkillV:
                SkillStart((EMagicType)parameter);
                break;
            case EActionState.Exhausted:
                StopForAttack();
                m_pLoseControlClock.Begin(3f);
                break;
            case EActionState.KnockDoor:
                KnockDoor();
                break;
        }
    }

    void PrepareReload()
    {
        var item = m_pAcitveItem;
        if (item == null) return;
        if (m_fCameraSqrDistance < ReloadSoundSqrDistance) PlayReloadSound(item);
        // While this value is above 0, Move refuses to run and CalculateSpeed slows the role by a
        // tenth.
        item.m_pCurrentData.m_fReloadTime = MaxReloadTime();
        if (m_bAim) SwitchCMV(false);
    }

    /// <summary>Reload sounds asked of the held items since the role was made.</summary>
    public int m_iReloadSoundCount;

    protected virtual void PlayReloadSound(Item item)
    {
        m_iReloadSoundCount++;
        item.PlayAudio(item.m_pReloadAudioClipArray);
    }

    void PrepareSwitch(int slot)
    {
        m_iDesireSlotIndex = slot;
        m_bStartFocusIK = false;
        var item = m_pAcitveItem;
        // The animation follows the item being put away, not the one wanted. Empty hands leave
        // LoadSlot as it was.
        if (item != null && m_pAnimator != null)
            m_pAnimator.SetFloat(StaticInfo.LoadSlot, LoadSlotOf(item.m_iRootItemType));
        if (m_bAim) SwitchCMV(false);
    }

    /// <summary>Which holster animation puts the item away: primaries on the back, side arms and blades at the hip, the rest in the bag.</summary>
    public static int LoadSlotOf(int rootItemType)
    {
        // Tested first, so an item that also carries secondary or melee bits still counts as
        // primary.
        if (CommonTool.HasRootItemType(rootItemType, ERootItemType.Primary)) return LoadSlotPrimary;
        if ((rootItemType & StaticInfo.SecondaryMeleeMask) != 0) return LoadSlotSecondaryMelee;
        return LoadSlotOther;
    }

    /// <summary>The skill's cool-down starts, and the skills that act at once begin.</summary>
    public virtual void SkillStart(EMagicType kind)
    {
        // Both lookups come before any change, so a skill the role lacks, or one without a
        // definition, starts no cool-down.
        if (!m_pCurrentMagicDict.TryGetValue(kind, out var magic)) return;
        if (!StaticInfo.Instance.m_pMagicInitialData.TryGetValue(kind, out var definition)) return;
        m_pCurrentMagic = magic;
        m_pInitialMagic = definition;
        // An absolute time, not a remainder: a cast at 100 with a cool-down of 8 stores 108. It is
        // set before the effect is tried, so a skill that finds no target or gets no unit still
        // costs its cool-down.
        magic.m_fCD = GameManager.m_fTime + definition.m_fCD;
        var match = Match.Instance;
        if (match == null) return;
        // Chosen by the definition's asset type, not by kind, so several skills can share one
        // effect.
        switch (definition.m_eAssetMagicType)
        {
            case EMagicType.HealCircle:
                if (match.TakeRoleActionUnit(nameof(HealCircle), 10f) is HealCircle circle) circle.CastDamage(this, magic);
                break;
            case EMagicType.FlashBack:
                FlashBack(match, definition);
                break;
            case EMagicType.Jet:
                if (match.TakeRoleActionUnit(nameof(Jet), 6f) is Jet jet) jet.CastDamage(this);
                break;
            case EMagicType.Barrage:
                // Created on first use and kept for later casts; 80 missiles at 0.05 s spacing
                // last about 4 s.
                m_pBarrageClock ??= new TimedInvoker0(FireBarrageMissile);
                m_pBarrageClock.Schedule(0.05f, 80);
                break;
            case EMagicType.Propulsion:
                if (match.TakeRoleActionUnit(nameof(Propulsion), 4f) is Propulsion propulsion) propulsion.CastDamage(this);
                break;
            case EMagicType.SupportTeleportation:
                SupportTeleportation(match);
                break;
            case EMagicType.Nothingness:
                // While the buff plays, another cast adds nothing, though its cool-down has
                // already started.
                if (!m_pPlayingBuffHashSet.Contains(EBuffType.Nothingness)
                    && match.TakeRoleActionUnit(nameof(Nothingness), 12f) is Nothingness nothing)
                {
                    nothing.CastDamage(this);
                    nothing.CastEffect(this);
                }
                break;
            case EMagicType.Flight:
                if (match.TakeRoleActionUnit(nameof(Flight), 20f) is Flight flight) flight.CastDamage(this);
                break;
            case EMagicType.MeteoriteFall:
                if (m_pMeteoriteFallClock == null)
                {
                    var volley = new MeteoriteFallVolley(this);
                    m_pMeteoriteFallClock = new TimedInvoker1<Vector3>(volley.MeteoriteFallDrop);
                }
                // 1280 drops at 0.05 s spacing take about 64 s. The position passed is the one at
                // the cast and does not follow the role.
                m_pMeteoriteFallClock.Schedule(0.05f, 1280, LocalPosCache);
                break;
            case EMagicType.Meditate:
                if (match.TakeRoleActionUnit(nameof(Meditate), 5f) is Meditate meditate) meditate.CastDamage(this);
                break;
            case EMagicType.PhantomStep:
                m_pPhantomStepClock ??= new TimedInvoker0(PhantomStepDash);
                m_pPhantomStepClock.Schedule(1f, 3);
                break;
        }
    }

    /// <summary>The heal of a flash back: full right after a hit, fading to nothing ten seconds after it.</summary>
    public static float FlashBackHeal(float heal, float now, float beAttackedTime) =>
        heal * (1f - MathF.Min(MathF.Abs(now - beAttackedTime) / FlashBackFullHealSeconds, 1f));

    void FlashBack(Match match, Magic definition)
    {
        // A skill heal of 100, cast 4 s after the last hit, gives 100 * (1 - 0.4) = 60; from 10 s
        // on it is 0.
        float heal = FlashBackHeal(definition.m_fHeal, GameManager.m_fTime, m_fBeAttackedTime);
        // The message is only for a heal of 0. A role whose Heal buff still plays gets neither a
        // second heal nor the message.
        if (heal != 0f)
        {
            if (!m_pPlayingBuffHashSet.Contains(EBuffType.Heal))
            {
                var buff = match.m_pHealBuffPool.Take(2f);
                if (buff != null) buff.CastDamage(this, 0.01f, 1, heal, IsLocalPlayer());
            }
        }
        else if (IsLocalPlayer()) GameUi.ShowPopMessage(Translation.NotAttackedNoRecoveryEffect);
        var position = LocalPosCache;
        PlaceEffect(match, nameof(FlashBack), position);
        var forward = ForwardCache;
        var up = new Vector3(0f, 5f, 0f);
        // Looks for ground around a point 10 units behind the role and 5 up, then around one 5
        // units behind. If both searches fail the role stays where it is, with the heal and the
        // first effect already given.
        if (!NavMesh.SamplePosition(position - 10f * forward + up, out var hit, FlashBackNavSearch, NavMesh.AllAreas)
            && !NavMesh.SamplePosition(position - 5f * forward + up, out hit, FlashBackNavSearch, NavMesh.AllAreas)) return;
        DrivableOrSelfSetPos(hit.position);
        PlaceEffect(match, nameof(FlashBack), hit.position);
    }

    static void PlaceEffect(Match match, string name, Vector3 position)
    {
        var effect = match.TakeRoleActionUnit(name, 3f);
        if (effect != null) effect.transform.position = position;
    }

    void SupportTeleportation(Match match)
    {
        // Placed before the target search, so the effect also shows when the teleport is refused.
        PlaceEffect(match, nameof(SupportTeleportation), LocalPosCache);
        bool teamA = m_eTeam == ETeam.TeamA;
        var candidates = match.RefreshUsableCharacterList(m_eTeam, teamA, teamA);
        GetRangeCharacters(candidates, SupportTeleportSqrRange, m_pRangeCharacterList);
        var target = LookAtCharacter(m_pRangeCharacterList);
        if (target == null)
        {
            // a refusal reaches only the player who asked
            if (IsLocalPlayer()) GameUi.ShowPopMessage(Translation.TooFarAway);
            return;
        }
        var targetPos = target.LocalPosCache;
        var away = LocalPosCache - targetPos;
        float length = away.Length();
        // The role lands 2 units from the target on its own side: with the target at x = 20 and
        // the role at 0, it lands at 18. If both share one spot the direction is zero and it lands
        // on the target's position.
        var dir = length > 1e-5f ? away / length : Vector3.Zero;
        var point = targetPos + 2f * dir;
        DrivableOrSelfSetPos(point);
        PlaceEffect(match, nameof(SupportTeleportation), point);
    }

    /// <summary>The characters of the list, other than this role, closer than the squared range; fills <paramref name="result"/>.</summary>
    public void GetRangeCharacters(List<Character> list, float sqrRange, List<Character> result)
    {
        // Emptied first, so the shared list carries nothing over from the last call. The source
        // must be a different list, or its characters would be lost here.
        result.Clear();
        var position = LocalPosCache;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c == null || c == this) continue;
            if (Vector3.DistanceSquared(c.LocalPosCache, position) < sqrRange) result.Add(c);
        }
    }

    /// <summary>The living character of the list the role's look points at most closely, within a narrow cone; none when nobody is in it.</summary>
    public Character? LookAtCharacter(List<Character> list)
    {
        var eye = OffsetHeadPos();
        var look = m_vLookAtPos - eye;
        float lookLength = look.Length();
        if (lookLength < 1e-5f) return null;
        look /= lookLength;
        Character? best = null;
        // The starting value doubles as the cone's edge: 0.95 is about 18 degrees off the look.
        // Distance plays no part, so a far character closer to the line wins over a near one.
        float bestDot = 0.95f;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c == null || c.IsDie()) continue;
            var to = c.OffsetHipPos() - eye;
            float d = to.Length();
            if (d < 1e-5f) continue;
            float dot = Vector3.Dot(to / d, look);
            if (dot > bestDot)
            {
                bestDot = dot;
                best = c;
            }
        }
        return best;
    }

    void KnockDoor()
    {
        // The sound, the stop and the lost control are only for a visible role; the search for a
        // listener below runs for an unseen one too.
        if (m_bIsVisable)
        {
            var sound = SoundManager.Instance;
            if (sound != null) sound.PlayKnockDoor(this);
            StopForInteractive();
            m_pLoseControlClock.Begin(2f);
        }
        var match = Match.Instance;
        if (match == null) return;
        // The list belongs to the match and is reused, so it has to be cleared before it is
        // filled.
        var all = match.m_pCacheCharacterList;
        all.Clear();
        all.AddRange(match.TeamCharacters(ETeam.None));
        all.AddRange(match.TeamCharacters(ETeam.TeamA));
        all.AddRange(match.TeamCharacters(ETeam.TeamB));
        GetRangeCharacters(all, KnockDoorSqrRange, m_pRangeCharacterList);
        var near = m_pRangeCharacterList;
        for (int i = 0; i < near.Count; i++)
        {
            // The first match in list order hears the knock, not the nearest: ETeam.None, then
            // TeamA, then TeamB. The return keeps it to one listener.
            if (near[i].m_pDrivable is not HouseEntrance) continue;
            near[i].m_bHearKnockDoor = true;
            return;
        }
    }
}
