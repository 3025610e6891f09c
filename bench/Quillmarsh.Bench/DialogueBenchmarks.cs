using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// A frame while a talk is open: the dialogue manager's narration check and the talk panel holding 100
/// bystanders hidden against their visibility test (target: no allocation).
/// </summary>
[MemoryDiagnoser]
public class TalkFrameBenchmark : CharacterBenchBase
{
    [Params(100)] public int Bystanders = 100;
    DialogueManager m_manager = null!;
    TalkPanel m_panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        DialogueManager.Init();
        m_manager = DialogueManager.Instance!;
        m_panel = new GameObject("Talk").AddComponent<TalkPanel>();
        for (int i = 0; i < Bystanders; i++) m_panel.m_pHiddenCharacterList.Add(Take(i));
        m_host.Step(2);
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        m_manager.Update();
        m_panel.LateUpdate();
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}
