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
            meshShow?.SetActive(false);
            return;
        }
        ReplaceModel(list[i].model!);
    }

    // The model of a goal: one made in advance when the pick-up has it (so set-up in a run clones and
    // destroys nothing), else a copy made now; the model shown before is only switched off.
    private void ReplaceModel(GameObject template)
    {
        GameObject? model = null;
        var t = transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var prepared = t.GetChild(i).GetComponent<PreparedModel>();
            if (prepared != null && prepared.template == template)
            {
                model = prepared.gameObject;
                break;
            }
        }
        if (model == null)
        {
            model = GameObject.Instantiate(template, transform);
            model.AddComponent<PreparedModel>().template = template;
        }
        if (meshShow != null && meshShow != model && !meshShow.IsDestroyed) meshShow.SetActive(false);
        model.transform.localPosition = System.Numerics.Vector3.Zero;
        model.transform.SetAsFirstSibling();
        model.SetActive(true);
        meshShow = model;
        spin = 0f;
    }
}
