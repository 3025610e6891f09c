/*
 * Tests how weighted kind names become a pool of character kinds and how random picks are drawn
 * from it. BuildPool turns each entry into as many pool slots as its weight, and Pick draws from
 * such a list and leaves out None.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Characters;

public class CharacterWeightTests
{
    [Fact]
    public void A_pool_holds_each_kind_by_weight_in_entry_order_and_a_misspelt_name_as_None()
    {
        var weights = new List<CharacterWeight>
        {
            new("Horse", 2),
            new("Hrose", 3),
            new("Vessa", 0),
            new("Vessa", 1),
        };
        // The list already holds one kind, which must stay in front: building adds to the pool and
        // does not clear it.
        var pool = new List<ECharacterType> { ECharacterType.Vessa };
        CharacterWeight.BuildPool(weights, ref pool);
        Assert.Equal(new[]
        {
            ECharacterType.Vessa, ECharacterType.Horse, ECharacterType.Horse,
            ECharacterType.None, ECharacterType.None, ECharacterType.None, ECharacterType.Vessa,
        }, pool);
        Assert.Equal(ECharacterType.None, weights[1].m_eCharacterType);
        // The name is resolved even for an entry of weight 0, which adds no slot.
        Assert.Equal(ECharacterType.Vessa, weights[2].m_eCharacterType);
    }

    [Fact]
    public void Picks_drop_None_so_a_pool_of_None_gives_nothing()
    {
        Assert.Empty(CharacterWeight.Pick(new List<ECharacterType> { ECharacterType.None, ECharacterType.None }, 5));
        Assert.Empty(CharacterWeight.Pick(new List<ECharacterType>(), 5));
        var picked = CharacterWeight.Pick(new List<ECharacterType> { ECharacterType.Horse, ECharacterType.None }, 200);
        // Draws that hit None are dropped and not repeated, so fewer than 200 come back. That all
        // 200 draws land on the same slot is practically impossible.
        Assert.InRange(picked.Count, 1, 199);
        Assert.All(picked, k => Assert.Equal(ECharacterType.Horse, k));
    }
}
