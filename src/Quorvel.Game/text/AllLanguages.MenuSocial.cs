namespace Quorvel.Game;

// Share and invite dialogs; the share and invite texts are built from the game's title and
// the invite bonus.
public static partial class AllLanguages
{
    public static readonly List<string> menuShare =
    [
        "SHARE",
        "ПОДЕЛИТЬСЯ",
        "PARTAGER",
        "TEILEN",
        "COMPARTIR",
        "COMPARTILHAR",
        "مشاركة",
        "シェア",
        "공유",
        "分享",
        "CHIA SẺ",
    ];

    public static readonly List<string> menuButtonShare =
    [
        "Share",
        "Поделиться",
        "Partager",
        "Teilen",
        "Compartir",
        "Compartilhar",
        "شارك",
        "シェアする",
        "공유하기",
        "分享",
        "Chia sẻ",
    ];

    public static readonly List<string> menuNoteShare =
    [
        "Share your score with your friends and challenge them to beat it!",
        "Поделитесь своим результатом с друзьями и предложите им его побить!",
        "Partagez votre score avec vos amis et mettez-les au défi de le battre !",
        "Teile deinen Punktestand mit deinen Freunden und fordere sie heraus, ihn zu schlagen!",
        "¡Comparte tu puntuación con tus amigos y rétalos a superarla!",
        "Compartilhe sua pontuação com seus amigos e desafie-os a superá-la!",
        "شارك نتيجتك مع أصدقائك وتحدَّهم أن يتفوقوا عليها!",
        "スコアを友達にシェアして、挑戦してもらおう！",
        "친구들과 점수를 공유하고 기록을 깨 보라고 도전하세요!",
        "与好友分享你的分数，看看谁能超越你！",
        "Chia sẻ điểm số với bạn bè và thách họ vượt qua bạn!",
    ];

    public static readonly List<string> menuInvite =
    [
        "INVITE FRIENDS",
        "ПРИГЛАСИТЬ ДРУЗЕЙ",
        "INVITER DES AMIS",
        "FREUNDE EINLADEN",
        "INVITAR AMIGOS",
        "CONVIDAR AMIGOS",
        "دعوة الأصدقاء",
        "友達を招待",
        "친구 초대",
        "邀请好友",
        "MỜI BẠN BÈ",
    ];

    public static readonly List<string> menuButtonInvite =
    [
        "Invite",
        "Пригласить",
        "Inviter",
        "Einladen",
        "Invitar",
        "Convidar",
        "ادعُ",
        "招待する",
        "초대하기",
        "邀请",
        "Mời",
    ];

    public static readonly List<string> menuNoteInvite = BuildNoteInvite();

    public static readonly List<string> menuTitleInvite =
    [
        "Invite your friends",
        "Пригласите своих друзей",
        "Invitez vos amis",
        "Lade deine Freunde ein",
        "Invita a tus amigos",
        "Convide seus amigos",
        "ادعُ أصدقاءك",
        "友達を招待しよう",
        "친구를 초대하세요",
        "邀请你的好友",
        "Mời bạn bè của bạn",
    ];

    public static readonly List<string> menuMessageInvite =
    [
        "Come and run with me in " + gameName + "!",
        "Присоединяйся к забегу со мной в " + gameName + "!",
        "Viens courir avec moi dans " + gameName + " !",
        "Komm und lauf mit mir in " + gameName + "!",
        "¡Ven a correr conmigo en " + gameName + "!",
        "Venha correr comigo em " + gameName + "!",
        "تعال واركض معي في " + gameName + "!",
        gameName + "で一緒に走ろう！",
        gameName + "에서 나와 함께 달려요!",
        "快来和我一起玩 " + gameName + "！",
        "Hãy cùng chạy với mình trong " + gameName + "!",
    ];

    // The share text is posted as written for every language but Vietnamese.
    public static readonly List<string> menuInforDetail =
        EnglishButVietnamese(gameName + " is a fun, addicting, endless running game.",
            gameName + " la mot tro choi chay vo tan vui nhon va gay nghien.");

    public static readonly List<string> menuInforStart = EnglishButVietnamese("I scored", "Toi dat duoc");

    public static readonly List<string> menuInforEnd =
        EnglishButVietnamese("points, in " + gameName + ", what about you?",
            "diem trong " + gameName + ", con ban thi sao?");

    private static List<string> BuildNoteInvite()
    {
        string coins = coinBonusInvite.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return
        [
            "Send out invitations to your friends <color=green>(" + coins + " coins/ friend)</color>. The more friends you invite, the more coins you will get.",
            "Отправьте приглашения друзьям <color=green>(" + coins + " монет/ друг)</color>. Чем больше друзей вы пригласите, тем больше монет получите.",
            "Envoyez des invitations à vos amis <color=green>(" + coins + " pièces/ ami)</color>. Plus vous invitez d'amis, plus vous gagnez de pièces.",
            "Verschicke Einladungen an deine Freunde <color=green>(" + coins + " Münzen/ Freund)</color>. Je mehr Freunde du einlädst, desto mehr Münzen bekommst du.",
            "Envía invitaciones a tus amigos <color=green>(" + coins + " monedas/ amigo)</color>. Cuantos más amigos invites, más monedas conseguirás.",
            "Envie convites para seus amigos <color=green>(" + coins + " moedas/ amigo)</color>. Quanto mais amigos você convidar, mais moedas vai ganhar.",
            "أرسل دعوات إلى أصدقائك <color=green>(" + coins + " عملة/ صديق)</color>. كلما دعوت أصدقاء أكثر، حصلت على عملات أكثر.",
            "友達に招待を送ろう <color=green>(友達1人につき" + coins + "コイン)</color>。招待する友達が多いほど、もらえるコインも増えます。",
            "친구들에게 초대장을 보내세요 <color=green>(친구당 " + coins + " 코인)</color>. 더 많은 친구를 초대할수록 더 많은 코인을 받습니다.",
            "向好友发送邀请 <color=green>(每位好友" + coins + "金币)</color>。邀请的好友越多，获得的金币就越多。",
            "Gửi lời mời đến bạn bè <color=green>(" + coins + " xu/ người bạn)</color>. Mời càng nhiều bạn, bạn càng nhận được nhiều xu.",
        ];
    }

    private static List<string> EnglishButVietnamese(string english, string vietnamese)
    {
        var entries = Enumerable.Repeat(english, countLanguage).ToList();
        entries[indexVietnamese] = vietnamese;
        return entries;
    }
}
