/*
 * Turns a hero's look and armour number into a tree of coloured primitives hung on joint groups.
 * Build creates the joints in the child order that HeroRig indexes, then adds the fixed shapes
 * after them, so posing code reaches a joint by number alone. Head, Arm and Leg each return a
 * joint whose shapes are placed relative to it, and Build hands those joints to HeroArmour and
 * HeroWeapon to be dressed and armed. Both the playable templates and the stunned copy are built
 * from the result.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Builds a hero's model from primitives on the rig of <see cref="HeroRig"/>, facing +z with its feet at the origin.</summary>
public static class HeroModel
{
    private static readonly Color eye = Palette.Hex("#1a1a1a");
    private static readonly Color belt = Palette.Hex("#2a2320");

    /// <summary>The model object (named as the rig expects) under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent, HeroLook look, int armour)
    {
        var model = Shapes.Group(parent, HeroRig.modelName, Vector3.Zero);
        // Width scales both x and z, so a hero grows stouter without turning oval. The scale
        // reaches the head too, on top of headSize: hero 4's face ends up 0.85 × 1.2 = 1.02 times
        // the base height.
        model.transform.localScale = new Vector3(look.width, look.height, look.width);
        // The body, both legs and BoneSkis must stay the first four children, in this order,
        // because HeroRig.Pose fetches them by index.
        var body = Shapes.Group(model.transform, "Body", HeroRig.hips);
        var legLeft = Leg(model.transform, "LegLeft", "FootLeft", HeroRig.hipLeft, look);
        var legRight = Leg(model.transform, "LegRight", "FootRight", HeroRig.hipRight, look);
        // An empty joint, but a needed one: with fewer than four children under the model,
        // HeroRig.Pose returns without posing anything.
        Shapes.Group(model.transform, "BoneSkis", Vector3.Zero);

        var head = Head(body.transform, look);
        var armLeft = Arm(body.transform, "ArmLeft", HeroRig.shoulderLeft, look);
        var armRight = Arm(body.transform, "ArmRight", HeroRig.shoulderRight, look);
        // Made before the torso so that it lands at index 3 of the body, after the head and the
        // two arms.
        Shapes.Group(body.transform, "BoneBack", new Vector3(0, 0.45f, -0.25f));
        Shapes.Box(body.transform, "Torso", new Vector3(0, 0.45f, 0), new Vector3(0.7f, 0.85f, 0.4f), look.shirt);
        // Slightly wider and deeper than the torso (0.72 against 0.7, 0.42 against 0.4), so it
        // stands 0.01 proud on each side instead of sharing the torso's faces.
        Shapes.Box(body.transform, "Belt", new Vector3(0, 0.04f, 0), new Vector3(0.72f, 0.1f, 0.42f), belt);
        // The torso's front is at z = 0.2 and the badge spans 0.195 to 0.215, so it is sunk in a
        // little and still shows.
        Shapes.Box(body.transform, "Badge", new Vector3(0.18f, 0.65f, 0.205f), new Vector3(0.14f, 0.14f, 0.02f), look.accent);
        // Where the wings power-up hangs its wings: at the base of the neck, behind.
        Shapes.Group(body.transform, "NeckPoint", new Vector3(0, 0.78f, -0.22f)).tag = PowerUpsScript.tagNeck;

        HeroArmour.Dress(armour, body.transform, head.transform, armLeft.transform, armRight.transform, legLeft.transform, legRight.transform, look);
        // The armour's digit is the weapon the hero carries.
        HeroWeapon.Hold(armour, armRight.transform);
        return model;
    }

    /// <summary>
    /// Everything above the neck is multiplied by headSize, offsets as well as sizes, so the face
    /// keeps its proportions. The neck itself is not scaled and so fits the same body under any
    /// head.
    /// </summary>
    private static GameObject Head(Transform body, HeroLook look)
    {
        var head = Shapes.Group(body, "Head", HeroRig.neck);
        var t = head.transform;
        var s = look.headSize;
        Shapes.Cylinder(t, "Neck", new Vector3(0, 0.05f, 0), 0.2f, 0.12f, look.skin);
        Shapes.Sphere(t, "Face", new Vector3(0, 0.32f * s, 0), 0.56f * s, look.skin);
        Shapes.Box(t, "EyeLeft", new Vector3(-0.11f * s, 0.36f * s, 0.26f * s), new Vector3(0.07f, 0.09f, 0.03f) * s, eye);
        Shapes.Box(t, "EyeRight", new Vector3(0.11f * s, 0.36f * s, 0.26f * s), new Vector3(0.07f, 0.09f, 0.03f) * s, eye);
        Shapes.Box(t, "Mouth", new Vector3(0, 0.2f * s, 0.262f * s), new Vector3(0.14f, 0.03f, 0.02f) * s, Palette.Hex("#8a3b2e"));
        // Each case adds its parts to the shared face; a value without a case would leave the head
        // bare.
        switch (look.feature)
        {
            case HeroFeature.spikyHair:
                Shapes.Sphere(t, "Hair", new Vector3(0, 0.42f * s, -0.04f * s), 0.56f * s, look.hair);
                for (var i = 0; i < 5; i++)
                {
                    // With i from 0 to 4, i - 2 runs from -2 to 2: the spikes stand at x from -0.2
                    // to 0.2 (times s) and roll from -28 to 28 degrees, while the pitch of -20
                    // tips them all back.
                    var spike = Shapes.Box(t, "Spike" + i, new Vector3((i - 2) * 0.1f * s, 0.66f * s, -0.05f * s), new Vector3(0.1f, 0.26f, 0.1f) * s, look.hair);
                    spike.transform.localEulerAngles = new Vector3(-20f, 0, (i - 2) * 14f);
                }
                break;
            case HeroFeature.ponytail:
                // A little larger than the face, but raised by 0.08 and set back by 0.05, so it
                // covers the crown and leaves the features showing.
                Shapes.Sphere(t, "Hair", new Vector3(0, 0.4f * s, -0.05f * s), 0.6f * s, look.hair);
                Shapes.Box(t, "Ponytail", new Vector3(0, 0.22f * s, -0.36f * s), new Vector3(0.16f, 0.55f, 0.14f) * s, look.hair);
                Shapes.Box(t, "Bow", new Vector3(0, 0.5f * s, -0.33f * s), new Vector3(0.3f, 0.1f, 0.08f) * s, look.accent);
                break;
            case HeroFeature.cap:
                Shapes.Cylinder(t, "Cap", new Vector3(0, 0.55f * s, 0), 0.6f * s, 0.18f * s, look.accent);
                Shapes.Box(t, "Visor", new Vector3(0, 0.5f * s, 0.36f * s), new Vector3(0.5f, 0.05f, 0.3f) * s, look.accent);
                break;
            case HeroFeature.bigEars:
                Shapes.Sphere(t, "EarLeft", new Vector3(-0.32f * s, 0.34f * s, 0), 0.24f * s, look.skin);
                Shapes.Sphere(t, "EarRight", new Vector3(0.32f * s, 0.34f * s, 0), 0.24f * s, look.skin);
                Shapes.Box(t, "Tuft", new Vector3(0, 0.64f * s, 0.05f * s), new Vector3(0.18f, 0.16f, 0.18f) * s, look.hair);
                break;
            case HeroFeature.sunglasses:
                Shapes.Box(t, "Hair", new Vector3(0, 0.56f * s, -0.04f * s), new Vector3(0.5f, 0.14f, 0.5f) * s, look.hair);
                // Spans z 0.25 to 0.29 against the eyes' 0.245 to 0.275, and is wider and taller
                // than both, so it hides them from the front.
                Shapes.Light(t, "Shades", new Vector3(0, 0.36f * s, 0.27f * s), new Vector3(0.46f, 0.1f, 0.04f) * s, look.accent);
                break;
        }
        return head;
    }

    /// <summary>
    /// The parts hang down from the shoulder pivot, so turning the group swings the whole arm. The
    /// upper arm ends at -0.49 and the forearm starts at -0.43, an overlap that closes the elbow.
    /// HeroWeapon.grip uses the hand's height of -0.86, so the two must move together.
    /// </summary>
    private static GameObject Arm(Transform body, string name, Vector3 shoulder, HeroLook look)
    {
        var arm = Shapes.Group(body, name, shoulder);
        var t = arm.transform;
        Shapes.Box(t, "Upper", new Vector3(0, -0.24f, 0), new Vector3(0.2f, 0.5f, 0.22f), look.shirt);
        Shapes.Box(t, "Fore", new Vector3(0, -0.62f, 0), new Vector3(0.17f, 0.38f, 0.18f), look.skin);
        Shapes.Sphere(t, "Hand", new Vector3(0, -0.86f, 0), 0.2f, look.skin);
        return arm;
    }

    /// <summary>
    /// Hangs from the hip like the arm from the shoulder. With the hip at 0.95, the shoe's centre
    /// is at 0.95 - 0.88 + 0.01 = 0.08 and its sole at 0.01, just above the model's origin; a
    /// longer leg needs higher hips.
    /// </summary>
    private static GameObject Leg(Transform model, string name, string foot, Vector3 hip, HeroLook look)
    {
        var leg = Shapes.Group(model, name, hip);
        var t = leg.transform;
        Shapes.Box(t, "Thigh", new Vector3(0, -0.24f, 0), new Vector3(0.26f, 0.5f, 0.28f), look.trousers);
        Shapes.Box(t, "Shin", new Vector3(0, -0.64f, 0), new Vector3(0.22f, 0.4f, 0.24f), look.trousers);
        var f = Shapes.Group(t, foot, new Vector3(0, -0.88f, 0));
        Shapes.Box(f.transform, "Shoe", new Vector3(0, 0.01f, 0.06f), new Vector3(0.26f, 0.14f, 0.4f), look.shoes);
        return leg;
    }
}
