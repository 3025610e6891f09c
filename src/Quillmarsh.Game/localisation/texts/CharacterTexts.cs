/*
 * Turns the current language into a character name, attribute text or team message. Most
 * properties hand a private array to Pick, which takes the language number minus one as the index;
 * the arrays are built once, the choice is made on each read. The attribute descriptions go
 * through Compose, which also fills in the attribute's name. InitSystemLanguage must run first and
 * Init second, or the device's language would overwrite the stored choice; before both, the
 * language is None and Pick gives Chinese. The level, capture and join messages come back with
 * their placeholders open for the caller.
 */
namespace Quillmarsh.Game;

// Character names, attributes and talents, and the capture and team messages. Each row: Chinese, English, French,
// Japanese, Italian, Korean, Spanish, Russian, German, Portuguese, Turkish. Zavov reads the same everywhere; an
// attribute's description fills in the attribute's name on every read.
public sealed partial class Translation
{
    // Character names, Zerid included
    public static string Kitsune => Pick(s_Kitsune);
    /// <summary>
    /// French is language 3, so Pick reads index 2 and returns "Renarde". A row needs all eleven
    /// entries: Pick checks the index against RowLength and not against the array, so a shorter row
    /// would throw for the languages at its end.
    /// </summary>
    static readonly string[] s_Kitsune = ["狐狸", "Fox", "Renarde", "キツネ", "Volpe", "여우", "Zorra", "Лиса", "Füchsin", "Raposa", "Tilki"];
    public static string NewYearGirl => Pick(s_NewYearGirl);
    /// <summary>
    /// The first entry is also the fallback. A stored language of 12 makes index 11, which fails
    /// the test against RowLength, and None wraps round to a huge unsigned number; both give the
    /// Chinese name.
    /// </summary>
    static readonly string[] s_NewYearGirl = ["伊丽莎白", "Elizabeth", "Élisabeth", "エリザベス", "Elisabetta", "엘리자베스", "Isabel", "Елизавета", "Elisabeth", "Elizabete", "Elizabet"];
    public static string Ryu => Pick(s_Ryu);
    /// <summary>
    /// The property's name is only a key: English shows "Tram Girl". Renaming the property changes
    /// no display, while editing the row changes the name wherever it is read.
    /// </summary>
    static readonly string[] s_Ryu = ["电车少女", "Tram Girl", "Fille du tram", "電車ガール", "Ragazza del tram", "전차 소녀", "Chica del tranvía", "Девушка из трамвая", "Straßenbahnmädchen", "Garota do bonde", "Tramvay Kızı"];
    public static string RyuCasual => Pick(s_RyuCasual);
    /// <summary>
    /// Begins with a small letter in each script that has capitals, unlike the other character
    /// names, so it appears that way even at the start of a line.
    /// </summary>
    static readonly string[] s_RyuCasual = ["过气女演员", "has-been actress", "actrice sur le retour", "落ち目の女優", "attrice in declino", "한물간 여배우", "actriz venida a menos", "бывшая звезда экрана", "abgehalfterte Schauspielerin", "atriz decadente", "gözden düşmüş aktris"];
    public static string SKSchoolGirl => Pick(s_SKSchoolGirl);
    /// <summary>
    /// Separate from SchoolGirl further down: English reads "Walnut" here and "Six-Good Student"
    /// there.
    /// </summary>
    static readonly string[] s_SKSchoolGirl = ["胡桃", "Walnut", "Noix", "クルミ", "Noce", "호두", "Nuez", "Орешек", "Walnuss", "Noz", "Ceviz"];
    public static string TWGGirl => Pick(s_TWGGirl);
    /// <summary>
    /// Each entry has a line break after the colon, so the name takes two lines and needs the
    /// height for them. Chinese and Japanese use the full-width colon with no space after it.
    /// </summary>
    static readonly string[] s_TWGGirl = ["代号：\n皮裤", "Codename: \nLeather Pants", "Nom de code : \nPantalon en cuir", "コードネーム：\nレザーパンツ", "Nome in codice: \nPantaloni di pelle", "코드명: \n가죽 바지", "Nombre en clave: \nPantalones de cuero", "Позывной: \nКожаные штаны", "Deckname: \nLederhose", "Codinome: \nCalça de couro", "Kod adı: \nDeri Pantolon"];
    public static string VampireGirl => Pick(s_VampireGirl);
    /// <summary>
    /// Spanish and Portuguese share "Sábado", so a displayed name does not tell which language is
    /// set and cannot serve as a key for the character.
    /// </summary>
    static readonly string[] s_VampireGirl = ["星期六", "Saturday", "Samedi", "土曜日", "Sabato", "토요일", "Sábado", "Суббота", "Samstag", "Sábado", "Cumartesi"];
    public static string Celeste => Pick(s_Celeste);
    /// <summary>
    /// The 6 is part of the name and not a placeholder. Chinese, Japanese and Korean add a suffix
    /// to it, so the number cannot simply be appended in code.
    /// </summary>
    static readonly string[] s_Celeste = ["安卓电脑6号", "Android Computer 6", "Ordinateur androïde 6", "アンドロイドコンピューター6号", "Computer androide 6", "안드로이드 컴퓨터 6호", "Computadora androide 6", "Андроид-компьютер 6", "Androidencomputer 6", "Computador androide 6", "Android Bilgisayar 6"];
    public static string SchoolGirl => Pick(s_SchoolGirl);
    static readonly string[] s_SchoolGirl = ["六好学生", "Six-Good Student", "Élève aux six vertus", "六好生徒", "Studentessa dalle sei virtù", "여섯 덕목 모범생", "Alumna de las seis virtudes", "Ученица шести достоинств", "Musterschülerin der sechs Tugenden", "Aluna das seis virtudes", "Altı Erdemli Öğrenci"];
    public static string EgyptGirl => Pick(s_EgyptGirl);
    static readonly string[] s_EgyptGirl = ["猫法老", "Cat Pharaoh", "Pharaonne féline", "猫のファラオ", "Faraona gatta", "고양이 파라오", "Faraona gata", "Кошка-фараон", "Katzenpharaonin", "Faraó felina", "Kedi Firavun"];
    public static string VikingGirl => Pick(s_VikingGirl);
    static readonly string[] s_VikingGirl = ["野蛮女友", "Savage Girlfriend", "Petite amie sauvage", "野蛮な彼女", "Fidanzata selvaggia", "야만적인 여자친구", "Novia salvaje", "Дикая подружка", "Wilde Freundin", "Namorada selvagem", "Vahşi Sevgili"];
    public static string ShinobiGirl => Pick(s_ShinobiGirl);
    /// <summary>
    /// The repeated Latin spellings must stay. Pick finds a language by position, so dropping one
    /// would shift the entries after it to the wrong languages and leave the row too short.
    /// </summary>
    static readonly string[] s_ShinobiGirl = ["忍者", "Shinobi", "Shinobi", "忍び", "Shinobi", "시노비", "Shinobi", "Шиноби", "Shinobi", "Shinobi", "Shinobi"];
    public static string BlackSimian => Pick(s_BlackSimian);
    static readonly string[] s_BlackSimian = ["黑猩猩", "Chimpanzee", "Chimpanzé", "チンパンジー", "Scimpanzé", "침팬지", "Chimpancé", "Шимпанзе", "Schimpanse", "Chimpanzé", "Şempanze"];
    public static string ModernFemaleAssassin => Pick(s_ModernFemaleAssassin);
    static readonly string[] s_ModernFemaleAssassin = ["现代女刺客", "Modern Female Assassin", "Tueuse moderne", "現代の女暗殺者", "Assassina moderna", "현대 여성 암살자", "Asesina moderna", "Современная убийца", "Moderne Attentäterin", "Assassina moderna", "Modern Kadın Suikastçı"];
    public static string StrongWoman => Pick(s_StrongWoman);
    static readonly string[] s_StrongWoman = ["女强人", "Strong Woman", "Femme forte", "強い女", "Donna forte", "강한 여자", "Mujer fuerte", "Сильная женщина", "Starke Frau", "Mulher forte", "Güçlü Kadın"];
    public static string Tamsel => Pick(s_Tamsel);
    /// <summary>
    /// Only the Chinese, Japanese, Korean and Russian entries differ, each in its own script.
    /// RussianVariant would not do here, as it changes the Russian text alone.
    /// </summary>
    static readonly string[] s_Tamsel = ["塔姆赛尔", "Tamsel", "Tamsel", "タムセル", "Tamsel", "탐셀", "Tamsel", "Тамсел", "Tamsel", "Tamsel", "Tamsel"];
    public static string GermanShepherd => Pick(s_GermanShepherd);
    static readonly string[] s_GermanShepherd = ["德国牧羊犬", "German Shepherd", "Berger allemand", "ジャーマン・シェパード", "Pastore tedesco", "저먼 셰퍼드", "Pastor alemán", "Немецкая овчарка", "Deutscher Schäferhund", "Pastor alemão", "Alman Çoban Köpeği"];
    public static string DogClaw => Pick(s_DogClaw);
    static readonly string[] s_DogClaw = ["狗爪", "Dog Claw", "Griffe de chien", "犬の爪", "Artiglio di cane", "개 발톱", "Garra de perro", "Собачий коготь", "Hundekralle", "Garra de cão", "Köpek Pençesi"];
    public static string Vevov => Pick(s_Vevov);
    static readonly string[] s_Vevov = ["维沃夫", "Vevov", "Vevov", "ヴェヴォフ", "Vevov", "베보프", "Vevov", "Вевов", "Vevov", "Vevov", "Vevov"];
    /// <summary>
    /// Does not reach Pick, so the language has no bearing on it. Spelling it in another script
    /// would take a full row, as Zerid has.
    /// </summary>
    public static string Zavov => "Zavov";
    public static string Zerid => Pick(s_Zerid);
    static readonly string[] s_Zerid = ["泽里德", "Zerid", "Zerid", "ゼリド", "Zerid", "제리드", "Zerid", "Зерид", "Zerid", "Zerid", "Zerid"];

    // Attributes and talents
    public static string Health => Pick(s_Health);
    /// <summary>
    /// Serves twice, as a label of its own and as the {0} of HealthPointDescription, so an edit
    /// here changes both.
    /// </summary>
    static readonly string[] s_Health = ["生命", "Health", "Santé", "体力", "Salute", "체력", "Salud", "Здоровье", "Gesundheit", "Saúde", "Sağlık"];
    public static string Mana => Pick(s_Mana);
    static readonly string[] s_Mana = ["法力", "Mana", "Mana", "マナ", "Mana", "마나", "Maná", "Мана", "Mana", "Mana", "Mana"];
    public static string Stamina => Pick(s_Stamina);
    static readonly string[] s_Stamina = ["耐力", "Stamina", "Endurance", "スタミナ", "Resistenza", "스태미나", "Aguante", "Выносливость", "Ausdauer", "Vigor", "Dayanıklılık"];
    public static string Strength => Pick(s_Strength);
    static readonly string[] s_Strength = ["力量", "Strength", "Force", "筋力", "Forza", "힘", "Fuerza", "Сила", "Stärke", "Força", "Güç"];
    public static string Agility => Pick(s_Agility);
    static readonly string[] s_Agility = ["敏捷", "Agility", "Agilité", "敏捷さ", "Agilità", "민첩", "Agilidad", "Ловкость", "Geschick", "Agilidade", "Çeviklik"];
    public static string Intellect => Pick(s_Intellect);
    static readonly string[] s_Intellect = ["智力", "Intellect", "Intelligence", "知力", "Intelletto", "지능", "Intelecto", "Интеллект", "Intellekt", "Intelecto", "Zekâ"];
    public static string Glamour => Pick(s_Glamour);
    /// <summary>
    /// The entries follow the sense and not the English word: Spanish, German, Portuguese and
    /// Turkish show their word for charisma.
    /// </summary>
    static readonly string[] s_Glamour = ["魅力", "Glamour", "Charme", "魅力", "Fascino", "매력", "Carisma", "Обаяние", "Charisma", "Carisma", "Karizma"];
    public static string Fortune => Pick(s_Fortune);
    /// <summary>
    /// "Chance" is the French word for luck, not an English word left in the row.
    /// </summary>
    static readonly string[] s_Fortune = ["幸运", "Fortune", "Chance", "幸運", "Fortuna", "행운", "Suerte", "Удача", "Glück", "Sorte", "Şans"];
    public static string TalentPointText => Pick(s_TalentPointText);
    /// <summary>
    /// Has no placeholder and is singular where the language marks number, so a caller that shows a
    /// count has to place it beside the text.
    /// </summary>
    static readonly string[] s_TalentPointText = ["天赋点", "Talent Point", "Point de talent", "才能ポイント", "Punto talento", "재능 포인트", "Punto de talento", "Очко таланта", "Talentpunkt", "Ponto de talento", "Yetenek puanı"];
    public static string Talent => Pick(s_Talent);
    static readonly string[] s_Talent = ["天赋", "Talent", "Talent", "才能", "Talento", "재능", "Talento", "Талант", "Talent", "Talento", "Yetenek"];
    public static string CharacterAttributes => Pick(s_CharacterAttributes);
    static readonly string[] s_CharacterAttributes = ["角色属性", "Character attributes", "Attributs du personnage", "キャラクター能力", "Attributi del personaggio", "캐릭터 속성", "Atributos del personaje", "Характеристики персонажа", "Charakterwerte", "Atributos do personagem", "Karakter özellikleri"];
    public static string TheCharacterIsDead => Pick(s_TheCharacterIsDead);
    /// <summary>
    /// Starts with a small letter where the script has them and ends without a full stop, as the
    /// next message does, so both can follow other words on a line.
    /// </summary>
    static readonly string[] s_TheCharacterIsDead = ["角色已死亡", "the character is dead", "le personnage est mort", "キャラクターは死亡している", "il personaggio è morto", "캐릭터가 사망했습니다", "el personaje ha muerto", "персонаж мёртв", "die Figur ist tot", "o personagem está morto", "karakter öldü"];
    public static string NoTalentPointsToAssign => Pick(s_NoTalentPointsToAssign);
    static readonly string[] s_NoTalentPointsToAssign = ["没有可分配的天赋点", "no talent points to assign", "aucun point de talent à attribuer", "割り振れる才能ポイントがない", "nessun punto talento da assegnare", "분배할 재능 포인트가 없습니다", "no hay puntos de talento para asignar", "нет очков таланта для распределения", "keine Talentpunkte zu verteilen", "não há pontos de talento para distribuir", "dağıtılacak yetenek puanı yok"];
    /// <summary>
    /// Two lookups meet here: Health is picked first, as the argument, then Compose picks the
    /// format. In German "Gesundheit" goes into "{0}: erhöht die LP" and gives "Gesundheit: erhöht
    /// die LP".
    /// </summary>
    public static string HealthPointDescription => Compose(s_HealthPointDescription, Health);
    /// <summary>
    /// An entry may use {0} and no higher number, because Compose passes a single argument. A {1}
    /// or a lone brace would make string.Format throw, and only when that language is read.
    /// </summary>
    static readonly string[] s_HealthPointDescription = ["{0}：增加生命值", "{0}: Increase HP", "{0} : augmente les PV", "{0}：HPが上がる", "{0}: aumenta i PS", "{0}: HP 증가", "{0}: aumenta la salud", "{0}: повышает здоровье", "{0}: erhöht die LP", "{0}: aumenta a vida", "{0}: Canı artırır"];
    public static string ManaPointDescription => Compose(s_ManaPointDescription, Mana);
    /// <summary>
    /// The colon belongs to the entry and not to Compose: French sets a space before it, Chinese
    /// and Japanese use the full-width form. Adding it in code would lose these differences.
    /// </summary>
    static readonly string[] s_ManaPointDescription = ["{0}：增加法力值和伤害", "{0}: Increase magic points and damage", "{0} : augmente la mana et les dégâts", "{0}：マナとダメージが上がる", "{0}: aumenta mana e danni", "{0}: 마나와 피해 증가", "{0}: aumenta el maná y el daño", "{0}: повышает ману и урон", "{0}: erhöht Mana und Schaden", "{0}: aumenta a mana e o dano", "{0}: Manayı ve hasarı artırır"];
    public static string StaminaPointDescription => Compose(s_StaminaPointDescription, Stamina);
    /// <summary>
    /// Names two effects, more stamina and healing after a fight. The wording is fixed and carries
    /// no figures, so a change to what the attribute does has to be made in all eleven entries by
    /// hand.
    /// </summary>
    static readonly string[] s_StaminaPointDescription = ["{0}：增加耐力，脱离战斗后恢复生命", "{0}: Increase endurance and restore health after escaping from battle", "{0} : augmente l'endurance et rend de la vie après avoir quitté le combat", "{0}：スタミナが上がり、戦闘を離れると体力が回復する", "{0}: aumenta la resistenza e ripristina la salute dopo essere uscito dal combattimento", "{0}: 지구력이 증가하고 전투에서 벗어나면 체력이 회복됨", "{0}: aumenta el aguante y recupera salud al salir del combate", "{0}: повышает выносливость и восстанавливает здоровье после выхода из боя", "{0}: erhöht die Ausdauer und heilt nach dem Verlassen eines Kampfes", "{0}: aumenta o vigor e recupera vida depois de sair do combate", "{0}: Dayanıklılığı artırır, savaştan çıkınca canı yeniler"];
    /// <summary>
    /// Spanish is language 7 and reads index 6 of both rows: "Fuerza" and "{0}: aumenta el poder de
    /// ataque" give "Fuerza: aumenta el poder de ataque".
    /// </summary>
    public static string StrengthPointDescription => Compose(s_StrengthPointDescription, Strength);
    static readonly string[] s_StrengthPointDescription = ["{0}：增加攻击力", "{0}: Increase attack power", "{0} : augmente la puissance d'attaque", "{0}：攻撃力が上がる", "{0}: aumenta la potenza d'attacco", "{0}: 공격력 증가", "{0}: aumenta el poder de ataque", "{0}: повышает силу атаки", "{0}: erhöht die Angriffskraft", "{0}: aumenta o poder de ataque", "{0}: Saldırı gücünü artırır"];
    /// <summary>
    /// Turkish, language 11, takes the last index, 10, in both rows and gives "Çeviklik: Saldırı ve
    /// hareket hızını artırır".
    /// </summary>
    public static string AgilityPointDescription => Compose(s_AgilityPointDescription, Agility);
    static readonly string[] s_AgilityPointDescription = ["{0}：增加攻击速度和移动速度", "{0}: Increase attack speed and movement speed", "{0} : augmente la vitesse d'attaque et de déplacement", "{0}：攻撃速度と移動速度が上がる", "{0}: aumenta la velocità d'attacco e di movimento", "{0}: 공격 속도와 이동 속도 증가", "{0}: aumenta la velocidad de ataque y de movimiento", "{0}: повышает скорость атаки и передвижения", "{0}: erhöht Angriffs- und Bewegungstempo", "{0}: aumenta a velocidade de ataque e de movimento", "{0}: Saldırı ve hareket hızını artırır"];
    public static string IntellectPointDescription => Compose(s_IntellectPointDescription, Intellect);
    /// <summary>
    /// The attribute's name stays out of the entries and comes from s_Intellect, so changing that
    /// word cannot leave the description with the old one.
    /// </summary>
    static readonly string[] s_IntellectPointDescription = ["{0}：减少战斗后的阵亡人数，加快部队升级速度", "{0}: Reduce the number of deaths after battles and increase the speed of military upgrades", "{0} : réduit les pertes après les combats et accélère la montée en grade des troupes", "{0}：戦闘後の戦死者を減らし、部隊の昇級を早める", "{0}: riduce i caduti dopo le battaglie e velocizza la promozione delle truppe", "{0}: 전투 후 사망자를 줄이고 부대 승급 속도 증가", "{0}: reduce las bajas tras los combates y acelera la mejora de las tropas", "{0}: уменьшает потери после боёв и ускоряет повышение войск", "{0}: senkt die Verluste nach Kämpfen und beschleunigt den Aufstieg der Truppen", "{0}: reduz as baixas após as batalhas e acelera a promoção das tropas", "{0}: Savaş sonrası kayıpları azaltır, birliklerin yükselişini hızlandırır"];
    public static string GlamourPointDescription => Compose(s_GlamourPointDescription, Glamour);
    static readonly string[] s_GlamourPointDescription = ["{0}：提升部下人数上限、招募英雄的能力和交易能力", "{0}: Increase the maximum number of subordinates, ability to recruit heroes, and trading ability", "{0} : augmente le nombre maximal de subordonnés, le recrutement de héros et le commerce", "{0}：部下の上限、英雄の勧誘力、取引力が上がる", "{0}: aumenta il numero massimo di subordinati, il reclutamento di eroi e il commercio", "{0}: 최대 부하 수, 영웅 영입 능력, 거래 능력 증가", "{0}: aumenta el máximo de subordinados, el reclutamiento de héroes y el comercio", "{0}: увеличивает предел подчинённых, вербовку героев и торговлю", "{0}: erhöht die Höchstzahl der Untergebenen, das Anwerben von Helden und den Handel", "{0}: aumenta o máximo de subordinados, o recrutamento de heróis e o comércio", "{0}: Azami ast sayısını, kahraman toplamayı ve ticareti artırır"];
    /// <summary>
    /// French gives "Chance : influe sur le butin et le recrutement de soldats". Name and sentence
    /// agree in language as long as m_eSystemLanguage is not written between the two reads.
    /// </summary>
    public static string FortunePointDescription => Compose(s_FortunePointDescription, Fortune);
    static readonly string[] s_FortunePointDescription = ["{0}：影响物品掉落和士兵招募", "{0}: affects item drop and soldier recruitment", "{0} : influe sur le butin et le recrutement de soldats", "{0}：アイテムのドロップと兵士の募集に影響する", "{0}: influisce sul bottino e sul reclutamento dei soldati", "{0}: 아이템 드롭과 병사 모집에 영향", "{0}: influye en el botín y el reclutamiento de soldados", "{0}: влияет на добычу и набор солдат", "{0}: beeinflusst Beute und Soldatenanwerbung", "{0}: influencia o saque e o recrutamento de soldados", "{0}: Eşya düşmesini ve asker toplamayı etkiler"];
    public static string UpgradedToLV => Pick(s_UpgradedToLV);
    /// <summary>
    /// Goes through Pick and not Compose, so the caller fills in the level: 5 gives "Upgraded to
    /// LV5". Japanese, Korean and Turkish have words after the number, so it must be formatted in
    /// and not appended.
    /// </summary>
    static readonly string[] s_UpgradedToLV = ["升级到LV{0}", "Upgraded to LV{0}", "Passé au LV{0}", "LV{0}にアップ", "Salito al LV{0}", "LV{0} 달성", "Subido a LV{0}", "Повышен до LV{0}", "Aufgestiegen auf LV{0}", "Subiu para LV{0}", "LV{0} seviyesine yükseldi"];

    // Team, capture and partners
    public static string CaptureSuccessButNotEnough => Pick(s_CaptureSuccessButNotEnough);
    /// <summary>
    /// The caller passes two arguments in this order: who was captured, then what is lacking. "Fox"
    /// and "food" give "Fox successfully captured, but not added to the team due to lack of food.";
    /// with one argument string.Format throws.
    /// </summary>
    static readonly string[] s_CaptureSuccessButNotEnough = ["成功捕获{0}，但由于{1}不足，未加入队伍。", "{0} successfully captured, but not added to the team due to lack of {1}.", "{0} capturé, mais pas ajouté à l'équipe faute de {1}.", "{0}を捕獲したが、{1}が足りないためチームに加わらなかった。", "{0} catturato, ma non aggiunto alla squadra per mancanza di {1}.", "{0} 포획에 성공했지만 {1}이(가) 부족해 팀에 합류하지 못했습니다.", "{0} capturado, pero no se unió al equipo por falta de {1}.", "{0} пойман, но не вступил в отряд: не хватает {1}.", "{0} gefangen, aber mangels {1} nicht ins Team aufgenommen.", "{0} capturado, mas não entrou na equipe por falta de {1}.", "{0} yakalandı ama {1} yetersiz olduğu için takıma katılmadı."];
    public static string CaptureSuccess => Pick(s_CaptureSuccess);
    /// <summary>
    /// Spanish sets an opening mark before the name, so the name has to go in through {0} and
    /// cannot be put in front of a fixed ending.
    /// </summary>
    static readonly string[] s_CaptureSuccess = ["成功捕获{0}！", "Successfully captured {0}!", "{0} capturé !", "{0}を捕獲した！", "{0} catturato!", "{0} 포획 성공!", "¡{0} capturado!", "{0} пойман!", "{0} gefangen!", "{0} capturado!", "{0} yakalandı!"];
    public static string CaptureEscape => Pick(s_CaptureEscape);
    /// <summary>
    /// The Korean entry writes the subject particle in both forms, 이(가), because the right one
    /// depends on the last sound of the name that is filled in.
    /// </summary>
    static readonly string[] s_CaptureEscape = ["{0}逃跑了！", "{0} has escaped!", "{0} s'est échappé !", "{0}に逃げられた！", "{0} è scappato!", "{0}이(가) 도망쳤습니다!", "¡{0} ha escapado!", "{0} сбежал!", "{0} ist entkommen!", "{0} escapou!", "{0} kaçtı!"];
    public static string NotInPlay => Pick(s_NotInPlay);
    /// <summary>
    /// Has no placeholder, unlike the other messages of this group, and can be shown without
    /// formatting.
    /// </summary>
    static readonly string[] s_NotInPlay = ["未出战", "Not in play", "Hors jeu", "未出撃", "Non in campo", "미출전", "Fuera de juego", "Не в бою", "Nicht im Einsatz", "Fora de jogo", "Oyunda değil"];
    public static string JoinedTheTeam => Pick(s_JoinedTheTeam);
    /// <summary>
    /// The filled line is an ordinary string: one kept by the caller stays in the old language
    /// after a change, the name included, and must be built again to follow it.
    /// </summary>
    static readonly string[] s_JoinedTheTeam = ["{0}加入了队伍", "{0} joined the team", "{0} a rejoint l'équipe", "{0}がチームに加わった", "{0} si è unito alla squadra", "{0}이(가) 팀에 합류했습니다", "{0} se ha unido al equipo", "{0} вступил в отряд", "{0} ist dem Team beigetreten", "{0} entrou na equipe", "{0} takıma katıldı"];
    public static string LeftTheTeam => Pick(s_LeftTheTeam);
    /// <summary>
    /// The name opens the sentence in each language and is inserted unchanged, so RyuCasual gives
    /// "has-been actress left the team" in English.
    /// </summary>
    static readonly string[] s_LeftTheTeam = ["{0}离开了队伍", "{0} left the team", "{0} a quitté l'équipe", "{0}がチームを離れた", "{0} ha lasciato la squadra", "{0}이(가) 팀을 떠났습니다", "{0} ha dejado el equipo", "{0} покинул отряд", "{0} hat das Team verlassen", "{0} saiu da equipe", "{0} takımdan ayrıldı"];
}
