using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Health, stamina and mana, hits and kill credit, stuns and level-ups.</summary>
public partial class Character
{
    public const float StaminaDrainPerSecond = 0.25f, StaminaRegenPerSecond = 4f;
    public const string GeneratorKillKeyFormat = "C{0}_{1}_{2}";

    /// <summary>A rival's health is scaled by the difficulty; the player's side keeps the definition's.</summary>
    public virtual float MaxHealth()
    {
        float baseHealth = m_pInitialData != null ? m_pInitialData.m_fHealth : 0f;
        var match = Match.Instance;
        bool playerTeam = match != null && m_eTeam == match.m_ePlayerTeam;
        return playerTeam ? baseHealth + m_fAdditionalHealth : baseHealth * StaticInfo.RivalHPAdjustment + m_fAdditionalHealth;
    }

    public virtual float MaxStamina() =>
        (m_pInitialData != null ? m_pInitialData.m_fStamina : 0f) + m_fAdditionalStamina + m_pTemporaryStaminaClock.Value();

    public virtual float MaxMana() =>
        (m_pInitialData != null ? m_pInitialData.m_fMana : 0f) + m_fAdditionalMana + m_pTemporaryManaClock.Value();

    /// <summary>Brings health down to the maximum; never raises it.</summary>
    public void HealthClamp()
    {
        float max = MaxHealth();
        if (m_pCurrentData.m_fHealth > max) m_pCurrentData.Health = max;
    }

    /// <summary>
    /// Running drains stamina, resting brings it back (twice as fast once exhausted), but neither while an
    /// attack's recovery or a run ban lasts. Exhausted at 0, usable again only when full.
    /// </summary>
    public virtual void StaminaHandle()
    {
        var data = m_pCurrentData;
        if (m_pAttackEndClock.IsDue() && m_pRunForbidClock.IsDue())
        {
            if (m_bRun) data.m_fStamina -= StaminaDrainPerSecond * GameManager.m_fDeltaTime;
            else data.m_fStamina += StaminaRegenPerSecond * (m_bStaminaUsable ? 1f : 2f) * GameManager.m_fDeltaTime;
        }
        float max = MaxStamina();
        if (data.m_fStamina >= max)
        {
            data.m_fStamina = max;
            m_bStaminaUsable = true;
        }
        else if (data.m_fStamina <= 0f)
        {
            data.m_fStamina = 0f;
            m_bStaminaUsable = false;
        }
        if (IsLocalPlayer() && data.m_fStamina != max)
        {
            var toast = StaminaToast.Instance;
            if (toast != null) toast.Play(3f, max > 0f ? data.m_fStamina / max : 0f);
        }
    }

    /// <summary>One heal or injury tick; a negative amount may take health below 0, which the next step reads as death.</summary>
    public void OnHealOrInjury()
    {
        m_iHealOrInjuryCout--;
        m_pCurrentData.m_fHealth += m_fHealOrInjury;
        HealthClamp();
        if (IsLocalPlayer()) RefreshHealthDisplay();
        if (m_iHealOrInjuryCout > 0) m_pHealOrInjuryClock.Begin(m_pHealOrInjuryClock.m_fDuration);
    }

    /// <summary>
    /// A hit on the collider of the given physics layer: the body part's factor, life steal for the attacker,
    /// hostility, and the kill credit when this hit killed. Returns whether it was a head hit.
    /// </summary>
    public virtual bool BeHit(Character? attacker, float damage, int layer)
    {
        bool wasDead = IsDie();
        bool head = false;
        float factor;
        int bit = 1 << layer;
        if ((StaticInfo.LimbLayerMask & bit) != 0) factor = m_fLimbArmor;
        else if ((StaticInfo.HeadLayerMask & bit) != 0)
        {
            factor = m_fHeadArmor;
            head = true;
        }
        else factor = m_fBodyArmor;
        float dealt = factor * damage * m_pTemporaryArmorClock.Value();
        m_pCurrentData.Health = m_pCurrentData.m_fHealth - dealt;

        var match = Match.Instance;
        if (attacker != null)
        {
            var attackerInitial = attacker.m_pInitialData;
            float suck = attackerInitial != null ? attackerInitial.SuckBlood : 0f;
            if (suck != 0f && !attacker.m_pPlayingBuffHashSet.Contains(EBuffType.Heal) && match != null)
            {
                var buff = match.m_pHealBuffPool.Take(2f);
                if (buff != null) buff.CastDamage(attacker, 1f, 1, dealt * suck, attacker.IsLocalPlayer());
            }
            if (attacker.m_eTeam != m_eTeam) m_pRivalHostility = attacker;
            else if (attacker != this) m_pMateHostility = attacker;
        }
        if (m_pAcitveItem != null)
        {
            m_pAcitveItem.SkillEndAEvent();
            m_pAcitveItem.m_pDelayClock.EndNow();
        }
        m_fBeAttackedTime = GameManager.m_fTime;

        if (!wasDead && IsDie())
        {
            if (attacker != null) attacker.OnKill(head, this);
            CreditGenerator();
        }
        if (attacker != null && attacker.IsLocalPlayer())
        {
            var ui = UIManager.Instance;
            if (ui != null) ui.ShowBeHitFlowText(dealt);
        }
        if (IsLocalPlayer())
        {
            RefreshHealthDisplay();
            var camera = CameraManager.Instance;
            if (camera != null)
            {
                camera.m_fShakeRotForce = dealt * 0.125f * RandomSign();
                camera.m_fShakeZForce = dealt * 0.003f * RandomSign();
            }
        }
        return head;
    }

    static void RefreshHealthDisplay()
    {
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfoHealth();
    }

    static float RandomSign() => RandomSource.Range(0, 2) == 0 ? -1f : 1f;

    /// <summary>A kill of a generated character is written down for its generator when the generator's condition asks.</summary>
    void CreditGenerator()
    {
        var generator = m_pUnitGenerator;
        if (generator == null) return;
        var manager = GameManager.Instance;
        if (generator.m_eCondition == EGenerateCondition.KillWriteToPrefs)
        {
            if (manager == null) return;
            // The store has no booleans: a kill record is the int 1.
            Prefs.SetInt(string.Format(GeneratorKillKeyFormat, (int)manager.m_eTown, manager.m_iSceneNumberName, generator.m_iId), 1);
        }
        else if (generator.m_eCondition == EGenerateCondition.Kill)
        {
            if (manager == null) return;
            manager.m_pGenerateIdTimeDict[generator.m_iId] = GameManager.m_fTime + generator.m_fConditionData;
        }
    }

    /// <summary>
    /// The killer's credit, kept in the result record of key 0 for the whole of team A (the player's and the
    /// squad's kills count together). Without that record nothing is counted.
    /// </summary>
    public virtual void OnKill(bool headShot, Character victim)
    {
        if (m_eTeam != ETeam.TeamA) return;
        var manager = GameManager.Instance;
        if (manager == null || !manager.m_pMatchSettleDataDict.TryGetValue(0, out var record)) return;
        if (headShot) record.m_iHeadShotCount++;
        if (CharacterTable.Instance.m_pBossTypeSet.Contains(victim.m_eCharacterType)) record.m_iSpecialDefeatCount++;
        if (victim.m_eTeam != m_eTeam)
        {
            record.m_iDefeatCount++;
            if (IsMateAI() && victim.m_pInitialData != null) LevelUp(victim.m_pInitialData.m_iExp);
        }
        if (m_pAcitveItem is MeleeWeapon) record.m_iMeleeDefeatCount++;
        record.m_iKillStreak++;
        var match = Match.Instance;
        if (IsLocalPlayer() && (match == null || victim.m_eTeam != match.m_ePlayerTeam))
        {
            GameUi.ShowPopMessage(string.Format(Translation.Defeat, record.m_iKillStreak), 1f, false);
            var panel = InGamePanel.Instance;
            if (headShot && panel != null) panel.ShowHeadHit();
        }
    }

    /// <summary>Blood where the hit landed and, one time in three, a hit reaction; an unseen body hit with force is shown.</summary>
    public virtual void BeHitEffect(Item? item, bool force, Vector3 point, Vector3 direction, bool headShot)
    {
        var match = Match.Instance;
        if (m_bIsVisable)
        {
            if (match != null)
            {
                if (headShot)
                {
                    var headBlood = match.m_pHeadBloodPool.Take(1f);
                    if (headBlood != null)
                    {
                        var t = headBlood.transform;
                        t.position = point;
                        if (direction.LengthSquared() > 1e-10f) t.rotation = MathQ.LookRotation(-direction, Vector3.UnitY);
                    }
                }
                var blood = match.m_pBloodPool.Take(1f);
                if (blood != null)
                {
                    blood.transform.position = point;
                    if (IsLocalPlayer() || force || m_fCameraSqrDistance < 20f)
                        blood.PlayAudio(item is MeleeWeapon && item is not HandWeapon ? EImpactKind.Melee : EImpactKind.Bullet);
                }
            }
            var active = m_pAcitveItem;
            if (!IsDie() && RandomSource.Range(0, 3) == 0 && active != null && !active.HasRoot(ERootItemType.Melee))
            {
                HitForceAnimator = headShot ? 1 : 0;
                var flat = new Vector3(direction.X, 0f, direction.Z);
                float length = flat.Length();
                flat = length < 0.00001f ? Vector3.Zero : flat / length;
                var local = Vector3.Transform(flat, Quaternion.Inverse(LocalQuaternionCache));
                if (m_pAnimator != null)
                {
                    m_pAnimator.SetFloat(StaticInfo.HitX, -local.X);
                    m_pAnimator.SetFloat(StaticInfo.HitZ, -local.Z);
                }
                SynchronizeTriggerToOthers(EActionState.BeHit, 2, 0, EActionState.None);
                StopMove();
                if (IsLocalPlayer())
                {
                    var camera = CameraManager.Instance;
                    if (camera != null) camera.m_pShakeClock.Begin(0.2f);
                }
            }
        }
        else if (force)
        {
            m_bIsVisable = true;
            if (m_pModelLod != null) ActiveModelLod = false;
            SetModelVisible(true);
        }
    }

    /// <summary>Out of control for the given seconds, under a stun star; not while invincible or already stunned.</summary>
    public virtual void Stun(float seconds)
    {
        if (!m_pInvincibleClock.IsDue() || m_pPlayingBuffHashSet.Contains(EBuffType.StunStar)) return;
        var match = Match.Instance;
        if (match != null)
        {
            var star = match.m_pStunStarPool.Take(seconds);
            if (star != null) star.CastDamage(this);
        }
        m_pLoseControlClock.Begin(seconds);
        StopForInteractive();
    }

    public bool LoseControl() => !m_pLoseControlClock.IsDue();

    /// <summary>Out of control, or busy in a full-body action of the item in hand.</summary>
    public bool LoseInteractive()
    {
        if (!m_pLoseControlClock.IsDue()) return true;
        var item = m_pAcitveItem;
        return item != null && item.m_bFullBodyAnimation && CurrentState(3) != EActionState.Idle;
    }

    /// <summary>A strike aura skill places its aura on the character; the other skills do nothing when learned.</summary>
    public virtual void AuraOrPassive(Magic magic)
    {
        if (magic.m_eAssetMagicType != EMagicType.StrikeAura) return;
        var match = Match.Instance;
        if (match == null) return;
        // the aura has no lifetime of its own: it lasts while its owner lives
        var aura = match.m_pStrikeAuraPool.Take(float.MaxValue);
        if (aura != null) aura.CastDamage(this, magic);
    }

    /// <summary>Casts a skill: out of stealth and into the skill state of the full-body layer.</summary>
    public void SpellMagic(EMagicType magic)
    {
        StealthState = EStealthState.None;
        SynchronizeTriggerToOthers(EActionState.SkillV, 3, (int)magic, EActionState.None);
    }

    /// <summary>
    /// Adds experience; when it reaches the level's need, one level up with one talent point and the surplus
    /// dropped, a save and the level-up effect.
    /// </summary>
    public virtual void LevelUp(int experience)
    {
        var persist = m_pCharacterPersist;
        if (persist == null || persist.Lv >= 1000) return;
        persist.Ex += experience;
        if (StaticInfo.Instance.m_pLevelUpExpDict.TryGetValue(persist.Lv, out int need) && need >= persist.Ex) return;
        persist.Lv++;
        persist.Ex = 0;
        var initial = m_pInitialData;
        var lists = StaticInfo.m_pTalentGrowWeightList;
        if (initial != null && initial.m_byTalentTypeIndex < lists.Count && lists[initial.m_byTalentTypeIndex].Count > 0)
            AddTalentPoint(persist, TalentGrowWeight.PickTalentType(lists[initial.m_byTalentTypeIndex]));
        if (IsLocalPlayer())
        {
            GameUi.ShowPopMessage(string.Format(Translation.UpgradedToLV, persist.Lv), 2f, false);
            RefreshHealthDisplay();
        }
        var persistManager = PersistManager.Instance;
        if (persistManager != null) persistManager.SaveAll(true);
        var match = Match.Instance;
        if (match != null)
        {
            var effect = match.m_pLevelUpPool.Take(4f);
            if (effect != null) effect.CastDamage(this);
        }
    }

    /// <summary>One point on the talent's byte; a byte at 255 stays there.</summary>
    public static void AddTalentPoint(CharacterPersist persist, ETalentType talent)
    {
        switch (talent)
        {
            case ETalentType.Health: if (persist.HlSP < 255) persist.HlSP++; break;
            case ETalentType.Stamina: if (persist.SmSP < 255) persist.SmSP++; break;
            case ETalentType.Mana: if (persist.MaSP < 255) persist.MaSP++; break;
            case ETalentType.Strength: if (persist.SgSP < 255) persist.SgSP++; break;
            case ETalentType.Agility: if (persist.AgSP < 255) persist.AgSP++; break;
            case ETalentType.Intellect: if (persist.ItSP < 255) persist.ItSP++; break;
            case ETalentType.Glamour: if (persist.GgSP < 255) persist.GgSP++; break;
            case ETalentType.Fortune: if (persist.FtSP < 255) persist.FtSP++; break;
        }
    }
}
