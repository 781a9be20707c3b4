namespace Quorvel.Game;

// Free reward boxes and the rate box.
public static partial class AllLanguages
{
    public static readonly List<string> menuGetHoverboard =
    [
        "FREE HOVERBOARDS",
        "БЕСПЛАТНЫЕ ХОВЕРБОРДЫ",
        "HOVERBOARDS GRATUITS",
        "GRATIS-HOVERBOARDS",
        "HOVERBOARDS GRATIS",
        "HOVERBOARDS GRÁTIS",
        "ألواح طائرة مجانية",
        "無料ホバーボード",
        "무료 호버보드",
        "免费悬浮滑板",
        "VÁN BAY MIỄN PHÍ",
    ];

    public static readonly List<string> menuGetKeys =
    [
        "FREE KEYS",
        "БЕСПЛАТНЫЕ КЛЮЧИ",
        "CLÉS GRATUITES",
        "GRATIS-SCHLÜSSEL",
        "LLAVES GRATIS",
        "CHAVES GRÁTIS",
        "مفاتيح مجانية",
        "無料の鍵",
        "무료 열쇠",
        "免费钥匙",
        "CHÌA KHÓA MIỄN PHÍ",
    ];

    public static readonly List<string> menuNoteHoverboard =
    [
        "Watch a short video to get free hoverboards.",
        "Посмотрите короткое видео и получите бесплатные ховерборды.",
        "Regardez une courte vidéo pour obtenir des hoverboards gratuits.",
        "Sieh dir ein kurzes Video an und erhalte Gratis-Hoverboards.",
        "Mira un video corto para conseguir hoverboards gratis.",
        "Assista a um vídeo curto para ganhar hoverboards grátis.",
        "شاهد فيديو قصيرًا لتحصل على ألواح طائرة مجانية.",
        "短い動画を見て無料のホバーボードをもらおう。",
        "짧은 영상을 보고 무료 호버보드를 받으세요.",
        "观看一段短视频即可免费获得悬浮滑板。",
        "Xem một video ngắn để nhận ván bay miễn phí.",
    ];

    public static readonly List<string> menuNoteKeys =
    [
        "Watch a short video to get free keys.",
        "Посмотрите короткое видео и получите бесплатные ключи.",
        "Regardez une courte vidéo pour obtenir des clés gratuites.",
        "Sieh dir ein kurzes Video an und erhalte Gratis-Schlüssel.",
        "Mira un video corto para conseguir llaves gratis.",
        "Assista a um vídeo curto para ganhar chaves grátis.",
        "شاهد فيديو قصيرًا لتحصل على مفاتيح مجانية.",
        "短い動画を見て無料の鍵をもらおう。",
        "짧은 영상을 보고 무료 열쇠를 받으세요.",
        "观看一段短视频即可免费获得钥匙。",
        "Xem một video ngắn để nhận chìa khóa miễn phí.",
    ];

    public static readonly List<string> menuPleaseWait =
    [
        "Please wait...",
        "Пожалуйста, подождите...",
        "Veuillez patienter...",
        "Bitte warten...",
        "Por favor, espera...",
        "Por favor, aguarde...",
        "يرجى الانتظار...",
        "しばらくお待ちください...",
        "기다려 주세요...",
        "请等待...",
        "Vui lòng đợi...",
    ];

    public static readonly List<string> menuClickView =
    [
        "Tap to watch the video",
        "Нажмите, чтобы посмотреть видео",
        "Touchez pour regarder la vidéo",
        "Tippen, um das Video anzusehen",
        "Toca para ver el video",
        "Toque para assistir ao vídeo",
        "انقر لمشاهدة الفيديو",
        "タップして動画を見る",
        "탭하여 영상 보기",
        "点击观看视频",
        "Chạm để xem video",
    ];

    public static readonly List<string> menuRate =
    [
        "RATE US",
        "ОЦЕНИТЕ НАС",
        "NOTEZ-NOUS",
        "BEWERTE UNS",
        "CALIFÍCANOS",
        "AVALIE-NOS",
        "قيّمنا",
        "評価する",
        "평가하기",
        "给我们评分",
        "ĐÁNH GIÁ",
    ];

    public static readonly List<string> menuButtonRate =
    [
        "Rate now",
        "Оценить",
        "Noter",
        "Jetzt bewerten",
        "Calificar ahora",
        "Avaliar agora",
        "قيّم الآن",
        "今すぐ評価",
        "지금 평가",
        "立即评分",
        "Đánh giá ngay",
    ];

    public static readonly List<string> menuNoteRate =
    [
        "Enjoying the game? Please take a moment to rate it. Thanks for your support!",
        "Нравится игра? Пожалуйста, уделите минуту и оцените её. Спасибо за поддержку!",
        "Vous aimez le jeu ? Prenez un instant pour le noter. Merci pour votre soutien !",
        "Gefällt dir das Spiel? Nimm dir kurz Zeit, es zu bewerten. Danke für deine Unterstützung!",
        "¿Te gusta el juego? Tómate un momento para calificarlo. ¡Gracias por tu apoyo!",
        "Está gostando do jogo? Reserve um momento para avaliá-lo. Obrigado pelo apoio!",
        "هل تستمتع باللعبة؟ خصص لحظة لتقييمها. شكرًا لدعمك!",
        "ゲームを楽しんでいますか？ぜひ評価をお願いします。応援ありがとうございます！",
        "게임이 마음에 드시나요? 잠시 시간을 내어 평가해 주세요. 응원해 주셔서 감사합니다!",
        "喜欢这款游戏吗？请花点时间为它评分。感谢您的支持！",
        "Bạn thích trò chơi chứ? Hãy dành chút thời gian đánh giá nhé. Cảm ơn bạn đã ủng hộ!",
    ];
}
