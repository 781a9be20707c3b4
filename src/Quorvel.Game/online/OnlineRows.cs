using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Small helpers of the list rows built from service answers.</summary>
public static class OnlineRows
{
    public static void SetText(Transform? label, string value)
    {
        var text = label?.GetComponent<Text>();
        if (text != null) text.text = value;
    }

    /// <summary>The label of child <paramref name="index"/> of a row.</summary>
    public static Text? ChildText(GameObject row, int index) =>
        index < row.transform.childCount ? row.transform.GetChild(index).GetComponent<Text>() : null;

    public static void DestroyRows(Transform? container)
    {
        if (container == null) return;
        for (var i = container.childCount - 1; i >= 0; i--)
        {
            var child = container.GetChild(i).gameObject;
            // The template waits switched off inside the container and is kept.
            if (child.activeSelf) GameObject.Destroy(child);
        }
    }
}
