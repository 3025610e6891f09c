/*
 * Each handler is a chain of guards (lost control, stamina, mana, clocks, ground contact) that
 * ends in a trigger sent through SynchronizeTriggerToOthers, or in a call to the held item, the
 * ridden drivable or the interaction search. Held buttons run in the order touch-down, pressed,
 * touch-up, with m_bPress flags set while down and cleared on release. Quick slots go through
 * QuickSlot. Skill buttons find their index among the match player's skills and pass MagicCheck
 * before SpellMagic. SwitchCMV works only for the local player and keeps m_bAim, the cameras and
 * the LOD distance in step.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The virtual buttons every role is steered by, the player's from the panel and the AI's from its tasks:
/// each asks for an animator state, and the state's preparation and clip events do the rest.
/// </summary>
public partial class Role
{
    /// <summary>
    /// RollStamina is a threshold that the roll handler compares with; nothing is deducted there.
    /// </summary>
    public const float ShortPopSeconds = 0.5f, SkillHintHoldSeconds = 2f, RollStamina = 2f;
    /// <summary>
    /// Both are squared distances, so 7000 is a range of about 84 units; float.MaxValue in effect
    /// lifts the limit while aiming.
    /// </summary>
    public const float AimFarLODSqrDistance = float.MaxValue, NormalFarLODSqrDistance = 7000f;

    // ---- A: attack ----

    public virtual void OnTouchDownA()
    {
        if (LoseControl()) return;
        var item = m_pAcitveItem;
        // Empty hands or a ladder skip the attack, but the stealth state is still dropped at the
        // end.
        if (item != null && !m_bIsClimb)
        {
            // Anything above zero is enough to start, yet m_bStaminaUsable can refuse even when
            // some stamina is left.
            if (m_pCurrentData.m_fStamina <= 0f || !m_bStaminaUsable)
            {
                SynchronizeTriggerToOthers(EActionState.Exhausted, 0, 0, EActionState.None);
                if (IsLocalPlayer()) GameUi.ShowPopMessage(Translation.InsufficientStamina, ShortPopSeconds, false);
                return;
            }
            // A cost of zero skips both the mana and the riding test, so a weapon that needs no
            // mana still works from a mount. With a cost of 20, 15 mana is refused and 20 passes;
            // nothing is spent here.
            float mana = item.m_pInitialData != null ? item.m_pInitialData.Mana : 0f;
            if (mana != 0f)
            {
                if (m_pCurrentData.m_fMana < mana)
                {
                    if (IsLocalPlayer()) GameUi.ShowPopMessage(Translation.InsufficientMana, ShortPopSeconds, false);
                    return;
                }
                if (m_pDrivable != null)
                {
                    if (IsLocalPlayer()) GameUi.ShowPopMessage(Translation.Cannotusemagicwandwhileridingahorse, ShortPopSeconds, false);
                    return;
                }
            }
            // This opens the charge; OnPressedA carries it on through OnCharging and OnTouchUpA
            // closes it.
            item.OnChargePrepare();
        }
        // Refused attacks have returned by now, so being out of stamina or mana does not break
        // stealth.
        StealthState = EStealthState.None;
    }

    public virtual void OnPressedA()
    {
        if (LoseControl()) return;
        m_bPressA = true;
        var item = m_pAcitveItem;
        // A reload time above zero blocks charging while the button is held, though m_bPressA is
        // already set by then.
        if (item != null && item.m_pCurrentData.m_fReloadTime <= 0f && !m_bIsClimb) item.OnCharging();
    }

    public virtual void OnTouchUpA()
    {
        // Release has no LoseControl guard, so a role that lost control in mid-press still gets
        // its flag cleared and its charge ended.
        m_bPressA = false;
        var item = m_pAcitveItem;
        if (item != null) item.OnChargeEnd();
    }

    // ---- B: shield ----

    public virtual void OnTouchDownB()
    {
        if (m_pAcitveShield != null && !LoseControl()) SynchronizeTriggerToOthers(EActionState.SkillB, 1, 0, EActionState.None);
    }

    public virtual void OnPressedB() => m_bPressB = true;

    public virtual void OnTouchUpB()
    {
        m_bPressB = false;
        PressBAnimator = 1;
    }

    // ---- C: reload, roll, turn a building ----

    public virtual void OnTouchDownC()
    {
        // The held item decides what the button means: a gun reloads, a melee weapon rolls, and
        // just what is neither reaches the building turn at the end.
        var item = m_pAcitveItem;
        if (LoseControl() || item == null) return;
        if (IsGun(item))
        {
            // −9999 itself means a reload is already pending
            if (item.m_pCurrentData.m_fReloadTime < Stale && BackPackHaveConsumeItemType(item.m_pInitialData!))
            {
                // A visible role reloads through the animation state. An unseen one has no clip to
                // wait for, so its timer is set directly: an item time of 2.5 with a bonus of -0.5
                // gives 2.
                if (m_bIsVisable) SynchronizeTriggerToOthers(EActionState.SkillC, HitLayer, 0, EActionState.None);
                else item.m_pCurrentData.m_fReloadTime = MaxReloadTime();
            }
            return;
        }
        if (item is MeleeWeapon)
        {
            if (!m_bIsVisable || !m_bIsGrounded) return;
            if (m_pCurrentData.m_fStamina >= RollStamina && m_bStaminaUsable)
            {
                // The roll must not cut into a running action, so the layer that the weapon's own
                // animations play on has to be idle first.
                int layer = item.m_bFullBodyAnimation ? FullBodyLayer : HitLayer;
                if (CurrentState(layer) == EActionState.Idle) SynchronizeTriggerToOthers(EActionState.Roll, 0, 0, EActionState.None);
            }
            else if (IsLocalPlayer()) GameUi.ShowPopMessage(Translation.InsufficientStamina, ShortPopSeconds, false);
            return;
        }
        // The angle is static and grows by 90 per press without wrapping here, so four presses add
        // 360. With no hook assigned nothing turns.
        if (HeldBuildHook != null && HeldBuildHook(item)) Build.m_fRotate += 90f;
    }

    /// <summary>True when the item is a building held for placing; the building work answers it.</summary>
    public static Func<Item, bool>? HeldBuildHook;

    // ---- D: jump, E: crouch ----

    public virtual void OnTouchDownD()
    {
        if (!m_pJumpClock.IsDue() || LoseControl()) return;
        // A crouched role stands up instead of jumping. Going through OnTouchDownE keeps the
        // crouch guards, so it stays down while the crouch clock is not due.
        if (m_bIsCrouch)
        {
            OnTouchDownE();
            return;
        }
        // Ground contact is asked of the local player only; for other roles the request passes in
        // the air too.
        if (!IsLocalPlayer() || m_bIsGrounded)
        {
            m_bIsJump = true;
            m_pRunForbidClock.Begin();
        }
    }

    public virtual void OnPressedD() => m_bPressD = true;
    public virtual void OnTouchUpD() => m_bPressD = false;

    public virtual void OnTouchDownE()
    {
        // Riding, being airborne or a crouch clock that is still running refuses the toggle before
        // any state has changed.
        if (LoseControl() || m_bUseModelHeightRadius || !m_pCrouchClock.IsDue() || !m_bIsGrounded || m_pDrivable != null) return;
        // The toggle comes before the broadcast below, which sends m_bIsCrouch as the new state.
        Crouch = !Crouch;
        m_pLoseControlClock.Begin(0.15f);
        StopForInteractive();
        SynchronizeBooleanToOthers(StaticInfo.CrouchHash, m_bIsCrouch);
        m_pCrouchClock.Begin();
    }

    public virtual void OnPressedE() => m_bPressE = true;
    public virtual void OnTouchUpE() => m_bPressE = false;

    // ---- G, H, J, K, L, M ----

    public virtual void OnTouchDownG() => SynchronizeTriggerToOthers(EActionState.Throw, HitLayer, 0, EActionState.None);

    public virtual void OnTouchDownH() => SwitchCMV(false);

    public virtual void OnTouchDownJ()
    {
        // ClassifyProbeHit tests this same clock before it offers a seat, so a role that has just
        // got out is not put straight back in by looking at the vehicle. The clock restarts even
        // when nothing is ridden.
        if (!m_pExitDrivableClock.IsDue()) return;
        m_pExitDrivableClock.Begin();
        var drivable = m_pDrivable;
        if (drivable != null) drivable.DriverExit(this);
    }

    public virtual void OnTouchDownK()
    {
        if (!m_pTouchDownKClock.IsDue() || LoseInteractive()) return;
        m_pTouchDownKClock.Begin();
        // The ray goes first because it clears the old prompt. For the local player the scans give
        // up while a prompt is shown, so running them earlier would let last frame's prompt block
        // them.
        InteractProbe(false);
        if (IsLocalPlayer()) ScanNearbyBuild(false);
        ScanNearbyItem(false);
        ScanNearbyProp(false);
    }

    public virtual void OnTouchDownL() => m_bRun = true;

    public virtual void OnTouchDownM()
    {
        if (!m_bIsVisable || !m_bIsGrounded || LoseControl()) return;
        // The emote is drawn once and sent along with the trigger, so the receivers need no draw
        // of their own.
        m_iEmotionIndex = EmotionOfDraw(RandomSource.Range(0, 3));
        SynchronizeTriggerToOthers(EActionState.Emotion, 0, m_iEmotionIndex, EActionState.None);
    }

    /// <summary>Emote 1 one time in three, else emote 2.</summary>
    public static int EmotionOfDraw(int draw) => draw == 0 ? 1 : 2;

    // ---- R to Z: quick slots 8 to 0 ----

    public virtual void OnTouchDownR() => QuickSlot(8);
    public virtual void OnTouchDownS() => QuickSlot(7);
    public virtual void OnTouchDownT() => QuickSlot(6);
    public virtual void OnTouchDownU() => QuickSlot(5);
    public virtual void OnTouchDownV() => QuickSlot(4);
    public virtual void OnTouchDownW() => QuickSlot(3);
    public virtual void OnTouchDownX() => QuickSlot(2);
    public virtual void OnTouchDownY() => QuickSlot(1);
    public virtual void OnTouchDownZ() => QuickSlot(0);

    /// <summary>Worn things are put on or taken off in place; anything else is drawn through the switch state.</summary>
    public void QuickSlot(int slot)
    {
        if (LoseControl() || LoseSwitch(slot)) return;
        // The slot buttons pass 0 to 8, which index the backpack list directly.
        var stack = m_pBackPackDataList[slot];
        // An empty slot has no definition and therefore goes on to the switch state like any
        // drawable item.
        if (stack.m_pItemInitial != null && stack.m_pItemInitial.m_eEquipType != EEquipType.None)
        {
            // No animation state follows an equip, so the panel is refreshed right here.
            StackItem.ToggleEquip(stack, m_pBackPackDataList, this);
            RefreshPanel();
            return;
        }
        SynchronizeTriggerToOthers(EActionState.Switch, HitLayer, slot, EActionState.None);
    }

    void RefreshPanel()
    {
        if (!IsLocalPlayer()) return;
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfo();
    }

    // ---- AA to AH: skills by button index ----

    public virtual void OnTouchDownAA() => SkillButton(0);
    public virtual void OnTouchDownAB() => SkillButton(1);
    public virtual void OnTouchDownAC() => SkillButton(2);
    public virtual void OnTouchDownAD() => SkillButton(3);
    public virtual void OnTouchDownAE() => SkillButton(4);
    public virtual void OnTouchDownAF() => SkillButton(5);
    public virtual void OnTouchDownAG() => SkillButton(6);
    public virtual void OnTouchDownAH() => SkillButton(7);
    public virtual void OnPressedAA() => ShowSkillHint(0);
    public virtual void OnPressedAB() => ShowSkillHint(1);
    public virtual void OnPressedAC() => ShowSkillHint(2);
    public virtual void OnPressedAD() => ShowSkillHint(3);
    public virtual void OnPressedAE() => ShowSkillHint(4);
    public virtual void OnPressedAF() => ShowSkillHint(5);
    public virtual void OnPressedAG() => ShowSkillHint(6);
    public virtual void OnPressedAH() => ShowSkillHint(7);

    /// <summary>The skill buttons belong to the match's player: the first of its skills with the index is tried, and only that one.</summary>
    public void SkillButton(int index)
    {
        var player = PlayerRole();
        if (player == null) return;
        foreach (var entry in player.m_pCurrentMagicDict)
        {
            if (entry.Value.m_iIndex != index) continue;
            if (MagicCheck(entry.Key, true)) SpellMagic(entry.Key);
            return;
        }
    }

    static Role? PlayerRole()
    {
        var match = Match.Instance;
        return match != null ? match.m_pPlayer : null;
    }

    /// <summary>Holding a skill button over two seconds, across presses, shows what the skill does.</summary>
    public void ShowSkillHint(int index)
    {
        // All eight buttons add to one timer: 1.5 s on one and then 0.6 s on another makes 2.1,
        // and the second button's hint appears.
        m_fSkillButtonTime += GameManager.m_fDeltaTime;
        if (m_fSkillButtonTime <= SkillHintHoldSeconds) return;
        // Resetting before the lookups means a missing player or skill waits out the full hold
        // again instead of retrying every frame.
        m_fSkillButtonTime = 0f;
        var player = PlayerRole();
        if (player == null) return;
        var definitions = StaticInfo.Instance.m_pMagicInitialData;
        foreach (var entry in player.m_pCurrentMagicDict)
        {
            if (entry.Value.m_iIndex != index) continue;
            if (definitions.TryGetValue(entry.Key, out var definition)) GameUi.ShowPopMessage(definition.m_sDescription);
            return;
        }
    }

    /// <summary>May the role cast the skill now; the refusals are told when <paramref name="showMessage"/> asks.</summary>
    public bool MagicCheck(EMagicType kind, bool showMessage)
    {
        // The tests run from cheap ownership to the unit limit, and the first failure decides
        // which message is shown. An unknown skill, lost control and a missing definition refuse
        // silently.
        if (!m_bHaveMagic || !m_pCurrentMagicDict.TryGetValue(kind, out var magic)) return false;
        // m_fCD is the game time at which the cooldown ends, not a remaining duration. With 105.5
        // at time 103 the skill is refused and the message says 2, since the cast cuts off the
        // fraction.
        if (magic.m_fCD > GameManager.m_fTime)
        {
            if (showMessage)
                GameUi.ShowPopMessage(string.Format(Translation.SkillsInCDCompleteAfterSeconds, (int)(magic.m_fCD - GameManager.m_fTime)), 1f, true);
            return false;
        }
        if (LoseControl()) return false;
        if (!m_pSilenceClock.IsDue())
        {
            if (showMessage) GameUi.ShowPopMessage(Translation.BeSilenced);
            return false;
        }
        if (!StaticInfo.Instance.m_pMagicInitialData.TryGetValue(kind, out var definition)) return false;
        // Only animals count as riding here; a role in another kind of drivable passes.
        if (definition.m_bInfantryOnly && m_pDrivable is Animal)
        {
            if (showMessage) GameUi.ShowPopMessage(Translation.CannotUseThisSpellWhileRidingAHorse);
            return false;
        }
        // A maximum of zero means no limit. With a maximum of 3, two living entries in the list
        // pass and three are refused. Passing the limit is not enough: an m_iPressAAnimator of
        // zero still refuses, without a message.
        if (definition.m_iMaxUnitCount == 0 || magic.m_pMagicUnitList.Count < definition.m_iMaxUnitCount) return m_iPressAAnimator != 0;
        if (showMessage) GameUi.ShowPopMessage(Translation.CantHaveMore);
        return false;
    }

    /// <summary>
    /// The player's cameras: reset puts the normal one back; otherwise a vehicle's own camera while driving one,
    /// or the aim camera toggled with an item in hand, narrowed to the item's field of view.
    /// </summary>
    public virtual void SwitchCMV(bool reset)
    {
        // StaticInfo.FarLODSqrDistance is shared by the whole game, so other roles must leave
        // before they can reach it.
        if (!IsLocalPlayer()) return;
        var cameras = CameraManager.Instance;
        var normal = cameras != null ? cameras.m_pNormalVirtualCamera : null;
        var aim = cameras != null ? cameras.m_pAimVirtualCamera : null;
        var vehicle = cameras != null ? cameras.m_pVehicleVirtualCamera : null;
        var item = m_pAcitveItem;
        var drivable = m_pDrivable;
        if (reset)
        {
            m_bAim = false;
            SetActive(normal, true);
            SetActive(aim, false);
            SetActive(vehicle, false);
        }
        else if (drivable != null && drivable is not Animal && drivable is not MountedWeapon)
        {
            SetActive(normal, false);
            SetActive(aim, false);
            SetActive(vehicle, true);
            m_bAim = false;
        }
        else if (item != null)
        {
            // The new state is read from the camera before it changes: normal on gives false, so
            // normal goes off and m_bAim becomes true; the next press reverses it. Without a
            // normal camera the result is true and the role does not aim.
            bool normalOn = normal == null || !normal.gameObject.activeSelf;
            SetActive(normal, normalOn);
            // The aim camera flips from its own state, so exactly one of the two should be active
            // beforehand; the reset branch establishes that.
            if (aim != null) SetActive(aim, !aim.gameObject.activeSelf);
            m_bAim = !normalOn;
            // a definition without a lens of its own keeps the aim view's last one
            if (m_bAim && aim != null && item.m_pInitialData != null && item.m_pInitialData.FieldOfView > 0f) aim.lens.fieldOfView = item.m_pInitialData.FieldOfView;
        }
        // This and OnAim read the outcome of the branches above, so they must stay after them. It
        // also runs when no branch applied.
        StaticInfo.FarLODSqrDistance = m_bAim ? AimFarLODSqrDistance : NormalFarLODSqrDistance;
        if (item != null) item.OnAim();
        else
        {
            var crosshairs = Item.m_pCrosshairHandler;
            if (crosshairs != null) crosshairs(false, false);
        }
    }

    static void SetActive(VirtualCamera? camera, bool on)
    {
        // Cameras that are missing or already in the wanted state are left alone, which lets
        // SwitchCMV pass nulls freely.
        if (camera != null && camera.gameObject.activeSelf != on) camera.gameObject.SetActive(on);
    }
}
