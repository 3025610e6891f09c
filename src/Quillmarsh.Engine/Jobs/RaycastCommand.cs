using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>One ray of a batch: where it starts, its direction, length, layer mask and how many hits it keeps.</summary>
public struct RaycastCommand
{
    public Vector3 from;
    public Vector3 direction;
    public float distance;
    public int layerMask;
    public int maxHits;

    public RaycastCommand(Vector3 from, Vector3 direction, float distance = float.MaxValue, int layerMask = Physics.DefaultRaycastLayers, int maxHits = 1)
    {
        this.from = from;
        this.direction = direction;
        this.distance = distance;
        this.layerMask = layerMask;
        this.maxHits = maxHits;
    }

    /// <summary>
    /// Casts every command into its result slot (maxHits slots per command, the nearest hit first; a miss leaves
    /// the slot without a collider). The physics world belongs to the main thread, so the batch runs here, in
    /// order; the piece size is kept for callers and changes nothing that can be seen.
    /// </summary>
    public static JobHandle ScheduleBatch(ReadOnlySpan<RaycastCommand> commands, Span<RaycastHit> results, int minCommandsPerJob, JobHandle dependsOn = default)
    {
        dependsOn.Complete();
        int slot = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            int keep = Math.Max(1, c.maxHits);
            if (slot + keep > results.Length) break;
            Physics.Raycast(c.from, c.direction, out results[slot], c.distance, c.layerMask);
            for (int k = 1; k < keep; k++) results[slot + k] = default;
            slot += keep;
        }
        return JobHandle.Done;
    }
}
