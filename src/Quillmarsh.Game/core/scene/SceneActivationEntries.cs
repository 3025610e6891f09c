using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Objects switched off and on together, by whether the player can be seen from one of the check points
/// (physics and light blocks).
/// </summary>
public class PhysicsBlock
{
    public GameObject[] m_pDisableObjectArray = Array.Empty<GameObject>();
    public Transform[] m_pCheckPointArray = Array.Empty<Transform>();
    /// <summary>World positions of the check points, taken once at scene start.</summary>
    public Vector3[] m_pCheckPosArray = Array.Empty<Vector3>();
    /// <summary>How long the objects stay on after the player was last seen.</summary>
    public float m_fRetainEnableTime = 5f;
    public Clock[] m_pClockArray = Array.Empty<Clock>();
    public int m_iCheckPointLength;
    public int m_iDisableObjectLength;
    public bool m_bActive;
}

/// <summary>As a physics block, but by the player's distance to the check points.</summary>
public class DistanceActive : PhysicsBlock
{
    /// <summary>The squared distance beyond which a check point counts as far.</summary>
    public float m_fOutSqrDistance;
}

/// <summary>An object that appears a fixed time after the scene was made.</summary>
public class TimeActive
{
    public GameObject? m_pActiveObject;
    /// <summary>Seconds after scene creation.</summary>
    public float m_fTime;
    public Clock? m_pClock;
}
