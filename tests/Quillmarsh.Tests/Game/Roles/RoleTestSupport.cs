using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Characters;

namespace Quillmarsh.Tests.Game.Roles;

/// <summary>A seat, a mounted gun or anything else a role sits in without moving it.</summary>
public sealed class FakeSeat : Unit, IDrivable
{
    public bool m_bHidesOwner;
    public Role? m_pExited;
    public Vector3? m_vMovedTo;
    public void Move(Vector3 point) => m_vMovedTo = point;
    public void StopMove() { }
    public void DriverEnter(Role role, bool loading) { }
    public void DriverExit(Role role) => m_pExited = role;
    public void Acceleration() { }
    public void Deceleration() { }
    public bool IsUsable() => true;
    public bool OwnerIsHidden() => m_bHidesOwner;
}

/// <summary>
/// The character world with a game manager, a real camera at the origin looking along +Z, and roles made by
/// the match. With <c>panel</c> the in-game panel is there first, so roles float their bars.
/// </summary>
public sealed class RoleWorld : IDisposable
{
    public readonly CharacterWorld Characters;
    public readonly GameManager Manager;
    public readonly Camera Camera;
    public readonly InGamePanel? Panel;
    readonly float m_fFov = StaticInfo.FOV;

    public RoleWorld(bool panel = false)
    {
        Characters = new CharacterWorld();
        InfoBarContent.Register();
        Manager = new GameObject("GameManager").AddComponent<GameManager>();
        Manager.m_pMatchSettleDataDict.Clear();
        Camera = Characters.Camera.gameObject.AddComponent<Camera>();
        Characters.Camera.m_pMainCamera = Camera;
        CameraManager.m_vCanvasSizeDelta = new Vector2(1920f, 1080f);
        StaticInfo.FOV = 60f;
        if (panel)
        {
            var canvas = UiBuild.Canvas("In-game panel");
            Panel = canvas.gameObject.AddComponent<InGamePanel>();
            Panel.m_pCharacterHeadUIRoot = UiBuild.Stretched(canvas.transform, "Heads");
        }
        Step();
    }

    public Match Match => Characters.Match;
    public LogCapture Log => Characters.World.Log;

    /// <summary>A role made by the match, after one frame.</summary>
    public Role Create(ECharacterType kind, int id, ETeam team, Vector3 position, List<StackItem>? backPack = null, CharacterPersist? persist = null,
        bool revive = false, bool clone = false, bool summon = false)
    {
        var role = (Role)Match.CreateCharacter(id, kind, team, position, Quaternion.Identity, revive, false, backPack, persist, clone, summon, false)!;
        Step();
        return role;
    }

    public void Step(int frames = 1) => Characters.Step(frames);

    public void StepSeconds(float seconds) => Characters.StepSeconds(seconds);

    /// <summary>Moves the role and lets its next visibility test run now, whatever its hold.</summary>
    public static void Place(Character c, Vector3 position)
    {
        c.DrivableOrSelfSetPos(position);
        c.m_pVisibleHoldClock.EndNow();
    }

    public void Dispose()
    {
        StaticInfo.FOV = m_fFov;
        Characters.Dispose();
    }
}
