/*
 * Feeds command strings to the dialogue manager's CallBackAction and checks what they leave
 * behind. Each test builds its own DialogueScene, runs one or more commands whose parts are joined
 * by underscores, then reads the running quests and character records, the save messages, the
 * coins, and the panels, pop-ups and reloads the scene's fake has noted. Commands about the person
 * spoken to act on Manager.m_pTalkRole, so a test sets that first. Coins live in the AdUnlockData
 * singleton, so a test that depends on them sets its own amount before the command.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Dialogue;

/// <summary>The command interpreter: quests, trees and their variables, recruiting and dismissing, and the two rests.</summary>
[Collection("Host")]
public class DialogueCommandTests
{
    /// <summary>
    /// The comma row matters because .NET enum parsing accepts a comma-separated list and combines
    /// its values into one; here such a text has to be refused as a whole. The bare "Q" has no
    /// second part to read, and must pass without an exception.
    /// </summary>
    [Theory]
    [InlineData("Q_FactoryQuest1", true)]
    [InlineData("Q_factoryquest1", true)]
    [InlineData("Q_NoSuchQuest", false)]
    [InlineData("Q_FactoryQuest1, FactoryQuest2", false)]
    [InlineData("q_FactoryQuest1", false)] // keywords are exact
    [InlineData("Q", false)]
    public void Q_adds_and_saves_a_quest_named_in_any_letter_case(string command, bool added)
    {
        using var scene = new DialogueScene();
        scene.Manager.CallBackAction(command);
        Assert.Equal(added, scene.Persist.m_pRunningQuestPersistList.Contains(EQuestType.FactoryQuest1));
        // Saving goes hand in hand with adding: a refused name must not announce a save either, so
        // both assertions use the same flag.
        Assert.Equal(added, scene.SaveWorld.Messages.Contains(Translation.GameProgressHasBeenSaved));
        Assert.DoesNotContain(EQuestType.FactoryQuest2, scene.Persist.m_pRunningQuestPersistList);
    }

    /// <summary>
    /// Every row lacks one thing: the right letter case, a talk role, a building, a real character
    /// kind, a true or false in the second part, or a known keyword. The empty string still goes
    /// through the interpreter and must fall out as an unknown command.
    /// </summary>
    [Theory]
    [InlineData("savegame")]
    [InlineData("E_3")]      // without a talk role
    [InlineData("Recruit")]
    [InlineData("FireHero")]
    [InlineData("ShowShopPanel")]
    [InlineData("ShowWorkTablePanelCompositor")] // without a building
    [InlineData("CharacterTypeAI_NoKind_Tree")]
    [InlineData("TeamAI_maybe_Tree")]
    [InlineData("Unknown_1_2")]
    [InlineData("")]
    public void Commands_without_what_they_act_on_or_in_another_letter_case_do_nothing(string command)
    {
        using var scene = new DialogueScene();
        scene.Manager.CallBackAction(command);
        Assert.Empty(scene.SaveWorld.Messages);
        Assert.Empty(scene.Fake.m_pOpened);
        Assert.Empty(scene.Fake.m_pPops);
        // A fresh scene holds one character record, and a successful Recruit makes it two, so a
        // single record shows that nobody was added or removed.
        Assert.Single(scene.Persist.m_pCharacterPersistList);
    }

    [Fact]
    public void SaveGame_saves_with_its_message_and_E_plays_the_talk_roles_emotion()
    {
        using var scene = new DialogueScene();
        scene.Manager.CallBackAction("SaveGame");
        Assert.Equal(new[] { Translation.GameProgressHasBeenSaved }, scene.SaveWorld.Messages);
        // The talk role is set only now, which shows that SaveGame works without one while E needs
        // it.
        scene.Manager.m_pTalkRole = scene.Villager();
        scene.Manager.CallBackAction("E_7");
        Assert.Equal(7, scene.Manager.m_pTalkRole.m_iEmotionIndex);
        // "x" is not a number, so the emotion keeps the 7 of the command before instead of falling
        // back to 0.
        scene.Manager.CallBackAction("E_x");
        Assert.Equal(7, scene.Manager.m_pTalkRole.m_iEmotionIndex);
    }

    /// <summary>
    /// Registers under the folder prefix that commands leave out: "TeamAI_true_Tree" finds
    /// "BehaviorTree/Tree". The tree declares one integer and one text variable, so that a
    /// command's last part can be tried as either type. It must run before the command that names
    /// the tree.
    /// </summary>
    static void RegisterTree(string name) =>
        ExternalBehaviorTree.Register("BehaviorTree/" + name, new TreeSpec(TaskSpec.Of<Idle>()).Variable<SharedInt>("Var").Variable<SharedString>("Word"));

    [Fact]
    public void TeamAI_gives_every_squad_member_the_tree_and_sets_an_integer_or_a_text()
    {
        using var scene = new DialogueScene();
        RegisterTree("Tree");
        // The mate stands in the player's team with a negative squad id; the rival is of the same
        // kind but in the other team, so only the team can keep the tree from it.
        var mate = scene.Create(CharacterContent.FighterKind, -1, ETeam.TeamA, new Vector3(2f, 0f, 0f));
        var rival = scene.Create(CharacterContent.FighterKind, 30002, ETeam.TeamB, new Vector3(-2f, 0f, 0f));

        // The parts are keyword, flag, tree, variable and value.
        scene.Manager.CallBackAction("TeamAI_true_Tree_Var_5");
        foreach (var member in new[] { scene.Player, mate })
        {
            Assert.Equal("BehaviorTree/Tree", member.m_pBehaviourTree!.externalBehavior!.name);
            // GetValue returns an object, so this holds only if the command turned "5" into an
            // integer; the text "5" would not be equal.
            Assert.Equal(5, member.m_pBehaviourTree.GetVariable("Var")!.GetValue());
        }
        Assert.NotEqual("BehaviorTree/Tree", rival.m_pBehaviourTree!.externalBehavior!.name);

        scene.Manager.CallBackAction("TeamAI_false_Tree_Word_five");
        Assert.Equal("five", mate.m_pBehaviourTree!.GetVariable("Word")!.GetValue());

        // the tree alone, on the match's first character of the kind
        RegisterTree("Other");
        // Mate and rival share this kind, and the mate was created first, so it is the one that
        // gets the tree. No variable follows the tree name, which must be accepted too.
        scene.Manager.CallBackAction("CharacterTypeAI_" + CharacterContent.FighterKind + "_Other");
        Assert.Equal("BehaviorTree/Other", mate.m_pBehaviourTree!.externalBehavior!.name);
    }

    [Fact]
    public void Trees_come_only_from_the_tree_folder()
    {
        using var scene = new DialogueScene();
        scene.Manager.m_pTalkRole = scene.Villager();
        var before = scene.Manager.m_pTalkRole.m_pBehaviourTree!.externalBehavior;
        // The expected log text is announced before the command that writes it. The first name
        // tries to climb out of the folder with "..\" and is refused by its form; the second is
        // well formed but has no tree registered.
        scene.Log.Expect("is refused");
        scene.Manager.CallBackAction("AI_..\\Tree");
        scene.Log.Expect("No behaviour tree at 'BehaviorTree/Missing'");
        scene.Manager.CallBackAction("AI_Missing");
        // Compared by reference: after both failures the villager must still hold the very tree it
        // had, not an empty one.
        Assert.Same(before, scene.Manager.m_pTalkRole.m_pBehaviourTree!.externalBehavior);
    }

    /// <summary>
    /// The rows fit a cut of 3 percent per glamour point that stops at 90 percent. A price of 200
    /// at glamour 15 loses 45 percent and costs 110, so 200 coins become 90. A price of 205 at
    /// glamour 30 leaves 20.5 and costs 20, and glamour 45 still costs 20. Negative prices charge
    /// nothing, as otherwise the subtraction would hand out coins.
    /// </summary>
    public static TheoryData<int?, int, int, int> Prices => new()
    {
        // listed price, glamour, coins before, coins after
        { 205, 30, 100, 80 },
        { 205, 45, 20, 0 },
        { 200, 15, 200, 90 },
        { 200, 0, 200, 0 },
        { TavernPanel.NoPrice, 30, 50, 50 }, // no price: free, and never a gain
        { -3, 0, 50, 50 },
    };

    [Theory, MemberData(nameof(Prices))]
    public void Recruit_charges_the_glamour_discounted_price_and_makes_a_squad_record(int? price, int glamour, int coins, int left)
    {
        using var scene = new DialogueScene();
        scene.Fake.m_iPrice = price;
        scene.Fake.m_iGlamour = glamour;
        AdUnlockData.Instance.SetCoin(coins);
        var villager = scene.Villager();
        scene.Manager.m_pTalkRole = villager;

        scene.Manager.CallBackAction("Recruit");

        Assert.Equal(left, AdUnlockData.Instance.m_iCoin);
        // With no other member in the squad the recruit's id becomes -1, and its record is looked
        // up under that same number below.
        Assert.Equal(-1, villager.m_iId);
        Assert.Equal(ETeam.TeamA, villager.m_eTeam);
        Assert.Same(scene.Player, villager.m_pLeaderCharacter);
        Assert.Contains(villager, scene.Match.TeamCharacters(ETeam.TeamA));
        // A recruit has to leave the list of its former team as well as join the new one, or the
        // match would count it twice.
        Assert.DoesNotContain(villager, scene.Match.TeamCharacters(ETeam.None));
        var record = scene.Persist.FindCharacterPersist(-1);
        Assert.NotNull(record);
        // The character must hold the same object as the saved list, so that what is later written
        // to its record is also what gets saved.
        Assert.Same(record, villager.m_pCharacterPersist);
        Assert.Equal(villager.m_eCharacterType, record!.m_eCharacterType);
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, Translation.JoinedTheTeam, villager.m_pInitialData!.m_sName),
            scene.Fake.m_pPops);
        Assert.Contains(Translation.GameProgressHasBeenSaved, scene.SaveWorld.Messages);

        // a choice node runs its command on every tap: the second recruit changes nothing
        scene.Manager.CallBackAction("Recruit");
        Assert.Equal(left, AdUnlockData.Instance.m_iCoin);
        // The two records are the one the scene starts with and the recruit's; a repeated command
        // must neither charge nor add again.
        Assert.Equal(2, scene.Persist.m_pCharacterPersistList.Count);
    }

    [Fact]
    public void Recruit_refuses_when_coins_are_short_and_FireHero_sends_a_member_away()
    {
        using var scene = new DialogueScene();
        // FireHero hands the dismissed member this tree, so it has to be registered before that
        // command runs.
        RegisterTree(DialogueCommands.SuicideTree);
        scene.Fake.m_iPrice = 100;
        // One coin short of the price: the refusal must leave the coins, the id and the team
        // untouched, so that the same villager can be recruited below once the coins reach exactly
        // 100.
        AdUnlockData.Instance.SetCoin(99);
        var villager = scene.Villager();
        scene.Manager.m_pTalkRole = villager;
        scene.Manager.CallBackAction("Recruit");
        Assert.Equal(new[] { Translation.CoinsAreNotEnough }, scene.Fake.m_pPops);
        Assert.Equal(30001, villager.m_iId);
        Assert.Equal(99, AdUnlockData.Instance.m_iCoin);

        AdUnlockData.Instance.SetCoin(100);
        scene.Manager.CallBackAction("Recruit");
        Assert.Equal(-1, villager.m_iId);
        scene.Manager.CallBackAction("FireHero");
        // Dismissing undoes each part of the recruiting: the record, the team entry, the negative
        // id and the leader all go.
        Assert.Null(scene.Persist.FindCharacterPersist(-1));
        Assert.DoesNotContain(villager, scene.Match.TeamCharacters(ETeam.TeamA));
        Assert.True(villager.m_iId > 0);
        Assert.Null(villager.m_pLeaderCharacter);
        Assert.Equal("BehaviorTree/" + DialogueCommands.SuicideTree, villager.m_pBehaviourTree!.externalBehavior!.name);
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, Translation.LeftTheTeam, villager.m_pInitialData!.m_sName),
            scene.Fake.m_pPops);
    }

    /// <summary>
    /// BedSleep is free, while Landlord costs 10: exactly 10 coins are enough and leave 0, and 9
    /// are refused and kept.
    /// </summary>
    [Theory]
    [InlineData("BedSleep", 0, 0, true)]
    [InlineData("Landlord", 10, 0, true)]
    [InlineData("Landlord", 9, 9, false)]
    public void A_rest_heals_the_squad_saves_and_reloads_the_world(string command, int coins, int left, bool rested)
    {
        using var scene = new DialogueScene();
        AdUnlockData.Instance.SetCoin(coins);
        var mate = scene.Create(CharacterContent.FighterKind, -1, ETeam.TeamA, new Vector3(2f, 0f, 0f));
        scene.Persist.m_pCharacterPersistList.Add(new CharacterPersist(-1, mate.m_eCharacterType, mate.m_pBackPackDataList, ETeam.TeamA, null, 1f, 0, false));
        // This member has a record but no character in the match, so a rest can heal it only by
        // writing to the record.
        var away = new CharacterPersist(-2, CharacterContent.FighterKind, new List<StackItem>(), ETeam.TeamA, null, 1f, 0, false) { Hl = 3f };
        scene.Persist.m_pCharacterPersistList.Add(away);
        // All values start below their maximum, so that healing shows, and a refused rest is seen
        // to leave them as they were.
        scene.Player.m_pCurrentData.Health = 5f;
        scene.Player.m_pCurrentData.m_fMana = 0f;
        mate.m_pCurrentData.Health = 1f;

        scene.Manager.CallBackAction(command);

        Assert.Equal(left, AdUnlockData.Instance.m_iCoin);
        Assert.Equal(rested ? scene.Player.MaxHealth() : 5f, scene.Player.m_pCurrentData.m_fHealth);
        Assert.Equal(rested ? scene.Player.MaxMana() : 0f, scene.Player.m_pCurrentData.m_fMana);
        Assert.Equal(rested ? mate.MaxHealth() : 1f, mate.m_pCurrentData.m_fHealth);
        // With no live character to ask for its maximum, the record is filled up to the health its
        // kind has in the definition table.
        Assert.Equal(rested ? StaticInfo.Instance.m_pCharacterInitialData[CharacterContent.FighterKind].m_fHealth : 3f, away.Hl);
        Assert.Equal(rested ? 1 : 0, scene.Fake.m_iReloads);
        Assert.Equal(rested, scene.SaveWorld.Messages.Contains(Translation.GameProgressHasBeenSaved));
        Assert.Equal(!rested, scene.Fake.m_pPops.Contains(Translation.CoinsAreNotEnough));
    }
}
