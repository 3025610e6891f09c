using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data.Items;

/// <summary>The rows copy their texts when the table is built, so a table built in another language carries that language's texts.</summary>
[Collection("Host")]
public class ItemTableLanguageTests
{
    static Dictionary<EItemType, ItemInitial> BuildIn(ELanguage language)
    {
        DefinitionTables.Build();   // the skills the staffs name
        var before = Translation.m_eSystemLanguage;
        try
        {
            Translation.m_eSystemLanguage = language;
            var rows = new Dictionary<EItemType, ItemInitial>();
            new ItemTableBuilder().BuildInto(rows);
            return rows;
        }
        finally { Translation.m_eSystemLanguage = before; }
    }

    [Theory]
    [InlineData(ELanguage.Japanese, "紫のファラオの杖", "ダメージ ", "\n杖、両手武器", "灰色のAK47", "\n使用弾 7.62mm弾")]
    [InlineData(ELanguage.Russian, "Посох фараона (фиолетовый)", "Урон ", "\nПосох、Двуручное оружие", "АК47 (серый)", "\nБоеприпасы: Патроны 7,62 мм")]
    public void A_table_built_in_another_language_names_its_weapons_families_and_statistics_in_it(
        ELanguage language, string staff, string damage, string family, string gun, string ammunition)
    {
        var rows = BuildIn(language);
        var staffRow = rows[EItemType.UndeadStaff_Purple];
        Assert.Equal(staff, staffRow.m_sName);
        Assert.StartsWith(damage, staffRow.m_sDescription, StringComparison.Ordinal);
        Assert.Contains(family, staffRow.m_sDescription, StringComparison.Ordinal);
        var gunRow = rows[EItemType.AK47_Gray];
        Assert.Equal(gun, gunRow.m_sName);
        // the gun's text names its ammunition, whose row is built first, in the same language
        Assert.EndsWith(ammunition, gunRow.m_sDescription, StringComparison.Ordinal);
        Assert.Equal(6, gunRow.m_sDescription!.Split('\n').Length);
    }
}
