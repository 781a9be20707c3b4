namespace Quorvel.Game;

// Shop tabs, buy buttons, stock notes and purchase messages.
public static partial class AllLanguages
{
    public static readonly List<string> shopButtonBuy =
    [
        "BUY",
        "КУПИТЬ",
        "ACHETER",
        "KAUFEN",
        "COMPRAR",
        "COMPRAR",
        "شراء",
        "購入",
        "구매",
        "购买",
        "MUA",
    ];

    public static readonly List<string> shopBuyItem =
    [
        "ITEMS",
        "ПРЕДМЕТЫ",
        "OBJETS",
        "GEGENSTÄNDE",
        "OBJETOS",
        "ITENS",
        "العناصر",
        "アイテム",
        "아이템",
        "道具",
        "VẬT PHẨM",
    ];

    public static readonly List<string> shopUpgrades =
    [
        "UPGRADES",
        "УЛУЧШЕНИЯ",
        "AMÉLIORATIONS",
        "VERBESSERUNGEN",
        "MEJORAS",
        "MELHORIAS",
        "الترقيات",
        "アップグレード",
        "업그레이드",
        "升级",
        "NÂNG CẤP",
    ];

    public static readonly List<string> shopBuyCoin =
    [
        "BUY COINS",
        "КУПИТЬ МОНЕТЫ",
        "ACHETER DES PIÈCES",
        "MÜNZEN KAUFEN",
        "COMPRAR MONEDAS",
        "COMPRAR MOEDAS",
        "شراء العملات",
        "コインを購入",
        "코인 구매",
        "购买金币",
        "MUA XU",
    ];

    public static readonly List<string> shopBuyKey =
    [
        "BUY KEYS",
        "КУПИТЬ КЛЮЧИ",
        "ACHETER DES CLÉS",
        "SCHLÜSSEL KAUFEN",
        "COMPRAR LLAVES",
        "COMPRAR CHAVES",
        "شراء المفاتيح",
        "鍵を購入",
        "열쇠 구매",
        "购买钥匙",
        "MUA CHÌA KHÓA",
    ];

    public static readonly List<string> shopSingleUse =
    [
        "SINGLE USE",
        "ОДНОРАЗОВЫЕ",
        "USAGE UNIQUE",
        "EINMALIG",
        "UN SOLO USO",
        "USO ÚNICO",
        "استخدام واحد",
        "使い切り",
        "일회용",
        "一次性道具",
        "DÙNG MỘT LẦN",
    ];

    // Followed by a space and the stock the player owns.
    public static readonly List<string> shopTotal =
    [
        "You have:",
        "У вас:",
        "Vous avez :",
        "Du hast:",
        "Tienes:",
        "Você tem:",
        "لديك:",
        "所持数:",
        "보유:",
        "拥有:",
        "Bạn có:",
    ];

    public static readonly List<string> shopUseRight =
    [
        "Opens right away",
        "Открывается сразу",
        "S'ouvre immédiatement",
        "Wird sofort geöffnet",
        "Se abre al instante",
        "Abre na hora",
        "يُفتح فورًا",
        "すぐに開きます",
        "바로 열립니다",
        "立即打开",
        "Mở ngay lập tức",
    ];

    public static readonly List<string> shopNotEnough =
    [
        "Not enough coins",
        "Недостаточно монет",
        "Pas assez de pièces",
        "Nicht genug Münzen",
        "Monedas insuficientes",
        "Moedas insuficientes",
        "العملات غير كافية",
        "コインが足りません",
        "코인이 부족합니다",
        "金币不足",
        "Không đủ xu",
    ];

    public static readonly List<string> shopMaxLevel =
    [
        "Maximum level reached",
        "Достигнут максимальный уровень",
        "Niveau maximum atteint",
        "Höchste Stufe erreicht",
        "Nivel máximo alcanzado",
        "Nível máximo atingido",
        "تم بلوغ المستوى الأقصى",
        "最大レベルに達しました",
        "최대 레벨에 도달했습니다",
        "已达到最高等级",
        "Đã đạt cấp tối đa",
    ];

    public static readonly List<string> shopMaxNumber =
    [
        "You can't carry any more",
        "Больше унести нельзя",
        "Vous ne pouvez pas en porter plus",
        "Mehr kannst du nicht tragen",
        "No puedes llevar más",
        "Você não pode levar mais",
        "لا يمكنك حمل المزيد",
        "これ以上持てません",
        "더 이상 가질 수 없습니다",
        "已达到携带上限",
        "Bạn không thể mang thêm",
    ];

    public static readonly List<string> shopStartPurchase =
    [
        "Processing your purchase...",
        "Обработка покупки...",
        "Traitement de votre achat...",
        "Dein Kauf wird bearbeitet...",
        "Procesando tu compra...",
        "Processando sua compra...",
        "جارٍ معالجة عملية الشراء...",
        "購入を処理しています...",
        "구매를 처리하는 중...",
        "正在处理您的购买...",
        "Đang xử lý giao dịch...",
    ];

    public static readonly List<string> shopEndCoinPurchase =
    [
        "Thank you! Your coins have been added.",
        "Спасибо! Монеты зачислены.",
        "Merci ! Vos pièces ont été ajoutées.",
        "Danke! Deine Münzen wurden gutgeschrieben.",
        "¡Gracias! Tus monedas se han añadido.",
        "Obrigado! Suas moedas foram adicionadas.",
        "شكرًا! تمت إضافة عملاتك.",
        "ありがとうございます！コインが追加されました。",
        "감사합니다! 코인이 추가되었습니다.",
        "谢谢！金币已到账。",
        "Cảm ơn bạn! Xu đã được cộng vào tài khoản.",
    ];

    public static readonly List<string> shopEndKeysPurchase =
    [
        "Thank you! Your keys have been added.",
        "Спасибо! Ключи зачислены.",
        "Merci ! Vos clés ont été ajoutées.",
        "Danke! Deine Schlüssel wurden gutgeschrieben.",
        "¡Gracias! Tus llaves se han añadido.",
        "Obrigado! Suas chaves foram adicionadas.",
        "شكرًا! تمت إضافة مفاتيحك.",
        "ありがとうございます！鍵が追加されました。",
        "감사합니다! 열쇠가 추가되었습니다.",
        "谢谢！钥匙已到账。",
        "Cảm ơn bạn! Chìa khóa đã được cộng vào tài khoản.",
    ];

    // One entry per coin package row, small to lavish.
    public static readonly List<List<string>> shopPackage =
    [
        [
            "SMALL PACKAGE",
            "МАЛЕНЬКИЙ НАБОР",
            "PETIT PACK",
            "KLEINES PAKET",
            "PAQUETE PEQUEÑO",
            "PACOTE PEQUENO",
            "حزمة صغيرة",
            "スモールパック",
            "소형 패키지",
            "小礼包",
            "GÓI NHỎ",
        ],
        [
            "BIG PACKAGE",
            "БОЛЬШОЙ НАБОР",
            "GRAND PACK",
            "GROSSES PAKET",
            "PAQUETE GRANDE",
            "PACOTE GRANDE",
            "حزمة كبيرة",
            "ビッグパック",
            "대형 패키지",
            "大礼包",
            "GÓI LỚN",
        ],
        [
            "LAVISH PACKAGE",
            "РОСКОШНЫЙ НАБОР",
            "PACK DE LUXE",
            "LUXUSPAKET",
            "PAQUETE DE LUJO",
            "PACOTE DE LUXO",
            "حزمة فاخرة",
            "ゴージャスパック",
            "럭셔리 패키지",
            "豪华礼包",
            "GÓI XA HOA",
        ],
    ];
}
