/*
 * Starts the resume countdown by cloning the effect template under this dialog, then handing the
 * clone's UpdateCountTime this dialog's object and the number to count from before asking it to
 * show its value.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The resume countdown dialog: "Start in" and the 3-2-1 effect.</summary>
public sealed class MessageTimeCount : Component
{
    public GameObject? effectTimeShow;
    public Vector3 pointShow = new(0, -35, 0);
    public int numberBegin = 3;
    public Text? textStartIn;

    public void StartCount()
    {
        if (textStartIn != null) textStartIn.text = AllLanguages.Get(AllLanguages.playStartIn, Modules.indexLanguage);
        if (effectTimeShow == null)
        {
            // Without a template no countdown would run, so time returns to normal speed and the
            // dialog closes at once.
            Time.timeScale = 1f;
            gameObject.SetActive(false);
            return;
        }
        var effect = GameObject.Instantiate(effectTimeShow, transform);
        effect.SetActive(true);
        effect.transform.localPosition = pointShow;
        var count = effect.GetComponent<UpdateCountTime>();
        if (count != null)
        {
            count.parentMe = gameObject;
            count.timeBegin = numberBegin;
            count.ShowValue();
        }
    }
}
