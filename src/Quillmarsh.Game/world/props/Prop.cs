using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A scene object characters work on with hands or weapons: quarries, trees, crates, things to gather,
/// things that fall over, explode or can be pushed. Its record, chosen by its kind, says what a hit and
/// its end do; a prop with a return time hides until then and remembers its end across visits.
/// </summary>
public partial class Prop : PoolUnitBase
{
    public const char NameSeparator = '#';
    /// <summary>The revival entry: town, scene number and the prop's position id.</summary>
    public const string RefreshKeyFormat = "O{0}_{1}_{2}";
    /// <summary>A role this much nearer than its reach (squared metres) takes a destroyed prop's goods itself.</summary>
    public const float BackPackReachSqr = 2f;
    public const float DebrisSeconds = 8f;
    public const int DefaultForce = 500, DefaultExplosionDamage = 100, DefaultExplosionRadius = 5;
    public const float ExplosionSeconds = 3f;
    public const float MinPushableSqrRadius = 4f;
    public const float CameraShakeSeconds = 0.09f, CameraShakeForce = 1.25f;

    public EPropType m_ePropType;
    public PropInitial? m_pPropInitial;
    public float m_fHealth = 1f;
    /// <summary>The tag on the visible model, set in the scene; removed at start, its object kept.</summary>
    public PropTag? m_pPropTag;
    public GameObject? m_pPropTagGO;
    public InfoUIProp? m_pInfoUIProp;
    /// <summary>Game time of the last hit by the local player.</summary>
    public float m_fBeAttackedTime = float.MinValue;
    /// <summary>Squared distance within which the player can push the prop, or reach its goods.</summary>
    public float m_fSqrRadius;
    public Rigidbody? m_pRigidbody;
    public MeshFilter? m_pMeshFilter;
    public MeshRenderer? m_pMeshRenderer;
    /// <summary>The stored revival entry; empty for a prop that never comes back.</summary>
    public string m_sRefreshKey = "";

    public virtual void DoInteract() { }

    public EPropBehaviour Behaviour => m_pPropInitial != null ? m_pPropInitial.m_ePropBehaviour : EPropBehaviour.None;

    public override void Start()
    {
        // a pooled object's lifetime never applies to a scene prop
        m_fCollectTime = float.MaxValue;
        InitProp();
    }

    /// <summary>Reads the kind from the tag or the object's name, takes its record, and joins the match's lists.</summary>
    public virtual void InitProp()
    {
        string kindName;
        if (m_pPropTag == null)
        {
            kindName = name;
            int at = kindName.IndexOf(NameSeparator);
            if (at >= 0) kindName = kindName.Substring(0, at);
        }
        else
        {
            kindName = m_pPropTag.m_sPropType;
            m_pPropTagGO = m_pPropTag.gameObject;
        }
        if (!EnumInfo<EPropType>.TryParse(kindName, out var kind))
        {
            Log.Warning($"Prop '{name}' names no prop kind ('{kindName}'); it stays inert");
            return;
        }
        if (!StaticInfo.Instance.m_pPropInitialData.TryGetValue(kind, out var initial))
        {
            // only kinds with a record take part; the others are scenery
            return;
        }
        m_ePropType = kind;
        m_pPropInitial = initial;
        m_vLocalPosCache = transform.localPosition;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
        m_iId = PositionId(m_vLocalPosCache);

        if (initial.m_iRefreshSeconds > 0)
        {
            m_sRefreshKey = RefreshKey(m_iId);
            if (!CommonTool.IsCooldownOver(m_sRefreshKey))
            {
                if (!initial.m_bKeepObject)
                {
                    if (m_pPropTagGO != null) Destroy(m_pPropTagGO);
                    Destroy(gameObject);
                }
                else Destroy(this);
                return;
            }
        }

        var match = Match.Instance;
        var behaviour = initial.m_ePropBehaviour;
        if (match != null)
        {
            if (LeavesDebris(behaviour) && !match.m_pPropTypeMeshDict.ContainsKey(kind) && m_pPropTagGO != null)
            {
                var filter = m_pPropTagGO.GetComponent<MeshFilter>();
                if (filter != null && filter.sharedMesh != null) match.m_pPropTypeMeshDict[kind] = filter.sharedMesh;
            }
            if (behaviour == EPropBehaviour.Pushable) match.m_pPushablePropHashSet.Add(this);
            if (!IsLoose(behaviour)) JoinLists(match);
        }

        if (m_pPropTag == null)
        {
            foreach (var c in GetComponents<Collider>()) c.enabled = true;
        }
        else
        {
            float r = m_pPropTag.m_fSqrRadius;
            m_fSqrRadius = r * r;
            if (behaviour == EPropBehaviour.Pushable && m_fSqrRadius < MinPushableSqrRadius) m_fSqrRadius = MinPushableSqrRadius;
            if (m_pPropTagGO != null)
                foreach (var c in m_pPropTagGO.GetComponentsInChildren<Collider>(true)) Destroy(c);
            Destroy(m_pPropTag);
            m_pPropTag = null;
        }
        m_fHealth = initial.m_fMaxHealth;
        m_bActiveGo = true;
        transform.SetParent(null, true);
    }

    /// <summary>The kinds that leave a broken copy or fall over.</summary>
    static bool LeavesDebris(EPropBehaviour b) => b is EPropBehaviour.DestroyAddBackPackOrDrop or EPropBehaviour.DestroyDrop
        or EPropBehaviour.HitAddBackPack or EPropBehaviour.Logging or EPropBehaviour.AddRigidbody or EPropBehaviour.Explosion or EPropBehaviour.Pushable;

    /// <summary>Falling, exploding and pushable props are never in the prop lists.</summary>
    public static bool IsLoose(EPropBehaviour b) => b is EPropBehaviour.AddRigidbody or EPropBehaviour.Explosion or EPropBehaviour.Pushable;

    /// <summary>The sum of the truncated coordinates; props whose sums meet share their stored entry.</summary>
    public static int PositionId(Vector3 p) => (int)p.X + (int)p.Y + (int)p.Z;

    public static string RefreshKey(int id)
    {
        var manager = GameManager.Instance;
        int town = manager != null ? (int)manager.m_eTown : 0;
        int scene = manager != null ? manager.m_iSceneNumberName : 0;
        return string.Format(CultureInfo.InvariantCulture, RefreshKeyFormat, town, scene, id);
    }

    void JoinLists(Match match)
    {
        if (!match.m_pAllPropList.Contains(this)) match.m_pAllPropList.Add(this);
        if (match.m_pAllPropDict.TryGetValue(m_ePropType, out var list) && !list.Contains(this)) list.Add(this);
    }

    /// <summary>Out of the prop list and its kind's list.</summary>
    public void LeaveLists()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.m_pAllPropList.Remove(this);
        if (match.m_pAllPropDict.TryGetValue(m_ePropType, out var list)) list.Remove(this);
    }

    /// <summary>
    /// A blow of the role: the player sees the icon and the damage; working kinds put goods in the backpack
    /// at each hit (a hammer on a quarry and an axe on a tree strike twice as hard); at no health the prop ends.
    /// </summary>
    public virtual void BeHit(Role role, float damage)
    {
        var initial = m_pPropInitial;
        if (initial == null) return;
        var behaviour = initial.m_ePropBehaviour;
        if (behaviour == EPropBehaviour.SpendTimeGather) return;
        bool local = role != null && role.IsLocalPlayer();
        if (local) ShowInfoUIProp();
        if (role != null && behaviour is EPropBehaviour.HitAddBackPack or EPropBehaviour.Mining or EPropBehaviour.Logging)
        {
            var held = role.m_pAcitveItem;
            var heldInitial = held != null ? held.m_pInitialData : null;
            if (heldInitial != null)
            {
                if (local && CommonTool.HasRootItemType(heldInitial.m_iRootItemType, ERootItemType.Melee)) ShakeCamera();
                if ((behaviour == EPropBehaviour.Mining && CommonTool.HasTrunkItemType(heldInitial.m_iTrunkItemType, ETrunkItemType.Hammer))
                    || (behaviour == EPropBehaviour.Logging && CommonTool.HasTrunkItemType(heldInitial.m_iTrunkItemType, ETrunkItemType.Axe)))
                    damage *= 2f;
            }
            if (HasDrops(initial) && (behaviour != EPropBehaviour.Mining || damage < m_fHealth)) AddBackPack(role);
        }
        if (local)
        {
            var ui = UIManager.Instance;
            if (ui != null) ui.ShowBeHitFlowText(damage);
        }
        m_fHealth -= damage;
        if (m_fHealth <= 0f) PropDestroy(role!);
    }

    /// <summary>The icon over the prop: taken from the match's pool on the player's first hit, its bar shown.</summary>
    public void ShowInfoUIProp()
    {
        m_fBeAttackedTime = GameManager.m_fTime;
        if (m_pInfoUIProp == null)
        {
            var match = Match.Instance;
            var taken = match != null ? match.m_pInfoUIPropPool.Take(InfoUIProp.ShowSeconds) : null;
            if (taken is not InfoUIProp icon) return;
            m_pInfoUIProp = icon;
            icon.m_pProp = this;
        }
        m_pInfoUIProp.ActiveHealthBar = true;
    }

    /// <summary>Gives the icon back to its pool, if one is shown.</summary>
    public void CollectInfoUIProp()
    {
        var icon = m_pInfoUIProp;
        if (icon != null) icon.Collect();
        m_pInfoUIProp = null;
    }

    static void ShakeCamera()
    {
        var camera = CameraManager.Instance;
        if (camera == null) return;
        camera.m_pShakeClock.Begin(CameraShakeSeconds);
        camera.m_fShakeRotForce = RandomSource.value < 0.5f ? CameraShakeForce : -CameraShakeForce;
    }

    static bool HasDrops(PropInitial initial) => initial.m_pItemTypePool != null && initial.m_pItemTypePool.Count > 0;

    /// <summary>Logging yields fewer goods as the tree's health falls: a share of the count, halves to even.</summary>
    public static int LoggingYield(float health, float maxHealth, int count)
    {
        if (health < 0f) health = 0f;
        if (maxHealth <= 0f) return 0;
        return (int)Math.Round(health / maxHealth * count, MidpointRounding.ToEven);
    }
}
