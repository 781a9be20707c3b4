/*
 * Builds the models that goal pick-ups show, from letter bitmaps and simple shapes, plus a round
 * icon for each mission. Letters and Missions create their templates on first read and keep them,
 * so the copies share one set of templates. Prepare is called while a pick-up is being built: it
 * hangs a switched-off copy of each letter or mission model under it, each tagged with the
 * template it came from. Showing the right one later is then a matter of switching a child on.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The track models of the goals: the letters of the challenge words as glowing block letters, and
/// the mission pick-ups (star, gem, cup, ball, crown) with their pictures.
/// </summary>
public static class GoalModels
{
    public static readonly Color letterColour = Palette.Hex("#38e0ff");

    // 5 × 5 block letters, top row first.
    private static readonly Dictionary<char, string[]> glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#####", "#...#", "#...#"],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "####.", "#....", "#####"],
        ['G'] = [".####", "#....", "#..##", "#...#", ".###."],
        ['H'] = ["#...#", "#...#", "#####", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "#####"],
        ['J'] = ["#####", "...#.", "...#.", "#..#.", ".##.."],
        ['L'] = ["#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", ".###."],
        ['Q'] = [".###.", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "####.", "#..#.", "#...#"],
        ['S'] = [".####", "#....", ".###.", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", ".#.#.", "..#.."],
    };

    private static List<ListChallengeClass>? letters;
    private static List<ListMissionsClass>? missions;

    /// <summary>One record per letter the word rotation uses.</summary>
    public static List<ListChallengeClass> Letters
    {
        get
        {
            if (letters != null) return letters;
            var list = new List<ListChallengeClass>();
            // The record's value is the one-character string of the glyph, so a word can only use
            // letters that have an entry in the table above.
            foreach (var (c, rows) in glyphs) list.Add(new ListChallengeClass { value = c.ToString(), model = Letter(c, rows) });
            return letters = list;
        }
    }

    /// <summary>
    /// Each entry passes its shape as a static lambda that adds parts under the new root; Mission
    /// makes the root and the icon around it.
    /// </summary>
    public static List<ListMissionsClass> Missions => missions ??=
    [
        Mission("Star", Palette.Hex("#ffd23f"), static m => Shapes.Light(m, "Core", Vector3.Zero, new Vector3(0.9f, 0.9f, 0.25f), Palette.Hex("#ffd23f")).transform.localEulerAngles = new Vector3(0, 0, 45f)),
        Mission("Gem", Palette.Hex("#3ce37a"), static m => Shapes.Light(m, "Core", Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f), Palette.Hex("#3ce37a")).transform.localEulerAngles = new Vector3(45f, 0, 45f)),
        Mission("Cup", Palette.Hex("#f5b700"), static m =>
        {
            Shapes.Cylinder(m, "Bowl", new Vector3(0, 0.2f, 0), 0.8f, 0.6f, Palette.Hex("#f5b700"));
            Shapes.Cylinder(m, "Stem", new Vector3(0, -0.25f, 0), 0.2f, 0.4f, Palette.Hex("#f5b700"));
            Shapes.Cylinder(m, "Foot", new Vector3(0, -0.5f, 0), 0.6f, 0.12f, Palette.Hex("#f5b700"));
        }),
        Mission("Ball", Palette.Hex("#ff5d73"), static m => Shapes.Sphere(m, "Core", Vector3.Zero, 0.9f, Palette.Hex("#ff5d73"))),
        Mission("Crown", Palette.Hex("#c77dff"), static m =>
        {
            Shapes.Cylinder(m, "Band", Vector3.Zero, 0.9f, 0.35f, Palette.Hex("#c77dff"));
            // Five points, 72 degrees apart, on a circle of radius 0.4: the first stands at x 0.4,
            // z 0, the second at about x 0.12, z 0.38.
            for (var i = 0; i < 5; i++)
            {
                var a = i * MathF.PI * 2f / 5f;
                Shapes.Light(m, "Point", new Vector3(MathF.Cos(a) * 0.4f, 0.35f, MathF.Sin(a) * 0.4f), new Vector3(0.14f, 0.35f, 0.14f), Palette.Hex("#ffe14a"));
            }
        }),
    ];

    /// <summary>Makes every letter (or mission model) under a goal pick-up in advance, switched off, so that runs only switch them.</summary>
    public static void Prepare(GameObject pickUp, TypeItems kind)
    {
        // Other kinds pass through untouched, so callers may hand over any pick-up without
        // checking. A challenge pick-up ends up with 17 hidden letters, a mission one with five
        // hidden models.
        if (kind == TypeItems.challenge)
        {
            foreach (var letter in Letters) PrepareOne(pickUp, letter.model);
        }
        else if (kind == TypeItems.missions)
        {
            foreach (var mission in Missions) PrepareOne(pickUp, mission.model);
        }
    }

    private static void PrepareOne(GameObject pickUp, GameObject? template)
    {
        // A record without a model is skipped, leaving the pick-up with one choice fewer.
        if (template == null) return;
        var model = GameObject.Instantiate(template, pickUp.transform);
        // Keeps the link from copy to template, since a copy alone does not tell which letter or
        // mission it stands for.
        model.AddComponent<PreparedModel>().template = template;
        // Copies start hidden; otherwise all the models would show on top of each other at the
        // same spot.
        model.SetActive(false);
    }

    /// <summary>
    /// Turns each '#' into one glowing cube. Block size equals the grid step, so neighbours touch
    /// without gaps and a letter spans 5 × 0.26 = 1.3 units.
    /// </summary>
    private static GameObject Letter(char c, string[] rows)
    {
        var root = GameObject.CreateTemplate("Letter" + c);
        root.layer = ItemInformation.ItemLayer;
        const float cell = 0.26f;
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                if (rows[y][x] != '#') continue;
                // The offsets of 2 centre a 5 × 5 glyph on the root, and y is flipped because rows
                // run from the top: row 0, column 0 lands at (-0.52, 0.52). A glyph of another
                // size would sit off centre.
                Shapes.Light(root.transform, "Block", new Vector3((x - 2) * cell, (2 - y) * cell, 0), new Vector3(cell, cell, cell), letterColour);
            }
        }
        return root;
    }

    private static ListMissionsClass Mission(string name, Color colour, Action<Transform> shape)
    {
        var root = GameObject.CreateTemplate("Mission" + name);
        root.layer = ItemInformation.ItemLayer;
        shape(root.transform);
        var icon = new Texture2D(ItemIcons.size, ItemIcons.size, "IconMission" + name);
        // Starts fully transparent, so the corners outside the disc stay clear.
        icon.Fill(new Color(0, 0, 0, 0));
        // The middle lies between pixels, at 31.5 for a size of 64, which keeps the disc
        // symmetric.
        var c = ItemIcons.size / 2f - 0.5f;
        for (var y = 0; y < ItemIcons.size; y++)
        {
            for (var x = 0; x < ItemIcons.size; x++)
            {
                var d = (x - c) * (x - c) + (y - c) * (y - c);
                // Compares squared distances: white up to 18 pixels from the middle, the mission's
                // colour from there to 26, nothing beyond. The icons thus differ only in the
                // colour of the ring.
                if (d <= 26f * 26f) icon.SetPixel(x, y, d <= 18f * 18f ? Color.white : colour);
            }
        }
        icon.Apply();
        return new ListMissionsClass { icon = icon, model = root };
    }
}
