namespace Quorvel.Game;

// High-score page, mystery box and reminder notification.
public static partial class AllLanguages
{
    public static readonly List<string> otherNewHighScore =
    [
        "NEW HIGH SCORE",
        "НОВЫЙ РЕКОРД",
        "NOUVEAU RECORD",
        "NEUER HIGHSCORE",
        "NUEVA PUNTUACIÓN",
        "NOVO RECORDE",
        "نتيجة قياسية جديدة",
        "ハイスコア更新",
        "신기록",
        "新纪录",
        "KỶ LỤC MỚI",
    ];

    public static readonly List<string> otherTapContinue =
    [
        "Tap to continue",
        "Нажмите, чтобы продолжить",
        "Touchez pour continuer",
        "Tippen zum Fortfahren",
        "Toque para continuar",
        "Toque para continuar",
        "انقر للمتابعة",
        "タップして続ける",
        "탭하여 계속",
        "点击继续",
        "Chạm để tiếp tục",
    ];

    public static readonly List<string> otherTapOpen =
    [
        "Tap to open",
        "Нажмите, чтобы открыть",
        "Touchez pour ouvrir",
        "Tippen zum Öffnen",
        "Toque para abrir",
        "Toque para abrir",
        "انقر للفتح",
        "タップして開ける",
        "탭하여 열기",
        "点击打开",
        "Chạm để mở",
    ];

    // Indexed by prize kind: coins, keys, hoverboards, head starts, score boosters.
    public static readonly List<List<string>> otherNameItemBonus =
    [
        [
            "COIN PACKAGE",
            "НАБОР МОНЕТ",
            "PACK DE PIÈCES",
            "MÜNZPAKET",
            "PAQUETE DE MONEDAS",
            "PACOTE DE MOEDAS",
            "حزمة عملات",
            "コインパック",
            "코인 패키지",
            "金币礼包",
            "GÓI XU",
        ],
        [
            "KEY PACKAGE",
            "НАБОР КЛЮЧЕЙ",
            "PACK DE CLÉS",
            "SCHLÜSSELPAKET",
            "PAQUETE DE LLAVES",
            "PACOTE DE CHAVES",
            "حزمة مفاتيح",
            "鍵パック",
            "열쇠 패키지",
            "钥匙礼包",
            "GÓI CHÌA KHÓA",
        ],
        [
            "HOVERBOARD",
            "ХОВЕРБОРД",
            "HOVERBOARD",
            "HOVERBOARD",
            "HOVERBOARD",
            "HOVERBOARD",
            "لوح طائر",
            "ホバーボード",
            "호버보드",
            "悬浮滑板",
            "VÁN BAY",
        ],
        [
            "HEADSTART",
            "УСКОРЕННЫЙ СТАРТ",
            "DÉPART RAPIDE",
            "SCHNELLSTART",
            "VENTAJA INICIAL",
            "LARGADA RÁPIDA",
            "بداية سريعة",
            "ヘッドスタート",
            "헤드 스타트",
            "快速起跑",
            "KHỞI ĐẦU NHANH",
        ],
        [
            "SCOREBOOSTER",
            "УСИЛИТЕЛЬ ОЧКОВ",
            "BOOSTER DE SCORE",
            "PUNKTE-BOOSTER",
            "POTENCIADOR DE PUNTOS",
            "TURBO DE PONTOS",
            "معزز النقاط",
            "スコアブースター",
            "점수 부스터",
            "分数加成",
            "TĂNG ĐIỂM",
        ],
    ];

    public static readonly List<List<string>> otherInfoItemBonus =
    [
        [
            "Coins to spend in the shop.",
            "Монеты для покупок в магазине.",
            "Des pièces à dépenser dans la boutique.",
            "Münzen zum Ausgeben im Shop.",
            "Monedas para gastar en la tienda.",
            "Moedas para gastar na loja.",
            "عملات لتنفقها في المتجر.",
            "ショップで使えるコイン。",
            "상점에서 쓸 수 있는 코인입니다.",
            "可在商店使用的金币。",
            "Xu để tiêu trong cửa hàng.",
        ],
        [
            "Keys to save yourself after a crash.",
            "Ключи, чтобы спастись после столкновения.",
            "Des clés pour vous sauver après une collision.",
            "Schlüssel, um dich nach einem Unfall zu retten.",
            "Llaves para salvarte después de un choque.",
            "Chaves para se salvar depois de uma batida.",
            "مفاتيح لتنقذ نفسك بعد الاصطدام.",
            "衝突した後に復活できる鍵。",
            "충돌 후 부활할 수 있는 열쇠입니다.",
            "撞击后可用来复活的钥匙。",
            "Chìa khóa để hồi sinh sau khi va chạm.",
        ],
        [
            "Ride it to survive one crash.",
            "Встаньте на него, чтобы пережить одно столкновение.",
            "Montez dessus pour survivre à une collision.",
            "Fahr damit und überstehe einen Zusammenstoß.",
            "Súbete para sobrevivir a un choque.",
            "Suba nele para sobreviver a uma batida.",
            "اركبه لتنجو من اصطدام واحد.",
            "乗っていれば一度の衝突に耐えられます。",
            "타고 있으면 한 번의 충돌을 견딜 수 있습니다.",
            "使用后可抵挡一次撞击。",
            "Lướt ván để sống sót qua một lần va chạm.",
        ],
        [
            "Fly far ahead on the hoverbike at the start of a run.",
            "Улетите далеко вперёд на ховербайке в начале забега.",
            "Filez loin devant sur la moto volante au début d'une course.",
            "Flieg zu Beginn eines Laufs weit voraus auf dem Hoverbike.",
            "Vuela muy lejos en la moto voladora al empezar una carrera.",
            "Voe bem à frente na moto voadora no início da corrida.",
            "طِر بعيدًا على الدراجة الطائرة في بداية الجولة.",
            "ランの最初にホバーバイクで遠くまで飛べます。",
            "달리기 시작 시 호버바이크로 멀리 날아갑니다.",
            "开跑时乘悬浮摩托飞出很远。",
            "Bay thật xa bằng xe bay khi bắt đầu lượt chạy.",
        ],
        [
            "Start a run with a higher score multiplier.",
            "Начните забег с повышенным множителем очков.",
            "Commencez une course avec un multiplicateur de score plus élevé.",
            "Starte einen Lauf mit einem höheren Punktemultiplikator.",
            "Empieza una carrera con un multiplicador de puntos mayor.",
            "Comece uma corrida com um multiplicador de pontos maior.",
            "ابدأ جولة بمضاعف نقاط أعلى.",
            "スコア倍率を上げた状態でランをスタート。",
            "더 높은 점수 배수로 달리기를 시작합니다.",
            "以更高的分数倍率开始奔跑。",
            "Bắt đầu lượt chạy với hệ số nhân điểm cao hơn.",
        ],
    ];

    public static readonly List<string> notifiTitle = Enumerable.Repeat(gameName, countLanguage).ToList();

    public static readonly List<string> notifiContent =
    [
        "Your free rewards are waiting. Come back and run!",
        "Вас ждут бесплатные награды. Возвращайтесь и бегите!",
        "Vos récompenses gratuites vous attendent. Revenez courir !",
        "Deine Gratis-Belohnungen warten. Komm zurück und lauf!",
        "Tus premios gratis te esperan. ¡Vuelve a correr!",
        "Suas recompensas grátis estão esperando. Volte e corra!",
        "مكافآتك المجانية في انتظارك. عُد واركض!",
        "無料の報酬が待っています。戻ってきて走ろう！",
        "무료 보상이 기다리고 있어요. 돌아와서 달려요!",
        "免费奖励正在等你，快回来奔跑吧！",
        "Phần thưởng miễn phí đang chờ bạn. Quay lại và chạy thôi!",
    ];
}
