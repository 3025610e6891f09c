/*
 * Supplies the labels, hints and button texts of the settings panel. No row has a placeholder, so
 * each property returns what Pick gives and the string can be shown directly. Values such as the
 * player count or the sensitivity aren't part of these texts and have to be displayed beside them.
 */
namespace Quillmarsh.Game;

// The settings panel's texts. Each row: Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian, German,
// Portuguese, Turkish.
public sealed partial class Translation
{
    public static string Setupcomplete => Pick(s_Setupcomplete);
    /// <summary>
    /// Every entry starts with four spaces, which shift the visible text to the right. Keep them in
    /// a new translation, and don't trim the result, or that language will sit differently from the
    /// others.
    /// </summary>
    static readonly string[] s_Setupcomplete = ["    设置完成", "    Setup complete", "    Réglages terminés", "    設定完了", "    Impostazioni completate", "    설정 완료", "    Ajustes completados", "    Настройка завершена", "    Einstellungen fertig", "    Configuração concluída", "    Ayarlar tamam"];
    public static string RestoreDefaults => Pick(s_RestoreDefaults);
    static readonly string[] s_RestoreDefaults = ["恢复默认", "Restore Defaults", "Rétablir par défaut", "初期設定に戻す", "Ripristina predefiniti", "기본값 복원", "Restablecer valores", "Сбросить настройки", "Standard wiederherstellen", "Restaurar padrões", "Varsayılana Dön"];
    public static string MaxPlayerCountText => Pick(s_MaxPlayerCountText);
    static readonly string[] s_MaxPlayerCountText = ["最大玩家数", "Max Player Count", "Nombre max. de joueurs", "最大プレイヤー数", "Giocatori massimi", "최대 플레이어 수", "Máximo de jugadores", "Макс. число игроков", "Max. Spielerzahl", "Máximo de jogadores", "Azami Oyuncu Sayısı"];
    /// <summary>
    /// Placeholder here means the hint for an empty input, not a {0} slot, so there is nothing to
    /// format. The wording varies between clicking and tapping by language.
    /// </summary>
    public static string MaxPlayerCountPlaceholderText => Pick(s_MaxPlayerCountPlaceholderText);
    static readonly string[] s_MaxPlayerCountPlaceholderText = ["点击输入", "click to enter", "touchez pour saisir", "タップして入力", "tocca per inserire", "눌러서 입력", "toca para escribir", "нажмите для ввода", "zum Eingeben tippen", "toque para digitar", "girmek için dokun"];
    /// <summary>
    /// The text says only sensitivity and doesn't mention a mouse, so it also reads correctly where
    /// the view is turned by touch.
    /// </summary>
    public static string MouseSensitivityText => Pick(s_MouseSensitivityText);
    static readonly string[] s_MouseSensitivityText = ["灵敏度", "Sensitivity", "Sensibilité", "感度", "Sensibilità", "감도", "Sensibilidad", "Чувствительность", "Empfindlichkeit", "Sensibilidade", "Hassasiyet"];
    public static string QualityLevelText => Pick(s_QualityLevelText);
    static readonly string[] s_QualityLevelText = ["画质", "Graphics Quality", "Qualité graphique", "画質", "Qualità grafica", "그래픽 품질", "Calidad gráfica", "Качество графики", "Grafikqualität", "Qualidade gráfica", "Grafik Kalitesi"];
    /// <summary>
    /// A lower-case remark in the languages that have capitals, so it suits a place beside an
    /// option better than a heading. Spanish and Portuguese coincide, and both entries must remain.
    /// </summary>
    public static string RecommendText => Pick(s_RecommendText);
    static readonly string[] s_RecommendText = ["推荐", "recommend", "conseillé", "おすすめ", "consigliato", "추천", "recomendado", "рекомендуется", "empfohlen", "recomendado", "önerilen"];
    /// <summary>
    /// The wording is about customising buttons, so it doesn't suit a general label for text input,
    /// whatever the key suggests.
    /// </summary>
    public static string CustomInputText => Pick(s_CustomInputText);
    static readonly string[] s_CustomInputText = ["自定义按钮", "Customize Button", "Personnaliser les boutons", "ボタンをカスタマイズ", "Personalizza pulsanti", "버튼 사용자 설정", "Personalizar botones", "Настроить кнопки", "Tasten anpassen", "Personalizar botões", "Düğmeleri Özelleştir"];
    public static string SupportNameText => Pick(s_SupportNameText);
    static readonly string[] s_SupportNameText = ["特别鸣谢", "Special Thanks", "Remerciements", "スペシャルサンクス", "Ringraziamenti", "특별히 감사드립니다", "Agradecimientos", "Особая благодарность", "Besonderer Dank", "Agradecimentos", "Özel Teşekkürler"];
    public static string BackToLobbyText => Pick(s_BackToLobbyText);
    static readonly string[] s_BackToLobbyText = ["返回大厅", "Back To Lobby", "Retour au salon", "ロビーに戻る", "Torna alla sala", "로비로 돌아가기", "Volver al vestíbulo", "Вернуться в лобби", "Zurück zur Lobby", "Voltar ao saguão", "Lobiye Dön"];
    public static string Window => Pick(s_Window);
    /// <summary>
    /// This means the windowed display mode, as "Fenêtré" in French and "В окне" in Russian show.
    /// Those entries would read wrongly as the noun for a window, so don't reuse the row for one.
    /// </summary>
    static readonly string[] s_Window = ["窗口", "Window", "Fenêtré", "ウィンドウ", "Finestra", "창 모드", "Ventana", "В окне", "Fenster", "Janela", "Pencere"];
    public static string FullScreen => Pick(s_FullScreen);
    static readonly string[] s_FullScreen = ["全屏", "Full Screen", "Plein écran", "フルスクリーン", "Schermo intero", "전체 화면", "Pantalla completa", "Во весь экран", "Vollbild", "Tela cheia", "Tam Ekran"];
    /// <summary>
    /// Both sound texts name the action that follows, not the present state. A single toggle should
    /// therefore show MuteSound while sound is on and UnmuteSound while it is off.
    /// </summary>
    public static string MuteSound => Pick(s_MuteSound);
    static readonly string[] s_MuteSound = ["静音", "Mute", "Couper le son", "ミュート", "Disattiva audio", "음소거", "Silenciar", "Без звука", "Stumm", "Silenciar", "Sesi Kapat"];
    public static string UnmuteSound => Pick(s_UnmuteSound);
    static readonly string[] s_UnmuteSound = ["开启声音", "Unmute Sound", "Réactiver le son", "サウンドをオン", "Riattiva audio", "소리 켜기", "Activar sonido", "Включить звук", "Ton an", "Ativar som", "Sesi Aç"];
    /// <summary>
    /// Labels the action only. It says nothing about whether a save succeeded, so a result message
    /// needs a text of its own.
    /// </summary>
    public static string SaveGameText => Pick(s_SaveGameText);
    static readonly string[] s_SaveGameText = ["保存游戏", "Save Game", "Sauvegarder", "ゲームをセーブ", "Salva partita", "게임 저장", "Guardar partida", "Сохранить игру", "Spiel speichern", "Salvar jogo", "Oyunu Kaydet"];
}
