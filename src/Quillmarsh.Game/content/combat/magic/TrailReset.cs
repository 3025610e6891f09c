using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Empties the object's trails when it goes back to its pool, so its next flight does not draw a streak from where the last one ended.</summary>
public sealed class TrailReset : Behaviour
{
    TrailRenderer[] m_pTrails = Array.Empty<TrailRenderer>();

    public override void Awake() => m_pTrails = GetComponentsInChildren<TrailRenderer>(true);

    public override void OnDisable()
    {
        var trails = m_pTrails;
        for (int i = 0; i < trails.Length; i++)
            if (trails[i] != null) trails[i].Clear();
    }
}
