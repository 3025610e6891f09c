/*
 * Builds a walled ground with a pile of falling crates and four navigating capsules, then keeps
 * the capsules moving. Build creates everything in code and hands the agents and a ground-only
 * layer mask to ClickMover. Each frame ClickMover turns a mouse press into a world ray through
 * ClickRay, tests it against the ground and passes the hit point to Send, which gives each agent
 * its own place near it. Until a click first hits the ground, a timer feeds Send from a fixed list
 * of points instead.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>
/// Capsule agents walk to the clicked point around walls, a pile of boxes falls, and F10 shows the
/// collider outlines, the navigation mesh and the agents' paths.
/// </summary>
public static class PhysicsCheck
{
    public static void Build()
    {
        int ground = LayerMask.NameToLayer("Ground"), obstacle = LayerMask.NameToLayer("Obstacle"), prop = LayerMask.NameToLayer("Prop");

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().farClipPlane = 150f;
        cam.transform.position = new Vector3(0, 22f, -24f);
        cam.transform.LookAt(new Vector3(0, 0, 1f));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().type = LightType.Directional;
        sun.transform.rotation = MathQ.Euler(55, -30, 0);

        var floor = GameObject.CreatePrimitive(PrimitiveType.Plane);
        floor.name = "Ground";
        floor.layer = ground;
        floor.transform.localScale = new Vector3(4, 1, 4);
        floor.GetComponent<MeshRenderer>()!.material.color = new Color(0.36f, 0.5f, 0.3f);

        // walls the agents go round
        Block("Wall A", new Vector3(-4, 1, 2), new Vector3(0.6f, 2, 12), obstacle, new Color(0.55f, 0.5f, 0.45f));
        Block("Wall B", new Vector3(5, 1, -3), new Vector3(10, 2, 0.6f), obstacle, new Color(0.55f, 0.5f, 0.45f));
        Block("Wall C", new Vector3(8, 1, 9), new Vector3(0.6f, 2, 8), obstacle, new Color(0.55f, 0.5f, 0.45f));
        Block("Pillar", new Vector3(-12, 1.5f, -8), new Vector3(2, 3, 2), obstacle, new Color(0.5f, 0.45f, 0.5f));

        // a pile of boxes dropped from above, in the far corner
        var rnd = new RandomSource(4);
        // Four layers of nine crates, 36 in all: i % 3 is the column and i / 3 the row. For layer
        // 2, i = 5 the crate starts near x 13.5, y 6, z -9.75. The 1.25 spacing leaves a 0.25 gap
        // between unit boxes, which the jitter of up to 0.1 each way in x cannot close before the
        // tilt.
        for (int layer = 0; layer < 4; layer++)
            for (int i = 0; i < 9; i++)
            {
                var box = Block("Crate", new Vector3(11 + (i % 3) * 1.25f + rnd.NextFloat(-0.1f, 0.1f), 3 + layer * 1.5f, -11 + (i / 3) * 1.25f),
                    new Vector3(1, 1, 1), prop, Color.Lerp(new Color(0.8f, 0.55f, 0.25f), new Color(0.6f, 0.35f, 0.2f), rnd.NextValue()));
                box.transform.rotation = MathQ.Euler(rnd.NextFloat(-8f, 8f), rnd.NextFloat(-8f, 8f), rnd.NextFloat(-8f, 8f));
                box.AddComponent<Rigidbody>().mass = 20f;
            }

        var colours = new[] { new Color(0.9f, 0.3f, 0.25f), new Color(0.3f, 0.55f, 0.95f), new Color(0.95f, 0.8f, 0.2f), new Color(0.7f, 0.4f, 0.9f) };
        var agents = new NavMeshAgent[colours.Length];
        for (int i = 0; i < agents.Length; i++)
        {
            var go = GameObject.CreatePrimitive(PrimitiveType.Capsule);
            go.name = "Agent " + i;
            go.transform.position = new Vector3(-14 + i * 1.5f, 1, 10);
            go.GetComponent<MeshRenderer>()!.material.color = colours[i];
            // As a trigger the capsule makes no physical contact, so movement is left to the
            // navigation agent and the crates are not shoved.
            go.GetComponent<CapsuleCollider>()!.isTrigger = true;
            var a = go.AddComponent<NavMeshAgent>();
            // The capsule's origin is its middle, one unit above its foot, so the agent has to
            // carry it one unit above the navigation mesh.
            a.baseOffset = 1f;
            a.radius = 0.5f;
            a.speed = 4f;
            a.acceleration = 12f;
            a.stoppingDistance = 0.3f;
            agents[i] = a;
        }
        var mover = new GameObject("Click mover").AddComponent<ClickMover>();
        mover.agents = agents;
        // The raycast wants a bit mask and not a layer index: layer 8, for instance, becomes 256.
        // Walls and crates are left out, so a click on one goes through to the ground behind it.
        mover.groundMask = 1 << ground;

        var label = new GameObject("Label").AddComponent<ScreenText>();
        label.text = "Physics and navigation - click to send the agents, F10 debug view";
        label.size = 24;
        new GameObject("Frame counter").AddComponent<FrameCounter>().y = 48;
        DebugView.enabled = true;
    }

    /// <summary>
    /// pos is the centre of the block, so one that stands on the ground needs y at half its height,
    /// as Wall A has with y 1 and height 2.
    /// </summary>
    static GameObject Block(string name, Vector3 pos, Vector3 size, int layer, Color color)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.name = name;
        go.layer = layer;
        go.transform.position = pos;
        go.transform.localScale = size;
        go.GetComponent<MeshRenderer>()!.material.color = color;
        return go;
    }

    /// <summary>Sends the agents to the clicked ground point (and round a few points by itself until the first click).</summary>
    sealed class ClickMover : Behaviour
    {
        public NavMeshAgent[] agents = [];
        public int groundMask;
        static readonly Vector3[] s_tour = { new(14, 0, 12), new(-14, 0, -12), new(6, 0, -10), new(-10, 0, 12) };
        int m_next;
        float m_nextTime = 0.5f;
        bool m_clicked;

        public override void Update()
        {
            // The tests run left to right, so a ray is only built on the frame of a press. A click
            // that misses the ground does not set m_clicked and leaves the tour running.
            if (Input.GetMouseButtonDown(0) && ClickRay(out var ray) && Physics.Raycast(ray, out var hit, 200f, groundMask))
            {
                m_clicked = true;
                Send(hit.point);
            }
            if (!m_clicked && Time.time >= m_nextTime)
            {
                // The remainder wraps the index, so the fifth send returns to the first point. The
                // first is due at 0.5 s and the rest six seconds apart.
                Send(s_tour[m_next++ % s_tour.Length]);
                m_nextTime = Time.time + 6f;
            }
        }

        void Send(Vector3 target)
        {
            for (int i = 0; i < agents.Length; i++)
            {
                // Spreads four agents over a square around the target: 0 gets (-0.6, -0.6), 1
                // (0.6, -0.6), 2 (-0.6, 0.6) and 3 (0.6, 0.6). The 1.2 between neighbours exceeds
                // the agents' diameter of 1, so they do not compete for one spot.
                var offset = new Vector3((i % 2) * 1.2f - 0.6f, 0, (i / 2) * 1.2f - 0.6f);
                // A destination can only be set for an agent standing on the mesh; others are
                // skipped for this order.
                if (agents[i].isOnNavMesh) agents[i].SetDestination(target + offset);
            }
        }

        static bool ClickRay(out Ray ray)
        {
            ray = default;
            var cam = Camera.main;
            // A window without area would make the divisions below meaningless, so there is no ray
            // then.
            if (cam == null || Screen.width <= 0 || Screen.height <= 0) return false;
            var m = Input.mousePosition;
            // Maps pixels to -1..1 across the screen, with 0 in the middle.
            float x = m.X / Screen.width * 2f - 1f, y = m.Y / Screen.height * 2f - 1f;
            // Half the height of the view one unit ahead of the camera. With a 60 degree field of
            // view t is 0.577; at aspect 1.78 a click three quarters across (x = 0.5) leans the
            // ray about 0.51 to the right.
            float t = MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f);
            var ct = cam.transform;
            var dir = ct.forward + ct.right * (x * t * cam.aspect) + ct.up * (y * t);
            ray = new Ray(ct.position, dir);
            return true;
        }
    }
}
