/*
 * Grows the child spikes from a twentieth of their height to full over a quarter of a second of
 * game time, starting over at each enable.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The ground spikes push up out of the earth each time the strike is shown.</summary>
public sealed class SpikeRise : Behaviour
{
    public const float RiseSeconds = 0.25f;
    float m_fStart;

    public override void OnEnable()
    {
        m_fStart = GameManager.m_fTime;
        Scale(0.05f);
    }

    public override void Update()
    {
        float t = (GameManager.m_fTime - m_fStart) / RiseSeconds;
        // From t 1 to 1.2, 0.25 to 0.3 s in, the clamp writes full height; after that the spikes
        // are left alone.
        if (t > 1.2f) return;
        Scale(Math.Clamp(t, 0.05f, 1f));
    }

    void Scale(float height)
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.name.StartsWith("Spike", StringComparison.Ordinal)) child.localScale = new Vector3(1f, height, 1f);
        }
    }
}
