/*
 * Finds what a role can use and either prompts for it or does it, as promptOnly decides.
 * InteractProbe casts a ray toward m_vLookAtPos, ClassifyProbeHit hands the hit to the matching
 * Interact method by layer, and Climb receives the ladder result even after a miss. The nearby
 * scans then cover close things the ray did not find; for the local player they yield to a shown
 * prompt, so the ray has to go first. Items, props and patients are stored in the
 * m_pDesireInteractive fields before the action that concerns them is asked for.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The interaction probe: a ray toward where the role looks finds a seat, a mate to cure, an item, a prop or a
/// ladder; the player is prompted, and K (or an AI's press) does it. Climbing starts and ends here too.
/// </summary>
public partial class Role
{
    /// <summary>
    /// ClimbSqrReach is squared, so a ladder must be within about 1.41 units. The player's ray is
    /// longer because it starts at the camera rather than at the eyes.
    /// </summary>
    public const float PlayerProbeLength = 4.5f, EyeProbeLength = 2.5f, ClimbSqrReach = 2f, MinGatherLock = 3.5f;
    /// <summary>
    /// These are squared as well: the player reaches props within 2 units and other roles within 3.
    /// </summary>
    public const float NearBuildSqr = 1f, NearItemSqr = 1f, PlayerNearPropSqr = 4f, NearPropSqr = 9f;

    /// <summary>What the last probe ray hit, by the layer it was classified on.</summary>
    public enum EProbeHit { None, Drivable, Mate, Item, Prop, Ladder }

    public EProbeHit m_eLastProbeHit;

    /// <summary>Unless the role is busy: the tapped box cell is taken next.</summary>
    public void OnTouchDownPickCell(StackItem cell)
    {
        if (LoseInteractive()) return;
        // The cell is stored before the search starts, so whatever the search sets off can already
        // read it.
        m_pClickCellStackItem = cell;
        OnTouchDownPickAllOrCell();
    }

    public void OnTouchDownPickAllOrCell()
    {
        if (LoseInteractive()) return;
        InteractProbe(false);
        ScanNearbyItem(false);
    }

    /// <summary>The interaction search; prompt-only shows what could be done without doing it.</summary>
    public virtual void InteractProbe(bool promptOnly)
    {
        bool local = IsLocalPlayer();
        // Background searches of other roles run only in their own frame slot. The local player
        // and any real press are not held back.
        if (!local && promptOnly && m_iInteractiveCheckTickOffset != GameManager.m_iTimeframeCountRemainder17) return;
        Vector3 origin;
        float length;
        // While climbing, even the player's ray starts at the body, because the camera's line
        // could miss the ladder and end the climb.
        if (local && !m_bIsClimb)
        {
            origin = CameraManager.PosCache;
            length = PlayerProbeLength;
        }
        else
        {
            origin = LocalPosCache + new Vector3(0f, m_fFocusOffset, 0f);
            length = EyeProbeLength;
        }
        if (local)
        {
            var panel = InGamePanel.Instance;
            // Prompt and box flag are lowered on every search and raised again by a hit; otherwise
            // a prompt would outlive the thing it names.
            if (panel != null) panel.ActiveButtonK = false;
            TreasureBoxPanel.m_bShow = false;
        }
        // For other roles a prompt shows nothing, so their background ray leaves out items and
        // bodies. Seats and ladders stay in because those act without a press.
        int mask = local || !promptOnly ? StaticInfo.SeatVehicleItemLadderWholeBodyPropLayerMask : StaticInfo.SeatVehicleLadderPropLayerMask;
        m_iInteractLayerMask = mask;
        bool ladderHit = false;
        RaycastHit hit = default;
        m_eLastProbeHit = EProbeHit.None;
        var dir = DirectionTo(origin, m_vLookAtPos);
        // A look-at point on top of the origin gives no direction, so no ray is cast and the
        // result counts as a miss.
        if (dir != Vector3.Zero && NearestProbeHit(origin, dir, length, mask, out hit))
            ladderHit = ClassifyProbeHit(hit, promptOnly, local);
        // A miss has to arrive here too: it is how a climber whose ray no longer meets the ladder
        // lets go. The hit is read only when ladderHit is true.
        Climb(ladderHit, hit);
    }

    /// <summary>
    /// One buffer serves all roles, so its contents hold only until the next cast; the chosen hit
    /// is copied out. At most eight hits are filled in, in no set order, which is why the nearest
    /// is searched for.
    /// </summary>
    static readonly RaycastHit[] s_pProbeHits = new RaycastHit[8];

    /// <summary>The nearest hit that is not the role's own body: a ray from behind the player passes its own shoulders.</summary>
    bool NearestProbeHit(Vector3 origin, Vector3 dir, float length, int mask, out RaycastHit nearest)
    {
        nearest = default;
        int n = Physics.RaycastNonAlloc(origin, dir, s_pProbeHits, length, mask);
        float best = float.MaxValue;
        bool found = false;
        var model = m_pModel;
        for (int i = 0; i < n; i++)
        {
            var h = s_pProbeHits[i];
            if (h.distance >= best) continue;
            var t = h.collider.transform;
            if (t == transform || (model != null && t.IsChildOf(model))) continue;
            best = h.distance;
            nearest = h;
            found = true;
        }
        return found;
    }

    /// <summary>Acts on what the ray hit; true when it was a ladder the role may climb.</summary>
    bool ClassifyProbeHit(RaycastHit hit, bool promptOnly, bool local)
    {
        // The layer number becomes a mask bit, so layer 10 gives 1024, which can be tested against
        // the layer masks.
        int bit = 1 << hit.collider.gameObject.layer;
        var root = hit.transform.root;
        if ((bit & StaticInfo.SeatVehicleLayerMask) != 0)
        {
            // The exit clock is started by OnTouchDownJ and keeps a role that has just got out
            // from being seated again.
            if (m_pDrivable != null || m_bIsCrouch || !m_bIsGrounded || !m_pExitDrivableClock.IsDue()) return false;
            var drivable = FindDrivable(root);
            if (drivable == null) return false;
            m_eLastProbeHit = EProbeHit.Drivable;
            // looking at a free seat within reach is how roles get in
            InteractDrivable(drivable, promptOnly);
            return false;
        }
        if ((bit & StaticInfo.WholeBodyLayerMask) != 0)
        {
            var target = hit.collider.GetComponentInParent<Character>();
            var item = m_pAcitveItem;
            if (target == null || target == this || target.IsDie() || target.m_eTeam != m_eTeam) return false;
            // Only a held medicine makes a teammate a target, and the mate's own clock must be
            // due.
            if (item == null || !item.HasRoot(ERootItemType.Medicine) || !target.m_pInUseSlotUClock.IsDue()) return false;
            m_eLastProbeHit = EProbeHit.Mate;
            if (local) Prompt(string.Format(Translation.Cure, NameOf(target)), EGradeColor.White);
            if (!promptOnly && !LoseControl())
            {
                // The patient is set before OnTouchDownA, which starts the medicine's use.
                // LoseControl is tested first so that no patient is stored for a use that would be
                // refused.
                m_pDesireInteractiveCharacter = target;
                OnTouchDownA();
            }
            return false;
        }
        if ((bit & StaticInfo.ItemLayerMask) != 0)
        {
            var item = root.GetComponent<Item>();
            if (item == null) return false;
            m_eLastProbeHit = EProbeHit.Item;
            InteractItem(item, promptOnly);
            return false;
        }
        if ((bit & StaticInfo.PropLayerMask) != 0)
        {
            var unit = root.GetComponent<Unit>();
            if (unit == null) return false;
            m_eLastProbeHit = EProbeHit.Prop;
            // The order of the tests matters. A negative gather time marks a prop that cannot be
            // gathered, and m_eLastProbeHit stays Prop even if none of the three cases applies.
            if (unit is Build build) InteractBuild(build, promptOnly);
            else if (unit is Prop prop && prop.m_pPropInitial != null && prop.m_pPropInitial.m_fGatherTime >= 0f) InteractProp(prop, promptOnly);
            else if (unit is Interact interact) InteractObject(interact, promptOnly);
            return false;
        }
        if ((bit & StaticInfo.LadderLayerMask) != 0 && !m_bIsCrouch)
        {
            m_eLastProbeHit = EProbeHit.Ladder;
            return true;
        }
        return false;
    }

    static IDrivable? FindDrivable(Transform root) => root.gameObject.GetComponent<IDrivable>();

    /// <summary>The name of a character from its match record, or from its floating bar when it has none.</summary>
    public static string NameOf(Character target)
    {
        var manager = GameManager.Instance;
        // An empty recorded name counts as missing and falls back to the bar; with neither, the
        // result is an empty string, so callers can format it without a null test.
        if (manager != null && manager.m_pMatchSettleDataDict.TryGetValue(target.m_iId, out var record) && record.m_sName.Length > 0) return record.m_sName;
        var bar = target.m_pInfoUICharacter;
        if (bar != null && bar.m_sName != null) return bar.m_sName;
        return "";
    }

    void Prompt(string text, EGradeColor grade)
    {
        var panel = InGamePanel.Instance;
        if (panel != null) panel.PromptK(text, grade);
    }

    bool PromptShown()
    {
        var panel = InGamePanel.Instance;
        return panel != null && panel.ActiveButtonK;
    }

    void Climb(bool ladderHit, RaycastHit hit)
    {
        // After a ladder is left, nothing changes until this clock is due, so a role jumping off
        // is not caught again by the same ladder.
        if (!m_pClimbToggleClock.IsDue()) return;
        var body = m_pCharacterController;
        // Climbing down onto the ground ends the climb. The start clock is needed because a role
        // still stands on the ground in its first moments on the ladder.
        if (m_bIsClimb && m_pClimbStartClock.IsDue() && m_bIsGrounded && body != null && body.velocity.Y < 0f)
        {
            LeaveLadder();
            return;
        }
        // Nothing to do when the state already agrees: on a ladder and hitting it, or off it and
        // missing.
        if (m_bIsClimb == ladderHit) return;
        if (ladderHit)
        {
            var position = LocalPosCache;
            // The hit point is moved to the role's own height, so only the horizontal distance
            // counts. Offsets of 1 and 0.9 give 1.81 and pass; 1 and 1 give 2 and are refused.
            var p = new Vector3(hit.point.X, position.Y, hit.point.Z);
            var flat = position - p;
            if (flat.X * flat.X + flat.Z * flat.Z >= ClimbSqrReach) return;
            EnterLadder(hit.normal, p);
            return;
        }
        LeaveLadder();
    }

    void EnterLadder(Vector3 normal, Vector3 p)
    {
        var body = m_pCharacterController;
        if (body != null)
        {
            // Without gravity and with X and Z frozen, the body can move only up and down the
            // ladder.
            body.useGravity = false;
            body.constraints |= RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
        }
        float radius = m_pInitialData != null ? m_pInitialData.m_fRadius : 0.3f;
        var position = LocalPosCache;
        // This drops the role onto the ladder's plane and moves it out by its radius, keeping its
        // sideways position. With normal (0, 0, 1), a plane at z 5, radius 0.3 and the role at z
        // 6.2, it ends at z 5.3.
        var onPlane = position - normal * Vector3.Dot(position - p, normal) + normal * radius;
        var t = m_pTransform != null ? m_pTransform : transform;
        t.localPosition = onPlane;
        t.rotation = MathQ.LookRotation(-normal, Vector3.UnitY);
        // The transform was written directly, so the cached position and rotation are marked
        // stale; otherwise readers could still get the place before the snap.
        m_iLocalPosFrameCount = m_iLocalQuaternionFrameCount = Stale;
        SynchronizeBooleanToOthers(StaticInfo.Climb, true);
        m_bIsClimb = true;
        // Zero iterations stop the aim solver from bending the climbing pose; LeaveLadder restores
        // the count.
        if (m_pAimIK != null) m_pAimIK.maxIterations = 0;
        m_pClimbStartClock.Begin();
    }

    public void LeaveLadder()
    {
        var body = m_pCharacterController;
        if (body != null)
        {
            body.useGravity = true;
            // Only the two axes frozen by EnterLadder are released; other constraints on the body
            // remain.
            body.constraints &= ~(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ);
            // Leaving in the air pushes the role up and forward, which carries it over a ladder's
            // top edge. Stepping off on the ground needs no push.
            if (!m_bIsGrounded) body.AddForce((Vector3.UnitY + ForwardCache) * m_pCurrentData.m_fJumpForce);
        }
        SynchronizeBooleanToOthers(StaticInfo.Climb, false);
        m_bIsClimb = false;
        SetAimIKIterations();
        m_pClimbToggleClock.Begin();
    }

    /// <summary>
    /// promptOnly is not consulted, so the per-frame search seats a role as well as a press does.
    /// </summary>
    public void InteractDrivable(IDrivable drivable, bool promptOnly)
    {
        if (drivable.IsUsable()) drivable.DriverEnter(this, false);
    }

    public void InteractItem(Item item, bool promptOnly)
    {
        var active = m_pAcitveItem;
        // An item that has an owner is not up for taking, and a running reload on the held item
        // blocks picking up.
        if (item.m_pOwner != null || (active != null && active.m_pCurrentData.m_fReloadTime > 0f)) return;
        if (IsLocalPlayer())
        {
            // A treasure box opens its own panel in place of the pick-up prompt.
            if (item is TreasureBox box) TreasureBoxPanel.ShowTreasureBox(box);
            else if (item.m_pInitialData != null) Prompt(string.Format(Translation.Pickup, item.m_pInitialData.m_sName), item.m_pInitialData.m_eGrade);
        }
        if (promptOnly || LoseControl()) return;
        m_pDesireInteractiveItem = item;
        SynchronizeTriggerToOthers(EActionState.PickUp, HitLayer, 0, EActionState.None);
    }

    public void InteractBuild(Build build, bool promptOnly)
    {
        if (!build.m_bInteractable) return;
        if (IsLocalPlayer()) Prompt(string.Format(Translation.Use, build.m_pInitialData != null ? build.m_pInitialData.m_sName : ""), EGradeColor.White);
        if (!promptOnly) build.DoInteract(this);
    }

    public void InteractObject(Interact target, bool promptOnly)
    {
        if (!target.m_bInteractable) return;
        // For chairs and entrances the name is the whole prompt; other objects have theirs put
        // into the "use" phrase.
        if (IsLocalPlayer())
            Prompt(target is Chair || target is HouseEntrance ? target.m_sName : string.Format(Translation.Use, target.m_sName), EGradeColor.White);
        if (!promptOnly && !LoseControl()) target.DoInteract(this);
    }

    public void InteractProp(Prop prop, bool promptOnly)
    {
        if (IsLocalPlayer()) Prompt(Translation.Gather, EGradeColor.White);
        var initial = prop.m_pPropInitial;
        if (promptOnly || LoseControl() || initial == null) return;
        m_pDesireInteractiveProp = prop;
        float g = initial.m_fGatherTime;
        // A gather time above zero takes the role out of control for at least 3.5 s. With 2,
        // EndGather is scheduled for 2 s but the lock lasts 3.5; with 5, both take 5.
        if (g != 0f)
        {
            m_bStartFocusIK = false;
            m_pLoseControlClock.Begin(MathF.Max(g, MinGatherLock));
            StopForInteractive();
            SynchronizeBooleanToOthers(StaticInfo.Gather, true);
            // The invoker is created on the first gather and then reused for later ones.
            m_pGatherClock ??= new TimedInvoker0(EndGather);
            m_pGatherClock.Schedule(g, 1);
        }
        else
        {
            var state = InstantPropState(initial.m_ePropBehaviour);
            // A plain pick-up plays on the hit layer and is allowed while riding; chopping and
            // digging are asked for on layer 0 and only on foot.
            if (state == EActionState.PickUp) SynchronizeTriggerToOthers(EActionState.PickUp, HitLayer, 0, EActionState.None);
            else if (m_pDrivable == null) SynchronizeTriggerToOthers(state, 0, 0, EActionState.None);
            else if (IsLocalPlayer()) GameUi.ShowPopMessage(Translation.CannotMineOnHorseback);
        }
        prop.DoInteract();
    }

    /// <summary>Which action an instant prop asks for: a chop, a dig, or a plain pick-up.</summary>
    public static EActionState InstantPropState(EPropBehaviour behaviour) => behaviour switch
    {
        EPropBehaviour.DestroyAddBackPackOrDrop or EPropBehaviour.DestroyDrop or EPropBehaviour.HitAddBackPack or EPropBehaviour.Logging => EActionState.Chop,
        EPropBehaviour.Mining => EActionState.Dig,
        _ => EActionState.PickUp,
    };

    // The nearby scans give way to a prompt the ray found; they read the match's registries of buildings, loose items and props.

    public virtual void ScanNearbyBuild(bool promptOnly)
    {
        if (IsLocalPlayer() && PromptShown()) return;
        var match = Match.Instance;
        if (match == null) return;
        var build = NearestUnit(match.m_pAllBuildList, out float d);
        if (build is Build b && d < NearBuildSqr) InteractBuild(b, promptOnly);
    }

    public virtual void ScanNearbyItem(bool promptOnly)
    {
        if (IsLocalPlayer() && PromptShown()) return;
        var match = Match.Instance;
        if (match == null) return;
        var item = NearestUnit(match.m_pAllNoOwnerItemHashSet, out float d);
        // The nearest item is remembered at any distance; the reach below limits only the
        // interaction. When a shown prompt returns early, the former value stays until the caches
        // are cleared.
        m_pNearestItem = item;
        if (item != null && d < NearItemSqr) InteractItem(item, promptOnly);
    }

    public virtual void ScanNearbyProp(bool promptOnly)
    {
        if (IsLocalPlayer() && PromptShown()) return;
        var match = Match.Instance;
        if (match == null) return;
        var list = match.m_pAllPropList;
        Prop? best = null;
        float bestD = float.MaxValue;
        var position = LocalPosCache;
        for (int i = 0; i < list.Count; i++)
        {
            var prop = list[i];
            // Inactive props, those without a definition and those with a negative gather time
            // cannot be gathered, so they must not hide a usable one farther off.
            if (prop == null || !prop.m_bActiveGo || prop.m_pPropInitial == null || prop.m_pPropInitial.m_fGatherTime < 0f) continue;
            float d = Vector3.DistanceSquared(prop.LocalPosCache, position);
            if (d < bestD)
            {
                bestD = d;
                best = prop;
            }
        }
        // A prop 2.5 units away has a squared distance of 6.25: too far for the player, within
        // reach of other roles.
        if (best != null && bestD < (IsLocalPlayer() ? PlayerNearPropSqr : NearPropSqr)) InteractProp(best, promptOnly);
    }

    T? NearestUnit<T>(IReadOnlyList<T> list, out float sqrDistance) where T : Unit
    {
        T? best = null;
        // With nothing usable in the list the distance stays at its maximum and the result is
        // null, so the callers' reach tests fail. On a tie the earlier entry wins.
        sqrDistance = float.MaxValue;
        var position = LocalPosCache;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (u == null) continue;
            // Only items are checked for an owner and for being active; other units compete on
            // distance alone.
            if (u is Item item && (item.m_pOwner != null || !item.m_bActiveGo)) continue;
            float d = Vector3.DistanceSquared(u.LocalPosCache, position);
            if (d < sqrDistance)
            {
                sqrDistance = d;
                best = u;
            }
        }
        return best;
    }
}
