using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>
/// Loads TrueType fonts once with the characters the game's languages use; a font that cannot be
/// loaded falls back to raylib's built-in font, with one log line.
/// </summary>
internal sealed class FontLoader : IDisposable
{
    /// <summary>Atlas size in pixels; text is drawn scaled from it.</summary>
    public const int AtlasSize = 56;

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly List<GpuFont> loaded = new();
    private GpuFont? builtIn;

    private static int[] BuildCodepoints()
    {
        var set = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) set.Add(c);       // ASCII
        for (var c = 0xA0; c <= 0xFF; c++) set.Add(c);       // Latin-1: á é í ó ú ñ ¿ ¡ ü …
        for (var c = 0x100; c <= 0x17F; c++) set.Add(c);     // Latin Extended-A
        for (var c = 0x400; c <= 0x45F; c++) set.Add(c);     // Cyrillic
        foreach (var c in "–—‘’‚“”„•…‹›€™←→↑↓★") set.Add(c);
        return set.ToArray();
    }

    public GpuFont Get(Font? font)
    {
        font ??= Font.Default;
        if (font.backendHandle is GpuFont f && f.Owner == this) return f;
        var gpu = Load(font);
        font.backendHandle = gpu;
        return gpu;
    }

    private GpuFont Load(Font font)
    {
        if (font.path != null && File.Exists(font.path))
        {
            var rl = RL.Raylib.LoadFontEx(font.path, AtlasSize, Codepoints, Codepoints.Length);
            if (rl.Texture.Id != 0 && rl.GlyphCount > 0 && rl.Texture.Id != RL.Raylib.GetFontDefault().Texture.Id)
            {
                RL.Raylib.SetTextureFilter(rl.Texture, RL.TextureFilter.Bilinear);
                var g = new GpuFont(rl, owned: true) { Owner = this };
                loaded.Add(g);
                return g;
            }
            Log.Once("font:" + font.path, $"Font {font.name} ({font.path}) could not be loaded; using the built-in font");
        }
        else
        {
            Log.Once("font:" + font.name, $"Font {font.name} has no font file on this machine; using the built-in font");
        }
        return builtIn ??= new GpuFont(RL.Raylib.GetFontDefault(), owned: false) { Owner = this };
    }

    public void Dispose()
    {
        foreach (var f in loaded)
        {
            if (f.Owned) RL.Raylib.UnloadFont(f.Font);
        }
        loaded.Clear();
    }
}
