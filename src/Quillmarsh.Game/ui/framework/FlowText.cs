using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A pooled floating text (damage numbers above all): it rises in game time until its pool collects it.</summary>
public sealed class FlowText : PoolMonoBase
{
    public const float RiseSpeed = 80f;

    public Text? m_pText;

    /// <summary>Game time of the last damage number, and the current spread of damage numbers in interface units.</summary>
    public static float m_fBeHitTime, m_fRandom;

    static FlowText() => EngineReset.Register(static () => m_fBeHitTime = m_fRandom = 0f);

    public override void Update()
    {
        // In the text's own interface units, whatever the canvas scale.
        var t = transform;
        t.localPosition += System.Numerics.Vector3.Transform(StaticInfo.m_vUp * (RiseSpeed * GameManager.m_fDeltaTime), t.localRotation);
        base.Update();
    }
}
