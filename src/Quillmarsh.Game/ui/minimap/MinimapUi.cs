using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The map view and its markers. For now it holds the unit labels only and places them on a square that
/// stands for the level seen from above (<see cref="m_fWorldHalfSize"/> metres either side of the origin).
/// </summary>
public partial class MinimapUi : SingletonComponent<MinimapUi>
{
    public UnitTextBlip? m_pUnitTextBlipTemplate;
    public Transform? m_pBlipRoot;
    public readonly List<UnitTextBlip> m_pAllUnitTextBlipList = new();
    public float m_fWorldHalfSize = 60f;
    public static Vector2 m_vCanvasSizeDelta = new(200f, 200f);

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        m_pBlipRoot = transform;
        var rect = GetComponent<RectTransform>();
        if (rect != null) m_vCanvasSizeDelta = rect.sizeDelta;
    }

    /// <summary>A new unit label under the map, not yet set up; a bare one when the scene gave no template.</summary>
    public UnitTextBlip CreateUnitTextBlip()
    {
        var root = m_pBlipRoot != null ? m_pBlipRoot : transform;
        UnitTextBlip blip;
        if (m_pUnitTextBlipTemplate != null)
        {
            var copy = Instantiate(m_pUnitTextBlipTemplate.gameObject, root);
            copy.SetActive(true);
            blip = copy.GetComponent<UnitTextBlip>()!;
        }
        else
        {
            var text = UiBuild.Text(root, "UnitTextBlip", "", 8, Vector2.Zero, new Vector2(120f, 20f), TextAnchor.MiddleCenter);
            blip = text.gameObject.AddComponent<UnitTextBlip>();
            blip.m_pText = text;
        }
        blip.transform.SetAsFirstSibling();
        m_pAllUnitTextBlipList.Add(blip);
        return blip;
    }

    /// <summary>Where a world point falls on the map, in interface units from its centre.</summary>
    public Vector2 MapPosition(Vector3 world)
    {
        float half = MathF.Max(m_fWorldHalfSize, 1f);
        return new Vector2(world.X / half * 0.5f * m_vCanvasSizeDelta.X, world.Z / half * 0.5f * m_vCanvasSizeDelta.Y);
    }
}
