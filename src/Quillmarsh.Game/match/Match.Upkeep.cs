using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The round's world upkeep, spread over frames: props coming back (one a frame), pushable props given a
/// body near the player, re-batching once bodies settle, and the swap between drawn and physical doors.
/// </summary>
public partial class Match
{
    public const float DoorRestDot = 0.9f;

    /// <summary>The first destroyed prop whose time has come revives; the walk stops there.</summary>
    void RevivePropDue()
    {
        var due = m_pPropRefreshIntervalDict;
        for (int i = 0; i < due.Count; i++)
        {
            var entry = due.GetAt(i);
            if (entry.Value >= GameManager.m_fPlayedTime) continue;
            entry.Key.Revive();
            return;
        }
    }

    /// <summary>Every third frame with a player: one pushable prop near the player gets a body; settled props are merged again.</summary>
    public void UpdatePropPhysics()
    {
        var player = m_pPlayer;
        if (player == null || GameManager.m_iTimeframeCount % 3 != 0) return;
        var at = player.LocalPosCache;
        foreach (var prop in m_pPushablePropHashSet)
        {
            if (Vector3.DistanceSquared(prop.m_vLocalPosCache, at) >= prop.m_fSqrRadius) continue;
            prop.AddRigidbody(player);
            break;
        }
        if (m_pRigidbodyPropHashSet.Count == 0) return;
        bool outside = false;
        foreach (var prop in m_pRigidbodyPropHashSet)
        {
            if (prop.m_fDestoryTime >= GameManager.m_fTime) return;
            var body = prop.m_pRigidbody;
            if (body != null && !body.IsSleeping() && body.position.Y >= -999f) return;
            outside = Vector3.DistanceSquared(prop.m_vLocalPosCache, at) >= prop.m_fSqrRadius;
        }
        if (outside) Prop.PropStaticBatch();
    }

    /// <summary>
    /// Near the player a door becomes physical; away from it the physical door is slowed until it is back at
    /// rest, then the drawn one returns. q and -q are one rotation, so the rest test takes the dot's size.
    /// </summary>
    void UpdateDoors()
    {
        var at = m_pPlayer!.LocalPosCache;
        for (int i = 0; i < m_pAllDoorTagList.Count; i++)
        {
            var tag = m_pAllDoorTagList[i];
            var door = tag.m_pDoorUnit;
            if (tag.m_fActiveDistance > Vector3.DistanceSquared(at, tag.m_vPosCache))
            {
                tag.ActiveGO = false;
                if (door != null) door.ActiveDoorUnit = true;
                continue;
            }
            if (door == null) { tag.ActiveGO = true; continue; }
            float dot = MathF.Abs(Quaternion.Dot(tag.m_vQuaternionCache, door.m_pTransform.rotation));
            if (dot < DoorRestDot && door.m_bActiveGO)
            {
                var body = door.m_pRigidbody;
                if (body != null) body.AddForce(-body.velocity * GameManager.m_fDeltaTime);
                continue;
            }
            tag.ActiveGO = true;
            door.ActiveDoorUnit = false;
        }
    }
}
