namespace Quorvel.Game;

// Main screen, mission and challenge boxes.
public static partial class AllLanguages
{
    public static readonly List<string> menuWaitMoment =
    [
        "Wait a moment...",
        "Подождите немного...",
        "Un instant...",
        "Einen Moment...",
        "Espera un momento...",
        "Aguarde um momento...",
        "انتظر لحظة...",
        "少々お待ちください...",
        "잠시만 기다려 주세요...",
        "请稍候...",
        "Vui lòng chờ một chút...",
    ];

    public static readonly List<string> menuTapToPlay =
    [
        "Tap to play",
        "Нажмите, чтобы играть",
        "Touchez pour jouer",
        "Tippen zum Spielen",
        "Toque para jugar",
        "Toque para jogar",
        "انقر للعب",
        "タップしてプレイ",
        "탭하여 플레이",
        "点击开始游戏",
        "Chạm để chơi",
    ];

    public static readonly List<string> menuGetFree =
    [
        "Get it free",
        "Получи бесплатно",
        "Gratuit",
        "Gratis holen",
        "Consíguelo gratis",
        "Ganhe grátis",
        "احصل عليه مجانًا",
        "無料でゲット",
        "무료로 받기",
        "免费领取",
        "Nhận miễn phí",
    ];

    public static readonly List<string> menuOn =
    [
        "ON",
        "ВКЛ",
        "ACTIVÉ",
        "AN",
        "ACTIVADO",
        "LIGADO",
        "تشغيل",
        "オン",
        "켜기",
        "开",
        "BẬT",
    ];

    public static readonly List<string> menuOff =
    [
        "OFF",
        "ВЫКЛ",
        "DÉSACTIVÉ",
        "AUS",
        "DESACTIVADO",
        "DESLIGADO",
        "إيقاف",
        "オフ",
        "끄기",
        "关",
        "TẮT",
    ];

    public static readonly List<string> menuLow =
    [
        "LOW",
        "НИЗКИЙ",
        "FAIBLE",
        "NIEDRIG",
        "BAJO",
        "BAIXO",
        "منخفض",
        "低",
        "낮음",
        "低",
        "THẤP",
    ];

    public static readonly List<string> menuMedium =
    [
        "MEDIUM",
        "СРЕДНИЙ",
        "MOYEN",
        "MITTEL",
        "MEDIO",
        "MÉDIO",
        "متوسط",
        "中",
        "보통",
        "中",
        "TRUNG BÌNH",
    ];

    public static readonly List<string> menuHigh =
    [
        "HIGH",
        "ВЫСОКИЙ",
        "ÉLEVÉ",
        "HOCH",
        "ALTO",
        "ALTO",
        "مرتفع",
        "高",
        "높음",
        "高",
        "CAO",
    ];

    public static readonly List<string> menuFriend =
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

    public static readonly List<string> menuCountry =
    [
        "COUNTRY",
        "СТРАНА",
        "PAYS",
        "LAND",
        "PAÍS",
        "PAÍS",
        "الدولة",
        "国",
        "국가",
        "国家",
        "QUỐC GIA",
    ];

    // The mission and challenge boxes tell apply from cancel by comparing against every
    // language's cancel text, so no cancel text may equal an apply text.
    public static readonly List<string> menuApply =
    [
        "Apply",
        "Принять",
        "Accepter",
        "Annehmen",
        "Aplicar",
        "Aceitar",
        "قبول",
        "受ける",
        "수락",
        "接受",
        "Nhận",
    ];

    public static readonly List<string> menuCancel =
    [
        "Cancel",
        "Отмена",
        "Annuler",
        "Abbrechen",
        "Cancelar",
        "Cancelar",
        "إلغاء",
        "キャンセル",
        "취소",
        "取消",
        "Hủy",
    ];

    public static readonly List<string> menuUpVideo =
    [
        "Share video",
        "Поделиться видео",
        "Partager la vidéo",
        "Video teilen",
        "Compartir video",
        "Compartilhar vídeo",
        "مشاركة الفيديو",
        "動画をシェア",
        "영상 공유",
        "分享视频",
        "Chia sẻ video",
    ];

    public static readonly List<string> menuMissions =
    [
        "MISSIONS",
        "ЗАДАНИЯ",
        "MISSIONS",
        "MISSIONEN",
        "MISIONES",
        "MISSÕES",
        "المهام",
        "ミッション",
        "미션",
        "任务",
        "NHIỆM VỤ",
    ];

    public static readonly List<string> menuChallenge =
    [
        "CHALLENGE",
        "ИСПЫТАНИЕ",
        "DÉFI",
        "HERAUSFORDERUNG",
        "DESAFÍO",
        "DESAFIO",
        "التحدي",
        "チャレンジ",
        "도전",
        "挑战",
        "THỬ THÁCH",
    ];

    public static readonly List<string> menuTitleMissions =
    [
        "Complete the mission during your runs to earn a reward.",
        "Выполните задание во время забегов и получите награду.",
        "Accomplissez la mission pendant vos courses pour gagner une récompense.",
        "Erfülle die Mission während deiner Läufe und verdiene eine Belohnung.",
        "Completa la misión durante tus carreras para ganar una recompensa.",
        "Complete a missão durante suas corridas para ganhar uma recompensa.",
        "أكمل المهمة أثناء الجري لتربح مكافأة.",
        "ランの途中でミッションを達成して報酬をもらおう。",
        "달리는 동안 미션을 완료하고 보상을 받으세요.",
        "在奔跑中完成任务即可获得奖励。",
        "Hoàn thành nhiệm vụ trong lúc chạy để nhận phần thưởng.",
    ];

    public static readonly List<string> menuTitleChallenge =
    [
        "Collect every letter of the word during your runs to earn a reward.",
        "Соберите все буквы слова во время забегов и получите награду.",
        "Ramassez toutes les lettres du mot pendant vos courses pour gagner une récompense.",
        "Sammle alle Buchstaben des Wortes während deiner Läufe und verdiene eine Belohnung.",
        "Recoge todas las letras de la palabra durante tus carreras para ganar una recompensa.",
        "Colete todas as letras da palavra durante suas corridas para ganhar uma recompensa.",
        "اجمع كل حروف الكلمة أثناء الجري لتربح مكافأة.",
        "ランの途中で単語の文字をすべて集めて報酬をもらおう。",
        "달리는 동안 단어의 모든 글자를 모아 보상을 받으세요.",
        "在奔跑中收集单词的所有字母即可获得奖励。",
        "Thu thập đủ các chữ cái của từ trong lúc chạy để nhận phần thưởng.",
    ];

    public static readonly List<string> menuNoMissions =
    [
        "No missions available right now.",
        "Сейчас нет доступных заданий.",
        "Aucune mission disponible pour le moment.",
        "Im Moment sind keine Missionen verfügbar.",
        "No hay misiones disponibles en este momento.",
        "Nenhuma missão disponível no momento.",
        "لا توجد مهام متاحة حاليًا.",
        "現在利用できるミッションはありません。",
        "지금은 이용 가능한 미션이 없습니다.",
        "当前没有可用的任务。",
        "Hiện chưa có nhiệm vụ nào.",
    ];

    public static readonly List<string> menuNoChallenge =
    [
        "No challenges available right now.",
        "Сейчас нет доступных испытаний.",
        "Aucun défi disponible pour le moment.",
        "Im Moment sind keine Herausforderungen verfügbar.",
        "No hay desafíos disponibles en este momento.",
        "Nenhum desafio disponível no momento.",
        "لا توجد تحديات متاحة حاليًا.",
        "現在利用できるチャレンジはありません。",
        "지금은 이용 가능한 도전이 없습니다.",
        "当前没有可用的挑战。",
        "Hiện chưa có thử thách nào.",
    ];

    public static readonly List<string> menuNoteMissions =
    [
        "Accept a mission and finish it to win coins. A new mission arrives every day.",
        "Примите задание и выполните его, чтобы выиграть монеты. Новое задание появляется каждый день.",
        "Acceptez une mission et terminez-la pour gagner des pièces. Une nouvelle mission arrive chaque jour.",
        "Nimm eine Mission an und schließe sie ab, um Münzen zu gewinnen. Jeden Tag gibt es eine neue Mission.",
        "Acepta una misión y termínala para ganar monedas. Cada día llega una misión nueva.",
        "Aceite uma missão e termine-a para ganhar moedas. Uma nova missão chega todos os dias.",
        "اقبل مهمة وأنجزها لتربح العملات. تصل مهمة جديدة كل يوم.",
        "ミッションを受けて達成するとコインがもらえます。毎日新しいミッションが届きます。",
        "미션을 수락하고 완료하면 코인을 얻습니다. 매일 새로운 미션이 도착합니다.",
        "接受任务并完成即可赢得金币。每天都会有新任务。",
        "Nhận một nhiệm vụ và hoàn thành nó để nhận xu. Mỗi ngày đều có nhiệm vụ mới.",
    ];

    public static readonly List<string> menuNoteChallenge =
    [
        "Accept a challenge and spell the word to win coins. A new challenge arrives every day.",
        "Примите испытание и соберите слово, чтобы выиграть монеты. Новое испытание появляется каждый день.",
        "Acceptez un défi et formez le mot pour gagner des pièces. Un nouveau défi arrive chaque jour.",
        "Nimm eine Herausforderung an und bilde das Wort, um Münzen zu gewinnen. Jeden Tag gibt es eine neue.",
        "Acepta un desafío y forma la palabra para ganar monedas. Cada día llega un desafío nuevo.",
        "Aceite um desafio e forme a palavra para ganhar moedas. Um novo desafio chega todos os dias.",
        "اقبل تحديًا وكوّن الكلمة لتربح العملات. يصل تحدٍّ جديد كل يوم.",
        "チャレンジを受けて単語を完成させるとコインがもらえます。毎日新しいチャレンジが届きます。",
        "도전을 수락하고 단어를 완성하면 코인을 얻습니다. 매일 새로운 도전이 도착합니다.",
        "接受挑战并拼出单词即可赢得金币。每天都会有新挑战。",
        "Nhận một thử thách và ghép đủ từ để nhận xu. Mỗi ngày đều có thử thách mới.",
    ];

    public static readonly List<string> menuTopRun =
    [
        "TOP RUNS",
        "ЛУЧШИЕ ЗАБЕГИ",
        "MEILLEURES COURSES",
        "BESTE LÄUFE",
        "MEJORES CARRERAS",
        "MELHORES CORRIDAS",
        "أفضل الجولات",
        "トップラン",
        "최고 기록",
        "最佳跑酷",
        "LƯỢT CHẠY HAY NHẤT",
    ];

    public static readonly List<string> menuHero =
    [
        "HERO",
        "ГЕРОЙ",
        "HÉROS",
        "HELD",
        "HÉROE",
        "HERÓI",
        "البطل",
        "ヒーロー",
        "영웅",
        "英雄",
        "NHÂN VẬT",
    ];

    public static readonly List<string> menuShop =
    [
        "SHOP",
        "МАГАЗИН",
        "BOUTIQUE",
        "SHOP",
        "TIENDA",
        "LOJA",
        "المتجر",
        "ショップ",
        "상점",
        "商店",
        "CỬA HÀNG",
    ];

    public static readonly List<string> menuOnline =
    [
        "ONLINE",
        "ОНЛАЙН",
        "EN LIGNE",
        "ONLINE",
        "EN LÍNEA",
        "ONLINE",
        "عبر الإنترنت",
        "オンライン",
        "온라인",
        "在线",
        "TRỰC TUYẾN",
    ];

    public static readonly List<string> menuPlay =
    [
        "PLAY",
        "ИГРАТЬ",
        "JOUER",
        "SPIELEN",
        "JUGAR",
        "JOGAR",
        "العب",
        "プレイ",
        "플레이",
        "开始",
        "CHƠI",
    ];

    public static readonly List<string> menuFindOpponents =
    [
        "FIND OPPONENTS",
        "НАЙТИ СОПЕРНИКОВ",
        "TROUVER DES ADVERSAIRES",
        "GEGNER SUCHEN",
        "BUSCAR RIVALES",
        "ENCONTRAR ADVERSÁRIOS",
        "ابحث عن خصوم",
        "対戦相手を探す",
        "상대 찾기",
        "寻找对手",
        "TÌM ĐỐI THỦ",
    ];
}
