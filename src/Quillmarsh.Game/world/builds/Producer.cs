/*
 * Runs buildings that turn played time into items. After DoDeploy has looked up the product,
 * Update calls Produce each frame; once Due holds, MakeOne restarts the clock and adds one unit to
 * the building's storage, which DoInteract later empties into the role's backpack. MiningMachine
 * keeps this cycle but picks its product from the nearest quarry when its first unit falls due,
 * and uses the same quarry search to refuse a bad site before deployment.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Makes one kind of item by itself on played time and keeps it until a character uses it.</summary>
public class Producer : Build
{
    public ItemInitial? m_pProductInitial;
    public EItemType m_eProductItemType;

    public override void DoDeploy()
    {
        base.DoDeploy();
        Enabled = true;
        var own = m_pInitialData;
        var product = own != null ? own.m_eSubTypeOrProduct : EItemType.None;
        // A product without a row leaves this null, and MakeOne then adds no waiting time.
        m_pProductInitial = StaticInfo.Instance.m_pItemInitialData.TryGetValue(product, out var row) ? row : null;
        m_eProductItemType = product;
    }

    public override void Update()
    {
        base.Update();
        Produce();
    }

    /// <summary>
    /// A due time equal to the played time already counts, and NoMakeTime stands for a stopped
    /// clock.
    /// </summary>
    protected bool Due => m_bIsDeployed && m_fMakeTime != NoMakeTime && m_fMakeTime <= GameManager.m_fPlayedTime;

    /// <summary>One unit when due; a full storage drops it and the clock goes on.</summary>
    public virtual void Produce()
    {
        if (!Due) return;
        MakeOne();
    }

    protected void MakeOne()
    {
        // Counts from now, not from the old due time, so lateness is not caught up: a 30-second
        // unit due at 100 but made at 100.4 puts the next at 130.4.
        m_fMakeTime = GameManager.m_fPlayedTime + (m_pProductInitial != null ? m_pProductInitial.m_fMakeTime : 0f);
        if (m_pStackItemList != null) StackItem.AddToList(m_pStackItemList, m_eProductItemType, 1, 0);
    }

    public override void DoInteract(Role role)
    {
        base.DoInteract(role);
        // This list is shared, so it is cleared first, and it is filled before MoveAllTo empties
        // the storage it describes.
        var loot = CommonTool.m_pLootEntryList;
        loot.Clear();
        var storage = m_pStackItemList;
        if (storage != null)
            for (int i = 0; i < storage.Count; i++)
                if (storage[i].m_eItemType != EItemType.None) loot.Add(new LootEntry(storage[i].m_eItemType, storage[i].m_iCount));
        ShowLoot(loot.Count > 0);
        if (loot.Count == 0)
        {
            var ui = UIManager.Instance;
            float left = m_fMakeTime - GameManager.m_fPlayedTime;
            if (ui != null) ui.ShowPopMessage(TimeLeftText(left));
        }
        if (storage != null) StackItem.MoveAllTo(role, storage, role.m_pBackPackDataList);
        if (role.IsLocalPlayer()) RefreshPlayerPanels();
    }

    /// <summary>The seconds until the next unit, in the kind's words.</summary>
    public virtual string TimeLeftText(float seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Translation.TimeUntilGeneration, (int)MathF.Ceiling(seconds));
}

public class Dynamo : Producer { }

/// <summary>A producer that must stand by a quarry; it yields the quarry's mineral, or stone without one.</summary>
public class MiningMachine : Producer
{
    /// <summary>
    /// Squared distances: a quarry may be up to 2 units away, and another machine must be at least
    /// 3 away.
    /// </summary>
    public const float QuarryReachSqr = 4f, SpacingSqr = 9f;

    public bool m_bProductChosen;

    static readonly (EPropType quarry, EItemType mineral)[] s_minerals =
    {
        (EPropType.BronzeQuarry, EItemType.BronzeMineral), (EPropType.IronQuarry, EItemType.IronMineral),
        (EPropType.TitaniumQuarry, EItemType.TitaniumMineral), (EPropType.SilverQuarry, EItemType.SilverMineral),
        (EPropType.GoldQuarry, EItemType.GoldMineral), (EPropType.ThoriumQuarry, EItemType.ThoriumMineral),
        (EPropType.KryptonQuarry, EItemType.KryptonMineral),
    };

    /// <summary>
    /// The choice is made once and then kept. Only the item kind changes; the interval still comes
    /// from the row found in DoDeploy.
    /// </summary>
    public override void Produce()
    {
        if (!Due) return;
        if (!m_bProductChosen)
        {
            m_bProductChosen = true;
            m_eProductItemType = EItemType.Stone;
            if (FindQuarry(out var mineral) != null) m_eProductItemType = mineral;
        }
        MakeOne();
    }

    /// <summary>The nearest quarry within reach of where the machine stands, and its mineral.</summary>
    public Prop? FindQuarry(out EItemType mineral)
    {
        mineral = EItemType.None;
        var match = Match.Instance;
        if (match == null) return null;
        var here = transform.position;
        Prop? best = null;
        float bestSqr = float.MaxValue;
        for (int k = 0; k < s_minerals.Length; k++)
        {
            if (!match.m_pAllPropDict.TryGetValue(s_minerals[k].quarry, out var list)) continue;
            for (int i = 0; i < list.Count; i++)
            {
                var prop = list[i];
                if (prop == null) continue;
                float d = Vector3.DistanceSquared(prop.transform.position, here);
                // On equal distances the quarry found first stays, so the order of s_minerals
                // breaks ties.
                if (d >= bestSqr) continue;
                bestSqr = d;
                best = prop;
                mineral = s_minerals[k].mineral;
            }
        }
        // Reach is tested only on the nearest: 1.5 units gives 2.25 and passes, 2.1 gives 4.41 and
        // fails. The mineral is reset because the loop has already set it for a quarry too far
        // off.
        if (best == null || bestSqr > QuarryReachSqr)
        {
            mineral = EItemType.None;
            return null;
        }
        return best;
    }

    public override bool DeployConditionCheck()
    {
        var ui = UIManager.Instance;
        if (FindQuarry(out _) == null)
        {
            if (ui != null) ui.ShowPopMessage(Translation.NoNearbyMines);
            return false;
        }
        var match = Match.Instance;
        if (match != null)
        {
            var here = transform.position;
            var builds = match.m_pAllBuildList;
            for (int i = 0; i < builds.Count; i++)
            {
                // The type test also matches the derived machines, so all kinds keep their
                // distance from each other.
                if (builds[i] == this || builds[i] is not MiningMachine) continue;
                if (Vector3.DistanceSquared(builds[i].transform.position, here) < SpacingSqr)
                {
                    if (ui != null) ui.ShowPopMessage(Translation.OtherMiningMachinesPlacedNearby);
                    return false;
                }
            }
        }
        return true;
    }

    public override void OnPush()
    {
        base.OnPush();
        // Without this, a reused machine would skip the quarry search and make the product
        // DoDeploy set.
        m_bProductChosen = false;
    }
}

public class AdvancedMiningMachine : MiningMachine { }
public class PortableMiningMachine : MiningMachine { }
