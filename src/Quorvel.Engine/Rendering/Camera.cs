using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// A perspective view of the world. The backend draws from <see cref="main"/>; a camera sees the
/// renderers whose layer bit is set in <see cref="cullingMask"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    [CloneIgnore] private RenderWorld? world;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Cameras draw in increasing depth order.</summary>
    public float depth;
    public int cullingMask = -1;
    /// <summary>When set, the camera draws into this picture instead of the screen.</summary>
    public RenderTexture? targetTexture;
    /// <summary>Share of the previous pictures kept in each new one at 60 frames a second (0 for none, at most 0.95):
    /// the screen camera's motion blur. The window follows it; without a window it only holds the wish.</summary>
    public float motionBlur;

    /// <summary>Motion blur as the backend applies it: clamped to 0 … 0.95.</summary>
    public float motionBlurAmount => Math.Clamp(motionBlur, 0f, 0.95f);

    /// <summary>The enabled camera tagged "MainCamera" (lowest depth first), else the first enabled camera.</summary>
    public static Camera? main => GameLoop.Current != null && GameLoop.Current.TryGetService<RenderWorld>(out var w) ? w.MainCamera : null;

    public float aspect
    {
        get
        {
            var loop = GameLoop.Current;
            var w = loop?.ScreenWidth ?? 480;
            var h = loop?.ScreenHeight ?? 800;
            return h > 0 ? (float)w / h : 1f;
        }
    }

    public bool Sees(int layer) => (cullingMask & (1 << (layer & 31))) != 0;

    /// <summary>World to camera space: x right, y up, z forward (distance along the view).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var m = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>Screen pixels (origin bottom left, y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, worldToCameraMatrix);
        var tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var z = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        var nx = p.X / (z * tan * aspect);
        var ny = p.Y / (z * tan);
        return new Vector3((nx + 1f) * 0.5f * Screen.width, (ny + 1f) * 0.5f * Screen.height, p.Z);
    }

    /// <summary>The world point at screen pixels (origin bottom left), <c>z</c> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var nx = screen.X / Screen.width * 2f - 1f;
        var ny = screen.Y / Screen.height * 2f - 1f;
        var p = new Vector3(nx * tan * aspect * screen.Z, ny * tan * screen.Z, screen.Z);
        var t = transform;
        return Vector3.Transform(p, t.rotation) + t.position;
    }

    /// <summary>Direction in world space of the view ray through a screen point.</summary>
    public Vector3 ScreenPointToDirection(Vector2 screen)
    {
        var far = ScreenToWorldPoint(new Vector3(screen, 1f));
        return Vector3.Normalize(far - transform.position);
    }

    /// <summary>Draws this camera once, into its <see cref="targetTexture"/>, with the next picture of the frame; for a
    /// camera kept disabled so that it films only when asked.</summary>
    public void Render()
    {
        if (targetTexture == null) return;
        var loop = GameLoop.Current;
        if (loop != null && loop.TryGetService<RenderWorld>(out var w)) w.RequestRender(this);
    }

    protected internal override void OnEnable()
    {
        world = GameLoop.Current?.Service<RenderWorld>();
        world?.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }
}
