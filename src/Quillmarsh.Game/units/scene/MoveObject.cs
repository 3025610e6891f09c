using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A node of a mover's loop; the marker's place and the leg time are taken when the mover starts.</summary>
public struct MoveObjectNode
{
    public Transform? m_pTransform;
    public Vector3 m_vPos;
    /// <summary>Units per second on the leg that starts here; 0 means 1.</summary>
    public float m_fVelocity;
    /// <summary>Seconds of standstill after the leg that starts here.</summary>
    public float m_fSleepTime;
    /// <summary>Seconds the leg from here to the next node takes.</summary>
    public float m_fTime;
}

/// <summary>
/// Carries its object around a closed loop of nodes in straight legs at constant speed, standing still after
/// each leg for the sleep of the node the leg started from. The path is fixed when it starts.
/// </summary>
public class MoveObject : Unit
{
    public MoveObjectNode[] m_pMoveObjectNodeArray = Array.Empty<MoveObjectNode>();
    public float m_fElapsed;
    public float m_fResumeTime;
    public int m_iNodeIndex;
    // a loop without nodes, or with a node that names no marker, keeps the object where it is
    bool m_bStill;

    public override void Start()
    {
        var nodes = m_pMoveObjectNodeArray;
        int n = nodes.Length;
        for (int i = 0; i < n; i++)
        {
            var marker = nodes[i].m_pTransform;
            if (marker == null)
            {
                Log.Warning($"Mover '{name}': node {i} has no marker; the object stays where it is");
                m_bStill = true;
                return;
            }
            nodes[i].m_vPos = marker.localPosition;
        }
        if (n == 0)
        {
            Log.Warning($"Mover '{name}' has no nodes; the object stays where it is");
            m_bStill = true;
            return;
        }
        for (int i = 0; i < n; i++)
        {
            if (nodes[i].m_fVelocity == 0f) nodes[i].m_fVelocity = 1f;
            int j = CommonTool.NextIndex(i, n);
            nodes[i].m_fTime = Vector3.Distance(nodes[i].m_vPos, nodes[j].m_vPos) / nodes[i].m_fVelocity;
        }
    }

    public override void Update()
    {
        if (m_bStill || m_fResumeTime >= GameManager.m_fTime) return;
        var nodes = m_pMoveObjectNodeArray;
        int n = nodes.Length;
        ref var node = ref nodes[m_iNodeIndex];
        if (m_fElapsed < node.m_fTime)
        {
            m_fElapsed += GameManager.m_fDeltaTime;
            ref var next = ref nodes[CommonTool.NextIndex(m_iNodeIndex, n)];
            float t = Math.Clamp(m_fElapsed / node.m_fTime, 0f, 1f);
            m_pTransform.localPosition = node.m_vPos + (next.m_vPos - node.m_vPos) * t;
        }
        else
        {
            m_fResumeTime = GameManager.m_fTime + node.m_fSleepTime;
            m_iNodeIndex = CommonTool.NextIndex(m_iNodeIndex, n);
            m_fElapsed = 0f;
        }
    }
}
