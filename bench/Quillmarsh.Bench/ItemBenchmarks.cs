/*
 * Covers two item costs: stepping held items that push their owners, and adding a stack to a
 * nearly full backpack. The first builds roles in a match, arms each with one melee item sharing a
 * single attack description, and each frame updates every held item and restarts its force
 * sequence once it has ended. The second needs only the definition tables and a plain list, and
 * undoes its addition after every call so that each one starts with the same free cell.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 300 roles each holding one item and carrying ten more: the held items run their per-frame update and the
/// force step of an attack that pushes their owner, again and again; the 3,000 carried ones only sit in their slots.
/// </summary>
[MemoryDiagnoser]
public class HeldItemStepBenchmark : CharacterBenchBase
{
    /// <summary>
    /// The initialiser gives the same count when the class is constructed directly, without
    /// BenchmarkDotNet filling in the parameter.
    /// </summary>
    [Params(300)] public int Roles = 300;
    public const int Carried = 10;
    readonly List<Item> m_held = new();
    int m_carried;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        var table = StaticInfo.Instance.m_pItemInitialData;
        var held = table.Values.First(i => CommonTool.HasRootItemType(i.m_iRootItemType, ERootItemType.Melee) && i.m_eEquipType == EEquipType.None).m_eItemType;
        var carried = table.Values.First(i => i.m_eEquipType == EEquipType.None && i.m_iStackLimit >= 10 && i.m_iStackLimit < 999 && i.m_iRootItemType != 0).m_eItemType;
        var attack = new ComplexParam { m_fLoseControlTime = 0.3f, ActiveCharacterControllerTime = 0.5f };
        // The results are discarded, so the constructor call with attack is the only link between
        // these three force steps and the attack.
        _ = new ForceParam(attack) { m_eForceType = EForceType.None, m_fDelay = 0.05f, m_vForceDir = new Vector3(0f, 0f, 200f) };
        _ = new ForceParam(attack) { m_eForceType = EForceType.Velocity, m_fDelay = 0.05f, m_vForceDir = new Vector3(0f, 0f, 300f) };
        _ = new ForceParam(attack) { m_eForceType = EForceType.Acceleration, m_fDelay = 0.1f, m_vForceDir = new Vector3(0f, 50f, 100f) };
        for (int r = 0; r < Roles; r++)
        {
            var role = (Role)Take(r);
            if (role.m_pAcitveItem != null) role.SwitchItem();
            role.UnLoadAllItem();
            // Twelve cells: 0 for the held item, 1 to 10 for the carried stacks, and 11 left as
            // created.
            role.m_pBackPackDataList = Enumerable.Range(0, Carried + 2).Select(i => new StackItem(i)).ToList();
            var stacks = role.m_pBackPackDataList;
            stacks[0].ItemType = held;
            stacks[0].m_iCount = 1;
            var item = role.CreateStackItemObject(stacks[0])!;
            role.m_iDesireSlotIndex = 0;
            role.SwitchItem();
            item.m_pComplexParam = attack;
            m_held.Add(item);
            for (int c = 1; c <= Carried; c++)
            {
                stacks[c].ItemType = carried;
                stacks[c].m_iCount = 5;
                // Only stacks that really produced an object are counted, so Describe shows 3000
                // for 300 roles when all succeed.
                if (role.CreateStackItemObject(stacks[c]) != null) m_carried++;
            }
        }
        m_host.Step(2);
    }

    public string Describe() => $"{m_held.Count} held, {m_carried} carried";

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var list = m_held;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            item.Update();
            // a finished sequence starts over, as a new swing would
            if (item.m_eForceType == EForceType.None && item.m_pDelayClock.m_bStopped) item.ComplexParamMotion();
            // Runs after the restart check, so a sequence begun this frame also gets its force
            // step in this frame.
            item.UpdateComplexForce();
        }
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}

/// <summary>Adding to the last free cell of a 220-cell backpack whose other cells hold other kinds.</summary>
[MemoryDiagnoser]
public class AddToListBenchmark
{
    const int Cells = 220;
    readonly List<StackItem> m_list = new();
    EItemType m_kind;

    [GlobalSetup]
    public void Setup()
    {
        DefinitionTables.Build();
        var kinds = StaticInfo.Instance.m_pItemInitialData.Values.Where(i => i.m_iStackLimit > 1 && i.m_iStackLimit < 999).Select(i => i.m_eItemType).Take(40).ToArray();
        m_kind = kinds[0];
        for (int i = 0; i < Cells; i++) m_list.Add(new StackItem(i));
        for (int i = 0; i < Cells - 1; i++)
        {
            // The index cycles from 1 to the last kind and skips 0: with 40 kinds, i = 38 gives 39
            // and i = 39 gives 1 again. The kind being added is therefore not placed in these
            // cells, and cell 219 is the one left free.
            m_list[i].ItemType = kinds[1 + i % (kinds.Length - 1)];
            m_list[i].m_iCount = 1;
        }
    }

    [Benchmark]
    public StackItem? Add()
    {
        var got = StackItem.AddToList(m_list, m_kind, 3, 0);
        // Clearing the type frees the cell again; otherwise later calls would meet a stack of the
        // same kind instead of an empty cell.
        if (got != null) got.ItemType = EItemType.None;
        return got;
    }

    /// <summary>Many additions, for the smoke run's per-call figure.</summary>
    public void Batch()
    {
        for (int i = 0; i < 1000; i++) Add();
    }

    /// <summary>
    /// Nothing to release, since Setup creates no host.
    /// </summary>
    public void Cleanup() { }
}
