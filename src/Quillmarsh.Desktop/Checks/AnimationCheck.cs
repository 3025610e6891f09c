using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>
/// A row of bodies, one per plan, each cycling through its states with a label naming the state, and
/// one person aiming at a moving target.
/// </summary>
public static class AnimationCheck
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.farClipPlane = 120f;
        camera.fieldOfView = 50f;
        cam.transform.position = new Vector3(0, 2.6f, -10f);
        cam.transform.LookAt(new Vector3(0, 0.9f, 0));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().type = LightType.Directional;
        sun.transform.rotation = MathQ.Euler(50, -30, 0);

        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Ground";
        ground.transform.localScale = new Vector3(3, 1, 3);
        ground.GetComponent<MeshRenderer>()!.material.color = new Color(0.36f, 0.5f, 0.3f);

        var kinds = new[] { BodyKind.Human, BodyKind.Zombie, BodyKind.Boss, BodyKind.Beast, BodyKind.Horse, BodyKind.Bird };
        var styles = new[]
        {
            new BodyStyle { shirt = new Color(0.25f, 0.45f, 0.8f), team = new Color(0.2f, 0.4f, 0.95f) },
            new BodyStyle { skin = new Color(0.55f, 0.68f, 0.5f), shirt = new Color(0.4f, 0.35f, 0.3f), trousers = new Color(0.3f, 0.3f, 0.35f), hair = new Color(0.2f, 0.2f, 0.15f), accent = new Color(0.6f, 0.2f, 0.2f), team = new Color(0.5f, 0.2f, 0.2f) },
            new BodyStyle { height = 2.6f, build = 1.1f, skin = new Color(0.6f, 0.45f, 0.4f), shirt = new Color(0.45f, 0.12f, 0.12f), trousers = new Color(0.2f, 0.15f, 0.15f), accent = new Color(0.75f, 0.7f, 0.6f), team = new Color(0.9f, 0.2f, 0.1f) },
            new BodyStyle { shirt = new Color(0.45f, 0.4f, 0.38f), accent = new Color(0.3f, 0.27f, 0.25f) },
            new BodyStyle { shirt = new Color(0.5f, 0.33f, 0.2f), hair = new Color(0.15f, 0.1f, 0.08f), team = new Color(0.7f, 0.15f, 0.15f) },
            new BodyStyle { height = 0.6f, shirt = new Color(0.2f, 0.25f, 0.3f), accent = new Color(0.85f, 0.85f, 0.85f), team = new Color(0.95f, 0.7f, 0.1f) },
        };
        // the row: six plans with the aimer and the tumbler in the middle
        float x = -7f;
        for (int i = 0, k = 0; i < 8; i++, x += 2f)
        {
            if (i == 4)
            {
                var tumbler = BodyBuilder.Build(BodyKind.Human, new BodyStyle { shirt = new Color(0.3f, 0.65f, 0.35f), team = new Color(0.2f, 0.8f, 0.3f) }, "Tumbler");
                tumbler.transform.position = new Vector3(x, 0, 0);
                tumbler.transform.rotation = MathQ.Euler(0, 160f, 0);
                tumbler.AddComponent<RagdollDemo>();
                continue;
            }
            if (i == 3)
            {
                var aimer = BodyBuilder.Build(BodyKind.Human, new BodyStyle { shirt = new Color(0.85f, 0.55f, 0.2f), team = new Color(0.9f, 0.5f, 0.1f) }, "Aimer");
                aimer.transform.position = new Vector3(x, 0, 0.5f);
                aimer.transform.rotation = MathQ.Euler(0, 240f, 0);
                var target = GameObject.CreatePrimitive(PrimitiveType.Sphere);
                target.name = "Target";
                target.transform.localScale = new Vector3(0.25f, 0.25f, 0.25f);
                target.GetComponent<MeshRenderer>()!.material.color = new Color(0.95f, 0.2f, 0.2f);
                aimer.AddComponent<AimDemo>().target = target.transform;
                continue;
            }
            var kind = kinds[k];
            var body = BodyBuilder.Build(kind, styles[k], kind.ToString());
            k++;
            body.transform.position = new Vector3(x, 0, kind == BodyKind.Horse ? 0.5f : 0f);
            body.transform.rotation = MathQ.Euler(0, 180f + (kind is BodyKind.Horse or BodyKind.Beast ? 60f : 20f), 0);
            body.AddComponent<StateCycler>();
        }

        AnimationCrowd.Add();

        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Animation: each body cycles through its states; the green one falls as a ragdoll and gets up; the orange one aims at the red ball";
        title.size = 22;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }

    /// <summary>Shows a world point's place on the screen (top-left pixels); false behind the camera.</summary>
    internal static bool ToScreen(Vector3 world, out float sx, out float sy)
    {
        sx = sy = 0;
        var cam = Camera.main;
        if (cam == null) return false;
        var t = cam.transform;
        var local = Vector3.Transform(world - t.position, Quaternion.Inverse(t.rotation));
        if (local.Z <= 0.01f) return false;
        float tan = MathF.Tan(cam.fieldOfView * 0.5f * MathQ.Deg2Rad);
        float nx = local.X / (local.Z * tan * cam.aspect);
        float ny = local.Y / (local.Z * tan);
        sx = (nx * 0.5f + 0.5f) * Screen.width;
        sy = (0.5f - ny * 0.5f) * Screen.height;
        return true;
    }

    /// <summary>The highest point of the body as drawn (its pieces' boxes on their bones), so labels clear the head whatever the pose.</summary>
    internal static Vector3 TopOf(Body body)
    {
        var r = body.meshRenderer;
        var top = body.transform.position + new Vector3(0, body.height, 0);
        if (r == null || r.parts.Count == 0) return top;
        float best = float.NegativeInfinity;
        foreach (var part in r.parts)
        {
            if ((uint)part.bone >= (uint)r.bones.Length || r.bones[part.bone] == null) continue;
            var m = part.offset * r.bones[part.bone].localToWorldMatrix;
            var b = part.mesh.bounds;
            for (int c = 0; c < 8; c++)
            {
                var corner = b.center + b.extents * new Vector3((c & 1) == 0 ? -1 : 1, (c & 2) == 0 ? -1 : 1, (c & 4) == 0 ? -1 : 1);
                var w = Vector3.Transform(corner, m);
                if (w.Y > best) { best = w.Y; top = w; }
            }
        }
        return top;
    }

    /// <summary>Puts a label centred just above a world point: its bottom edge a little over the point.</summary>
    internal static void PlaceAbove(ScreenText label, Vector3 world, float halfWidth)
    {
        if (!ToScreen(world + new Vector3(0, 0.12f, 0), out float sx, out float sy)) return;
        label.x = sx - halfWidth;
        label.y = sy - label.size - 4f;
    }

    /// <summary>Plays each state of the body's library in turn and names it above the head, with the clip events it gets.</summary>
    sealed class StateCycler : Behaviour
    {
        Animator m_animator = null!;
        Body m_body = null!;
        ScreenText m_label = null!, m_kindLabel = null!;
        readonly List<string> m_states = new();
        string? m_held;
        string? m_event;
        int m_index = -1;
        float m_next, m_eventUntil;

        public override void Start()
        {
            m_animator = GetComponent<Animator>()!;
            m_body = GetComponent<Body>()!;
            m_label = new GameObject(name + " label").AddComponent<ScreenText>();
            m_label.size = 17;
            m_kindLabel = new GameObject(name + " kind").AddComponent<ScreenText>();
            m_kindLabel.size = 17;
            m_kindLabel.color = new Color(1f, 0.95f, 0.6f);
            m_kindLabel.text = m_body.kind.ToString();
            if (ToScreen(transform.position - new Vector3(0, 0.15f, 0), out float kx, out float ky)) { m_kindLabel.x = kx - 24f; m_kindLabel.y = ky; }
            var lib = ClipLibrary.For(m_body.kind);
            foreach (var n in lib.names)
                if (lib.Motion(n) is AnimationClip && m_animator.HasState(0, Animator.StringToHash(n))) m_states.Add(n);
            m_next = 0f;
        }

        public override void Update()
        {
            if (Time.time >= m_next && m_states.Count > 0)
            {
                m_index = (m_index + 1) % m_states.Count;
                var state = m_states[m_index];
                // states held by a bool need it set, or they leave again at once
                if (m_held != null) m_animator.SetBool(m_held, false);
                m_held = Array.IndexOf(BodyControllers.HeldStates, state) >= 0 ? state : null;
                if (m_held != null) m_animator.SetBool(m_held, true);
                m_animator.CrossFadeInFixedTime(state, 0.2f, 0, 0f);
                var clip = ClipLibrary.For(m_body.kind).Clip(state)!;
                m_next = Time.time + MathF.Max(1.6f, clip.loop ? clip.length * 2f : clip.length + 0.6f);
                m_label.text = state;
            }
            if (m_event != null && Time.time >= m_eventUntil) { m_event = null; m_label.text = m_states.Count > 0 ? m_states[m_index] : ""; }
            var top = TopOf(m_body);
            PlaceAbove(m_label, new Vector3(transform.position.X, top.Y, transform.position.Z), 40f);
        }

        /// <summary>The clips' events (the game's receiver would act on them): shown next to the state for a moment.</summary>
        public void OnE(int code)
        {
            if (m_index < 0) return;
            m_event = m_states[m_index] + "  (event " + code + ")";
            m_label.text = m_event;
            m_eventUntil = Time.time + 0.5f;
        }
    }

    /// <summary>Falls as a ragdoll when knocked over, then gets up where it lies, over and over.</summary>
    sealed class RagdollDemo : Behaviour
    {
        Ragdoll m_ragdoll = null!;
        Animator m_animator = null!;
        ScreenText m_label = null!;
        Vector3 m_home;
        float m_next = 1.5f;
        int m_phase;

        public override void Start()
        {
            m_ragdoll = RagdollBuilder.Build(GetComponent<Body>()!);
            m_home = transform.position;
            m_animator = GetComponent<Animator>()!;
            GetComponent<FootPlacement>()!.enabled = false;
            m_label = new GameObject("ragdoll label").AddComponent<ScreenText>();
            m_label.size = 17;
            m_label.text = "Idle";
        }

        public override void Update()
        {
            if (Time.time >= m_next)
            {
                switch (m_phase)
                {
                    case 0:
                        // knocked over backwards, as a blast would; once it has got up away from its place,
                        // toward that place, so it does not wander into its neighbours over the cycles
                        var away = m_home - transform.position;
                        away.Y = 0f;
                        var push = away.LengthSquared() > 0.09f ? Vector3.Normalize(away) : -transform.forward;
                        m_ragdoll.mode = RagdollMode.Active;
                        m_ragdoll.rootMuscle!.hitReceiver.Hit(10f, push * 2500f + new Vector3(0, 800f, 0), Vector3.Zero);
                        m_label.text = "Ragdoll";
                        m_next = Time.time + 3f;
                        break;
                    case 1:
                        // lying face up or down decides how it gets up
                        bool faceUp = m_ragdoll.isFaceUp;
                        m_ragdoll.gameObject.SetActive(false);
                        var state = faceUp ? "GetUpSupine" : "GetUpProne";
                        m_animator.Play(state, 0, 0f);
                        m_label.text = state;
                        m_next = Time.time + 1.6f;
                        break;
                    default:
                        m_animator.CrossFadeInFixedTime("Idle", 0.2f, 0, 0f);
                        m_label.text = "Idle";
                        m_next = Time.time + 1.5f;
                        break;
                }
                m_phase = (m_phase + 1) % 3;
            }
            var body = GetComponent<Body>()!;
            var hips = body.hips!.position;
            // over the body while it stands or gets up, over where it lies when down
            PlaceAbove(m_label, new Vector3(hips.X, TopOf(body).Y, hips.Z), 40f);
        }

        /// <summary>The getting-up clips send events too; nothing acts on them here.</summary>
        public void OnE(int code) { }
    }

    /// <summary>Walks the target around and turns the aim solver's weight up.</summary>
    sealed class AimDemo : Behaviour
    {
        public Transform target = null!;
        AimIK m_aim = null!;
        FullBodyIK m_full = null!;
        ScreenText m_label = null!;
        Transform m_grip = null!;

        /// <summary>The aiming clip's events are not shown; taking them keeps the log quiet.</summary>
        public void OnE(int code) { }

        public override void Start()
        {
            m_aim = GetComponent<AimIK>()!;
            m_full = GetComponent<FullBodyIK>()!;
            m_aim.target = target;
            m_aim.clampWeight = 0.3f;
            m_aim.maxIterations = 4;
            // a rifle in the right hand whose fore-grip the left hand holds
            var body = GetComponent<Body>()!;
            var gun = GameObject.CreatePrimitive(PrimitiveType.Cube);
            gun.name = "Rifle";
            gun.transform.SetParent(body.rightHandMount, false);
            gun.transform.localPosition = new Vector3(0, 0, 0.25f);
            gun.transform.localScale = new Vector3(0.06f, 0.1f, 0.75f);
            gun.GetComponent<MeshRenderer>()!.material.color = new Color(0.15f, 0.15f, 0.15f);
            m_grip = new GameObject(BodyMounts.LeftHandGrip, gun.transform).transform;
            m_grip.localPosition = new Vector3(0, 0, 0.35f);
            m_full.leftHandEffector.target = m_grip;
            m_full.leftHandEffector.positionWeight = 1f;
            GetComponent<Animator>()!.CrossFadeInFixedTime("Aim", 0.1f, 0, 0f);
            m_label = new GameObject("aim label").AddComponent<ScreenText>();
            m_label.size = 17;
            m_label.text = "aims at the ball";
        }

        public override void Update()
        {
            float t = Time.time;
            var c = transform.position + transform.forward * 2.6f + new Vector3(0, 1.4f, 0);
            target.position = c + transform.right * (1.8f * MathF.Sin(t * 0.9f)) + new Vector3(0, 0.8f * MathF.Sin(t * 1.7f), 0);
            m_aim.weight = Mathf.MoveTowards(m_aim.weight, 1f, Time.deltaTime);
            PlaceAbove(m_label, new Vector3(transform.position.X, TopOf(GetComponent<Body>()!).Y, transform.position.Z), 60f);
        }
    }
}
