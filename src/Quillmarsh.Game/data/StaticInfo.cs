/*
 * Holds values that other game code reads by name, most of them static, beside instance
 * dictionaries reached through the singleton. Plain constants are ready with the type, but masks,
 * layer numbers and animator hashes stay 0, and the level table and talent lists stay empty, until
 * Init has run. DefinitionTables.Build calls Init ahead of the table builders. Init passes a
 * one-time guard and then runs six private steps, of which the layer mask step depends on its own
 * line order and the talent step on its order of adding. Most static fields here are writable, so
 * an assignment anywhere changes the value for all readers.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The game's fixed constants, masks, level and talent tables, and the registries that the table
/// builders fill at start-up.
/// </summary>
public sealed partial class StaticInfo : DataSingleton<StaticInfo>
{
    // ---- instance data ----

    /// <summary>Experience needed at each level, keys 0..1000.</summary>
    public Dictionary<int, int> m_pLevelUpExpDict = new();
    public List<Dictionary<EItemType, int>> m_pConsoleLevelBuildLimitList = new();

    // The registries exist from construction so a builder that runs early finds somewhere to write.
    public Dictionary<ECharacterType, CharacterInitial> m_pCharacterInitialData = new();
    public Dictionary<EMagicType, Magic> m_pMagicInitialData = new();
    public Dictionary<EItemType, ItemInitial> m_pItemInitialData = new();
    public Dictionary<EVehicleType, VehicleData> m_pVehicleInitialData = new();
    public Dictionary<ETown, TownInitial> m_pTownInitialData = new();
    public Dictionary<EArmyType, ArmyInitial> m_pArmyInitialData = new();
    public Dictionary<EPropType, PropInitial> m_pPropInitialData = new();

    // ---- class-wide values ----

    public static Vector3 InvalidPos = new(-999999f, -999999f, -999999f);
    public static int LobbySceneId = 1;
    public static int WorldSceneId = 2;
    public const string SceneFileExtension = ".scene";
    /// <summary>
    /// The addresses join the shared extension at type initialisation, so a new extension belongs
    /// in SceneFileExtension alone.
    /// </summary>
    public static string LobbySceneAddress = "Assets/Quillmarsh/Scene/Lobby" + SceneFileExtension;
    public static string WorldSceneAddress = "Assets/Quillmarsh/Scene/World" + SceneFileExtension;
    /// <summary>
    /// WorldManager.SceneNumberOf reads 3 from this file name, but IsCandidateLevel rejects it
    /// because it contains "LargeMap", so it can't be drawn at random.
    /// </summary>
    public static string LargeMapSceneAddress = "Assets/Quillmarsh/Scene/LargeMap_3" + SceneFileExtension;
    /// <summary>
    /// This name passes WorldManager.IsCandidateLevel with the number 4, so the scene can be drawn
    /// as a random level when the build lists it.
    /// </summary>
    public static string ShelterSceneAddress = "Assets/Quillmarsh/Scene/Shelter_4" + SceneFileExtension;

    /// <summary>
    /// The value <see cref="PlayerId"/> holds until a match sets it. Not -1: that is the first partner's
    /// identifier, and lobby code would take that partner for the player. -20000 is no player, partner,
    /// reserve or unit identifier.
    /// </summary>
    public const int UnsetPlayerId = -20000;
    public static int PlayerId = UnsetPlayerId;
    public static int MaxPlayerCount = 50;
    /// <summary>
    /// This is a preference key, not a count. WorldManager adds one to the number stored under it
    /// on each world visit, so another text would start again from 0.
    /// </summary>
    public static string PlayedCount = "PlayedCount";
    /// <summary>
    /// GameSettings.ApplyQualityLevel sets Time.fixedDeltaTime and leaves this field alone. The two
    /// agree at quality levels 1 and up, while levels 0 and below step at 0.03.
    /// </summary>
    public static float FixedDeltaTime = 0.02f;
    public static float FOV;
    /// <summary>
    /// The axes take Y as up and Z as forward.
    /// </summary>
    public static Vector3 m_vDown = new(0, -1, 0), m_vUp = new(0, 1, 0), m_vRight = new(1, 0, 0),
        m_vLeft = new(-1, 0, 0), m_vForward = new(0, 0, 1), m_vBack = new(0, 0, -1);
    public static Vector3 m_vZero = Vector3.Zero, m_vOne = Vector3.One, m_vTwo = new(2, 2, 2);
    /// <summary>An ordinary quest is refused once the log holds more than this many, so the log takes one more (five).</summary>
    public static int MaxQuestCount = 4;
    public static float GroundRaycastOffset = 0.18f;
    /// <summary>
    /// Compare this with a squared length, which spares the square root; 7000 is a distance of
    /// about 83.7.
    /// </summary>
    public static float FarLODSqrDistance = 7000f;
    /// <summary>
    /// The second value is the square of the first (0.3 * 0.3 = 0.09), so change both together.
    /// </summary>
    public static float Tolerance = 0.3f, SqrTolerance = 0.09f;
    /// <summary>
    /// InitAnimatorHashes hashes Disable and Enable from these fields, so their text must already
    /// be final when Init runs.
    /// </summary>
    public static string Disable = "Disable", Enable = "Enable", LoadSlot = "LoadSlot";
    public static float WeakestAIThinkTime = 5f, CollisionActiveCharacterControllerTime = 1f;
    public static float JumpActiveCharacterControllerTime = 3f;
    public static float StatetInfoImageDistance = 5f;
    public static bool DebugAIStop;
    public static float PlayerHPAdjustment = 5f;
    public static float RivalHPAdjustment = 1f;
    public static float RivalATKAdjustment = 0.25f;
    public static float RivalSpeedAdjustment;
    public static float ItemDestoryTime = 16f;
    public static float CharacterDestoryTime = 8f;
    /// <summary>101 lists of eight weights, indexed by a character kind's talent index.</summary>
    public static List<List<TalentGrowWeight>> m_pTalentGrowWeightList = new();

    // ---- colours ----

    public static Color RedColor = new(1f, 0.5f, 0.5f, 1f);
    public static Color BlueColor = new(0.4f, 0.5f, 1f, 1f);
    /// <summary>
    /// Channels run from 0 to 1. The f suffix matters: 128 / 255 in whole numbers would give 0.
    /// </summary>
    public static Color PurpleColor = new(128 / 255f, 0f, 128 / 255f, 1f);
    public static Color OrangeColor = new(1f, 165 / 255f, 0f, 1f);
    public static Color BrownColor = new(165 / 255f, 42 / 255f, 42 / 255f, 1f);
    public static Color VioletColor = new(222 / 255f, 175 / 255f, 1f, 1f);
    public static Color GradeColorGray = new(0.5f, 0.5f, 0.5f, 0.1f);
    public static Color GradeColorWhite = new(1f, 1f, 1f, 0.275f);
    public static Color GradeColorGreen = new(0f, 1f, 0f, 0.25f);
    public static Color GradeColorBlue = new(0f, 0f, 1f, 0.25f);
    public static Color GradeColorPurple = new(128 / 255f, 0f, 128 / 255f, 0.25f);
    public static Color GradeColorRed = new(1f, 0f, 0f, 0.25f);
    public static Color GradeColorYellow = new(1f, 215 / 255f, 0f, 0.25f);
    /// <summary>
    /// None, gray and white share one backing, black at about 0.33 alpha; the grades from green to
    /// yellow tint theirs with their own hue.
    /// </summary>
    public static Color GradeBackGroundColorNone = new(0f, 0f, 0f, 83 / 255f);
    public static Color GradeBackGroundColorGray = new(0f, 0f, 0f, 83 / 255f);
    public static Color GradeBackGroundColorWhite = new(0f, 0f, 0f, 83 / 255f);
    /// <summary>
    /// The alpha is a twentieth of the 0.25 that GradeColorGreen uses, so the backing is only a
    /// faint wash of the same hue.
    /// </summary>
    public static Color GradeBackGroundColorGreen = new(0f, 1f, 0f, 0.0125f);
    public static Color GradeBackGroundColorBlue = new(0f, 0f, 1f, 0.0125f);
    public static Color GradeBackGroundColorPurple = new(128 / 255f, 0f, 128 / 255f, 10 / 255f);
    public static Color GradeBackGroundColorRed = new(1f, 0f, 0f, 0.0125f);
    public static Color GradeBackGroundColorYellow = new(1f, 215 / 255f, 0f, 0.0125f);
    public static Color m_vHealthBarRed = new(253 / 255f, 104 / 255f, 104 / 255f, 1f);
    public static Color m_vDarkHealthBarRed = new(128 / 255f, 104 / 255f, 104 / 255f, 1f);
    /// <summary>
    /// The value is a blue despite the name: 231 in the blue channel against 82 in the red.
    /// </summary>
    public static Color m_vManaBarRed = new(82 / 255f, 101 / 255f, 231 / 255f, 1f);

    // ---- root item type masks ----

    public static int PrimaryMask, DeployMask, PrimarySecondaryMask, SecondaryMeleeMask, MeleeThrowMask,
        PrimarySecondaryMeleeThrowMask, AmmoShieldThrowMask, PrimaryThrowMask;

    // ---- layer masks ----

    public static int GroundLayerMask, GroundPropLayerMask, GroundWholeBodyObstacleLadderLayerMask, LadderLayerMask,
        BulletBlockLayerMask, ItemBulletBlockLayerMask, VehicleLayerMask, PropLayerMask, RagdollLayerMask,
        ObstacleLayerMask, VehicleWholeBodyPropLayerMask, VehicleWholeBodyLayerMask, BuildLayerMask,
        GroundWholeBodyObstaclePropLadderLayerMask, WholeBodyRagdollObstaclePropLayerMask, WholeBodyLayerMask,
        WholeBodyPropLayerMask, WholeBodyRagdollLayerMask, SeatVehicleLayerMask, SeatVehicleItemLayerMask,
        SeatVehicleItemLadderWholeBodyPropLayerMask, SeatVehicleLadderPropLayerMask, SeatVehicleItemLadderLayerMask,
        HeadLayerMask, LimbLayerMask, CharacterTeamALayerMask, CharacterTeamBLayerMask, CharacterLayerMask,
        ItemLayerMask, CharacterItemVehicleObstaclePropBlockLayerMask,
        GroundCharacterItemVehicleObstaclePropBlockLayerMask, CharacterItemVehicleObstaclePropLayerMask,
        CharacterTeamAItemVehicleObstaclePropLayerMask, CharacterTeamBItemVehicleObstaclePropLayerMask,
        GroundCharacterItemVehicleObstaclePropBulletBlockLayerMask, GroundCharacterTeamBItemVehicleObstaclePropLayerMask,
        GroundCharacterIgnoreLimbTeamAItemVehicleObstaclePropBulletBlockLayerMask,
        GroundCharacterHeadObstaclePropLayerMask, ViewBlockLayerMask, UnitLayerMask;

    // ---- layer numbers ----

    public static int RagdollLayer, VehicleLayer, ItemLayer, PropLayer, ObstacleLayer, BuildLayer, WholeBodyLayer,
        HeadTeamALayer, SpineTeamALayer, LimbTeamALayer, HeadTeamBLayer, SpineTeamBLayer, LimbTeamBLayer;

    /// <summary>Every trunk bit except Pole's (bit 9).</summary>
    public static int TrunkItemTypeRemovePoleLayer;

    // ---- animator hashes ----

    public static int IdleToSkillD, SkillDToSkillE, SkillEToSkillF, SkillFToSkillG, DisableHash, EnableHash,
        GetUpProneHash, GetUpSupineHash, MovementX, MovementZ, MovementY, HitX, HitZ, HitForce, PressA, PressB,
        AttackDirection, MagicDirection, IKWeight, CrouchHash, DieHash, SitHash, LieHash, Grounded, Jump, JumpLeg,
        AnyStateToBeHit, EmotionIndex, CatchHash, BeBlock, Climb, Ride, Fallen, Gather;

    /// <summary>
    /// The flag is static, so it guards the whole process and not one instance, matching the static
    /// fields that Init fills.
    /// </summary>
    static bool s_initDone;
    static readonly object s_initLock = new();

    /// <summary>
    /// Builds the masks, hashes, level table and talent lists. Runs once per process: a second call
    /// would wipe the registries the tables already filled and double the talent lists.
    /// </summary>
    public void Init()
    {
        lock (s_initLock)
        {
            // Test and set share one lock, so when several threads call at once just one goes on
            // to the steps below, which run after the lock is released.
            if (s_initDone) return;
            s_initDone = true;
        }
        InitRootMasks();
        InitLayerMasks();
        InitLayerNumbers();
        InitAnimatorHashes();
        InitLevelTable();
        InitTalentLists();
    }

    /// <summary>
    /// Each mask joins the listed root types into one int. Before this has run they are all 0, and
    /// a bit test against them matches nothing.
    /// </summary>
    static void InitRootMasks()
    {
        PrimaryMask = CommonTool.MakeRootItemTypeMask([ERootItemType.Primary]);
        DeployMask = CommonTool.MakeRootItemTypeMask([ERootItemType.Deploy]);
        PrimarySecondaryMask = CommonTool.MakeRootItemTypeMask([ERootItemType.Primary, ERootItemType.Secondary]);
        SecondaryMeleeMask = CommonTool.MakeRootItemTypeMask([ERootItemType.Secondary, ERootItemType.Melee]);
        MeleeThrowMask = CommonTool.MakeRootItemTypeMask([ERootItemType.Melee, ERootItemType.Throw]);
        PrimarySecondaryMeleeThrowMask = CommonTool.MakeRootItemTypeMask([ERootItemType.Primary, ERootItemType.Secondary, ERootItemType.Melee, ERootItemType.Throw]);
        AmmoShieldThrowMask = CommonTool.MakeRootItemTypeMask([ERootItemType.Throw, ERootItemType.Shield, ERootItemType.Ammo]);
        PrimaryThrowMask = CommonTool.MakeRootItemTypeMask([ERootItemType.Primary, ERootItemType.Throw]);
    }

    /// <summary>
    /// The layer names are plain strings that the compiler can't check, so a renamed layer must be
    /// changed here and in InitLayerNumbers.
    /// </summary>
    static int Mask(params string[] layers) => LayerMask.GetMask(layers);

    /// <summary>
    /// Order matters: several masks are built from fields assigned higher up. A line moved above
    /// its source would read 0 there and silently lose those layers.
    /// </summary>
    static void InitLayerMasks()
    {
        GroundLayerMask = Mask("Ground");
        GroundPropLayerMask = Mask("Ground", "Prop");
        GroundWholeBodyObstacleLadderLayerMask = Mask("Ground", "WholeBody", "Obstacle", "Ladder");
        LadderLayerMask = Mask("Ladder");
        BulletBlockLayerMask = Mask("BulletBlock");
        ItemBulletBlockLayerMask = Mask("BulletBlock", "Item");
        VehicleLayerMask = Mask("Vehicle");
        PropLayerMask = Mask("Prop");
        RagdollLayerMask = Mask("Ragdoll");
        ObstacleLayerMask = Mask("Obstacle");
        VehicleWholeBodyPropLayerMask = Mask("Vehicle", "WholeBody", "Prop");
        VehicleWholeBodyLayerMask = Mask("Vehicle", "WholeBody");
        BuildLayerMask = Mask("Build");
        // The ladder bit comes from LadderLayerMask, which must already be set.
        GroundWholeBodyObstaclePropLadderLayerMask = Mask("WholeBody", "Ground", "Obstacle", "Prop") | LadderLayerMask;
        WholeBodyRagdollObstaclePropLayerMask = Mask("WholeBody", "Ragdoll", "Obstacle", "Prop");
        WholeBodyLayerMask = Mask("WholeBody");
        WholeBodyPropLayerMask = Mask("WholeBody", "Prop");
        WholeBodyRagdollLayerMask = Mask("WholeBody", "Ragdoll");
        SeatVehicleLayerMask = Mask("Seat", "Vehicle");
        SeatVehicleItemLayerMask = Mask("Seat", "Vehicle", "Item");
        // Adds ladders, whole bodies and props to seats, vehicles and items, six layers in all.
        SeatVehicleItemLadderWholeBodyPropLayerMask = SeatVehicleItemLayerMask | LadderLayerMask | WholeBodyLayerMask | PropLayerMask;
        SeatVehicleLadderPropLayerMask = LadderLayerMask | PropLayerMask | SeatVehicleLayerMask;
        SeatVehicleItemLadderLayerMask = SeatVehicleItemLayerMask | LadderLayerMask;
        HeadLayerMask = Mask("HeadTeamA", "HeadTeamB");
        LimbLayerMask = Mask("LimbTeamA", "LimbTeamB");
        CharacterTeamALayerMask = Mask("HeadTeamA", "SpineTeamA", "LimbTeamA");
        CharacterTeamBLayerMask = Mask("HeadTeamB", "SpineTeamB", "LimbTeamB");
        // Joins head, limb and spine of both teams, the same six layers as the team A and team B
        // masks together.
        CharacterLayerMask = HeadLayerMask | LimbLayerMask | Mask("SpineTeamA", "SpineTeamB");
        ItemLayerMask = Mask("Item");
        // "Block" in the name stands for the BulletBlock layer, which
        // CharacterItemVehicleObstaclePropLayerMask leaves out.
        CharacterItemVehicleObstaclePropBlockLayerMask = CharacterLayerMask | BulletBlockLayerMask | Mask("Item", "Vehicle", "Obstacle", "Prop");
        GroundCharacterItemVehicleObstaclePropBlockLayerMask = CharacterLayerMask | BulletBlockLayerMask | Mask("Ground", "Item", "Vehicle", "Obstacle", "Prop");
        CharacterItemVehicleObstaclePropLayerMask = CharacterLayerMask | Mask("Item", "Vehicle", "Obstacle", "Prop");
        CharacterTeamAItemVehicleObstaclePropLayerMask = CharacterTeamALayerMask | Mask("Item", "Vehicle", "Obstacle", "Prop");
        CharacterTeamBItemVehicleObstaclePropLayerMask = CharacterTeamBLayerMask | Mask("Item", "Vehicle", "Obstacle", "Prop");
        // Ends up with the same layers as GroundCharacterItemVehicleObstaclePropBlockLayerMask,
        // reached by another route, so a layer added to one is not added to the other.
        GroundCharacterItemVehicleObstaclePropBulletBlockLayerMask = CharacterItemVehicleObstaclePropLayerMask | GroundLayerMask | BulletBlockLayerMask;
        GroundCharacterTeamBItemVehicleObstaclePropLayerMask = CharacterTeamBItemVehicleObstaclePropLayerMask | GroundLayerMask;
        // And-not clears the one bit of team A's limbs; team A's heads and spines and all of team
        // B remain.
        GroundCharacterIgnoreLimbTeamAItemVehicleObstaclePropBulletBlockLayerMask =
            GroundCharacterItemVehicleObstaclePropBulletBlockLayerMask & ~Mask("LimbTeamA");
        GroundCharacterHeadObstaclePropLayerMask = CharacterLayerMask | Mask("Ground", "Obstacle", "Prop");
        // Only characters and ground count here; obstacles, props and vehicles are not in the
        // mask.
        ViewBlockLayerMask = CharacterLayerMask | GroundLayerMask;
        UnitLayerMask = CharacterLayerMask | Mask("Item", "Ragdoll");
    }

    /// <summary>
    /// These are layer indexes, not masks. To test one against a mask, shift first: index 3
    /// corresponds to the bit 1 &lt;&lt; 3 = 8.
    /// </summary>
    static void InitLayerNumbers()
    {
        RagdollLayer = LayerMask.NameToLayer("Ragdoll");
        VehicleLayer = LayerMask.NameToLayer("Vehicle");
        ItemLayer = LayerMask.NameToLayer("Item");
        PropLayer = LayerMask.NameToLayer("Prop");
        ObstacleLayer = LayerMask.NameToLayer("Obstacle");
        BuildLayer = LayerMask.NameToLayer("Build");
        WholeBodyLayer = LayerMask.NameToLayer("WholeBody");
        HeadTeamALayer = LayerMask.NameToLayer("HeadTeamA");
        SpineTeamALayer = LayerMask.NameToLayer("SpineTeamA");
        LimbTeamALayer = LayerMask.NameToLayer("LimbTeamA");
        HeadTeamBLayer = LayerMask.NameToLayer("HeadTeamB");
        SpineTeamBLayer = LayerMask.NameToLayer("SpineTeamB");
        LimbTeamBLayer = LayerMask.NameToLayer("LimbTeamB");
        // -513 is ~(1 << 9): every bit is set except bit 9, whose value is 512.
        TrunkItemTypeRemovePoleLayer = -513;
    }

    static int Hash(string name) => Animator.StringToHash(name);

    /// <summary>
    /// The hashed text must match the animator's own name exactly, including case. Some fields
    /// carry a Hash suffix that the text lacks, such as CrouchHash for "Crouch".
    /// </summary>
    static void InitAnimatorHashes()
    {
        IdleToSkillD = Hash("IdleToSkillD");
        SkillDToSkillE = Hash("SkillDToSkillE");
        SkillEToSkillF = Hash("SkillEToSkillF");
        SkillFToSkillG = Hash("SkillFToSkillG");
        DisableHash = Hash(Disable);
        EnableHash = Hash(Enable);
        GetUpProneHash = Hash("GetUpProne");
        GetUpSupineHash = Hash("GetUpSupine");
        MovementX = Hash("MovementX");
        MovementZ = Hash("MovementZ");
        MovementY = Hash("MovementY");
        HitX = Hash("HitX");
        HitZ = Hash("HitZ");
        HitForce = Hash("HitForce");
        PressA = Hash("PressA");
        PressB = Hash("PressB");
        AttackDirection = Hash("AttackDirection");
        MagicDirection = Hash("MagicDirection");
        IKWeight = Hash("IKWeight");
        CrouchHash = Hash("Crouch");
        DieHash = Hash("Die");
        SitHash = Hash("Sit");
        LieHash = Hash("Lie");
        Grounded = Hash("Grounded");
        Jump = Hash("Jump");
        JumpLeg = Hash("JumpLeg");
        AnyStateToBeHit = Hash("AnyStateToBeHit");
        EmotionIndex = Hash("EmotionIndex");
        CatchHash = Hash("Catch");
        BeBlock = Hash("BeBlock");
        Climb = Hash("Climb");
        Ride = Hash("Ride");
        Fallen = Hash("Fallen");
        Gather = Hash("Gather");
    }

    void InitLevelTable()
    {
        // A table that already has entries is kept whole, not merged or rebuilt.
        if (m_pLevelUpExpDict.Count != 0) return;
        int value = 5;
        for (int level = 0; level <= 1000; level++)
        {
            m_pLevelUpExpDict[level] = value;
            // The step depends on the level just stored and sets the next one's cost. Level 0
            // costs 5, level 20 costs 25, 40 costs 65, 60 costs 125, 80 costs 205 and 100 costs
            // 305; from there each level adds 1, up to 1205 at level 1000.
            value += level < 20 ? 1 : level < 40 ? 2 : level < 60 ? 3 : level < 80 ? 4 : level < 100 ? 5 : 1;
        }
    }

    /// <summary>
    /// A list's position is its identity, because character kinds refer to it by index. Add new
    /// lists at the end: inserting or removing one shifts all that follow. Nothing is cleared
    /// first, so a second run would append another 101.
    /// </summary>
    static void InitTalentLists()
    {
        var list = m_pTalentGrowWeightList;
        // Index 0 weighs all eight talents equally.
        list.Add(TalentList(static _ => 1));
        // Indexes 1 to 8 favour one talent, 6 against 1; the talent at position a lands at index a
        // + 1.
        for (int i = 0; i < 8; i++)
        {
            // The loop has a single i for all its rounds, so the lambda captures a copy that stays
            // fixed.
            int a = i;
            list.Add(TalentList(t => t == a ? 6 : 1));
        }
        // Indexes 9 to 36 hold the 28 pairs. Starting j at i + 1 yields each pair once: (0, 1) is
        // 9, (0, 7) is 15, (1, 2) is 16 and (6, 7) is 36.
        for (int i = 0; i < 8; i++)
            for (int j = i + 1; j < 8; j++)
            {
                int a = i, b = j;
                list.Add(TalentList(t => t == a || t == b ? 4 : 1));
            }
        // Indexes 37 to 92 hold the 56 triples in the same rising order, from (0, 1, 2) to (5, 6,
        // 7).
        for (int i = 0; i < 8; i++)
            for (int j = i + 1; j < 8; j++)
                for (int k = j + 1; k < 8; k++)
                {
                    int a = i, b = j, c = k;
                    list.Add(TalentList(t => t == a || t == b || t == c ? 3 : 1));
                }
        // Indexes 93 to 100 are set by hand, with weights adding up to between 16 and 20, where
        // the generated pairs and triples add up to 14.
        list.Add(TalentList(5, 1, 5, 4, 1, 1, 1, 1));
        // Equal to the list before it, yet it holds index 94, so dropping it would move the six
        // lists after it.
        list.Add(TalentList(5, 1, 5, 4, 1, 1, 1, 1));
        list.Add(TalentList(1, 6, 1, 1, 2, 6, 2, 1));
        list.Add(TalentList(1, 1, 2, 5, 6, 1, 1, 2));
        list.Add(TalentList(1, 1, 1, 1, 1, 1, 2, 8));
        list.Add(TalentList(1, 1, 1, 1, 2, 2, 8, 1));
        list.Add(TalentList(4, 1, 4, 1, 4, 1, 4, 1));
        list.Add(TalentList(4, 4, 4, 4, 1, 1, 1, 1));
    }

    /// <summary>
    /// Calls the function at once for positions 0 to 7. Position t describes the talent whose enum
    /// value is t + 1, so the enum value 0 gets no weight.
    /// </summary>
    static List<TalentGrowWeight> TalentList(Func<int, int> weightOfPosition)
    {
        var row = new List<TalentGrowWeight>(8);
        for (int t = 0; t < 8; t++) row.Add(new TalentGrowWeight((ETalentType)(t + 1), weightOfPosition(t)));
        return row;
    }

    /// <summary>
    /// Needs at least eight weights, in position order; fewer would throw an index error. Passing a
    /// lambda selects the overload above, so this does not call itself.
    /// </summary>
    static List<TalentGrowWeight> TalentList(params int[] weights) => TalentList(t => weights[t]);
}
