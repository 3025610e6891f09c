using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>
/// What the save reads from the running game: the game manager's scene and town and played time, the
/// match's characters and buildings, the quest manager's kept quests and the pop message. The game
/// manager sets <see cref="PersistManager.World"/> to its own; until then <see cref="DefaultPersistWorld"/> serves.
/// </summary>
public interface IPersistWorld
{
    /// <summary>The game manager's current scene name.</summary>
    string SceneName { get; }
    ETown Town { get; }
    /// <summary>Total played seconds.</summary>
    float PlayedTime { get; }
    /// <summary>The running match, or none (the lobby).</summary>
    IPersistMatch? Match { get; }
    void ShowPopMessage(string text);
    /// <summary>A message the player confirms: news about the save at start-up that must not pass unseen.</summary>
    void ShowNotice(string text);
    /// <summary>Adds the player's quests that keep their progress.</summary>
    void GetKeptProgressQuests(List<IPersistQuest> into);
}

/// <summary>The running match as the save sees it.</summary>
public interface IPersistMatch
{
    /// <summary>False while the match has no local player.</summary>
    bool HasPlayer { get; }
    /// <summary>The match's characters of the player's team, in its list order.</summary>
    IReadOnlyList<IPersistCharacter> PlayerTeamCharacters { get; }
    /// <summary>Every building standing in the scene, in order.</summary>
    IReadOnlyList<IPersistBuild> Builds { get; }
    /// <summary>The first usable character of the player's team with the identifier, if it is a role.</summary>
    IPersistRole? FindUsableRole(int id);
    /// <summary>Stored buildings the match could not make again; the save keeps their records as they were.</summary>
    IReadOnlyList<DeployPersist> CarriedBuilds => Array.Empty<DeployPersist>();
}

/// <summary>A character of the match; a role when <see cref="Role"/> is set.</summary>
public interface IPersistCharacter
{
    int Id { get; }
    /// <summary>This character as a role, or none for a plain character.</summary>
    IPersistRole? Role { get; }
}

/// <summary>A character driven by the player or by AI, with what the save copies from it.</summary>
public interface IPersistRole : IPersistCharacter
{
    bool IsLocalPlayer { get; }
    float Health { get; }
    float Stamina { get; }
    float Mana { get; }
    Vector3 LocalPosCache { get; }
    Quaternion LocalRotation { get; }
    /// <summary>The role's own backpack stacks.</summary>
    List<StackItem> BackPack { get; }
    /// <summary>The backpack size of the role's definition.</summary>
    int DefinitionBackPackCount { get; }
    bool HasBuff(EBuffType buff);
}

/// <summary>A building standing in the match's scene.</summary>
public interface IPersistBuild
{
    EItemType ItemType { get; }
    int Id { get; }
    Vector3 LocalPosCache { get; }
    /// <summary>The transform's Euler angles in degrees.</summary>
    Vector3 EulerAngles { get; }
    float MakeTime { get; }
    EItemType ProductType { get; }
    List<StackItem> QueueItemList { get; }
    List<StackItem> StackItemList { get; }
}

/// <summary>A quest of the player's list, with the counters that a kept quest saves.</summary>
public interface IPersistQuest
{
    EQuestType QuestType { get; }
    bool KeepProgress { get; }
    int Count { get; }
    float FloatCount { get; }
}
