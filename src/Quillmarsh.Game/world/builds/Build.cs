using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A building: carried as a stack, held as a preview that follows the aim, placed into the world, used,
/// hit and refunded, and stored with the scene it stands in.
/// </summary>
public partial class Build : Item, IPersistBuild
{
    public const float NoMakeTime = -9999f;
    /// <summary>Within this squared distance (beyond the building's own radius) a smashed building refunds.</summary>
    public const float RefundReachSqr = 2f;

    /// <summary>Placement rotation in degrees, chosen by the player for every preview.</summary>
    public static float m_fRotate;

    public bool m_bInteractable = true;
    /// <summary>Game time of the last hit by the local player.</summary>
    public float m_fBeAttackedTime;
    /// <summary>The health bar taken on the player's first hit; the bar clears it when it goes back to its pool.</summary>
    public InfoUIBuild? m_pInfoUIBuild;
    public bool m_bIsDeployed;
    /// <summary>The template gives the radius; it is squared when the object is made.</summary>
    public float m_fSqrRadius;
    public List<StackItem> m_pQueueItemList = new();
    public List<StackItem>? m_pStackItemList;
    public float m_fMakeTime = NoMakeTime;
    public EItemType m_eProductType;
    public NavMeshObstacle? m_pNavMeshObstacle;
    public bool m_bNavMeshObstacleIsNull;
    public NavMeshPiece? m_pNavMeshPiece;
    public bool m_bNavMeshPieceIsNull;
    public Collider[] m_pColliderArray = Array.Empty<Collider>();
    public MeshFilter? m_pMeshFilter;
    /// <summary>Merged with the other static buildings of its material.</summary>
    public bool m_bStaticBatch = true;
    /// <summary>Snap points on the building's edges.</summary>
    public List<Transform> m_pAnchorList = new();
    public int m_iLayer = -1;
    public bool m_bNavMeshObstacleEnabled, m_bNavMeshPieceEnabled;
    bool m_bCollidersEnabled = true;

    static readonly List<StackItem> s_empty = new();

    public override void OnNewObject()
    {
        base.OnNewObject();
        m_fSqrRadius *= m_fSqrRadius;
        m_bNavMeshObstacleIsNull = m_pNavMeshObstacle == null;
        m_bNavMeshPieceIsNull = m_pNavMeshPiece == null;
        if (m_pNavMeshObstacle != null) m_bNavMeshObstacleEnabled = m_pNavMeshObstacle.enabled;
        if (m_pNavMeshPiece != null) m_bNavMeshPieceEnabled = m_pNavMeshPiece.enabled;
    }

    /// <summary>The match's loading step knows no stack.</summary>
    public void Init(int id, EItemType type, Role? owner) => Init(id, type, owner, null);

    public override void Init(int id, EItemType type, Role? owner, StackItem? stack)
    {
        base.Init(id, type, owner, stack);
        // One mesh per kind, so the static merge groups them.
        var match = Match.Instance;
        if (match == null || m_pMeshFilter == null) return;
        if (match.m_pItemTypeMeshDict.TryGetValue(type, out var mesh)) m_pMeshFilter.sharedMesh = mesh;
        else if (m_pMeshFilter.sharedMesh != null) match.m_pItemTypeMeshDict[type] = m_pMeshFilter.sharedMesh;
    }

    /// <summary>The preview lives in world space: no hand, no crosshair.</summary>
    public override void OutSlot() => transform.SetParent(null, true);

    public override bool EnabledCollider
    {
        set
        {
            if (value == m_bCollidersEnabled) return;
            m_bCollidersEnabled = value;
            var colliders = m_pColliderArray;
            for (int i = 0; i < colliders.Length; i++)
                if (colliders[i] != null) colliders[i].enabled = value;
        }
    }

    public int ColliderLayer
    {
        set
        {
            if (value == m_iLayer) return;
            m_iLayer = value;
            var colliders = m_pColliderArray;
            for (int i = 0; i < colliders.Length; i++)
                if (colliders[i] != null) colliders[i].gameObject.layer = value;
        }
    }

    public bool EnableNavMeshObstacle
    {
        set
        {
            if (m_bNavMeshObstacleIsNull || value == m_bNavMeshObstacleEnabled) return;
            m_bNavMeshObstacleEnabled = value;
            if (m_pNavMeshObstacle != null) m_pNavMeshObstacle.enabled = value;
        }
    }

    public bool EnableNavMeshPiece
    {
        set
        {
            if (m_bNavMeshPieceIsNull || value == m_bNavMeshPieceEnabled) return;
            m_bNavMeshPieceEnabled = value;
            if (m_pNavMeshPiece != null) m_pNavMeshPiece.enabled = value;
        }
    }

    /// <summary>
    /// Replaces the item's update: only the preview runs here. A placed building without owner is Inactive
    /// and must never be collected as a dropped item would be.
    /// </summary>
    public override void Update()
    {
        if (!m_bIsDeployed && m_pOwner != null) UpdatePreview();
    }

    public virtual bool DeployConditionCheck() => true;

    /// <summary>Remembered as the building in use; kinds open their panels or act.</summary>
    public virtual void DoInteract(Role role)
    {
        var dialogue = DialogueManager.Instance;
        if (dialogue != null) dialogue.m_pInteractBuild = this;
    }

    /// <summary>Placing with the preview in hand.</summary>
    public override void OnChargeStart()
    {
        if (!DeployConditionCheck()) return;
        var owner = m_pOwner;
        var stack = m_pStackItem;
        bool local = owner != null && owner.IsLocalPlayer();
        if (local)
        {
            var sound = SoundManager.Instance;
            if (sound != null) sound.PlayDeploy();
        }
        var match = Match.Instance;
        if (stack != null && stack.m_iCount > 1)
        {
            stack.m_iCount--;
            var pool = match != null && match.m_pItemTypePoolDict.TryGetValue(m_eItemType, out var p) ? p : null;
            var fresh = pool != null ? pool.Take(0f) as Build : null;
            if (fresh != null)
            {
                fresh.transform.SetPositionAndRotation(transform.position, transform.rotation);
                fresh.Init(CommonTool.NewUnitId(), m_eItemType, null);
                fresh.BuildInit(null, null, GameManager.m_fPlayedTime + DefinitionMakeTime(), EItemType.None);
                fresh.DoDeploy();
            }
        }
        else
        {
            BuildInit(null, null, GameManager.m_fPlayedTime + DefinitionMakeTime(), EItemType.None);
            DoDeploy();
        }
        if (local) RefreshSlot(stack);
        if (match != null)
        {
            match.BuildStaticBatch();
            match.m_pConsumeItemList.Add(m_eItemType);
        }
    }

    float DefinitionMakeTime() => m_pInitialData != null ? m_pInitialData.m_fMakeTime : 0f;

    static void RefreshSlot(StackItem? stack)
    {
        var panel = InGamePanel.Instance;
        if (panel != null && stack != null) panel.RefreshInfoSlot(stack, stack.m_iIndex);
    }

    /// <summary>Into the world for good: registered, solid, carving; the preview update stops.</summary>
    public virtual void DoDeploy()
    {
        if (m_bIsDeployed) return;
        m_bIsDeployed = true;
        var owner = m_pOwner;
        if (owner != null)
        {
            var stack = m_pStackItem;
            InViewBeThrow(Vector3.Zero, 1);
            if (owner.IsLocalPlayer()) RefreshSlot(stack);
        }
        else SetToInactive();
        var match = Match.Instance;
        if (match != null)
        {
            match.m_pAllNoOwnerItemHashSet.Remove(this);
            if (!match.m_pAllBuildDict.TryGetValue(m_eItemType, out var list)) match.m_pAllBuildDict[m_eItemType] = list = new List<Build>();
            if (!list.Contains(this)) list.Add(this);
            if (!match.m_pAllBuildList.Contains(this)) match.m_pAllBuildList.Add(this);
        }
        m_vLocalPosCache = transform.position;
        ColliderLayer = StaticInfo.PropLayer;
        EnableNavMeshObstacle = true;
        EnableNavMeshPiece = true;
        Enabled = false;
    }

    /// <summary>The building's work: copies of the given cells (or empty ones), its due time and product.</summary>
    public virtual void BuildInit(List<StackItem>? queue, List<StackItem>? stack, float makeTime, EItemType productType)
    {
        int space = m_pInitialData != null ? m_pInitialData.m_iSpace : 0;
        m_pQueueItemList.Clear();
        FillCells(m_pQueueItemList, queue, space);
        if (space != 0)
        {
            m_pStackItemList = new List<StackItem>(space);
            FillCells(m_pStackItemList, stack, space);
        }
        m_fMakeTime = makeTime;
        m_eProductType = productType;
    }

    static void FillCells(List<StackItem> target, List<StackItem>? source, int space)
    {
        if (source != null)
        {
            for (int i = 0; i < source.Count; i++)
            {
                var from = source[i];
                target.Add(PersistStacks.New(i, from.m_eItemType, from.m_iCount, from.m_iEndure));
            }
            return;
        }
        for (int i = 0; i < space; i++) target.Add(PersistStacks.New(i, EItemType.None, 0, 0));
    }

    /// <summary>A blow of the attacker: the player sees the damage; at no health left the building falls.</summary>
    public virtual void BeHit(Role attacker, float damage)
    {
        if (attacker != null && attacker.IsLocalPlayer())
        {
            m_fBeAttackedTime = GameManager.m_fTime;
            ShowInfoUIBuild();
            var ui = UIManager.Instance;
            if (ui != null) ui.ShowBeHitFlowText(damage);
        }
        m_pCurrentData.m_fHealth -= damage;
        if (m_pCurrentData.m_fHealth <= 0f) BuildDestroy(attacker!);
    }

    /// <summary>The bar over the building: taken from the match's pool on a first hit, kept by later hits while it lives.</summary>
    void ShowInfoUIBuild()
    {
        if (m_pInfoUIBuild == null)
        {
            var match = Match.Instance;
            var bar = match != null ? match.m_pInfoUIBuildPool.Take(InfoUIBuild.ShowSeconds) : null;
            if (bar == null) return;
            m_pInfoUIBuild = bar;
            bar.m_pBuild = this;
        }
        m_pInfoUIBuild.StatetInfo = EStatetInfo.None;
        m_pInfoUIBuild.ActiveHealthBar = true;
    }

    /// <summary>A building that falls or starts over gives its bar back.</summary>
    public void CollectInfoUIBuild()
    {
        if (m_pInfoUIBuild != null) m_pInfoUIBuild.Collect();
        m_pInfoUIBuild = null;
    }

    /// <summary>Smashed: the recipe comes back to a role standing close; the building goes back to its pool.</summary>
    public void BuildDestroy(Role? role)
    {
        var recipe = m_pInitialData != null ? m_pInitialData.m_pFormulaItemTypeList : null;
        if (role != null && recipe != null && recipe.Count > 0
            && Vector3.DistanceSquared(role.transform.position, m_vLocalPosCache) - m_fSqrRadius < RefundReachSqr)
            AddBackPack(role);
        CollectInfoUIBuild();
        ReturnToPool();
    }

    /// <summary>Back to the pool; a building made by hand (a check scene's) has none and goes away.</summary>
    public void ReturnToPool()
    {
        if (m_pCollectHandler == null)
        {
            OnPush();
            Destroy(gameObject);
        }
        else Collect();
    }

    /// <summary>The refund: each recipe kind's own pick-up count into the role's backpack.</summary>
    public void AddBackPack(Role role)
    {
        bool local = role.IsLocalPlayer();
        var loot = CommonTool.m_pLootEntryList;
        if (local) loot.Clear();
        bool full = false;
        var recipe = m_pInitialData!.m_pFormulaItemTypeList!;
        var rows = StaticInfo.Instance.m_pItemInitialData;
        for (int i = 0; i < recipe.Count; i++)
        {
            var kind = recipe[i].m_eItemType;
            if (kind == EItemType.None || !rows.TryGetValue(kind, out var row)) continue;
            int count = row.m_ustPickUpCount;
            var cell = StackItem.AddToList(role.m_pBackPackDataList, kind, count, row.m_iEndure);
            if (cell == null)
            {
                if (local) full = true;
                continue;
            }
            if (local) loot.Add(new LootEntry(kind, count));
            if (!cell.m_bEquip && cell.m_pItemInitial != null
                && CommonTool.CanEquipShield(cell.m_pItemInitial, role, role.m_pInitialData, role.m_pCharacterPersist, false)
                && StackItem.CanAutoEquip(role.m_pBackPackDataList, cell, local))
            {
                cell.m_bEquip = true;
                role.EquipItem(cell, false);
            }
        }
        ShowLoot(local && loot.Count > 0);
        var ui = UIManager.Instance;
        if (full && ui != null) ui.ShowPopMessage(Translation.BackpackIsFullPickupFailed);
        if (local) RefreshPlayerPanels();
    }

    /// <summary>The shared loot list at the bottom of the screen.</summary>
    protected static void ShowLoot(bool any)
    {
        if (!any) return;
        LootMessage.Show(CommonTool.m_pLootEntryList, EMessagePosition.Bottom);
    }

    protected static void RefreshPlayerPanels()
    {
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfo();
    }

    public override void OnPush()
    {
        base.OnPush();
        m_bIsDeployed = false;
        var match = Match.Instance;
        if (match != null)
        {
            if (match.m_pAllBuildDict.TryGetValue(m_eItemType, out var list)) list.Remove(this);
            match.m_pAllBuildList.Remove(this);
        }
        ColliderLayer = StaticInfo.ItemLayer;
        EnableNavMeshObstacle = false;
        EnableNavMeshPiece = false;
        ClearCells(m_pQueueItemList);
        if (m_pStackItemList != null) ClearCells(m_pStackItemList);
    }

    protected static void ClearCells(List<StackItem> cells)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var c = cells[i];
            c.m_eItemType = EItemType.None;
            c.m_pItemInitial = null;
            c.m_iCount = 0;
            c.m_iEndure = 0;
            c.m_bEquip = false;
        }
    }

    // ---- the save's view ----

    EItemType IPersistBuild.ItemType => m_eItemType;
    int IPersistBuild.Id => m_iId;
    Vector3 IPersistBuild.LocalPosCache => m_vLocalPosCache;
    Vector3 IPersistBuild.EulerAngles => transform.eulerAngles;
    float IPersistBuild.MakeTime => m_fMakeTime;
    EItemType IPersistBuild.ProductType => m_eProductType;
    List<StackItem> IPersistBuild.QueueItemList => PersistQueue;
    List<StackItem> IPersistBuild.StackItemList => m_pStackItemList ?? s_empty;

    /// <summary>What the save keeps as the queue; a belt keeps its carried items there.</summary>
    protected virtual List<StackItem> PersistQueue => m_pQueueItemList;
}
