namespace Quorvel.Game;

// Names and descriptions of the shop's single-use items and upgrades.
public static partial class AllLanguages
{
    public static readonly List<string> shopHoverboard =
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
    ];

    public static readonly List<string> shopChestBox =
    [
        "MYSTERY BOX",
        "ТАИНСТВЕННЫЙ ЯЩИК",
        "BOÎTE MYSTÈRE",
        "ÜBERRASCHUNGSBOX",
        "CAJA MISTERIOSA",
        "CAIXA MISTERIOSA",
        "صندوق الغموض",
        "ミステリーボックス",
        "미스터리 박스",
        "神秘宝箱",
        "HỘP BÍ ẨN",
    ];

    public static readonly List<string> shopHeadStart =
    [
        "HEAD START",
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
    ];

    public static readonly List<string> shopScoreBooster =
    [
        "SCORE BOOSTER",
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
    ];

    public static readonly List<string> shopJetpack =
    [
        "JETPACK",
        "РЕАКТИВНЫЙ РАНЕЦ",
        "JETPACK",
        "JETPACK",
        "MOCHILA PROPULSORA",
        "JETPACK",
        "حقيبة نفاثة",
        "ジェットパック",
        "제트팩",
        "喷气背包",
        "BA LÔ PHẢN LỰC",
    ];

    public static readonly List<string> shopSneaker =
    [
        "SUPER SNEAKERS",
        "СУПЕРКРОССОВКИ",
        "SUPER BASKETS",
        "SUPER-SNEAKER",
        "SUPERZAPATILLAS",
        "SUPERTÊNIS",
        "الأحذية الخارقة",
        "スーパースニーカー",
        "슈퍼 운동화",
        "超级跑鞋",
        "GIÀY SIÊU CẤP",
    ];

    public static readonly List<string> shopCoinMagnet =
    [
        "COIN MAGNET",
        "МАГНИТ ДЛЯ МОНЕТ",
        "AIMANT À PIÈCES",
        "MÜNZMAGNET",
        "IMÁN DE MONEDAS",
        "ÍMÃ DE MOEDAS",
        "مغناطيس العملات",
        "コインマグネット",
        "코인 자석",
        "金币磁铁",
        "NAM CHÂM HÚT XU",
    ];

    public static readonly List<string> shop2xMultiplier =
    [
        "2X MULTIPLIER",
        "МНОЖИТЕЛЬ 2X",
        "MULTIPLICATEUR 2X",
        "2X-MULTIPLIKATOR",
        "MULTIPLICADOR 2X",
        "MULTIPLICADOR 2X",
        "مضاعف 2X",
        "2倍マルチプライヤー",
        "2배 배수",
        "2倍倍增器",
        "NHÂN ĐÔI ĐIỂM",
    ];

    public static readonly List<string> shopHoverbike =
    [
        "HOVERBIKE",
        "ХОВЕРБАЙК",
        "MOTO VOLANTE",
        "HOVERBIKE",
        "MOTO VOLADORA",
        "MOTO VOADORA",
        "دراجة طائرة",
        "ホバーバイク",
        "호버바이크",
        "悬浮摩托",
        "XE BAY",
    ];

    // Followed by a space and the upgrade's name.
    public static readonly List<string> shopDetailUpgrades =
    [
        "Upgrade for a longer-lasting",
        "Улучшайте, чтобы дольше действовал:",
        "Améliorez pour prolonger la durée :",
        "Verbessern für längere Dauer:",
        "Mejora para que dure más:",
        "Melhore para durar mais:",
        "قم بالترقية لمدة أطول:",
        "レベルアップで効果時間が延長:",
        "업그레이드하면 지속 시간 증가:",
        "升级以延长持续时间：",
        "Nâng cấp để kéo dài thời gian:",
    ];

    public static readonly List<string> shopDetailHoverboard =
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
    ];

    public static readonly List<string> shopDetailChestbox =
    [
        "Open it to win a random prize.",
        "Откройте его и получите случайный приз.",
        "Ouvrez-la pour gagner un prix au hasard.",
        "Öffne sie und gewinne einen zufälligen Preis.",
        "Ábrela para ganar un premio al azar.",
        "Abra para ganhar um prêmio aleatório.",
        "افتحه لتربح جائزة عشوائية.",
        "開けるとランダムな賞品がもらえます。",
        "열면 무작위 상품을 받습니다.",
        "打开可获得随机奖品。",
        "Mở hộp để nhận phần thưởng ngẫu nhiên.",
    ];

    public static readonly List<string> shopDetailHeadstart =
    [
        "Start your run flying far ahead on the hoverbike.",
        "Начните забег, улетев далеко вперёд на ховербайке.",
        "Commencez votre course en filant loin devant sur la moto volante.",
        "Starte deinen Lauf mit einem weiten Flug auf dem Hoverbike.",
        "Empieza tu carrera volando muy lejos en la moto voladora.",
        "Comece sua corrida voando bem à frente na moto voadora.",
        "ابدأ جولتك بالطيران بعيدًا على الدراجة الطائرة.",
        "ホバーバイクで遠くまで飛んでランをスタート。",
        "호버바이크를 타고 멀리 날아가며 달리기를 시작하세요.",
        "乘悬浮摩托飞出很远后再开始奔跑。",
        "Bắt đầu lượt chạy bằng cách bay thật xa trên xe bay.",
    ];

    public static readonly List<string> shopDetailScoreBooster =
    [
        "Start your run with a higher score multiplier.",
        "Начните забег с повышенным множителем очков.",
        "Commencez votre course avec un multiplicateur de score plus élevé.",
        "Starte deinen Lauf mit einem höheren Punktemultiplikator.",
        "Empieza tu carrera con un multiplicador de puntos mayor.",
        "Comece sua corrida com um multiplicador de pontos maior.",
        "ابدأ جولتك بمضاعف نقاط أعلى.",
        "スコア倍率を上げた状態でランをスタート。",
        "더 높은 점수 배수로 달리기를 시작하세요.",
        "以更高的分数倍率开始奔跑。",
        "Bắt đầu lượt chạy với hệ số nhân điểm cao hơn.",
    ];
}
