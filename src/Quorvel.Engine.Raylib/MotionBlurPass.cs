using System.Numerics;
using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>
/// The screen camera's motion blur: the scene is drawn into a picture of the viewport's size and blended over the
/// pictures before it, which are kept in a second one; that one goes onto the screen. The share kept is given per
/// 60th of a second, so the trail lasts as long at any frame rate.
/// </summary>
internal sealed class MotionBlurPass : IDisposable
{
    private const int Zero = 0, One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    private RL.RenderTexture2D scene, kept;
    private bool made, valid;
    private bool empty = true;
    private int width, height;

    /// <summary>The next blurred picture starts from the scene alone, without the trail of an earlier flight.</summary>
    public void Forget() => empty = true;

    /// <summary>Draws the blurred scene into the viewport; <paramref name="again"/> shows the last picture without
    /// blending in another.</summary>
    public bool Draw(SceneDrawer drawer, RenderWorld world, Camera cam, CanvasFit fit, float keep, float frameTime, bool again)
    {
        if (!Ensure(fit.width, fit.height)) return false;
        if (!again || empty)
        {
            RL.Raylib.BeginTextureMode(scene);
            RL.Raylib.ClearBackground(Mirror.ToRaylib(cam.backgroundColor with { a = 1f }));
            drawer.Draw(world, cam, new CanvasFit(0, 0, width, height, fit.scale), height);
            RL.Raylib.EndTextureMode();

            var share = empty ? 0f : MathF.Pow(keep, Math.Clamp(frameTime * 60f, 0f, 4f));
            RL.Raylib.BeginTextureMode(kept);
            // The colour mixes with what is kept; the kept picture's alpha stays as it is.
            RL.Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, Zero, One, Add, Add);
            RL.Raylib.BeginBlendMode(RL.BlendMode.CustomSeparate);
            RL.Raylib.DrawTextureRec(scene.Texture, Flipped(), Vector2.Zero, new RL.Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round((1f - share) * 255f)));
            RL.Raylib.EndBlendMode();
            RL.Raylib.EndTextureMode();
            empty = false;
        }
        // Onto the screen as it is, alpha ignored.
        RL.Rlgl.SetBlendFactors(One, Zero, Add);
        RL.Raylib.BeginBlendMode(RL.BlendMode.Custom);
        RL.Raylib.DrawTexturePro(kept.Texture, Flipped(), new RL.Rectangle(fit.x, fit.y, fit.width, fit.height), Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndBlendMode();
        return true;
    }

    // Render textures keep their rows from the bottom.
    private RL.Rectangle Flipped() => new(0, 0, width, -height);

    private bool Ensure(int w, int h)
    {
        if (made && w == width && h == height) return valid;
        Release();
        scene = RL.Raylib.LoadRenderTexture(w, h);
        kept = RL.Raylib.LoadRenderTexture(w, h);
        made = true;
        width = w;
        height = h;
        empty = true;
        valid = RL.Raylib.IsRenderTextureValid(scene) && RL.Raylib.IsRenderTextureValid(kept);
        if (valid) return true;
        Log.Once("motion-blur", "The motion-blur pictures could not be made; the scene is drawn without blur");
        return false;
    }

    private void Release()
    {
        if (!made) return;
        RL.Raylib.UnloadRenderTexture(scene);
        RL.Raylib.UnloadRenderTexture(kept);
        made = false;
    }

    public void Dispose() => Release();
}
