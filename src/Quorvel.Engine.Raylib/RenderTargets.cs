/*
 * Renders cameras into off-screen textures through the shared SceneDrawer. DrawAll picks the
 * cameras and Draw handles one: Get finds or makes the GPU target, the scene is drawn into it, and
 * ReadBack copies the pixels out if the texture asks. The GPU target is kept in the texture's
 * backendHandle, and the made list lets Dispose unload it, which has to happen while the window is
 * still open.
 */
using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>Draws cameras into their target textures and reads the pictures back where asked.</summary>
internal sealed unsafe class RenderTargets(SceneDrawer scene) : IDisposable
{
    private readonly List<GpuRenderTarget> made = new();

    /// <summary>Every enabled camera with a target, then the cameras asked to draw once.</summary>
    public void DrawAll(RenderWorld world)
    {
        var cameras = world.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].targetTexture != null) Draw(world, cameras[i]);
        }
        var asked = world.RenderRequests;
        for (var i = 0; i < asked.Count; i++)
        {
            var c = asked[i];
            if (!c.IsDestroyed && c.targetTexture != null) Draw(world, c);
        }
        // Requests are dropped whether drawn or not, so a camera without a target does not stay
        // queued.
        world.ClearRenderRequests();
    }

    private void Draw(RenderWorld world, Camera cam)
    {
        var texture = cam.targetTexture!;
        var gpu = Get(texture);
        if (gpu == null) return;
        RL.Raylib.BeginTextureMode(gpu.Target);
        RL.Raylib.ClearBackground(Mirror.ToRaylib(cam.backgroundColor with { a = 1f }));
        // The view fills the texture with no bars, and passing its own height makes the viewport's
        // y come out as 0.
        scene.Draw(world, cam, new CanvasFit(0, 0, texture.width, texture.height, 1f), texture.height);
        RL.Raylib.EndTextureMode();
        // Read only after EndTextureMode, which flushes the batch into the texture.
        if (texture.readBack) ReadBack(gpu, texture);
    }

    private static void ReadBack(GpuRenderTarget gpu, RenderTexture texture)
    {
        var t = gpu.Target.Texture;
        var data = (byte*)RL.Rlgl.ReadTexturePixels(t.Id, t.Width, t.Height, RL.PixelFormat.UncompressedR8G8B8A8);
        if (data == null) return;
        texture.StorePixels(new ReadOnlySpan<byte>(data, t.Width * t.Height * 4));
        // raylib allocated this buffer, so it is freed here, once StorePixels has returned.
        RL.Raylib.MemFree(data);
    }

    private GpuRenderTarget? Get(RenderTexture texture)
    {
        var gpu = texture.backendHandle as GpuRenderTarget;
        // Made once per window; one that could not be made is not tried again every frame.
        if (gpu != null && gpu.Owner == this) return gpu.Valid ? gpu : null;
        gpu = new GpuRenderTarget { Owner = this };
        texture.backendHandle = gpu;
        made.Add(gpu);
        gpu.Target = RL.Raylib.LoadRenderTexture(texture.width, texture.height);
        gpu.Valid = RL.Raylib.IsRenderTextureValid(gpu.Target);
        if (!gpu.Valid)
        {
            Log.Once("render-target", $"A render texture of {texture.width}x{texture.height} could not be made; its camera draws nothing");
            return null;
        }
        RL.Raylib.SetTextureFilter(gpu.Target.Texture, RL.TextureFilter.Bilinear);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var g in made)
        {
            if (g.Valid) RL.Raylib.UnloadRenderTexture(g.Target);
            // A texture may still hold this handle, so it is marked unusable for a later Get.
            g.Valid = false;
        }
        made.Clear();
    }
}
