namespace Quorvel.Game;

// Texts shown during a run: banners, tutorial, save-me and pause dialogs.
public static partial class AllLanguages
{
    public static readonly List<string> playBonus =
    [
        "BONUS",
        "БОНУСНАЯ",
        "ROUTE",
        "BONUS",
        "CAMINO",
        "ESTRADA",
        "طريق",
        "ボーナス",
        "보너스",
        "奖励",
        "ĐƯỜNG",
    ];

    public static readonly List<string> playRoad =
    [
        "ROAD",
        "ДОРОГА",
        "BONUS",
        "STRASSE",
        "DE BONOS",
        "BÔNUS",
        "المكافآت",
        "ロード",
        "로드",
        "之路",
        "THƯỞNG",
    ];

    public static readonly List<string> playWinTop =
    [
        "WELL DONE",
        "ОТЛИЧНО",
        "BRAVO",
        "GUT GEMACHT",
        "BIEN HECHO",
        "MUITO BEM",
        "أحسنت",
        "よくできました",
        "잘했어요",
        "干得好",
        "LÀM TỐT LẮM",
    ];

    public static readonly List<string> playWinDown =
    [
        "GOAL COMPLETED",
        "ЦЕЛЬ ВЫПОЛНЕНА",
        "OBJECTIF ATTEINT",
        "ZIEL ERREICHT",
        "OBJETIVO CUMPLIDO",
        "OBJETIVO CONCLUÍDO",
        "تم إنجاز الهدف",
        "目標達成",
        "목표 달성",
        "目标完成",
        "HOÀN THÀNH MỤC TIÊU",
    ];

    public static readonly List<string> playLoseTop =
    [
        "TOO BAD",
        "УВЫ",
        "DOMMAGE",
        "SCHADE",
        "QUÉ PENA",
        "QUE PENA",
        "للأسف",
        "残念",
        "아쉬워요",
        "太可惜了",
        "TIẾC QUÁ",
    ];

    public static readonly List<string> playLoseDown =
    [
        "GOAL FAILED",
        "ЦЕЛЬ НЕ ВЫПОЛНЕНА",
        "OBJECTIF MANQUÉ",
        "ZIEL VERFEHLT",
        "OBJETIVO FALLIDO",
        "OBJETIVO FALHOU",
        "فشل الهدف",
        "目標失敗",
        "목표 실패",
        "目标失败",
        "THẤT BẠI",
    ];

    public static readonly List<string> playYouWin =
    [
        "YOU WIN",
        "ВЫ ПОБЕДИЛИ",
        "VOUS AVEZ GAGNÉ",
        "GEWONNEN",
        "GANASTE",
        "VOCÊ VENCEU",
        "لقد فزت",
        "勝利",
        "승리",
        "你赢了",
        "BẠN THẮNG",
    ];

    public static readonly List<string> playYouLose =
    [
        "YOU LOSE",
        "ВЫ ПРОИГРАЛИ",
        "VOUS AVEZ PERDU",
        "VERLOREN",
        "PERDISTE",
        "VOCÊ PERDEU",
        "لقد خسرت",
        "敗北",
        "패배",
        "你输了",
        "BẠN THUA",
    ];

    public static readonly List<string> playCoins =
    [
        "coins",
        "монет",
        "pièces",
        "Münzen",
        "monedas",
        "moedas",
        "عملة",
        "コイン",
        "코인",
        "金币",
        "xu",
    ];

    // "?" stands for the number of wins and is replaced by the caller.
    public static readonly List<string> playWinXTimes =
    [
        "WIN ? TIMES",
        "ПОБЕДИТЕ ? РАЗ",
        "GAGNEZ ? FOIS",
        "GEWINNE ? MAL",
        "GANA ? VECES",
        "VENÇA ? VEZES",
        "اربح ? مرات",
        "?回勝利",
        "?회 승리",
        "赢得?次",
        "THẮNG ? LẦN",
    ];

    public static readonly List<string> playBonusTitle =
    [
        "WELCOME GIFT",
        "ПРИВЕТСТВЕННЫЙ ПОДАРОК",
        "CADEAU DE BIENVENUE",
        "WILLKOMMENSGESCHENK",
        "REGALO DE BIENVENIDA",
        "PRESENTE DE BOAS-VINDAS",
        "هدية الترحيب",
        "ウェルカムギフト",
        "환영 선물",
        "欢迎礼物",
        "QUÀ CHÀO MỪNG",
    ];

    public static readonly List<string> playBonusButton =
    [
        "OKAY",
        "ХОРОШО",
        "D'ACCORD",
        "OKAY",
        "ACEPTAR",
        "OK",
        "حسنًا",
        "OK",
        "확인",
        "好的",
        "ĐỒNG Ý",
    ];

    public static readonly List<string> playBonusContent =
    [
        "You get <color=orange>5000</color> coins and unlock the <color=green>Outspace SL</color> for the first time play.",
        "Вы получаете <color=orange>5000</color> монет и открываете <color=green>Outspace SL</color> за первую игру.",
        "Vous recevez <color=orange>5000</color> pièces et débloquez le <color=green>Outspace SL</color> pour votre première partie.",
        "Du erhältst <color=orange>5000</color> Münzen und schaltest das <color=green>Outspace SL</color> für dein erstes Spiel frei.",
        "Usted consigue <color=orange>5000</color> monedas y desbloquear el <color=green>Outspace SL</color> por primera vez jugar.",
        "Você ganha <color=orange>5000</color> moedas e desbloqueia o <color=green>Outspace SL</color> na sua primeira partida.",
        "تحصل على <color=orange>5000</color> عملة وتفتح <color=green>Outspace SL</color> في أول لعبة لك.",
        "初回プレイ特典として<color=orange>5000</color>コインと<color=green>Outspace SL</color>をプレゼント。",
        "첫 플레이 보상으로 <color=orange>5000</color> 코인과 <color=green>Outspace SL</color>을 받습니다.",
        "首次游戏即可获得<color=orange>5000</color>金币并解锁<color=green>Outspace SL</color>。",
        "Bạn nhận được <color=orange>5000</color> xu và mở khóa <color=green>Outspace SL</color> cho lần chơi đầu tiên.",
    ];

    public static readonly List<string> playHighScore =
    [
        "HIGH SCORE",
        "РЕКОРД",
        "MEILLEUR SCORE",
        "HIGHSCORE",
        "RÉCORD",
        "RECORDE",
        "أعلى نتيجة",
        "ハイスコア",
        "최고 점수",
        "最高分",
        "ĐIỂM CAO",
    ];

    public static readonly List<string> playSwipeLeft =
    [
        "Swipe to move to the left",
        "Проведите, чтобы сместиться влево",
        "Glissez pour aller à gauche",
        "Wische, um nach links zu laufen",
        "Desliza para moverte a la izquierda",
        "Deslize para ir para a esquerda",
        "اسحب للتحرك إلى اليسار",
        "スワイプして左へ移動",
        "스와이프하여 왼쪽으로 이동",
        "滑动向左移动",
        "Vuốt để sang trái",
    ];

    public static readonly List<string> playSwipeRight =
    [
        "Swipe to move to the right",
        "Проведите, чтобы сместиться вправо",
        "Glissez pour aller à droite",
        "Wische, um nach rechts zu laufen",
        "Desliza para moverte a la derecha",
        "Deslize para ir para a direita",
        "اسحب للتحرك إلى اليمين",
        "スワイプして右へ移動",
        "스와이프하여 오른쪽으로 이동",
        "滑动向右移动",
        "Vuốt để sang phải",
    ];

    public static readonly List<string> playSwipeUp =
    [
        "Swipe up to jump",
        "Проведите вверх, чтобы прыгнуть",
        "Glissez vers le haut pour sauter",
        "Wische nach oben, um zu springen",
        "Desliza hacia arriba para saltar",
        "Deslize para cima para pular",
        "اسحب للأعلى للقفز",
        "上にスワイプしてジャンプ",
        "위로 스와이프하여 점프",
        "向上滑动跳跃",
        "Vuốt lên để nhảy",
    ];

    public static readonly List<string> playSwipeDown =
    [
        "Swipe down to roll",
        "Проведите вниз, чтобы сделать перекат",
        "Glissez vers le bas pour rouler",
        "Wische nach unten, um zu rollen",
        "Desliza hacia abajo para rodar",
        "Deslize para baixo para rolar",
        "اسحب للأسفل للتدحرج",
        "下にスワイプして転がる",
        "아래로 스와이프하여 구르기",
        "向下滑动翻滚",
        "Vuốt xuống để lăn",
    ];

    public static readonly List<string> playUseHoverboard =
    [
        "Tap the button to ride the hoverboard",
        "Нажмите кнопку, чтобы встать на ховерборд",
        "Touchez le bouton pour monter sur le hoverboard",
        "Tippe auf die Taste, um das Hoverboard zu fahren",
        "Toca el botón para subir al hoverboard",
        "Toque no botão para andar no hoverboard",
        "انقر على الزر لركوب اللوح الطائر",
        "ボタンをタップしてホバーボードに乗ろう",
        "버튼을 탭하여 호버보드를 타세요",
        "点击按钮使用悬浮滑板",
        "Chạm nút để lướt ván bay",
    ];

    public static readonly List<string> playUseHoverbike =
    [
        "Tap the head start to fly ahead on the hoverbike",
        "Нажмите на ускоренный старт, чтобы улететь вперёд на ховербайке",
        "Touchez le départ rapide pour filer sur la moto volante",
        "Tippe auf den Schnellstart, um mit dem Hoverbike vorauszufliegen",
        "Toca la ventaja inicial para volar en la moto voladora",
        "Toque na largada rápida para voar na moto voadora",
        "انقر على البداية السريعة لتطير على الدراجة الطائرة",
        "ヘッドスタートをタップしてホバーバイクで飛ぼう",
        "헤드 스타트를 탭하여 호버바이크로 날아가세요",
        "点击快速起跑，乘悬浮摩托飞驰",
        "Chạm khởi đầu nhanh để bay bằng xe bay",
    ];

    public static readonly List<string> playBeginMove =
    [
        "Great! Now run!",
        "Отлично! А теперь бегите!",
        "Super ! Maintenant, courez !",
        "Super! Jetzt lauf!",
        "¡Genial! ¡Ahora corre!",
        "Ótimo! Agora corra!",
        "رائع! والآن اركض!",
        "いいね！さあ走ろう！",
        "좋아요! 이제 달려요!",
        "太棒了！开跑吧！",
        "Tuyệt! Giờ thì chạy nào!",
    ];

    public static readonly List<string> playSaveMe =
    [
        "Save me!",
        "Спаси меня!",
        "Sauve-moi !",
        "Rette mich!",
        "Salvame!",
        "Salve-me!",
        "أنقذني!",
        "助けて！",
        "구해줘!",
        "救救我！",
        "Cứu tôi!",
    ];

    public static readonly List<string> playSetting =
    [
        "PAUSED",
        "ПАУЗА",
        "PAUSE",
        "PAUSE",
        "EN PAUSA",
        "PAUSADO",
        "إيقاف مؤقت",
        "一時停止",
        "일시 정지",
        "已暂停",
        "TẠM DỪNG",
    ];

    public static readonly List<string> playGoHome =
    [
        "HOME",
        "ГЛАВНОЕ МЕНЮ",
        "ACCUEIL",
        "STARTSEITE",
        "INICIO",
        "INÍCIO",
        "الرئيسية",
        "ホーム",
        "홈",
        "主页",
        "TRANG CHỦ",
    ];

    public static readonly List<string> playStartIn =
    [
        "Resume in",
        "Продолжение через",
        "Reprise dans",
        "Weiter in",
        "Empezar en",
        "Retomar em",
        "الاستئناف خلال",
        "再開まで",
        "재개까지",
        "继续倒计时",
        "Tiếp tục sau",
    ];

    public static readonly List<string> playKeyNeed =
    [
        "NEED KEYS:",
        "НУЖНО КЛЮЧЕЙ:",
        "CLÉS REQUISES :",
        "BENÖTIGTE SCHLÜSSEL:",
        "NECESITAR:",
        "CHAVES NECESSÁRIAS:",
        "المفاتيح المطلوبة:",
        "必要な鍵:",
        "필요한 열쇠:",
        "需要钥匙:",
        "CẦN CHÌA KHÓA:",
    ];
}
