/*
 * Supplies display names from two fixed string tables. GetRandomName first picks a table by the
 * language set in Translation, then indexes it with a number from RandomSource, so the tables
 * carry the content and the method holds only the choice. The class keeps no record of what it has
 * handed out, and a caller that needs a character to keep its name must store the returned string.
 * No set-up call within this class is needed, as the tables are filled by static initialisers.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Made-up player handles for the characters' head labels.</summary>
public static class RandomNameList
{
    /// <summary>
    /// With a single entry, index 0 is the only valid one, so each successful draw in Chinese gives
    /// this same name. The table must keep at least one entry, because an empty one leaves no index
    /// to read.
    /// </summary>
    public static readonly string[] m_pChineseNameArray = { "空" };

    /// <summary>
    /// Serves every language setting other than Chinese, not just English. Entries are finished
    /// text: digits, dots, spaces and the curly apostrophe in some of them are shown as typed, and
    /// nothing is appended at run time. Position carries no meaning, so entries can be added or
    /// reordered freely, but a repeated entry would be drawn more often. The readonly keyword fixes
    /// only the array reference; code that writes to an element changes it for all later draws.
    /// </summary>
    public static readonly string[] m_pEnglishNameArray =
    {
        "hanging_with_my_gnomies", "fast_and_the_curious", "averagestudent", "BadKarma", "cute.as.ducks",
        "Play With Kids", "sleepy_potato", "sleepy.waffle", "sleepy-penguin", "SleepyNoodle13", "Sleepy Pickle",
        "not_sleepy_muffin", "sleepy.llama", "sleepy-taco", "SleepyOtter", "Sleepy Walrus", "grumpy_potato20",
        "grumpy.waffle", "grumpy-penguin", "GrumpyNoodle", "Grumpy Pickle", "grumpy_muffin", "grumpy.llama",
        "grumpy-taco27", "GrumpyOtter", "Grumpy Walrus", "sneaky_potato", "sneaky.waffle", "sneaky-penguin",
        "SneakyNoodle", "Sneaky Pickle34", "sneaky_muffin", "sneaky.llama", "sneaky-taco", "SneakyOtter",
        "Sneaky Walrus", "fluffy_potato", "fluffy.waffle41", "fluffy-penguin", "FluffyNoodle", "Fluffy Pickle",
        "fluffy_muffin", "fluffy.llama", "fluffy-taco", "FluffyOtter48", "Fluffy Walrus", "cranky_potato",
        "cranky.waffle", "cranky-penguin", "CrankyNoodle", "Cranky Pickle", "cranky_muffin’s_day55", "cranky.llama",
        "cranky-taco", "CrankyOtter", "Cranky Walrus", "wobbly_potato", "wobbly.waffle", "wobbly-penguin62",
        "WobblyNoodle", "Wobbly Pickle", "wobbly_muffin", "wobbly.llama", "wobbly-taco", "WobblyOtter",
        "Wobbly Walrus69", "not_soggy_potato", "soggy.waffle", "soggy-penguin", "SoggyNoodle", "Soggy Pickle",
        "soggy_muffin", "soggy.llama76", "soggy-taco", "SoggyOtter", "Soggy Walrus", "spicy_potato", "spicy.waffle",
        "spicy-penguin", "SpicyNoodle83", "Spicy Pickle", "spicy_muffin", "spicy.llama", "spicy-taco", "SpicyOtter",
        "Spicy Walrus", "jolly_potato90", "jolly.waffle", "jolly-penguin", "JollyNoodle", "Jolly Pickle",
        "jolly_muffin", "jolly.llama", "jolly-taco97", "JollyOtter", "Jolly Walrus", "lazy_potato", "lazy.waffle",
        "lazy-penguin", "LazyNoodle", "Lazy Pickle15", "lazy_muffin", "lazy.llama", "lazy-taco", "LazyOtter",
        "Lazy Walrus", "noisy_potato", "noisy.waffle22", "noisy-penguin", "NoisyNoodle", "Noisy Pickle",
        "noisy_muffin", "noisy.llama", "noisy-taco", "NoisyOtter29", "Noisy Walrus", "shiny_potato’s_day",
        "shiny.waffle", "shiny-penguin", "ShinyNoodle", "Shiny Pickle", "not_shiny_muffin36", "shiny.llama",
        "shiny-taco", "ShinyOtter", "Shiny Walrus", "clumsy_potato", "clumsy.waffle", "clumsy-penguin43",
        "ClumsyNoodle", "Clumsy Pickle", "clumsy_muffin", "clumsy.llama", "clumsy-taco", "ClumsyOtter",
        "Clumsy Walrus50", "dizzy_potato", "dizzy.waffle", "dizzy-penguin", "DizzyNoodle", "Dizzy Pickle",
        "dizzy_muffin", "dizzy.llama57", "dizzy-taco", "DizzyOtter", "Dizzy Walrus", "fuzzy_potato", "fuzzy.waffle",
        "fuzzy-penguin", "FuzzyNoodle64", "Fuzzy Pickle", "fuzzy_muffin", "fuzzy.llama", "fuzzy-taco", "FuzzyOtter",
        "Fuzzy Walrus", "giggly_potato71", "giggly.waffle", "giggly-penguin", "GigglyNoodle", "Giggly Pickle",
        "giggly_muffin", "giggly.llama", "giggly-taco78", "GigglyOtter", "Giggly Walrus", "hungry_potato",
        "hungry.waffle", "hungry-penguin", "HungryNoodle", "Hungry Pickle85", "hungry_muffin", "hungry.llama",
        "hungry-taco", "HungryOtter", "Hungry Walrus", "not_lucky_potato", "lucky.waffle92", "lucky-penguin",
        "LuckyNoodle", "Lucky Pickle", "lucky_muffin’s_day", "lucky.llama", "lucky-taco", "LuckyOtter10",
        "Lucky Walrus", "mighty_potato", "mighty.waffle", "mighty-penguin", "MightyNoodle", "Mighty Pickle",
        "mighty_muffin17", "mighty.llama", "mighty-taco", "MightyOtter", "Mighty Walrus", "nerdy_potato",
        "nerdy.waffle", "nerdy-penguin24", "NerdyNoodle", "Nerdy Pickle", "nerdy_muffin", "nerdy.llama",
        "nerdy-taco", "NerdyOtter", "Nerdy Walrus31", "quirky_potato", "quirky.waffle", "quirky-penguin",
        "QuirkyNoodle", "Quirky Pickle", "quirky_muffin", "quirky.llama38", "quirky-taco", "QuirkyOtter",
        "Quirky Walrus", "rusty_potato", "rusty.waffle", "rusty-penguin", "RustyNoodle45", "Rusty Pickle",
        "rusty_muffin", "rusty.llama", "rusty-taco", "RustyOtter", "Rusty Walrus", "salty_potato52", "salty.waffle",
        "salty-penguin", "SaltyNoodle", "Salty Pickle", "not_salty_muffin", "salty.llama", "salty-taco59",
        "SaltyOtter", "Salty Walrus", "toasty_potato", "toasty.waffle", "toasty-penguin", "ToastyNoodle",
        "Toasty Pickle66", "toasty_muffin", "toasty.llama", "toasty-taco", "ToastyOtter", "Toasty Walrus",
        "zesty_potato’s_day", "zesty.waffle73", "zesty-penguin", "ZestyNoodle",
    };

    /// <summary>One name of the current language's list, drawn uniformly; two characters may get the same one.</summary>
    public static string GetRandomName()
    {
        // The language is read on each call, so a change of language affects later names only;
        // strings already returned stay as they were.
        var names = Translation.m_eSystemLanguage == ELanguage.Chinese ? m_pChineseNameArray : m_pEnglishNameArray;
        // The bound comes from the chosen table's own length, so resizing a table needs no change
        // here. This relies on Range leaving out its upper bound: for the one-entry table the call
        // is Range(0, 1), which must give 0, as index 1 would throw.
        return names[RandomSource.Range(0, names.Length)];
    }
}
