/*
 * Awake reads the collider's oriented box once, and both passes test points against that copy
 * through Inside. Enabling the component clears generators and props from the box, and the first
 * Update clears once more. From then on Update only looks after characters, at an interval drawn
 * for each box, and moves those inside to the nearest point of the navigation mesh. Without a
 * collider or a match both passes do nothing.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A box where walkable ground is cut off (a wall, a fence, an electric barrier): nothing is generated or left
/// standing inside it, and characters that end up inside are put back onto the navigation mesh.
/// </summary>
public class BoxNavMeshObstacle : Behaviour
{
    public const float MinCheckSeconds = 1f, MaxCheckSeconds = 5f;
    public const float ControllerSeconds = 3f;

    public BoxCollider? m_pBoxCollider;
    public bool m_bElectricEffect;
    public GameObject? m_pChildRoot;
    public float m_fCheckInterval;
    public float m_fNextCheckTime;
    /// <summary>
    /// Filled in Awake and not refreshed, so a box moved later is still tested where it stood then.
    /// </summary>
    public Vector3 m_vBoxCenter, m_vBoxHalfExtents;
    public Quaternion m_vBoxInverseRotation = Quaternion.Identity;
    bool m_bFirstFrameDone;

    public override void Awake()
    {
        if (m_pChildRoot != null && m_bElectricEffect) m_pChildRoot.SetActive(true);
        // Drawn per box, so that many boxes do not all scan the characters on the same frame.
        m_fCheckInterval = RandomSource.Range(MinCheckSeconds, MaxCheckSeconds);
        if (m_pBoxCollider == null) m_pBoxCollider = GetComponent<BoxCollider>();
        if (m_pBoxCollider != null) CommonTool.GetBoxColliderBox(m_pBoxCollider, out m_vBoxCenter, out m_vBoxHalfExtents, out m_vBoxInverseRotation);
        else Log.Warning($"Navigation blocker '{name}' has no box collider; it blocks nothing");
    }

    public override void OnEnable() => ClearInside();

    public bool Inside(Vector3 point) => m_pBoxCollider != null && CommonTool.InsideOrientedBox(point, m_vBoxCenter, m_vBoxHalfExtents, m_vBoxInverseRotation);

    /// <summary>Generators inside end at once; props inside are removed. At scene load this runs before they register, so the first frame repeats it.</summary>
    public void ClearInside()
    {
        var match = Match.Instance;
        if (match == null || m_pBoxCollider == null) return;
        foreach (var generator in match.m_pAllUnitGeneratorHashSet)
        {
            if (generator == null || !Inside(generator.m_vGeneratorPos)) continue;
            generator.m_fMaxDestoryTime = 0.001f;
            generator.m_fDestoryTime = 0.001f;
        }
        var props = match.m_pAllPropList;
        // Walked from the end, so an entry leaving the list does not make the loop skip its
        // neighbour.
        for (int i = props.Count - 1; i >= 0; i--)
        {
            var prop = props[i];
            if (prop == null || !Inside(prop.m_vLocalPosCache)) continue;
            prop.LeaveLists();
            prop.CollectInfoUIProp();
            if (prop.m_pPropTagGO != null) Destroy(prop.m_pPropTagGO);
            Destroy(prop.gameObject);
        }
    }

    public override void Update()
    {
        if (!m_bFirstFrameDone)
        {
            m_bFirstFrameDone = true;
            ClearInside();
        }
        // Starts at 0, so the first check comes as soon as game time is above zero. With an
        // interval of 2.5, a check at 10 allows the next on the first frame past 12.5.
        if (m_fNextCheckTime >= GameManager.m_fTime) return;
        m_fNextCheckTime = GameManager.m_fTime + m_fCheckInterval;
        var match = Match.Instance;
        if (match == null || m_pBoxCollider == null) return;
        foreach (var team in match.m_pAllCharacterDict)
        {
            var list = team.Value;
            for (int i = 0; i < list.Count; i++)
            {
                var character = list[i];
                if (character == null) continue;
                var at = character.LocalPosCache;
                // The search distance is unlimited, so it fails only when there is no mesh to
                // find, and the character then stays put.
                if (!Inside(at) || !NavMesh.SamplePosition(at, out var hit, float.PositiveInfinity, NavMesh.AllAreas)) continue;
                character.m_pActiveCharacterControllerClock.Begin(ControllerSeconds);
                character.DrivableOrSelfSetPos(hit.position);
            }
        }
    }
}
