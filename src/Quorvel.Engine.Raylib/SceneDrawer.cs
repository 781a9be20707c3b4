/*
 * Draws one camera's view into a viewport, for the window and for render textures alike. Draw sets
 * the camera, projection and lit shader values, then Collect puts the mesh renderers within the
 * depth range into the opaque and blended arrays. Opaque meshes are drawn first, then sky,
 * particles and blended meshes. The arrays, materials and shaders are reused from call to call, so
 * one Draw must finish before another begins.
 */
using System.Numerics;
using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>Draws the 3D scene from a camera: sky, lit meshes, particles, blended meshes.</summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private const int CullFront = 0, CullBack = 1, Quads = 0x0007;

    private readonly LitShader lit = new();
    private readonly SkyShader sky = new();
    private readonly MeshUploader meshes;
    private readonly TextureUploader textures;
    private RL.Material litMaterial, skyMaterial;
    private readonly RL.Texture2D white;
    private readonly RL.Texture2D dot;
    private DrawItem[] opaque = new DrawItem[256];
    private DrawItem[] blended = new DrawItem[64];
    private int opaqueCount, blendedCount;

    public SceneDrawer(MeshUploader meshes, TextureUploader textures)
    {
        this.meshes = meshes;
        this.textures = textures;
        if (!lit.Valid) Log.Info("The lit shader did not compile; surfaces are drawn unlit");
        litMaterial = RL.Raylib.LoadMaterialDefault();
        if (lit.Valid) litMaterial.Shader = lit.Shader;
        skyMaterial = RL.Raylib.LoadMaterialDefault();
        if (sky.Valid) skyMaterial.Shader = sky.Shader;
        // Wraps rlgl's built-in white texture, which rlgl owns, so Dispose leaves it alone.
        // Surfaces without a texture use it and show their plain colour.
        white = new RL.Texture2D { Id = RL.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 };
        // Particles are soft round dots.
        var img = RL.Raylib.GenImageGradientRadial(32, 32, 0.35f, RL.Color.White, RL.Color.Blank);
        dot = RL.Raylib.LoadTextureFromImage(img);
        RL.Raylib.UnloadImage(img);
        RL.Raylib.SetTextureFilter(dot, RL.TextureFilter.Bilinear);
    }

    /// <summary>
    /// Replaced by every Draw, so it tells of the latest camera only; sky and particles are not
    /// counted.
    /// </summary>
    public int DrawnLastFrame { get; private set; }

    public void Draw(RenderWorld world, Camera cam, CanvasFit fit, int renderHeight)
    {
        var ct = cam.transform;
        var camPos = ct.position;
        var forward = ct.forward;
        var rlPos = Mirror.Point(camPos);
        var aspect = (float)fit.width / fit.height;
        // Keeps the planes positive and apart, as the projection divides by their difference: near
        // 0 and far 0 become 0.01 and 0.11.
        var near = MathF.Max(0.01f, cam.nearClipPlane);
        var far = MathF.Max(near + 0.1f, cam.farClipPlane);

        RL.Raylib.BeginMode3D(new RL.Camera3D
        {
            Position = rlPos,
            Target = rlPos + Mirror.Point(forward),
            Up = Mirror.Point(ct.up),
            FovY = cam.fieldOfView,
            Projection = RL.CameraProjection.Perspective,
        });
        // OpenGL counts viewport y from the bottom: with a render height of 1000, a fit at y 50
        // and 800 high starts at 150.
        RL.Rlgl.Viewport(fit.x, renderHeight - fit.y - fit.height, fit.width, fit.height);
        // BeginMode3D built a projection from the whole target's aspect; this one uses the fit's
        // aspect and the camera's own planes. EndMode3D restores the earlier matrix.
        RL.Rlgl.MatrixMode(RL.MatrixMode.Projection);
        RL.Rlgl.LoadIdentity();
        RL.Rlgl.MultMatrixf(RL.Raymath.MatrixPerspective(cam.fieldOfView * Mathf.Deg2Rad, aspect, near, far));
        RL.Rlgl.MatrixMode(RL.MatrixMode.ModelView);

        var curved = world.CurvedWorld;
        var bend = curved == null ? Vector4.Zero : new Vector4(curved.xBend, curved.yBend, curved.xBias, curved.yBias);
        lit.SetFrame(rlPos, bend, Vector3.Normalize(Mirror.Point(RenderSettings.sunDirection)), RenderSettings.sunColor,
            RenderSettings.ambientLight, RenderSettings.fog, RenderSettings.fogColor, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);

        Collect(world, cam, camPos, forward, near, far);
        RL.Rlgl.SetCullFace(CullFront); // front faces wind clockwise, as in the game's left-handed world
        for (var i = 0; i < opaqueCount; i++) DrawItemNow(ref opaque[i]);
        // The sky goes after the opaque surfaces so the depth test skips every pixel they cover.
        if (cam.clearFlags == CameraClearFlags.Skybox && RenderSettings.skybox != null) DrawSky(RenderSettings.skybox, rlPos, far);
        DrawParticles(world, cam, camPos, curved);
        // Blending depends on what is already drawn behind, so these are sorted first; the opaque
        // ones rely on the depth test instead. The span leaves out the unused tail of the array.
        blended.AsSpan(0, blendedCount).Sort(FarthestFirst.Order);
        for (var i = 0; i < blendedCount; i++) DrawItemNow(ref blended[i]);
        RL.Rlgl.SetCullFace(CullBack);
        DrawnLastFrame = opaqueCount + blendedCount;
        // Drops the references so the reused arrays do not keep renderers and materials alive.
        Array.Clear(opaque, 0, opaqueCount);
        Array.Clear(blended, 0, blendedCount);

        RL.Raylib.EndMode3D();
    }

    private void Collect(RenderWorld world, Camera cam, Vector3 camPos, Vector3 forward, float near, float far)
    {
        opaqueCount = blendedCount = 0;
        var list = world.Renderers;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            // Reset for every renderer, so after several cameras the flag reflects the last one
            // drawn.
            r.isVisible = false;
            if (r is not MeshRenderer mr || mr.mesh == null || !cam.Sees(mr.gameObject.layer)) continue;
            var m = mr.sharedMaterial;
            if (m == null) continue;
            var b = mr.bounds;
            var rel = b.center - camPos;
            var ahead = Vector3.Dot(rel, forward);
            // Radius of a sphere around the whole box. With near 0.3, far 100 and radius 3, a
            // centre 2 behind the eye is kept (its front reaches 1), while one 105 ahead is
            // skipped (its near side is at 102).
            var radius = b.extents.Length();
            // Only depth culling: the curved-world bend moves things sideways on screen.
            if (ahead + radius < near || ahead - radius > far) continue;
            r.isVisible = true;
            var item = new DrawItem { Renderer = mr, Material = m, Distance = rel.Length() };
            if (m.transparent) Push(ref blended, ref blendedCount, item);
            else Push(ref opaque, ref opaqueCount, item);
        }
    }

    /// <summary>
    /// The array is passed by reference because Resize puts a larger one in its place: a 257th
    /// opaque item turns 256 slots into 512.
    /// </summary>
    private static void Push(ref DrawItem[] array, ref int count, DrawItem item)
    {
        if (count == array.Length) Array.Resize(ref array, array.Length * 2);
        array[count++] = item;
    }

    /// <summary>
    /// Items share litMaterial, which is overwritten for each one; that works because DrawMesh
    /// draws at once instead of queueing. Collect has already left out renderers without a mesh.
    /// </summary>
    private void DrawItemNow(ref DrawItem item)
    {
        var gpu = meshes.Get(item.Renderer.mesh!);
        if (gpu == null) return;
        var m = item.Material;
        var tex = m.mainTexture != null ? textures.Get(m.mainTexture) ?? white : white;
        litMaterial.Maps[(int)RL.MaterialMapIndex.Albedo].Texture = tex;
        litMaterial.Maps[(int)RL.MaterialMapIndex.Albedo].Color = Mirror.ToRaylib(m.color);
        if (lit.Valid) lit.SetSurface(m);
        RL.Raylib.DrawMesh(gpu.Mesh, litMaterial, Mirror.Model(item.Renderer.transform.localToWorldMatrix));
    }

    private void DrawSky(Material skyMat, Vector3 rlCameraPos, float far)
    {
        var sphere = meshes.Get(Mesh.GetPrimitive(PrimitiveType.Sphere));
        if (sphere == null || !sky.Valid) return;
        var tex = skyMat.mainTexture != null ? textures.Get(skyMat.mainTexture) : null;
        skyMat.TryGetColor("_SkyTop", out var top);
        // A missing horizon colour falls back to the material's colour and a missing top colour to
        // the horizon's, so a material with neither gets the same colour for both.
        if (!skyMat.TryGetColor("_SkyHorizon", out var horizon)) horizon = skyMat.color;
        if (!skyMat.TryGetColor("_SkyTop", out top)) top = horizon;
        sky.Set(top, horizon, skyMat.GetFloat("_Rotation"), tex != null);
        skyMaterial.Maps[(int)RL.MaterialMapIndex.Albedo].Texture = tex ?? white;
        // A dome around the eye just inside the far plane; it writes no depth.
        var radius = far * 0.9f;
        // The scale is the diameter, for a sphere mesh one unit across: far 100 gives radius 90
        // and scale 180. System.Numerics keeps translation in the last row and raylib in the last
        // column, hence the transpose.
        var model = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius * 2f) * Matrix4x4.CreateTranslation(rlCameraPos));
        RL.Rlgl.DisableBackfaceCulling();
        RL.Rlgl.DisableDepthMask();
        RL.Raylib.DrawMesh(sphere.Mesh, skyMaterial, model);
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.EnableBackfaceCulling();
    }

    private void DrawParticles(RenderWorld world, Camera cam, Vector3 camPos, CurvedWorldController? curved)
    {
        var systems = world.ParticleSystems;
        if (systems.Count == 0) return;
        var ct = cam.transform;
        // Building each quad on the camera's own right and up axes keeps it facing the camera.
        var right = Mirror.Point(ct.right);
        var up = Mirror.Point(ct.up);
        RL.Rlgl.DisableBackfaceCulling();
        RL.Rlgl.DisableDepthMask();
        RL.Rlgl.SetTexture(dot.Id);
        RL.Rlgl.Begin(Quads);
        for (var s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            if (!cam.Sees(ps.gameObject.layer)) continue;
            foreach (ref readonly var p in ps.Particles)
            {
                var pos = p.position;
                // Particles go through rlgl's batch, not the lit material, so the bend handed to
                // that shader has to be added here on the CPU.
                if (curved != null) pos += curved.Offset(pos - camPos);
                var c = Mirror.Point(pos);
                var h = p.size * 0.5f;
                var rx = right * h;
                var uy = up * h;
                RL.Rlgl.Color4ub(p.color.R8, p.color.G8, p.color.B8, p.color.A8);
                Vertex(c - rx + uy, 0, 0);
                Vertex(c - rx - uy, 0, 1);
                Vertex(c + rx - uy, 1, 1);
                Vertex(c + rx + uy, 1, 0);
            }
        }
        RL.Rlgl.End();
        RL.Rlgl.SetTexture(0);
        // The queued quads must be flushed before depth writes and culling come back on, or they
        // would be drawn with the wrong state.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 v, float u, float t)
    {
        RL.Rlgl.TexCoord2f(u, t);
        RL.Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    public void Dispose()
    {
        RL.Raylib.UnloadTexture(dot);
        lit.Dispose();
        sky.Dispose();
    }
}
