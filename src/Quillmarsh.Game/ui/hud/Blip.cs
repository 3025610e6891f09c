using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A marker on the map picture that follows one object of the world. Fixed markers are placed once by
/// anchors; moving ones are re-placed in their own frame slot of sixteen, so the work spreads over the frames.
/// </summary>
public class Blip : Unit
{
    public const int UpdatePeriod = 16;

    public Image? m_pMarkerImage;
    public ETeam m_eTintTeam;
    public Unit? m_pTargetUnit;
    public RectTransform? m_pMarkerRect;
    public float m_fMapYaw;
    public int m_iUpdateSlot;
    public GameObject? m_pMarkerObject;
    public Vector2 m_vMapPos;

    /// <summary>
    /// The unit's creation step without its moved-parent check: a marker lives under the map view, which is
    /// moved on purpose. It goes first among its siblings so it is drawn beneath the markers made before it.
    /// </summary>
    public override void Awake()
    {
        m_pTransform = transform;
        m_eCollectState = ECollectState.Active;
        transform.SetAsFirstSibling();
        m_pMarkerRect = transform as RectTransform;
        m_pMarkerObject = gameObject;
        m_fMapYaw = MinimapCamera.CurrentYaw();
        m_iUpdateSlot = GameManager.TakeFrameSlot(ref GameManager.m_iBlipOffsetCounter, UpdatePeriod);
    }

    /// <summary>Tints the marker with the side's colour; the same side again changes nothing.</summary>
    public void SetTeamColor(ETeam side)
    {
        if (side == m_eTintTeam) return;
        if (m_pMarkerImage != null) m_pMarkerImage.color = CommonTool.GetTeamColor(side);
        m_eTintTeam = side;
    }

    /// <summary>Pins a fixed marker by both anchors to its target's place in the camera's view, so it keeps its place when the map is resized.</summary>
    public void SetPos()
    {
        var target = m_pTargetUnit;
        var rect = MarkerRect();
        if (target == null || rect == null) return;
        var place = (target.m_pTransform != null ? target.m_pTransform : target.transform).localPosition;
        if (!MinimapCamera.TryViewport(place, out var point)) return;
        rect.anchorMin = point;
        rect.anchorMax = point;
    }

    /// <summary>Moves the marker to its target's place on the map at the map's current size and turns it with the target.</summary>
    public void UpdatePos()
    {
        var target = m_pTargetUnit;
        if (target == null || !PlaceOnMap(target)) return;
        float yaw = MathF.Atan2(target.ForwardCache.X, target.ForwardCache.Z) * MathQ.Rad2Deg;
        m_pMarkerRect!.localAngle = m_fMapYaw - yaw;
    }

    /// <summary>The position part of <see cref="UpdatePos"/>: the viewport point times the map's size.</summary>
    protected bool PlaceOnMap(Unit target)
    {
        var rect = MarkerRect();
        if (rect == null || !MinimapCamera.TryViewport(target.LocalPosCache, out var point)) return false;
        var size = MinimapUi.m_vCanvasSizeDelta;
        m_vMapPos = new Vector2(point.X * size.X, point.Y * size.Y);
        rect.anchoredPosition = m_vMapPos;
        return true;
    }

    /// <summary>True in the frames of this marker's slot.</summary>
    protected bool InSlot() => m_iUpdateSlot == GameManager.m_iTimeframeCountRemainder16;

    // a marker set up before its map was first shown has not been created yet
    protected RectTransform? MarkerRect()
    {
        if (m_pMarkerRect == null) m_pMarkerRect = transform as RectTransform;
        return m_pMarkerRect;
    }
}
