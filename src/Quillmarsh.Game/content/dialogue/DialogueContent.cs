using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The game's dialogues, built in code and registered under "Quillmarsh/Dialogue/{name}": the crafting
/// station and the beds, the first quests of the factory chain (named after their quest types), a vendor
/// and a sword for hire.
/// </summary>
public static partial class DialogueContent
{
    public const string Compositor = "Compositor";
    public const string BedSleep = "BedSleep";
    /// <summary>The innkeeper's paid room.</summary>
    public const string Inn = "Inn";
    public const string Vendor = "Vendor";
    public const string Hire = "Hire";

    /// <summary>Every dialogue name with its builder.</summary>
    public static readonly (string name, Func<DialogueContainer> build)[] All =
    {
        (Compositor, BuildCompositor),
        (BedSleep, BuildBedSleep),
        (Inn, BuildInn),
        (Vendor, BuildVendor),
        (Hire, BuildHire),
        (nameof(EQuestType.FactoryQuest1), BuildFactoryQuest1),
        (nameof(EQuestType.FactoryQuest2), BuildFactoryQuest2),
        (nameof(EQuestType.FactoryQuest3), BuildFactoryQuest3),
        (nameof(EQuestType.FactoryQuest5), BuildNarration),
    };

    public static void Register()
    {
        foreach (var (name, build) in All)
        {
            var make = build;
            Resources.Register(DialogueManager.DialoguePath(name), () => make());
        }
    }

    static DialogueContainer BuildCompositor() => new DialogueBuilder(Compositor)
        .Start(1)
        .Node(1, true, CompositorLine, "ShowWorkTablePanelCompositor")
        .Build();

    static DialogueContainer BuildBedSleep() => new DialogueBuilder(BedSleep)
        .Start(1)
        .Node(1, true, BedLine, "BedSleep")
        .Build();

    static DialogueContainer BuildInn() => new DialogueBuilder(Inn)
        .Start(1)
        .Node(1, false, InnOffer)
        .Link(1, 2, InnTakeRoom)
        .Link(1, 0, MaybeLater)
        .Node(2, false, InnSleepWell, "Landlord")
        .Build();

    static DialogueContainer BuildVendor() => new DialogueBuilder(Vendor)
        .Start(1)
        .Node(1, false, VendorOffer)
        .Link(1, 2, ShowMe)
        .Link(1, 0, NoThanks)
        .Node(2, true, VendorLook, "ShowShopPanel")
        .Build();

    static DialogueContainer BuildHire() => new DialogueBuilder(Hire)
        .Start(1)
        .Node(1, false, HireOffer)
        .Link(1, 2, HireJoin)
        .Link(1, 3, HireLeave)
        .Link(1, 0, Goodbye)
        .Node(2, false, HireJoined, "Recruit")
        .Node(3, false, HireLeft, "FireHero")
        .Build();

    /// <summary>
    /// An offer, a yes and a no. The quest command sits on the giver's thanks, which a tap leaves for the
    /// player's last word: the quest is then in the log before the talk ends, and its announcement comes as it does.
    /// </summary>
    static DialogueContainer QuestOffer(EQuestType quest, string[] offer, string[] yes, string[] no, string[] thanks, string[] reply) =>
        new DialogueBuilder(EnumInfo<EQuestType>.NameOf(quest))
            .Start(1)
            .Node(1, false, offer)
            .Link(1, 2, yes)
            .Link(1, 0, no)
            .Node(2, false, thanks, "Q_" + EnumInfo<EQuestType>.NameOf(quest))
            .Link(2, 3, null)
            .Node(3, true, reply)
            .Build();

    static DialogueContainer BuildFactoryQuest1() => QuestOffer(EQuestType.FactoryQuest1, Quest1Offer, IllDoIt, NotNow, Quest1Thanks, OnMyWay);
    static DialogueContainer BuildFactoryQuest2() => QuestOffer(EQuestType.FactoryQuest2, Quest2Offer, TeachMe, NotNow, Quest2Thanks, BackWithSoil);
    static DialogueContainer BuildFactoryQuest3() => QuestOffer(EQuestType.FactoryQuest3, Quest3Offer, LetsBuild, NotNow, Quest3Thanks, Understood);
}
