namespace Quillmarsh.Game;

/// <summary>
/// The quests' view of the running game while only the game flow exists: the match is there when the
/// scene has one, the player is the one the scene data follows, pop messages go to the game's pop
/// message. The match, dialogue and interface work replace the rest as they arrive.
/// </summary>
public class GameQuestWorld : QuestWorld
{
    public override bool HasPlayer => Match.Instance is not null && SceneData.PlayerSource?.Invoke() != null;

    public override void ShowPopMessage(string text) => GameUi.ShowPopMessage(text);
}
