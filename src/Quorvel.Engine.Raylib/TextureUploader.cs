using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>Uploads engine textures and refreshes them when their version changes.</summary>
internal sealed unsafe class TextureUploader : IDisposable
{
    // Room for every picture of the game, so the upload of one more in play does not grow the list.
    private readonly List<GpuTexture> uploaded = new(1024);

    public RL.Texture2D? Get(Texture2D texture)
    {
        var gpu = texture.backendHandle as GpuTexture;
        if (gpu != null && gpu.Owner == this && gpu.Valid && texture.backendVersion == texture.version) return gpu.Texture;
        if (gpu == null || gpu.Owner != this)
        {
            // Textures outlive windows: one uploaded by a closed window is uploaded here again, and unloaded with this one.
            gpu = new GpuTexture { Owner = this };
            texture.backendHandle = gpu;
            uploaded.Add(gpu);
        }
        texture.backendVersion = texture.version;
        fixed (byte* data = texture.pixels)
        {
            if (gpu.Valid && gpu.Texture.Width == texture.width && gpu.Texture.Height == texture.height)
            {
                RL.Raylib.UpdateTexture(gpu.Texture, data);
                return gpu.Texture;
            }
            if (gpu.Valid) RL.Raylib.UnloadTexture(gpu.Texture);
            var image = new RL.Image
            {
                Data = data,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = RL.PixelFormat.UncompressedR8G8B8A8,
            };
            gpu.Texture = RL.Raylib.LoadTextureFromImage(image);
        }
        gpu.Valid = gpu.Texture.Id != 0;
        if (!gpu.Valid) return null;
        RL.Raylib.SetTextureFilter(gpu.Texture, RL.TextureFilter.Bilinear);
        return gpu.Texture;
    }

    public void Dispose()
    {
        foreach (var g in uploaded)
        {
            if (g.Valid) RL.Raylib.UnloadTexture(g.Texture);
            g.Valid = false;
        }
        uploaded.Clear();
    }
}
