/*
 * Supplies the texts for actions on world objects and for the names of places and objects. A
 * property read passes one row to Pick and returns the string it gives, with no formatting step,
 * because none of these rows holds a placeholder. Actions and names are mixed here, so check a
 * row's wording before using it as a label or as a prompt.
 */
namespace Quillmarsh.Game;

// Interactions with world objects and the names of places. Each row: Chinese, English, French, Japanese, Italian,
// Korean, Spanish, Russian, German, Portuguese, Turkish.
public sealed partial class Translation
{
    // Interactions and places
    public static string KnockDoor => Pick(s_KnockDoor);
    static readonly string[] s_KnockDoor = ["敲门", "Knock on the door", "Frapper à la porte", "ドアをノックする", "Bussa alla porta", "문을 두드리기", "Llamar a la puerta", "Постучать в дверь", "An die Tür klopfen", "Bater à porta", "Kapıyı çal"];
    public static string ThePortal => Pick(s_ThePortal);
    /// <summary>
    /// "Portal" stands at indexes 1, 6, 8 and 9, for English, Spanish, German and Portuguese. The
    /// repeats are needed, since merging them would move the languages that follow.
    /// </summary>
    static readonly string[] s_ThePortal = ["传送门", "Portal", "Portail", "ポータル", "Portale", "포털", "Portal", "Портал", "Portal", "Portal", "Geçit"];
    public static string TeleportTower => Pick(s_TeleportTower);
    static readonly string[] s_TeleportTower = ["传送塔", "Teleport Tower", "Tour de téléportation", "転送塔", "Torre di teletrasporto", "순간이동 탑", "Torre de teletransporte", "Башня телепорта", "Teleportturm", "Torre de teletransporte", "Işınlanma Kulesi"];
    public static string SitDown => Pick(s_SitDown);
    static readonly string[] s_SitDown = ["坐下", "Sit down", "S'asseoir", "座る", "Siediti", "앉기", "Sentarse", "Сесть", "Hinsetzen", "Sentar", "Otur"];
    public static string LieDown => Pick(s_LieDown);
    static readonly string[] s_LieDown = ["躺下", "Lie down", "S'allonger", "横になる", "Sdraiati", "눕기", "Tumbarse", "Лечь", "Hinlegen", "Deitar", "Uzan"];
    /// <summary>
    /// The inactive state has a complete name of its own and isn't built from TeleportTower. The
    /// adjective goes last in French ("Tour de téléportation inactive") but first in German
    /// ("Inaktiver Teleportturm"), so no fixed prefix would work. A renamed tower must be changed
    /// in both rows.
    /// </summary>
    public static string InactiveTeleportTower => Pick(s_InactiveTeleportTower);
    static readonly string[] s_InactiveTeleportTower = ["未激活的传送塔", "Inactive Teleport Tower", "Tour de téléportation inactive", "未起動の転送塔", "Torre di teletrasporto inattiva", "비활성 순간이동 탑", "Torre de teletransporte inactiva", "Неактивная башня телепорта", "Inaktiver Teleportturm", "Torre de teletransporte inativa", "Etkin Olmayan Işınlanma Kulesi"];
    public static string CaptureBall => Pick(s_CaptureBall);
    static readonly string[] s_CaptureBall = ["捕获球", "Capture Ball", "Boule de capture", "捕獲ボール", "Sfera di cattura", "포획 구슬", "Esfera de captura", "Шар поимки", "Fangkugel", "Esfera de captura", "Yakalama Topu"];
    public static string Skyscraper => Pick(s_Skyscraper);
    static readonly string[] s_Skyscraper = ["摩天大楼", "Skyscraper", "Gratte-ciel", "摩天楼", "Grattacielo", "마천루", "Rascacielos", "Небоскрёб", "Wolkenkratzer", "Arranha-céu", "Gökdelen"];
    public static string Wasteland => Pick(s_Wasteland);
    static readonly string[] s_Wasteland = ["废土", "Wasteland", "Terres désolées", "荒れ地", "Terra desolata", "황무지", "Páramo", "Пустошь", "Ödland", "Terra devastada", "Çorak Topraklar"];
}
