namespace Quillmarsh.Game;

// The character names.
public sealed partial class Translation
{
    public static string GermanShepherd => "German Shepherd";
    public static string Zerid => "Zerid";
    public static string BlackSimian => "Chimpanzee";
    public static string Kitsune => "Fox";
    public static string NewYearGirl => "Elizabeth";
    public static string Ryu => "Tram Girl";
    public static string RyuCasual => "has-been actress";
    public static string SKSchoolGirl => "Walnut";
    public static string TWGGirl => "Codename: \nLeather Pants";
    public static string VampireGirl => "Saturday";
    public static string Celeste => "Android Computer 6";
    public static string SchoolGirl => "Six-Good Student";
    public static string ModernFemaleAssassin => "Modern Female Assassin";
    public static string EgyptGirl => "Cat Pharaoh";
    public static string VikingGirl => "Savage Girlfriend";
    public static string StrongWoman => "Strong Woman";
    public static string ShinobiGirl => "Shinobi";
    public static string Vevov => "Vevov";
}
