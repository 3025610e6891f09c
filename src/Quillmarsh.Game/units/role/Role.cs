using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A character driven by the player's controls or by AI: its backpack and attachment points, what the AI's
/// queries found, the interaction it is about to do, its timed actions, and the life cycle that ties it to
/// the match and the in-game panel.
/// </summary>
public partial class Role : Character
{
    // Set on the template of each role kind; the simple loader of display models reads them.
    public EItemType m_eSimpleLoadItem = EItemType.AK47;
    public bool m_bDontDestorySimpleLoadItem;
    public bool m_bSimpleLoadItem;
    public bool m_bSimpleEquipItem;
    public bool m_bSimpleBackPackItem;
    /// <summary>Shown while a bow is drawn.</summary>
    public GameObject? m_pArrowModel;
    public Transform? m_pRightHand, m_pLeftHand;
    public Transform? m_pBackPack0;
    public Transform? m_pMouthSlot;
    public List<Transform> m_pChainSlot = new();
    /// <summary>Where carried items that are not shown sit.</summary>
    public Transform? m_pHiddenSlot;

    /// <summary>The backpack; the stack at position i has index i, and 0 to 8 are the quick slots.</summary>
    public List<StackItem> m_pBackPackDataList = new();
    /// <summary>The slot the next switch draws; <see cref="Unit.Stale"/> for none.</summary>
    public int m_iDesireSlotIndex = Stale;
    /// <summary>True only while initialisation loads the backpack from a given list.</summary>
    public bool m_bCreateByPersist;
    public List<EItemType> m_pDefaultAmmoItemList = new();
    /// <summary>A drivable to make and mount once the items are loaded.</summary>
    public ECharacterType m_eDriveCharacterTypeTemp = ECharacterType.None;
    public StackItem? m_pClickCellStackItem;

    // What the interaction probe found and the next action uses.
    public Character? m_pDesireInteractiveCharacter;
    public Item? m_pDesireInteractiveItem;
    public Prop? m_pDesireInteractiveProp;

    // Written by the match's cached queries, read by the AI tasks.
    public Character? m_pNearestMateCharacter, m_pNearestRivalCharacter, m_pFarthestMateCharacter, m_pFarthestRivalCharacter;
    public Unit? m_pHealthRateCharacter;
    public List<Character> m_pRangeCharacterList = new();
    public Unit? m_pNearestDamageUnit;
    public Vehicle? m_pNearestVehicle;
    public Character? m_pOtherMateLookAtCharacter, m_pOtherRivalLookAtCharacter, m_pLookAtMateCharacter, m_pLookAtRivalCharacter;
    public Item? m_pNearestItem;
    // Each with the game time it was found at.
    public Item? m_pNearestPrimaryAmmo;
    public float m_fNearestPrimaryAmmoCacheTime;
    public Item? m_pFarthestNoOwnerItem;
    public float m_fFarthestNoOwnerItemCacheTime;
    public Item? m_pNearestPrimary;
    public float m_fNearestPrimaryCacheTime;
    public Item? m_pNearestMelee;
    public float m_fNearestMeleeCacheTime;
    public Item? m_pNearestMedicine;
    public float m_fNearestMedicineCacheTime;
    public Town? m_pNearestRivalTown;
    public float m_fNearestRivalTownCacheTime;
    public Town? m_pNearestMateTown;
    public float m_fNearestMateTownCacheTime;

    /// <summary>The controller the role was made with, if it overrides one; back in place whenever no item is drawn.</summary>
    public AnimatorOverrideController? m_pDefaultAOT;
    public int m_iEmotionIndex;
    public TimedInvoker1<int>? m_pReloadSlotActionClock;
    public TimedInvoker6<int, ECharacterType, ETeam, Vector3, Quaternion, List<StackItem>?>? m_pReviveClock;
    public TimedInvoker0? m_pGatherClock;
    // Skill volleys; made on their first use.
    public TimedInvoker0? m_pTimeBombClock, m_pBarrageClock, m_pPhantomStepClock;
    public TimedInvoker1<Vector3>? m_pMeteoriteFallClock;
    /// <summary>Seconds an AI role has waited without a usable path.</summary>
    public float m_fNoPathTime;
    public Vector3 m_vMoveStartForward;
    public float m_fSkillButtonTime;
    public float m_fJumpLegAnimator;
    public int m_iInteractLayerMask;
}
