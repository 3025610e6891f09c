using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The role's life cycle: creation, initialisation, the first frame, data reset, death, return to the pool, and the aim weight.</summary>
public partial class Role
{
    public const string InfoUICharacterPath = "UI/InfoUICharacter";
    /// <summary>Highest value of an attribute a record stores in one byte.</summary>
    public const int MaxAttributePoints = 255;

    /// <summary>The creation hook: focus height, AI tick, the floating bar, the timed actions and the path slot.</summary>
    public override void Awake()
    {
        base.Awake();
        var animator = m_pAnimator;
        if (animator != null)
        {
            if (animator.runtimeAnimatorController is AnimatorOverrideController aot) m_pDefaultAOT = aot;
            animator.updateMode = AnimatorUpdateMode.Normal;
        }
        var model = m_pModel != null ? m_pModel : transform;
        if (m_pHead != null) m_fFocusOffset = m_pHead.position.Y - model.localPosition.Y;
        m_fAILevel = 0.78f;
        m_iAITick = 10;
        var match = Match.Instance;
        if (match != null) match.AddAITickOffset(10, out m_iAITickOffset);

        var panel = InGamePanel.Instance;
        if (panel != null && panel.m_pCharacterHeadUIRoot != null && this is not IDrivable) MakeInfoUI(panel.m_pCharacterHeadUIRoot);

        if (match != null)
        {
            m_pReviveClock = new TimedInvoker6<int, ECharacterType, ETeam, Vector3, Quaternion, List<StackItem>?>(match.Revive);
            m_pReloadSlotActionClock = new TimedInvoker1<int>(ReloadSlot);
        }
        m_pGatherClock = new TimedInvoker0(EndGather);
        if (m_pFootstepAudioSource != null) m_pFootstepAudioSource.volume = 0.5f;
        if (TakesRoleMoveSlot) m_iRoleMoveTickOffset = GameManager.TakeFrameSlot(ref GameManager.m_iRoleMoveOffsetCounter, 5);
    }

    /// <summary>Ridden animals move with their rider and take no path refresh slot of their own.</summary>
    protected virtual bool TakesRoleMoveSlot => true;

    void MakeInfoUI(Transform root)
    {
        var asset = AssetCache.Load<GameObject>(InfoUICharacterPath);
        if (asset == null)
        {
            Log.Error($"The bar '{InfoUICharacterPath}' is missing; {name} floats no name");
            return;
        }
        var copy = Instantiate(asset, root);
        var info = copy.GetComponent<InfoUICharacter>();
        if (info == null)
        {
            Log.Error($"The bar '{InfoUICharacterPath}' has no bar component; {name} floats no name");
            Destroy(copy);
            return;
        }
        m_pInfoUICharacter = info;
        m_pInfoUIGo = copy;
        m_bActiveInfoUIGO = copy.activeSelf;
        info.Init(this);
        info.SetRandomName();
        ActiveInfoUIGO = false;
    }

    /// <summary>
    /// Makes a pooled body this role: the character's set-up, then the backpack (a given list, or the
    /// definition's size with its default items), the team list, the player's panel and camera, the leader,
    /// the result record, the current data and the drawn item, and the squad's follow command.
    /// </summary>
    public override void Init(int id, ECharacterType type, ETeam team, Vector3 position, Quaternion rotation, bool revive,
        bool createForPool, List<StackItem>? backPackList, CharacterPersist? persist, bool clone, bool summon, bool inConsole)
    {
        m_pCharacterPersist = persist;
        base.Init(id, type, team, position, rotation, revive, createForPool, backPackList, persist, clone, summon, inConsole);
        var initial = m_pInitialData;
        int definitionCount = initial != null ? initial.m_iBackPackCount : 0;
        if (backPackList != null)
        {
            m_bCreateByPersist = true;
            ResizeBackPack(backPackList.Count);
            for (int i = 0; i < backPackList.Count; i++)
            {
                var from = backPackList[i];
                var to = m_pBackPackDataList[i];
                to.m_iCount = from.m_iCount;
                to.m_iEndure = from.m_iEndure;
                to.m_bEquip = from.m_bEquip;
                to.ItemType = from.m_eItemType;
            }
            LoadAllBackPackItem();
            if (m_eDriveCharacterTypeTemp != ECharacterType.None)
            {
                LoadDrive(m_eDriveCharacterTypeTemp);
                m_eDriveCharacterTypeTemp = ECharacterType.None;
            }
            m_bCreateByPersist = false;
        }
        else
        {
            m_bCreateByPersist = false;
            ResizeBackPack(definitionCount);
            for (int i = 0; i < m_pBackPackDataList.Count; i++) m_pBackPackDataList[i].ItemType = EItemType.None;
            LoadAllDefaultItem();
        }

        var match = Match.Instance;
        if (definitionCount != 0 && match != null)
        {
            // A role re-initialised without leaving play stays listed once.
            var list = match.TeamCharacters(team);
            if (!list.Contains(this)) list.Add(this);
        }

        var panel = InGamePanel.Instance;
        if (IsLocalPlayer())
        {
            AdUnlockData.Instance.m_ePlayerCharacterType = type;
            if (match != null) match.SetSelectedRole(this);
            m_fCameraSqrDistance = 0f;
            if (panel != null) panel.RefreshInfo();
            SwitchCMV(true);
            if (m_bHaveMagic && panel != null)
            {
                foreach (var magic in m_pCurrentMagicDict.Values)
                {
                    int index = magic.m_iIndex;
                    if (index < 0 || index >= InGamePanel.SkillButtonCount) continue;
                    if (!magic.m_bAuraOrPassive) panel.ShowSkillButton(index, true);
                    panel.SetSkillButtonImage(index, magic.m_eMagic);
                }
            }
        }

        SetLeader();
        SetMatchSettleData();
        ResetCurrentData(persist, false);
        SwitchItem();
        if (m_pAcitveItem != null) FillMagazine(m_pAcitveItem);
        if (IsLocalPlayer() && panel != null) panel.RefreshInfoHealth();
        SetCommand(ECommandType.FollowMe, true);
    }

    /// <summary>Trims stacks from the end (clearing each first) or appends empty ones with the next indices.</summary>
    void ResizeBackPack(int count)
    {
        var list = m_pBackPackDataList;
        if (count < 0) count = 0;
        while (list.Count > count)
        {
            list[list.Count - 1].ItemType = EItemType.None;
            list.RemoveAt(list.Count - 1);
        }
        while (list.Count < count) list.Add(new StackItem(list.Count));
    }

    /// <summary>The first-frame hook: the AI tick by kind, the left hand free, creatures on their full-body layer.</summary>
    public override void Start()
    {
        base.Start();
        m_iAITick = FirstFrameAITick();
        var match = Match.Instance;
        if (match != null) match.AddAITickOffset(m_iAITick, out m_iAITickOffset);
        if (m_pFullBodyBipedIK != null) m_pFullBodyBipedIK.leftHandEffector.positionWeight = 0f;
        int kind = (int)m_eCharacterType;
        if (kind >= (int)ECharacterType.Angel && kind <= (int)ECharacterType.WraithMage) SetFullBodyLayer(m_eTeam);
    }

    /// <summary>Bosses think every 5th frame, other roles every 20th; the third-person role takes its own.</summary>
    protected virtual int FirstFrameAITick() => CharacterTable.Instance.m_pBossTypeSet.Contains(m_eCharacterType) ? 5 : 20;

    /// <summary>
    /// The current data from the definition (unless kept), plus a record's attribute points; a record also
    /// brings its health (at least 1) and mana, otherwise health and mana start full.
    /// </summary>
    public override void ResetCurrentData(CharacterPersist? persist, bool keepBase)
    {
        if (!keepBase) base.ResetCurrentData(persist, false);
        var data = m_pCurrentData;
        if (persist != null)
        {
            data.m_fAgility += persist.AgSP * 0.035f;
            m_fAdditionalSpeed += persist.AgSP * 0.025f;
            data.m_iIntellect = AddAttributePoints(data.m_iIntellect, persist.ItSP);
            data.m_iGlamour = AddAttributePoints(data.m_iGlamour, persist.GgSP);
            data.m_iFortune = AddAttributePoints(data.m_iFortune, persist.FtSP);
            data.m_fAttack += persist.SgSP * 3f;
            m_fAdditionalHealth += persist.HlSP * 15f;
            m_fAdditionalStamina += persist.SmSP;
            m_fAdditionalMana += persist.MaSP * 15f;
            data.m_stCloseness = (short)(data.m_stCloseness + persist.CL);
        }
        int backPack = m_pInitialData != null ? m_pInitialData.m_iBackPackCount : 0;
        if (persist != null && !keepBase)
        {
            data.m_fMana = persist.Ma;
            data.Health = persist.Hl > 0f ? persist.Hl : 1f;
            data.m_iBackPackCount = backPack;
            return;
        }
        data.Health = MaxHealth();
        data.m_fMana = MaxMana();
        data.m_iBackPackCount = backPack;
    }

    /// <summary>An attribute plus a record's points, held at the byte's top instead of wrapping round to a small value.</summary>
    public static int AddAttributePoints(int value, byte points)
    {
        int sum = value + points;
        return sum > MaxAttributePoints ? MaxAttributePoints : sum;
    }

    public override void ResetScript(bool enable)
    {
        base.ResetScript(enable);
        if (!m_bAnimal) EnabledAimIK = enable;
    }

    public override void SetModelVisible(bool visible)
    {
        base.SetModelVisible(visible);
        OptimizeBackPackItems(visible);
    }

    /// <summary>
    /// Death: the player's fall ends the round and its kill streak; a reviving role books its return in 4 s
    /// (the match picks a spawn point: the invalid position passed along is never used); then the body's
    /// own step, and the squad finds a new leader.
    /// </summary>
    public override void SetToInactive()
    {
        var match = Match.Instance;
        if (IsLocalPlayer() && !m_bCreateForPool)
        {
            var manager = GameManager.Instance;
            if (manager != null && manager.m_pMatchSettleDataDict.TryGetValue(m_iId, out var record)) record.m_iKillStreak = 0;
            if (match != null) match.RoundEnd(ETeam.None);
        }
        if (m_bRevive && m_pReviveClock != null)
            m_pReviveClock.Schedule(4f, 1, m_iId, m_eCharacterType, m_eTeam, StaticInfo.InvalidPos, m_qRandomYaw, null);
        base.SetToInactive();
        ReassignLeader();
    }

    /// <summary>Once per life: out of what it drives and off the team list, the fists put away, and gold for a fresh kill.</summary>
    public override void InactiveImmediateThing()
    {
        if (m_bInactiveThingDone) return;
        if (m_pDrivable != null) m_pDrivable.DriverExit(this);
        var match = Match.Instance;
        if (match != null) match.TeamCharacters(m_eTeam).Remove(this);
        var item = m_pAcitveItem;
        if (item != null && item is HandWeapon) item.SetToInactive();
        if (m_bCreateForPool) m_bCreateForPool = false;
        else if (GameManager.m_fTime - m_fBeAttackedTime < 2f) DropGold();
        base.InactiveImmediateThing();
    }

    /// <summary>A boss scatters three coins further and further out; anyone else drops one where it fell.</summary>
    void DropGold()
    {
        var match = Match.Instance;
        if (match == null) return;
        var position = LocalPosCache;
        if (CharacterTable.Instance.m_pBossTypeSet.Contains(m_eCharacterType))
        {
            float x = 0f, z = 0f;
            for (int i = 0; i < 3; i++)
            {
                x += RandomSource.Range(-1.5f, 1.5f);
                z += RandomSource.Range(-1.5f, 1.5f);
                var coin = match.m_pDropGoldPool.Take(30f);
                if (coin != null) coin.Init(CommonTool.NewUnitId(), position, new Vector3(x, 0f, z));
            }
            return;
        }
        var single = match.m_pDropGoldPool.Take(30f);
        if (single != null) single.Init(CommonTool.NewUnitId(), position, Vector3.Zero);
    }

    /// <summary>Back to the pool: buttons released, standing, no leader or targets, the left hand free, the items thrown away.</summary>
    public override void OnPush()
    {
        base.OnPush();
        m_bPressA = m_bPressB = m_bPressD = m_bPressE = false;
        Crouch = false;
        m_pLeaderCharacter = null;
        m_eChargeState = EChargeState.End;
        m_bHyper = false;
        m_bHearKnockDoor = false;
        m_pDesireInteractiveCharacter = null;
        m_pDesireInteractiveItem = null;
        m_pDesireInteractiveProp = null;
        m_pClickCellStackItem = null;
        m_pRangeAdvantagePoint = null;
        if (m_pFullBodyBipedIK != null)
        {
            m_pFullBodyBipedIK.leftHandEffector.positionWeight = 0f;
            m_pFullBodyBipedIK.leftHandEffector.target = null;
        }
        if (m_pArrowModel != null) m_pArrowModel.SetActive(false);
        m_pCharacterPersist = null;
        UnLoadAllItem();
    }

    /// <summary>
    /// One step of the aim weight: seen roles ease it in while they focus without running (2 per second) and
    /// out otherwise (4 per second); unseen ones snap to full or off.
    /// </summary>
    public virtual void AimIKHandle()
    {
        if (m_iSetLayerWeightFullBodyAnimator != 0)
        {
            EnabledAimIK = false;
            return;
        }
        var aim = m_pAimIK;
        if (aim == null) return;
        bool focus = m_bStartFocusIK && !m_bRun;
        if (m_bIsVisable)
        {
            aim.targetPosition = m_vLookAtPos;
            float weight = aim.weight + (focus ? 2f : -4f) * GameManager.m_fDeltaTime;
            if (weight < 0f)
            {
                weight = 0f;
                EnabledAimIK = false;
            }
            else if (weight > 1f)
            {
                weight = 1f;
                EnabledAimIK = true;
            }
            else if (weight >= 0.01f)
            {
                EnabledAimIK = true;
            }
            aim.weight = weight;
            return;
        }
        if (focus)
        {
            aim.targetPosition = m_vLookAtPos;
            EnabledAimIK = true;
            aim.weight = 1f;
        }
        else
        {
            EnabledAimIK = false;
        }
    }
}
