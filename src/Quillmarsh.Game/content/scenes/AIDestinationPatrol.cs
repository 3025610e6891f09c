using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Stands in for the AI's movement tasks in check scenes: each listed role walks its loop of points, looking
/// where it goes and leaping when it meets a jump link, and a click on the ground sends them all to the clicked
/// point for a while.
/// </summary>
public sealed class AIDestinationPatrol : Behaviour
{
    public sealed class Loop
    {
        public Role m_pRole = null!;
        public Vector3[] m_pPoints = [];
        public int m_iNext;
    }

    public readonly List<Loop> m_pLoops = new();
    public float m_fArriveDistance = 1.2f;
    public float m_fClickHoldSeconds = 8f;
    Vector3 m_vClicked;
    float m_fClickedUntil = -1f;

    public void Add(Role role, params Vector3[] points) => m_pLoops.Add(new Loop { m_pRole = role, m_pPoints = points });

    public override void Update()
    {
        if (Input.GetMouseButtonDown(0)) TryClick();
        bool clicked = GameManager.m_fTime < m_fClickedUntil;
        for (int i = 0; i < m_pLoops.Count; i++)
        {
            var loop = m_pLoops[i];
            var role = loop.m_pRole;
            if (role == null || role.IsDie() || loop.m_pPoints.Length == 0) continue;
            // The AI's jump action: a role that met a jump link leaps.
            if (role.m_bInJumpTrigger && role.m_bIsGrounded) role.m_bIsJump = true;
            var here = role.LocalPosCache;
            Vector3 target;
            if (clicked) target = m_vClicked;
            else
            {
                target = loop.m_pPoints[loop.m_iNext];
                var flat = new Vector2(target.X - here.X, target.Z - here.Z);
                if (flat.LengthSquared() < m_fArriveDistance * m_fArriveDistance)
                {
                    loop.m_iNext = CommonTool.NextIndex(loop.m_iNext, loop.m_pPoints.Length);
                    target = loop.m_pPoints[loop.m_iNext];
                }
            }
            role.m_vAIDestination = target;
            role.m_vAIFocusPos = target + new Vector3(0f, role.m_fFocusOffset, 0f);
        }
    }

    void TryClick()
    {
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var ray = manager.m_pMainCamera.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit, 500f, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore)) return;
        m_vClicked = hit.point;
        m_fClickedUntil = GameManager.m_fTime + m_fClickHoldSeconds;
    }
}
