using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Sets single and batched ray casting side by side each frame: a batch of two rays from the world origin
/// whose hits it logs, a thousand single rays, and a batch of a thousand. Demonstration scenes only.
/// </summary>
public sealed class RaycasExample : Behaviour
{
    const int RayCount = 1000;
    const float ShortRay = 3f;

    // the stores are kept from frame to frame instead of made and released each time
    readonly RaycastCommand[] m_pPairCommands = new RaycastCommand[2];
    readonly RaycastHit[] m_pPairResults = new RaycastHit[2];
    readonly RaycastCommand[] m_pCommands = new RaycastCommand[RayCount];
    readonly RaycastHit[] m_pResults = new RaycastHit[RayCount];
    RaycastHit m_hit;

    public override void Update()
    {
        CastRayPair();

        for (int i = 0; i < RayCount; i++)
            Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out m_hit, ShortRay, Physics.DefaultRaycastLayers);

        for (int i = 0; i < RayCount; i++)
            m_pCommands[i] = new RaycastCommand(Vector3.Zero, Vector3.UnitZ, ShortRay, Physics.DefaultRaycastLayers, 1);
        var handle = RaycastCommand.ScheduleBatch(m_pCommands, m_pResults, 2000);
        handle.Complete();
        for (int i = 0; i < RayCount; i++) _ = m_pResults[i].collider;
    }

    void CastRayPair()
    {
        m_pPairCommands[0] = new RaycastCommand(Vector3.Zero, Vector3.UnitZ, float.MaxValue, Physics.DefaultRaycastLayers, 1);
        m_pPairCommands[1] = new RaycastCommand(Vector3.Zero, Vector3.UnitY, float.MaxValue, Physics.DefaultRaycastLayers, 1);
        var handle = RaycastCommand.ScheduleBatch(m_pPairCommands, m_pPairResults, 1);
        handle.Complete();
        for (int i = 0; i < 2; i++)
        {
            var hit = m_pPairResults[i];
            if (hit.collider != null)
                Log.Error($"RaycastHit collider '{hit.collider.gameObject.name}' point {Log.Format(hit.point)} normal {Log.Format(hit.normal)} distance {hit.distance:F2}");
        }
    }
}
