/*
 * Turns a command string from a dialogue into changes to quests, panels, behaviour trees, the
 * squad and the player's coins. DialogueManager.CallBackAction hands each non-empty command to
 * Run, which splits it and either acts through DialogueWorld and the singletons or calls a helper
 * below. The tree commands meet in SetTree and the two kinds of rest in Rest. Recruit and FireHero
 * move a role between teams, give it a new id and keep its saved record in step, so the order of
 * their steps matters. Nothing is kept here between commands.
 */
using System.Globalization;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// The interpreter of dialogue commands: "_" separates every part (empty parts are kept), the first part
/// is the keyword in its exact letter case, an unknown keyword does nothing. Commands act on the talk
/// role and the building last used, as the dialogue manager keeps them.
/// </summary>
public static partial class DialogueCommands
{
    public const char Separator = '_';
    /// <summary>
    /// The placeholder takes the tree name, so "Suicide" is loaded from "BehaviorTree/Suicide".
    /// </summary>
    public const string TreePathFormat = "BehaviorTree/{0}";
    public const string SuicideTree = "Suicide";
    /// <summary>At this glamour or more a recruit costs a tenth of its price.</summary>
    public const float FullDiscountGlamour = 30f;
    public const float MaxDiscount = 0.9f;
    public const int LandlordPrice = 10;

    /// <summary>
    /// A case whose role, building or argument is missing or unreadable does nothing, so content
    /// can carry a command that does not fit the moment. The command itself must not be null,
    /// because it is split at once.
    /// </summary>
    public static void Run(DialogueManager manager, string command)
    {
        // An argument can't contain "_" itself: "AI_Night_Guard" asks for the tree "Night", and
        // "Guard" becomes part 2. A bare "Q" gives one part, which is why the cases test the
        // length before reading an argument.
        var parts = command.Split(Separator);
        var role = manager.m_pTalkRole;
        var build = manager.m_pInteractBuild;
        var world = DialogueManager.World;
        switch (parts[0])
        {
            case "Q":
                if (parts.Length > 1 && EnumInfo<EQuestType>.TryParseIgnoreCase(parts[1], out var quest)) DialogueManager.AdmitQuest(quest);
                break;
            case "ActiveQuestGameObject":
                if (parts.Length > 1 && EnumInfo<EQuestType>.TryParse(parts[1], out var shown)) QuestManager.ActivateQuestObjects(shown);
                break;
            case "SaveGame":
                SaveAll();
                break;
            case "ShowShopPanel":
                if (role != null) world.ShowShopPanel(role);
                break;
            case "ShowWorkTablePanelBlacksmith":
            case "ShowWorkTablePanelCooker":
                if (role != null) world.ShowWorkTablePanel(role);
                break;
            case "ShowWorkTablePanelCompositor":
                if (build != null) world.ShowCompositorPanel(build);
                break;
            case "DepositoryPanel":
                var persist = PersistManager.Instance;
                if (persist != null) world.ShowDepositoryPanel(persist.m_pDepositoryPersistList, false);
                break;
            case "Crate":
                if (build != null) world.ShowCratePanel(build);
                break;
            case "PartnerBackPackPanel":
                if (role != null) world.ShowPartnerBackPackPanel(role);
                break;
            case "E":
                if (role != null && parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int emotion))
                {
                    // The index is stored before the touch handler is called, so the handler
                    // already finds the new value.
                    role.m_iEmotionIndex = emotion;
                    role.OnTouchDownM();
                }
                break;
            case "AI":
                if (role != null && parts.Length > 1) SetTree(role, parts[1], parts);
                break;
            case "CharacterTypeAI":
                if (parts.Length > 2 && EnumInfo<ECharacterType>.TryParseNameOrNumber(parts[1], out var kind))
                {
                    var found = world.FindCharacter(kind);
                    if (found != null) SetTree(found, parts[2], parts);
                }
                break;
            case "TeamAI":
                if (parts.Length > 2 && bool.TryParse(parts[1], out bool teamInvisible))
                {
                    var team = UsableTeam(teamInvisible);
                    if (team != null)
                        for (int i = 0; i < team.Count; i++) SetTree(team[i], parts[2], parts);
                }
                break;
            case "TeamAIReset":
                // Sets no tree: the returned list is dropped, and the call is made for the refresh
                // alone.
                if (parts.Length > 1 && bool.TryParse(parts[1], out bool resetInvisible)) UsableTeam(resetInvisible);
                break;
            case "Recruit":
                if (role != null) Recruit(role);
                break;
            case "FireHero":
                if (role != null) FireHero(role);
                break;
            case "BedSleep":
                Rest(true);
                break;
            case "Landlord":
                Landlord();
                break;
        }
    }

    /// <summary>
    /// Null without a match, so a caller that walks the team must test for it.
    /// </summary>
    static List<Character>? UsableTeam(bool includeInvisible)
    {
        var match = Match.Instance;
        return match != null ? match.RefreshUsableCharacterList(match.m_ePlayerTeam, true, includeInvisible) : null;
    }

    static void SaveAll()
    {
        var persist = PersistManager.Instance;
        if (persist != null) persist.SaveAll(true);
    }

    // ---- behaviour trees ----

    /// <summary>
    /// Gives the character the tree of the name from the asset registry, and with five parts or more sets the
    /// variable named by part 3 to part 4 (an integer when it reads as one, else the text).
    /// </summary>
    static void SetTree(Character character, string name, string[] parts)
    {
        // Loaded before anything is touched: with an unknown or refused name the character keeps
        // the tree it has.
        var tree = LoadTree(name);
        var runner = character.m_pBehaviourTree;
        if (tree == null || runner == null) return;
        // The tree goes in before the runner is enabled, and the variable is set last, once the
        // new tree is in place.
        runner.externalBehavior = tree;
        character.m_pExternalBehavior = tree;
        runner.enabled = true;
        if (parts.Length < 5) return;
        // "TeamAI_true_Guard_Speed_3" sets Speed to the integer 3, while "3.5" or "true" stays
        // text. After "AI" the name is part 1, so part 2 is skipped but must be there:
        // "AI_Guard__Speed_3".
        if (int.TryParse(parts[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)) runner.SetVariableValue(parts[3], number);
        else runner.SetVariableValue(parts[3], parts[4]);
    }

    static ExternalBehaviorTree? LoadTree(string name)
    {
        // The name comes from dialogue data and is put into an asset path, so one that could lead
        // out of the tree folder is dropped before the registry is asked. Callers see the same
        // null as for a missing tree.
        if (!DialogueManager.IsPlainAssetName(name))
        {
            Log.Warning($"The tree name '{name}' is refused: it may not hold '/', '\\\\' or '..'");
            return null;
        }
        string path = string.Format(CultureInfo.InvariantCulture, TreePathFormat, name);
        var tree = AssetCache.Load<ExternalBehaviorTree>(path);
        if (tree == null) WarnUnknownTree(path);
        return tree;
    }

    // ---- the squad ----

    /// <summary>The price after the glamour discount; a character without a price costs nothing, never a negative sum.</summary>
    public static int RecruitPrice(Role role)
    {
        int listed = DialogueManager.World.GetPrice(role);
        if (listed < 0) listed = 0;
        float g = DialogueManager.World.MaxGlamourInTeam() / FullDiscountGlamour;
        // Held between 0 and 1, so negative glamour never raises the price and glamour above 30
        // never takes off more than nine tenths.
        g = g < 0f ? 0f : g > 1f ? 1f : g;
        // The cast drops the fraction: a listed 105 at glamour 15 gives 105 * 0.55 = 57.75, so 57
        // coins; at glamour 30 it gives 10.
        return (int)(listed * (1f - MaxDiscount * g));
    }

    /// <summary>Whether the role is the player or already has a saved squad record.</summary>
    static bool IsInSquad(Role role, PersistManager persist) =>
        CommonTool.IsPlayerOrMateId(role.m_iId) && persist.FindCharacterPersist(role.m_iId) != null;

    static void Recruit(Role role)
    {
        var match = Match.Instance;
        var persist = PersistManager.Instance;
        // Both are needed further down, so leaving here keeps a recruit from being half done.
        if (match == null || persist == null) return;
        // A choice node runs its command on every tap: a second recruit would charge again and save a second record.
        if (IsInSquad(role, persist)) return;
        var world = DialogueManager.World;
        int price = RecruitPrice(role);
        var coins = AdUnlockData.Instance;
        // Tested before the role is changed, so a refusal leaves it as it was. Having exactly the
        // price is enough.
        if (coins.m_iCoin < price)
        {
            world.ShowPopMessage(Translation.CoinsAreNotEnough);
            return;
        }
        var playerTeam = match.m_ePlayerTeam;
        // Must come before the team is reassigned, because the role's current team picks the list
        // it is taken from.
        match.TeamCharacters(role.m_eTeam).Remove(role);
        role.m_eTeam = playerTeam;
        role.m_pLeaderCharacter = match.m_pPlayer;
        // The result record is filed by id, so the old entry goes before the new id is given and
        // SetMatchSettleData is called after it.
        world.RemoveMatchSettleData(role.m_iId);
        role.m_iId = persist.GeneratorMateId();
        role.SetMatchSettleData();
        role.RemoveFromGenerator();
        match.TeamCharacters(playerTeam).Add(role);
        Log.Debug("没指定ai");

        coins.SetCoin(coins.m_iCoin - price);

        // Built after the id change: the record must carry the new mate id, since IsInSquad and
        // FireHero look it up by that id.
        var record = new CharacterPersist(role.m_iId, role.m_eCharacterType, role.m_pBackPackDataList, playerTeam, null, 1f, 0, false);
        persist.m_pCharacterPersistList.Add(record);
        role.m_pCharacterPersist = record;
        match.InvisibleRemoveFromOtherTeam(role);

        world.ShowPopMessage(Compose(Translation.JoinedTheTeam, DisplayName(role)));
        // Saved only after the coins, the team and the record have all changed.
        persist.SaveAll(true);
        world.ShowSquadCommandButton();
    }

    static void FireHero(Role role)
    {
        var match = Match.Instance;
        var persist = PersistManager.Instance;
        if (persist != null)
        {
            var list = persist.m_pCharacterPersistList;
            for (int i = 0; i < list.Count; i++)
            {
                // The record is matched by the id the role still has, so this search must run
                // before the new id is given below. Leaving the loop after the removal also avoids
                // walking a list whose indexes have shifted.
                if (list[i].m_iId != role.m_iId) continue;
                list.RemoveAt(i);
                break;
            }
        }
        if (match != null) match.TeamCharacters(role.m_eTeam).Remove(role);
        var world = DialogueManager.World;
        world.RemoveMatchSettleData(role.m_iId);
        // The new id takes the role out of its saved identity; its result data is dropped under
        // the old id and set again under this one.
        role.m_iId = CommonTool.NewUnitId();
        role.SetMatchSettleData();
        role.m_pLeaderCharacter = null;
        var tree = LoadTree(SuicideTree);
        // Without the tree the dismissal still goes through, and the role keeps its present
        // behaviour.
        if (tree != null && role.m_pBehaviourTree != null)
        {
            role.m_pBehaviourTree.externalBehavior = tree;
            role.m_pExternalBehavior = tree;
        }
        world.ShowPopMessage(Compose(Translation.LeftTheTeam, DisplayName(role)));
        if (persist != null) persist.SaveAll(true);
    }

    /// <summary>Landlord: 10 coins for a night's rest, only while the match has its player.</summary>
    static void Landlord()
    {
        var match = Match.Instance;
        if (match == null || match.m_pPlayer == null) return;
        var coins = AdUnlockData.Instance;
        if (coins.m_iCoin < LandlordPrice)
        {
            DialogueManager.World.ShowPopMessage(Translation.CoinsAreNotEnough);
            return;
        }
        // Charged before the rest, because Rest saves and starts the reload.
        coins.SetCoin(coins.m_iCoin - LandlordPrice);
        Rest(false);
    }

    /// <summary>
    /// Heals every squad record: a present role to full health and mana (the bed never leaves less than 1
    /// health), an absent one's saved health to its kind's; then saves and reloads the world after 1 s.
    /// </summary>
    static void Rest(bool atLeastOne)
    {
        var persist = PersistManager.Instance;
        if (persist == null) return;
        // Refreshes the saved roles first, as the loop below reads the record-to-role cache.
        persist.RefreshSaveRoleList();
        var info = StaticInfo.Instance;
        foreach (var entry in persist.m_pCacheSaveRoleDict)
        {
            var record = entry.Key;
            if (record.m_eCharacterType == ECharacterType.None) continue;
            // Null when the record has no live character or one that is not a Role; the saved
            // record is then healed instead.
            var role = entry.Value as Role;
            if (role != null)
            {
                float max = role.MaxHealth();
                // With a maximum of 0.5 the bed gives 1 health and the landlord 0.5.
                role.m_pCurrentData.Health = atLeastOne && max < 1f ? 1f : max;
                role.m_pCurrentData.m_fMana = role.MaxMana();
            }
            else if (info.m_pCharacterInitialData.TryGetValue(record.m_eCharacterType, out var row))
            {
                // Only health is written for an absent member, and a kind without a data row keeps
                // its saved value.
                record.Hl = row.m_fHealth;
            }
        }
        // The healing has to be saved before the world is reloaded.
        persist.SaveAll(true);
        DialogueManager.World.ReloadWorld(1f);
    }

    /// <summary>
    /// The object's own name stands in only when the data name is null; an empty data name is used
    /// as it is.
    /// </summary>
    static string DisplayName(Role role) => role.m_pInitialData != null && role.m_pInitialData.m_sName != null ? role.m_pInitialData.m_sName : role.name;

    /// <summary>
    /// The translated text needs "{0}" where the name belongs; without it the name is silently left
    /// out, and a higher index such as "{1}" throws.
    /// </summary>
    static string Compose(string format, string argument) => string.Format(CultureInfo.InvariantCulture, format, argument);
}
