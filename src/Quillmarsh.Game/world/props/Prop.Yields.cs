/*
 * Hands out a prop's goods and carries out its end and its return. PropDestroy chooses between
 * AddBackPack and DropItems by the behaviour, starts debris through AddRigidbody, takes listed
 * props off the lists, then hides or removes the prop where its kind calls for it. BeHit also
 * calls AddBackPack directly, before it subtracts the damage, so that method can run with health
 * above, at or below zero. A prop with a return time waits in m_pPropRefreshIntervalDict until
 * Revive takes it out.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What a prop gives and leaves: goods into the backpack or onto the ground, its end, its return.</summary>
public partial class Prop
{
    /// <summary>
    /// Puts the record's goods into the role's backpack: a quarry broken past zero gives ten times as many,
    /// a tree fewer as it falls. The player sees what came in, or that nothing did, or that the pack is full.
    /// </summary>
    public virtual void AddBackPack(Role role)
    {
        var initial = m_pPropInitial;
        if (role == null || initial == null || initial.m_pItemTypePool == null || initial.m_pItemTypePool.Count == 0) return;
        bool local = role.IsLocalPlayer();
        // One shared list, emptied here for the local player and later handed to the loot message,
        // so its content lasts only until the next pick-up.
        var loot = CommonTool.m_pLootEntryList;
        if (local) loot.Clear();
        var behaviour = initial.m_ePropBehaviour;
        int n = initial.m_ustGatherCount;
        // A quarry's breaking blow skips the call in BeHit and arrives through PropDestroy, after
        // the damage. For a count of 3, health 5 and damage 8 leave -3 and give 30 draws, while
        // damage 5 leaves exactly 0 and gives 3.
        if (behaviour == EPropBehaviour.Mining && m_fHealth < 0f) n *= 10;
        else if (behaviour == EPropBehaviour.Logging)
        {
            if (m_fHealth < 0f) m_fHealth = 0f;
            // BeHit asks before the damage counts: at 50 of 100 health a count of 5 gives 2.5,
            // rounded to 2. When the tree falls, PropDestroy asks again at zero health and gets
            // nothing more.
            n = LoggingYield(m_fHealth, initial.m_fMaxHealth, initial.m_ustGatherCount);
        }
        var pool = initial.m_pItemTypePool;
        bool added = false, full = false;
        var items = StaticInfo.Instance.m_pItemInitialData;
        for (int i = 0; i < n; i++)
        {
            // Each draw starts from the whole pool, so types can repeat, and a None or a type
            // without a record wastes the draw.
            var type = pool[RandomSource.Range(0, pool.Count)];
            if (type == EItemType.None || !items.TryGetValue(type, out var item)) continue;
            var stack = StackItem.AddToList(role.m_pBackPackDataList, type, item.m_ustPickUpCount, item.m_iEndure);
            if (stack != null)
            {
                added = true;
                if (local) loot.Add(new LootEntry(type, item.m_ustPickUpCount));
                if (!stack.m_bEquip && CommonTool.CanEquipShield(item, role, role.m_pInitialData, role.m_pCharacterPersist, false)
                    && StackItem.CanAutoEquip(role.m_pBackPackDataList, stack, local))
                {
                    stack.m_bEquip = true;
                    role.EquipItem(stack, false);
                }
            }
            else if (local) full = true;
        }
        if (!local) return;
        if (added)
        {
            if (behaviour != EPropBehaviour.Mining && behaviour != EPropBehaviour.Logging)
            {
                var sound = SoundManager.Instance;
                if (sound != null) sound.PlayPickUp(role);
            }
            var ui = UIManager.Instance;
            if (ui != null)
            {
                ui.HideSurface(EPanelType.LootMessage);
                ui.ShowSurface(EPanelType.LootMessage, new object[] { loot });
            }
        }
        else if (behaviour != EPropBehaviour.Logging)
        {
            // Nothing came in: blank draws end here, while a refused stack goes on to the
            // full-pack message as well. A tree skips this, since a yield of zero is normal as it
            // falls.
            GameUi.ShowPopMessage(Translation.NothingFound, 0.3f, false);
            if (!full)
            {
                RefreshBackPack();
                return;
            }
        }
        if (full) GameUi.ShowPopMessage(Translation.BackpackIsFullPickupFailed);
        RefreshBackPack();
    }

    static void RefreshBackPack()
    {
        var ui = UIManager.Instance;
        if (ui != null && ui.UIBaseIsActive(EPanelType.BackPackPanel))
        {
            ui.RefreshUIBase(EPanelType.BackPackPanel);
            return;
        }
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfo();
    }

    /// <summary>The goods fall onto the ground around the prop and lie there for the items' lifetime.</summary>
    public virtual void DropItems()
    {
        var initial = m_pPropInitial;
        var match = Match.Instance;
        if (initial == null || match == null || initial.m_pItemTypePool == null || initial.m_pItemTypePool.Count == 0) return;
        var pool = initial.m_pItemTypePool;
        var rotation = transform.localRotation;
        var at = transform.position;
        for (int i = 0; i < initial.m_ustGatherCount; i++)
        {
            var type = pool[RandomSource.Range(0, pool.Count)];
            if (type == EItemType.None) continue;
            var position = at;
            if (i > 0)
            {
                // The first draw lies at the prop's own position, the others within one unit of it
                // on the level plane.
                var disc = RandomSource.insideUnitCircle;
                position += new Vector3(disc.X, 0f, disc.Y);
            }
            var item = match.ItemPool(type).Take(0f);
            if (item == null) continue;
            item.m_pTransform.position = position + item.m_vGeneratorPosOffset;
            item.m_pTransform.localRotation = rotation;
            item.Init(CommonTool.NewUnitId(), type, null, null);
            item.m_eCollectState = ECollectState.Inactive;
            item.m_fDestoryTime = GameManager.m_fTime + StaticInfo.ItemDestoryTime;
            item.Enabled = true;
        }
    }

    /// <summary>
    /// The prop ends: the role gets its goods, debris may fly, and a prop with a return time hides until then
    /// (the moment is also stored, so a later visit finds it gone); any other prop is removed.
    /// </summary>
    public virtual void PropDestroy(Role role)
    {
        var initial = m_pPropInitial;
        if (initial == null) return;
        var behaviour = initial.m_ePropBehaviour;
        if (role != null && HasDrops(initial))
        {
            // HitAddBackPack is absent here because BeHit has already given its goods at each hit.
            if (behaviour is EPropBehaviour.SpendTimeGather or EPropBehaviour.Mining or EPropBehaviour.Logging) AddBackPack(role);
            else if (behaviour == EPropBehaviour.DestroyDrop) DropItems();
            else if (behaviour == EPropBehaviour.DestroyAddBackPackOrDrop)
            {
                // Squares are subtracted, not distances: a radius of 3 gives 9, so the role takes
                // the goods at a squared distance below 11, about 3.3 metres.
                if (Vector3.DistanceSquared(role.LocalPosCache, LocalPosCache) - m_fSqrRadius < BackPackReachSqr) AddBackPack(role);
                else DropItems();
            }
        }
        if (behaviour is EPropBehaviour.DestroyAddBackPackOrDrop or EPropBehaviour.DestroyDrop or EPropBehaviour.HitAddBackPack or EPropBehaviour.Logging)
        {
            // Runs before the prop is hidden or destroyed below, because the debris is copied from
            // it. The role may be null, and then no debris appears.
            AddRigidbody(role!);
            LeaveLists();
        }
        else if (IsLoose(behaviour)) AddRigidbody(role!);
        else LeaveLists();
        CollectInfoUIProp();

        if (initial.m_iRefreshSeconds > 0)
        {
            if (m_sRefreshKey.Length == 0) m_sRefreshKey = RefreshKey(m_iId);
            // Two clocks run: InitProp checks this stored one on a later visit, and the dictionary
            // entry below, in played time, serves the current one.
            CommonTool.SetCooldownEnd(m_sRefreshKey, initial.m_iRefreshSeconds);
            var match = Match.Instance;
            if (match == null || match.m_pPropRefreshIntervalDict.ContainsKey(this)) return;
            match.m_pPropRefreshIntervalDict[this] = GameManager.m_fPlayedTime + initial.m_iRefreshSeconds;
            m_bActiveGo = false;
            gameObject.SetActive(false);
            if (!initial.m_bKeepObject && m_pPropTagGO != null) m_pPropTagGO.SetActive(false);
            return;
        }
        // The prop itself may now be the moving body, so it must stay.
        if (behaviour == EPropBehaviour.Pushable) return;
        if (!initial.m_bKeepObject)
        {
            if (m_pPropTagGO != null) Destroy(m_pPropTagGO);
            Destroy(gameObject);
        }
        else Destroy(this);
    }

    /// <summary>A destroyed prop comes back whole: out of the revival list, into the prop lists and into view.</summary>
    public virtual void Revive()
    {
        if (m_pPropInitial != null) m_fHealth = m_pPropInitial.m_fMaxHealth;
        var match = Match.Instance;
        if (match != null)
        {
            match.m_pPropRefreshIntervalDict.Remove(this);
            // JoinLists skips a list that already holds the prop, so no double entry arises.
            JoinLists(match);
        }
        m_bActiveGo = true;
        gameObject.SetActive(true);
        if (m_pPropTagGO != null) m_pPropTagGO.SetActive(true);
    }
}
