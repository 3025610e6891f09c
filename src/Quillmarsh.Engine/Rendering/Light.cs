/*
 * Holds the settings of one light and keeps the static list s_all: OnEnable adds a light unless it
 * is already there, OnDisable takes it out and Reset empties the list.
 */
namespace Quillmarsh.Engine;

public enum LightType { Directional, Point, Spot }
public enum LightShadows { None, Hard, Soft }

public class Light : Behaviour
{
    internal static readonly List<Light> s_all = new();

    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 30f;
    /// <summary>Layers this light falls on.</summary>
    public int cullingMask = -1;
    public LightShadows shadows = LightShadows.None;

    public override void OnEnable() { if (!s_all.Contains(this)) s_all.Add(this); }
    public override void OnDisable() => s_all.Remove(this);
    internal static void Reset() => s_all.Clear();
}
