using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Localisation;

public partial class TextContentTests
{
    /// <summary>The text groups' properties, every one of them listed by a group.</summary>
    const int GroupTextCount = 979;

    // Properties no group lists but the game shows: the extras above and the name the character table gives Vessa.
    static string[] KnownExtras() => [.. s_extras, "Zerid"];

    // Weapon, armour and backpack texts their own group has not written yet; empty this list as they land.
    static readonly string[] s_notYetWritten = [];

    [Fact]
    public void The_table_holds_every_group_text_and_the_known_extras_once()
    {
        var names = new HashSet<string>();
        foreach (var p in TextTable.Properties()) names.Add(p.Name);
        var extras = KnownExtras();
        foreach (var name in extras) Assert.True(names.Contains(name), "known extra " + name + " is missing");
        foreach (var name in s_notYetWritten) Assert.False(names.Contains(name), name + " has landed: take it off the list of texts not yet written");
        Assert.Equal(GroupTextCount, names.Count - extras.Length + s_notYetWritten.Length);

        // every one answers by its shape: a row of eleven, an empty description, the double text, or one text for
        // every language (the Russian one aside for a Latin and Cyrillic pair)
        foreach (var name in names)
            Assert.True(TextTable.HasRow(name) || FoodTextTests.EmptyShaped.Contains(name) || name == nameof(Translation.DoubleDoubleText)
                || s_pending.Contains(name) || OneTextBesideRussian(name), name + " has no shape");
    }

    static bool OneTextBesideRussian(string name)
    {
        var text = TextTable.Read(name, ELanguage.English);
        foreach (int l in new[] { -1, 0, 1, 3, 4, 5, 6, 7, 9, 10, 11, 12 })
            if (TextTable.Read(name, (ELanguage)l) != text) return false;
        return true;
    }
}
