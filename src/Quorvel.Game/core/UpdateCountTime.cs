using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The countdown effect: shows the number and steps it down once per second of real time (game time is
/// frozen while it runs), as its animation's event would; below 1 the game runs again.
/// </summary>
public sealed class UpdateCountTime : Component
{
    public GameObject? parentMe;
    public int timeBegin = 3;
    public Text? myText;
    // Seconds of real time each number stays.
    public float timeStep = 1f;

    private float runStep;

    protected override void Awake() => myText ??= GetComponent<Text>() ?? GetComponentInChildren<Text>();

    protected override void Update()
    {
        runStep += Time.unscaledDeltaTime;
        if (runStep < timeStep) return;
        runStep -= timeStep;
        UpdateValueCount();
    }

    public void ShowValue()
    {
        if (myText != null) myText.text = timeBegin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateValueCount()
    {
        timeBegin -= 1;
        ShowValue();
        if (timeBegin >= 1) return;
        Time.timeScale = 1f;
        parentMe?.SetActive(false);
        enabled = false;
        GameObject.Destroy(gameObject);
    }
}
