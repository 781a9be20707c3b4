namespace Quorvel.Game;

// Construction page: tabs and purchase states.
public static partial class AllLanguages
{
    public static readonly List<string> heroCharacters =
    [
        "CHARACTERS",
        "ПЕРСОНАЖИ",
        "PERSONNAGES",
        "FIGUREN",
        "PERSONAJES",
        "PERSONAGENS",
        "الشخصيات",
        "キャラクター",
        "캐릭터",
        "角色",
        "NHÂN VẬT",
    ];

    public static readonly List<string> heroHoverboard =
    [
        "HOVERBOARDS",
        "ХОВЕРБОРДЫ",
        "HOVERBOARDS",
        "HOVERBOARDS",
        "HOVERBOARDS",
        "HOVERBOARDS",
        "الألواح الطائرة",
        "ホバーボード",
        "호버보드",
        "悬浮滑板",
        "VÁN BAY",
    ];

    public static readonly List<string> heroNotEnough =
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

    public static readonly List<string> ArmorNotEnough =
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

    public static readonly List<string> heroSelected =
    [
        "SELECTED",
        "ВЫБРАН",
        "SÉLECTIONNÉ",
        "AUSGEWÄHLT",
        "SELECCIONADO",
        "SELECIONADO",
        "مُختار",
        "選択中",
        "선택됨",
        "已选择",
        "ĐÃ CHỌN",
    ];

    public static readonly List<string> armorSelected =
    [
        "SELECTED",
        "ВЫБРАНА",
        "SÉLECTIONNÉE",
        "AUSGEWÄHLT",
        "SELECCIONADA",
        "SELECIONADA",
        "مُختار",
        "装備中",
        "장착됨",
        "已装备",
        "ĐÃ CHỌN",
    ];

    public static readonly List<string> heroUnlocked =
    [
        "UNLOCKED",
        "ОТКРЫТ",
        "DÉBLOQUÉ",
        "FREIGESCHALTET",
        "DESBLOQUEADO",
        "DESBLOQUEADO",
        "مفتوح",
        "解放済み",
        "잠금 해제됨",
        "已解锁",
        "ĐÃ MỞ KHÓA",
    ];

    public static readonly List<string> armorUnlocked =
    [
        "UNLOCKED",
        "ОТКРЫТА",
        "DÉBLOQUÉE",
        "FREIGESCHALTET",
        "DESBLOQUEADA",
        "DESBLOQUEADA",
        "مفتوح",
        "解放済み",
        "잠금 해제됨",
        "已解锁",
        "ĐÃ MỞ KHÓA",
    ];
}
