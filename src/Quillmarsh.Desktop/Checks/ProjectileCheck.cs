/*
 * Lines up characters and objects as targets and fires ten kinds of projectile at them in an
 * endless loop. Build makes the field and the driver; the driver's first Update with a match
 * present calls Make to create the shooter and the row, and later ones call Fire every 2.4
 * seconds. Fire draws units from the match's pools, through Volley and Shoot for the straight
 * shots and directly for the others. Make fills two lists: m_targets holds the characters, whose
 * health and stuck arrows are tracked, and m_aims holds the points to shoot at. LateUpdate places
 * the camera and writes the status.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Each projectile kind in turn from a fixed launch point at a row of targets: two rivals, a teammate, a rival's
/// shield, a vehicle, a prop and a wall. Bullets trail, arrows stay stuck, flames and spikes sweep, a beam crosses a
/// ground ridge, the barrage rains missiles and the mortar arcs a shell onto the row.
/// </summary>
public static class ProjectileCheck
{
    public static void Build()
    {
        CheckMatchScene.Begin(200f);
        int ground = LayerMask.NameToLayer("Ground");
        RoleCheck.Block("Field", ground, new Vector3(0, -0.5f, 8f), new Vector3(60, 1, 60), Quaternion.Identity, new Color(0.42f, 0.5f, 0.34f));
        // a low ridge the beam burns through on its way to the row
        RoleCheck.Block("Ridge", ground, new Vector3(2f, 0.25f, 7f), new Vector3(20f, 0.5f, 0.8f), Quaternion.Identity, new Color(0.5f, 0.45f, 0.35f));
        new GameObject("Projectile check").AddComponent<ProjectileCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Projectiles in turn: bullet, energy, gamma, arrow, rocket, barrage, mortar, flame jet, ground spikes, beam";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

/// <summary>
/// Ten kinds at 2.4 seconds each make a round of 24 seconds, after which bullets come again.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class ProjectileCheckDriver : Behaviour
{
    const float RowZ = 14f, Interval = 2.4f;
    /// <summary>
    /// The player stands at z -0.6, so shots start a little in front of the shooter.
    /// </summary>
    static readonly Vector3 s_launch = new(0f, 1.3f, 0f);

    Game.Role m_player = null!;
    readonly List<Game.Role> m_targets = new();
    /// <summary>
    /// Order matters because Fire picks entries by index: 0 and 1 are the open rivals, 2 the
    /// teammate, 3 the guard, 4 the shield, 5 the vehicle, 6 the prop and 7 the wall.
    /// </summary>
    readonly List<Vector3> m_aims = new();
    ScreenText m_status = null!;
    bool m_made;
    float m_next = 0.6f;
    int m_step;
    string m_last = "";

    /// <summary>
    /// Runs once, when the match exists. The order of the Target and m_aims.Add calls sets the
    /// indices that Fire relies on, so a new target changes which ones the rockets hit.
    /// </summary>
    void Make()
    {
        m_made = true;
        var match = Match.Instance!;
        m_player = Role(0, ETeam.TeamA, new Vector3(0f, 0f, -0.6f));
        match.SetSelectedRole(m_player);
        // Has to be in place before firing starts, since the ground spikes write their attack
        // value into this magic without a null check.
        m_player.m_pCurrentMagic = new Magic(EMagicType.SkillMortar, ESkillVAnimation.None, "", "") { m_eAssetMagicType = EMagicType.SkillMortar, m_fAttack = 30f };
        Target(Role(30001, ETeam.TeamB, new Vector3(-6f, 0f, RowZ)));
        Target(Role(30002, ETeam.TeamB, new Vector3(-3.5f, 0f, RowZ)));
        Target(Role(-1, ETeam.TeamA, new Vector3(-1f, 0f, RowZ)));

        // The guard stands one unit behind the row with the shield in front. A straight shot at
        // the guard's aim point passes z 13.8 at about x 1.38, y 1.12, inside the board's 0.8 to
        // 2.2 by 0.4 to 2.0, so it meets the shield first.
        var guard = Role(30003, ETeam.TeamB, new Vector3(1.5f, 0f, RowZ + 1f));
        Target(guard);
        var board = RoleCheck.Block("Shield", LayerMask.NameToLayer("Item"), new Vector3(1.5f, 1.2f, RowZ - 0.2f), new Vector3(1.4f, 1.6f, 0.12f), Quaternion.Identity, new Color(0.55f, 0.6f, 0.7f));
        var shield = board.AddComponent<Shield>();
        shield.m_pOwner = guard;
        // Far more health than the volleys can use up, so the shield lasts through repeated
        // rounds; the vehicle gets the same.
        shield.m_pCurrentData.m_fHealth = 1e9f;
        m_aims.Add(new Vector3(1.5f, 1.2f, RowZ));

        var car = RoleCheck.Block("Vehicle", LayerMask.NameToLayer("Vehicle"), new Vector3(4.5f, 0.8f, RowZ), new Vector3(2f, 1.6f, 3.5f), Quaternion.Identity, new Color(0.7f, 0.2f, 0.2f));
        car.AddComponent<Vehicle>().m_pCurrentData.Health = 1e9f;
        m_aims.Add(new Vector3(4.5f, 1f, RowZ));
        var crate = RoleCheck.Block("Prop", LayerMask.NameToLayer("Prop"), new Vector3(7.5f, 0.6f, RowZ), new Vector3(1.2f, 1.2f, 1.2f), Quaternion.Identity, new Color(0.75f, 0.55f, 0.3f));
        crate.AddComponent<Prop>();
        m_aims.Add(new Vector3(7.5f, 0.7f, RowZ));
        RoleCheck.Block("Wall", LayerMask.NameToLayer("Ground"), new Vector3(10.5f, 1.5f, RowZ), new Vector3(2f, 3f, 0.5f), Quaternion.Identity, new Color(0.6f, 0.6f, 0.62f));
        m_aims.Add(new Vector3(10.5f, 1.5f, RowZ));

        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 92f;
    }

    static Game.Role Role(int id, ETeam team, Vector3 at) =>
        (Game.Role)Match.Instance!.CreateCharacter(id, CharacterContent.HeroKind, team, at, Quaternion.Identity, false, false, null, null, false, false, false)!;

    /// <summary>A head and a body box on the character's team layers, facing the launch point.</summary>
    void Target(Game.Role role)
    {
        // Completes layer names such as HeadTeamA or SpineTeamB. All three boxes of a character
        // need the layers of its own team.
        string team = role.m_eTeam == ETeam.TeamA ? "TeamA" : "TeamB";
        // The boxes cover y 1.5 to 1.8 for the head, 0.75 to 1.45 for the spine and 0 to 0.8 for
        // the limbs. The aim point at 1.1 is the middle of the spine box.
        Part(role, "Head" + team, new Vector3(0f, 1.65f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        Part(role, "Spine" + team, new Vector3(0f, 1.1f, 0f), new Vector3(0.5f, 0.7f, 0.3f));
        Part(role, "Limb" + team, new Vector3(0f, 0.4f, 0f), new Vector3(0.45f, 0.8f, 0.25f));
        role.ForwardCache = -Vector3.UnitZ;
        m_targets.Add(role);
        m_aims.Add(role.LocalPosCache + new Vector3(0f, 1.1f, 0f));
    }

    /// <summary>
    /// Parenting without keeping the world position makes local an offset from the role, so the box
    /// follows the character. The layer name doubles as the object's name.
    /// </summary>
    static void Part(Game.Role role, string layer, Vector3 local, Vector3 size)
    {
        var go = new GameObject(layer) { layer = LayerMask.NameToLayer(layer) };
        go.transform.SetParent(role.m_pTransform, false);
        go.transform.localPosition = local;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// Launches one kind, 0 to 9, and records its name for the status line. A pool that yields no
    /// fitting unit only costs that shot, and the round goes on.
    /// </summary>
    void Fire(int kind)
    {
        var match = Match.Instance!;
        var p = m_player;
        switch (kind)
        {
            case 0: Volley<Bullet>(match.m_pBulletPool, 4f, 30f, ProjectileContent.BulletSpeed); m_last = "bullets"; break;
            case 1: Volley<EnergyBullet>(match.m_pEnergyBulletPool, 6f, 30f, ProjectileContent.BulletSpeed * 0.5f); m_last = "energy bullets"; break;
            case 2: Volley<GammaBullet>(match.m_pGammaBulletPool, 6f, 30f, ProjectileContent.BulletSpeed * 0.5f); m_last = "gamma bullets"; break;
            case 3: Volley<Arrow>(match.m_pArrowPool, 10f, 20f, ProjectileContent.ArrowSpeed); m_last = "arrows"; break;
            case 4:
                Shoot<Rocket>(match.m_pRocketPool, 4f, 40f, ProjectileContent.RocketSpeed, m_aims[1]);
                // Third from the end is the vehicle, while index 1 above is the second rival.
                // Adding aims after the wall would shift this one.
                Shoot<Rocket>(match.m_pEnergyRocketPool, 4f, 40f, ProjectileContent.RocketSpeed, m_aims[m_aims.Count - 3]);
                m_last = "rockets";
                break;
            case 5:
                p.m_vLookAtPos = new Vector3(0f, 0f, RowZ);
                // The clock is created at the first barrage and scheduled again in later rounds,
                // so the player keeps a single one.
                p.m_pBarrageClock ??= new TimedInvoker0(p.FireBarrageMissile);
                p.m_pBarrageClock.Schedule(0.05f, 80);
                m_last = "barrage";
                break;
            case 6:
                var shell = match.m_pSkillMortarPool.Take(15f) as SkillMortar;
                // Rises 1 for every 0.55 forward, about 61 degrees, so the shell goes up steeply
                // before coming down towards the row.
                if (shell != null) shell.Shot(p, s_launch, Vector3.Normalize(new Vector3(0f, 1f, 0.55f)));
                m_last = "mortar";
                break;
            case 7:
                // Three jets side by side at x -3, 0 and 3, starting at z 4 and pointing straight
                // at the row.
                for (int i = -1; i <= 1; i++)
                {
                    var jet = match.m_pFlameThrowerPool.Take(2f) as FlameThrower;
                    if (jet == null) continue;
                    jet.m_fAttack = 4f;
                    jet.Shot(p, new Vector3(i * 3f, 1f, 4f), Vector3.UnitZ);
                }
                m_last = "flame jets";
                break;
            case 8:
                p.m_pCurrentMagic!.m_fAttack = 15f;
                var spikes = match.m_pEarthshatterPool.Take(4f) as Earthshatter;
                // x -4.75 is midway between the rivals at -6 and -3.5; the second set below runs
                // along x 1.5, in line with the shield and the guard.
                if (spikes != null) spikes.Shot(p, new Vector3(-4.75f, 0f, 2f), Vector3.UnitZ);
                var more = match.m_pEarthshatterPool.Take(4f) as Earthshatter;
                if (more != null) more.Shot(p, new Vector3(1.5f, 0f, 2f), Vector3.UnitZ);
                m_last = "ground spikes";
                break;
            case 9:
                // low and level, so each beam enters the ridge and comes out on the far side; team A legs are not seen
                for (int i = 0; i < m_aims.Count; i++)
                {
                    var beam = match.m_pBeamPool.Take(2f) as Beam;
                    if (beam == null) continue;
                    beam.m_fAttack = 10f;
                    beam.m_fSpeed = ProjectileContent.BeamSpeed * 0.15f;
                    // A height of 0.35 is below the ridge's top at 0.5, and the ridge spans x -8
                    // to 12, so the beams for all aims from -6 to 10.5 meet it between z 6.6 and
                    // 7.4.
                    var to = new Vector3(m_aims[i].X, 0.35f, RowZ);
                    var from = new Vector3(m_aims[i].X, 0.35f, 0f);
                    beam.transform.position = from;
                    beam.transform.rotation = MathQ.LookRotation(Vector3.Normalize(to - from));
                    beam.Shot(p, from, Vector3.Normalize(to - from));
                }
                m_last = "beams";
                break;
        }
    }

    /// <summary>
    /// One shot per aim point, eight in all, every one from the same launch point. T has to be the
    /// type that the pool holds, or Shoot drops the shot.
    /// </summary>
    void Volley<T>(UnitPool<PoolUnitBase> pool, float lifetime, float attack, float speed) where T : Projectile
    {
        for (int i = 0; i < m_aims.Count; i++) Shoot<T>(pool, lifetime, attack, speed, m_aims[i]);
    }

    void Shoot<T>(UnitPool<PoolUnitBase> pool, float lifetime, float attack, float speed, Vector3 aim) where T : Projectile
    {
        // Null both when the pool gives nothing and when its unit is not a T.
        var shot = pool.Take(lifetime) as T;
        if (shot == null) return;
        var direction = Vector3.Normalize(aim - s_launch);
        shot.transform.position = s_launch;
        shot.transform.rotation = MathQ.LookRotation(direction);
        shot.Shot(m_player, s_launch, direction);
        // Attack and speed are written after Shot, so these values stand whatever Shot itself put
        // there.
        shot.m_fAttack = attack;
        shot.m_fSpeed = speed;
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.StepTimedInvokers();
        if (!m_made)
        {
            Make();
            // Firing waits for a later frame, so the new objects are not shot at in the frame that
            // creates them.
            return;
        }
        if (Time.time >= m_next)
        {
            m_next = Time.time + Interval;
            // The remainder has to equal the number of cases in Fire; step 10 gives 0 again.
            Fire(m_step++ % 10);
        }
        // the row stays standing for the next kind
        for (int i = 0; i < m_targets.Count; i++)
        {
            var t = m_targets[i];
            // Refills only below 60, which lies above the largest attack value set here, the
            // rockets' 40.
            if (t.m_pCurrentData.m_fHealth < 60f) t.m_pCurrentData.m_fHealth = t.MaxHealth();
        }
        if (m_player.m_pCurrentData.m_fHealth < 60f) m_player.m_pCurrentData.m_fHealth = m_player.MaxHealth();
    }

    public override void LateUpdate()
    {
        // The status text is created in Make, so there is nothing to write to before that.
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        // Set again every frame after the Updates, so this fixed view replaces any placement made
        // there.
        cam.position = new Vector3(-5f, 6f, -6f);
        cam.LookAt(new Vector3(2f, 0.5f, RowZ - 3f));
        m_status.text = "last: " + m_last + "; arrows stuck in the row: " + StuckArrows();
    }

    /// <summary>
    /// Counts arrows in the four characters only; those that hit the shield, vehicle, prop or wall
    /// are not included.
    /// </summary>
    int StuckArrows()
    {
        int n = 0;
        for (int i = 0; i < m_targets.Count; i++) n += m_targets[i].m_pArrowList.Count;
        return n;
    }
}
