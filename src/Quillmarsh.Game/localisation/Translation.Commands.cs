/*
 * Returns constant labels that bypass Pick, so m_eSystemLanguage has no effect on them. Orders,
 * formations and the groups of troops share one flat set of names.
 */
namespace Quillmarsh.Game;

// The squad command labels, English until their text group lands.
public sealed partial class Translation
{
    public static string Assault => "Assault";
    public static string FollowMe => "Follow me";
    public static string Stand => "Stand still";
    public static string PickUp => "Pick Up";
    /// <summary>
    /// The shown words are "Stop attacking", so a search for the displayed text finds this property
    /// by its value.
    /// </summary>
    public static string StopAssault => "Stop attacking";
    public static string CommandCure => "Cure";
    public static string CutTree => "Cut Tree";
    public static string MineOre => "Mine Ore";
    public static string Phalanx => "Phalanx";
    public static string HorizontalFormation => "Horizontal Formation";
    public static string VFormation => "V Formation";
    public static string Nothing => "Nothing";
    public static string Everyone => "Everyone";
    public static string Cavalry => "Cavalry";
    public static string Infantry => "Infantry";
    public static string Archer => "Archer";
}
