using Quorvel.Engine;

namespace Quorvel.Game;

// The hoverboard, started by the player's control.
public sealed partial class HeroController
{
    /// <summary>Starts the hoverboard from the stock; refused outside play, on the bonus road, while flying or riding, or with none left.</summary>
    public void UseSkis()
    {
        if (Modules.statusGame != StatusGame.play || Modules.useBonus) return;
        if (Modules.useSkis || Modules.useRocket || Modules.useJumper || Modules.useCable) return;
        if (Modules.totalSkis < 1) return;
        if (Modules.gameGuide == "YES" && Modules.stepGuide == 4)
        {
            Modules.stepGuide = 5;
            if (Modules.totalHeadStart < 1)
            {
                ShowGuide(AllLanguages.playBeginMove, 0f);
                Modules.gameGuide = "NO";
                Modules.SaveGameGuide();
                Invoke(nameof(RemoveGuide), 1.0f);
            }
            else
            {
                HeroRunLinks.SetAllowHoverbike(true);
                ShowGuide(AllLanguages.playUseHoverbike, 0f);
                var panel = Modules.panelGameGuide;
                var icon = panel != null ? Modules.GetChildObject(panel.transform, "IconItemBuy")?.GetComponent<Image>() : null;
                if (icon != null)
                {
                    icon.gameObject.SetActive(true);
                    icon.enabled = true;
                }
            }
        }
        // While the tutorial runs the board is one of its steps.
        if (Modules.gameGuide == "YES" && Modules.stepGuide != 5) return;
        Modules.PlayAudioClipFree(Modules.audioUpSkis);
        // The panel reads the stock before the board is taken from it.
        ShowItemPanel(TypeItems.hoverboard, iconSkis);
        Modules.Spend(StockKind.skis, 1, "hoverboard");
        Modules.useSkis = true;
        skisNow = mySkis != null ? AttachItemModel(mySkis, "Skis") : null;
        if (typeAniRun == TypeAniRun.runNormal) typeAniRun = TypeAniRun.runSkis;
        else if (typeAniRun == TypeAniRun.runMagnet) typeAniRun = TypeAniRun.runSkisMagnet;
    }
}
