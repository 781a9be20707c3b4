using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The stunned copy of a hero shown on the result page: its model, dazed, with stars circling its head.</summary>
public static class HeroStunModel
{
    private static readonly Color star = Palette.Hex("#ffe14d");

    public static GameObject Build(HeroLook look, int armour)
    {
        var holder = GameObject.CreateTemplate("Stun" + HeroTemplates.Code(look.number, armour));
        holder.layer = LayerMask.RegisterLayer(GameLayers.hero);
        var model = HeroModel.Build(holder.transform, look, armour);
        // The stun model is posed directly, so the model itself carries the clip player.
        var stars = Shapes.Group(model.transform, "Stars", new Vector3(0, 2.55f, 0));
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f;
            Shapes.Light(stars.transform, "Star" + i, new Vector3(MathF.Cos(a) * 0.45f, 0, MathF.Sin(a) * 0.45f), new Vector3(0.14f, 0.14f, 0.14f), star);
        }
        var clips = model.AddComponent<Animation>();
        clips.AddClip(HeroClips.IdleStun, HeroClips.idleStun);
        clips.clip = HeroClips.IdleStun;
        clips.wrapMode = WrapMode.Loop;
        clips.playAutomatically = true;
        return holder;
    }
}
