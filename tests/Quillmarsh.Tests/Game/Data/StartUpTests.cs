/*
 * Checks the start-up build as a whole: its row counts, the effect of calling it twice, and the
 * rule that an optional list is either null or filled.
 */
using System.Collections;
using System.Reflection;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data;

[Collection("Host")]   // the rows copy texts in the display language, which other tests switch
public class StartUpTests
{
    [Fact]
    public void Start_up_fills_the_registries_once()
    {
        DefinitionTables.Build();
        // The second call must do nothing, since adding the same skill keys again would throw.
        DefinitionTables.Build();
        var info = StaticInfo.Instance;
        Assert.True(DefinitionTables.IsBuilt);
        Assert.Equal(483, info.m_pMagicInitialData.Count);
        Assert.Equal(267, info.m_pCharacterInitialData.Count);
        Assert.Equal(209, CharacterTable.Instance.m_pBeastTypeList.Count);
        // creature descriptions come from the skills built before them
        Assert.Equal(info.m_pMagicInitialData[EMagicType.HealCircle].m_sDescription + "\n",
            info.m_pCharacterInitialData[ECharacterType.Angel].m_sDescription);
    }

    [Fact]
    public void A_row_list_exists_exactly_when_it_holds_an_entry()
    {
        var lists = typeof(CharacterInitial).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(IList).IsAssignableFrom(f.FieldType)).ToList();
        // Reflection picks up new list fields by itself. The fixed count makes sure the filter
        // still finds them, as an empty selection would let the loop pass unchecked.
        Assert.Equal(19, lists.Count);
        foreach (var row in BuiltTables.Characters.Values)
            foreach (var field in lists)
            {
                var list = (IList?)field.GetValue(row);
                Assert.True(list == null || list.Count > 0, $"{row.m_eCharacterType}.{field.Name} is empty");
            }
        foreach (var magic in BuiltTables.Magic.Values)
            Assert.True(magic.m_pComplexParam?.m_pForceParamList is not { Count: 0 }, magic.m_eMagic.ToString());
    }
}
