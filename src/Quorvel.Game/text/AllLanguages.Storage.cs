namespace Quorvel.Game;

// What the player is told when the saved progress had to be recovered or could not be kept.
public static partial class AllLanguages
{
    public static readonly List<string> storageRecovered =
    [
        "Your saved progress was damaged and has been restored from the last good copy.",
        "Сохранённый прогресс был повреждён и восстановлен из последней исправной копии.",
        "Votre progression était endommagée et a été restaurée depuis la dernière copie valide.",
        "Dein Spielstand war beschädigt und wurde aus der letzten guten Kopie wiederhergestellt.",
        "Tu progreso guardado estaba dañado y se ha recuperado de la última copia buena.",
        "Seu progresso salvo estava danificado e foi restaurado da última cópia boa.",
        "كان تقدمك المحفوظ تالفًا وتمت استعادته من آخر نسخة سليمة.",
        "セーブデータが壊れていたため、最後の正常なコピーから復元しました。",
        "저장된 진행 상황이 손상되어 마지막 정상 사본에서 복원했습니다.",
        "存档已损坏，已从最近一次完好的副本恢复。",
        "Dữ liệu đã lưu bị hỏng và đã được khôi phục từ bản sao tốt gần nhất.",
    ];

    public static readonly List<string> storageReset =
    [
        "Your saved progress could not be read; the game starts anew.",
        "Сохранённый прогресс не удалось прочитать; игра начинается заново.",
        "Votre progression n'a pas pu être lue ; la partie recommence à zéro.",
        "Dein Spielstand konnte nicht gelesen werden; das Spiel beginnt von vorn.",
        "No se pudo leer tu progreso guardado; el juego empieza de nuevo.",
        "Não foi possível ler seu progresso salvo; o jogo começa do zero.",
        "تعذرت قراءة تقدمك المحفوظ؛ تبدأ اللعبة من جديد.",
        "セーブデータを読み込めなかったため、最初から始まります。",
        "저장된 진행 상황을 읽을 수 없어 처음부터 시작합니다.",
        "无法读取存档，游戏将重新开始。",
        "Không đọc được dữ liệu đã lưu; trò chơi bắt đầu lại từ đầu.",
    ];

    public static readonly List<string> storageNotSaving =
    [
        "Progress cannot be saved right now.",
        "Сейчас прогресс не сохраняется.",
        "La progression ne peut pas être enregistrée pour le moment.",
        "Der Fortschritt kann gerade nicht gespeichert werden.",
        "Ahora mismo no se puede guardar el progreso.",
        "O progresso não pode ser salvo agora.",
        "لا يمكن حفظ التقدم الآن.",
        "現在、進行状況を保存できません。",
        "지금은 진행 상황을 저장할 수 없습니다.",
        "当前无法保存进度。",
        "Hiện không thể lưu tiến trình.",
    ];
}
