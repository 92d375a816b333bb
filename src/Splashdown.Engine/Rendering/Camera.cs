namespace Splashdown.Engine;

/// <summary>
/// Looks along its transform's +z and draws the layers of <see cref="cullingMask"/> into its
/// <see cref="rect"/> of the game view, or into <see cref="targetTexture"/>. Cameras draw in ascending
/// <see cref="depth"/>. Screen points are pixels of the game view with the origin at the top left.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    /// <summary>Nearest drawn distance in metres.</summary>
    public float nearClipPlane = 0.3f;

    /// <summary>Farthest drawn distance in metres (the quality preset's draw distance may cut it shorter).</summary>
    public float farClipPlane = 1000f;

    /// <summary>Drawing order: lower first, so a higher camera draws over it.</summary>
    public float depth;

    /// <summary>What is drawn behind the scene: the sky, a flat colour, only depth, or nothing.</summary>
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;

    /// <summary>The flat colour behind the scene when <see cref="clearFlags"/> is SolidColor.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Layer bits drawn by this camera (bit n for layer n); -1 draws every layer.</summary>
    public int cullingMask = -1;

    /// <summary>The part of the game view drawn into, in 0..1 from the top left.</summary>
    public ViewportRect rect = ViewportRect.full;

    /// <summary>Draws into this texture instead of the screen (for a UI image to show).</summary>
    public RenderTexture? targetTexture;

    /// <summary>Parallel projection (maps, diagrams) instead of perspective.</summary>
    public bool orthographic;

    /// <summary>Half the view height in metres when <see cref="orthographic"/>.</summary>
    public float orthographicSize = 5f;

    internal CameraView View { get; } = new();

    internal long Registration { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main => RenderWorld.Current.MainCamera;

    /// <summary>Every enabled camera, in drawing order.</summary>
    public static Camera[] allCameras => RenderWorld.Current.CamerasByDepth.ToArray();

    /// <summary>Number of enabled cameras.</summary>
    public static int allCamerasCount => RenderWorld.Current.CamerasByDepth.Count;

    /// <summary>Width of the drawn area in pixels.</summary>
    public int pixelWidth
    {
        get
        {
            if (targetTexture is not null)
            {
                return targetTexture.width;
            }
            var r = rect.Clamped();
            return Math.Max(1, (int)MathF.Round(r.width * Screens().Width));
        }
    }

    /// <summary>Height of the drawn area in pixels.</summary>
    public int pixelHeight
    {
        get
        {
            if (targetTexture is not null)
            {
                return targetTexture.height;
            }
            var r = rect.Clamped();
            return Math.Max(1, (int)MathF.Round(r.height * Screens().Height));
        }
    }

    /// <summary>Width over height of the drawn area.</summary>
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>
    /// A world point in screen pixels from the top left of the game view (of the target texture when
    /// there is one); z is the distance in metres in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var vp = WorldToViewportPoint(position);
        var (ox, oy, w, h) = PixelArea();
        return new Vector3(ox + (vp.x * w), oy + ((1f - vp.y) * h), vp.z);
    }

    /// <summary>A world point in 0..1 of this camera's view, (0, 0) bottom left; z is the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var local = Quaternion.Inverse(transform.rotation) * (position - transform.position);
        float sx, sy;
        if (orthographic)
        {
            sx = local.x / (orthographicSize * aspect);
            sy = local.y / orthographicSize;
        }
        else
        {
            var t = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
            var z = MathF.Abs(local.z) < 1e-6f ? 1e-6f : local.z;
            sx = local.x / (z * t * aspect);
            sy = local.y / (z * t);
        }
        return new Vector3((sx * 0.5f) + 0.5f, (sy * 0.5f) + 0.5f, local.z);
    }

    /// <summary>The world point at screen pixel (x, y) from the top left and <c>z</c> metres in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(screen);
        if (orthographic)
        {
            return ray.origin + (transform.forward * screen.z);
        }
        // The ray's direction is not along forward, so scale to reach depth z.
        var along = Vector3.Dot(ray.direction, transform.forward);
        return transform.position + (ray.direction * (screen.z / MathF.Max(along, 1e-6f)));
    }

    /// <summary>The ray from the camera through screen pixel (x, y), origin top left; starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var (ox, oy, w, h) = PixelArea();
        var vx = (screen.x - ox) / w;
        var vy = 1f - ((screen.y - oy) / h);
        return ViewportPointToRay(new Vector3(vx, vy, 0f));
    }

    /// <summary>The ray through viewport point (x, y) in 0..1, (0, 0) bottom left.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var rot = transform.rotation;
        var pos = transform.position;
        var sx = (viewport.x * 2f) - 1f;
        var sy = (viewport.y * 2f) - 1f;
        if (orthographic)
        {
            var origin = pos + (rot * new Vector3(sx * orthographicSize * aspect, sy * orthographicSize, nearClipPlane));
            return new Ray(origin, rot * Vector3.forward);
        }
        var t = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var dir = rot * new Vector3(sx * t * aspect, sy * t, 1f);
        return new Ray(pos + (dir * nearClipPlane), dir);
    }

    private (float X, float Y, float W, float H) PixelArea()
    {
        if (targetTexture is not null)
        {
            return (0f, 0f, targetTexture.width, targetTexture.height);
        }
        var s = Screens();
        var r = rect.Clamped();
        return (r.x * s.Width, r.y * s.Height, MathF.Max(1f, r.width * s.Width), MathF.Max(1f, r.height * s.Height));
    }

    private ScreenState Screens() => gameObject.Registry.Host.Screen;

    /// <inheritdoc/>
    protected internal override void OnEnable() => RenderWorld.Of(gameObject.Registry.Host).Register(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => RenderWorld.Of(gameObject.Registry.Host).Unregister(this);
}
