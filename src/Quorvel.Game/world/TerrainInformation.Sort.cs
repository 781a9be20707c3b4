using Quorvel.Engine;

namespace Quorvel.Game;

public sealed partial class TerrainInformation
{
    // Vehicles driving towards the hero come first, nearest first, so they are live before the
    // coins in front of them are set up; everything else follows by ascending z.
    public void SortListDisplays() => ExchangeSort(listDisplays);

    public void SortListInsteads() => ExchangeSort(listInsteads);

    /// <summary>Whether the object is a vehicle that drives towards the hero.</summary>
    public bool CheckMoveObject(GameObject obj)
    {
        var barrier = obj.GetComponent<BarrierController>();
        return barrier != null && barrier.speedMove < 0f;
    }

    /// <summary>World z of the object; for a barrier, of its near end.</summary>
    public float GetPointObject(GameObject obj)
    {
        var z = obj.transform.position.Z;
        var barrier = obj.GetComponent<BarrierController>();
        return barrier != null ? z - barrier.lengthBarrier / 2f : z;
    }

    private void ExchangeSort(List<GameObject> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            for (var j = i; j < list.Count; j++)
            {
                var movingI = CheckMoveObject(list[i]);
                var movingJ = CheckMoveObject(list[j]);
                var swap = (movingI && movingJ && GetPointObject(list[j]) < GetPointObject(list[i]))
                    || (!movingI && movingJ)
                    || (!movingI && !movingJ && GetPointObject(list[j]) < GetPointObject(list[i]));
                if (swap) (list[i], list[j]) = (list[j], list[i]);
            }
        }
    }
}
