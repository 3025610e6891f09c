using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Swords, axes, spears and the other close weapons: a swing started through the owner's charge state sweeps a
/// box along the path its cast point travelled since the previous frame, while the state is "Damage".
/// </summary>
public partial class MeleeWeapon : Item
{
    public const float SwingSoundSqrDistance = 120f, VehicleDamageFactor = 0.2f;
    public const float HammerFactor = 1.5f, SpearChargeFactor = 4f, ChargeFactor = 1.75f, ChargeThreshold = 20f, ChargeRamp = 0.0002f;
    public const float BlockLockSeconds = 1.5f, BlockStamina = 8f, AxeShieldFactor = 4.5f, ImpactSeconds = 3f, RagdollPushDelay = 0.05f;
    public const int OpenPenetrateCount = 5;

    public TrailRenderer? m_pWeaponTrail;
    public int m_iAttackCount;
    public Vector3 m_vPreCastPos;
    public Vector3 m_vCastDelta;
    public bool m_bPlaySwingAudio;
    public int m_iPenetrateCount;
    public int m_iHitLayerMask;

    public override void OnNewObject()
    {
        base.OnNewObject();
        m_pDefaultCastStart = m_pCastStart;
        m_vDefaultPhysicalSize = m_vPhysicalSize;
    }

    public override void Init(int id, EItemType itemType, Role? owner, StackItem? stack)
    {
        base.Init(id, itemType, owner, stack);
        ChooseHitMask(owner);
    }

    public override void BePickUp(Role owner, StackItem stack, bool notInWorld)
    {
        base.BePickUp(owner, stack, notInWorld);
        SetAudioSpatialForOwner(owner);
        ChooseHitMask(owner);
    }

    /// <summary>
    /// The sweep's targets and reach follow whoever holds the weapon now: a blade made in the world or used before
    /// by the other team must not keep that team's mask. Without an owner it sweeps nothing.
    /// </summary>
    public void ChooseHitMask(Role? owner)
    {
        if (owner == null)
        {
            m_iHitLayerMask = 0;
            m_iPenetrateCount = 0;
        }
        else if (owner.m_eTeam == ETeam.TeamB)
        {
            m_iHitLayerMask = StaticInfo.CharacterTeamAItemVehicleObstaclePropLayerMask;
            m_iPenetrateCount = 0;
        }
        else
        {
            m_iHitLayerMask = StaticInfo.CharacterTeamBItemVehicleObstaclePropLayerMask;
            m_iPenetrateCount = OpenPenetrateCount;
        }
    }

    public override void OnChargeStart()
    {
        base.OnChargeStart();
        var owner = m_pOwner;
        if (owner == null) return;
        m_iAttackCount++;
        m_pPenetrateUnitHashSet.Clear();
        m_bSkipFrame = true;
        owner.PressAAnimator = 1;
        if (owner.m_bIsVisable && m_pWeaponTrail != null) m_pWeaponTrail.emitting = true;
        m_bPlaySwingAudio = true;
        if (m_pComplexParam != null) ComplexParamCastSize();
        else
        {
            m_pCastStart = m_pDefaultCastStart;
            m_vPhysicalSize = m_vDefaultPhysicalSize;
        }
    }

    public override void OnChargeEnd()
    {
        base.OnChargeEnd();
        var owner = m_pOwner;
        if (owner == null || !m_bPlaySwingAudio || owner.m_fCameraSqrDistance >= SwingSoundSqrDistance) return;
        m_bPlaySwingAudio = false;
        PlayAudio(m_pSkillAAudioClipArray);
    }

    public override void SkillEndAEvent()
    {
        if (m_pWeaponTrail != null) m_pWeaponTrail.emitting = false;
    }

    /// <summary>A blade needs neither crosshair.</summary>
    public override void OnAim()
    {
        var handler = m_pCrosshairHandler;
        if (handler != null) handler(false, false);
    }

    public override void DetachFromOwner()
    {
        var owner = m_pOwner;
        if (owner != null && owner.m_pAcitveItem == this && !owner.IsDie())
        {
            owner.m_bStartFocusIK = false;
            if (owner.m_pAimIK != null) owner.m_pAimIK.weight = 0f;
            base.DetachFromOwner();
            m_eCurrentAimType = m_eAimType;
            owner.SwitchItem();
            return;
        }
        base.DetachFromOwner();
        m_eCurrentAimType = m_eAimType;
    }

    /// <summary>
    /// The swing chosen from the movement input (riding a vehicle or an animal, on foot), the skill group or the
    /// AI's request, written to the owner's attack direction.
    /// </summary>
    public void ChooseAttackDirection()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        int group = (int)owner.m_eSkillGroup;
        int value;
        if (owner.IsLocalPlayer())
        {
            var drivable = owner.m_pDrivable;
            if (drivable != null && drivable is not AnimalDrivable)
            {
                owner.AttackDirectionAnimator = RandomSource.Range(4, 6);
                return;
            }
            if (drivable is AnimalDrivable animal)
            {
                owner.AttackDirectionAnimator = group >= (int)EMagicType.MagicStart ? 0 : RiderSide(animal.m_fMovementX, owner.m_iAttackDirectionAnimator);
                return;
            }
            value = group <= 7 ? FootDirection(owner.m_fMovementX, owner.m_fMovementZ) : owner.m_iPreAttackDirection;
        }
        else if (group > 7) value = owner.m_iPreAttackDirection;
        else if (owner.m_iAIAttackDirection != -1)
        {
            value = owner.m_iAIAttackDirection;
            owner.m_iAIAttackDirection = -1;
        }
        else
        {
            int count = m_pInitialData != null ? m_pInitialData.m_stDirectionCount : 0;
            value = count != 0 ? m_iAttackCount % count : m_iAttackCount;
        }
        var dict = m_pComplexParamDict;
        if (dict != null && dict.ContainsKey((EMagicType)value)) owner.m_iPreAttackDirection = value;
        owner.AttackDirectionAnimator = owner.m_iPreAttackDirection;
    }

    /// <summary>A rider's side swing by the animal's steering: right 4, left 5; straight on keeps a side swing.</summary>
    public static int RiderSide(float animalX, int current)
    {
        if (animalX > 0f) return 4;
        if (animalX < 0f) return 5;
        return current == 4 || current == 5 ? current : 5;
    }

    /// <summary>The swing of a player on foot by the bands of the normalised movement input; 5 with none.</summary>
    public static int FootDirection(float movementX, float movementZ)
    {
        float length = MathF.Sqrt(movementX * movementX + movementZ * movementZ);
        if (length <= 1e-5f) return 5;
        float e = movementX / length, f = movementZ / length;
        if (e < -0.9f) return 0;
        if (e <= -0.4f) return f > 0f ? 2 : 6;
        if (e < 0.4f) return f > 0f ? 4 : 5;
        if (e < 0.9f) return f > 0f ? 3 : 7;
        return 1;
    }

    /// <summary>Sweeps are only taken in the damage state, by a standing owner whose last block has worn off.</summary>
    protected bool CanSweep()
    {
        var owner = m_pOwner;
        if (owner == null || owner.m_eChargeState != EChargeState.Damage || !owner.m_pBeBlockClock.IsDue()) return false;
        var rig = owner.m_pRagdollRig;
        return rig == null || !owner.m_bActiveRagdollRigGO || rig.mode != RagdollMode.Active;
    }

    public override void LateUpdate()
    {
        UpdateComplexForce();
        if (!CanSweep() || m_pCastStart == null) return;
        var p = m_pCastStart.position;
        var q = m_vPreCastPos;
        if (m_bSkipFrame)
        {
            q = p;
            m_bSkipFrame = false;
        }
        m_vCastDelta = q - p;
        m_vPreCastPos = p;
        if (Sweep(m_pCastStart, p, m_vCastDelta, out var hit)) OnSweepHit(hit, m_vCastDelta);
    }

    /// <summary>
    /// A box from one frame's travel ahead of the point back to where it was; a point that has not moved tests
    /// nothing.
    /// </summary>
    protected bool Sweep(Transform point, Vector3 p, Vector3 delta, out RaycastHit hit) =>
        Physics.BoxCast(p - delta, m_vPhysicalSize, delta, out hit, point.rotation, 2f * delta.Length(), m_iHitLayerMask);

    /// <summary>One hit of the sweep, by the layer of what it touched.</summary>
    public void OnSweepHit(RaycastHit hit, Vector3 delta)
    {
        var owner = m_pOwner;
        var collider = hit.collider;
        if (owner == null || collider == null) return;
        int layer = collider.gameObject.layer;
        int bit = 1 << layer;
        if ((StaticInfo.ItemLayerMask & bit) != 0)
        {
            var item = collider.GetComponent<Item>();
            if (item is Shield shield && item.m_pOwner != null && item.m_pOwner.m_eTeam != owner.m_eTeam) OnBeBlocked(shield);
            return;
        }
        if ((StaticInfo.CharacterLayerMask & bit) != 0)
        {
            HitCharacter(collider.transform.root.GetComponent<Character>(), hit, delta, layer, owner);
            return;
        }
        if ((StaticInfo.VehicleLayerMask & bit) != 0)
        {
            var vehicle = collider.transform.root.GetComponent<Vehicle>();
            if (vehicle == null) return;
            vehicle.BeHit(Attack() * VehicleDamageFactor);
            owner.m_eChargeState = EChargeState.End;
            return;
        }
        if ((StaticInfo.PropLayerMask & bit) != 0)
        {
            var unit = collider.transform.root.GetComponent<Unit>();
            if (unit is Build build)
            {
                build.BeHit(owner, Attack());
                owner.m_eChargeState = EChargeState.End;
                PlayImpactEffect(hit);
            }
            else if (unit is Prop prop)
            {
                prop.BeHit(owner, Attack());
                owner.m_eChargeState = EChargeState.End;
                if (prop.m_pPropInitial != null && prop.m_pPropInitial.m_ePropBehaviour == EPropBehaviour.HitAddBackPack) PlayImpactEffect(hit);
            }
        }
    }

    void HitCharacter(Character? target, RaycastHit hit, Vector3 delta, int layer, Role owner)
    {
        // passed over without ending the swing
        if (target == null || target.m_iId == owner.m_iId || target.IsDie() || target.m_eTeam == owner.m_eTeam || !target.m_pInvincibleClock.IsDue()) return;
        if (owner.m_pDrivable is Character mount && mount == target) return;
        float damage = Attack();
        if (m_iPenetrateCount != 0)
        {
            if (!m_pPenetrateUnitHashSet.Add(target.m_iId)) return;
            if (m_pPenetrateUnitHashSet.Count > m_iPenetrateCount) owner.m_eChargeState = EChargeState.End;
        }
        else owner.m_eChargeState = EChargeState.End;
        damage = CharacterDamage(damage, target, owner);
        owner.m_pRunForbidClock.Begin();
        var shield = target.m_pAcitveShield;
        if (target.m_iPressBAnimator == 0 && shield != null && Vector3.Dot(target.ForwardCache, owner.ForwardCache) < 0f)
        {
            OnBeBlocked(shield);
            return;
        }
        bool head = target.BeHit(owner, damage, layer);
        target.BeHitEffect(this, owner.IsLocalPlayer(), hit.point, target.LocalPosCache - owner.LocalPosCache, head);
        HitAdditionalAffect(target, damage);
        if (target.IsDie() && target.m_bIsVisable)
        {
            float length = delta.Length();
            if (length <= 0f) return;
            target.RagdollMuscleAddForce(hit.collider.transform, HitForce(layer, damage) * (-delta / length), hit.point, RagdollPushDelay);
        }
    }

    /// <summary>The push on a body killed by a blow: 0.9 to 1.2 times the larger of the damage and 40, stronger on the head.</summary>
    public static float HitForce(int layer, float damage) =>
        RandomSource.Range(0.9f, 1.2f) * MathF.Max(damage, 40f) * ((StaticInfo.HeadLayerMask & (1 << layer)) != 0 ? 30f : 25f);

    /// <summary>The attack against a character: the attack record's rate, hammer on heavy armour, then the charge bonus.</summary>
    public float CharacterDamage(float damage, Character target, Character owner)
    {
        if (m_pComplexParam != null) damage *= m_pComplexParam.AttackRate;
        int trunk = m_pInitialData != null ? m_pInitialData.m_iTrunkItemType : 0;
        var targetInitial = target.m_pInitialData;
        if (CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Hammer) && targetInitial != null
            && CommonTool.HasTrunkItemType(targetInitial.m_iCanUseTrunkItemType, ETrunkItemType.HeavyArmor)) damage *= HammerFactor;
        var v = BodyVelocity(target, false);
        var w = BodyVelocity(owner, true);
        float k = CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Spear) ? SpearChargeFactor : ChargeFactor;
        return ChargeBonus(damage, v, w, k);
    }

    /// <summary>More damage the faster the two close on each other, full from a squared relative speed of about 70.7.</summary>
    public static float ChargeBonus(float damage, Vector3 v, Vector3 w, float k)
    {
        float dx = v.X - w.X, dy = 0.75f * v.Y - 0.75f * w.Y, dz = v.Z - w.Z;
        float s = dx * dx + dy * dy + dz * dz;
        if (s <= ChargeThreshold) return damage;
        return damage + (damage * k - damage) * MathF.Min(s * s * ChargeRamp, 1f);
    }

    /// <summary>
    /// How fast a character moves: its mount's when it rides a creature. An attacker in a vehicle moves with the
    /// vehicle's body, so a rider's charge counts.
    /// </summary>
    public static Vector3 BodyVelocity(Character c, bool attacker)
    {
        var drivable = c.m_pDrivable;
        if (drivable is Character mount) return OwnVelocity(mount);
        if (attacker && drivable is Vehicle vehicle) return vehicle.m_pRigidbody != null ? vehicle.m_pRigidbody.velocity : Vector3.Zero;
        return OwnVelocity(c);
    }

    static Vector3 OwnVelocity(Character c)
    {
        if (c.m_bIsKinematicCharacterController) return c.m_pNavMeshAgent != null ? c.m_pNavMeshAgent.velocity : Vector3.Zero;
        return c.m_pCharacterController != null ? c.m_pCharacterController.velocity : Vector3.Zero;
    }

    /// <summary>A shield stopped the swing: the recoil mirrors the swing, no blow for a moment, the shield takes the attack.</summary>
    public void OnBeBlocked(Shield shield)
    {
        var owner = m_pOwner;
        if (owner == null) return;
        owner.m_pRunForbidClock.Begin();
        var animator = owner.m_pAnimator;
        if (owner.m_bIsVisable && animator != null && animator.layerCount > Character.HitLayer)
        {
            float t = animator.GetCurrentAnimatorStateInfo(Character.HitLayer).normalizedTime;
            animator.Play(StaticInfo.BeBlock, Character.HitLayer, 1f - t);
        }
        owner.m_pBeBlockClock.Begin(BlockLockSeconds);
        owner.m_eChargeState = EChargeState.End;
        var guard = shield.m_pOwner;
        if (guard != null && guard.m_iPressBAnimator == 0) owner.m_pCurrentData.m_fStamina -= BlockStamina;
        int trunk = m_pInitialData != null ? m_pInitialData.m_iTrunkItemType : 0;
        shield.Block(CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Axe) ? Attack() * AxeShieldFactor : Attack(), owner);
        if (m_pWeaponTrail != null) m_pWeaponTrail.emitting = false;
    }

    /// <summary>Dust where the blade struck a prop or a building, for an owner on screen.</summary>
    public virtual void PlayImpactEffect(RaycastHit hit)
    {
        var owner = m_pOwner;
        var match = Match.Instance;
        if (owner == null || !owner.m_bIsVisable || match == null) return;
        var effect = match.m_pImpactConcretePool.Take(ImpactSeconds);
        if (effect == null) return;
        effect.transform.SetPositionAndRotation(hit.point, MathQ.FromToRotation(Vector3.UnitZ, hit.normal));
        effect.Play(2);
    }

    /// <summary>What a struck character suffers besides the damage.</summary>
    public virtual void HitAdditionalAffect(Character target, float damage) { }
}
