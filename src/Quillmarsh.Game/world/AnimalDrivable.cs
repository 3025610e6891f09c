/*
 * Moves a rideable animal and handles mounting, dismounting and trampling. Move is the centre: it
 * finds a direction, changes and caps the speed, turns by TurnStep, hands the velocity to the
 * character controller or the navigation agent, and ends by seating the rider. DriverEnter and
 * DriverExit set and clear m_pOwner, which the other methods read to tell ridden from riderless,
 * and they move the animal between the match's lists, which are kept by team. Horse replaces
 * damage, hit effect and animation, while Dog and Crocodile use the shared behaviour as it stands.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// An animal a role can ride. Riderless it runs its own behaviour like any animal; ridden, the rider's input
/// steers it: it speeds up and slows down gradually, turns at a limited rate, tramples rivals in its way and
/// may knock them down. The rider sits on the ride position and keeps its weapons, except a large shield.
/// </summary>
public class AnimalDrivable : Animal, IDrivable
{
    public const float FastStartSpeed = 1.75f, FastStartFactor = 5f, BrakeFactor = 4f;
    public const float TurnThresholdDegrees = 20f, TrampleAhead = 1.5f, TrampleSqrRadius = 1f, TrampleInterval = 1f;
    public const float KnockdownSpeedShare = 0.9f, KnockdownChanceFactor = 0.2f, KnockdownForce = 20000f;
    public const float KillPushFactor = 3000f, KillPushDelay = 0.04f, KnockdownPushDelay = 0.05f;
    public const float RidingAimClamp = 0.45f, WalkingAimClamp = 0.65f;

    /// <summary>Where the rider sits; the animal's own body when the asset names none.</summary>
    public Transform? m_pRidePos;
    /// <summary>The saddle, shown only while nobody rides.</summary>
    public GameObject? m_pSeatGo;
    /// <summary>Unit direction from the animal to the rider when it mounted; the rider steps off that way.</summary>
    public Vector3 m_vDriverOffset;
    /// <summary>
    /// Trample does nothing until the game time has passed this value.
    /// </summary>
    public float m_fNextTrampleTime;
    /// <summary>The velocity in the animal's own frame, from its movement animation.</summary>
    public Vector3 m_vLocalVelocity;
    /// <summary>Signed turning time while turning step by step; the sideways animation follows it.</summary>
    public float m_fTurnAmount;
    /// <summary>
    /// A value from 0 to 7: Move sends a new destination to the agent only in frames whose
    /// remainder by 8 equals it.
    /// </summary>
    public int m_iFrameSlot;

    /// <summary>Draws 0..1 for the knock-down chance; tests seed it.</summary>
    public static Func<float> KnockdownDraw = static () => RandomSource.value;

    // Ridden animals keep their own movement slots.
    protected override bool TakesRoleMoveSlot => false;

    /// <summary>
    /// A pack animal leaves its team's character list while ridden, and keeps its team when the
    /// rider gets off.
    /// </summary>
    bool HasBackPack => m_pInitialData != null && m_pInitialData.m_iBackPackCount != 0;

    public override void SetToInactive()
    {
        base.SetToInactive();
        // Set after the base call, so the rig ends up on, dead and active whatever the base did to
        // it.
        ActiveRagdollRigGO = true;
        var rig = m_pRagdollRig;
        if (rig != null)
        {
            rig.state = RagdollState.Dead;
            rig.mode = RagdollMode.Active;
        }
    }

    public override void InactiveImmediateThing()
    {
        // The flag keeps the list work and the dismount from running again once the inactive step
        // is done.
        if (!m_bInactiveThingDone)
        {
            var rider = m_pOwner;
            // DriverExit frees the rider and takes the animal off its list, so only a riderless
            // animal has to remove itself below.
            if (rider != null) DriverExit(rider);
            else
            {
                var match = Match.Instance;
                if (match != null) AnimalList(match, m_eTeam).Remove(this);
            }
        }
        base.InactiveImmediateThing();
    }

    public override void Start()
    {
        base.Start();
        // Successive animals get successive slots, a counter of 10 giving slot 2, which spreads
        // their path requests over eight frames.
        m_iFrameSlot = GameManager.m_iAnimalDrivableMoveOffsetCounter % 8;
        GameManager.m_iAnimalDrivableMoveOffsetCounter++;
    }

    public override void OnlyLocalPlayerExecute()
    {
        SeatDriver();
    }

    public override void ReceiverAnimIK() { }

    public override void Init(int id, ECharacterType type, ETeam team, Vector3 position, Quaternion rotation, bool revive,
        bool createForPool, List<StackItem>? backPackList, CharacterPersist? persist, bool clone, bool summon, bool inConsole)
    {
        base.Init(id, type, team, position, rotation, revive, createForPool, backPackList, persist, clone, summon, inConsole);
        var match = Match.Instance;
        if (match != null)
        {
            var list = AnimalList(match, m_eTeam);
            // The check keeps an animal that is initialised again from being listed twice.
            if (!list.Contains(this)) list.Add(this);
        }
        if (m_pInfoUICharacter != null) ActiveInfoUIGO = false;
        m_bRun = true;
    }

    /// <summary>A kill made by the animal itself is not counted.</summary>
    public override void OnKill(bool headShot, Character victim) { }

    public override void OnlyLocalAIExecute()
    {
        // While ridden, the animal's own AI is skipped, so it cannot steer against the rider.
        if (m_pOwner != null)
        {
            SeatDriver();
            return;
        }
        base.OnlyLocalAIExecute();
    }

    /// <summary>
    /// One step toward the target: directly for a player rider (or an animal nobody steers by AI), else along
    /// its agent's path. Speed changes only by acceleration and deceleration, capped lower on slopes.
    /// </summary>
    public override void Move(Vector3 target)
    {
        if (IsDie()) return;
        bool usesController = IsChoseCharacterController();
        var rider = m_pOwner;
        var position = LocalPosCache;
        var inverse = Quaternion.Inverse(LocalQuaternionCache);
        // An AI animal with an AI rider, or with none, follows its agent's path; a player rider or
        // a non-AI animal heads straight for the target.
        bool direct = (rider != null && !rider.m_bIsAi) || !m_bIsAi;
        float z;
        var agent = m_pNavMeshAgent;
        if (direct)
        {
            m_vToWardDir = target - position;
            // The forward part of the unit direction in the animal's own frame: 1 is straight
            // ahead, 0 is level with its side and -1 is behind.
            z = Vehicle.NormalizeOrZero(Vector3.Transform(m_vToWardDir, inverse)).Z;
        }
        else
        {
            // A destination is sent only when it differs from the last one and the animal's frame
            // slot has come up, which limits the path searches.
            if (Vector3.DistanceSquared(target, m_vLastNavDestination) >= 1e-10f && GameManager.m_iTimeframeCountRemainder8 == m_iFrameSlot)
            {
                m_vLastNavDestination = target;
                IsStoppedNavMeshAgent = false;
                if (agent != null && agent.isOnNavMesh) agent.SetDestination(target);
            }
            // The animal faces the next corner of the path, while the agent's desired velocity
            // decides below between speeding up and braking.
            m_vToWardDir = (agent != null ? agent.steeringTarget : target) - position;
            z = Vehicle.NormalizeOrZero(Vector3.Transform(agent != null ? agent.desiredVelocity : Vector3.Zero, inverse)).Z;
            if (agent == null || agent.pathPending || !agent.hasPath)
            {
                m_fNoPathTime += GameManager.m_fDeltaTime;
                if (m_fNoPathTime >= NoPathFallbackSeconds)
                {
                    m_fNoPathTime = 0f;
                    // Shifting the remembered destination by 0.1 makes it differ from an unchanged
                    // target, so the check above passes again and the path is requested anew on
                    // the next slot frame. The waiting time restarts whenever a path exists.
                    m_vLastNavDestination.Y += 0.1f;
                }
            }
            else m_fNoPathTime = 0f;
        }

        // On level ground this means braking when the way lies more than 120 degrees off, and
        // speeding up when it is within 60. Between the two the speed is kept.
        if (z < -0.5f) Deceleration();
        else if (z > 0.5f) Acceleration();

        float max = MaxSpeed();
        // The cube makes slopes bite quickly: an up-dot of 0.9 leaves 0.729 of the top speed, so
        // 10 becomes 7.29. The cap below cuts the speed at once, without braking.
        if (m_bOnSlope) max *= m_fGroundUpDot * m_fGroundUpDot * m_fGroundUpDot;
        var data = m_pCurrentData;
        if (data.m_fSpeed > max) data.m_fSpeed = max;

        // With direct steering, a target well behind only brakes; the animal does not turn round
        // for it. On an agent's path it may turn whatever the angle.
        TurnStep(!direct || z > -0.5f);

        if (agent != null) agent.nextPosition = position;
        var forward = ForwardCache;
        var horizontal = forward * data.m_fSpeed;
        var body = m_pCharacterController;
        // Riderless, or under a character controller, the body is driven and the agent only
        // follows. Otherwise the agent drives and the controller is switched off, so that just one
        // of them moves the animal.
        if (rider == null || usesController)
        {
            UpdatePositionNavMeshAgent = false;
            CharacterControllerEnable(true);
            var v = body != null ? body.velocity : Vector3.Zero;
            // Must come before Trample, which tests the forward speed; Horse writes that value in
            // this call.
            UpdateMovementAnimation(v);
            Trample();
            // Only the horizontal part is replaced; keeping v.Y lets a fall or a climb go on.
            if (body != null) body.velocity = new Vector3(horizontal.X, v.Y, horizontal.Z);
            if (agent != null) agent.nextPosition = LocalPosCache;
        }
        else
        {
            CharacterControllerEnable(false);
            UpdatePositionNavMeshAgent = true;
            // An unseen animal on this branch still moves, but neither animates nor tramples.
            if (m_bIsVisable)
            {
                if (agent != null) UpdateMovementAnimation(agent.velocity);
                Trample();
            }
            if (agent != null) agent.velocity = new Vector3(horizontal.X, m_vVelocity.Y, horizontal.Z);
        }
        // Written after Trample, which therefore pushes its victims with the velocity of the
        // previous move.
        m_vVelocity.X = horizontal.X;
        m_vVelocity.Z = horizontal.Z;
        SeatDriver();
    }

    /// <summary>Turns toward <see cref="Character.m_vToWardDir"/> by one step a frame, or snaps when under one and a half steps remain.</summary>
    public void TurnStep(bool allowed)
    {
        // Flattened first, so a height difference does not count towards the angle.
        m_vToWardDir.Y = 0f;
        var toward = m_vToWardDir;
        var forward = ForwardCache;
        float angle = AngleDegrees(forward, toward);
        // Within 20 degrees the heading is left alone, so small changes of direction do not make
        // the animal twitch.
        if (!allowed || toward.LengthSquared() < 1e-10f || angle <= TurnThresholdDegrees)
        {
            m_fTurnAmount = 0f;
            return;
        }
        float step = (m_pInitialData != null ? m_pInitialData.m_fAngleSpeed : 0f) * GameManager.m_fDeltaTime;
        // Angles up to 20 degrees have already returned, so the snap needs a step above about 13.3
        // degrees. At 180 degrees a second and a 0.1 s frame the step is 18: 25 degrees left is
        // under 27 and snaps, while 30 turns by 18.
        if (angle < 1.5f * step)
        {
            LocalQuaternionCache = MathQ.LookRotation(Vector3.Normalize(toward));
            m_fTurnAmount = 0f;
            return;
        }
        // The sign tells the side: facing +Z with the target at +X gives 1, a positive turn about
        // the up axis. A target exactly behind gives 0, which also counts as positive.
        float sign = forward.Z * toward.X - forward.X * toward.Z >= 0f ? 1f : -1f;
        LocalQuaternionCache = LocalQuaternionCache * Quaternion.CreateFromAxisAngle(Vector3.UnitY, sign * step * Mathf.Deg2Rad);
        m_fTurnAmount += sign * GameManager.m_fDeltaTime;
    }

    /// <summary>
    /// Running forward with a rider, at most once a second: the nearest rival standing just ahead is hit with
    /// the animal's attack; a riding victim stops the animal instead. Killed victims fly, others may fall.
    /// </summary>
    public void Trample()
    {
        var rider = m_pOwner;
        if (m_vLocalVelocity.Z <= 0.5f || GameManager.m_fTime <= m_fNextTrampleTime || rider == null) return;
        var match = Match.Instance;
        var victim = match != null ? match.GetNearestCharacter(this, false) : null;
        // Only the nearest rival is considered; if that one is still invincible, no other is
        // tried.
        if (victim == null || !victim.m_pInvincibleClock.IsDue()) return;
        var ahead = LocalPosCache + ForwardCache * TrampleAhead;
        var victimPos = victim.LocalPosCache;
        // The hit area is a sphere of radius 1 centred 1.5 ahead. A rival 1.5 ahead and 0.5 aside
        // is struck, since 0.25 is below 1; one 3 ahead is not, at 2.25.
        if (Vector3.DistanceSquared(victimPos, ahead) >= TrampleSqrRadius) return;
        if (victim.m_pDrivable != null)
        {
            // Move has already worked out this frame's velocity, so the stop shows on the next
            // move. The trample time is not set, since no blow was struck.
            m_pCurrentData.m_fSpeed = 0f;
            return;
        }
        m_fNextTrampleTime = GameManager.m_fTime + TrampleInterval;
        // The rider is passed as the attacker, so the blow is dealt in its name and not the
        // animal's.
        bool head = victim.BeHit(rider, m_pCurrentData.m_fAttack, CharacterHitLayer());
        bool local = rider.IsLocalPlayer();
        if (local || victim.m_bIsVisable)
            victim.BeHitEffect(null, local, victim.m_pHead != null ? victim.m_pHead.position : victimPos, victimPos - LocalPosCache, head);
        // Checked after BeHitEffect, which may have made the victim visible. A victim still unseen
        // keeps the damage but is neither thrown nor knocked down.
        if (!victim.m_bIsVisable) return;
        var velocity = m_vVelocity;
        if (victim.IsDie())
        {
            victim.RagdollWholeBodyAddForce(velocity * KillPushFactor, KillPushDelay, null);
            return;
        }
        float full = m_pInitialData != null ? m_pInitialData.m_fSpeed : 0f;
        float share = full > 0f ? m_pCurrentData.m_fSpeed / full : 0f;
        var victimInitial = victim.m_pInitialData;
        // A fall needs more than 0.9 of the full speed: 9.5 of 10 is enough, 9 is not. A full
        // speed of 0 gives a share of 0 and no fall.
        if (share <= KnockdownSpeedShare || victimInitial == null) return;
        // A knock-down rate of 0.5 leaves a chance of 0.1, so a draw of 0.1 or more keeps the
        // victim standing.
        if (KnockdownDraw() >= victimInitial.KnockdownRate * KnockdownChanceFactor) return;
        victim.UseRagdoll(true);
        victim.m_pLoseControlClock.Begin(1f);
        if (victim.m_pRagdollRig != null) victim.m_pRagdollRig.pinWeight = 0f;
        var direction = Vehicle.NormalizeOrZero(velocity);
        // A downward push is turned upward and doubled, -0.1 becoming 0.2, so the victim is lifted
        // and not pressed into the ground.
        if (direction.Y < 0f) direction.Y *= -2f;
        var hip = victim.m_pHip != null ? victim.m_pHip : victim.transform;
        victim.RagdollMuscleAddForce(hip, direction * Math.Clamp(share, 0f, 1f) * KnockdownForce, hip.position, KnockdownPushDelay);
    }

    /// <summary>The layer a trample reports: the first of the character layers.</summary>
    static int CharacterHitLayer()
    {
        // BeHit takes a layer number, which Horse.BeHit shifts into a bit, so the mask is reduced
        // to its lowest set bit: binary 1100 gives 2, and an empty mask gives 0.
        int mask = StaticInfo.CharacterLayerMask;
        for (int i = 0; i < 32; i++) if ((mask & (1 << i)) != 0) return i;
        return 0;
    }

    /// <summary>The rider on the ride position, facing the animal's way.</summary>
    public void SeatDriver()
    {
        var rider = m_pOwner;
        if (rider == null) return;
        var seat = m_pRidePos != null ? m_pRidePos : (m_pTransform != null ? m_pTransform : transform);
        var body = rider.m_pTransform != null ? rider.m_pTransform : rider.transform;
        body.localPosition = seat.position;
        body.rotation = LocalQuaternionCache;
        // Position and rotation were written straight to the transform, so both of the rider's
        // caches are marked stale to keep old values from being used.
        rider.m_iLocalPosFrameCount = Stale;
        rider.m_iLocalQuaternionFrameCount = Stale;
    }

    // ---- drivable ----

    public virtual void DriverEnter(Role rider, bool loading)
    {
        var match = Match.Instance;
        if (HasBackPack && match != null) match.TeamCharacters(m_eTeam).Remove(this);
        // When loading, the animal keeps the team and the list it already has.
        if (!loading)
        {
            // The list is picked by m_eTeam, so the removal has to come before the team changes
            // and the addition after.
            if (match != null) AnimalList(match, m_eTeam).Remove(this);
            m_eTeam = rider.m_eTeam;
            if (match != null) AnimalList(match, m_eTeam).Add(this);
        }
        if (m_pSeatGo != null) m_pSeatGo.SetActive(false);
        // Taken before SeatDriver moves the rider onto the animal, when the side it came from
        // could no longer be told.
        m_vDriverOffset = Vehicle.NormalizeOrZero(rider.LocalPosCache - LocalPosCache);
        m_pOwner = rider;
        rider.m_bRun = false;
        rider.m_pDrivable = this;
        bool local = rider.IsLocalPlayer();
        if (local)
        {
            Vehicle.ShowExitButton(true);
            FollowWithCamera(rider);
        }
        if (rider.m_pAimIK != null) rider.m_pAimIK.clampWeight = RidingAimClamp;
        rider.SetRideAnimator = true;
        // The rider's own agent and controller are switched off, because SeatDriver now sets its
        // position and they would work against it.
        rider.EnabledNavMeshAgent = false;
        rider.CharacterControllerEnable(false);
        var pack = rider.m_pBackPackDataList;
        for (int i = 0; i < pack.Count; i++)
        {
            var stack = pack[i];
            var initial = stack.m_pItemInitial;
            if (!stack.m_bEquip || initial == null || !CommonTool.HasTrunkItemType(initial.m_iTrunkItemType, ETrunkItemType.LargeShield)) continue;
            // The message appears only when the shield really came off; DriverExit calls
            // ReloadPreShield for a living rider.
            if (rider.UnloadShield(stack) && local) GameUi.ShowPopMessage(Translation.TheGiantShieldCannotBeUsedWhileRidingAHorse, 1f, false);
        }
        SeatDriver();
    }

    public virtual void DriverExit(Role rider)
    {
        var match = Match.Instance;
        if (match != null) AnimalList(match, m_eTeam).Remove(this);
        if (m_pSeatGo != null) m_pSeatGo.SetActive(true);
        // A dead animal is taken off its list and not put back. A living one without a pack also
        // loses its team, so it belongs to no side until someone mounts it.
        if (!IsDie())
        {
            if (HasBackPack)
            {
                if (match != null)
                {
                    var list = match.TeamCharacters(m_eTeam);
                    if (!list.Contains(this)) list.Add(this);
                }
            }
            else m_eTeam = ETeam.None;
            if (match != null) AnimalList(match, ETeam.None).Add(this);
        }
        bool local = rider.IsLocalPlayer();
        if (local) Vehicle.ShowExitButton(false);
        if (rider.m_pAimIK != null) rider.m_pAimIK.clampWeight = WalkingAimClamp;
        rider.SetRideAnimator = false;
        rider.EnabledNavMeshAgent = true;
        rider.CharacterControllerEnable(true);
        rider.m_pDrivable = null;
        // A living rider steps one unit off towards the side it mounted from, its agent being
        // warped as well so that the two do not drift apart; a dead rider is left where it is.
        if (!rider.IsDie())
        {
            var body = rider.m_pTransform != null ? rider.m_pTransform : rider.transform;
            var ground = LocalPosCache + m_vDriverOffset;
            if (rider.m_pNavMeshAgent != null) rider.m_pNavMeshAgent.Warp(ground);
            body.localPosition = body.localPosition + m_vDriverOffset;
            rider.m_iLocalPosFrameCount = Stale;
            rider.ReloadPreShield();
        }
        if (local) FollowWithCamera(rider);
        // Cleared at the end; from here on SeatDriver returns at once and the animal's own AI runs
        // again.
        m_pOwner = null;
    }

    static void FollowWithCamera(Role role)
    {
        var cameras = CameraManager.Instance;
        if (cameras != null) cameras.FollowRole(role);
    }

    /// <summary>Faster while slow, so a standing animal gets going quickly.</summary>
    public void Acceleration()
    {
        float rate = m_pInitialData != null ? m_pInitialData.m_fAcceleration : 0f;
        var data = m_pCurrentData;
        // With a rate of 2 and a frame of 0.1 s the speed gains 1 per frame below 1.75 and 0.2
        // from there on.
        data.m_fSpeed += rate * GameManager.m_fDeltaTime * (data.m_fSpeed < FastStartSpeed ? FastStartFactor : 1f);
    }

    public void Deceleration()
    {
        var data = m_pCurrentData;
        // With a rate of 2 and a frame of 0.1 s each call takes off 0.8. The last step may pass
        // below zero, 0.5 becoming -0.3, and the next call then sets 0.
        if (data.m_fSpeed > 0f) data.m_fSpeed -= BrakeFactor * (m_pInitialData != null ? m_pInitialData.m_fAcceleration : 0f) * GameManager.m_fDeltaTime;
        else data.m_fSpeed = 0f;
    }

    public bool IsUsable() => m_pOwner == null && !IsDie();

    public bool OwnerIsHidden() => false;

    void IDrivable.DriverEnter(Role role, bool loading) => DriverEnter(role, loading);
    void IDrivable.DriverExit(Role role) => DriverExit(role);

    static List<AnimalDrivable> AnimalList(Match match, ETeam team)
    {
        var dict = match.m_pAllAnimalDrivableDict;
        // A team's list is made on first use, so callers can add or remove without checking for
        // null.
        if (!dict.TryGetValue(team, out var list)) dict[team] = list = new List<AnimalDrivable>();
        return list;
    }
}

/// <summary>The ridden horse: no kill credit, and a head hit costs four times the damage.</summary>
public class Horse : AnimalDrivable
{
    public const float SmoothTime = 0.15f, RunAnimationFactor = 4f, HeadDamageFactor = 3f, LimbDamageFactor = 0.6f;
    public static readonly int MovementX = Animator.StringToHash("MovementX"), MovementZ = Animator.StringToHash("MovementZ");

    public override void Init(int id, ECharacterType type, ETeam team, Vector3 position, Quaternion rotation, bool revive,
        bool createForPool, List<StackItem>? backPackList, CharacterPersist? persist, bool clone, bool summon, bool inConsole)
    {
        base.Init(id, type, team, position, rotation, revive, createForPool, backPackList, persist, clone, summon, inConsole);
        // Has to follow the base call, which sets m_bRun to true; the flag also scales the forward
        // animation by RunAnimationFactor.
        m_bRun = false;
        ActiveRagdollRigGO = false;
    }

    /// <summary>Skips the animal's stamina and bar: forgets the nearby caches every sixth frame and leaves ragdoll when due.</summary>
    public override void AllExecute()
    {
        if (GameManager.m_bTimeframeCountRemainder6)
        {
            m_pNearestVehicle = null;
            m_pNearestAnimalDrivable = null;
            ClearPerceptionCaches();
        }
        if (m_pRagdollClock.CheckDue()) UseRagdoll(false);
        SeatDriver();
    }

    /// <summary>No armour, no life steal and no kill credit; the head costs three times plus the plain damage.</summary>
    public override bool BeHit(Character? attacker, float damage, int layer)
    {
        int bit = 1 << layer;
        bool head = (StaticInfo.HeadLayerMask & bit) != 0;
        var data = m_pCurrentData;
        // A head hit is subtracted twice, and the second line reads the health left by the first:
        // damage 10 takes 30 and then 10. A limb hit of 10 takes 6.
        if (head) data.Health = data.m_fHealth - HeadDamageFactor * damage;
        data.Health = data.m_fHealth - ((StaticInfo.LimbLayerMask & bit) != 0 ? LimbDamageFactor * damage : damage);
        m_fBeAttackedTime = GameManager.m_fTime;
        return head;
    }

    public override void BeHitEffect(Item? item, bool force, Vector3 point, Vector3 direction, bool headShot)
    {
        if (m_bIsVisable)
        {
            base.BeHitEffect(item, force, point, direction, headShot);
            StopMove();
        }
        else if (force) m_bIsVisable = true;
    }

    public override void UpdateMovementAnimation(Vector3 velocity)
    {
        if (!m_bIsVisable) return;
        // In the horse's own frame Z is the speed forward, whichever way it faces; Trample and the
        // forward animation both use it.
        m_vLocalVelocity = Vector3.Transform(velocity, Quaternion.Inverse(LocalQuaternionCache));
        float dt = GameManager.m_fDeltaTime;
        float x = Mathf.SmoothDamp(m_fMovementX, m_fTurnAmount, ref m_fMovementXVelocity, SmoothTime, float.PositiveInfinity, dt);
        // Once the smoothing has settled the value stops changing, and the animator is not written
        // again.
        if (x != m_fMovementX)
        {
            m_fMovementX = x;
            if (m_pAnimator != null) m_pAnimator.SetFloat(MovementX, x);
        }
        float max = MaxSpeed();
        // At 5 of a top speed of 10 the wanted value is 0.5, or 2 when running. A top speed of 0
        // gives 0 and avoids the division.
        float wanted = max > 0f ? m_vLocalVelocity.Z / max * (m_bRun ? RunAnimationFactor : 1f) : 0f;
        float z = Mathf.SmoothDamp(m_fMovementZ, wanted, ref m_fMovementZVelocity, SmoothTime, float.PositiveInfinity, dt);
        if (z != m_fMovementZ)
        {
            m_fMovementZ = z;
            if (m_pAnimator != null) m_pAnimator.SetFloat(MovementZ, z);
            var rider = m_pOwner;
            // The rider's animator gets the same forward value, which keeps its riding motion in
            // step with the horse.
            if (rider != null && rider.m_pAnimator != null) rider.m_pAnimator.SetFloat(MovementZ, z);
        }
    }
}

/// <summary>A ridden dog; it differs from the horse by its template and record only.</summary>
public class Dog : AnimalDrivable
{
}

/// <summary>A ridden crocodile; it differs by its template and record only.</summary>
public class Crocodile : AnimalDrivable
{
}
