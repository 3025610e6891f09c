using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// Mode objects whose rules are still open: only their data is fixed, so scenes, blips and tasks can name them.

/// <summary>The electric zone of its match kind.</summary>
public class ElectricZone : Unit
{
}

/// <summary>A point of the electric zone.</summary>
public class ElectricZonePoint : Point
{
}

/// <summary>One node of a carried golem's path.</summary>
public struct PointNode
{
    public Transform? m_pTransform;
    public Vector3 m_vPos;
    public float m_fVelocity;
    public float m_fTime;
    public float m_fTotalTime;
}

/// <summary>The central object of the golem-carrying match: the teams' scores, its generator groups and node paths.</summary>
public class CarryingGolem : Unit
{
    public int m_iScoreTeamA, m_iScoreTeamB;
    public int m_iScoreFinish;
    public GameObject[] m_pCharacterGeneratorArrayX = Array.Empty<GameObject>();
    public GameObject[] m_pCharacterGeneratorArrayY = Array.Empty<GameObject>();
    public GameObject[] m_pCharacterGeneratorArrayZ = Array.Empty<GameObject>();
    public Transform[] m_pPointNodeTransformArrayU = Array.Empty<Transform>();
    public Transform[] m_pPointNodeTransformArrayV = Array.Empty<Transform>();
    public Transform[] m_pPointNodeTransformArrayW = Array.Empty<Transform>();
    public Transform[] m_pPointNodeTransformArrayX = Array.Empty<Transform>();
    public Transform[] m_pPointNodeTransformArrayY = Array.Empty<Transform>();
    public Transform[] m_pPointNodeTransformArrayZ = Array.Empty<Transform>();
    public PointNode[] m_pPointNodeArrayU = Array.Empty<PointNode>();
    public PointNode[] m_pPointNodeArrayV = Array.Empty<PointNode>();
    public PointNode[] m_pPointNodeArrayW = Array.Empty<PointNode>();
    public PointNode[] m_pPointNodeArrayX = Array.Empty<PointNode>();
    public PointNode[] m_pPointNodeArrayY = Array.Empty<PointNode>();
    public PointNode[] m_pPointNodeArrayZ = Array.Empty<PointNode>();
    /// <summary>The node path in use.</summary>
    public PointNode[] m_pPointNodeArray = Array.Empty<PointNode>();
    public int m_iCenterIndex;
    public BackPlate? m_pBackPlateTeamA, m_pBackPlateTeamB;
    public float m_fCurrentTime;
    public float m_fBackPlateTimeTeamA, m_fBackPlateTimeTeamB;
    public Quaternion m_qRotation = Quaternion.Identity;
    public int m_iState;
    public bool m_bMoving;
}
