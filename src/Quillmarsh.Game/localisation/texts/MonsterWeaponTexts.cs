/*
 * Supplies the display names of monster weapons, shields and staffs in eleven languages. Each
 * property hands its own row to Pick and passes nothing else, so an entry's position is the only
 * mark of its language. The expression body runs again on every read, so a caller that stores the
 * returned string keeps the wording of that moment. The rows are built when the type is
 * initialised and depend on no other field. A new name needs both halves: a row in the shared
 * order and a property that passes it.
 */
namespace Quillmarsh.Game;

// The weapons monsters carry and the staffs. Each row: Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian, German,
// Portuguese, Turkish.
public sealed partial class Translation
{
    /// <summary>
    /// The key and the wording differ here: the text names a pharaoh's staff and doesn't use the
    /// word for undead found in the sword, shield and spear rows. Look the item up by its text as
    /// well as by its key.
    /// </summary>
    public static string UndeadStaff => Pick(s_UndeadStaff);
    static readonly string[] s_UndeadStaff = ["法老法杖", "Pharaoh Staff", "Bâton du pharaon", "ファラオの杖", "Bastone del faraone", "파라오의 지팡이", "Bastón del faraón", "Посох фараона", "Pharaonenstab", "Cajado do faraó", "Firavun Asası"];
    public static string GuardStaff => Pick(s_GuardStaff);
    /// <summary>
    /// Counting from zero, Chinese is 0, English 1 and German 8, so a German reader needs
    /// "Elektroklingenstab" to stay the ninth entry. Inserting or dropping an entry shifts the
    /// languages behind it without a compile error.
    /// </summary>
    static readonly string[] s_GuardStaff = ["电刃法杖", "Electric Blade Staff", "Bâton à lame électrique", "電刃の杖", "Bastone a lama elettrica", "전기 칼날 지팡이", "Bastón de hoja eléctrica", "Посох с электроклинком", "Elektroklingenstab", "Cajado de lâmina elétrica", "Elektrikli Bıçak Asası"];
    public static string SkeletonWarriorSword => Pick(s_SkeletonWarriorSword);
    static readonly string[] s_SkeletonWarriorSword = ["骷髅战士之剑", "Skeleton Warrior Sword", "Épée de guerrier squelette", "スケルトン戦士の剣", "Spada del guerriero scheletro", "해골 전사의 검", "Espada de guerrero esqueleto", "Меч скелета-воина", "Skelettkriegerschwert", "Espada de guerreiro esqueleto", "İskelet Savaşçı Kılıcı"];
    /// <summary>
    /// The sword and the shield below share the prince's title in each language, so a change to the
    /// title in one row has to be repeated in the other.
    /// </summary>
    public static string UndeadPrinceSword => Pick(s_UndeadPrinceSword);
    static readonly string[] s_UndeadPrinceSword = ["亡灵王子之剑", "Undead Prince Sword", "Épée du prince mort-vivant", "アンデッド王子の剣", "Spada del principe non morto", "언데드 왕자의 검", "Espada del príncipe no muerto", "Меч принца нежити", "Schwert des untoten Prinzen", "Espada do príncipe morto-vivo", "Ölümsüz Prens Kılıcı"];
    public static string UndeadPrinceShield => Pick(s_UndeadPrinceShield);
    static readonly string[] s_UndeadPrinceShield = ["亡灵王子之盾", "Undead Prince Shield", "Bouclier du prince mort-vivant", "アンデッド王子の盾", "Scudo del principe non morto", "언데드 왕자의 방패", "Escudo del príncipe no muerto", "Щит принца нежити", "Schild des untoten Prinzen", "Escudo do príncipe morto-vivo", "Ölümsüz Prens Kalkanı"];
    public static string UndeadSpear => Pick(s_UndeadSpear);
    /// <summary>
    /// The names are stored whole because a shared word for undead would not fit each noun. German
    /// has "Untoter Speer" here but "Untotes Kurzschwert" for the short sword, as the adjective
    /// follows the noun's gender.
    /// </summary>
    static readonly string[] s_UndeadSpear = ["亡灵长矛", "Undead Spear", "Lance de mort-vivant", "アンデッドの槍", "Lancia non morta", "언데드 창", "Lanza no muerta", "Копьё нежити", "Untoter Speer", "Lança morta-viva", "Ölümsüz Mızrağı"];
    public static string FishManSpear => Pick(s_FishManSpear);
    /// <summary>
    /// The four fish man weapons repeat one term per language, such as "рыболюда" in Russian and
    /// "Fischmenschen" in German. Nothing in the code links them, so a new term must be entered in
    /// all four rows.
    /// </summary>
    static readonly string[] s_FishManSpear = ["鱼人长矛", "Fish Man Spear", "Lance d'homme-poisson", "魚人の槍", "Lancia dell'uomo pesce", "어인의 창", "Lanza de hombre pez", "Копьё рыболюда", "Fischmenschenspeer", "Lança de homem-peixe", "Balık Adam Mızrağı"];
    public static string FishManSword => Pick(s_FishManSword);
    static readonly string[] s_FishManSword = ["鱼人之剑", "Fish Man Sword", "Épée d'homme-poisson", "魚人の剣", "Spada dell'uomo pesce", "어인의 검", "Espada de hombre pez", "Меч рыболюда", "Fischmenschenschwert", "Espada de homem-peixe", "Balık Adam Kılıcı"];
    public static string SkeletonBow => Pick(s_SkeletonBow);
    /// <summary>
    /// Spanish and Portuguese have the same text, yet both entries must stay. With one removed,
    /// Turkish would move from index 10 to 9 and the row would end too early.
    /// </summary>
    static readonly string[] s_SkeletonBow = ["骷髅弓", "Skeleton Bow", "Arc de squelette", "スケルトンの弓", "Arco scheletrico", "해골 활", "Arco de esqueleto", "Лук скелета", "Skelettbogen", "Arco de esqueleto", "İskelet Yayı"];
    public static string FishManBow => Pick(s_FishManBow);
    static readonly string[] s_FishManBow = ["鱼人弓", "Fish Man Bow", "Arc d'homme-poisson", "魚人の弓", "Arco dell'uomo pesce", "어인의 활", "Arco de hombre pez", "Лук рыболюда", "Fischmenschenbogen", "Arco de homem-peixe", "Balık Adam Yayı"];
    public static string SkeletonWarriorShield => Pick(s_SkeletonWarriorShield);
    static readonly string[] s_SkeletonWarriorShield = ["骷髅战士之盾", "Skeleton Warrior Shield", "Bouclier de guerrier squelette", "スケルトン戦士の盾", "Scudo del guerriero scheletro", "해골 전사의 방패", "Escudo de guerrero esqueleto", "Щит скелета-воина", "Skelettkriegerschild", "Escudo de guerreiro esqueleto", "İskelet Savaşçı Kalkanı"];
    /// <summary>
    /// The rogue's sword has its own row beside the warrior's, because the two are told apart only
    /// by the wording the player reads.
    /// </summary>
    public static string SkeletonRogueSword => Pick(s_SkeletonRogueSword);
    static readonly string[] s_SkeletonRogueSword = ["骷髅盗贼之剑", "Skeleton Rogue Sword", "Épée de squelette voleur", "スケルトン盗賊の剣", "Spada dello scheletro ladro", "해골 도적의 검", "Espada de esqueleto pícaro", "Меч скелета-разбойника", "Skelettschurkenschwert", "Espada de esqueleto ladino", "İskelet Haydut Kılıcı"];
    public static string FishManClub => Pick(s_FishManClub);
    static readonly string[] s_FishManClub = ["鱼人棍棒", "Fish Man Club", "Massue d'homme-poisson", "魚人の棍棒", "Clava dell'uomo pesce", "어인의 곤봉", "Garrote de hombre pez", "Дубина рыболюда", "Fischmenschenkeule", "Clava de homem-peixe", "Balık Adam Sopası"];
    public static string CureMageStaff => Pick(s_CureMageStaff);
    /// <summary>
    /// The name has no placeholder, so the string can be shown as it is, without a formatting call.
    /// The same holds for the other names in this group.
    /// </summary>
    static readonly string[] s_CureMageStaff = ["治疗法师法杖", "Cure Mage Staff", "Bâton de mage guérisseur", "治癒魔導師の杖", "Bastone del mago guaritore", "치유 마법사의 지팡이", "Bastón de mago sanador", "Посох мага-целителя", "Heilmagierstab", "Cajado de mago curandeiro", "Şifacı Büyücü Asası"];
    public static string SkeletonMageStaff => Pick(s_SkeletonMageStaff);
    static readonly string[] s_SkeletonMageStaff = ["骷髅法师法杖", "Skeleton Mage Staff", "Bâton de mage squelette", "スケルトン魔導師の杖", "Bastone del mago scheletro", "해골 마법사의 지팡이", "Bastón de mago esqueleto", "Посох скелета-мага", "Skelettmagierstab", "Cajado de mago esqueleto", "İskelet Büyücü Asası"];
    public static string ConfessorStaff => Pick(s_ConfessorStaff);
    static readonly string[] s_ConfessorStaff = ["忏悔者法杖", "Confessor Staff", "Bâton du confesseur", "聴罪師の杖", "Bastone del confessore", "고해 사제의 지팡이", "Bastón del confesor", "Посох исповедника", "Beichtvaterstab", "Cajado do confessor", "Günah Çıkaran Asası"];
    public static string UndeadShortSword => Pick(s_UndeadShortSword);
    static readonly string[] s_UndeadShortSword = ["亡灵短剑", "Undead Short Sword", "Épée courte de mort-vivant", "アンデッドの短剣", "Spada corta non morta", "언데드 단검", "Espada corta no muerta", "Короткий меч нежити", "Untotes Kurzschwert", "Espada curta morta-viva", "Ölümsüz Kısa Kılıcı"];
}
