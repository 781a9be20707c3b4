using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    /// <summary>
    /// Clones <paramref name="itemAdd"/> onto the bone its record names for <paramref name="codeBody"/>;
    /// none when the template has no record for that body or the body lacks the bone.
    /// </summary>
    public static GameObject? SetModelUseItem(Transform tran, string codeBody, GameObject itemAdd, string nameItem, bool autoScale)
    {
        var setup = itemAdd.GetComponent<ItemAddHero>()?.setupItem.Find(s => s.codeBody == codeBody);
        if (setup == null)
        {
            return null;
        }
        var bone = GetChildObject(tran, setup.nameBoneAdd);
        if (bone == null)
        {
            return null;
        }
        var clone = GameObject.Instantiate(itemAdd, bone.position, itemAdd.transform.rotation, bone);
        clone.name = nameItem;
        clone.transform.localPosition = setup.localPoint;
        clone.transform.localEulerAngles = setup.localAngle;
        if (autoScale)
        {
            clone.transform.localScale *= setup.localScale;
        }
        return clone;
    }

    public static void RemoveModelUseItem(Transform tran, string nameItem)
    {
        var item = GetChildObject(tran, nameItem);
        if (item != null)
        {
            GameObject.Destroy(item.gameObject);
        }
    }

    public static void HideModelUseItem(Transform tran, string nameItem)
    {
        GetChildObject(tran, nameItem)?.gameObject.SetActive(false);
    }
}
