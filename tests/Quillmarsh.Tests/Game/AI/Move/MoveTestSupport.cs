using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.AI.Move;

/// <summary>One task run as a whole tree on a role, started by one tick; the computations it put in force are read by hand.</summary>
public static class MoveKit
{
    public static TaskSpec Spec<T>() where T : TreeTask => new TaskSpec(typeof(T).Name);

    /// <summary>A move task of fixed length (1 s) unless the test sets other bounds.</summary>
    public static TaskSpec Move<T>() where T : MoveAction => Spec<T>().Set("MinRandomDurationTime", 1f).Set("MaxRandomDurationTime", 1f);
    public static TaskSpec Focus<T>() where T : FocusAction => Spec<T>().Set("m_fMinRandomDurationTime", 1f).Set("m_fMaxRandomDurationTime", 1f);

    public static T Start<T>(AIWorld w, Role role, TaskSpec spec) where T : TreeTask
    {
        var tree = w.Run(role, new TreeSpec(spec));
        tree.Tick();
        return (T)tree.RootTask!;
    }

    /// <summary>Starts the running task again, as its next run would.</summary>
    public static void Restart(TreeTask task)
    {
        task.OnStart();
    }

    public static Vector3 Destination(Role role)
    {
        role.m_vAIDestination = new Vector3(99, 99, 99);
        role.m_pCalculateMovePos!();
        return role.m_vAIDestination;
    }

    public static Vector3 FocusPoint(Role role)
    {
        role.m_vAIFocusPos = new Vector3(99, 99, 99);
        role.m_pCalculateFocusPos!();
        return role.m_vAIFocusPos;
    }

    /// <summary>An item lying in the world with no owner.</summary>
    public static Item Lying(AIWorld w, EItemType kind, Vector3 at, int rootMask = 0)
    {
        var go = new GameObject("Lying " + kind);
        go.transform.localPosition = at;
        var item = go.AddComponent<Item>();
        item.m_eItemType = kind;
        item.m_iRootItemType = rootMask;
        item.m_vLocalPosCache = at;
        w.Roles.Match.m_pAllNoOwnerItemHashSet.Add(item);
        return item;
    }

    public static T Placed<T>(Vector3 at) where T : Unit
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.localPosition = at;
        var unit = go.AddComponent<T>();
        unit.m_vLocalPosCache = at;
        return unit;
    }
}
