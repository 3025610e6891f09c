using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A marker on the map that follows one unit.</summary>
public partial class Blip : Unit
{
    public Unit? m_pTargetUnit;

    /// <summary>The unit's part without the moved-parent warning: a marker lives under the map view by design.</summary>
    public override void Awake()
    {
        m_pTransform = transform;
        m_eCollectState = ECollectState.Active;
    }

    /// <summary>Places the marker where its unit is on the map; a marker without a unit stays put.</summary>
    public void SetPos()
    {
        var target = m_pTargetUnit;
        var map = MinimapUi.Instance;
        var rect = GetComponent<RectTransform>();
        if (target == null || map == null || rect == null) return;
        rect.anchoredPosition = map.MapPosition(target.LocalPosCache);
    }
}
