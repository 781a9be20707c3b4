namespace Quorvel.Game;

// Achievement page, rankings and loading.
public static partial class AllLanguages
{
    public static readonly List<string> topScore =
    [
        "SCORE",
        "СЧЁТ",
        "SCORE",
        "PUNKTE",
        "PUNTUACIÓN",
        "PONTUAÇÃO",
        "النتيجة",
        "スコア",
        "점수",
        "分数",
        "ĐIỂM",
    ];

    public static readonly List<string> topNoName =
    [
        "No name",
        "Без имени",
        "Sans nom",
        "Kein Name",
        "Sin nombre",
        "Sem nome",
        "بلا اسم",
        "名前なし",
        "이름 없음",
        "无名",
        "Không tên",
    ];

    public static readonly List<string> topDoubleCoin =
    [
        "DOUBLE COINS",
        "ДВОЙНЫЕ МОНЕТЫ",
        "PIÈCES DOUBLÉES",
        "DOPPELTE MÜNZEN",
        "MONEDAS DOBLES",
        "MOEDAS EM DOBRO",
        "مضاعفة العملات",
        "コイン2倍",
        "코인 2배",
        "双倍金币",
        "NHÂN ĐÔI XU",
    ];

    // The loading label appends its own animated dots.
    public static readonly List<string> topLoading =
    [
        "Loading",
        "Загрузка",
        "Chargement",
        "Wird geladen",
        "Cargando",
        "Carregando",
        "جارٍ التحميل",
        "読み込み中",
        "로딩 중",
        "加载中",
        "Đang tải",
    ];

    public static readonly List<string> topTopFriend =
    [
        "FRIENDS",
        "ДРУЗЬЯ",
        "AMIS",
        "FREUNDE",
        "AMIGOS",
        "AMIGOS",
        "الأصدقاء",
        "フレンド",
        "친구",
        "好友",
        "BẠN BÈ",
    ];

    public static readonly List<string> topTopCountry =
    [
        "COUNTRY",
        "СТРАНА",
        "PAYS",
        "LAND",
        "PAÍS",
        "PAÍS",
        "الدولة",
        "国内",
        "국가",
        "国家",
        "QUỐC GIA",
    ];

    public static readonly List<string> topTopWorld =
    [
        "WORLD",
        "МИР",
        "MONDE",
        "WELT",
        "MUNDO",
        "MUNDO",
        "العالم",
        "世界",
        "세계",
        "世界",
        "THẾ GIỚI",
    ];

    public static readonly List<string> topTopMultiplayer =
    [
        "MULTIPLAYER",
        "МУЛЬТИПЛЕЕР",
        "MULTIJOUEUR",
        "MEHRSPIELER",
        "MULTIJUGADOR",
        "MULTIJOGADOR",
        "متعدد اللاعبين",
        "マルチプレイ",
        "멀티플레이",
        "多人模式",
        "NHIỀU NGƯỜI CHƠI",
    ];

    public static readonly List<string> topLoginFacebook =
    [
        "Sign in",
        "Войти",
        "Se connecter",
        "Anmelden",
        "Iniciar sesión",
        "Entrar",
        "تسجيل الدخول",
        "ログイン",
        "로그인",
        "登录",
        "Đăng nhập",
    ];

    // The page writes an amount between the start and the end of this note.
    public static readonly List<string> topNoteGetStart =
    [
        "Watch a video to get",
        "Посмотрите видео и получите",
        "Regardez une vidéo pour obtenir",
        "Sieh dir ein Video an und erhalte",
        "Mira un video para conseguir",
        "Assista a um vídeo para ganhar",
        "شاهد فيديو لتحصل على",
        "動画を見て",
        "영상을 보고",
        "观看视频即可获得",
        "Xem video để nhận",
    ];

    public static readonly List<string> topNoteGetEnd =
    [
        "more coins",
        "дополнительных монет",
        "pièces en plus",
        "zusätzliche Münzen",
        "monedas más",
        "moedas a mais",
        "عملة إضافية",
        "コインを追加でもらおう",
        "코인을 더 받으세요",
        "额外金币",
        "xu thêm",
    ];
}
