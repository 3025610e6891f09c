namespace Quillmarsh.Game;

// Terms kept the same in every group (coins, quest, task log, squad, depot, grade colours):
//   zh 金币, 任务, 任务日志, 队伍, 仓库, 灰 白 绿 蓝 紫 红 金
//   fr pièces, quête, journal des quêtes, équipe, dépôt, gris blanc vert bleu violet rouge or
//   ja コイン, クエスト, クエストログ, チーム, 倉庫, 灰 白 緑 青 紫 赤 金
//   it monete, missione, registro missioni, squadra, deposito, grigio bianco verde blu viola rosso oro
//   ko 코인, 퀘스트, 퀘스트 기록, 팀, 창고, 회색 흰색 초록 파랑 보라 빨강 금색
//   es monedas, misión, registro de misiones, equipo, depósito, gris blanco verde azul morado rojo dorado
//   ru монеты, задание, журнал заданий, отряд, склад, серый белый зелёный синий фиолетовый красный золотой
//   de Münzen, Quest, Questlog, Team, Lager, grau weiß grün blau lila rot gold
//   pt moedas, missão, registro de missões, equipe, depósito, cinza branco verde azul roxo vermelho dourado
//   tr jeton, görev, görev günlüğü, takım, depo, gri beyaz yeşil mavi mor kırmızı altın
// The match texts. Each row: Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian, German,
// Portuguese, Turkish.
public sealed partial class Translation
{
    public static string Wave1 => Pick(s_Wave1);
    static readonly string[] s_Wave1 = ["第1波", "Wave 1", "Vague 1", "ウェーブ1", "Ondata 1", "1웨이브", "Oleada 1", "Волна 1", "Welle 1", "Onda 1", "1. Dalga"];
    public static string Wave2 => Pick(s_Wave2);
    static readonly string[] s_Wave2 = ["第2波", "Wave 2", "Vague 2", "ウェーブ2", "Ondata 2", "2웨이브", "Oleada 2", "Волна 2", "Welle 2", "Onda 2", "2. Dalga"];
    public static string Wave3 => Pick(s_Wave3);
    static readonly string[] s_Wave3 = ["第3波", "Wave 3", "Vague 3", "ウェーブ3", "Ondata 3", "3웨이브", "Oleada 3", "Волна 3", "Welle 3", "Onda 3", "3. Dalga"];
    public static string Waven => Pick(s_Waven);
    static readonly string[] s_Waven = ["第{0}波僵尸", "The {0}th zombie wave", "Vague de zombies n° {0}", "ゾンビ第{0}ウェーブ", "Ondata di zombi n. {0}", "좀비 {0}번째 웨이브", "Oleada de zombis n.º {0}", "Волна зомби № {0}", "{0}. Zombiewelle", "Onda de zumbis nº {0}", "{0}. zombi dalgası"];
    public static string TotalDefeatZombie => Pick(s_TotalDefeatZombie);
    static readonly string[] s_TotalDefeatZombie = ["{0}：共击败 {1}  普通僵尸 {2}  特殊僵尸 {3}\n  爆头 {4}  近战击杀 {5}  金币 {6}", "{0} : Total defeat {1}  Normal zombie {2}  Special zombie {3}\n  Head Shot {4}  Melee kill {5}  Coins {6}", "{0} : Total vaincus {1}  Zombies normaux {2}  Zombies spéciaux {3}\n  Tirs à la tête {4}  Éliminations au corps à corps {5}  Pièces {6}", "{0}：撃破数合計 {1}  通常ゾンビ {2}  特殊ゾンビ {3}\n  ヘッドショット {4}  近接キル {5}  コイン {6}", "{0} : Sconfitti in totale {1}  Zombi normali {2}  Zombi speciali {3}\n  Colpi alla testa {4}  Uccisioni corpo a corpo {5}  Monete {6}", "{0} : 총 처치 {1}  일반 좀비 {2}  특수 좀비 {3}\n  헤드샷 {4}  근접 처치 {5}  코인 {6}", "{0} : Total derrotados {1}  Zombis normales {2}  Zombis especiales {3}\n  Disparos a la cabeza {4}  Muertes cuerpo a cuerpo {5}  Monedas {6}", "{0} : Всего побеждено {1}  Обычные зомби {2}  Особые зомби {3}\n  Выстрелы в голову {4}  Убийства в ближнем бою {5}  Монеты {6}", "{0} : Besiegt gesamt {1}  Normale Zombies {2}  Spezialzombies {3}\n  Kopfschüsse {4}  Nahkampf-Kills {5}  Münzen {6}", "{0} : Total derrotados {1}  Zumbis normais {2}  Zumbis especiais {3}\n  Tiros na cabeça {4}  Abates corpo a corpo {5}  Moedas {6}", "{0} : Toplam yenilen {1}  Normal zombi {2}  Özel zombi {3}\n  Kafadan vuruş {4}  Yakın dövüş öldürme {5}  Jeton {6}"];
    public static string LeaveTheVehicle => Pick(s_LeaveTheVehicle);
    static readonly string[] s_LeaveTheVehicle = ["下车", "Leave", "Descendre", "降りる", "Scendi", "내리기", "Bajar", "Выйти", "Aussteigen", "Sair", "İn"];
    public static string RestTime => Pick(s_RestTime);
    static readonly string[] s_RestTime = ["休息时间", "Rest time", "Temps de repos", "休憩時間", "Tempo di riposo", "휴식 시간", "Tiempo de descanso", "Время отдыха", "Ruhezeit", "Tempo de descanso", "Dinlenme süresi"];
}
