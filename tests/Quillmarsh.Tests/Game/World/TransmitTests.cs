/*
 * Checks teleport towers, whose label shows whether the current town has been unlocked, and portal
 * triggers, which carry a destination and may require a finished quest. Scene builds the world
 * with a game manager and a minimap; Tower and Trigger then add one object and step once, so its
 * label and listings are ready on return. Unlocked towns live in the scene's persisted list, which
 * is how one tower's use affects the next tower. Town, scene number and finished quests must
 * therefore be set before the helper runs.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Quests;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public class TransmitTests
{
    /// <summary>
    /// Stored in the persisted list as the plain number 7, and also what the numeric name
    /// "7#Skyscraper_300" has to parse to.
    /// </summary>
    const ETown Town = (ETown)7;

    static QuestScene Scene(bool quests = false) => new(quests, () =>
    {
        PlaceholderKit.GameManagerObject();
        MinimapContent.AddStandalone();
    });

    static TransmitTower Tower(QuestScene scene)
    {
        var tower = InteractContent.AddTower(new Vector3(4, 0, 4));
        scene.World.Step();
        return tower;
    }

    [Fact]
    public void A_tower_in_a_new_town_reads_red_inactive_turns_active_on_first_use_and_starts_active_next_time()
    {
        using var scene = Scene();
        // Set before the tower is made, since the tower picks its label from the current town.
        // Town 7 is not in the persisted list yet, hence the inactive text.
        GameManager.Instance!.m_eTown = Town;
        var tower = Tower(scene);
        var label = tower.m_pTextBlip!.m_pText!;
        Assert.Equal(Translation.InactiveTeleportTower, label.text);
        Assert.Equal(TransmitTower.InactiveColor, label.color);
        // The tower's own name is the plain one even while its label reads inactive.
        Assert.Equal(Translation.TeleportTower, tower.m_sName);
        Assert.Contains(tower, Match.Instance!.m_pAllInteractList);

        // Used twice so that the list check below also proves a second use adds no duplicate. No
        // interacting role is passed, so this path has to work without one.
        tower.DoInteract(null!);
        tower.DoInteract(null!);
        Assert.Equal(new[] { (int)Town }, scene.Persist.m_pTransmitScenePersistList);
        Assert.Equal(Translation.TeleportTower, label.text);
        Assert.NotEqual(TransmitTower.InactiveColor, label.color);

        // A second tower in the same scene reads the list the first one wrote to, standing in for
        // a later visit.
        var next = Tower(scene);
        Assert.Equal(Translation.TeleportTower, next.m_pTextBlip!.m_pText!.text);
        Assert.NotEqual(TransmitTower.InactiveColor, next.m_pTextBlip.m_pText.color);
    }

    [Fact]
    public void In_scene_532_the_tower_label_is_magenta_before_and_after_use()
    {
        using var scene = Scene();
        // The scene number outranks the unlocked state: the colour is the same before and after
        // use, where other scenes change it.
        GameManager.Instance!.m_iSceneNumberName = TransmitTower.MagentaSceneNumber;
        var tower = Tower(scene);
        Assert.Equal(TransmitTower.MagentaColor, tower.m_pTextBlip!.m_pText!.color);
        tower.DoInteract(null!);
        Assert.Equal(TransmitTower.MagentaColor, tower.m_pTextBlip.m_pText.color);
    }

    [Theory]
    [InlineData("Portal", ETown.None, "")]
    [InlineData("7#Skyscraper_300", Town, "Skyscraper_300")]
    [InlineData("none#Wasteland_301", ETown.None, "Wasteland_301")]
    [InlineData("Harbour#Wasteland_301", (ETown)3, "Wasteland_301")]
    public void The_name_gives_the_town_by_name_in_any_case_or_number_and_the_scene(string name, ETown town, string sceneName)
    {
        // Starts at a value other than None, so the "Portal" and "none#" cases show that the
        // parser overwrites what was there. A name without '#' yields no town and leaves the scene
        // empty.
        var parsed = (ETown)3;
        string scene = "";
        TransmitTrigger.ParseName(name, ref parsed, ref scene);
        Assert.Equal(town, parsed);
        Assert.Equal(sceneName, scene);
    }

    /// <summary>
    /// Adds a portal and sets its quest while the object is inactive, so the name is in place when
    /// it is activated again. The step afterwards lets the trigger resolve the quest and build its
    /// label.
    /// </summary>
    static TransmitTrigger Trigger(QuestScene scene, string quest)
    {
        var trigger = InteractContent.AddPortal(new Vector3(-4, 0, 4));
        trigger.gameObject.SetActive(false);
        trigger.m_sQuestType = quest;
        trigger.gameObject.SetActive(true);
        scene.World.Step();
        return trigger;
    }

    [Fact]
    public void A_trigger_is_listed_and_labelled_with_its_squared_radius_and_destination()
    {
        using var scene = Scene();
        var trigger = Trigger(scene, "");
        Assert.Contains(trigger, Match.Instance!.m_pAllTransmitTriggerList);
        // Kept squared, 3 * 3 = 9, so a distance check can compare squares without taking a root.
        Assert.Equal(9f, trigger.m_fSqrDistance);
        Assert.Equal(Translation.ThePortal, trigger.m_pTextBlip!.m_pText!.text);
        Assert.Equal("Skyscraper_300", trigger.m_sSceneName);
        Assert.Equal(2, trigger.m_pTransmitPointList.Count);
        Assert.Equal(EQuestType.None, trigger.m_eQuestRequired);
        // With no quest required nothing is handed over, so the scene's log stays empty.
        trigger.ShowTransmitDialog();
        Assert.Empty(scene.Log);
    }

    [Fact]
    public void A_quest_name_that_is_no_quest_gates_nothing_and_warns()
    {
        using var scene = Scene();
        // An unknown name falls back to None, which leaves the portal open, and the warning quotes
        // the bad name so it can be found.
        var trigger = Trigger(scene, "NoSuchQuest");
        Assert.Equal(EQuestType.None, trigger.m_eQuestRequired);
        Assert.True(scene.World.Log.Contains(LogLevel.Warning, "NoSuchQuest"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unfinished_quest_shows_its_message_and_is_handed_over_and_a_finished_one_shows_nothing(bool finished)
    {
        using var scene = Scene(quests: true);
        const EQuestType quest = EQuestType.FactoryQuest1;
        // Recorded before the trigger is made, so the quest already counts as finished at its
        // first step.
        if (finished) scene.Persist.m_pCompleteQuestPersistList.Add(quest);
        var trigger = Trigger(scene, nameof(EQuestType.FactoryQuest1));
        trigger.ShowTransmitDialog();
        var record = scene[quest];
        // The message prefers the display name and falls back to the internal name when that is
        // empty.
        string message = string.Format(Translation.NeedToBeOpenedAfterCompletingTheTask, record.m_sNameForShow.Length > 0 ? record.m_sNameForShow : record.m_sName);
        // Message and hand-over go together: an unfinished quest gives both, a finished one
        // neither.
        Assert.Equal(!finished, scene.World.Log.Contains(LogLevel.Info, message));
        Assert.Equal(!finished, scene.Log.Contains(record));
    }
}
