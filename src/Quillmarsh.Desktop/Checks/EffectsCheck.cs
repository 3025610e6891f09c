/*
 * Builds a scene from code and then animates it frame by frame. Build creates the objects, draws
 * the minimap and hands the references to EffectsDriver, whose Update uses them without null
 * checks. The driver walks the player round a circle, and its key checks and its timed
 * demonstration share the same action methods, such as Shot and Boom. Those spawn short-lived
 * systems through the Effects class, while Build calls the same class for the fire, smoke, sparks
 * and ring that stand in the scene.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>
/// Particles (fire, smoke, sparks, magic), a trail, line beams, a minimap drawn once into a render
/// texture in the corner, a camera rig switching follow and aim views with a shake, and sounds on keys.
/// Without key presses it runs a short demonstration by itself.
/// </summary>
public static class EffectsCheck
{
    /// <summary>
    /// The order matters in three places: the minimap is rendered after the scenery exists, the
    /// audio sources are added in the order Start expects, and the driver is filled last, once
    /// there is something to hand over.
    /// </summary>
    public static void Build()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.farClipPlane = 150f;
        cam.backgroundColor = new Color(0.16f, 0.18f, 0.26f);
        var brain = camGo.AddComponent<CameraBrain>();
        // ToggleAim just swaps which virtual camera is active; this default blend of 0.6 seconds
        // is what turns the swap into a glide instead of a cut.
        brain.defaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.6f);
        camGo.AddComponent<AudioListener>();

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = MathQ.Euler(55, -35, 0);
        sun.color = new Color(1f, 0.93f, 0.82f);

        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Ground";
        ground.transform.localScale = new Vector3(4, 1, 4);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(new Color(0.3f, 0.36f, 0.28f));

        var stone = new Material(new Color(0.55f, 0.53f, 0.5f));
        var rnd = new RandomSource(3);
        // The angle advances 15 degrees per step (360 / 24) and the radius lies between 11 and 16,
        // so the ring stays outside the player's circle of radius 5 and the fire pits at 8.5.
        // Indices 0, 4, 8 and so on become cylinders, six in total.
        for (int i = 0; i < 24; i++)
        {
            var crate = GameObject.CreatePrimitive(i % 4 == 0 ? PrimitiveType.Cylinder : PrimitiveType.Cube);
            float a = i / 24f * MathF.PI * 2f;
            float r = 11f + rnd.NextFloat(0f, 5f);
            crate.transform.position = new Vector3(MathF.Cos(a) * r, 0.5f, MathF.Sin(a) * r);
            crate.transform.rotation = MathQ.Euler(0, rnd.NextFloat(0, 90), 0);
            crate.GetComponent<MeshRenderer>()!.sharedMaterial = stone;
        }
        var glass = new Material(Shader.Find("Translucent")!) { color = new Color(0.4f, 0.8f, 1f, 0.35f) };
        var pane = GameObject.CreatePrimitive(PrimitiveType.Cube);
        pane.transform.position = new Vector3(-3, 1.2f, 4);
        pane.transform.localScale = new Vector3(3, 2.4f, 0.1f);
        pane.GetComponent<MeshRenderer>()!.sharedMaterial = glass;

        // the player walks a circle; the follow target sits at head height
        var player = GameObject.CreatePrimitive(PrimitiveType.Capsule);
        player.name = "Player";
        player.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(new Color(0.95f, 0.6f, 0.2f));
        // As a child of the player the target moves with it and needs no code in Update. The
        // player's centre is kept at height 1, so the local offset of 0.7 puts the target at 1.7.
        // Both views follow this one transform.
        var follow = new GameObject("Follow target").transform;
        follow.SetParent(player.transform, false);
        follow.localPosition = new Vector3(0, 0.7f, 0);

        var normal = new GameObject("Normal view").AddComponent<VirtualCamera>();
        var tp = normal.gameObject.AddComponent<ThirdPersonFollow>();
        tp.cameraDistance = 6f;
        tp.shoulderOffset = new Vector3(0.6f, 0.6f, 0f);
        tp.verticalArmLength = 1.2f;
        normal.Follow = follow;
        var aim = new GameObject("Aim view").AddComponent<VirtualCamera>();
        var tpAim = aim.gameObject.AddComponent<ThirdPersonFollow>();
        tpAim.cameraDistance = 1.6f;
        tpAim.shoulderOffset = new Vector3(0.7f, 0.2f, 0f);
        aim.lens.fieldOfView = 35f;
        aim.Follow = follow;
        // The aim view starts inactive, which leaves the normal view in charge. ToggleAim reads
        // this active flag as its state, so the two views must start out opposite.
        aim.gameObject.SetActive(false);

        // an orb circling the player leaves a trail
        var orb = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        orb.name = "Orb";
        orb.transform.localScale = new Vector3(0.25f, 0.25f, 0.25f);
        orb.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(new Color(0.6f, 0.9f, 1f));
        var trail = orb.AddComponent<TrailRenderer>();
        trail.time = 0.6f;
        trail.startWidth = 0.35f;
        trail.startColor = new Color(0.5f, 0.9f, 1f, 0.9f);
        trail.endColor = new Color(0.2f, 0.3f, 1f, 0f);

        // a beam from a turret to the player, and a zig-zag line
        var turret = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        turret.transform.position = new Vector3(6, 1, 6);
        turret.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(new Color(0.35f, 0.35f, 0.4f));
        // No positions are set here: the driver writes both end points in every Update, because
        // the player's end moves.
        var beam = turret.AddComponent<LineRenderer>();
        beam.startWidth = 0.08f; beam.endWidth = 0.2f;
        beam.startColor = new Color(1f, 0.2f, 0.2f, 0.9f);
        beam.endColor = new Color(1f, 0.8f, 0.3f, 0.6f);
        beam.sharedMaterial = new Material(Shader.Find("Particles/Additive")!);
        var zig = new GameObject("Fence line").AddComponent<LineRenderer>();
        zig.positionCount = 9;
        // The loop bound must match positionCount. X runs from -8 to 0, and i % 2 switches the
        // height between 0.4 and 1.2, which makes the zig-zag.
        for (int i = 0; i < 9; i++) zig.SetPosition(i, new Vector3(-8 + i, 0.4f + (i % 2) * 0.8f, -6));
        zig.startWidth = zig.endWidth = 0.12f;
        zig.startColor = Color.yellow; zig.endColor = Color.green;

        // fire pits round the walk, so one is always ahead
        ParticleSystem fire = null!;
        // The loop below keeps just the first pit's system and light for the driver. That one
        // light flickers, while the other two stay at the intensity of 1.6 set here.
        Light fireLight = null!;
        for (int i = 0; i < 3; i++)
        {
            // The pits stand at 40, 160 and 280 degrees, on a radius of 8.5 that leaves room for
            // the walk at radius 5.
            float a = (40f + i * 120f) * Mathf.Deg2Rad;
            var at = new Vector3(MathF.Cos(a) * 8.5f, 0, MathF.Sin(a) * 8.5f);
            var f = Effects.Fire(at);
            Effects.Smoke(at + new Vector3(0, 0.8f, 0));
            var l = new GameObject("Fire light").AddComponent<Light>();
            l.type = LightType.Point;
            l.color = new Color(1f, 0.55f, 0.2f);
            l.range = 7f;
            l.intensity = 1.6f;
            l.transform.position = at + new Vector3(0, 1.2f, 0);
            if (i == 0) { fire = f; fireLight = l; }
        }
        var flashLight = new GameObject("Muzzle light").AddComponent<Light>();
        flashLight.type = LightType.Point;
        flashLight.color = new Color(1f, 0.85f, 0.5f);
        flashLight.range = 5f;
        flashLight.intensity = 2.5f;
        // Starts dark. Shot moves this single light to the muzzle and enables it, and Update turns
        // it off again.
        flashLight.enabled = false;
        // The ground's transform serves as the collision plane the sparks bounce on.
        Effects.Sparks(new Vector3(-5, 0.2f, -1), ground.transform);
        Effects.MagicRing(new Vector3(0, 0.05f, 8));

        // minimap: a top-down camera drawn once into a texture, shown in the corner
        var mapTex = new RenderTexture(256, 256) { name = "Minimap" };
        var mapCam = new GameObject("Minimap camera").AddComponent<Camera>();
        mapCam.orthographic = true;
        // The orthographic size is half the visible height, so the square texture covers 40 by 40
        // world units, centred on the origin below the camera.
        mapCam.orthographicSize = 20f;
        mapCam.transform.position = new Vector3(0, 40, 0);
        mapCam.transform.rotation = MathQ.Euler(90, 0, 0);
        mapCam.backgroundColor = new Color(0.1f, 0.12f, 0.1f);
        mapCam.targetTexture = mapTex;
        // Position, rotation, size and target must be set before this call, and anything that
        // should appear on the map must already exist.
        mapCam.Render();
        // Disabling the camera stops it from redrawing the texture each frame. The object has to
        // stay where it is, because the driver still uses it to turn the player's position into
        // map coordinates.
        mapCam.enabled = false;

        // shown by a raw image in the top-right corner, with the player's blip moved over it
        var canvas = UiBuild.Canvas("UIRoot");
        // Anchor and pivot both sit at the corner (1, 1), so the offset of -24 moves the frame
        // inwards from the screen edge. The frame is 336 wide against 320 for the picture, which
        // leaves a dark border.
        var mapFrame = UiBuild.Image(canvas.transform, "Minimap frame", new Vector2(-24, -24), new Vector2(336, 336), new Color(0, 0, 0, 0.6f), null, new Vector2(1, 1));
        mapFrame.rectTransform.pivot = new Vector2(1, 1);
        var mapImage = UiBuild.Rect(mapFrame.transform, "Minimap", Vector2.Zero, new Vector2(320, 320)).gameObject.AddComponent<RawImage>();
        mapImage.texture = mapTex;
        // Anchored at the map's corner (0, 0) rather than its centre, so that a viewport
        // coordinate from 0 to 1 times 320 can be used directly as its position.
        var blip = UiBuild.Image(mapImage.transform, "Player blip", Vector2.Zero, new Vector2(14, 14), new Color(1f, 0.8f, 0.2f), null, Vector2.Zero);

        var help = new GameObject("Help").AddComponent<ScreenText>();
        help.text = "Tab: follow/aim   Space: shake   1 gun  2 explosion  3 heal  4 hit  5 coin";
        help.size = 20;
        help.y = 690;
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Effects check";
        title.size = 28;
        new GameObject("Frame counter").AddComponent<FrameCounter>().y = 52;

        var driver = new GameObject("Driver").AddComponent<EffectsDriver>();
        driver.Player = player.transform;
        driver.Orb = orb.transform;
        driver.Beam = beam;
        driver.Normal = normal;
        driver.Aim = aim;
        driver.Brain = brain;
        driver.Fire = fire;
        driver.FireLight = fireLight;
        driver.FlashLight = flashLight;
        driver.MapCamera = mapCam;
        driver.Blip = blip.rectTransform;
        // This source must be added before the ambient one, because Start picks index 0 for the
        // one-shot sounds. Swapping them would send the effects through the quiet, looping wind
        // source.
        driver.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        var ambient = driver.gameObject.AddComponent<AudioSource>();
        ambient.clip = SoundSynth.AmbientWind();
        ambient.loop = true;
        ambient.volume = 0.25f;
    }

    /// <summary>Moves the scene and the minimap blip, and reads the keys.</summary>
    sealed class EffectsDriver : Behaviour
    {
        /// <summary>
        /// Build assigns these right after adding the component. The null! initialisers only
        /// silence the compiler, so a field left out there would fail in Update.
        /// </summary>
        public Transform Player = null!, Orb = null!;
        public LineRenderer Beam = null!;
        public VirtualCamera Normal = null!, Aim = null!;
        public CameraBrain Brain = null!;
        public ParticleSystem Fire = null!;
        public Light FireLight = null!, FlashLight = null!;
        public Camera MapCamera = null!;
        public RectTransform Blip = null!;

        /// <summary>
        /// The first of the two audio sources on this object; the second loops the wind and is not
        /// touched by the driver.
        /// </summary>
        AudioSource m_sound = null!;
        AudioClip m_gun = null!, m_boom = null!, m_heal = null!, m_hit = null!, m_coin = null!, m_switch = null!, m_step = null!;
        /// <summary>
        /// m_angle is in radians and grows without wrapping, m_stepTimer counts down in seconds,
        /// and m_flashOff is a moment on the Time.time clock.
        /// </summary>
        float m_angle, m_stepTimer, m_flashOff;
        /// <summary>
        /// A one-way latch: the handled keys set it and nothing clears it, so the demonstration
        /// does not resume after the first press.
        /// </summary>
        bool m_manual;
        /// <summary>
        /// The stage that Demo last acted on. Zero matches the idle first second, so nothing fires
        /// at the start.
        /// </summary>
        int m_demoStage;

        /// <summary>
        /// The clips are synthesised once here and kept, so playing a sound during Update does not
        /// have to generate it again.
        /// </summary>
        public override void Start()
        {
            m_sound = GetComponents<AudioSource>()[0];
            m_gun = SoundSynth.GunShot(GunSound.Rifle);
            m_boom = SoundSynth.Explosion();
            m_heal = SoundSynth.LevelUp();
            m_hit = SoundSynth.Impact(ImpactSound.Flesh);
            m_coin = SoundSynth.Coin();
            m_switch = SoundSynth.Switch(0);
            m_step = SoundSynth.Footstep();
        }

        public override void Update()
        {
            // At 0.35 radians per second a full lap takes about 18 seconds, and on a radius of 5
            // the walking speed is 1.75 units per second.
            m_angle += Time.deltaTime * 0.35f;
            var pos = new Vector3(MathF.Cos(m_angle) * 5f, 1f, MathF.Sin(m_angle) * 5f);
            // The tangent of the circle, that is, the derivative of the position. At angle 0 the
            // player stands at (5, 1, 0) and faces (0, 0, 1), so it looks where it walks.
            var dir = new Vector3(-MathF.Sin(m_angle), 0, MathF.Cos(m_angle));
            Player.position = pos;
            Player.rotation = MathQ.LookRotation(dir);
            float t = Time.time * 3f;
            // The orb circles at radius 1.4 and bobs between 0.1 and 0.7 above the player's
            // centre. The factor 1.7 keeps the bob out of step with the lap, so the trail does not
            // repeat the same loop.
            Orb.position = pos + new Vector3(MathF.Cos(t) * 1.4f, 0.4f + MathF.Sin(t * 1.7f) * 0.3f, MathF.Sin(t) * 1.4f);
            Beam.SetPosition(0, Beam.transform.position + new Vector3(0, 1f, 0));
            Beam.SetPosition(1, pos + new Vector3(0, 0.3f, 0));
            // the map picture stays as drawn; only the blip follows (viewport times the map's size)
            var v = MapCamera.WorldToViewportPoint(pos);
            // 320 must equal the size given to the raw image in Build. A player below the map
            // camera has viewport (0.5, 0.5) and puts the blip at (160, 160), the middle of the
            // map.
            Blip.anchoredPosition = new Vector2(v.X * 320f, v.Y * 320f);
            // The product of two sines stays between -1 and 1, so the intensity moves between 1.0
            // and 1.8. Two unrelated rates make the flicker look irregular.
            FireLight.intensity = 1.4f + 0.4f * MathF.Sin(Time.time * 17f) * MathF.Sin(Time.time * 5.3f);
            // Runs before the keys and the demonstration, so a flash lit in this frame survives at
            // least until the next Update, even when a frame lasts longer than 0.06 seconds.
            if (FlashLight.enabled && Time.time >= m_flashOff) FlashLight.enabled = false;
            m_stepTimer -= Time.deltaTime;
            // The timer starts at zero, so the first Update already plays a step. It is reset to
            // 0.5 rather than increased by it, so a slow frame delays later steps instead of
            // bunching them up.
            if (m_stepTimer <= 0f) { m_stepTimer = 0.5f; m_sound.PlayOneShot(m_step, 0.4f); }

            // m_manual is set in the same frame as the action, so Demo below is skipped at once.
            // If the demonstration was in aim view at that moment, the view stays there until Tab
            // is pressed.
            if (Input.GetKeyDown(KeyCode.Tab)) { m_manual = true; ToggleAim(); }
            if (Input.GetKeyDown(KeyCode.Space)) { m_manual = true; Brain.Shake(3f, -0.3f, 0.25f); m_sound.PlayOneShot(m_hit); }
            if (Input.GetKeyDown(KeyCode.Alpha1)) { m_manual = true; Shot(); }
            if (Input.GetKeyDown(KeyCode.Alpha2)) { m_manual = true; Boom(); }
            if (Input.GetKeyDown(KeyCode.Alpha3)) { m_manual = true; Heal(); }
            if (Input.GetKeyDown(KeyCode.Alpha4)) { m_manual = true; Hit(); }
            if (Input.GetKeyDown(KeyCode.Alpha5)) { m_manual = true; m_sound.PlayOneShot(m_coin); }
            if (!m_manual) Demo();
        }

        /// <summary>Without key presses: gunfire, an explosion with a shake, aim view, back to follow.</summary>
        void Demo()
        {
            // The script repeats every 9 seconds. At Time.time 10.2, for instance, now is 1.2,
            // which selects stage 1.
            float now = Time.time % 9f;
            int stage = now < 1f ? 0 : now < 1.6f ? 1 : now < 4.5f ? 2 : now < 6f ? 3 : now < 7f ? 4 : 5;
            // Acting only on a change of stage makes each action happen once instead of on every
            // frame the stage lasts. Stage 0 has no action, but recording it lets stage 1 fire
            // again in the next round.
            if (stage == m_demoStage) return;
            m_demoStage = stage;
            switch (stage)
            {
                case 1: Shot(); break;
                case 2: Boom(); break;
                // This toggle enters the aim view at 4.5 seconds, and the one in stage 5 leaves it
                // at 7. The two belong together: dropping one would swap the views in alternate
                // rounds.
                case 3: ToggleAim(); Shot(); break;
                case 4: Heal(); break;
                case 5: ToggleAim(); Hit(); break;
            }
        }

        void ToggleAim()
        {
            // The aim object's active flag is the only record of the current view. Setting the
            // normal view to the opposite keeps exactly one of the two active.
            bool aiming = !Aim.gameObject.activeSelf;
            Aim.gameObject.SetActive(aiming);
            Normal.gameObject.SetActive(!aiming);
            m_sound.PlayOneShot(m_switch, 0.6f);
        }

        void Shot()
        {
            // 0.7 ahead of the player's centre and 0.3 above it; the particles and the light share
            // this point.
            var muzzle = Player.position + Player.forward * 0.7f + new Vector3(0, 0.3f, 0);
            Effects.Flash(muzzle, Player.forward);
            FlashLight.transform.position = muzzle;
            FlashLight.enabled = true;
            // A second shot within the 0.06 seconds just moves the light and pushes this moment
            // back.
            m_flashOff = Time.time + 0.06f;
            Brain.Shake(1.2f, -0.08f, 0.09f);
            m_sound.PlayOneShot(m_gun, 0.8f);
        }

        void Boom()
        {
            Effects.Explosion(new Vector3(-6, 0.5f, 5));
            Brain.Shake(4f, -0.4f, 0.35f);
            m_sound.PlayOneShot(m_boom);
        }

        void Heal()
        {
            // The player's centre is at height 1, so subtracting 0.9 starts the ring at 0.1, just
            // above the ground.
            Effects.Heal(Player.position - new Vector3(0, 0.9f, 0));
            m_sound.PlayOneShot(m_heal, 0.7f);
        }

        void Hit()
        {
            Effects.Blood(Player.position + new Vector3(0, 0.4f, 0));
            m_sound.PlayOneShot(m_hit);
        }
    }
}

/// <summary>The effect recipes of the check scene: each one a configured particle system.</summary>
internal static class Effects
{
    /// <summary>
    /// Shared by the additive effects, so that a shot or explosion does not create a new material.
    /// </summary>
    static Material? s_additive;
    /// <summary>
    /// A static field can outlive the engine object it refers to, so besides null the IsAlive flag
    /// is checked, and a dead material is replaced on the next use.
    /// </summary>
    static Material Additive => s_additive != null && s_additive.IsAlive ? s_additive : s_additive = new Material(Shader.Find("Particles/Additive")!);

    /// <summary>
    /// Without the additive flag the system keeps whatever material the component starts with.
    /// </summary>
    static ParticleSystem Make(string name, Vector3 at, bool additive)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var ps = go.AddComponent<ParticleSystem>();
        if (additive) ps.material = Additive;
        return ps;
    }

    /// <summary>
    /// The base for effects that clean up after themselves: looping is off and the stop action
    /// destroys the object. The emission rate is zero, so a caller must add a burst or a rate of
    /// its own or nothing appears. Callers may also override the duration and lifetime set here.
    /// </summary>
    static ParticleSystem OneShot(string name, Vector3 at, bool additive, float lifetime)
    {
        var ps = Make(name, at, additive);
        ps.main.loop = false;
        ps.main.duration = 0.1f;
        ps.main.startLifetime = lifetime;
        ps.main.stopAction = ParticleSystemStopAction.Destroy;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        return ps;
    }

    public static ParticleSystem Fire(Vector3 at)
    {
        var ps = Make("Fire", at, additive: true);
        // Tips the emitter's forward axis upwards, so the cone sends the flames up.
        ps.transform.rotation = MathQ.Euler(-90, 0, 0);
        ps.main.startLifetime = new MinMaxCurve(0.5f, 0.9f);
        ps.main.startSpeed = new MinMaxCurve(1f, 2.2f);
        ps.main.startSize = new MinMaxCurve(0.4f, 0.8f);
        ps.main.startColor = new Color(1f, 0.55f, 0.15f, 0.9f);
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 45f;
        ps.shape.angle = 12f;
        ps.shape.radius = 0.35f;
        ps.sizeOverLifetime.enabled = true;
        ps.colorOverLifetime.enabled = true;
        var g = new Gradient();
        // Colour keys come first, then alpha keys. The flame goes from yellow through orange at 60
        // percent of its life to dark red, while alpha rises from 0 to 1 in the first 15 percent
        // and falls back to 0, so particles neither pop in nor vanish abruptly.
        g.SetKeys([new(new Color(1f, 0.9f, 0.4f), 0f), new(new Color(1f, 0.3f, 0.05f), 0.6f), new(new Color(0.4f, 0.05f, 0f), 1f)],
                  [new(0f, 0f), new(1f, 0.15f), new(0f, 1f)]);
        ps.colorOverLifetime.color = g;
        return ps;
    }

    public static ParticleSystem Smoke(Vector3 at)
    {
        var ps = Make("Smoke", at, additive: false);
        ps.transform.rotation = MathQ.Euler(-90, 0, 0);
        ps.main.startLifetime = new MinMaxCurve(2f, 3f);
        ps.main.startSpeed = new MinMaxCurve(0.6f, 1.1f);
        ps.main.startSize = new MinMaxCurve(0.6f, 1.0f);
        ps.main.startColor = new Color(0.35f, 0.35f, 0.38f, 0.5f);
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 8f;
        ps.shape.angle = 18f;
        ps.shape.radius = 0.2f;
        ps.sizeOverLifetime.enabled = true;
        // The curve scales the start size: a particle that starts at 1.0 is drawn at 0.8 when born
        // and grows to 2.5 by the end of its life.
        ps.sizeOverLifetime.size = new MinMaxCurve(1f, AnimationCurve.Linear(0, 0.8f, 1, 2.5f));
        ps.colorOverLifetime.enabled = true;
        return ps;
    }

    public static ParticleSystem Sparks(Vector3 at, Transform ground)
    {
        var ps = Make("Sparks", at, additive: true);
        ps.transform.rotation = MathQ.Euler(-90, 0, 0);
        ps.main.startLifetime = new MinMaxCurve(0.6f, 1.2f);
        ps.main.startSpeed = new MinMaxCurve(3f, 6f);
        ps.main.startSize = 0.12f;
        ps.main.startColor = new Color(1f, 0.85f, 0.4f);
        ps.main.gravityModifier = 1f;
        ps.main.duration = 1.2f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        // With the rate at zero this burst is the sole source: 25 sparks at the start of each
        // 1.2-second cycle.
        ps.emission.SetBursts([new Burst(0f, 25)]);
        ps.shape.angle = 35f;
        ps.shape.radius = 0.05f;
        ps.collision.enabled = true;
        ps.collision.SetPlane(0, ground);
        ps.collision.bounce = 0.4f;
        ps.collision.dampen = 0.3f;
        ps.colorOverLifetime.enabled = true;
        return ps;
    }

    public static ParticleSystem MagicRing(Vector3 at)
    {
        var ps = Make("Magic ring", at, additive: true);
        ps.transform.rotation = MathQ.Euler(90, 0, 0);
        ps.main.startLifetime = 1.4f;
        ps.main.startSpeed = 0.2f;
        ps.main.startSize = new MinMaxCurve(0.2f, 0.35f);
        ps.main.startColor = new MinMaxGradient(new Color(0.5f, 0.3f, 1f), new Color(0.3f, 0.8f, 1f));
        // Negative gravity makes the particles drift upwards; Heal and the explosion smoke use the
        // same trick.
        ps.main.gravityModifier = -0.15f;
        ps.emission.rateOverTime = 40f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 1.6f;
        // Zero thickness emits from the rim of the circle alone, which gives a ring instead of a
        // filled disc.
        ps.shape.radiusThickness = 0f;
        ps.colorOverLifetime.enabled = true;
        return ps;
    }

    public static void Flash(Vector3 at, Vector3 forward)
    {
        var ps = OneShot("Muzzle flash", at, additive: true, lifetime: 0.08f);
        ps.transform.rotation = MathQ.LookRotation(forward);
        ps.main.startSpeed = new MinMaxCurve(2f, 6f);
        ps.main.startSize = new MinMaxCurve(0.25f, 0.5f);
        ps.main.startColor = new Color(1f, 0.8f, 0.35f);
        ps.shape.angle = 15f;
        ps.shape.radius = 0.02f;
        ps.emission.SetBursts([new Burst(0f, 8)]);
        // a spent casing thrown to the side
        var casing = OneShot("Casing", at, additive: false, lifetime: 1f);
        // The cross product of up and forward points sideways, and adding up tilts it by 45
        // degrees. For forward (0, 0, 1) the result is (1, 1, 0).
        casing.transform.rotation = MathQ.LookRotation(Vector3.Cross(Vector3.UnitY, forward) + Vector3.UnitY);
        casing.main.startSpeed = 2.5f;
        casing.main.startSize = 0.06f;
        casing.main.startColor = new Color(0.9f, 0.7f, 0.2f);
        casing.main.gravityModifier = 1f;
        // Without a shape there is no cone to spread the direction, so the single casing follows
        // the rotation set above.
        casing.shape.enabled = false;
        casing.emission.SetBursts([new Burst(0f, 1)]);
    }

    public static void Explosion(Vector3 at)
    {
        var fire = OneShot("Explosion", at, additive: true, lifetime: 0.7f);
        // Replaces the fixed lifetime passed to OneShot with a range, so the fireball does not go
        // out all at once.
        fire.main.startLifetime = new MinMaxCurve(0.4f, 0.8f);
        fire.main.startSpeed = new MinMaxCurve(3f, 7f);
        fire.main.startSize = new MinMaxCurve(0.8f, 1.6f);
        fire.main.startColor = new Color(1f, 0.6f, 0.2f);
        fire.shape.shapeType = ParticleSystemShapeType.Sphere;
        fire.shape.radius = 0.4f;
        fire.emission.SetBursts([new Burst(0f, 60)]);
        fire.sizeOverLifetime.enabled = true;
        fire.colorOverLifetime.enabled = true;
        var smoke = OneShot("Explosion smoke", at, additive: false, lifetime: 2.5f);
        smoke.main.startSpeed = new MinMaxCurve(0.5f, 2f);
        smoke.main.startSize = new MinMaxCurve(1.2f, 2.2f);
        smoke.main.startColor = new Color(0.25f, 0.24f, 0.22f, 0.6f);
        smoke.main.gravityModifier = -0.1f;
        smoke.shape.shapeType = ParticleSystemShapeType.Hemisphere;
        smoke.transform.rotation = MathQ.Euler(-90, 0, 0);
        // The smoke starts 0.05 seconds after the fire. The delay has to stay within the
        // 0.1-second duration from OneShot, because the system does not loop.
        smoke.emission.SetBursts([new Burst(0.05f, 20)]);
        smoke.colorOverLifetime.enabled = true;
    }

    public static void Heal(Vector3 at)
    {
        var ps = OneShot("Heal", at, additive: true, lifetime: 1.4f);
        ps.transform.rotation = MathQ.Euler(90, 0, 0);
        // Longer than the OneShot default because this effect uses a rate, not a burst: 60 per
        // second for 0.8 seconds gives about 48 particles.
        ps.main.duration = 0.8f;
        ps.main.startSpeed = 0.1f;
        ps.main.startSize = new MinMaxCurve(0.15f, 0.3f);
        ps.main.startColor = new Color(0.4f, 1f, 0.5f);
        ps.main.gravityModifier = -0.25f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.7f;
        ps.emission.rateOverTime = 60f;
        ps.colorOverLifetime.enabled = true;
    }

    public static void Blood(Vector3 at)
    {
        var ps = OneShot("Blood", at, additive: false, lifetime: 0.6f);
        ps.main.startSpeed = new MinMaxCurve(1.5f, 4f);
        ps.main.startSize = new MinMaxCurve(0.08f, 0.2f);
        ps.main.startColor = new Color(0.6f, 0.02f, 0.02f, 0.95f);
        // Stronger than normal gravity, so the drops thrown out in all directions by the sphere
        // soon fall.
        ps.main.gravityModifier = 1.2f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.1f;
        ps.emission.SetBursts([new Burst(0f, 30)]);
    }
}
