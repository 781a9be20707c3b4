using System.Globalization;

namespace Quorvel.Game;

// Catalogue descriptions of the heroes and hoverboards, one line per fact. The facts are
// kept once and laid out with each language's labels and decimal separator.
public static partial class AllLanguages
{
    public static readonly List<List<string>> heroInfoHero = BuildHeroInfo();

    public static readonly List<List<string>> heroInfoHoverboard = BuildHoverboardInfo();

    private static List<List<string>> BuildHeroInfo()
    {
        string[][] labels =
        [
            ["Name", "Origin", "Age", "Height", "Weight", "Hobbies"],
            ["Имя", "Родом из", "Возраст", "Рост", "Вес", "Увлечения"],
            ["Nom", "Origine", "Âge", "Taille", "Poids", "Loisirs"],
            ["Name", "Herkunft", "Alter", "Größe", "Gewicht", "Hobbys"],
            ["Nombre", "Origen", "Edad", "Altura", "Peso", "Aficiones"],
            ["Nome", "Origem", "Idade", "Altura", "Peso", "Hobbies"],
            ["الاسم", "الأصل", "العمر", "الطول", "الوزن", "الهوايات"],
            ["名前", "出身", "年齢", "身長", "体重", "趣味"],
            ["이름", "출신", "나이", "키", "몸무게", "취미"],
            ["姓名", "来自", "年龄", "身高", "体重", "爱好"],
            ["Tên", "Quê quán", "Tuổi", "Chiều cao", "Cân nặng", "Sở thích"],
        ];

        (string name, int age, double height, int weight, string[] origin, string[] hobbies)[] heroes =
        [
            ("Stela", 19, 1.68, 54,
                ["Brazil", "Бразилия", "Brésil", "Brasilien", "Brasil", "Brasil", "البرازيل", "ブラジル", "브라질", "巴西", "Brazil"],
                ["Surfing, dancing", "Сёрфинг, танцы", "Surf, danse", "Surfen, Tanzen", "Surf, baile", "Surfe, dança",
                    "ركوب الأمواج، الرقص", "サーフィン、ダンス", "서핑, 춤", "冲浪、跳舞", "Lướt sóng, nhảy múa"]),
            ("Marco", 22, 1.80, 75,
                ["Spain", "Испания", "Espagne", "Spanien", "España", "Espanha", "إسبانيا", "スペイン", "스페인", "西班牙", "Tây Ban Nha"],
                ["Football, skateboarding", "Футбол, скейтбординг", "Football, skateboard", "Fußball, Skateboarden", "Fútbol, skate",
                    "Futebol, skate", "كرة القدم، التزلج على اللوح", "サッカー、スケートボード", "축구, 스케이트보드", "足球、滑板", "Bóng đá, trượt ván"]),
            ("Kenji", 20, 1.74, 66,
                ["Japan", "Япония", "Japon", "Japan", "Japón", "Japão", "اليابان", "日本", "일본", "日本", "Nhật Bản"],
                ["Video games, parkour", "Видеоигры, паркур", "Jeux vidéo, parkour", "Videospiele, Parkour", "Videojuegos, parkour",
                    "Videogames, parkour", "ألعاب الفيديو، الباركور", "ゲーム、パルクール", "비디오 게임, 파쿠르", "电子游戏、跑酷", "Trò chơi điện tử, parkour"]),
            ("Amara", 21, 1.71, 58,
                ["Kenya", "Кения", "Kenya", "Kenia", "Kenia", "Quênia", "كينيا", "ケニア", "케냐", "肯尼亚", "Kenya"],
                ["Running, photography", "Бег, фотография", "Course à pied, photographie", "Laufen, Fotografie", "Correr, fotografía",
                    "Corrida, fotografia", "الجري، التصوير", "ランニング、写真", "달리기, 사진", "跑步、摄影", "Chạy bộ, nhiếp ảnh"]),
            ("Lucas", 24, 1.83, 78,
                ["France", "Франция", "France", "Frankreich", "Francia", "França", "فرنسا", "フランス", "프랑스", "法国", "Pháp"],
                ["Cycling, music", "Велоспорт, музыка", "Vélo, musique", "Radfahren, Musik", "Ciclismo, música", "Ciclismo, música",
                    "ركوب الدراجات، الموسيقى", "サイクリング、音楽", "자전거, 음악", "骑行、音乐", "Đạp xe, âm nhạc"]),
            ("Nadia", 23, 1.66, 52,
                ["Russia", "Россия", "Russie", "Russland", "Rusia", "Rússia", "روسيا", "ロシア", "러시아", "俄罗斯", "Nga"],
                ["Ice skating, reading", "Катание на коньках, чтение", "Patinage, lecture", "Eislaufen, Lesen",
                    "Patinaje sobre hielo, lectura", "Patinação no gelo, leitura", "التزلج على الجليد، القراءة", "アイススケート、読書",
                    "아이스 스케이팅, 독서", "滑冰、阅读", "Trượt băng, đọc sách"]),
            ("Viktor", 26, 1.88, 85,
                ["Germany", "Германия", "Allemagne", "Deutschland", "Alemania", "Alemanha", "ألمانيا", "ドイツ", "독일", "德国", "Đức"],
                ["Boxing, climbing", "Бокс, скалолазание", "Boxe, escalade", "Boxen, Klettern", "Boxeo, escalada", "Boxe, escalada",
                    "الملاكمة، التسلق", "ボクシング、クライミング", "복싱, 클라이밍", "拳击、攀岩", "Quyền anh, leo núi"]),
        ];

        var table = new List<List<string>>();
        foreach (var hero in heroes)
        {
            var entries = new List<string>();
            for (int lang = 0; lang < countLanguage; lang++)
            {
                string[] label = labels[lang];
                string colon = LabelColon(lang);
                entries.Add(string.Join("\n",
                    label[0] + colon + "<color=green>" + hero.name + "</color>",
                    label[1] + colon + hero.origin[lang],
                    label[2] + colon + hero.age.ToString(CultureInfo.InvariantCulture),
                    label[3] + colon + Decimal(hero.height, "0.00", lang) + " " + UnitMetre(lang),
                    label[4] + colon + hero.weight.ToString(CultureInfo.InvariantCulture) + " " + UnitKilogram(lang),
                    label[5] + colon + hero.hobbies[lang]));
            }
            table.Add(entries);
        }
        return table;
    }

    private static List<List<string>> BuildHoverboardInfo()
    {
        string[][] labels =
        [
            ["Name", "Length", "Width", "Weight"],
            ["Название", "Длина", "Ширина", "Вес"],
            ["Nom", "Longueur", "Largeur", "Poids"],
            ["Name", "Länge", "Breite", "Gewicht"],
            ["Nombre", "Largo", "Ancho", "Peso"],
            ["Nome", "Comprimento", "Largura", "Peso"],
            ["الاسم", "الطول", "العرض", "الوزن"],
            ["名前", "長さ", "幅", "重さ"],
            ["이름", "길이", "너비", "무게"],
            ["名称", "长度", "宽度", "重量"],
            ["Tên", "Chiều dài", "Chiều rộng", "Cân nặng"],
        ];

        (string name, double length, double width, double weight)[] boards =
        [
            ("Street Classic", 1.10, 0.30, 3.2),
            ("Outspace SL", 1.25, 0.36, 2.8),
            ("Neon Rider", 1.15, 0.32, 3.0),
            ("Thunder Bolt", 1.30, 0.38, 3.6),
            ("Ice Glider", 1.20, 0.34, 2.9),
            ("Flame Runner", 1.18, 0.33, 3.4),
            ("Jungle Leaf", 1.12, 0.31, 2.6),
            ("Star Cruiser", 1.35, 0.40, 3.9),
            ("Golden Wave", 1.22, 0.35, 3.1),
            ("Shadow Blade", 1.28, 0.30, 2.7),
        ];

        var table = new List<List<string>>();
        foreach (var board in boards)
        {
            var entries = new List<string>();
            for (int lang = 0; lang < countLanguage; lang++)
            {
                string[] label = labels[lang];
                string colon = LabelColon(lang);
                entries.Add(string.Join("\n",
                    label[0] + colon + "<color=lime>" + board.name + "</color>",
                    label[1] + colon + Decimal(board.length, "0.00", lang) + " " + UnitMetre(lang),
                    label[2] + colon + Decimal(board.width, "0.00", lang) + " " + UnitMetre(lang),
                    label[3] + colon + Decimal(board.weight, "0.0", lang) + " " + UnitKilogram(lang)));
            }
            table.Add(entries);
        }
        return table;
    }

    // French sets a space before the colon; Japanese and Chinese use the full-width colon.
    private static string LabelColon(int lang) => lang switch
    {
        2 => " : ",
        7 or 9 => "：",
        _ => ": ",
    };

    // Languages that write decimals with a comma: RU, FR, DE, ES, PT, VN.
    private static string Decimal(double value, string format, int lang)
    {
        string text = value.ToString(format, CultureInfo.InvariantCulture);
        return lang is 1 or 2 or 3 or 4 or 5 or 10 ? text.Replace('.', ',') : text;
    }

    private static string UnitMetre(int lang) => lang switch
    {
        1 => "м",
        6 => "م",
        _ => "m",
    };

    private static string UnitKilogram(int lang) => lang switch
    {
        1 => "кг",
        6 => "كغ",
        _ => "kg",
    };
}
