/*
 * Turns live scene state into the lists a RenderFrame carries, and steps the particles and trails
 * that move between frames. Collect reads the registries in a fixed order: camera, lights, detail
 * levels, renderers, particles, then offscreen passes. It only appends to the frame's lists, so
 * the frame must be cleared beforehand or the last frame's entries are drawn again. EffectsSystem
 * walks the same particle registry separately to simulate it.
 */
namespace Quillmarsh.Engine;

/// <summary>
/// Fills a frame with what the world draws: the main camera, lights, level-of-detail choices, every visible
/// renderer, the particles, and the cameras that draw into render textures.
/// </summary>
public static class RenderGather
{
    public static void Collect(RenderFrame frame)
    {
        frame.Quality = QualitySettings.Snapshot();
        frame.Ambient = RenderSettings.ambientLight;
        frame.FogColor = RenderSettings.fogColor;
        var cam = Camera.main;
        if (cam != null)
        {
            frame.Camera = cam.ToView();
            // A negative distance means unset and is derived from the far plane: with a far plane
            // of 1000, fog runs from 350 to 1000.
            frame.FogStart = RenderSettings.fogStartDistance >= 0f ? RenderSettings.fogStartDistance : cam.farClipPlane * 0.35f;
            frame.FogEnd = RenderSettings.fogEndDistance >= 0f ? RenderSettings.fogEndDistance : cam.farClipPlane;
        }

        var lights = Light.s_all;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (!l.isActiveAndEnabled) continue;
            frame.Lights.Add(new LightView
            {
                Type = l.type, Position = l.transform.position, Direction = l.transform.forward,
                Color = l.color, Intensity = l.intensity, Range = l.range, CullingMask = l.cullingMask, Shadows = l.shadows,
            });
        }

        // Must precede the renderer loop, which reads the hidden flag and fade that
        // level-of-detail groups set; offscreen passes share this main-camera choice.
        if (frame.Camera.Valid)
        {
            float dt = Time.unscaledDeltaTime;
            var lods = LodRegistry.Items;
            for (int i = 0; i < lods.Count; i++) lods[i].Select(frame.Camera, dt);
        }

        var renderers = RendererRegistry.Items;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.enabled || r.m_lodHidden) continue;
            if (r.m_batchPiece) continue;   // drawn through its batch's merged mesh
            // Rebuilds the merged mesh before it is gathered, so a piece just hidden or destroyed
            // is left out this frame.
            if (r.m_batchDirty) StaticBatchingUtility.Refresh(r);
            r.Gather(frame);
        }

        var systems = ParticleRegistry.Items;
        for (int i = 0; i < systems.Count; i++) systems[i].Gather(frame);

        var pending = Camera.s_pendingRenders;
        for (int i = 0; i < pending.Count; i++)
        {
            frame.Passes.Add(pending[i]);
            pending[i].Target.renderCount++;
        }
        // Queued renders are one-shot, so the queue is emptied; enabled cameras with a target
        // texture are added anew on each call.
        pending.Clear();
        var cams = Camera.s_all;
        for (int i = 0; i < cams.Count; i++)
        {
            var c = cams[i];
            if (c.targetTexture == null || !c.isActiveAndEnabled) continue;
            frame.Passes.Add(new OffscreenPass { Camera = c.ToView(), Target = c.targetTexture });
            c.targetTexture.renderCount++;
        }
    }
}

/// <summary>Moves particles and trails once a frame, after late update.</summary>
public sealed class EffectsSystem : EngineSystem
{
    public override int Order => 100;

    /// <summary>Adds the system to the running host (no host: nothing to step).</summary>
    internal static void Ensure()
    {
        if (EngineHost.Current != null && EngineHost.Current.GetSystem<EffectsSystem>() == null)
            EngineHost.EnsureSystem<EffectsSystem>();
    }

    public override void AfterLateUpdate()
    {
        var systems = ParticleRegistry.Items;
        float dt = Time.deltaTime, udt = Time.unscaledDeltaTime;
        for (int i = systems.Count - 1; i >= 0; i--)
        {
            // A step may shrink the list by several entries: if five drop to two at index 4,
            // indices 3 and 2 are skipped and the walk resumes at 1.
            if (i >= systems.Count) continue;
            var p = systems[i];
            p.Simulate(p.main.useUnscaledTime ? udt : dt);
        }
        var trails = TrailRegistry.Items;
        for (int i = trails.Count - 1; i >= 0; i--)
        {
            if (i >= trails.Count) continue;
            trails[i].Step();
        }
    }
}
