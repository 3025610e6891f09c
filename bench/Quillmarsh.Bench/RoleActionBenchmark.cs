using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// The roles' action code in one frame: 100 of 300 roles fight, each on its own sixth frame pressing A and
/// running its swing's events through the item in hand (swing begins, blow, attack end), half with blades and half with guns; and all
/// 300 run their interaction probe on their seventeenth frame toward a field of seats, items and props.
/// </summary>
[MemoryDiagnoser]
public class RoleActionBenchmark : CharacterBenchBase
{
    [Params(300)] public int Roles = 300;
    public int Fighters = 100;
    readonly List<Role> m_roles = new();
    static int s_blows;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        int prop = LayerMask.NameToLayer("Prop"), item = LayerMask.NameToLayer("Item"), seat = LayerMask.NameToLayer("Seat");
        for (int i = 0; i < 60; i++)
        {
            var go = new GameObject("Target " + i);
            go.layer = i % 3 == 0 ? prop : i % 3 == 1 ? item : seat;
            go.transform.position = new Vector3(i % 20 * 1.5f - 15f, 1.5f, i / 20 * 10f + 1f);
            go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1f, 0.3f);
        }
        for (int i = 0; i < Roles; i++)
        {
            var role = (Role)Take(i);
            role.m_vLookAtPos = role.LocalPosCache + new Vector3(0, 1.5f, 10f);
            m_roles.Add(role);
        }
        m_host.Step(3);
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        // the swings near the camera are heard now; the headless output's record of them is not part of the game's frame
        if (m_host.Backends.Audio is HeadlessAudio audio) audio.History.Clear();
        int frame = GameManager.m_iTimeframeCount;
        var list = m_roles;
        for (int i = 0; i < list.Count; i++)
        {
            var role = list[i];
            if (i < Fighters && i % 6 == frame % 6)
            {
                role.m_pLoseControlClock.Reset();
                role.m_pBeBlockClock.Reset();
                role.OnTouchDownA();
                role.OnTouchUpA();
                role.BeforeReciveTrigger(EActionState.SkillA, 0);
                role.ReceiverAnimEvent(Role.SwingBeginCode);
                role.ReceiverAnimEvent(Role.BlowCode);
                if (role.m_eChargeState == EChargeState.Damage) s_blows++;
                role.ReceiverAnimEvent(Role.AttackEndCode);
            }
            role.InteractProbe(true);
        }
    }

    public string Describe() => $"{s_blows} blows so far";

    [GlobalCleanup]
    public void Cleanup()
    {
        TearDown();
    }
}
