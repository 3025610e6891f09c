/*
 * Draws each camera view, on the screen or into a render texture, through DrawView. That method
 * loads the shader programs on first use, sets camera and light uniforms, builds m_queue for the
 * view, and then draws opaque batches before blended items. The view fields (m_eye,
 * m_pixelsPerUnit, m_orthographic, m_viewPoints) are overwritten for each view and read by the
 * drawing methods after it, so views cannot be interleaved. Engine positions are mirrored in Z on
 * their way to raylib, by FlipZ for meshes and by Corner for immediate quads. InstancedShader
 * supplies the vertex stage that unpacks the matrices and colours DrawOpaque writes.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using E = Quillmarsh.Engine;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

/// <summary>
/// Drawing one view from the engine's draw queue: opaque batches (instanced when a mesh and look repeat),
/// then blended meshes, particles and line ribbons back to front; and the cameras that draw into render textures.
/// </summary>
public sealed unsafe partial class RaylibRenderer
{
    readonly E.DrawQueue m_queue = new();
    /// <summary>
    /// Keyed by object identity and owned here: the GPU textures live until DisposeViews.
    /// </summary>
    readonly Dictionary<E.RenderTexture, RenderTexture2D> m_targets = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Scratch space reused by each instanced run. Both arrays keep the same length, because every
    /// piece of a run may land in either one.
    /// </summary>
    Matrix4x4[] m_instances = new Matrix4x4[256];
    Matrix4x4[] m_farInstances = new Matrix4x4[256];
    // round primitives with fewer rings and slices, for pieces only a few pixels across
    Dictionary<E.Mesh, E.Mesh>? m_coarse;
    // the view's pixels per unit of size at unit distance (perspective), or per unit (orthographic)
    float m_pixelsPerUnit;
    bool m_orthographic;
    /// <summary>
    /// Held in engine space, not mirrored, because Small measures from it to the draw's
    /// engine-space centre.
    /// </summary>
    Vector3 m_eye;
    /// <summary>Below this radius on the screen, in pixels, a round piece is drawn with its coarse mesh.</summary>
    const float CoarseBelowPixels = 8f;
    Shader m_instanced;
    Material m_instancedMaterial;
    readonly LitUniforms m_instancedUniforms = new();
    readonly PointLocations m_litPoints = new(), m_instancedPoints = new();
    // untextured programs without point lights, for opaque draws when no point light is in view
    Shader m_plain, m_plainInstanced;
    Material m_plainMaterial, m_plainInstancedMaterial;
    readonly LitUniforms m_plainUniforms = new(), m_plainInstancedUniforms = new();
    bool m_plainReady;
    int m_viewPoints;
    /// <summary>
    /// The three arrays run in parallel, one slot per light. Their length must match the [8] arrays
    /// declared in PointLitShader's GLSL.
    /// </summary>
    readonly Vector3[] m_pointPos = new Vector3[PointLitShader.MaxPoints];
    readonly Vector3[] m_pointColor = new Vector3[PointLitShader.MaxPoints];
    readonly float[] m_pointRange = new float[PointLitShader.MaxPoints];

    /// <summary>
    /// -1 is raylib's answer for a uniform it cannot find; SetPoints tests Count for it.
    /// </summary>
    sealed class PointLocations { public int Count = -1, Pos = -1, Color = -1, Range = -1; }
    bool m_viewsReady;
    /// <summary>
    /// uint.MaxValue means that no quad batch is open. BeginImmediate and FlushImmediate keep this
    /// in step with rlgl, and m_immAdditive in the same way mirrors the current blend mode.
    /// </summary>
    uint m_immTexture;
    bool m_immAdditive;

    /// <summary>Draw calls of the last frame, for the frame counter and checks.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>
    /// Loads the programs once, at the first view. The flag is set before loading, so an
    /// unsuccessful load is not repeated each frame.
    /// </summary>
    void EnsureViews()
    {
        if (m_viewsReady) return;
        m_viewsReady = true;
        // the plain lit program gains point lights; same uniforms otherwise
        var lit = RL.LoadShaderFromMemory(LitShader.Vertex, PointLitShader.Fragment);
        // If the program is not valid, m_lit stays as it was and m_litPoints keeps its -1 values,
        // so SetPoints skips it. After a swap the uniforms are looked up again, since locations
        // belong to one program.
        if (RL.IsShaderValid(lit))
        {
            RL.UnloadShader(m_lit);
            m_lit = lit;
            m_material.Shader = m_lit;
            m_litUniforms.Find(m_lit);
            FindPoints(m_lit, m_litPoints);
        }
        m_instanced = RL.LoadShaderFromMemory(InstancedShader.Vertex, PointLitShader.InstancedFragment);
        FindPoints(m_instanced, m_instancedPoints);
        m_instanced.Locs[(int)ShaderLocationIndex.MatrixMvp] = RL.GetShaderLocation(m_instanced, "mvp");
        // The model slot takes a vertex attribute here, not a uniform: DrawMeshInstanced feeds it
        // one matrix per instance.
        m_instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(m_instanced, "instanceTransform");
        m_instancedUniforms.Find(m_instanced);
        m_instancedMaterial = RL.LoadMaterialDefault();
        m_instancedMaterial.Shader = m_instanced;

        m_plain = RL.LoadShaderFromMemory(LitShader.Vertex, PointLitShader.PlainFragment);
        m_plainInstanced = RL.LoadShaderFromMemory(InstancedShader.Vertex, PointLitShader.PlainInstancedFragment);
        // Both plain programs must load, or neither is used: DrawOpaque makes one choice that
        // covers single and instanced draws.
        m_plainReady = RL.IsShaderValid(m_plain) && RL.IsShaderValid(m_plainInstanced);
        if (m_plainReady)
        {
            m_plainUniforms.Find(m_plain);
            m_plainMaterial = RL.LoadMaterialDefault();
            m_plainMaterial.Shader = m_plain;
            m_plainInstanced.Locs[(int)ShaderLocationIndex.MatrixMvp] = RL.GetShaderLocation(m_plainInstanced, "mvp");
            m_plainInstanced.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(m_plainInstanced, "instanceTransform");
            m_plainInstancedUniforms.Find(m_plainInstanced);
            m_plainInstancedMaterial = RL.LoadMaterialDefault();
            m_plainInstancedMaterial.Shader = m_plainInstanced;
        }
    }

    void DrawWorld(E.RenderFrame frame)
    {
        LastDrawCalls = 0;
        DrawView(frame, frame.Camera, intoTexture: false, RL.GetRenderHeight());
    }

    /// <summary>Cameras with a target texture draw first, each into its own GPU texture.</summary>
    void DrawOffscreenPasses(E.RenderFrame frame)
    {
        var passes = frame.Passes;
        for (int i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            var rt = TargetOf(pass.Target);
            RL.BeginTextureMode(rt);
            // Other clear flags leave the texture's earlier contents in place. A skybox camera is
            // cleared to its plain background colour.
            if (pass.Camera.ClearFlags is E.CameraClearFlags.SolidColor or E.CameraClearFlags.Skybox)
                RL.ClearBackground(ToRl(pass.Camera.Background));
            DrawView(frame, pass.Camera, intoTexture: true, pass.Target.height);
            RL.EndTextureMode();
        }
    }

    /// <summary>
    /// Creates the GPU texture on first request, at the size the engine texture has then, and
    /// returns the same one afterwards.
    /// </summary>
    RenderTexture2D TargetOf(E.RenderTexture tex)
    {
        if (m_targets.TryGetValue(tex, out var rt)) return rt;
        rt = RL.LoadRenderTexture(tex.width, tex.height);
        RL.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        m_targets[tex] = rt;
        return rt;
    }

    void DrawView(E.RenderFrame frame, in E.CameraView view, bool intoTexture, int height)
    {
        // Has to come first: SetViewUniforms below writes to the programs this loads.
        EnsureViews();
        var camera = new Camera3D
        {
            Position = Flip(view.Position),
            Target = Flip(view.Position + view.Forward),
            Up = Flip(view.Up),
            FovY = view.Orthographic ? view.OrthographicSize * 2f : view.FieldOfView,
            Projection = view.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        // BeginMode3D builds its projection from these planes, so they are set before it. Near is
        // held at 0.01 or more and far at least one unit past view.Near: Near 0 and Far 0 give
        // 0.01 and 1.
        Rlgl.SetClipPlanes(Math.Max(0.01f, view.Near), Math.Max(view.Near + 1f, view.Far));
        float halfHeight = height * 0.5f;
        m_orthographic = view.Orthographic;
        // Half the picture height divided by the half-height seen at distance 1. With 1080 pixels
        // and a 60 degree field of view that is 540 / tan(30°), about 935.
        m_pixelsPerUnit = view.Orthographic
            ? halfHeight / Math.Max(1e-3f, view.OrthographicSize)
            : halfHeight / MathF.Tan(Math.Clamp(view.FieldOfView, 1f, 179f) * 0.5f * E.Mathf.Deg2Rad);
        m_eye = view.Position;
        SetViewUniforms(frame, view, camera.Position);

        RL.BeginMode3D(camera);
        if (intoTexture)
        {
            // render textures are read top row first like every uploaded picture: draw them upside down
            var p = Rlgl.GetMatrixProjection();
            // Negating the Y scale turns the picture over, which also reverses the winding of
            // every triangle. Culling is therefore switched off, or front faces would vanish.
            // BeginMode3D loads the projection, so this must follow it.
            p.M22 = -p.M22;
            Rlgl.SetMatrixProjection(p);
            Rlgl.DisableBackfaceCulling();
        }
        m_queue.Build(frame, view);
        // Opaque draws fill the depth buffer first, so that blended items behind a solid surface
        // are rejected.
        DrawOpaque(frame);
        DrawBlended(frame, view);
        if (!intoTexture) DrawWorldExtras(frame);
        if (intoTexture) Rlgl.EnableBackfaceCulling();
        RL.EndMode3D();
    }

    static void FindPoints(Shader shader, PointLocations at)
    {
        at.Count = RL.GetShaderLocation(shader, "pointCount");
        at.Pos = RL.GetShaderLocation(shader, "pointPos");
        at.Color = RL.GetShaderLocation(shader, "pointColor");
        at.Range = RL.GetShaderLocation(shader, "pointRange");
    }

    /// <summary>
    /// Sends the first count entries of the shared light arrays to one program. With count 0 only
    /// pointCount is sent, because the shader loop then reads no array entry.
    /// </summary>
    void SetPoints(Shader shader, PointLocations at, int count)
    {
        if (at.Count < 0) return;
        RL.SetShaderValue(shader, at.Count, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        RL.SetShaderValueV(shader, at.Pos, m_pointPos, ShaderUniformDataType.Vec3, count);
        RL.SetShaderValueV(shader, at.Color, m_pointColor, ShaderUniformDataType.Vec3, count);
        RL.SetShaderValueV(shader, at.Range, m_pointRange, ShaderUniformDataType.Float, count);
    }

    /// <summary>
    /// Runs for each view, since the culling mask decides which lights apply. The eye arrives
    /// already mirrored, to match the shader's world positions, and the light count is left in
    /// m_viewPoints for DrawOpaque.
    /// </summary>
    void SetViewUniforms(E.RenderFrame frame, in E.CameraView view, Vector3 eye)
    {
        int points = 0;
        foreach (var l in frame.Lights)
        {
            // Any type other than Directional is treated as a point light. When more than eight
            // match the view, the first eight in frame order are kept and the rest ignored.
            if (l.Type == E.LightType.Directional || points == PointLitShader.MaxPoints) continue;
            if ((l.CullingMask & view.CullingMask) == 0) continue;
            m_pointPos[points] = Flip(l.Position);
            m_pointColor[points] = new Vector3(l.Color.r, l.Color.g, l.Color.b) * l.Intensity;
            m_pointRange[points] = l.Range;
            points++;
        }
        SetPoints(m_lit, m_litPoints, points);
        SetPoints(m_instanced, m_instancedPoints, points);
        m_viewPoints = points;

        // Stands in when the frame has no directional light; otherwise the first one in the list
        // replaces both values.
        Vector3 lightDir = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
        Vector3 lightColor = Vector3.One;
        foreach (var l in frame.Lights)
            if (l.Type == E.LightType.Directional)
            {
                lightDir = Flip(l.Direction);
                lightColor = new Vector3(l.Color.r, l.Color.g, l.Color.b) * l.Intensity;
                break;
            }
        var fog = new Vector3(view.Background.r, view.Background.g, view.Background.b);
        // The frame's own distances apply when FogEnd is positive. Otherwise they come from the
        // far plane: Far 100 gives fog from 35 to 100. With fog off, the start lies so far out
        // that the shader's factor clamps to 0.
        float fogStart = view.Fog ? (frame.FogEnd > 0 ? frame.FogStart : view.Far * 0.35f) : 1e9f;
        float fogEnd = view.Fog ? (frame.FogEnd > 0 ? frame.FogEnd : view.Far) : 2e9f;
        m_litUniforms.Set(m_lit, lightDir, lightColor, eye, fog, fogStart, fogEnd);
        m_instancedUniforms.Set(m_instanced, lightDir, lightColor, eye, fog, fogStart, fogEnd);
        if (m_plainReady)
        {
            m_plainUniforms.Set(m_plain, lightDir, lightColor, eye, fog, fogStart, fogEnd);
            m_plainInstancedUniforms.Set(m_plainInstanced, lightDir, lightColor, eye, fog, fogStart, fogEnd);
        }
    }

    /// <summary>
    /// Walks the queue's batches in runs that share a surface. A run of one piece uses DrawMesh; a
    /// longer run is packed into matrices and drawn instanced, split between the full and the
    /// coarse mesh. Blending is off only inside this method and has to be back on for DrawBlended.
    /// </summary>
    void DrawOpaque(E.RenderFrame frame)
    {
        var meshes = frame.Meshes;
        var order = m_queue.OpaqueOrder;
        var batches = m_queue.Batches;
        // opaque surfaces write their colour as it is: blending would only read the screen back for nothing
        Rlgl.DisableColorBlend();
        for (int start = 0, end; start < batches.Length; start = end)
        {
            var b = batches[start];
            // batches that differ only in colour are neighbours in the queue: one instanced call draws them all,
            // each instance carrying its colour, so a crowd of bodies costs a call per piece shape
            int total = b.Count;
            // Leaves end at the first batch with another surface. Batches of 3 red and 2 blue
            // pieces of one mesh give total = 5, and the outer loop resumes at end, also when the
            // mesh is skipped below.
            for (end = start + 1; end < batches.Length && SameSurface(batches[end], b); end++) total += batches[end].Count;
            var gpu = Upload(b.Mesh);
            if (gpu == null) continue;
            var coarse = CoarseOf(b.Mesh);
            // The plain programs ignore textures and point lights, so they fit only when the batch
            // has no texture and the view has no point light.
            bool plain = m_plainReady && b.Texture == null && m_viewPoints == 0;
            var tex = b.Texture != null ? TextureOf(b.Texture) : m_white;
            if (total == 1)
            {
                ref readonly var d = ref CollectionsMarshal.AsSpan(meshes)[order[b.First]];
                if (coarse != null && Small(d)) gpu = coarse;
                // Material is a struct, but its Maps member is a pointer: the writes below go to
                // the maps of the renderer's own material and last until the next draw sets them.
                var material = plain ? m_plainMaterial : m_material;
                (plain ? m_plainUniforms : m_litUniforms).SetTiling(material.Shader, b.Tiling);
                material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(b.Color);
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = tex;
                // System.Numerics keeps translation in the fourth row, raylib in the fourth
                // column, hence the transpose. The mirror is multiplied on the right so that it
                // applies after the world transform.
                RL.DrawMesh(gpu.Mesh, material, Matrix4x4.Transpose(d.World * FlipZ));
            }
            else
            {
                // Grows to at least double, so slowly rising counts do not reallocate each time:
                // 300 pieces turn 256 slots into 512, while 2000 pieces get exactly 2000.
                if (m_instances.Length < total)
                {
                    m_instances = new Matrix4x4[Math.Max(total, m_instances.Length * 2)];
                    m_farInstances = new Matrix4x4[m_instances.Length];
                }
                var all = CollectionsMarshal.AsSpan(meshes);
                int n = 0, far = 0;
                for (int k = start; k < end; k++)
                {
                    var run = batches[k];
                    // the same rounding to bytes as a single draw's colour
                    var c = ToRl(run.Color);
                    float r = c.R / 255f, g = c.G / 255f, bl = c.B / 255f, a = c.A / 255f;
                    for (int i = 0; i < run.Count; i++)
                    {
                        ref readonly var d = ref all[order[run.First + i]];
                        var w = d.World * FlipZ;
                        // An affine matrix holds 0, 0, 0, 1 in this column. After the transpose
                        // the shader finds the colour in the w of each matrix column and puts the
                        // constants back.
                        w.M14 = r; w.M24 = g; w.M34 = bl; w.M44 = a;
                        if (coarse != null && Small(d)) m_farInstances[far++] = Matrix4x4.Transpose(w);
                        else m_instances[n++] = Matrix4x4.Transpose(w);
                    }
                }
                var material = plain ? m_plainInstancedMaterial : m_instancedMaterial;
                (plain ? m_plainInstancedUniforms : m_instancedUniforms).SetTiling(material.Shader, b.Tiling);
                // The shader multiplies this colour by the instance's own, so it must be white or
                // pieces would be tinted twice.
                material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = tex;
                if (n > 0) fixed (Matrix4x4* p = m_instances) RL.DrawMeshInstanced(gpu.Mesh, material, p, n);
                if (far > 0) fixed (Matrix4x4* p = m_farInstances) RL.DrawMeshInstanced(coarse!.Mesh, material, p, far);
                // A run split over both meshes takes two calls; the line after this branch counts
                // the first.
                if (n > 0 && far > 0) LastDrawCalls++;
            }
            LastDrawCalls++;
        }
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// The coarse version of a shared round primitive, or null. A piece a few pixels across looks the same with
    /// fewer triangles, and under software GL the triangles are what a crowd costs.
    /// </summary>
    GpuMesh? CoarseOf(E.Mesh mesh)
    {
        // Matches by identity, so only the shared primitive objects have a coarse version; an
        // equal shape built separately gets null.
        if (m_coarse == null)
        {
            m_coarse = new(ReferenceEqualityComparer.Instance)
            {
                [E.Mesh.GetPrimitive(E.PrimitiveType.Sphere)] = E.MeshBuilder.Sphere(0.5f, 6, 10),
                [E.Mesh.GetPrimitive(E.PrimitiveType.Capsule)] = E.MeshBuilder.Capsule(0.5f, 2f, 5, 10),
                [E.Mesh.GetPrimitive(E.PrimitiveType.Cylinder)] = E.MeshBuilder.Cylinder(0.5f, 2f, 10),
            };
        }
        return m_coarse.TryGetValue(mesh, out var c) ? Upload(c) : null;
    }

    /// <summary>True when the draw's bounding sphere covers less than a few pixels of radius on the screen.</summary>
    bool Small(in E.MeshDraw d)
    {
        // Without a positive radius the size on screen cannot be judged, so the full mesh is kept.
        if (d.Radius <= 0f) return false;
        // Measures to the near side of the sphere, and the 0.01 floor covers an eye inside it. At
        // 935 pixels per unit, radius 0.5 seen from 20.5 units gives about 23 pixels and stays
        // full; from 100.5 units it gives about 4.7 and turns coarse.
        float px = m_orthographic ? d.Radius * m_pixelsPerUnit
            : d.Radius * m_pixelsPerUnit / Math.Max(Vector3.Distance(d.Center, m_eye) - d.Radius, 0.01f);
        return px < CoarseBelowPixels;
    }

    /// <summary>Same mesh, texture, tiling and program: drawable in one instanced call whatever the colours.</summary>
    static bool SameSurface(in E.DrawBatch a, in E.DrawBatch b) =>
        ReferenceEquals(a.Mesh, b.Mesh) && ReferenceEquals(a.Texture, b.Texture) && a.Tiling == b.Tiling
        && ReferenceEquals(a.Material != null ? a.Material.shader : null, b.Material != null ? b.Material.shader : null);

    /// <summary>
    /// Draws meshes, particles and ribbons in the queue's order, whatever their kind. Depth is
    /// still tested but not written, so one blended item cannot cut out another. Culling is off so
    /// that quads and ribbons show from both sides. All of this state is restored at the end.
    /// </summary>
    void DrawBlended(E.RenderFrame frame, in E.CameraView view)
    {
        var items = m_queue.Transparent;
        if (items.Length == 0) return;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        m_immTexture = uint.MaxValue;
        m_immAdditive = false;
        var right = view.Right;
        var up = view.Up;
        foreach (var item in items)
        {
            switch (item.Kind)
            {
                case E.TransparentKind.Mesh:
                {
                    // Quads wait in rlgl's buffer while DrawMesh draws at once. Without this
                    // flush, particles queued before the mesh would appear over it.
                    FlushImmediate();
                    var d = frame.Meshes[item.Index];
                    var gpu = Upload(d.Mesh);
                    if (gpu == null) break;
                    SetAdditive(d.Material != null && d.Material.shader.blend == E.ShaderBlend.Additive);
                    m_material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(d.Color);
                    m_material.Maps[(int)MaterialMapIndex.Albedo].Texture = d.Texture != null ? TextureOf(d.Texture) : m_white;
                    // The tiling uniform keeps its last value between draws, so it is set for each
                    // mesh. An all-zero tiling would collapse the texture to one point and is
                    // replaced by the default.
                    m_litUniforms.SetTiling(m_lit, d.Texture != null && d.Tiling != default ? d.Tiling : E.DrawQueue.DefaultTiling);
                    RL.DrawMesh(gpu.Mesh, m_material, Matrix4x4.Transpose(d.World * FlipZ));
                    LastDrawCalls++;
                    break;
                }
                case E.TransparentKind.Particle:
                {
                    var q = frame.Particles[item.Index];
                    BeginImmediate(q.Texture, q.Blend == E.ShaderBlend.Additive);
                    float h = q.Size * 0.5f;
                    Vector3 r = right, u = up;
                    if (q.Rotation != 0f)
                    {
                        float a = q.Rotation * E.Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
                        // Turns the quad's axes within the view plane: at 90 degrees, r becomes up
                        // and u becomes minus right.
                        r = right * c + up * s;
                        u = up * c - right * s;
                    }
                    r *= h; u *= h;
                    var col = ToRl(q.Color);
                    Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                    // Goes round from top left to bottom left, bottom right and top right, with v
                    // = 0 along the top edge.
                    Corner(q.Position - r + u, 0, 0);
                    Corner(q.Position - r - u, 0, 1);
                    Corner(q.Position + r - u, 1, 1);
                    Corner(q.Position + r + u, 1, 0);
                    break;
                }
                case E.TransparentKind.Line:
                    DrawRibbon(frame, frame.Lines[item.Index], view.Position);
                    break;
            }
        }
        FlushImmediate();
        SetAdditive(false);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Adds one quad per segment to the immediate batch, with v running from 0 to 1 along the
    /// strip. Neighbouring segments compute the same Side at their shared point, so their edges
    /// meet without a gap.
    /// </summary>
    void DrawRibbon(E.RenderFrame frame, in E.LineStrip strip, Vector3 eye)
    {
        BeginImmediate(strip.Texture, strip.Blend == E.ShaderBlend.Additive);
        var pts = frame.LinePoints;
        int n = strip.Count;
        // Four points give three segments, or four in a loop, where the modulo joins point 3 back
        // to point 0.
        int segments = strip.Loop ? n : n - 1;
        for (int s = 0; s < segments; s++)
        {
            int i0 = strip.First + s, i1 = strip.First + (s + 1) % n;
            var a = pts[i0]; var b = pts[i1];
            var sa = Side(frame, strip, s, eye) * (a.Width * 0.5f);
            var sb = Side(frame, strip, (s + 1) % n, eye) * (b.Width * 0.5f);
            float v0 = s / (float)segments, v1 = (s + 1) / (float)segments;
            var ca = ToRl(a.Color); var cb = ToRl(b.Color);
            Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
            Corner(a.Position - sa, 0, v0);
            Corner(a.Position + sa, 1, v0);
            Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
            Corner(b.Position + sb, 1, v1);
            Corner(b.Position - sb, 0, v1);
        }
    }

    /// <summary>The ribbon's sideways direction at a point: across the line and across the view.</summary>
    static Vector3 Side(E.RenderFrame frame, in E.LineStrip strip, int k, Vector3 eye)
    {
        var pts = frame.LinePoints;
        int n = strip.Count;
        // An inner point takes its tangent from both neighbours. At the ends of an open strip the
        // index is clamped, so point 0 uses only the segment from 0 to 1.
        int prev = strip.Loop ? (k - 1 + n) % n : Math.Max(0, k - 1);
        int next = strip.Loop ? (k + 1) % n : Math.Min(n - 1, k + 1);
        var p = pts[strip.First + k].Position;
        var tangent = pts[strip.First + next].Position - pts[strip.First + prev].Position;
        var side = Vector3.Cross(tangent, p - eye);
        float len = side.Length();
        // The cross product shrinks to nothing when the line points at the eye or the points
        // coincide. The fixed direction avoids dividing by zero.
        return len > 1e-6f ? side / len : Vector3.UnitY;
    }

    static void Corner(Vector3 p, float u, float v)
    {
        // rlgl attaches the current texture coordinate to the next vertex, so it is set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, -p.Z);
    }

    /// <summary>
    /// Opens a quad batch, or carries on with the open one if texture and blend mode are unchanged.
    /// The flush comes before the blend switch, so earlier quads are drawn in their own mode.
    /// </summary>
    void BeginImmediate(E.Texture2D? texture, bool additive)
    {
        uint id = texture != null ? TextureOf(texture).Id : m_white.Id;
        if (id != m_immTexture || additive != m_immAdditive)
        {
            FlushImmediate();
            SetAdditive(additive);
            m_immTexture = id;
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Quads);
            LastDrawCalls++;
        }
    }

    /// <summary>
    /// Closes the open batch and sends it to the GPU at once. With no batch open it does nothing,
    /// so callers need not check.
    /// </summary>
    void FlushImmediate()
    {
        if (m_immTexture == uint.MaxValue) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        m_immTexture = uint.MaxValue;
    }

    void SetAdditive(bool additive)
    {
        if (additive == m_immAdditive) return;
        if (additive) RL.BeginBlendMode(BlendMode.Additive); else RL.EndBlendMode();
        m_immAdditive = additive;
    }

    /// <summary>
    /// Frees the GPU objects of the views and must run while the graphics context exists. The plain
    /// programs are tested by Id, not by m_plainReady, because one may have loaded when the other
    /// did not.
    /// </summary>
    void DisposeViews()
    {
        foreach (var rt in m_targets.Values) RL.UnloadRenderTexture(rt);
        m_targets.Clear();
        if (m_viewsReady) RL.UnloadShader(m_instanced);
        if (m_plain.Id != 0) RL.UnloadShader(m_plain);
        if (m_plainInstanced.Id != 0) RL.UnloadShader(m_plainInstanced);
    }
}

/// <summary>
/// The lit vertex stage for instanced draws: the model matrix comes per instance, with the instance's colour
/// in the row an affine matrix leaves free.
/// </summary>
internal static class InstancedShader
{
    /// <summary>
    /// Reads the colour before resetting the w slots, or the tint would be lost. For a scale of (2,
    /// 1, 1) the cofactors scale normals by (1, 2, 2), so (1, 1, 0) leans to (1, 2, 0), as a
    /// stretched surface needs. The sign factor is the determinant's: mirroring in Z makes it
    /// negative, which would otherwise turn the normals inward.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp; uniform vec4 tiling;
        out vec3 fragPos; out vec3 fragNormal; out vec2 fragTexCoord;
        flat out vec4 fragTint;
        void main() {
            mat4 m = instanceTransform;
            fragTint = vec4(m[0].w, m[1].w, m[2].w, m[3].w);
            m[0].w = 0.0; m[1].w = 0.0; m[2].w = 0.0; m[3].w = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            // cofactors are the inverse transpose up to scale: pieces stretched along one axis keep true normals
            mat3 a = mat3(m);
            mat3 cof = mat3(cross(a[1], a[2]), cross(a[2], a[0]), cross(a[0], a[1]));
            fragPos = world.xyz;
            fragNormal = normalize(cof * vertexNormal) * sign(dot(a[0], cof[0]));
            fragTexCoord = vertexTexCoord * tiling.xy + tiling.zw;
            gl_Position = mvp * world;
        }
        """;
}
