using Quorvel.Engine;

namespace Quorvel.Game;

// Mission items and challenge letters: their models are made at set-up from the goal in progress.
public sealed partial class ItemInformation
{
    // False when the set-up stops here (the word was reset, or no letter model exists).
    private bool SetUpLetter()
    {
        var collected = Modules.listTextColect.Count;
        if (collected == Modules.actualWord.Length + 1)
        {
            Modules.ResetChallenge();
            return false;
        }
        if (collected >= Modules.listTextRequire.Count)
        {
            // The word is complete: nothing is left to show.
            gameObject.SetActive(false);
            return false;
        }
        valueText = Modules.listTextRequire[collected];
        indexText = collected;
        var letters = Modules.listChallenge;
        ListChallengeClass? match = null;
        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i].value == valueText)
            {
                match = letters[i];
                break;
            }
        }
        if (match == null && letters.Count > 0) match = letters[0];
        if (match?.model == null)
        {
            gameObject.SetActive(false);
            return false;
        }
        ReplaceModel(match.model);
        return true;
    }

    private void SetUpMissionModel()
    {
        var list = Modules.listMissions;
        var i = Modules.indexItemMissions;
        if (i < 0 || i >= list.Count || list[i].model == null)
        {
            if (meshShow != null) GameObject.Destroy(meshShow);
            meshShow = null;
            return;
        }
        ReplaceModel(list[i].model!);
    }

    private void ReplaceModel(GameObject template)
    {
        if (meshShow != null) GameObject.Destroy(meshShow);
        var model = GameObject.Instantiate(template, transform);
        model.transform.localPosition = System.Numerics.Vector3.Zero;
        model.transform.SetAsFirstSibling();
        model.SetActive(true);
        meshShow = model;
        spin = 0f;
    }
}
