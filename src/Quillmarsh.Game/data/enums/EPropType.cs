/*
 * Numbers quarries 1 to 7 in the order of the mineral grades, then trees, with End one past the
 * last.
 */
namespace Quillmarsh.Game;

/// <summary>Harvestable prop kinds.</summary>
public enum EPropType
{
    None = 0,
    BronzeQuarry = 1,
    IronQuarry = 2,
    TitaniumQuarry = 3,
    SilverQuarry = 4,
    GoldQuarry = 5,
    ThoriumQuarry = 6,
    KryptonQuarry = 7,
    Tree0 = 8,
    Tree1 = 9,
    Tree2 = 10,
    Tree3 = 11,
    Tree4 = 12,
    End = 13,
}
