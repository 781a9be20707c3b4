/*
 * Checks the hero catalogue in HeroTemplates, the parts each template carries and the sounds that
 * HeroSounds fills in. The tests read templates without running a frame: Look turns a model into a
 * string so that models can be compared, and Find fetches one template by its four-character code.
 * The sound test writes to the static Modules fields, so its own clip must be set before
 * HeroSounds.Fill is called.
 */
using System.Text;
using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Hero;

public class CatalogueTests : SharedStateScope
{
    // What the eye sees of a model: every part's mesh, colour, place and size.
    private static string Look(GameObject template)
    {
        var sb = new StringBuilder();
        // The model is taken by position, as the sixth child;
        // A_template_has_what_the_run_logic_expects ties that index to HeroRig.modelName.
        var model = template.transform.GetChild(5);
        foreach (var r in model.gameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            var t = r.transform;
            sb.Append(r.mesh?.name).Append(r.sharedMaterial?.color).Append(t.position).Append(t.lossyScale).Append(';');
        }
        return sb.ToString();
    }

    [Fact]
    public void The_catalogue_holds_the_35_models_in_code_order()
    {
        var codes = HeroTemplates.All.Select(t => t.GetComponent<HeroController>()!.idHero).ToList();
        var expected = new List<string>();
        // Five heroes times seven variants gives 35 codes, from 0010 to 0016 for the first hero
        // and up to 0056 for the last, and the comparison also fixes their order.
        for (var h = 1; h <= 5; h++)
        {
            for (var a = 0; a <= 6; a++) expected.Add("00" + h + a);
        }
        Assert.Equal(expected, codes);
    }

    [Fact]
    public void Every_model_looks_different_from_every_other()
    {
        var looks = HeroTemplates.All.Select(Look).ToList();
        // Two models with equal strings would collapse into one, giving 34.
        Assert.Equal(35, looks.Distinct().Count());
    }

    [Fact]
    public void Each_hero_has_its_own_body_code_and_silhouette_feature()
    {
        var bodies = HeroTemplates.All.Select(t => t.GetComponent<HeroController>()!.codeBody).Distinct().ToList();
        Assert.Equal(["N01", "N02", "N03", "N04", "N05"], bodies);
        Assert.Equal(5, HeroLook.All.Select(l => l.feature).Distinct().Count());
        Assert.Equal(["Chimeio", "Farma", "Actino", "Cheirú", "James"], HeroLook.All.Select(l => l.name));
    }

    [Theory]
    [InlineData("0010")]
    [InlineData("0036")]
    [InlineData("0054")]
    public void A_template_has_what_the_run_logic_expects(string code)
    {
        var template = HeroTemplates.Find(code)!;
        var hero = template.GetComponent<HeroController>()!;
        var model = template.transform.GetChild(5);
        Assert.Equal(HeroRig.modelName, model.name);
        var animator = model.GetComponent<Animator>()!;
        Assert.NotNull(animator.runtimeAnimatorController);
        var layers = animator.runtimeAnimatorController!.layers;
        Assert.Equal(3, layers.Count);
        // Layers 1 and 2 must rest in the empty state, since a down swipe starts its attack on
        // layer 1 when that layer is empty.
        Assert.Equal(HeroAnimator.empty, layers[1].defaultState!.name);
        Assert.Equal(HeroAnimator.empty, layers[2].defaultState!.name);
        foreach (var p in new[] { "Run", "Jump", "Attack", "Trampoline", "Death", "Fly", "Power" })
        {
            Assert.Contains(animator.runtimeAnimatorController.parameters, x => x.name == p);
        }
        Assert.NotNull(hero.pointCheckRay);
        Assert.NotNull(hero.myCollider!.GetComponent<BoxCollider>());
        Assert.NotNull(hero.modelIdelStun);
        foreach (var clip in new[] { hero.aniRunNormal, hero.aniRunSkis, hero.aniIdleMenu, hero.aniActionMenu, hero.aniOhNoMenu })
        {
            Assert.NotNull(hero.aniHero![clip!.name]);
        }
        foreach (var bone in new[] { "FootLeft", "FootRight", "BoneSkis", "BoneBack", "Head" })
        {
            Assert.NotNull(Modules.GetChildObject(template.transform, bone));
        }
    }

    [Fact]
    public void The_tuning_keeps_lane_two_inside_the_play_area()
    {
        var hero = HeroTemplates.Find("0010")!.GetComponent<HeroController>()!;
        // With lanes 5 apart, lane two lies at 10, the last position still inside; a step of 5.1
        // would put it at 10.2 and end the run.
        Assert.True(2 * hero.moveLeftRight <= 10f);
    }

    [Fact]
    public void The_hero_sounds_fill_only_what_is_unset_and_hero_five_has_a_voice_of_its_own()
    {
        var own = AudioClip.Create("Own", 100, 1, 44100);
        Modules.audioSwipeUp = own;
        HeroSounds.Fill();
        Assert.Same(own, Modules.audioSwipeUp);
        Assert.Same(HeroSounds.JumpJames, Modules.audioSwipeUpJames);
        Assert.NotSame(Modules.audioSwipeUp, Modules.audioSwipeUpJames);
        // The swipe-up clip is left out: 100 samples at 44100 per second last about 0.002 s, far
        // below the 0.1 s asked for here.
        foreach (var clip in new[] { Modules.audioSwipeMove, Modules.audioSwipeDown, Modules.audioCollider, Modules.audioColliderDie })
        {
            Assert.True(clip!.length > 0.1f);
        }
    }
}
