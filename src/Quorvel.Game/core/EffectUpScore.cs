/*
 * StartEffect works out the steps for score, colour and font size, and FixedUpdate applies them
 * until mesEffect goes false. The pulse has a rising and a falling half, told apart by runUp, with
 * runTime counting the steps of each. With timeEffect at 10 that is five steps up, one to turn,
 * five down and one to finish.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A number that counts up to a value over a few physics steps while its text pulses in colour and size.</summary>
public sealed class EffectUpScore : Component
{
    public int timeEffect = 10;
    public int timeHalfEffect = 5;
    public int runTime;
    public Color colorEffect = new(1, 0.92f, 0.016f, 1);
    public int addSizeFont = 5;
    public Text? myText;
    public bool mesEffect;
    public Color oldColor = Color.white;
    public float oldSize = 20;
    public float stepScore;
    public Color stepColor;
    public float stepSize;
    public bool runUp = true;
    public float scoreNew;
    public float scoreRun;

    private bool prepared;

    protected override void Start() => Prepare();

    // Also run by StartEffect, so a count started in the frame the text was created still rests at the right colour and size.
    private void Prepare()
    {
        if (prepared) return;
        // Set before the text is looked up, so the resting colour and size are read once; a
        // restart in mid-pulse cannot take pulsed values as the resting ones.
        prepared = true;
        timeHalfEffect = timeEffect / 2;
        myText ??= GetComponent<Text>();
        if (myText == null) return;
        myText.text = "0";
        oldColor = myText.color;
        oldSize = myText.fontSize;
    }

    public void StartEffect(float score)
    {
        Prepare();
        scoreNew = score;
        stepScore = score / timeEffect;
        // A timeEffect of 1 halves to 0, so at least 1 is used as the divisor.
        var half = Math.Max(1, timeHalfEffect);
        stepColor = new Color((colorEffect.r - oldColor.r) / half, (colorEffect.g - oldColor.g) / half,
            (colorEffect.b - oldColor.b) / half, (colorEffect.a - oldColor.a) / half);
        stepSize = addSizeFont / (float)half;
        scoreRun = 0;
        runTime = 0;
        mesEffect = true;
        runUp = true;
        if (myText != null)
        {
            // Back to rest first, since a count restarted in mid-pulse would otherwise add its
            // steps to a half-changed look.
            myText.color = oldColor;
            myText.fontSize = (int)MathF.Round(oldSize);
        }
    }

    protected override void FixedUpdate()
    {
        if (!mesEffect || myText == null) return;
        scoreRun += stepScore;
        myText.text = Number(scoreRun);
        if (runTime < timeHalfEffect)
        {
            runTime += 1;
            var c = myText.color;
            if (runUp)
            {
                myText.color = new Color(c.r + stepColor.r, c.g + stepColor.g, c.b + stepColor.b, c.a + stepColor.a);
                myText.fontSize = (int)MathF.Round(myText.fontSize + stepSize);
            }
            else
            {
                myText.color = new Color(c.r - stepColor.r, c.g - stepColor.g, c.b - stepColor.b, c.a - stepColor.a);
                myText.fontSize = (int)MathF.Round(myText.fontSize - stepSize);
            }
        }
        else if (runUp)
        {
            runTime = 0;
            runUp = false;
        }
        else
        {
            mesEffect = false;
            // Writes the exact score and resting look, because added fractions and rounded font
            // sizes need not land on them.
            myText.text = Number(scoreNew);
            myText.color = oldColor;
            myText.fontSize = (int)MathF.Round(oldSize);
        }
    }

    private static string Number(float value) => ((int)MathF.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
