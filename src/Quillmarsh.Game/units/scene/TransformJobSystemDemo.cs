using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Moves its own object through a transform job each frame, one unit per second along each axis.</summary>
public sealed class TransformJobSystemDemo : Behaviour
{
    public JobHandle m_JobHandle;
    public List<Transform>? m_TransformAccess;

    public override void OnEnable() => m_TransformAccess = new List<Transform> { transform };

    public override void Update()
    {
        if (m_TransformAccess == null) return;
        var job = new MoveTransformJob { m_fDelta = Time.deltaTime };
        m_JobHandle = job.Schedule(m_TransformAccess);
        m_JobHandle.Complete();
        if (m_JobHandle.IsCompleted) Log.Info("Transform Job Completed!");
    }

    public override void OnDisable() => m_TransformAccess = null;
}
