namespace Quillmarsh.Game;

/// <summary>What the save reads from the running game while a game manager runs: its scene, town and played time.</summary>
public sealed class GameManagerPersistWorld : IPersistWorld
{
    public static readonly GameManagerPersistWorld Instance = new();


    public string SceneName => GameManager.Instance is var gm && gm != null ? gm.m_sSceneName ?? "" : "";
    public ETown Town => GameManager.Instance is var gm && gm != null ? gm.m_eTown : ETown.None;
    public float PlayedTime => (float)GameManager.m_dPlayedTime;
    public IPersistMatch? Match
    {
        get
        {
            var match = Game.Match.Instance;
            return match != null ? match : null;
        }
    }
    public void ShowPopMessage(string text) => GameUi.ShowPopMessage(text);
    // The shared dialog stays up across the lobby's load until the player answers it.
    public void ShowNotice(string text) => GameUi.ShowDialog(text, null, null, "", "");
    public void GetKeptProgressQuests(List<IPersistQuest> into)
    {
        var quests = QuestManager.Instance;
        if (quests != null) quests.GetKeptProgressQuests(into);
    }
}
