using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// A round map in a corner of the screen: a camera high above <see cref="target"/> looks straight down,
/// orthographic, drawing only the layers of <see cref="cullingMask"/> ("Radar" by default) into a texture
/// that a framed round image shows. With <see cref="headingUp"/> the map turns so the target's heading points
/// up; otherwise north (+z) is up. Change <see cref="target"/> at any time. On its first frame it makes its
/// camera (a child named "Minimap Camera") and its canvas ("Minimap", with "Holder/Map" and "Holder/Frame").
/// </summary>
public sealed class MinimapOverlay : Behaviour
{
    /// <summary>The transform the map is centred on; the map stays where it was while null.</summary>
    public Transform? target;

    /// <summary>Turn the map with the target's heading (true) or keep north up (false).</summary>
    public bool headingUp = true;

    /// <summary>World distance from the map's centre to its rim, in metres.</summary>
    public float viewRadius = 40f;

    /// <summary>How high above the target the camera hangs, in metres.</summary>
    public float cameraHeight = 120f;

    /// <summary>Layers drawn on the map.</summary>
    public int cullingMask = 1 << LayerNames.Radar;

    /// <summary>Colour behind what the map draws.</summary>
    public Color backgroundColor = new(0.16f, 0.42f, 0.62f, 1f);

    /// <summary>The corner it sits in.</summary>
    public MinimapCorner corner = MinimapCorner.TopRight;

    /// <summary>Diameter of the round map, in canvas units of a 1280 x 720 screen.</summary>
    public float size = 220f;

    /// <summary>Gap between the map and the screen's edges, in canvas units.</summary>
    public float margin = 24f;

    /// <summary>Colour of the ring round the map.</summary>
    public Color frameColor = Color.white;

    /// <summary>Width of the ring round the map, in canvas units.</summary>
    public float frameWidth = 8f;

    /// <summary>Size of the map's texture in pixels (square).</summary>
    public int resolution = 256;

    /// <summary>Drawing order of its canvas among the screen's canvases.</summary>
    public int sortingOrder = 40;

    private Camera? view;
    private RenderTexture? picture;
    private GameObject? canvas;
    private RectTransform? holder;
    private Image? map;
    private Image? ring;

    /// <summary>The camera drawing the map (made on the first frame).</summary>
    public Camera? mapCamera => view;

    /// <summary>The texture the map is drawn into (made on the first frame).</summary>
    public RenderTexture? texture => picture;

    /// <summary>The round image showing the map (made on the first frame).</summary>
    public Image? mapImage => map;

    /// <summary>Makes the camera, its texture and the framed round image.</summary>
    protected override void Start()
    {
        picture = new RenderTexture(Math.Max(resolution, 16), Math.Max(resolution, 16)) { name = "Minimap" };
        var cam = new GameObject("Minimap Camera");
        cam.transform.SetParent(transform, false);
        view = cam.AddComponent<Camera>();
        view.orthographic = true;
        view.clearFlags = CameraClearFlags.SolidColor;
        view.targetTexture = picture;
        view.depth = -50f;
        BuildOverlay();
        Apply();
        Place();
    }

    /// <summary>Shows the map again.</summary>
    protected override void OnEnable() => Show(true);

    /// <summary>Hides the map and stops its camera.</summary>
    protected override void OnDisable() => Show(false);

    /// <summary>Centres and turns the map on the target, after it moved this frame.</summary>
    protected override void LateUpdate()
    {
        Apply();
        Place();
    }

    private void Show(bool shown)
    {
        if (view is not null)
        {
            view.enabled = shown;
        }
        canvas?.SetActive(shown);
    }

    private void Apply()
    {
        if (view is null)
        {
            return;
        }
        view.cullingMask = cullingMask;
        view.orthographicSize = MathF.Max(viewRadius, 0.1f);
        view.backgroundColor = backgroundColor;
        view.nearClipPlane = 0.3f;
        view.farClipPlane = cameraHeight + 500f;
        if (holder is not null && map is not null && ring is not null)
        {
            var (anchor, sign) = corner switch
            {
                MinimapCorner.TopLeft => (new Vector2(0f, 1f), new Vector2(1f, -1f)),
                MinimapCorner.BottomLeft => (new Vector2(0f, 0f), new Vector2(1f, 1f)),
                MinimapCorner.BottomRight => (new Vector2(1f, 0f), new Vector2(-1f, 1f)),
                _ => (new Vector2(1f, 1f), new Vector2(-1f, -1f)),
            };
            holder.Place(anchor, new Vector2(size, size), new Vector2(sign.x * margin, sign.y * margin));
            map.rectTransform!.Stretch(frameWidth * 0.5f);
            ring.cornerRadius = size * 0.5f;
            ring.outlineColor = frameColor;
            ring.outlineWidth = frameWidth;
        }
    }

    private void Place()
    {
        if (view is null || target is null || !EngineObject.IsAlive(target))
        {
            return;
        }
        var at = target.position;
        var ahead = target.forward;
        var yaw = headingUp && (ahead.x != 0f || ahead.z != 0f) ? Mathf.Atan2(ahead.x, ahead.z) * Mathf.Rad2Deg : 0f;
        // Looking straight down, the camera's up is the way the map's top points.
        view.transform.SetPositionAndRotation(at + new Vector3(0f, cameraHeight, 0f), Quaternion.Euler(90f, yaw, 0f));
    }

    /// <summary>The map's round image with the ring drawn over its edge, in a holder placed in the corner.</summary>
    private void BuildOverlay()
    {
        var c = DefaultControls.CreateCanvas("Minimap", sortingOrder);
        canvas = c.gameObject;
        canvas.transform.SetParent(transform, false);
        holder = DefaultControls.CreateRect(c, "Holder", new Vector2(size, size));
        map = DefaultControls.CreateImage(holder, "Map", Color.white, Vector2.zero);
        map.texture = picture;
        map.ellipse = true;
        map.raycastTarget = false;
        ring = DefaultControls.CreateImage(holder, "Frame", new Color(1f, 1f, 1f, 0f), Vector2.zero);
        ring.rectTransform!.Stretch();
        ring.raycastTarget = false;
        canvas.SetActive(isActiveAndEnabled);
    }
}
