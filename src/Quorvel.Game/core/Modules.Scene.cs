using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// Scene references, copied in by the start-up components of the game scene; none until then.
public static partial class Modules
{
    // Page containers.
    public static GameObject? containMainGame;
    public static GameObject? containHeroConstruct;
    public static GameObject? containAchievement;
    public static GameObject? containShopItem;
    public static GameObject? containHighScore;
    public static GameObject? containOpenBox;

    // Holders of the item panels, the in-run item buttons and the add-point effects.
    public static GameObject? containMesItems;
    public static GameObject? containButtonBuy;
    public static GameObject? containEffectAddPoint;

    public static GameObject? panelShowEatItemsLeft;
    public static GameObject? panelShowEatItemsRight;
    public static GameObject? panelEffectAddPoint;
    public static GameObject? panelHighScoreNow;
    public static GameObject? panelViewEnemy;
    public static GameObject? panelGameGuide;
    public static GameObject? panelMissions;
    public static GameObject? panelChallenge;
    public static GameObject? panelBonus;
    public static GameObject? panelCrackGlass;
    public static GameObject? panelBGEffectBonus;
    public static GameObject? panelTextEffectBonus;
    public static GameObject? panelTextEffectWinLose;
    public static GameObject? parentResultOnline;
    public static GameObject? panelFakeCity;

    // Message boxes.
    public static GameObject? mesSaveMeBox;
    public static GameObject? mesNotEnoughKey;
    public static GameObject? bonusFirstBox;
    public static GameObject? resultOnlineBox;

    // Item models worn by the hero.
    public static GameObject? itemShoeLeft;
    public static GameObject? itemShoeRight;
    public static GameObject? itemMagnet;
    public static GameObject? itemRocket;
    public static GameObject? itemCable;

    // Particle objects.
    public static GameObject? parSpeedFly;
    public static GameObject? parReborn;
    public static GameObject? parSkisCollider;

    // Pools set by the loader; poolOthers carries the pick-up controller.
    public static GameObject? poolTerrains;
    public static GameObject? poolOthers;

    // The hero object of the run.
    public static GameObject? mainCharacter;
    public static GameObject? facebookController;
    public static GameObject? listResources;

    // Hero and hoverboard templates.
    public static List<GameObject> listHeroUse = [];
    public static List<GameObject> listSkisUse = [];

    // Reference screen size for input scaling.
    public static Vector2 KTCScenes = new(480, 800);
}
