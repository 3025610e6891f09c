using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Characters;
using Quillmarsh.Tests.Game.Persist;
using Quillmarsh.Tests.Game.Quests;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Dialogue;

/// <summary>What the dialogue reaches of other work, as plain settable state.</summary>
public sealed class FakeDialogueWorld : DialogueWorld
{
    public int m_iGlamour;
    public int? m_iPrice;
    public readonly List<string> m_pPops = new();
    public readonly List<string> m_pOpened = new();
    public int m_iReloads;
    /// <summary>Time scale and talk flag at the moment a panel was asked for.</summary>
    public float m_fTimeScaleAtOpen = -1f;
    public bool m_bFinishedAtOpen;

    public override int MaxGlamourInTeam() => m_iGlamour;
    public override int GetPrice(Character? character) => m_iPrice ?? base.GetPrice(character);
    public override void ShowPopMessage(string text) => m_pPops.Add(text);
    public override void ReloadWorld(float delay) => m_iReloads++;

    public override void ShowShopPanel(Role role)
    {
        m_pOpened.Add("shop");
        m_fTimeScaleAtOpen = Time.timeScale;
        var dialogue = DialogueManager.Instance;
        m_bFinishedAtOpen = dialogue != null && dialogue.m_bNarratIsFinish;
    }

    public override void ShowCompositorPanel(Build build) => m_pOpened.Add("work table " + build.name);
}

/// <summary>The match's player team as the save sees it.</summary>
public sealed class MatchPersistView : IPersistMatch
{
    readonly Match m_pMatch;
    readonly List<IPersistCharacter> m_pTeam = new();
    public MatchPersistView(Match match) { m_pMatch = match; }
    public bool HasPlayer => m_pMatch.m_pPlayer != null;

    public IReadOnlyList<IPersistCharacter> PlayerTeamCharacters
    {
        get
        {
            m_pTeam.Clear();
            foreach (var c in m_pMatch.TeamCharacters(m_pMatch.m_ePlayerTeam)) m_pTeam.Add(c);
            return m_pTeam;
        }
    }

    public IReadOnlyList<IPersistBuild> Builds => Array.Empty<IPersistBuild>();
    public IPersistRole? FindUsableRole(int id)
    {
        foreach (var c in m_pMatch.TeamCharacters(m_pMatch.m_ePlayerTeam)) if (c.m_iId == id) return c as IPersistRole;
        return null;
    }
}

/// <summary>
/// A match with roles (the player, id 0, at the origin), the interface with the talk panel's layout and the
/// game's dialogues, the save with a new game, the quest manager with its table and the dialogue manager.
/// </summary>
public sealed class DialogueScene : IDisposable
{
    public readonly RoleWorld Roles;
    public readonly DialogueManager Manager;
    public readonly PersistManager Persist;
    public readonly QuestManager Quests;
    public readonly FakeDialogueWorld Fake = new();
    public readonly FakeQuestWorld QuestFake = new();
    public readonly FakeWorld SaveWorld = new();
    public readonly Role Player;

    public DialogueScene()
    {
        Roles = new RoleWorld(panel: true);
        UiContent.AddSceneInterface();
        TalkPanelLayout.Register();
        DialogueContent.Register();
        Persist = new GameObject("Persist").AddComponent<PersistManager>();
        Persist.CreateSaveData();
        PersistManager.World = SaveWorld;
        SaveWorld.Match = new MatchPersistView(Roles.Match);
        QuestManager.World = QuestFake;
        Quests = new GameObject("Quests").AddComponent<QuestManager>();
        new QuestTable().BuildTable();
        DialogueManager.Init();
        Manager = DialogueManager.Instance!;
        DialogueManager.World = Fake;
        Player = Roles.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, Vector3.Zero);
        AdUnlockData.Instance.SetCoin(0);
    }

    public Match Match => Roles.Match;
    public LogCapture Log => Roles.Log;

    public Role Create(ECharacterType kind, int id, ETeam team, Vector3 at) => Roles.Create(kind, id, team, at);

    /// <summary>A role facing the player from 2 m ahead, with its own copy of its row.</summary>
    public Role Villager(int id = 30001)
    {
        var role = Create(CharacterContent.FighterKind, id, ETeam.None, new Vector3(0f, 0f, 2f));
        role.m_pInitialData = role.m_pInitialData!.CopyForScene();
        return role;
    }

    /// <summary>Registers a graph under a dialogue name for this run.</summary>
    public static void Register(DialogueContainer container) => Resources.Register(DialogueManager.DialoguePath(container.name), container);

    public TalkPanel? Panel => UIManager.Instance != null ? UIManager.Instance.GetActiveUIBase<TalkPanel>(EPanelType.TalkPanel) : null;

    public static string[] Row(string text)
    {
        var row = new string[DialogueBuilder.Languages];
        for (int i = 0; i < row.Length; i++) row[i] = text;
        return row;
    }

    public void Step(int frames = 1) => Roles.Step(frames);

    public void Dispose()
    {
        Time.timeScale = 1f;
        PersistManager.World = DefaultPersistWorld.Instance;
        AdUnlockData.Instance.SetCoin(0);
        Roles.Dispose();
    }
}
