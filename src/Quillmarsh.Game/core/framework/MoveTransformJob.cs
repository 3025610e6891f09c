using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Moves each transform's local position by the same amount along all three axes.</summary>
public struct MoveTransformJob
{
    public float m_fDelta;

    public readonly void Execute(Transform transform) =>
        transform.localPosition += new Vector3(m_fDelta, m_fDelta, m_fDelta);

    public readonly void Execute(List<Transform> transforms)
    {
        for (int i = 0; i < transforms.Count; i++) Execute(transforms[i]);
    }

    /// <summary>Runs the job over the list; engine objects belong to the main thread, so it has finished when this returns.</summary>
    public readonly JobHandle Schedule(List<Transform> transforms)
    {
        Execute(transforms);
        return JobHandle.Done;
    }
}
