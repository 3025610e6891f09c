using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The steps every thrown item shares: it becomes a danger the roles can see, its use clock restarts (a fuse for
/// grenades and balls), and the thrower's slot is refilled from the backpack a moment after it left the hand.
/// </summary>
public static class Throwing
{
    public const float StartAhead = 0.3f, MinDirectionLength = 1e-5f;
    public const float BladeRefillSeconds = 1.4f, BodyRefillSeconds = 0.8f;

    /// <summary>Before the kind's own launch: the start point ahead of the hand and the direction to the look-at point.</summary>
    public static void Begin(Item item, Role owner, Vector3 from, out Vector3 start, out Vector3 direction, out int slot)
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllDamageUnitHashSet.Add(item);
        if (item.m_pFrequencyClock != null) item.m_pFrequencyClock.Begin();
        slot = item.m_pStackItem != null ? item.m_pStackItem.m_iIndex : -1;
        start = from + owner.ForwardCache * StartAhead;
        direction = owner.m_vLookAtPos - start;
        float length = direction.Length();
        direction = length > MinDirectionLength ? direction / length : Vector3.Zero;
    }

    /// <summary>After the launch: the slot refill and, for the player, the panel.</summary>
    public static void End(Item item, Role owner, int slot, float refillSeconds)
    {
        item.Optimize(true);
        if (!owner.IsDie() && owner.m_pReloadSlotActionClock != null && slot >= 0)
            owner.m_pReloadSlotActionClock.Schedule(refillSeconds, 1, slot);
        if (!owner.IsLocalPlayer()) return;
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfo();
    }

    /// <summary>The record's attack with the thrower's own, without its temporary factor.</summary>
    public static float Attack(Item item)
    {
        float attack = item.m_pInitialData != null ? item.m_pInitialData.m_fAttack : 0f;
        var thrower = item.m_pPreOwner;
        return thrower != null ? attack + thrower.m_pCurrentData.m_fAttack : attack;
    }

    /// <summary>Out of the danger set the roles look at.</summary>
    public static void Leave(Item item)
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllDamageUnitHashSet.Remove(item);
    }
}
