using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A scene object shown only from a graphics quality level upwards.</summary>
public sealed class QualityLevelActive : Behaviour
{
    /// <summary>The lowest level at which the object is shown.</summary>
    public int m_iQualityLevel;

    public override void Awake() => GameSettings.Instance.m_pQualityLevelActiveList.Add(this);

    public override void OnDestroy() => GameSettings.Instance.m_pQualityLevelActiveList.Remove(this);
}
