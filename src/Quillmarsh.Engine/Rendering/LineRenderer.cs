/*
 * Turns a list of points into one line strip for the frame being gathered. Callers set
 * positionCount first and then fill the points, since SetPosition and SetPositions write only
 * within that count. Gather appends the points in world space to the frame's point list and adds a
 * strip that names its range there, so the points of one strip must stay together in that list.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>A ribbon through a list of points, facing the camera: bow strings, shock lines, beams.</summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] m_positions = new Vector3[2];
    int m_count = 2;

    public bool useWorldSpace = true;
    public bool loop;
    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;

    public int positionCount
    {
        get => m_count;
        set
        {
            m_count = Math.Max(0, value);
            // Storage only grows. Lowering the count keeps the old points, and they come back when
            // it is raised again.
            if (m_positions.Length < m_count) Array.Resize(ref m_positions, m_count);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The cast turns a negative index into a huge one, so one comparison covers both ends.
        if ((uint)index >= (uint)m_count) { Log.Warning($"LineRenderer \"{name}\": point {index} is outside its {m_count} points"); return; }
        m_positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)m_count ? m_positions[index] : Vector3.Zero;

    public void SetPositions(Vector3[] positions)
    {
        // Points beyond positionCount are dropped; the count doesn't follow the array's length.
        int n = Math.Min(positions.Length, m_count);
        Array.Copy(positions, m_positions, n);
    }

    public int GetPositions(Vector3[] positions)
    {
        int n = Math.Min(positions.Length, m_count);
        Array.Copy(m_positions, positions, n);
        return n;
    }

    public override Bounds bounds
    {
        get
        {
            if (m_count == 0) return new Bounds(transform.position, Vector3.Zero);
            // Encloses the bare points in world space, without the width of the ribbon.
            var b = new Bounds(Point(0), Vector3.Zero);
            for (int i = 1; i < m_count; i++) b.Encapsulate(Point(i));
            return b;
        }
    }

    Vector3 Point(int i) => useWorldSpace ? m_positions[i] : transform.TransformPoint(m_positions[i]);

    internal override void Gather(RenderFrame frame)
    {
        if (m_count < 2) return;
        var mat = sharedMaterial;
        var tint = mat != null ? mat.color : Color.white;
        int first = frame.LinePoints.Count;
        var center = Vector3.Zero;
        // At least 1 after the check above, so the division holds; three points give t of 0, 0.5
        // and 1.
        float last = m_count - 1;
        var world = useWorldSpace ? Matrix4x4.Identity : transform.localToWorldMatrix;
        for (int i = 0; i < m_count; i++)
        {
            float t = i / last;
            var p = useWorldSpace ? m_positions[i] : Vector3.Transform(m_positions[i], world);
            center += p;
            frame.LinePoints.Add(new LinePoint
            {
                Position = p,
                Width = Mathf.LerpUnclamped(startWidth, endWidth, t) * widthMultiplier,
                Color = Color.Lerp(startColor, endColor, t) * tint,
            });
        }
        // An opaque or missing material is drawn with alpha blending. Center is the plain mean of
        // the points.
        frame.Lines.Add(new LineStrip
        {
            First = first, Count = m_count, Loop = loop, Texture = mat != null ? mat.mainTexture : null, Layer = gameObject.layer,
            Blend = mat != null && mat.shader.blend != ShaderBlend.Opaque ? mat.shader.blend : ShaderBlend.AlphaBlend,
            Center = center / m_count,
        });
    }
}
