/*
 * Checks the character, attribute, skill and squad texts in the languages the game offers and for
 * language numbers outside that range. Two tables at the top pair text names with what they are
 * expected to be made of, and the tests compare them with what TextTable reads, with the raw rows
 * inside Translation, and with game tables built from those texts. Reading with an explicit
 * language leaves the shared language setting alone; the tests that change that static setting
 * save it first and restore it in a finally block. Checks over many texts gather their faults and
 * report them together.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Data;

namespace Quillmarsh.Tests.Game.Localisation;

/// <summary>The shapes and readings of the character, attribute, skill and squad texts.</summary>
[Collection("Host")]
public class CharacterTextTests
{
    /// <summary>Texts that read the same in every language, with no row.</summary>
    public static readonly Dictionary<string, string> Fixed = new() { ["Zavov"] = "Zavov" };

    /// <summary>Each composed text and the text its "{0}" is filled with.</summary>
    public static readonly Dictionary<string, string> Composed = new()
    {
        ["HealthPointDescription"] = "Health", ["ManaPointDescription"] = "Mana", ["StaminaPointDescription"] = "Stamina",
        ["StrengthPointDescription"] = "Strength", ["AgilityPointDescription"] = "Agility",
        ["IntellectPointDescription"] = "Intellect", ["GlamourPointDescription"] = "Glamour",
        ["FortunePointDescription"] = "Fortune",
        ["HealCircleDescription"] = "HealCircle", ["StunKnifeDescription"] = "StunKnife",
        ["EchoStompDescription"] = "EchoStomp", ["DashMoveDescription"] = "DashMove",
        ["FlashBackDescription"] = "FlashBack", ["EnergyShieldDescription"] = "EnergyShield",
        ["EarthshatterDescription"] = "Earthshatter", ["JetDescription"] = "Jet", ["BarrageDescription"] = "Barrage",
        ["ShieldingFieldDescription"] = "ShieldingField", ["SummonVessaDescription"] = "SummonVessa",
        ["SummonChupacabraDescription"] = "SummonChupacabra", ["SummonZombieDescription"] = "SummonZombie",
        ["CeleritySpellDescription"] = "CeleritySpell", ["PoisonedDaggerDescription"] = "PoisonedDagger",
        ["PounceDescription"] = "Pounce", ["AssaultBuffDescription"] = "AssaultBuff",
        ["PushBombDescription"] = "PushBomb", ["AbsorbBombDescription"] = "AbsorbBomb",
        ["HealSelfDescription"] = "HealSelf", ["RopeBoltDescription"] = "RopeBolt",
        ["SkillLandmineDescription"] = "SkillLandmine", ["StealthDescription"] = "Stealth",
        ["SilenceSpellDescription"] = "SilenceSpell", ["SelfExplosionDescription"] = "SelfExplosion",
        ["PropulsionDescription"] = "Propulsion", ["ShieldBoltDescription"] = "ShieldBolt",
        ["HealBallDescription"] = "HealBall", ["SupportTeleportationDescription"] = "SupportTeleportation",
        ["PinBallDescription"] = "PinBall", ["NothingnessDescription"] = "Nothingness",
        ["PortalDescription"] = "Portal", ["ElectronicGuardDescription"] = "ElectronicGuard",
        ["FlightDescription"] = "Flight", ["TimeBombDescription"] = "TimeBomb",
        ["SkillFlashbangDescription"] = "SkillFlashbang", ["SlideShovelDescription"] = "SlideShovel",
        ["CloneDescription"] = "Clone", ["SkillMortarDescription"] = "SkillMortar", ["TauntDescription"] = "Taunt",
        ["DogMagicDescription"] = "DogMagic", ["IceWallDescription"] = "IceWall",
        ["StrikeAuraDescription"] = "StrikeAura", ["MeteoriteFallDescription"] = "MeteoriteFall",
        ["MeditateDescription"] = "Meditate", ["DecelerationAreaDescription"] = "DecelerationArea",
        ["ThunderRollingDescription"] = "ThunderRolling", ["TrackHealDescription"] = "TrackHeal",
        ["StealCoinDescription"] = "StealCoin", ["KnockDownStoneDescription"] = "KnockDownStone",
        ["SwordEnergyWaveDescription"] = "SwordEnergyWave", ["RightKickDescription"] = "RightKick",
        ["PlantDescription"] = "Plant", ["CutWoodDescription"] = "CutWood", ["MiningDescription"] = "Mining",

    };

    /// <summary>
    /// Numbers 1 to 11 have a column of their own; -1, 0 and 12 lie outside and test the fallback
    /// to the first column.
    /// </summary>
    static readonly int[] s_languageNumbers = { -1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    /// <summary>
    /// Fetches the raw row, before any filling, from the private static field named "s_" plus the
    /// text's name. The field is reached by reflection, so renaming it in Translation compiles but
    /// makes this throw. Column 0 belongs to language number 1.
    /// </summary>
    static string[] Row(string name) =>
        (string[])typeof(Translation).GetField("s_" + name, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    /// <summary>
    /// Splitting at the part gives one piece more than there are matches: "a{0}b" gives two pieces,
    /// so one occurrence.
    /// </summary>
    static int Occurrences(string text, string part) => text.Split(part).Length - 1;

    /// <summary>
    /// Wraps each key in an argument array, so that every composed text runs and fails as a test
    /// case of its own.
    /// </summary>
    public static IEnumerable<object[]> ComposedNames()
    {
        foreach (var name in Composed.Keys) yield return new object[] { name };
    }

    [Theory]
    [MemberData(nameof(ComposedNames))]
    public void A_composed_text_fills_its_own_format_with_the_named_text_in_the_same_language(string name)
    {
        var argument = Composed[name];
        Assert.True(TextTable.HasRow(name), name + " has no row");
        // The argument has to be a public static property of Translation, since the name in the
        // table is a plain string that the compiler does not check.
        Assert.NotNull(typeof(Translation).GetProperty(argument, BindingFlags.Public | BindingFlags.Static));
        var row = Row(name);
        foreach (int l in s_languageNumbers)
        {
            var language = (ELanguage)l;
            // Language number 2 reads column 1 and 11 reads column 10, while -1, 0 and 12 all fall
            // back to column 0.
            int column = l >= 1 && l <= 11 ? l - 1 : 0;
            // Exactly one placeholder: with none the name would be missing from the text, with two
            // it would appear twice.
            Assert.True(Occurrences(row[column], "{0}") == 1, $"{name} in {language} holds \"{{0}}\" {Occurrences(row[column], "{0}")} times");
            // Builds the expected text from the raw row and the argument read in the same
            // language, so a name taken from another language shows up as a difference.
            var expected = string.Format(CultureInfo.InvariantCulture, row[column], TextTable.Read(argument, language));
            var text = TextTable.Read(name, language);
            Assert.Equal(expected, text);
            Assert.DoesNotContain("{0}", text);
        }
    }

    /// <summary>
    /// One text in two languages, with None falling back to Chinese. The French case also fixes the
    /// blank before the colon, which comes from that language's own row.
    /// </summary>
    [Theory]
    [InlineData(nameof(Translation.HealthPointDescription), ELanguage.English, "Health: Increase HP")]
    [InlineData(nameof(Translation.HealthPointDescription), ELanguage.French, "Santé : augmente les PV")]
    [InlineData(nameof(Translation.HealthPointDescription), ELanguage.None, "生命：增加生命值")]
    public void Composed_texts_read_in_the_language_of_the_moment(string name, ELanguage language, string expected)
    {
        Assert.Equal(expected, TextTable.Read(name, language));
    }

    [Fact]
    public void A_composed_text_follows_a_change_of_language_at_once()
    {
        // The setting is static and shared with other tests, so it is put back even when an
        // assertion fails.
        var before = Translation.m_eSystemLanguage;
        try
        {
            Translation.m_eSystemLanguage = ELanguage.English;
            var english = Translation.HealthPointDescription;
            Translation.m_eSystemLanguage = ELanguage.German;
            Assert.Equal("Gesundheit: erhöht die LP", Translation.HealthPointDescription);
            Translation.m_eSystemLanguage = ELanguage.English;
            // Back in English the first text has to return, which a value cached at the change to
            // German would not do.
            Assert.Equal(english, Translation.HealthPointDescription);
        }
        finally { Translation.m_eSystemLanguage = before; }
    }

    /// <summary>
    /// A proper name needs no translation: the table answers with the same text although no row
    /// exists, for the numbers outside the range as well.
    /// </summary>
    [Fact]
    public void Zavov_reads_the_same_for_every_language_number_and_has_no_row()
    {
        Assert.False(TextTable.HasRow(nameof(Translation.Zavov)));
        foreach (int l in s_languageNumbers) Assert.Equal("Zavov", TextTable.Read(nameof(Translation.Zavov), (ELanguage)l));
    }

    [Fact]
    public void The_codename_keeps_its_line_break_in_every_language()
    {
        Assert.Equal("Codename: \nLeather Pants", TextTable.Read(nameof(Translation.TWGGirl), ELanguage.English));
        // One line break per language: a translation that dropped or doubled it would change the
        // layout of the name.
        foreach (var language in TextTable.Languages) Assert.Equal(1, Occurrences(TextTable.Read(nameof(Translation.TWGGirl), language), "\n"));
    }
    // the skill keys the magic table reads: each one and the same key with "Description" appended
    static readonly string[] s_skillKeys =
    {
        "AbsorbBomb", "AssaultBuff", "Barrage", "CeleritySpell", "Clone", "CutWood", "DashMove", "DecelerationArea",
        "DogMagic", "Earthshatter", "EchoStomp", "ElectronicGuard", "EnergyShield", "FlashBack", "Flight", "HealBall",
        "HealCircle", "HealSelf", "IceWall", "Jet", "KnockDownStone", "Meditate", "MeteoriteFall", "Mining",
        "Nothingness", "PinBall", "Plant", "PoisonedDagger", "Portal", "Pounce", "Propulsion", "PushBomb", "RightKick",
        "RopeBolt", "SelfExplosion", "ShieldBolt", "ShieldingField", "SilenceSpell", "SkillFlashbang", "SkillLandmine",
        "SkillMortar", "SlideShovel", "StealCoin", "Stealth", "StrikeAura", "StunKnife", "SummonChupacabra",
        "SummonVessa", "SummonZombie", "SupportTeleportation", "SwordEnergyWave", "Taunt", "ThunderRolling", "TimeBomb",
        "TrackHeal",
    };

    /// <summary>
    /// Goes from the skill keys to the composed table, so a skill added to the keys without a
    /// description entry fails here.
    /// </summary>
    [Fact]
    public void Every_skill_key_has_a_name_row_and_a_description_composed_from_that_name()
    {
        // The composed table holds 8 attribute texts and 55 skill texts, 63 in all; the Zavov
        // summon makes 64. Adding or removing an entry means changing this number too.
        Assert.Equal(64, Composed.Count + 1); // and the Zavov summon below
        foreach (var key in s_skillKeys)
        {
            Assert.True(TextTable.HasRow(key), key);
            Assert.True(Composed.TryGetValue(key + "Description", out var argument), key + "Description is not composed");
            Assert.Equal(key, argument);
        }
        // The Zavov summon is checked apart, because its argument is itself a format that has to
        // be filled first.
        Assert.True(TextTable.HasRow(nameof(Translation.SummonZavovDescription)));
        Assert.True(TextTable.HasRow(nameof(Translation.SummonXXX)));
    }

    /// <summary>
    /// Two fillings in a row: "Zavov" goes into the summon name, and the result goes into the
    /// description. In English that gives "Summon Zavov" and then "Summon Zavov : Stone Warrior,
    /// incredibly tough".
    /// </summary>
    [Fact]
    public void The_Zavov_summon_description_fills_in_the_summon_name_filled_with_Zavov()
    {
        Assert.Equal("Summon Zavov : Stone Warrior, incredibly tough", TextTable.Read(nameof(Translation.SummonZavovDescription), ELanguage.English));
        foreach (int l in s_languageNumbers)
        {
            var language = (ELanguage)l;
            var name = string.Format(CultureInfo.InvariantCulture, TextTable.Read(nameof(Translation.SummonXXX), language), "Zavov");
            var text = TextTable.Read(nameof(Translation.SummonZavovDescription), language);
            Assert.StartsWith(name, text);
            // Looks for a bare brace, so a placeholder left over from either of the two fillings
            // is caught.
            Assert.DoesNotContain("{", text);
        }
    }

    /// <summary>
    /// The separator belongs to each row and not to the code that fills it, hence a colon with or
    /// without blanks, a full-width colon, or none at all. Making them uniform in code would break
    /// these readings.
    /// </summary>
    [Theory]
    [InlineData(nameof(Translation.HealCircleDescription), "Healing Circle: Recover 16 HP every 0.5 seconds when entering the circle")]
    [InlineData(nameof(Translation.CeleritySpellDescription), "Celerity Spell:Increases movement speed and attack speed by a large amount")]
    [InlineData(nameof(Translation.TauntDescription), "Taunt : Forces surrounding enemies to attack you and temporarily increases armor")]
    [InlineData(nameof(Translation.IceWallDescription), "Ice Wall：Throw an ice block, forming an ice wall upon hitting the ground")]
    [InlineData(nameof(Translation.PlantDescription), "Planting can interact with crops")]
    [InlineData(nameof(Translation.CutWoodDescription), "Logging can chop trees")]
    [InlineData(nameof(Translation.MiningDescription), "Mining : can mine")]
    public void The_English_skill_descriptions_keep_their_own_spacing_after_the_name(string name, string expected)
    {
        Assert.Equal(expected, TextTable.Read(name, ELanguage.English));
    }

    /// <summary>
    /// Matches whole numbers and decimals written with a point, so "0.5" is one value. A decimal
    /// comma would split "0,5" into "0" and "5" and be reported as a difference.
    /// </summary>
    static readonly Regex s_number = new(@"\d+(?:\.\d+)?", RegexOptions.Compiled);

    /// <summary>
    /// Collects the numbers as text and sorts them, because word order moves them around between
    /// languages. Repeated values stay in the list, so their count is compared too.
    /// </summary>
    static List<string> Numbers(string text)
    {
        var list = new List<string>();
        foreach (System.Text.RegularExpressions.Match m in s_number.Matches(text)) list.Add(m.Value);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>
    /// Compares the raw rows, so the "{0}" of each row adds a "0" on both sides and cancels out.
    /// The English healing circle gives 0, 0.5 and 16, and another language must give the same
    /// three.
    /// </summary>
    [Fact]
    public void The_values_in_a_skill_description_are_the_same_numbers_in_every_language()
    {
        var faults = new List<string>();
        foreach (var name in Composed.Keys)
        {
            // English is column 1 of the row and serves as the measure for the other languages.
            var english = Numbers(Row(name)[1]);
            foreach (var language in TextTable.Languages)
            {
                var numbers = Numbers(Row(name)[(int)language - 1]);
                if (!numbers.SequenceEqual(english)) faults.Add($"{name} in {language}: {string.Join(" ", numbers)} where English has {string.Join(" ", english)}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_character_and_magic_tables_built_in_Korean_carry_Korean_names_and_descriptions()
    {
        // The tables are built into local dictionaries, so the Korean texts stay out of the shared
        // tables other tests read.
        var before = Translation.m_eSystemLanguage;
        var magic = new Dictionary<EMagicType, Magic>();
        var characters = new Dictionary<ECharacterType, CharacterInitial>();
        _ = BuiltTables.Magic; // the static info the character table reads
        try
        {
            Translation.m_eSystemLanguage = ELanguage.Korean;
            // Magic is built before the characters, because the character table takes the filled
            // dictionary and copies skill descriptions from it.
            MagicTable.Build(magic);
            new CharacterTable().Build(characters, magic, StaticInfo.m_pTalentGrowWeightList.Count);
        }
        finally { Translation.m_eSystemLanguage = before; }

        // The language has been restored by now, so Korean text here shows that names and
        // descriptions were stored while building and are not looked up on reading.
        var heal = magic[CommonTool.GetGradeMagicType(EMagicType.HealCircle, 0)];
        Assert.Equal("치유의 원", heal.m_sName);
        Assert.Equal("치유의 원: 원 안에 들어가면 0.5초마다 HP 16 회복", heal.m_sDescription);
        var zavov = magic[CommonTool.GetGradeMagicType(EMagicType.SummonZavov, 0)];
        Assert.Equal("Zavov 소환", zavov.m_sName);
        Assert.StartsWith("Zavov 소환: ", zavov.m_sDescription);
        Assert.Equal("여우", characters[ECharacterType.Kitsune].m_sName);
        Assert.Equal("코드명: \n가죽 바지", characters[ECharacterType.TWGGirl].m_sName);
        Assert.Equal("제리드", characters[ECharacterType.Vessa].m_sName);
        // a creature's description is its skills' descriptions, copied in the same language
        var creature = characters[CharacterTable.FirstCreature];
        foreach (var skill in creature.m_pMagicList!) Assert.Contains(magic[skill].m_sDescription, creature.m_sDescription);
        // the English build of the run stays English
        Assert.Equal("Healing Circle", BuiltTables.Magic[CommonTool.GetGradeMagicType(EMagicType.HealCircle, 0)].m_sName);
    }
    // the command menu's entries are small buttons
    static readonly string[] s_commandLabels =
    {
        "Stand", "StopAssault", "CommandCure", "HearingOrder", "Assault", "FollowMe", "PickUp", "CutTree", "MineOre",
        "Phalanx", "HorizontalFormation", "VFormation", "Nothing", "Everyone", "Cavalry", "Infantry", "Archer",
    };

    [Fact]
    public void Squad_command_labels_stay_short_in_every_language()
    {
        var faults = new List<string>();
        foreach (var name in s_commandLabels)
            foreach (var language in TextTable.Languages)
            {
                var text = TextTable.Read(name, language);
                // Length counts UTF-16 units, not the width on screen, so 20 is the same limit for
                // Chinese and Latin labels; exactly 20 still passes.
                if (text.Length > 20) faults.Add($"{name} in {language}: \"{text}\"");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
