/*
 * Moves items between two buildings, one unit per pull. DoDeploy fixes the two ends and the
 * velocity; from then on each Update moves the items, delivers those that have arrived, pulls a
 * new one when the timer is due, and looks for an output building if it has none. Items and their
 * remaining seconds sit in two parallel lists, oldest first, so index 0 is nearest the output.
 * BuildInit and PersistQueue carry the load through a save as plain cells, without positions on
 * the belt.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Pulls one item at a time out of the building at its input end, carries it along as a real item in the
/// world, and puts it into the building (or next belt) at its output end.
/// </summary>
public class ConveyorBelt : Build
{
    /// <summary>
    /// The values depend on each other: 8 seconds at 0.25 units per second covers 2 units, and a
    /// spacing of 2 seconds is half a unit. EndReachSqr is squared, so an end reaches 2 units.
    /// </summary>
    public const float TravelSeconds = 8f, Spacing = 2f, Speed = 0.25f, EndReachSqr = 4f;
    public const int Capacity = 4;
    /// <summary>
    /// Equals TravelSeconds minus Spacing: once the last item is below 6, a new one starting at 8
    /// has its full gap.
    /// </summary>
    public const float LastSlotSeconds = 6f;

    public Vector3 m_vInputPos, m_vOutputPos;
    public readonly List<Item> m_pConveyItemList = new();
    public readonly List<float> m_pConveyTimeList = new();
    public Vector3 m_vConveyVelocity;
    public Build? m_pInputBuild, m_pOutputBuild;
    /// <summary>Units read back from a save, put on at the input end as the belt makes room.</summary>
    readonly List<StackItem> m_pCarriedCells = new();

    public override void DoDeploy()
    {
        base.DoDeploy();
        // Anchor 0 is the input end and anchor 1 the output end. With fewer than two anchors the
        // end positions stay as they were.
        if (m_pAnchorList.Count > 1)
        {
            m_vInputPos = m_pAnchorList[0].position;
            m_vOutputPos = m_pAnchorList[1].position;
        }
        // The base call has just switched updates off, as for any placed building; a belt needs
        // them to run, so this must come after it.
        Enabled = true;
        m_vConveyVelocity = transform.forward * Speed;
    }

    /// <summary>
    /// A full belt of 4 still takes a fifth item when its last one has moved on far enough: times
    /// 0, 2, 4, 5.9 have room, while 0, 2, 4, 6 do not.
    /// </summary>
    public static bool HasRoom(List<float> times) => times.Count < Capacity || (times.Count == Capacity && times[Capacity - 1] < LastSlotSeconds);

    /// <summary>
    /// Both lists must grow and shrink together, since an index names the same item in each. The
    /// item's position is not touched, so one handed over by another belt goes on from where it
    /// lies.
    /// </summary>
    public void AddItem(Item item, float seconds = TravelSeconds)
    {
        item.m_pConveyorBelt = this;
        m_pConveyItemList.Add(item);
        m_pConveyTimeList.Add(seconds);
    }

    public void RemoveItem(int index)
    {
        m_pConveyItemList.RemoveAt(index);
        m_pConveyTimeList.RemoveAt(index);
    }

    public void RemoveItem(Item item)
    {
        int i = m_pConveyItemList.IndexOf(item);
        if (i >= 0) RemoveItem(i);
    }

    public override void Update()
    {
        base.Update();
        if (!m_bIsDeployed) return;
        float dt = Time.deltaTime;
        Move(dt);
        Deliver();
        Pull();
        if (!Alive(m_pOutputBuild)) m_pOutputBuild = FindEnd(m_vOutputPos, m_pInputBuild);
    }

    void Move(float dt)
    {
        var items = m_pConveyItemList;
        var times = m_pConveyTimeList;
        var step = m_vConveyVelocity * dt;
        for (int i = 0; i < items.Count; i++)
        {
            float t = times[i];
            // An item with negative time has arrived and waits for delivery without moving
            // further.
            if (t < 0f) continue;
            // Keeps the gap to the item ahead: if that one waits just below 0, the next stops near
            // 2, the one after near 4, and so the queue backs up to the input.
            if (i > 0 && t - Spacing < times[i - 1]) continue;
            times[i] = t - dt;
            var it = items[i].transform;
            it.position = it.position + step;
        }
    }

    static bool Alive(Build? b) => b != null && b.m_bActiveGo && b.m_bIsDeployed;

    void Deliver()
    {
        var output = m_pOutputBuild;
        if (!Alive(output)) return;
        var items = m_pConveyItemList;
        var times = m_pConveyTimeList;
        if (output is ConveyorBelt next)
        {
            // The receiving belt has to have room before anything leaves this one; until then
            // arrived items stay and hold up those behind.
            if (!HasRoom(next.m_pConveyTimeList)) return;
            // Walking backwards keeps the remaining indexes valid while RemoveItem shortens the
            // lists.
            for (int i = items.Count - 1; i >= 0; i--)
            {
                if (times[i] >= 0f) continue;
                var item = items[i];
                RemoveItem(i);
                next.AddItem(item);
            }
            return;
        }
        var storage = output!.m_pStackItemList;
        if (storage == null) return;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (times[i] >= 0f) continue;
            var item = items[i];
            // Room is checked before the item leaves the belt, so a full storage makes it wait
            // instead of losing it.
            if (!CommonTool.HasRoomFor(storage, item.m_eItemType)) continue;
            RemoveItem(i);
            item.m_pConveyorBelt = null;
            StackItem.AddToList(storage, item.m_eItemType, 1, 0);
            item.Collect();
        }
    }

    void Pull()
    {
        // m_fMakeTime serves as the pull timer. It is set anew before anything is tried, so a pull
        // that finds nothing also waits a full make time before the next attempt.
        if (m_fMakeTime == NoMakeTime || m_fMakeTime > GameManager.m_fPlayedTime) return;
        m_fMakeTime = GameManager.m_fPlayedTime + (m_pInitialData != null ? m_pInitialData.m_fMakeTime : 0f);
        // Units from a save go first, and the input building is left alone until they are all back
        // on the belt.
        if (m_pCarriedCells.Count > 0)
        {
            if (HasRoom(m_pConveyTimeList)) PutBackCarried();
            return;
        }
        if (!Alive(m_pInputBuild)) m_pInputBuild = FindEnd(m_vInputPos, m_pOutputBuild);
        var input = m_pInputBuild;
        if (!Alive(input) || !HasRoom(m_pConveyTimeList)) return;
        var storage = input!.m_pStackItemList!;
        var recipe = input is Compositor c && c.m_pProductInitial != null ? c.m_pProductInitial.m_pFormulaItemTypeList : null;
        for (int i = 0; i < storage.Count; i++)
        {
            var cell = storage[i];
            if (cell.m_eItemType == EItemType.None || cell.m_iCount <= 0) continue;
            // A machine's materials stay in the machine.
            if (recipe != null && IsIngredient(recipe, cell.m_eItemType)) continue;
            var kind = cell.m_eItemType;
            var item = SpawnOnBelt(kind);
            // The cell is reduced only after the item exists, so a failed spawn costs the storage
            // nothing.
            if (item == null) return;
            cell.m_iCount--;
            if (cell.m_iCount <= 0) cell.ItemType = EItemType.None;
            return;
        }
    }

    static bool IsIngredient(List<StackItem> recipe, EItemType kind)
    {
        for (int i = 0; i < recipe.Count; i++)
            if (recipe[i].m_eItemType == kind) return true;
        return false;
    }

    /// <summary>An item of the kind from the match's pool, lying at the input end; it stays until it is delivered or picked up.</summary>
    Item? SpawnOnBelt(EItemType kind)
    {
        var match = Match.Instance;
        if (match == null) return null;
        var pool = match.ItemPool(kind);
        var item = pool != null ? pool.Take(0f) : null;
        if (item == null) return null;
        item.transform.SetPositionAndRotation(m_vInputPos, Quaternion.Identity);
        item.Init(CommonTool.NewUnitId(), kind, null, null);
        AddItem(item);
        return item;
    }

    void PutBackCarried()
    {
        var cell = m_pCarriedCells[0];
        // A record that cannot be spawned is dropped whole; kept, it would stay first and block
        // both the later records and the input.
        if (SpawnOnBelt(cell.m_eItemType) == null)
        {
            m_pCarriedCells.RemoveAt(0);
            return;
        }
        cell.m_iCount--;
        if (cell.m_iCount <= 0) m_pCarriedCells.RemoveAt(0);
    }

    /// <summary>The placed building with storage nearest the end, within reach; not this belt nor its other end.</summary>
    Build? FindEnd(Vector3 at, Build? other)
    {
        var match = Match.Instance;
        if (match == null) return null;
        var builds = match.m_pAllBuildList;
        Build? best = null;
        float bestSqr = float.MaxValue;
        for (int i = 0; i < builds.Count; i++)
        {
            var b = builds[i];
            // Skipping the other end's building keeps the belt from putting items back where it
            // took them. Another belt qualifies even without storage.
            if (b == this || b == other || (b.m_pStackItemList == null && b is not ConveyorBelt)) continue;
            float d = Vector3.DistanceSquared(b.m_vLocalPosCache, at);
            if (d < bestSqr) { bestSqr = d; best = b; }
        }
        return best != null && bestSqr <= EndReachSqr ? best : null;
    }

    public override void BuildInit(List<StackItem>? queue, List<StackItem>? stack, float makeTime, EItemType productType)
    {
        // A stored belt's queue holds the units it was carrying; they go back on at the input end.
        m_pCarriedCells.Clear();
        if (queue != null)
            for (int i = 0; i < queue.Count; i++)
                if (queue[i].m_eItemType != EItemType.None && queue[i].m_iCount > 0)
                    m_pCarriedCells.Add(new StackItem(queue[i].m_eItemType, queue[i].m_iCount));
        // The base gets null instead of the queue, so its own queue cells start empty and the
        // carried units exist only in m_pCarriedCells.
        base.BuildInit(null, stack, makeTime, productType);
    }

    readonly List<StackItem> m_pPersistCells = new();

    protected override List<StackItem> PersistQueue
    {
        // Items on the belt come first, front one leading, then units still waiting, so loading
        // restores their order. The same list is refilled on each read, so a caller must not hold
        // on to an earlier result.
        get
        {
            var cells = m_pPersistCells;
            cells.Clear();
            for (int i = 0; i < m_pConveyItemList.Count; i++)
                cells.Add(new StackItem(i, m_pConveyItemList[i].m_eItemType, 1, 0));
            for (int i = 0; i < m_pCarriedCells.Count; i++)
                cells.Add(new StackItem(cells.Count, m_pCarriedCells[i].m_eItemType, m_pCarriedCells[i].m_iCount, 0));
            return cells;
        }
    }

    public override void OnPush()
    {
        base.OnPush();
        for (int i = 0; i < m_pConveyItemList.Count; i++)
        {
            var item = m_pConveyItemList[i];
            if (item == null) continue;
            // The link is cleared before the item returns to its pool, so a reused item does not
            // point at a belt it is no longer on.
            item.m_pConveyorBelt = null;
            item.Collect();
        }
        m_pConveyItemList.Clear();
        m_pConveyTimeList.Clear();
        m_pCarriedCells.Clear();
        // Forgetting both buildings makes a reused belt search again around its new ends.
        m_pInputBuild = m_pOutputBuild = null;
    }
}

/// <summary>
/// Neither kind adds code: the ends come from each object's own anchors and the direction from its
/// forward axis.
/// </summary>
public class ConveyorBeltStraight : ConveyorBelt { }
public class ConveyorBeltTurn : ConveyorBelt { }
