namespace Quorvel.Game;

// Labels of the settings dialog and the language list.
public static partial class AllLanguages
{
    public static readonly List<string> menuSetting =
    [
        "SETTINGS",
        "НАСТРОЙКИ",
        "PARAMÈTRES",
        "EINSTELLUNGEN",
        "AJUSTES",
        "CONFIGURAÇÕES",
        "الإعدادات",
        "設定",
        "설정",
        "设置",
        "CÀI ĐẶT",
    ];

    public static readonly List<string> menuLanguage =
    [
        "LANGUAGE",
        "ЯЗЫК",
        "LANGUE",
        "SPRACHE",
        "IDIOMA",
        "IDIOMA",
        "اللغة",
        "言語",
        "언어",
        "语言",
        "NGÔN NGỮ",
    ];

    public static readonly List<string> menuBGMusic =
    [
        "MUSIC",
        "МУЗЫКА",
        "MUSIQUE",
        "MUSIK",
        "MÚSICA",
        "MÚSICA",
        "الموسيقى",
        "音楽",
        "음악",
        "音乐",
        "NHẠC NỀN",
    ];

    public static readonly List<string> menuActionSound =
    [
        "SOUND EFFECTS",
        "ЗВУКОВЫЕ ЭФФЕКТЫ",
        "EFFETS SONORES",
        "SOUNDEFFEKTE",
        "EFECTOS DE SONIDO",
        "EFEITOS SONOROS",
        "المؤثرات الصوتية",
        "効果音",
        "효과음",
        "音效",
        "HIỆU ỨNG ÂM THANH",
    ];

    public static readonly List<string> menuLevelEffect =
    [
        "EFFECTS LEVEL",
        "УРОВЕНЬ ЭФФЕКТОВ",
        "NIVEAU DES EFFETS",
        "EFFEKTSTUFE",
        "NIVEL DE EFECTOS",
        "NÍVEL DE EFEITOS",
        "مستوى المؤثرات",
        "エフェクトレベル",
        "효과 수준",
        "特效等级",
        "MỨC HIỆU ỨNG",
    ];

    public static readonly List<string> menuSkyEffect =
    [
        "SKY EFFECT",
        "ЭФФЕКТ НЕБА",
        "EFFET DU CIEL",
        "HIMMELSEFFEKT",
        "EFECTO DEL CIELO",
        "EFEITO DO CÉU",
        "تأثير السماء",
        "空のエフェクト",
        "하늘 효과",
        "天空特效",
        "HIỆU ỨNG BẦU TRỜI",
    ];

    public static readonly List<string> menuSensitivity =
    [
        "SENSITIVITY",
        "ЧУВСТВИТЕЛЬНОСТЬ",
        "SENSIBILITÉ",
        "EMPFINDLICHKEIT",
        "SENSIBILIDAD",
        "SENSIBILIDADE",
        "الحساسية",
        "感度",
        "감도",
        "灵敏度",
        "ĐỘ NHẠY",
    ];

    public static readonly List<string> menuSpeedJump =
    [
        "JUMP SPEED",
        "СКОРОСТЬ ПРЫЖКА",
        "VITESSE DE SAUT",
        "SPRUNGTEMPO",
        "VELOCIDAD DE SALTO",
        "VELOCIDADE DO PULO",
        "سرعة القفز",
        "ジャンプ速度",
        "점프 속도",
        "跳跃速度",
        "TỐC ĐỘ NHẢY",
    ];

    public static readonly List<string> menuCompititor =
    [
        "COMPETITOR\n(Need to reset)",
        "СОПЕРНИК\n(Нужен перезапуск)",
        "ADVERSAIRE\n(Redémarrage requis)",
        "GEGNER\n(Neustart nötig)",
        "COMPETIDOR\n(Restablecer)",
        "ADVERSÁRIO\n(Reinício necessário)",
        "المنافس\n(يلزم إعادة التشغيل)",
        "対戦相手\n(リセットが必要)",
        "경쟁자\n(재시작 필요)",
        "对手\n(需要重置)",
        "ĐỐI THỦ\n(Cần khởi động lại)",
    ];

    public static readonly List<string> menuCurvedWorld =
    [
        "CURVED WORLD",
        "ИЗОГНУТЫЙ МИР",
        "MONDE COURBÉ",
        "GEKRÜMMTE WELT",
        "MUNDO CURVO",
        "MUNDO CURVO",
        "العالم المنحني",
        "カーブワールド",
        "곡면 세계",
        "弯曲世界",
        "THẾ GIỚI CONG",
    ];

    public static readonly List<string> menuPrivacyPolicy =
    [
        "PRIVACY POLICY",
        "ПОЛИТИКА КОНФИДЕНЦИАЛЬНОСТИ",
        "POLITIQUE DE CONFIDENTIALITÉ",
        "DATENSCHUTZ",
        "POLÍTICA DE PRIVACIDAD",
        "POLÍTICA DE PRIVACIDADE",
        "سياسة الخصوصية",
        "プライバシーポリシー",
        "개인정보 처리방침",
        "隐私政策",
        "CHÍNH SÁCH BẢO MẬT",
    ];

    public static readonly List<string> menuQuitGame =
    [
        "QUIT GAME",
        "ВЫЙТИ ИЗ ИГРЫ",
        "QUITTER LE JEU",
        "SPIEL BEENDEN",
        "SALIR DEL JUEGO",
        "SAIR DO JOGO",
        "الخروج من اللعبة",
        "ゲーム終了",
        "게임 종료",
        "退出游戏",
        "THOÁT TRÒ CHƠI",
    ];
}
